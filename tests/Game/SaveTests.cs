/*
 * Saves levels with Q, resumes them and checks what is kept, what is refused and what a save
 * costs. A save goes to a file per level, which a resuming load reads back and a win deletes. The
 * tests look at the message on screen, at the file and at the attempt's count of saves left, since
 * these must agree: a save that is refused or fails may not use up the count. A save also needs a
 * move since the last one, so tests step before they press.
 */
using Marrowind.Data;
using Marrowind.Data.Saves;
using Marrowind.Game.Blocks;
using Marrowind.Tests.Support;
using static Marrowind.Platform.Input.Key;

namespace Marrowind.Tests.Game;

public sealed class SaveTests : LevelTest
{
    private bool HasSaveFile =>
        Game.Game.Data.Files.HasLevelState(TestLevel.Request.Category, TestLevel.Request.Level, TestLevel.Request.Collection);

    [Fact]
    public void A_level_saved_in_mid_action_resumes_after_a_restart_of_the_game_and_a_win_deletes_the_save()
    {
        var level = Play("""
            shardlets: 1
            port: 0 1 gravity freeze-enemies
            ##r#r######
            R@*...E#.X#
            ###########
            """);
        // Touches the port, takes the shardlet and a floppy, drops that floppy and takes another
        // from two cells further on. The level is thus saved with a burning fuse, one floppy in
        // hand and the port's switches on.
        level.Do("up, left, right, reach up, drop, right, right, reach up");
        var (picture, time) = (level.Picture, level.Core.GetTimerElapsed());
        Game.Press(Q).Screen.ShouldShow("Save Success!");
        var enemy = EnemyOf(level);

        Game.Restart();
        level.Load(TestLevel.Request, resume: true).ShouldShow(picture);

        var core = level.Core;
        Assert.Equal((1, 1, 2, 4), (core.ShardletsCollected, core.FloppyCount, core.MovesMade, core.Attempt!.SaveCount));
        Assert.True(core is { IsGravityEnabled: true, EnemiesFrozen: true } && core.GetTimerElapsed() > time);
        Assert.Equal((90, EnemyState.Anticlock), enemy);
        Assert.Equal(enemy, EnemyOf(level));

        // The fuse goes on from where it was, without waiting for a move.
        Assert.InRange(FramesUntil(() => !level.Picture.Contains('r')), 60, 150);
        Assert.True(level.Do("right, right").Core.IsWon);
        Assert.False(HasSaveFile);

        static (int, EnemyState) EnemyOf(TestLevel level) =>
            level.Grid.GetAllBlocks().OfType<Enemy>().Select(enemy => (enemy.GetRotation(), enemy.State)).Single();
    }

    [Fact]
    public void A_save_keeps_the_clock_as_it_counted()
    {
        Play("@...E").Step(Right).Frames(32);
        Game.Press(Q).Screen.ShouldShow("Save Success!");

        var request = TestLevel.Request;
        // Compared without a tolerance, so the file must hold exactly this number. If there is no
        // save, the result is null and the test fails.
        Assert.Equal(0.7f, Game.Game.Data.Files.LoadLevelState(request.Category, request.Level, request.Collection)?.TimePlayed);
    }

    [Fact]
    public void A_resumed_level_that_asks_for_all_its_shardlets_still_wants_the_last()
    {
        // Here -1 asks for both shardlets, and one is taken before the save. The resumed level
        // must count that one and still refuse the exit until the other is reached.
        var level = Play("shardlets: -1\n*@*\n#E#").Do("left, right");
        Game.Press(Q);

        Assert.False(level.Load(TestLevel.Request, resume: true).Do("down").Core.IsWon);
        Assert.True(level.Do("reach right, down").Core.IsWon);
    }

    [Fact]
    public void A_resume_that_is_asked_for_while_the_same_level_loads_afresh_follows_it()
    {
        var level = Play("@.").Step(Right);
        Game.Press(Q);

        level.Loader.Load(TestLevel.Request);
        // The answer is false because a load is under way, but the request is kept: a fresh level
        // would show "@." and the saved one shows ".@".
        Assert.False(level.Loader.Load(TestLevel.Request, loadFileSaveState: true));
        level.Frames(180).ShouldShow(".@");
    }

    /// <summary>
    /// In the third row the hero is shut in, as two boulders in a line can't be pushed. In the
    /// fourth the single boulder has room behind it, so the save goes through and the count falls
    /// from 5 to 4.
    /// </summary>
    [Theory]
    [InlineData("@.", "wait 1", "You haven't moved since your last save...")]
    [InlineData("r@.", "left, drop", "There is a bomb underneath you..")]
    [InlineData("=@OO", "up", "You are stuck...")]
    [InlineData(".O@", "up", "Save Success!")]
    public void A_refused_save_is_not_used_up(string picture, string steps, string message)
    {
        var level = Play(picture).Do(steps);

        Game.Press(Q).Screen.ShouldShow(message);
        Assert.Equal(message == "Save Success!", HasSaveFile);
        Assert.Equal(HasSaveFile ? 4 : 5, level.Core.Attempt!.SaveCount);
    }

    [Fact]
    public void Five_saves_are_free_and_one_that_was_paid_for_and_refused_is_not_paid_for_again()
    {
        var level = Play("@.");
        // The step goes against the edge, which is enough of a move for the next save.
        for (var i = 0; i < 5; i++)
            level.Step(Up).Game.Press(Q);

        Assert.Equal(Main.StartingChips, Game.Game.Data.Main.CCount);

        // No step has been made since the last save, so these presses can't save. What was paid
        // has to serve the press after the next step, and the price is taken once in all.
        Game.Press(Q, Q);
        level.Step(Up).Game.Press(Q).Screen.ShouldShow("Save Success!");
        Assert.Equal((Main.StartingChips - Main.SavePrice, 0), (Game.Game.Data.Main.CCount, level.Core.Attempt!.SaveCount));
    }

    [Fact]
    public void A_save_that_cannot_be_written_is_no_success_and_is_not_used_up()
    {
        var level = Play("@.").Step(Right);
        // The name has no extension, so a file takes the place of the folder, and writing the save
        // into it fails.
        Obstruct("Level States");

        Game.Press(Q).Screen.ShouldShow("Saving failed").ShouldNotShow("Save Success!");
        Assert.Equal((5, false), (level.Core.Attempt!.SaveCount, level.Loader.HasSavedState));
    }
}
