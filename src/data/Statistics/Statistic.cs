namespace Marrowind.Data.Statistics;

/// <summary>What the game counts. The numbers are stored in the statistics file.</summary>
public enum Statistic
{
    LevelsCompleted = 0,
    LevelsCompletedFlawlessly = 1,
    MainCampaignCompleted = 2,
    BootAtMidnight = 3,
    EditorLevelsPlayed = 4,
}
