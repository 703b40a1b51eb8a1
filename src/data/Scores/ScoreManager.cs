using Marrowind.Data.Levels;
using Marrowind.Data.Storage;

namespace Marrowind.Data.Scores;

/// <summary>The player's best result of every level. One that couldn't be written stays here and goes out with the next save.</summary>
public sealed partial class ScoreManager
{
    private readonly FileHelper files;
    private SaveData saveData = new();

    public ScoreManager(FileHelper files)
    {
        this.files = files;
        files.CollectionMoved += MoveResults;
        LoadScoreData();
    }

    public enum StoreResult
    {
        /// <summary>The level had no counted result before.</summary>
        New = 0,

        /// <summary>The score is at least the stored one, and replaced it.</summary>
        Record = 1,

        /// <summary>The stored result was kept.</summary>
        Lower = 2,
    }

    /// <summary>The last save failed.</summary>
    public bool HasUnsavedChanges { get; private set; }

    /// <summary>Stores a win, or with all zeros the unlocking of a level, and saves.</summary>
    public StoreResult StoreScore(int score, int stars, string level, float time, string collection, string category, EDataPath dataPath)
    {
        if (Find(collection, category, dataPath) is not { } entry)
        {
            entry = new ScoreDataCollection { Collection = collection, Category = category, DataPath = dataPath };
            saveData.ScoreData.Add(entry);
        }

        var outcome = Store(entry, new LevelScoreData { Score = score, Stars = stars, Time = time, Level = level });
        Save();
        return outcome;
    }

    /// <summary>A level's stored result, or null.</summary>
    public LevelScoreData? ObtainScore(string level, string category, string collection, EDataPath dataPath) =>
        Find(collection, category, dataPath)?.GetScoreByIdentification(level);

    public int GetCompletedLevelCount(string category, string collection, EDataPath dataPath) =>
        Find(collection, category, dataPath)?.CompletedLevels ?? 0;

    /// <summary>Takes the results from the file; without one there are none.</summary>
    public void LoadScoreData() => saveData = files.LoadScoreManagerData() ?? new SaveData();

    /// <summary>Reads the file again, after something else has written it.</summary>
    public void Refresh() => LoadScoreData();

    public bool Save()
    {
        HasUnsavedChanges = !files.SaveScoreManagerData(saveData);
        return !HasUnsavedChanges;
    }

    private static StoreResult Store(ScoreDataCollection entry, LevelScoreData result)
    {
        if (entry.GetScoreByIdentification(result.Level) is not { } stored)
        {
            entry.AddScore(result);
            if (result.HasScoreAndTime)
                entry.CompletedLevels++;

            return StoreResult.New;
        }

        var wasCounted = stored.HasScoreAndTime;
        if (wasCounted && result.Score < stored.Score)
            return StoreResult.Lower;

        if (result.IsWon)
            (stored.Score, stored.Stars, stored.Time) = (result.Score, result.Stars, result.Time);

        if (wasCounted)
            return StoreResult.Record;

        // A level that is unlocked twice, or won again after a win without points, is still one level.
        entry.CompletedLevels = Math.Min(entry.CompletedLevels + 1, entry.CountWins());
        return StoreResult.New;
    }

    private ScoreDataCollection? Find(string collection, string category, EDataPath dataPath) =>
        saveData.ScoreData.Find(entry => entry.Is(collection, category, dataPath));

    private void MoveResults(string category, string oldName, string newName, bool afterKill)
    {
        // After a kill they may have moved already, and then the results under the new name are the collection's own.
        var moved = saveData.ScoreData.FindAll(entry => IsStoredAs(entry, oldName));
        if (afterKill && moved.Count == 0)
            return;

        // Results under the new name were left by a collection that has since been removed.
        var dropped = saveData.ScoreData.RemoveAll(entry => IsStoredAs(entry, newName));
        moved.ForEach(entry => entry.Collection = newName);
        if (dropped + moved.Count > 0)
            Save();

        bool IsStoredAs(ScoreDataCollection entry, string name) =>
            entry.DataPath != EDataPath.Resources && entry.Category == category && entry.Collection == name;
    }
}
