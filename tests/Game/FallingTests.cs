/*
 * Checks what falls, rolls, crushes and can be collected. Nothing moves before the hero's first
 * move, so most levels wall the hero in and press Left for a single frame to start the clock. Rows
 * turns the spaces of a picture into new lines, and Check plays the steps and compares the final
 * picture.
 */
using static Marrowind.Platform.Input.Key;

namespace Marrowind.Tests.Game;

public sealed class FallingTests : LevelTest
{
    [Fact]
    public void A_boulder_falls_once_the_hero_has_dug_through_below_it()
    {
        var level = Play("""
            #####
            #.O.#
            #@:.#
            #####
            """);
        // The first step digs away the base under the boulder, but the hero then stands there;
        // only the second step frees the cell.
        level.Step(Right).Step(Right).Wait(ticks: 3);
        level.ShouldShow("""
            #####
            #...#
            #.O@#
            #####
            """);
    }

    [Theory]
    [InlineData("O")]
    [InlineData("*")]
    [InlineData("o")]
    public void Nothing_falls_before_the_first_move_and_then_it_waits_a_tick_and_falls_a_cell_a_tick(string block)
    {
        // Five ticks are 55 frames, more than the 34 that the whole fall takes below, so a fall
        // that began too early would show.
        var level = Play(Rows($"@#{block} ##. ##. ##.")).Wait(ticks: 5).Hold(1, Left);

        Assert.Equal(12, FramesUntil(() => level.Picture == Rows($"@#. ##{block} ##. ##.")));
        Assert.Equal(11, FramesUntil(() => level.Picture == Rows($"@#. ##. ##{block} ##.")));
        Assert.Equal(11, FramesUntil(() => level.Picture == Rows($"@#. ##. ##. ##{block}")));
    }

    /// <summary>
    /// In the first case the upper boulder rolls into the free cell on its left and then drops
    /// beside the lower one. That takes both the side cell and the one below it to be free.
    /// </summary>
    [Theory]
    [InlineData("@#.O. ##.O.", "@#... ##OO.")] // Left comes first.
    [InlineData("@#.O. ##:O.", "@#... ##:OO")] // The lower corner has to be free too.
    [InlineData("@#:O: ##.O.", "@#:O: ##.O.")]
    [InlineData("@#.*. ##.=.", "@#... ##*=.")]
    [InlineData("@#.O. ##.*.", "@#... ##O*.")]
    [InlineData("@#.O. ##... ##.O.", "@#... ##... ##OO.")] // Straight after landing.
    [InlineData("@#.O.*.O. ##.:.#.0.", "@#.O.*.O. ##.:.#.0.")] // Base, walls and decorations are square.
    [InlineData("@#.o. ##.O.", "@#.o. ##.O.")] // Floppies don't roll.
    [InlineData("@#yr ##..", "@#yr ##..")] // And only the orange one falls.
    [InlineData("@#O.O ##=.=", "@#..O ##=O=")] // The left one is first to the shaft.
    public void Round_things_roll_off_round_things(string before, string after) => Check(before, "left, wait 8", after);

    [Fact]
    public void A_boulder_rolls_at_once_but_a_shardlet_waits_a_tick()
    {
        var level = Play(Rows("@#.O#.* ##.=#.=")).Hold(1, Left);

        // Two frames after the start the boulder is already one cell to the left, while the
        // shardlet has not moved.
        level.Frames().ShouldShow(Rows("@#O.#.* ##.=#.="));
        Assert.Equal(11, FramesUntil(() => level.Picture == Rows("@#..#*. ##O=#.=")));
    }

    /// <summary>
    /// In the first case the boulder rests on the hero from the start and is harmless. In the
    /// second it falls one cell first, and the hero's explosion clears the cells around it, but not
    /// the wall.
    /// </summary>
    [Theory]
    [InlineData(":O: #@: :::", ":O: #@: :::")] // Only a landing crushes.
    [InlineData(":O: :.: #@: :::", ":.: ... #.. ...")]
    [InlineData(":*: :.: #@: :::", ":.: ... #.. ...")]
    [InlineData(":o: :.: #@: :::", "... ... #.. :::")] // The floppy's explosion, and none of the hero's own.
    public void What_lands_on_the_hero_kills_it(string before, string after) =>
        Assert.Equal(!after.Contains('@'), Check(before, "left, wait 8", after).IsLost);

    /// <summary>
    /// A blast in the bottom row reaches only the row above, so the top row keeps its base. Where
    /// nothing is set off, the falling block comes to rest on the floppy.
    /// </summary>
    [Theory]
    [InlineData("@#:O: ##:.: ##:o:", "@#:.: ##... ##...")]
    [InlineData("@#:O: ##:.: ##:y:", "@#:.: ##:O: ##:y:")]
    [InlineData("@#:O: ##:.: ##:r:", "@#:.: ##:O: ##:r:")]
    [InlineData("@#:*: ##:.: ##:o:", "@#:.: ##... ##...")]
    [InlineData("@#:*: ##:.: ##:y:", "@#:.: ##... ##...")]
    [InlineData("@#:*: ##:.: ##:r:", "@#:.: ##:*: ##:r:")]
    public void A_boulder_sets_off_an_orange_floppy_and_a_shardlet_a_yellow_one_too(string before, string after) =>
        Check(before, "left, wait 8", after);

    [Fact]
    public void A_falling_shardlet_cannot_be_collected()
    {
        // The shardlet enters the hero's row about 13 frames in and leaves it about 11 later. The
        // step right begins after some 16 frames, so it meets the shardlet in mid fall and is
        // blocked.
        var level = Play(Rows("#* @. #. #.")).Step(Left).Frames(5).Step(Right);

        level.ShouldShow(Rows("#. @. #* #."));
        Assert.Equal(0, level.Core.ShardletsCollected);
    }
}
