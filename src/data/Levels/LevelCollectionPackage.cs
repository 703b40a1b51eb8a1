using System.Text;
using System.Text.Json.Serialization;
using Marrowind.Data.Storage;
using Marrowind.Platform.Storage;

namespace Marrowind.Data.Levels;

/// <summary>A whole collection in one record, as it is shared between players.</summary>
public sealed class LevelCollectionPackage
{
    public const string Extension = ".levelpackage";

    /// <summary>The collection as it was named where it was packed.</summary>
    public LevelCollectionReference CollectionReference { get; set; } = LevelCollectionReference.None;

    public LevelCollectionData CollectionData { get; set; } = new();

    /// <summary>The JSON of each listed level; empty for one whose file was missing.</summary>
    [JsonPropertyName("leveldata")]
    public string[] LevelData { get; set; } = [];

    /// <summary>Packs a stored collection. Throws when it has no record or one of its levels is damaged.</summary>
    public static LevelCollectionPackage Pack(FileHelper files, LevelCollectionReference reference)
    {
        var record = files.GetCollection(reference) ?? throw new FileNotFoundException($"There is no collection {reference.FolderName}");
        var package = new LevelCollectionPackage
        {
            CollectionReference = reference,
            CollectionData = record,
            LevelData = [.. record.Levels.Select(ReadText)],
        };

        // Better to fail here than to share a package that nobody can install.
        package.ReadLevels();
        return package;

        string ReadText(string level) =>
            files.ObtainLevelRaw(reference.Path, reference.Category, reference.FolderName, level, out _) is { } bytes
                ? Encoding.UTF8.GetString(FileHelper.Decompress(bytes))
                : "";
    }

    /// <summary>Reads a package file. Throws when it is missing or isn't one.</summary>
    public static LevelCollectionPackage Read(string path) => RecordJson.Require<LevelCollectionPackage>(Gzip.DecompressFile(path));

    /// <summary>Checks the whole package, then stores it in a category. When it throws, nothing has changed.</summary>
    /// <param name="origin">The link that the package came by, which chooses its folder and is recorded; null for none.</param>
    /// <param name="steps">Told of each level written; the install can be given up until the new folder moves in.</param>
    public void Install(FileHelper files, string category, string? origin = null, Steps? steps = null)
    {
        steps ??= Steps.None;

        // A share with nothing to play would install as a collection of no levels. Another player's level that can't be played is
        // left out, as if it were missing; the player's own come back as they were packed.
        var levels = ReadLevels(steps);
        if (levels.Count == 0 || !levels.TrueForAll(level => level.Level.D!.HasCellArrays))
            throw new InvalidDataException("LevelCollectionPackage: no level");

        var isShare = origin is not null;
        if (isShare && (levels = levels.FindAll(level => level.Level.HasStartAndExit)).Count == 0)
            throw new InvalidDataException("LevelCollectionPackage: no level that can be played");

        var folder = origin is null ? CollectionReference.FolderName : files.FolderForShare(category, CollectionReference.FolderName, origin);
        if (origin is not null)
            CollectionData.OnlineIdentifier = origin;

        // A level listed twice is one level, as ReadLevels took it.
        CollectionData.Levels = [.. CollectionData.Levels.Distinct()];
        var installed = files.GetCollectionFolderPath(category, folder);
        files.ReplaceCollection(category, folder, steps, staging =>
        {
            // A package adds and replaces levels, but removes none: the player may have made some since it was packed.
            if (Directory.Exists(installed))
                FileHelper.CopyDirectory(installed, staging, ignoreFolders: []);

            foreach (var (index, (name, level)) in levels.Index())
            {
                SafeFile.Write($"{staging}/{name}{StoredFiles.Extension}", FileHelper.LevelBytes(level));
                steps.Done(index + 1, levels.Count);
            }

            // A share's record lists only what the folder holds: a level that it lacks would fail when it is chosen.
            if (isShare)
                CollectionData.Levels = CollectionData.Levels.FindAll(name => File.Exists($"{staging}/{name}{StoredFiles.Extension}"));

            return RecordJson.ToBytes(CollectionData);
        });

        CollectionReference = CollectionReference with { Path = EDataPath.PersistentData, Category = category, FolderName = folder };
    }

    /// <summary>The listed levels that the package holds. Of a name listed twice the first entry counts, whatever the second holds.</summary>
    private List<(string Name, Level Level)> ReadLevels(Steps? steps = null)
    {
        if (CollectionData.IsBlank || LevelData.Length < CollectionData.Levels.Count)
            throw new InvalidDataException("LevelCollectionPackage: Corrupted");

        HashSet<string> seen = [];
        List<(string, Level)> levels = [];
        foreach (var (name, text) in CollectionData.Levels.Zip(LevelData))
        {
            PlainName.Require(name);
            if (seen.Add(name) && text.Length > 0)
                levels.Add((name, new Level(RecordJson.Require<Level.Data>(Encoding.UTF8.GetBytes(text)))));

            steps?.ThrowIfGivenUp();
        }

        return levels;
    }
}
