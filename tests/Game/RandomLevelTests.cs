using Marrowind.Data.Levels;
using Marrowind.Data.Levels.Text;
using Marrowind.Platform.Input;
using Marrowind.Tests.Support;

namespace Marrowind.Tests.Game;

public sealed class RandomLevelTests : LevelTest
{
    private const int Levels = 10;
    private const int BurstsPerLevel = 30;

    /// <summary>Mostly space and base, and then what the hero needs for mischief; else it would hardly move before it died.</summary>
    private const string Calm = "......::::::rrO*>+RT";

    private static readonly string Wild = LevelLegend.Symbols.Replace("@", "") + "..............:::OOOO***ooyrXS";
    private static readonly Key[][] Inputs =
    [
        [Key.Left], [Key.Right], [Key.Up], [Key.Down], [Key.Left], [Key.Right],
        [Key.Space, Key.Down], [Key.Space, Key.Left], [Key.Space], [],
    ];

    [Theory]
    [InlineData(30, 1)]
    [InlineData(60, 2)]
    public void Random_levels_without_a_border_never_throw_under_random_input_and_the_grid_agrees_with_its_blocks(int fps, int seed)
    {
        var random = new Random(seed);
        Game.Host.FramesPerSecond = fps;
        var (moves, deaths) = (0, 0);

        // All in one game, so that each level is built from what the last one left in the pool.
        for (var i = 0; i < Levels; i++)
        {
            var level = Play(RandomSource(random));
            for (var burst = 0; burst < BurstsPerLevel; burst++)
            {
                // No Confirm once it is over: that would press a button.
                var keys = level.Core.IsOver ? [] : Inputs[random.Next(Inputs.Length)];
                for (var frames = keys is [Key.Space] ? fps + 5 : random.Next(1, fps / 2); frames > 0; frames--)
                    TestLevel.ShouldAgreeWithItsBlocks(level.Hold(1, level.Core.IsOver ? [] : keys).Game);
            }

            (moves, deaths) = (moves + level.Core.MovesMade, deaths + (level.IsLost ? 1 : 0));
        }

        Assert.True(moves > 100 && deaths > 0, $"Too little happened: {moves} moves, {deaths} deaths.");
    }

    private static string RandomSource(Random random)
    {
        var hero = new Vector2(random.Next(LevelGrid.Width), random.Next(LevelGrid.Height));
        var picture = Room.WholeField.Draw((x, y) => Vector2.Distance(new Vector2(x, y), hero) switch
        {
            0 => '@',
            < 5 => Calm[random.Next(Calm.Length)],
            _ => Wild[random.Next(Wild.Length)],
        });
        return $"shardlets: 20\ngravity: {(random.Next(3) == 0 ? "on" : "off")}\n{picture}";
    }
}
