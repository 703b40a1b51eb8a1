using Marrowind.Data.Storage;

namespace Marrowind.Data.Statistics;

public sealed partial class StatisticManager
{
    /// <summary>The statistics file's record: totals and achievement progress as two pairs of parallel arrays.</summary>
    public sealed class SaveData : ICheckedRecord
    {
        public Statistic[] StatisticNames { get; set; } = [];

        public int[] StatisticValues { get; set; } = [];

        public string[] AchievementNames { get; set; } = [];

        public int[] AchievementValues { get; set; } = [];

        /// <summary>Whole seconds.</summary>
        public int TimePlayed { get; set; }

        public int SyncsDone { get; set; }

        bool ICheckedRecord.IsSound() =>
            StatisticNames.Length == StatisticValues.Length && AchievementNames.Length == AchievementValues.Length;
    }
}
