/*
 * Checks how enemies move, kill, freeze and explode, on pictures in which a space starts a new
 * row. The hero is mostly walled in and only makes a first move to set the level going, after
 * which the pictures are compared tick by tick or once things have settled.
 */
using static Marrowind.Platform.Input.Key;

namespace Marrowind.Tests.Game;

public sealed class EnemyTests : LevelTest
{
    [Theory]
    [InlineData(". . X", ". X .", "X . .", "X . .", "X . .", ". X .")] // A dead end takes two turns.
    [InlineData(".. X#", "X. .#", "X. .#", ".X .#")] // An inner corner takes one.
    [InlineData("#. .X", "#. .X", "#. X.")] // An opening on the left comes before the way ahead.
    public void An_enemy_follows_the_wall_on_its_left_a_step_or_a_turn_a_tick(string start, params string[] ticks)
    {
        var level = Play(WithHero(start)).Hold(1, Left);

        foreach (var expected in ticks)
            level.Wait(ticks: 1).ShouldShow(WithHero(expected));

        // Puts the hero behind a wall in the top row: ". X" becomes "@#." above "##X".
        static string WithHero(string picture) => "@#" + picture.Replace(" ", "\n##");
    }

    /// <summary>
    /// The third row is out of reach of a blast around the hero, so its clearing shows that the
    /// enemy exploded too.
    /// </summary>
    [Fact]
    public void An_enemy_kills_the_hero_in_its_way_and_goes_up_in_the_hero_s_explosion()
    {
        var level = Check("@ X : :", "left, wait 8", ". . . :");

        Assert.True(level.IsLost);
    }

    [Fact]
    public void A_frozen_enemy_is_harmless_even_to_walk_into()
    {
        var level = Check("R@X.", "left, right, wait 8", "R@X.", "port: 0 0 freeze-enemies");

        Assert.False(level.Core.IsOver);
    }

    [Theory]
    [InlineData("@R#:O: ###:.: ###:X: ###:::", "@R#:.: ###... ###... ###...")]
    [InlineData("@R#:O: ###:.: ###:S: ###::0", "@R#:.: ###*** ###*** ###**0")]
    [InlineData("@R#o### ###.S:: ####:::", "@R#*### ###***: ####**:")] // Set off by an explosion, frozen or not.
    public void A_crushed_enemy_explodes_and_a_spark_leaves_shardlets(string before, string after)
    {
        // Port rows count from the bottom, so the number of spaces is the row of the terminal at
        // the top: three spaces make four rows, and the top one is 3.
        var top = before.Count(' ');

        Check(before, "right, wait 10", after, $"port: 1 {top} freeze-enemies");
    }
}
