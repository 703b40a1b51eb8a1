using Marrowind.Platform.Storage;

namespace Marrowind.Data.Storage;

/// <summary>Listing and reading the game's own files. Errors pass to the caller.</summary>
public static class StoredFiles
{
    public const string Extension = ".bytes";

    /// <summary>The finished files in a folder, if it exists. Sorted, since file systems differ in the order they list.</summary>
    public static List<string> In(string folder, SearchOption depth = SearchOption.TopDirectoryOnly)
    {
        if (!Directory.Exists(folder))
            return [];

        return Directory.EnumerateFiles(folder, "*", depth)
            .Where(file => Path.GetExtension(file) != SafeFile.TemporaryExtension)
            .Order(StringComparer.Ordinal)
            .ToList();
    }

    /// <summary>The names of the levels or collection records in a folder.</summary>
    public static List<string> NamesIn(string folder) => NamesOf(In(folder));

    public static List<string> NamesOf(IEnumerable<string> files) => files
        .Where(file => Path.GetExtension(file) == Extension)
        .Select(file => Path.GetFileNameWithoutExtension(file))
        .Where(PlainName.IsValid)
        .ToList();

    /// <summary>A file's bytes, or null when there is no such file. Its folder is made when missing.</summary>
    public static byte[]? LoadRaw(string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        return File.Exists(path) ? File.ReadAllBytes(path) : null;
    }

    /// <summary>The record in a file, or null when there is no such file. Throws when the file holds something else.</summary>
    public static T? Load<T>(string path)
        where T : class => LoadRaw(path) is { } bytes ? RecordJson.Require<T>(bytes) : null;

    public static void Save<T>(string path, T record)
        where T : class => SafeFile.Write(path, RecordJson.ToBytes(record));

    public static void DeleteFolder(string folder)
    {
        if (Directory.Exists(folder))
            Directory.Delete(folder, recursive: true);
    }

    /// <summary>Whether an exception comes from the file system or from a file's content, rather than from a fault of ours.</summary>
    public static bool IsStorageError(Exception error) => SafeFile.IsFileError(error) || error is InvalidDataException;
}
