using Marrowind.Data.Storage;

namespace Marrowind.Data.Levels;

/// <summary>The collection record: the names of its levels in play order, and what is known about the collection.</summary>
public sealed class LevelCollectionData
{
    public LevelCollectionData()
    {
    }

    /// <summary>A record that lists the level files among <paramref name="files"/>, in their order.</summary>
    public LevelCollectionData(string category, string name, string author, IEnumerable<string> files, int version, string onlineIdentifier)
    {
        Levels = StoredFiles.NamesOf(files);
        Version = version;
        Category = category;
        Name = name;
        OnlineIdentifier = onlineIdentifier;
        Author = author;
    }

    public enum ValidationResult
    {
        Modified = 0,
        Corrupt = 1,
        NoChanges = 2,
    }

    public List<string> Levels { get; set; } = [];

    /// <summary>Raised each time the editor saves one of the levels.</summary>
    public int Version { get; set; }

    /// <summary>The category the record was made in, which an installed copy keeps.</summary>
    public string Category { get; set; } = "";

    public string Name { get; set; } = "";

    /// <summary>The identifier of the cloud upload; empty when there has been none.</summary>
    public string OnlineIdentifier { get; set; } = "";

    public string Author { get; set; } = "";

    /// <summary>A missing record is written as one with default values, so that is how it arrives.</summary>
    internal bool IsBlank => Levels.Count == 0 && Version == 0 && Name.Length == 0;

    /// <summary>The level's position in the play order, or -1.</summary>
    public int GetLevelIndex(string level) => Levels.IndexOf(level);

    /// <summary>The level after the given one; empty after the last level and for a name that isn't listed.</summary>
    public string GetNextLevel(string level)
    {
        var index = GetLevelIndex(level);
        return index >= 0 && index + 1 < Levels.Count ? Levels[index + 1] : "";
    }

    /// <summary>Appends the new files of a folder that has more than are listed, drops the missing ones when it has fewer.</summary>
    public ValidationResult ValidateData(string folderPath)
    {
        var onDisk = StoredFiles.NamesIn(folderPath);
        if (Levels.SequenceEqual(onDisk))
            return ValidationResult.NoChanges;

        if (Levels.Count < onDisk.Count)
            Levels.AddRange([.. onDisk.Except(Levels)]);
        else if (Levels.Count > onDisk.Count)
            Levels.RemoveAll(level => !onDisk.Contains(level));

        return ValidationResult.Modified;
    }
}
