using Marrowind.Data.Levels;
using Marrowind.Data.Statistics;
using Marrowind.Game.Loading;

namespace Marrowind.Frontend.Levels;

/// <summary>Counts the campaign as completed each time that its last level is won.</summary>
public sealed class CampaignCompletion(LevelLoader loader, StatisticManager statistics)
{
    /// <summary>Hears of the win of the level in play.</summary>
    public void OnLevelWon(LoadRequest level)
    {
        var isLast = loader.GetNextLevelState() == LevelLoader.NextLevelState.GameDone;
        if (isLast && level is { IsCampaign: true, DataPath: EDataPath.Resources })
            statistics.IncrementStatistic(Statistic.MainCampaignCompleted, 1);
    }
}
