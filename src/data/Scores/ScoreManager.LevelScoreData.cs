using System.Text.Json.Serialization;

namespace Marrowind.Data.Scores;

public sealed partial class ScoreManager
{
    /// <summary>One level's best result. A level that was unlocked with chips and not yet won has one that is all zeros.</summary>
    public sealed class LevelScoreData
    {
        public int Score { get; set; }

        public int Stars { get; set; }

        /// <summary>The seconds that the winning attempt took.</summary>
        public float Time { get; set; }

        public string Level { get; set; } = "";

        [JsonIgnore]
        public bool IsWon => Score != 0 || Time != 0;

        internal bool HasScoreAndTime => Score != 0 && Time != 0;

        /// <summary>The result that a merge keeps: a win, then the higher score, then the first only if faster with more stars.</summary>
        public static LevelScoreData Choose(LevelScoreData first, LevelScoreData second)
        {
            if (first.IsWon != second.IsWon)
                return first.IsWon ? first : second;

            if (first.Score != second.Score)
                return first.Score > second.Score ? first : second;

            return first.Time < second.Time && first.Stars > second.Stars ? first : second;
        }
    }
}
