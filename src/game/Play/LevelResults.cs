using Marrowind.Data.Levels;
using Marrowind.Data.Scores;
using Marrowind.Data.Statistics;
using Marrowind.Game.Loading;
using Marrowind.Platform.Timing;
using Microsoft.Extensions.Logging;

namespace Marrowind.Game.Play;

/// <summary>Books a win: the score, the statistics and the leaderboard.</summary>
public sealed class LevelResults(ScoreManager scores, StatisticManager statistics, ILogger log)
{
    private const int AllStars = 3;

    /// <summary>Raised at the first win of a level, with the number of campaign levels completed: the leaderboard's figure.</summary>
    public Signal<int> FirstCompletion { get; } = new();

    /// <summary>Raised at every win outside the editor, once it is booked.</summary>
    public Signal<LoadRequest> Won { get; } = new();

    /// <summary>False when the result could not be written.</summary>
    internal bool Book(LoadRequest level, Score score, float seconds)
    {
        var result = scores.StoreScore(score.Total, score.Stars, level.Level, seconds, level.Collection, level.Category, level.DataPath);
        if (level.EditorRequest)
        {
            statistics.IncrementStatistic(Statistic.EditorLevelsPlayed, 1);
            return !scores.HasUnsavedChanges;
        }

        statistics.IncrementStatistic(Statistic.LevelsCompleted, 1);
        if (result == ScoreManager.StoreResult.New)
        {
            log.LogInformation("Posting score!");
            FirstCompletion.Raise(scores.GetCompletedLevelCount(Categories.Main, LoadRequest.Campaign, EDataPath.Resources));
        }

        if (score.Stars == AllStars)
            statistics.IncrementStatistic(Statistic.LevelsCompletedFlawlessly, 1);

        Won.Raise(level);
        return !scores.HasUnsavedChanges;
    }
}
