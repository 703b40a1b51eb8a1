using Marrowind.Platform.Storage;
using Microsoft.Extensions.Logging;

namespace Marrowind.Data.Storage;

/// <summary>
/// The storage layer: every file under the data root, and the built-in resources. Unless it says that it throws, an operation
/// logs a refused name or a failure of the disk and answers false, null or nothing. A failed write leaves the old file whole.
/// </summary>
public sealed partial class FileHelper(
    string dataRoot, IResources resources, TimeProvider time, ILogger log, IExternalStorage? externalStorage = null)
{
    // Nor the running game's lock, which no one else can read and which holds nothing.
    private static readonly string[] LogFileNames = ["Player.log", "Player-prev.log", DataRootLock.FileName];

    private readonly string internalRoot = Path.TrimEndingDirectorySeparator(Path.GetFullPath(dataRoot));

    // Files that could be neither read nor moved. They may hold all that the player has earned. An install on a worker reads
    // records too, so this is locked.
    private readonly HashSet<string> unreadableInPlace = [];

    public string TempDirectoryPath => GetPersistentDataPath() + "/Temp";

    /// <summary>The scratch file of cloud downloads.</summary>
    public string TempFilePath => GenerateTempFilePath("download.temp");

    public static byte[] Compress(byte[] bytes)
    {
        using var compressed = new MemoryStream();
        Gzip.Write(compressed, stream => stream.Write(bytes));
        return compressed.ToArray();
    }

    /// <summary>Throws <see cref="InvalidDataException"/> for bytes that aren't whole gzip, or that inflate beyond all reason.</summary>
    public static byte[] Decompress(byte[] compressed) => Gzip.Decompress(new MemoryStream(compressed));

    /// <summary>Copies a folder tree, without log files and folders of the ignored names. Throws when that fails.</summary>
    public static void CopyDirectory(string source, string target, string[] ignoreFolders)
    {
        var pending = new Stack<Folders>([new Folders(source, target)]);
        while (pending.TryPop(out var folders))
        {
            if (ignoreFolders.Contains(Path.GetFileName(Path.TrimEndingDirectorySeparator(folders.Target))))
                continue;

            Directory.CreateDirectory(folders.Target);
            foreach (var file in Directory.GetFiles(folders.Source).Where(file => !LogFileNames.Contains(Path.GetFileName(file))))
            {
                using var content = File.OpenRead(file);
                SafeFile.Write(Path.Combine(folders.Target, Path.GetFileName(file)), content.CopyTo);
            }

            foreach (var subfolder in Directory.GetDirectories(folders.Source))
                pending.Push(new Folders(subfolder, Path.Combine(folders.Target, Path.GetFileName(subfolder))));
        }
    }

    /// <summary>The data root, without a trailing separator.</summary>
    public string GetPersistentDataPath() => UsingExternal ? ExternalRoot : internalRoot;

    /// <summary>A path in the temp folder. Throws <see cref="IOException"/> unless <see cref="PlainName.IsValidFileName"/>.</summary>
    public string GenerateTempFilePath(string fileName) => $"{TempDirectoryPath}/{PlainName.RequireFileName(fileName)}";

    /// <summary>Leaves the temp folder there and empty.</summary>
    public bool ClearTempDirectory() => Try(() =>
    {
        foreach (var entry in Directory.CreateDirectory(TempDirectoryPath).GetFileSystemInfos())
        {
            if (entry is DirectoryInfo folder)
                folder.Delete(recursive: true);
            else
                entry.Delete();
        }
    });

    private static string Segments(params string[] names) => string.Join('/', names.Select(PlainName.Require));

    private bool Try(Action operation) => Try(
        () =>
        {
            operation();
            return true;
        },
        fallback: false);

    private T Try<T>(Func<T> operation, T fallback)
    {
        try
        {
            return operation();
        }
        catch (Exception error) when (StoredFiles.IsStorageError(error))
        {
            log.LogError("{Message}", error.Message);
            return fallback;
        }
    }

    /// <summary>Loads a record that would be written over if it passed for missing, so an unreadable one is moved out of the way.</summary>
    private T? LoadOrSetAside<T>(string path, Func<string, T?> load)
        where T : class
    {
        try
        {
            return load(path);
        }
        catch (Exception error) when (StoredFiles.IsStorageError(error))
        {
            log.LogWarning("{Path} can't be read: {Message}", path, error.Message);
            lock (unreadableInPlace)
                unreadableInPlace.Add(path);

            Try(() => SetAsideIfUnreadable(path));
            return null;
        }
    }

    private void SetAsideIfUnreadable(string path)
    {
        lock (unreadableInPlace)
        {
            if (unreadableInPlace.Contains(path) && File.Exists(path))
                log.LogWarning("{Path} was set aside as {Target}", path, SafeFile.SetAside(path));

            unreadableInPlace.Remove(path);
        }
    }

    private readonly record struct Folders(string Source, string Target);
}
