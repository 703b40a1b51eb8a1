using Marrowind.Data.Levels;
using Marrowind.Data.Scores;
using Marrowind.Data.Storage;
using Marrowind.Game.Loading;

namespace Marrowind.Frontend.Levels;

/// <summary>How far the player has come in one collection, as the stores had it when this was made.</summary>
public sealed class CollectionProgress
{
    public CollectionProgress(LevelCollectionReference collection, FileHelper files, ScoreManager scores)
    {
        Collection = collection;
        Levels = [.. (files.GetCollection(collection)?.Levels ?? []).Select(name => new Entry(
            name,
            scores.ObtainScore(name, collection.Category, collection.FolderName, collection.Path),
            files.HasLevelState(collection.Category, name, collection.FolderName)))];
        NextOpenIndex = Levels.Index().Where(level => level.Item.Result is not null).Select(level => level.Index + 1).LastOrDefault();
    }

    public LevelCollectionReference Collection { get; }

    /// <summary>In play order.</summary>
    public IReadOnlyList<Entry> Levels { get; }

    /// <summary>The level after the last one with a result. It and all before it can be played.</summary>
    public int NextOpenIndex { get; }

    /// <summary>The one level that chips can open. All after it are locked.</summary>
    public int UnlockableIndex => NextOpenIndex + 1;

    public LoadRequest RequestFor(int index) => new(Levels[index].Name, Collection.FolderName, Collection.Category, Collection.Path, index);

    /// <summary>Where the player would go on: the level played last if it is one of these, or else the next open one.</summary>
    public int ResumeIndex(LoadRequest? lastPlayed) => Enumerable.Range(0, Levels.Count).FirstOrDefault(
        index => lastPlayed is { } level && RequestFor(index) == level with { LevelIndex = index },
        Math.Max(0, Math.Min(NextOpenIndex, Levels.Count - 1)));

    /// <summary>A level, its stored result if it has one, and whether it has a mid-level save.</summary>
    public sealed record Entry(string Name, ScoreManager.LevelScoreData? Result, bool HasSaveState);
}
