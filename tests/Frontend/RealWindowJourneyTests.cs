/*
 * Runs the game in a real window and steers it with keys, clicks and a signal. It sees only pixels
 * at fixed places and files in the data root, so a change to the layout or the accent colour means
 * new coordinates or limits here. Each input waits until the screen shows that the game is ready
 * for it.
 */
using Marrowind.App;
using Marrowind.Tests.Support;

namespace Marrowind.Tests.Frontend;

public sealed class RealWindowJourneyTests
{
    [Fact]
    public void By_keyboard_alone_the_first_level_is_started_and_saved()
    {
        using var window = new RealWindow();
        window.Launch().Focus(MarrowindGame.Title);

        window.WaitUntil(() => IsSelected(500, 456), "Play is selected").Press("Return");
        window.WaitUntil(() => IsSelected(200, 200), "the first level is selected").Press("Return");
        window.WaitUntil(() => !IsSelected(200, 200), "the level starts to load");

        // Keys do nothing until the level has loaded, so they are pressed until they do.
        window.WaitUntil(StepAndSave, "a mid-level save is written");

        bool IsSelected(int x, int y) => IsMint(window.Pixel(x, y));

        // A condition with side effects: each poll steps right and presses the save key again,
        // until a file turns up. The folder is checked first because listing a missing one throws.
        bool StepAndSave()
        {
            window.Press("Right").Press("q");
            var saves = Path.Combine(window.DataRoot, "Level States");
            return Directory.Exists(saves) && Directory.EnumerateFiles(saves, "*.bytes", SearchOption.AllDirectories).Any();
        }
    }

    [Fact]
    public void By_clicks_and_keys_an_option_is_changed_progress_is_synced_and_the_game_ends_in_order()
    {
        using var window = new RealWindow();
        window.Launch().Focus(MarrowindGame.Title);
        window.WaitUntil(() => IsMint(window.Pixel(500, 456)), "the start panel shows").Click(640, 582);

        // The switch of the vignette, where it is coloured only while it is on.
        const int SwitchX = 1165, SwitchY = 270;
        window.WaitUntil(() => IsMint(window.Pixel(SwitchX, SwitchY)), "the options show").Click(SwitchX, SwitchY);
        // The switch loses its colour when off, so this waits for the click to take effect before
        // the next one.
        window.WaitUntil(() => !IsMint(window.Pixel(SwitchX, SwitchY)), "the vignette is switched off").Click(720, 574);
        window.WaitUntil(() => Stored().Any(path => path.Contains("marrowind_cloudsave", StringComparison.Ordinal)), "progress is synced");
        // Escape is sent again at each poll until the start panel's accent colour is back.
        window.WaitUntil(() => IsMint(window.Press("Escape").Pixel(500, 456)), "the start panel is back");

        Assert.Equal(0, window.Signal("TERM").WaitForExit().Code);
        // Read only after the process has ended, when nothing writes to the file any more.
        Assert.Contains("\"usevignette\":false", File.ReadAllText(Path.Combine(window.DataRoot, "config.bytes")));

        string[] Stored() => Directory.GetFiles(window.DataRoot, "*", SearchOption.AllDirectories);
    }

    /// <summary>The accent colour: that of the selection, and of a switch that is on.</summary>
    private static bool IsMint(Vector3 pixel) => pixel is { X: < 140, Y: > 190, Z: > 150 };
}
