/*
 * Checks how ScoreManager ranks and stores results, how received scores merge into the score file,
 * and how completed levels are counted. Tests seed "scores.bytes" through Result and ScoreFile, or
 * fill it through StoreScore, then read back the file or ask a new ScoreManager.
 */
using Marrowind.Data.Levels;
using Marrowind.Data.Scores;
using static Marrowind.Data.Scores.ScoreManager;

namespace Marrowind.Tests.Data;

public sealed class ScoreTests : DataTest
{
    private const EDataPath BuiltIn = EDataPath.Resources;

    [Fact]
    public void The_best_result_is_kept_and_each_level_counts_once()
    {
        var scores = new ScoreManager(Files);
        (StoreResult, int) Store(int score, int stars, float time) => (
            scores.StoreScore(score, stars, "A", time, "Classic", "Main", BuiltIn),
            scores.GetCompletedLevelCount("Main", "Classic", BuiltIn));

        // A result of all zeros doesn't complete the level, and the next result still counts as
        // New.
        Assert.Equal((StoreResult.New, 0), Store(0, 0, 0));
        Assert.Equal((StoreResult.New, 0), Store(0, 0, 0));
        Assert.Equal((StoreResult.New, 1), Store(5000, 2, 9));
        // An equal score with more stars is a record. The count stays at 1, because the level was
        // complete already.
        Assert.Equal((StoreResult.Record, 1), Store(5000, 3, 2.5f));
        Assert.Equal((StoreResult.Lower, 1), Store(4000, 1, 1));

        // The data path is part of the key, so the same names on Disk find nothing.
        Assert.Null(scores.ObtainScore("A", "Main", "Classic", Disk));
        var expected = OneLine("""
            {"scoreData":[{"completedLevels":1,"collection":"Classic","category":"Main","datapath":0,
            "scores":[{"score":5000,"stars":3,"time":2.5,"level":"A"}]}],"refreshed":false}
            """);
        Assert.Equal(expected, Read("scores.bytes"));
    }

    /// <summary>
    /// The score decides first, so 700 with one star beats 600 with three, and stars break a tie. A
    /// shorter time alone changes nothing, and the winner is kept whole, time included.
    /// </summary>
    [Theory]
    [InlineData("700,2,9", "0,0,0", "700,2,9")]
    [InlineData("0,0,0", "700,2,9", "700,2,9")]
    [InlineData("700,1,9", "600,3,1", "700,1,9")]
    [InlineData("600,3,1", "700,1,9", "700,1,9")]
    [InlineData("700,2,9", "700,3,8", "700,3,8")]
    [InlineData("700,2,9", "700,2,8", "700,2,9")]
    public void A_merge_keeps_the_better_result_of_each_level(string local, string received, string kept)
    {
        Put("scores.bytes", ScoreFile(Result("A", local), Result("B", "1,1,1")));

        Assert.True(Files.MergeScoreData(Utf8(ScoreFile(Result("C", "0,0,0"), Result("A", received)))));

        // Received levels come first in their own order, then those known only locally.
        Assert.Contains($"[{Result("C", "0,0,0")},{Result("A", kept)},{Result("B", "1,1,1")}]", Read("scores.bytes"));
        Assert.Equal(2, new ScoreManager(Files).GetCompletedLevelCount("Main", "Classic", BuiltIn));
    }

    [Fact]
    public void A_file_that_has_not_been_counted_is_counted_when_it_is_loaded()
    {
        // One star with a score of 0 is enough to complete A, while B holds only zeros, so the
        // count is 1.
        Put("scores.bytes", ScoreFile(Result("A", "0,1,2.5"), Result("B", "0,0,0")));

        Assert.Equal(1, new ScoreManager(Files).GetCompletedLevelCount("Main", "Classic", BuiltIn));
    }

    private static string Result(string level, string scoreStarsTime)
    {
        var values = scoreStarsTime.Split(',');
        return $$"""{"score":{{values[0]}},"stars":{{values[1]}},"time":{{values[2]}},"level":"{{level}}"}""";
    }

    /// <summary>
    /// The stated count of 9 fits none of the results, so a count of 1 or 2 shows that the levels
    /// were counted anew.
    /// </summary>
    private static string ScoreFile(params string[] results) =>
        $$"""{"scoreData":[{"completedLevels":9,"collection":"Classic","category":"Main","scores":[{{string.Join(',', results)}}]}]}""";
}
