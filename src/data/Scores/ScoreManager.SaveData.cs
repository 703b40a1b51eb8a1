using Marrowind.Data.Storage;

namespace Marrowind.Data.Scores;

public sealed partial class ScoreManager
{
    /// <summary>The score file's record.</summary>
    public sealed class SaveData : ICheckedRecord
    {
        public List<ScoreDataCollection> ScoreData { get; set; } = [];

        /// <summary>The completed levels have been counted since the last merge.</summary>
        public bool Refreshed { get; set; }

        /// <summary>Reads a score file, counting the completed levels when that is due. Throws when the file is unreadable.</summary>
        public static SaveData? Load(string path)
        {
            var data = StoredFiles.Load<SaveData>(path);
            if (data is { Refreshed: false })
            {
                data.ScoreData.ForEach(entry => entry.CompletedLevels = entry.CountWins());
                data.Refreshed = true;
            }

            return data;
        }

        public static byte[]? LoadRaw(string path) => StoredFiles.LoadRaw(path);

        public void Save(string path) => StoredFiles.Save(path, this);

        /// <summary>A new record with the collections of both, this one's first, and the better result of each level.</summary>
        public SaveData Merge(SaveData received) => new()
        {
            ScoreData = ScoreData.Concat(received.ScoreData)
                .GroupBy(entry => entry.GiveID(), (_, entries) => entries.Aggregate((kept, next) => kept.Merge(next) ?? kept))
                .ToList(),
        };

        bool ICheckedRecord.IsSound() => ScoreData.All(entry => entry is not null && entry.Scores.All(result => result is not null));
    }
}
