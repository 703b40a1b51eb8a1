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

        bool IsSelected(int x, int y) => window.Pixel(x, y) is { X: < 140, Y: > 190, Z: > 150 };

        bool StepAndSave()
        {
            window.Press("Right").Press("q");
            var saves = Path.Combine(window.DataRoot, "Level States");
            return Directory.Exists(saves) && Directory.EnumerateFiles(saves, "*.bytes", SearchOption.AllDirectories).Any();
        }
    }
}
