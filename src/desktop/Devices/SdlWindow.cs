using Marrowind.Platform.Devices;
using Marrowind.Platform.Timing;
using SDL;
using static SDL.SDL3;

namespace Marrowind.Desktop.Devices;

/// <summary>The native window and its OpenGL context.</summary>
internal sealed unsafe class SdlWindow : IWindow, IDisposable
{
    private static readonly Resolution Smallest = new(480, 270);

    // Some displays, virtual ones above all, offer only their own size. A window can have any that fits.
    private static readonly Resolution[] CommonSizes = [new(2560, 1440), new(1920, 1080), new(1600, 900), new(1280, 720), new(960, 540)];

    private readonly SDL_GLContextState* context;

    public SdlWindow(string title, Resolution size)
    {
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, SDL_GL_CONTEXT_PROFILE_CORE);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_FLAGS, SDL_GL_CONTEXT_FORWARD_COMPATIBLE_FLAG);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 24);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_ALPHA_SIZE, 0);

        const SDL_WindowFlags Flags = SDL_WindowFlags.SDL_WINDOW_OPENGL | SDL_WindowFlags.SDL_WINDOW_RESIZABLE
            | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY | SDL_WindowFlags.SDL_WINDOW_HIDDEN;
        Handle = SDL_CreateWindow(title, size.Width, size.Height, Flags);
        context = Handle is null ? null : SDL_GL_CreateContext(Handle);
        if (context is null)
            throw new DeviceUnavailableException($"OpenGL 3.3 is needed and isn't available: {SDL_GetError()}");

        SDL_SetWindowMinimumSize(Handle, Smallest.Width, Smallest.Height);
        RefreshSize();

        // Also when it fits: left to itself the system may open it partly off the screen.
        Resize(this.FitOnDesktop(size));
        RefreshSize();
    }

    public SDL_Window* Handle { get; }

    public Resolution Size { get; private set; }

    public Signal Resized { get; } = new();

    /// <summary>Pixels for each of the units in which the system gives window sizes and mouse positions.</summary>
    public float PixelDensity => SDL_GetWindowPixelDensity(Handle);

    public IReadOnlyList<Resolution> Resolutions
    {
        get
        {
            List<Resolution> sizes = [];
            using var modes = SDL_GetFullscreenDisplayModes(SDL_GetDisplayForWindow(Handle));
            for (var i = 0; i < modes?.Count; i++)
                sizes.Add(InPixels(modes[i]));

            var desktop = DesktopSize;
            return [.. sizes.Concat(CommonSizes.Where(size => size.Width <= desktop.Width && size.Height <= desktop.Height))
                .OrderByDescending(size => (size.Width, size.Height))];
        }
    }

    public Resolution UsableDesktop
    {
        get
        {
            var display = SDL_GetDisplayForWindow(Handle);
            SDL_Rect area;
            if (!SDL_GetDisplayUsableBounds(display, &area))
                return DesktopSize;

            var frame = Frame();
            var density = SDL_GetDesktopDisplayMode(display) is var mode && mode is not null ? mode->pixel_density : 1;
            return new Resolution((int)((area.w - frame.Left - frame.Right) * density), (int)((area.h - frame.Top - frame.Bottom) * density));
        }
    }

    public bool IsFullScreen => (SDL_GetWindowFlags(Handle) & SDL_WindowFlags.SDL_WINDOW_FULLSCREEN) != 0;

    public bool VerticalSync
    {
        get;
        set
        {
            field = value;
            SDL_GL_SetSwapInterval(value ? 1 : 0);
        }
    }

    public int TargetFrameRate { get; set; } = 60;

    public bool AllowScreenSleep
    {
        get => SDL_ScreenSaverEnabled();
        set => _ = value ? SDL_EnableScreenSaver() : SDL_DisableScreenSaver();
    }

    /// <summary>Where the next frame is to be saved, if anywhere.</summary>
    public string? PendingScreenshot { get; set; }

    private Resolution DesktopSize =>
        SDL_GetDesktopDisplayMode(SDL_GetDisplayForWindow(Handle)) is var mode && mode is not null ? InPixels(*mode) : Size;

    /// <summary>Full screen always fills the desktop at its own resolution: changing the display's mode upsets other windows.</summary>
    public void SetResolution(Resolution size, bool fullScreen)
    {
        var wasFullScreen = IsFullScreen;
        if (wasFullScreen && !fullScreen)
            SwitchFullScreen(false);

        // Leaving full screen "at the present size" means back to the window as it was, so it gets its size before it goes there.
        if (size != Size && !(wasFullScreen && fullScreen))
            Resize(size);

        if (fullScreen && !wasFullScreen)
            SwitchFullScreen(true);

        RefreshSize();
    }

    public void MoveToBackground() => SDL_MinimizeWindow(Handle);

    public void CaptureScreenshot(string path) => PendingScreenshot = path;

    /// <summary>It stays hidden until then, so that it opens at the size that the game has chosen meanwhile.</summary>
    public void Show()
    {
        SDL_ShowWindow(Handle);
        SDL_SyncWindow(Handle);
        RefreshSize();
    }

    public void RefreshSize()
    {
        int width, height;
        SDL_GetWindowSizeInPixels(Handle, &width, &height);
        var size = new Resolution(Math.Max(1, width), Math.Max(1, height));
        if (size == Size)
            return;

        Size = size;
        Resized.Raise();
    }

    /// <summary>Text input is on only while it is wanted, since it can bring up an input method or an on-screen keyboard.</summary>
    public void SetTextInput(bool wanted)
    {
        if (wanted != SDL_TextInputActive(Handle))
            _ = wanted ? SDL_StartTextInput(Handle) : SDL_StopTextInput(Handle);
    }

    public void Present() => SDL_GL_SwapWindow(Handle);

    public void Dispose()
    {
        SDL_GL_DestroyContext(context);
        SDL_DestroyWindow(Handle);
    }

    private static Resolution InPixels(SDL_DisplayMode mode) => new((int)(mode.w * mode.pixel_density), (int)(mode.h * mode.pixel_density));

    private void SwitchFullScreen(bool on)
    {
        SDL_SetWindowFullscreen(Handle, on);
        SDL_SyncWindow(Handle);
    }

    private void Resize(Resolution size)
    {
        var (width, height) = ((int)(size.Width / PixelDensity), (int)(size.Height / PixelDensity));
        SDL_RestoreWindow(Handle);
        SDL_SetWindowSize(Handle, width, height);
        PlaceOnDesktop(width, height);
        SDL_SyncWindow(Handle);
    }

    /// <summary>In the middle of the usable desktop, frame and all, or at its top left when it is too large for that.</summary>
    private void PlaceOnDesktop(int width, int height)
    {
        SDL_Rect area;
        if (!SDL_GetDisplayUsableBounds(SDL_GetDisplayForWindow(Handle), &area))
        {
            SDL_SetWindowPosition(Handle, (int)SDL_WINDOWPOS_CENTERED, (int)SDL_WINDOWPOS_CENTERED);
            return;
        }

        var frame = Frame();
        var x = area.x + frame.Left + Math.Max(0, (area.w - frame.Left - frame.Right - width) / 2);
        var y = area.y + frame.Top + Math.Max(0, (area.h - frame.Top - frame.Bottom - height) / 2);
        SDL_SetWindowPosition(Handle, x, y);
    }

    /// <summary>The window manager's frame around the picture, in window units; none until the system tells.</summary>
    private (int Top, int Left, int Bottom, int Right) Frame()
    {
        int top = 0, left = 0, bottom = 0, right = 0;
        return SDL_GetWindowBordersSize(Handle, &top, &left, &bottom, &right) ? (top, left, bottom, right) : (0, 0, 0, 0);
    }
}
