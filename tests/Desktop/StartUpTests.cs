/*
 * Starts the real program in a window on a screen of its own and judges it from outside, by exit
 * code, error output, window geometry, pixels and files. Environment variables and a prepared data
 * folder set up the condition before the launch. The cases cover a start that must fail, a screen
 * smaller than the stored size, and an orderly end without sound.
 */
using Marrowind.App;
using Marrowind.Tests.Support;

namespace Marrowind.Tests.Desktop;

public sealed class StartUpTests
{
    /// <summary>
    /// A null value stands for a variable that is not set. The path /dev/null/data can't be
    /// created, because /dev/null is not a folder.
    /// </summary>
    [Theory]
    [InlineData("DISPLAY", null, "no display")]
    [InlineData("MESA_GL_VERSION_OVERRIDE", "2.1", "OpenGL 3.3")]
    [InlineData("MARROWIND_Cloud__ApiUri", "not an address", "MARROWIND_Cloud__ApiUri")]
    [InlineData("MARROWIND_DataRoot", "/dev/null/data", "MARROWIND_DataRoot")]
    public void What_stops_the_game_is_named_in_one_line(string variable, string? value, string named)
    {
        using var window = new RealWindow();

        var (code, errors) = window.Launch((variable, value)).WaitForExit();

        Assert.NotEqual(0, code);
        // Split yields one entry only if no line break is left in the errors, so a stack trace
        // after the message would fail here.
        Assert.Contains(named, Assert.Single(errors.Split('\n')));
    }

    [Theory]
    [InlineData(960, 540, null)]
    [InlineData(1024, 768, null)]
    [InlineData(1024, 768, "{\"lastResolutionWidth\":1920,\"lastResolutionHeight\":1080}")]
    public void On_a_small_screen_the_window_opens_wholly_on_it_at_the_largest_size_that_fits(int width, int height, string? stored)
    {
        using var window = new RealWindow(width, height);
        // The settings must be on disk before the launch, and the data folder may not exist yet,
        // so it is created first.
        if (stored is not null)
            File.WriteAllText(Path.Combine(Directory.CreateDirectory(window.DataRoot).FullName, "config.bytes"), stored);

        window.Launch().Focus(MarrowindGame.Title);
        // A pixel in the middle that is no longer black shows that a frame was drawn.
        window.WaitUntil(() => window.Pixel(width / 2, height / 2) != Vector3.Zero, "a frame shows");

        Assert.Equal((0, 0, width, height), window.Geometry(MarrowindGame.Title));
    }

    [Fact]
    public void Without_a_sound_device_it_runs_and_when_told_to_end_it_saves_first()
    {
        using var window = new RealWindow();
        window.Launch(("SDL_AUDIO_DRIVER", "none-such")).Focus(MarrowindGame.Title);
        window.WaitUntil(() => window.Pixel(RealWindow.Width / 2, RealWindow.Height / 2) != Vector3.Zero, "a frame shows");
        var statistics = Path.Combine(window.DataRoot, "statistics.bytes");
        // The file is absent while the game runs, so finding it after the signal proves that the
        // ending wrote it.
        Assert.False(File.Exists(statistics));

        var (code, errors) = window.Signal("TERM").WaitForExit();

        Assert.Equal(0, code);
        Assert.Contains("silent", errors);
        Assert.True(File.Exists(statistics));
    }
}
