/*
 * Loads levels through the game's loader and checks what ends up on the field, also when requests
 * overlap, files are unreadable or records hold nonsense. Play stores and starts a first level,
 * and TestLevel.Store or a file written to StoredPath supplies the others. Loading takes many
 * frames, so a test has to wait for it before it looks at the picture, and a request made in
 * between meets a load under way.
 */
using Marrowind.Data.Levels;
using Marrowind.Data.Levels.Text;
using Marrowind.Data.Storage;
using Marrowind.Game.Loading;
using Marrowind.Tests.Support;

namespace Marrowind.Tests.Game;

public sealed class LoaderTests : LevelTest
{
    [Fact]
    public void Every_character_of_the_legend_becomes_its_own_type_and_variant() =>
        Play(LevelLegend.Symbols).ShouldShow(LevelLegend.Symbols);

    /// <summary>
    /// The digit in a picture tells which level is in play. Ending at 2 shows that neither the
    /// second LoadNext, which would lead to 3, nor the Restart, which would lead to 1, took effect.
    /// </summary>
    [Fact]
    public void Continue_goes_through_the_collection_and_a_second_press_in_mid_load_is_ignored()
    {
        var level = Play("@.1");
        TestLevel.Store(Game, "@.2", "Second");
        TestLevel.Store(Game, "@.3", "Third");

        level.Loader.LoadNext();
        level.Frames(5).Loader.LoadNext();
        level.Frames(20).Loader.Restart(loadSave: false);
        level.WaitForLoad().ShouldShow("@.2");

        level.Loader.LoadNext();
        level.WaitForLoad().ShouldShow("@.3");
        Assert.Equal((2, LevelLoader.NextLevelState.GameDone), (level.Core.Level.LevelIndex, level.Loader.GetNextLevelState()));

        // After the last level there is nothing to go on to, so this call must not even start a
        // load.
        level.Loader.LoadNext();
        Assert.False(level.Loader.IsBusy);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_level_requested_in_mid_load_is_the_one_that_ends_up_in_play(bool isRestart)
    {
        var level = Play("@.1");
        TestLevel.Store(Game, "@.2", "Second");
        if (isRestart)
            level.Loader.Restart(loadSave: false);
        else
            level.Loader.Load(TestLevel.Request);

        // The result differs, true over a restart and false over another load, but a false doesn't
        // mean that the request is lost: Second is in play in both cases.
        Assert.Equal(isRestart, level.Frames(20).Loader.Load(TestLevel.Request with { Level = "Second" }));
        Game.Wait(seconds: 3);
        level.Do("right").ShouldShow(".@2");
    }

    [Theory]
    [InlineData("Broken", "Corrupt")]
    [InlineData("Missing", "Empty")]
    public void A_level_that_cannot_be_read_says_why_and_holds_up_no_later_load(string name, string reason)
    {
        var level = Play("@.");
        File.WriteAllText(StoredPath("Broken"), "not a level");

        level.Load(TestLevel.Request with { Level = name });
        Assert.Equal($"Failed to load level.. {name} (reason: level is {reason})", Game.Screen.Message);

        // The failure message is a dialog, and the hero doesn't move under a dialog, so it has to
        // go before the step to the right.
        Game.Game.Interface.Confirmation.Hide();
        level.Load(TestLevel.Request).Do("right").ShouldShow(".@");
    }

    [Fact]
    public void What_makes_no_sense_in_a_record_is_skipped_and_the_edge_of_the_grid_holds()
    {
        // Puts the room at the grid's origin, so that the record's coordinates are also those of
        // the picture compared below.
        var level = Play("at: 0 0\n@....");
        (int X, int Y, int Type, int Variant)[] entries =
        [
            (4, 0, 2, 0), (0, 0, 2, 0), (60, 0, 2, 0), // The last start inside the grid counts.
            (2, 0, 7, 9), (2, 0, 4, 0), // An unknown variant, and a second block in one cell.
            (3, 0, 12, 0), (3, 0, 99, 0), (3, 0, -1, 0), (-1, 0, 1, 0), (3, 24, 1, 0),
        ];
        // The record is built by hand because a picture has one character per cell and couldn't
        // express two blocks in one place or cells outside the grid.
        var record = new Level.Data
        {
            X = [.. entries.Select(entry => entry.X)],
            Y = [.. entries.Select(entry => entry.Y)],
            Type = [.. entries.Select(entry => entry.Type)],
            Variant = [.. entries.Select(entry => entry.Variant)],
            PortData = [new GravityPortData(-5, 99, true, true, true)],
        };
        File.WriteAllBytes(StoredPath("Odd"), FileHelper.Compress(RecordJson.ToBytes(record)));

        // The hero starts in the corner and steps against two edges. The wait gives the o time to
        // fall if the lower edge didn't hold it.
        level.Load(TestLevel.Request with { Level = "Odd" }).Do("left, down, wait 3").ShouldShow("@.o..");
        Assert.Equal(7, Game.Log.Count(line => line.StartsWith("Skipped", StringComparison.Ordinal)));
    }

    [Fact]
    public void Blocks_from_an_earlier_level_start_clean()
    {
        // Rows count from the bottom, so port 0 0 is the R of the lower row. The step up into T
        // lights the fuse of y.
        var level = Play("port: 0 0 gravity freeze-enemies\n" + Rows("#T#O#y R@#.##")).Do("up");
        TestLevel.Store(Game, Rows("#T#O#y R@#:##"), "Second");

        // Left with a fuse burning and a boulder in mid-fall.
        level.Load(TestLevel.Request with { Level = "Second" }).Do("left, wait 6").ShouldShow(Rows("#T#O#y R@#:##"));
        // The step left touched R, which has no switches in the second level. Switches kept from
        // the first would show here.
        Assert.False(level.Core.IsGravityEnabled || level.Core.EnemiesFrozen);

        level.Do("up, wait 4").ShouldShow(Rows("#T#O#. R@#:##"));
    }

    [Fact]
    public void Restarting_again_and_again_leaves_nothing_behind()
    {
        var level = Play(Rows("@T#yS: ###:*o"));

        // The first call gives the counts after one restart as a measure, and the second must
        // match them. Anything left over from a round would make its count grow.
        Assert.Equal(PlayAndRestart(), PlayAndRestart());

        (int, int, int) PlayAndRestart()
        {
            level.Do("right, wait 5").Loader.Restart(loadSave: false);
            level.WaitForLoad();
            return (Game.Engine.Scheduler.Count, Game.Engine.Scenes.Loaded.Count, Game.Game.Field.Pool.ActiveBlocks.Count());
        }
    }

    /// <summary>
    /// The name is simply appended, so the folder path has to end with a separator.
    /// </summary>
    private string StoredPath(string name) =>
        Game.Game.Data.Files.GetCollectionFolderPath(TestLevel.Request.Category, TestLevel.Request.Collection) + name + ".bytes";
}
