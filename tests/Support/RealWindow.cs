using System.Diagnostics;
using System.Globalization;

namespace Marrowind.Tests.Support;

/// <summary>The built program in a real window, on a virtual screen of its own, with real keys, clicks and pixels.</summary>
public sealed class RealWindow : IDisposable
{
    public const int Width = 1280;
    public const int Height = 720;

    /// <summary>Only a hang takes this long; it is no measure of speed.</summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(90);

    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("marrowind-window-");
    private readonly Process screen;
    private readonly string display;
    private readonly int screenWidth;
    private readonly int screenHeight;
    private Process? game;

    /// <summary>Starts a virtual screen of that size: by default one that the first window fills.</summary>
    public RealWindow(int screenWidth = Width, int screenHeight = Height)
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "The virtual screen is for Linux.");
        (this.screenWidth, this.screenHeight) = (screenWidth, screenHeight);
        screen = Start("Xvfb", ["-displayfd", "1", "-noreset", "-screen", "0", $"{screenWidth}x{screenHeight}x24", "-fbdir", folder.FullName]);
        screen.BeginErrorReadLine();
        display = ":" + screen.StandardOutput.ReadLine();
    }

    public string DataRoot => Path.Combine(folder.FullName, "data");

    /// <summary>Starts the program. A variable without a value is taken out of its environment.</summary>
    public RealWindow Launch(params (string Name, string? Value)[] environment)
    {
        const string Nowhere = "http://127.0.0.1:9";
        game = Start("dotnet", [ProgramPath()],
        [
            ("MARROWIND_DataRoot", DataRoot), ("MARROWIND_Cloud__ApiUri", Nowhere), ("MARROWIND_Cloud__WebUri", Nowhere),
            ("DBUS_SESSION_BUS_ADDRESS", "disabled:"),
            ("SDL_AUDIO_DRIVER", "dummy"), ("SDL_VIDEO_DRIVER", null), ("WAYLAND_DISPLAY", null), .. environment,
        ]);
        return this;
    }

    /// <summary>Waits for a window of that title and gives it the keyboard.</summary>
    public RealWindow Focus(string title)
    {
        WaitUntil(() => Run("xdotool", "search", "--onlyvisible", "--name", $"^{title}$", "windowfocus") == 0, "the window opens");
        return this;
    }

    public RealWindow Press(string key)
    {
        Assert.Equal(0, Run("xdotool", "key", key));
        return this;
    }

    /// <summary>Clicks a pixel, counted from the top left.</summary>
    public RealWindow Click(int x, int y)
    {
        Assert.Equal(0, Run("xdotool", "mousemove", $"{x}", $"{y}", "click", "1"));
        return this;
    }

    /// <summary>The colour of a pixel, counted from the top left, each part 0 to 255.</summary>
    public Vector3 Pixel(int x, int y)
    {
        // The screen keeps its picture in this file: a header, then blue, green, red and a spare byte for each pixel.
        using var file = File.OpenHandle(Path.Combine(folder.FullName, "Xvfb_screen0"), share: FileShare.ReadWrite);
        Span<byte> pixel = stackalloc byte[4];
        RandomAccess.Read(file, pixel, RandomAccess.GetLength(file) - 4L * (screenWidth * (screenHeight - y) - x));
        return new Vector3(pixel[2], pixel[1], pixel[0]);
    }

    /// <summary>Where the window of that title is on the screen, and how large, in pixels.</summary>
    public (int X, int Y, int Width, int Height) Geometry(string title)
    {
        using var process = Start("xdotool", ["search", "--onlyvisible", "--name", $"^{title}$", "getwindowgeometry", "--shell"]);
        var values = process.StandardOutput.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries)
            .Select(line => line.Split('=')).Where(pair => pair.Length == 2)
            .ToDictionary(pair => pair[0], pair => int.Parse(pair[1], CultureInfo.InvariantCulture));
        process.WaitForExit();
        return (values["X"], values["Y"], values["WIDTH"], values["HEIGHT"]);
    }

    public RealWindow WaitUntil(Func<bool> condition, string what)
    {
        var watch = Stopwatch.StartNew();
        while (!condition())
        {
            if (game!.HasExited)
                Assert.Fail($"The game ended before {what}: {game.StandardError.ReadToEnd()}");
            Assert.True(watch.Elapsed < Patience, $"It never happened that {what}.");
            Thread.Sleep(50);
        }

        return this;
    }

    public RealWindow Signal(string name)
    {
        Run("bash", "-c", $"kill -s {name} {game!.Id.ToString(CultureInfo.InvariantCulture)}");
        return this;
    }

    public (int Code, string Errors) WaitForExit()
    {
        Assert.True(game!.WaitForExit(Patience), "The game never ended.");
        return (game.ExitCode, game.StandardError.ReadToEnd().Trim());
    }

    public void Dispose()
    {
        game?.Kill();
        game?.WaitForExit();
        game?.Dispose();

        // Asked rather than killed, so that it gives its display number back.
        Run("bash", "-c", $"kill {screen.Id.ToString(CultureInfo.InvariantCulture)}");
        screen.WaitForExit();
        screen.Dispose();
        folder.Delete(recursive: true);
    }

    // Not the copy beside the tests: the stand-in cloud brings in ASP.NET Core, so the libraries that it shares with the game
    // are not copied there.
    private static string ProgramPath()
    {
        var tests = new DirectoryInfo(AppContext.BaseDirectory);
        return Path.Combine(tests.Parent!.Parent!.FullName, "Marrowind.App", tests.Name, "marrowind.dll");
    }

    private int Run(string program, params string[] arguments)
    {
        using var process = Start(program, arguments);
        process.WaitForExit();
        return process.ExitCode;
    }

    private Process Start(string program, string[] arguments, params (string Name, string? Value)[] environment)
    {
        var info = new ProcessStartInfo(program, arguments) { RedirectStandardOutput = true, RedirectStandardError = true };
        info.Environment["DISPLAY"] = display;
        foreach (var (name, value) in environment)
            info.Environment[name] = value;
        return Process.Start(info)!;
    }
}
