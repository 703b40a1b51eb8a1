/*
 * Checks when the exit lets the hero out, how a win is scored and how the result is stored. Levels
 * are small pictures, with settings on lines above them, that the base class's Play starts and
 * steers. Stored scores are looked up by the parts of TestLevel.Request, and the expected sums
 * follow one rule: minus 100 a second, minus 100 for each move and one more, plus 10000 a
 * shardlet.
 */
using Marrowind.Game.Play;
using Marrowind.Tests.Support;
using static Marrowind.Platform.Input.Key;

namespace Marrowind.Tests.Game;

public sealed class EndingTests : LevelTest
{
    /// <summary>
    /// To reach is to take a neighbouring shardlet without moving. With -1 both are needed: two
    /// steps right collect them, and three left lead from the last cell to the exit.
    /// </summary>
    [Theory]
    [InlineData(0, "left", true)]
    [InlineData(0, "reach left", true)]
    [InlineData(1, "left", false)]
    [InlineData(1, "reach right, left", true)]
    [InlineData(-1, "reach right, left", false)] // A negative count asks for all there are.
    [InlineData(-1, "right, right, left, left, left", true)]
    public void The_exit_opens_with_the_required_count(int required, string steps, bool wins)
    {
        var level = Play($"shardlets: {required}\nE@**").Do(steps);

        Assert.Equal(wins, level.Core.IsWon);
        Assert.Equal(!wins, Game.Screen.Shows("You need more shardlets!"));
    }

    /// <summary>
    /// The total is 40000 - 1234 - 1000 = 37766, so a limit of 37767 is missed by one and a limit
    /// of 37766 is met.
    /// </summary>
    [Theory]
    [InlineData(37767, 40000, 1)]
    [InlineData(37766, 37767, 2)]
    [InlineData(0, 37766, 3)]
    public void Reaching_a_threshold_exactly_is_enough(int mid, int max, int stars)
    {
        var score = Score.Of(seconds: 12.345f, moves: 9, shardlets: 4, mid, max);

        Assert.Equal((-1234, -1000, 40000, stars), (score.TimeScore, score.MoveScore, score.DiamondScore, score.Stars));
    }

    [Fact]
    public void A_win_is_stored_with_the_level_s_own_rating_and_only_the_first_is_posted()
    {
        var level = Play("scores: 19000 19900\n@**E");
        var posts = 0;
        Game.Game.Results.FirstCompletion.Listen(Game.Engine.Scenes.Persistent.Life, _ => posts++);

        // The 20 ticks before the first move cost nothing, since the clock has not started.
        level.Wait(ticks: 20).Do("right, right, right");
        level.Loader.Restart(loadSave: false);
        level.WaitForLoad().Do("left, right, right, right");

        // Two ticks on the clock, three moves and one more, two shardlets. The slower second win changes nothing.
        var request = TestLevel.Request;
        var stored = Game.Restart().Game.Data.Scores.ObtainScore(request.Level, request.Category, request.Collection, request.DataPath);
        // 19564 lies between the limits 19000 and 19900, hence two stars.
        Assert.Equal((-36 - 400 + 20000, 2, 1), (stored?.Score, stored?.Stars, posts));
    }

    [Fact]
    public void The_time_term_is_made_from_the_clock_s_own_float()
    {
        // Three steps and nine frames: 42 frames make 0.7f on the clock, which a round trip through ticks reads as 0.6999999.
        var level = Play("@...E").Step(Right).Frames(9).Do("right, right, right");
        Assert.Equal(0.7f, level.Core.ElapsedTime);

        var request = TestLevel.Request;
        var stored = Game.Game.Data.Scores.ObtainScore(request.Level, request.Category, request.Collection, request.DataPath);
        // Cutting 0.6999999 s to hundredths would give 69 instead of 70. The 500 is for four moves
        // and one more.
        Assert.Equal(-70 - 500, stored?.Score);
    }

    [Fact]
    public void A_result_that_cannot_be_stored_is_reported_and_the_win_screen_still_works()
    {
        var level = Play("@E");
        // Blocked once the level is up, so that storing the result is what fails.
        Obstruct("scores.bytes");

        level.Step(Right);
        Game.Screen.ShouldShow("result could not be saved");
        Assert.True(Game.Wait(seconds: 3).Screen.CanPress("RESTART"));
    }
}
