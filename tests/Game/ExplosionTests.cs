/*
 * Checks what explosions destroy, how they spread and when they kill, and how a dropped bomb
 * behaves. Timing is counted in frames, 60 to the second and 11 to a tick, and the ranges leave a
 * frame or two of play around the exact tick.
 */
using Marrowind.Tests.Support;
using static Marrowind.Platform.Input.Key;

namespace Marrowind.Tests.Game;

public sealed class ExplosionTests : LevelTest
{
    /// <summary>
    /// The orange floppy falls one cell, lands and clears the eight cells around it, except for
    /// those that hold walls or decorations.
    /// </summary>
    [Theory]
    [InlineData("@#:o: ##=.E ##T>R", "@#... ##... ##...")]
    [InlineData("@#0o5 ###.# ##r*O", "@#0.5 ###.# ##...")]
    public void An_explosion_spares_only_walls_and_decorations(string before, string after) => Check(before, "left, wait 8", after);

    [Fact]
    public void A_terminal_sets_off_the_yellow_floppies_after_three_ticks_and_a_chain_runs_two_ticks_a_link()
    {
        var level = Play("@T#yoo:r:").Hold(1, Right);

        Assert.InRange(FramesUntil(() => level.Picture == "@T#.oo:r:"), 31, 32);
        Assert.InRange(FramesUntil(() => level.Picture == "@T#..o:r:"), 20, 22);
        Assert.InRange(FramesUntil(() => level.Picture == "@T#...:r:"), 20, 22);
        // The last blast reaches one cell on, which clears the base but leaves the red floppy two
        // cells away.
        level.Wait(ticks: 4).ShouldShow("@T#....r:");
    }

    [Fact]
    public void An_exploded_cell_kills_for_two_ticks()
    {
        // Uses the terminal on the left and then steps to the third cell, just outside the blast
        // that will cover the fourth.
        var level = Play("T@..y").Step(Left).Step(Right);
        Game.WaitUntil(() => !level.Picture.Contains('y'));

        // Two ticks are 22 frames: entering after 19 is deadly, and after 21, in the second run
        // below, it no longer is.
        Assert.True(level.Frames(19).Step(Right).IsLost);

        level.Loader.Restart(loadSave: false);
        level.WaitForLoad().Step(Left).Step(Right);
        Game.WaitUntil(() => !level.Picture.Contains('y'));

        level.Frames(21).Step(Right).ShouldShow("T..@.");
    }

    [Fact]
    public void A_dropped_bomb_waits_under_the_hero_and_then_burns_for_three_seconds()
    {
        // Collects both floppies, then lets go of Space after 59 frames, too early to drop one, so
        // the count stays at two.
        var level = Play("@rr..").Do("reach right, right, reach right").Hold(59, Space).Frames();
        Assert.Equal(2, level.Core.FloppyCount);

        // The second drop does nothing while the first bomb still lies under the hero, and even 30
        // ticks don't light it.
        level.DropBomb().DropBomb().Wait(ticks: 30).ShouldShow(".@...");
        Assert.Equal(1, level.Core.FloppyCount);

        level.Hold(22, Right).ShouldShow(".r.@.");
        // The bomb is lit as the hero leaves in the first of the 22 frames, so 21 have passed
        // already; three seconds are 180.
        Assert.InRange(21 + FramesUntil(() => level.Picture == "...@."), 180, 181);
    }

    [Theory]
    [InlineData("r@>.", "right", ".r>@", "")]
    [InlineData("#: r@", "up", "#@ .r", "gravity: on")]
    [InlineData("r@ #: #.", "up, reach down, wait 2", ".r #. #@", "gravity: on")]
    [InlineData("r@..", "right, push left", "r@..", "")] // Once lit it is pushed, not collected.
    [InlineData("r@E", "right", ".rE", "")]
    public void A_dropped_bomb_gets_its_cell_however_the_hero_leaves(string before, string steps, string after, string settings) =>
        Check(before, $"reach left, drop, {steps}", after, settings);

    [Fact]
    public void A_dead_hero_takes_its_waiting_bomb_along_and_drops_no_more()
    {
        // One of the two floppies lies under the hero and the other is still held, so the later
        // drop has something it could place.
        var level = Play("r@r").Do("reach left, reach right, up, drop");

        Game.Press(Escape);
        level.DropBomb().ShouldShow("...");
    }

    [Fact]
    public void A_block_that_is_blown_up_in_mid_fall_takes_no_other_off_the_grid()
    {
        var level = Play("""
            @T#O
            ###O
            ###.
            ###.
            ##y.
            ###.
            ###.
            """).Step(Right);

        // Checked after each frame, because the grid and the blocks could disagree for just a
        // moment in mid fall.
        for (var frame = 0; frame < 120; frame++)
            TestLevel.ShouldAgreeWithItsBlocks(level.Frames().Game);

        Assert.Equal(1, level.Picture.Count('O'));
    }
}
