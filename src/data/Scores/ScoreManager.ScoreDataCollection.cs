using System.Diagnostics.CodeAnalysis;
using System.Text.Json.Serialization;
using Marrowind.Data.Levels;

namespace Marrowind.Data.Scores;

public sealed partial class ScoreManager
{
    /// <summary>The results of one level collection.</summary>
    [SuppressMessage("Naming", "CA1711", Justification = "The collection in the name is the player's collection of levels.")]
    public sealed class ScoreDataCollection
    {
        public int CompletedLevels { get; set; }

        /// <summary>The collection's folder name.</summary>
        public string Collection { get; set; } = "";

        public string Category { get; set; } = "";

        [JsonPropertyName("datapath")]
        public EDataPath DataPath { get; set; }

        /// <summary>The results in the order they were first stored.</summary>
        public List<LevelScoreData> Scores { get; set; } = [];

        /// <summary>The key that tells this collection from every other.</summary>
        public string GiveID() => $"{Collection}{Category}{DataPath}";

        public LevelScoreData? GetScoreByIdentification(string levelName) => Scores.Find(result => result.Level == levelName);

        public void AddScore(LevelScoreData result) => Scores.Add(result);

        /// <summary>The better result of each level; null when the received entry is empty or belongs to another collection.</summary>
        public ScoreDataCollection? Merge(ScoreDataCollection received)
        {
            if (received.Scores.Count == 0 || !received.Is(Collection, Category, DataPath))
                return null;

            var (longer, shorter) = received.Scores.Count >= Scores.Count ? (received.Scores, Scores) : (Scores, received.Scores);
            var merged = new ScoreDataCollection
            {
                Collection = Collection,
                Category = Category,
                DataPath = DataPath,
                Scores = [.. longer.Concat(shorter).GroupBy(result => result.Level, (_, both) => both.Aggregate(LevelScoreData.Choose))],
            };

            merged.CompletedLevels = merged.CountWins();
            return merged;
        }

        internal bool Is(string collection, string category, EDataPath dataPath) =>
            Collection == collection && Category == category && DataPath == dataPath;

        internal int CountWins() => Scores.Count(result => result.IsWon);
    }
}
