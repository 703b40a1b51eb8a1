using Marrowind.Desktop.Audio;
using Marrowind.Desktop.Devices;
using Marrowind.Desktop.Input;
using Marrowind.Desktop.Rendering;
using Marrowind.Desktop.Text;
using Marrowind.Platform;
using Marrowind.Platform.Audio;
using Marrowind.Platform.Devices;
using Marrowind.Platform.Storage;
using Microsoft.Extensions.Logging;
using SDL;
using Silk.NET.OpenGL;
using static SDL.SDL3;

namespace Marrowind.Desktop;

/// <summary>Runs an engine in a native window. Make it, run it and dispose of it on the main thread.</summary>
public sealed class DesktopHost : IHost, IDisposable
{
    /// <summary>Enough for time to keep up while nothing is drawn.</summary>
    private const int MinimisedFrameRate = 12;

    private readonly ILogger log;
    private readonly SdlWindow window;
    private readonly GL gl;
    private readonly Fonts fonts;
    private readonly Renderer renderer;
    private readonly EventPump events;
    private readonly AudioOutput audio;
    private readonly SystemServices services;
    private bool isShown;

    /// <exception cref="DeviceUnavailableException">There is no display, or no OpenGL 3.3.</exception>
    public DesktopHost(string title, string dataFolder, ILogger log, Resolution? size = null)
    {
        this.log = log;
        StartVideo(title);
        window = new SdlWindow(title, size ?? Resolution.Default);
        gl = GL.GetApi(name => SDL_GL_GetProcAddress(name));
        fonts = new Fonts();
        renderer = new Renderer(gl, fonts);
        Engine = new Engine(window, fonts);
        events = new EventPump(window, Engine.Input, Engine.Lifecycle);
        audio = new AudioOutput(Engine.Audio, log);
        services = new SystemServices(log);
        Credentials = new Keyring(title, dataFolder, log);
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_GAMEPAD))
            log.LogWarning("Controllers can't be used: {Reason}", SDL_GetError());
    }

    public Engine Engine { get; }

    public IWindow Window => window;

    public IClipboard Clipboard => services;

    public IBrowser Browser => services;

    public IReachability Reachability => services;

    public ICredentialStore Credentials { get; }

    public TimeProvider WallClock => TimeProvider.System;

    public Random Random { get; } = new();

    public string DocumentsFolder =>
        Environment.GetFolderPath(Environment.SpecialFolder.MyDocuments, Environment.SpecialFolderOption.DoNotVerify);

    /// <summary>How many draw calls the last frame took.</summary>
    public int DrawCalls => renderer.DrawCalls;

    /// <summary>Synthesises clips in the background, so that none is late the first time it is played.</summary>
    public void PrepareSounds(IEnumerable<AudioClip> clips)
    {
        foreach (var clip in clips)
            audio.Prepare(clip);
    }

    /// <summary>Runs frames until the window is closed, the token says stop or the game quits.</summary>
    public void Run(CancellationToken stop)
    {
        var pacer = new FramePacer();
        while (!events.IsClosed && !stop.IsCancellationRequested && !Engine.Lifecycle.IsQuitting)
            RunFrame(pacer.WaitForFrame(Engine.Lifecycle.IsPaused ? MinimisedFrameRate : window.TargetFrameRate));
    }

    /// <summary>Runs and shows one frame of that length, without waiting for its time.</summary>
    public void RunFrame(float seconds)
    {
        if (!isShown)
            window.Show();

        isShown = true;
        events.Pump();
        audio.Advance(seconds);
        Engine.Step(seconds);
        if (Engine.Lifecycle.IsPaused)
            return;

        renderer.Draw(Engine.Draw(), window.Size);
        SavePendingScreenshot();
        window.Present();
    }

    /// <summary>Waits until all that was drawn is really done, as a measurement must.</summary>
    public void FinishDrawing() => gl.Finish();

    /// <summary>Runs the quit handlers and closes the window.</summary>
    public void Dispose()
    {
        Engine.Quit();
        audio.Dispose();
        renderer.Dispose();
        fonts.Dispose();
        gl.Dispose();
        window.Dispose();
        SDL_Quit();
    }

    private static void StartVideo(string title)
    {
        SDL_SetHint(SDL_HINT_APP_NAME, title);
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        SDL_SetHint(SDL_HINT_TOUCH_MOUSE_EVENTS, "0");
        SDL_SetHint(SDL_HINT_MOUSE_TOUCH_EVENTS, "0");

        // Left to itself SDL falls back to a driver that shows nothing. That one is only for whoever asks for it by name.
        if (OperatingSystem.IsLinux())
            SDL_SetHintWithPriority(SDL_HINT_VIDEO_DRIVER, LinuxVideoDrivers(), SDL_HintPriority.SDL_HINT_DEFAULT);

        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO))
            throw new DeviceUnavailableException($"There is no display to open a window on: {SDL_GetError()}");
    }

    private static string LinuxVideoDrivers() => Environment.GetEnvironmentVariable("WAYLAND_DISPLAY") is null ? "x11" : "wayland,x11";

    private void SavePendingScreenshot()
    {
        if (window.PendingScreenshot is not { } path)
            return;

        window.PendingScreenshot = null;
        try
        {
            Screenshot.Save(gl, window.Size, path);
        }
        catch (Exception error) when (SafeFile.IsFileError(error))
        {
            log.LogWarning("The screenshot can't be saved: {Reason}", error.Message);
        }
    }
}
