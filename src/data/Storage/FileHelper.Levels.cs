using Marrowind.Data.Levels;
using Marrowind.Platform.Storage;
using Microsoft.Extensions.Logging;

namespace Marrowind.Data.Storage;

// Level files: the gzip of a level record's JSON, in the folder of their collection.
public sealed partial class FileHelper
{
    public enum ObtainFileResult
    {
        Success = 0,
        Corrupt = 1,
        Empty = 2,
    }

    /// <summary>The content of a level's file.</summary>
    public static byte[] LevelBytes(Level level) => Compress(RecordJson.ToBytes(level.ToData()));

    /// <summary>Reads a level; null unless the result is success.</summary>
    public Level? ObtainLevel(EDataPath dataPath, string category, string collection, string levelName, out ObtainFileResult result)
    {
        if (ObtainLevelRaw(dataPath, category, collection, levelName, out result) is not { } bytes)
            return null;

        var level = Try<Level?>(() => new Level(RecordJson.Require<Level.Data>(Decompress(bytes)), log), fallback: null);
        if (level is null)
            result = ObtainFileResult.Corrupt;

        return level;
    }

    /// <summary>Reads a level file that lies outside any collection, such as a download; null when it isn't one that can be played.</summary>
    public Level? ReadLevelFrom(string path) =>
        Try<Level?>(() => new Level(RequireSharedLevel(Gzip.DecompressFile(path)), log), fallback: null) is { HasStartAndExit: true } level
            ? level
            : null;

    /// <summary>
    /// The record of a level that another player shared. Throws <see cref="InvalidDataException"/> for one without the arrays that
    /// place its blocks: any JSON object at all would read as such a record, and open as an empty level.
    /// </summary>
    internal static Level.Data RequireSharedLevel(byte[] json) =>
        RecordJson.Require<Level.Data>(json) is { HasCellArrays: true } record
            ? record
            : throw new InvalidDataException("The text places no blocks, so it is no level");

    /// <summary>A level's bytes as they are stored, still compressed. A file without any is deleted.</summary>
    public byte[]? ObtainLevelRaw(EDataPath dataPath, string category, string collection, string levelName, out ObtainFileResult result)
    {
        if (!PlainName.IsValid(category) || !PlainName.IsValid(collection) || !PlainName.IsValid(levelName))
        {
            result = ObtainFileResult.Empty;
            return null;
        }

        (var bytes, result) = Try(Read, fallback: (null, ObtainFileResult.Corrupt));
        return bytes;

        (byte[]?, ObtainFileResult) Read()
        {
            var stored = dataPath == EDataPath.Resources
                ? resources.Load(LevelsAsset(category, collection, levelName))?.Bytes
                : ReadLevelFile(LevelPath(category, collection, levelName));
            return (stored, stored is null ? ObtainFileResult.Empty : ObtainFileResult.Success);
        }
    }

    public bool DoesLevelExist(EDataPath dataPath, string fileName, string category, string collection) => dataPath == EDataPath.Resources
        ? ObtainLevel(dataPath, category, collection, fileName, out _) is not null
        : Try(() => File.Exists(LevelPathInExistingFolder(category, collection, fileName)), fallback: false);

    /// <summary>The names of the level files that a collection holds. The play order is in its record.</summary>
    public string[] GetLevelNames(EDataPath path, string category, string collection)
    {
        return Try(List, fallback: []);

        string[] List()
        {
            if (path == EDataPath.Resources)
                return [.. resources.LoadAll(LevelsAsset(category, collection)).Select(asset => asset.Name)];

            var folder = CollectionFolder(category, collection);
            if (File.Exists(folder))
            {
                log.LogInformation("Directory ({Path}) does not exist", folder + "/");
                return [];
            }

            Directory.CreateDirectory(folder);
            return [.. StoredFiles.NamesIn(folder)];
        }
    }

    /// <summary>Writes a level, and with <paramref name="createCollection"/> sees to it that the collection's record lists it.</summary>
    public bool SaveLevel(Level? level, string fileName, string category, string collection, bool createCollection)
    {
        if (level is null)
        {
            log.LogInformation("Level is null");
            return false;
        }

        return Try(() => SafeFile.Write(LevelPath(category, collection, fileName), LevelBytes(level)))
            && (!createCollection || CreateCollection(category, collection));
    }

    /// <summary>Deletes a level file and answers whether there was one. The record drops it when it is next read.</summary>
    public bool RemoveLevel(string fileName, string category, string collection) =>
        DoesLevelExist(EDataPath.PersistentData, fileName, category, collection)
        && Try(() => File.Delete(LevelPath(category, collection, fileName)));

    /// <summary>Gives a level a new file name and display name; it keeps its place in the play order. A refusal changes nothing.</summary>
    public bool RenameLevel(string fileName, string category, string collection, string newName)
    {
        return Try(Rename, fallback: false);

        bool Rename()
        {
            var oldPath = LevelPath(category, collection, fileName);
            var newPath = LevelPath(category, collection, newName);
            if (!File.Exists(oldPath) || Path.Exists(newPath))
                return false;

            var level = ObtainLevel(EDataPath.PersistentData, category, collection, fileName, out var result);
            if (result == ObtainFileResult.Empty)
                return false;

            var record = OpenCollection(category, collection);
            if (record.GetLevelIndex(fileName) is >= 0 and var index)
                record.Levels[index] = newName;

            if (level is not null)
            {
                level.Name = newName;
                record.Version++;
            }

            // The old file goes last: if we are cut short there are two copies, never none.
            SafeFile.Write(newPath, level is null ? File.ReadAllBytes(oldPath) : LevelBytes(level));
            var listed = SetCollectionData(category, collection, record, create: false);
            File.Delete(listed ? oldPath : newPath);
            return listed;
        }
    }

    private static string LevelsAsset(params string[] names) => "Levels/" + Segments(names);

    private string LevelPath(string category, string collection, string level) =>
        $"{CollectionFolder(category, collection)}/{Segments(level)}{StoredFiles.Extension}";

    private string LevelPathInExistingFolder(string category, string collection, string level)
    {
        var path = LevelPath(category, collection, level);
        Directory.CreateDirectory(CollectionFolder(category, collection));
        return path;
    }

    private byte[]? ReadLevelFile(string path)
    {
        switch (StoredFiles.LoadRaw(path))
        {
            case null:
                log.LogWarning("Path doesn't exist: {Path}", path);
                return null;
            case []:
                log.LogWarning("File is empty...");
                File.Delete(path);
                return null;
            case var bytes:
                return bytes;
        }
    }
}
