/*
 * Checks the clock's time scale: 1 in normal play, 0.5 in bullet time and 0 while suspended. E
 * starts bullet time, and lost focus or a lost controller suspends a level that has begun. The
 * tests therefore step first, except the one that shows that an untouched level isn't paused.
 * Waits and frame counts go on while the scale is 0.
 */
using Marrowind.Data;
using Marrowind.Tests.Support;
using static Marrowind.Platform.Input.Key;

namespace Marrowind.Tests.Game;

public sealed class TimeTests : LevelTest
{
    private float TimeScale => Game.Engine.Clock.TimeScale;

    [Fact]
    public void Bullet_time_runs_four_seconds_on_the_free_units_and_then_on_chips()
    {
        var level = Play("@.").Step(Right);

        Game.Press(E);
        Assert.Equal(0.5f, TimeScale);
        // Four seconds are about 240 frames, counted in frames run, so the halved scale doesn't
        // stretch them.
        Assert.InRange(FramesUntil(() => TimeScale == 1), 238, 240);
        Assert.Equal((0, Main.StartingChips), (level.Core.Attempt!.BulletTimeCount, Game.Game.Data.Main.CCount));

        Game.Press(E).Wait(seconds: 2.5f).Press(E).Wait(seconds: 2);
        Assert.Equal((1, Main.StartingChips - 2 * Main.TimePrice), (TimeScale, Game.Game.Data.Main.CCount));
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(true, true)]
    public void A_lost_focus_or_controller_suspends_bullet_time_until_the_player_continues(bool losesFocus, bool losesController)
    {
        var level = Play(".@..").Step(Right);
        Game.Press(E);

        if (losesController)
            Game.Engine.Input.Controllers.ReportRemoved();

        // If just the controller is lost, this reports focus as true, so the two causes can be
        // tested apart.
        Game.Frames().Engine.Lifecycle.ReportFocus(!losesFocus);
        Game.Wait(seconds: 10).Engine.Lifecycle.ReportFocus(true);
        // Steps made while suspended must not be carried out, nor may the ten seconds use up
        // bullet time: the count stays at 4 and the moves at 1.
        level.Do("left, right, right").ShouldShow("..@.");
        Assert.Equal((0, 4, 1), (TimeScale, level.Core.Attempt!.BulletTimeCount, level.Core.MovesMade));

        if (losesController)
            Game.Screen.Answer();

        // If both were lost, answering the controller's message isn't enough: the scale stays 0
        // until CONTINUE is clicked as well.
        if (losesFocus)
        {
            Assert.Equal(0, Game.Wait(seconds: 1).Engine.Clock.TimeScale);
            Game.Screen.Click("CONTINUE");
        }

        Assert.Equal((0.5f, 4), (TimeScale, level.Core.Attempt.BulletTimeCount));
    }

    [Fact]
    public void Nothing_pauses_before_the_first_move()
    {
        Play("@.");

        Game.Engine.Lifecycle.ReportFocus(false);
        Assert.Equal(1, Game.Frames().Engine.Clock.TimeScale);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Leaving_a_level_restores_time(bool isPaused)
    {
        var level = Play("@.").Step(Right);
        // The level is left at a scale of 0.5, or at 0 if focus is lost too. Neither may carry
        // over into the next load.
        Game.Press(E).Engine.Lifecycle.ReportFocus(!isPaused);

        level.Load(TestLevel.Request).ShouldShow("@.");
        Assert.Equal(1, TimeScale);
    }

    [Fact]
    public void A_pause_just_as_a_resumed_level_is_revealed_does_not_leave_the_screen_covered()
    {
        var level = Play("@.").Step(Right);
        Game.Press(Q);
        level.Loader.Restart(loadSave: true);

        // Focus is lost as soon as the loader is idle. The screen must still clear within a
        // second, although the scale is 0, so uncovering it can't depend on scaled time.
        Game.WaitUntil(() => !level.Loader.IsBusy).Engine.Lifecycle.ReportFocus(false);

        Assert.True(Game.Wait(seconds: 1).Game.Interface.Fader.IsClear);
        Assert.Equal(0, TimeScale);
    }
}
