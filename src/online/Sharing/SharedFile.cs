using Marrowind.Data.Levels;
using Marrowind.Data.Storage;
using Zelqo.Web.Vaultwire;
using static Marrowind.Online.OnlineDataManager;

namespace Marrowind.Online.Sharing;

/// <summary>Chooses among the files behind a link, and installs one that has been downloaded.</summary>
internal static class SharedFile
{
    public const string LevelExtension = StoredFiles.Extension;

    public static DownloadType TypeOf(string? fileName) => Path.GetExtension(fileName) switch
    {
        DirectoryArchive.CollectionExtension => DownloadType.ZipCollection,
        LevelCollectionPackage.Extension => DownloadType.LevelPackage,
        LevelExtension => DownloadType.Level,
        _ => DownloadType.None,
    };

    /// <summary>The newest file that the game could install.</summary>
    public static INode? Newest(IEnumerable<INode> listing) =>
        listing.Where(node => node.Type == NodeType.File && TypeOf(node.Name) != DownloadType.None).MaxBy(node => node.CreationDate);

    /// <summary>The last package, or failing that the first file of any kind.</summary>
    public static INode? PackageOrFirst(IEnumerable<INode> listing)
    {
        var candidates = listing.Where(node => node.Type == NodeType.File).ToList();
        return candidates.FindLast(node => TypeOf(node.Name) == DownloadType.LevelPackage) ?? candidates.FirstOrDefault();
    }

    /// <summary>
    /// Installs a package or an archive and answers the collection that it became. A refusal changes nothing, and so does an install
    /// that is given up, which throws <see cref="OperationCanceledException"/>. It runs on a worker: reading the new record alone
    /// lists the whole folder.
    /// </summary>
    /// <param name="origin">
    /// The link it came by, which is recorded: it replaces only a collection that came by the same link, and goes beside any other.
    /// Null for one of the player's own, which replaces the collection of its name.
    /// </param>
    public static LevelCollectionReference? InstallCollection(FileHelper files, string path, string category, string? origin, Steps steps)
    {
        var folder = Install(files, path, category, origin, steps);
        return folder is not null && files.GetCollection(EDataPath.PersistentData, category, folder) is { } record
            ? new LevelCollectionReference(EDataPath.PersistentData, category, folder, record.Name)
            : null;
    }

    private static string? Install(FileHelper files, string path, string category, string? origin, Steps steps)
    {
        // A package names its own folder, which needn't be what its file is called.
        var folder = Path.GetFileNameWithoutExtension(path);
        if (TypeOf(path) == DownloadType.LevelPackage)
        {
            var isInstalled = origin is null
                ? files.InstallCollectionPackage(path, category, out var installed, steps)
                : files.InstallSharedCollectionPackage(path, category, origin, out installed, steps);
            return isInstalled ? installed.FolderName : null;
        }

        if (origin is not null)
            return files.UnZipSharedCollection(path, category, folder, origin, steps);

        return files.UnZipCollection(path, category, folder, result: null, steps) ? folder : null;
    }

    /// <summary>Makes a level the only one of a temporary collection, and answers its name. A refusal changes nothing.</summary>
    public static string? InstallLevel(FileHelper files, string path, string collection)
    {
        var name = Path.GetFileNameWithoutExtension(path);
        if (files.ReadLevelFrom(path) is not { } level
            || !files.SaveLevel(level, name, Categories.Temp, collection, createCollection: true))
            return null;

        foreach (var earlier in files.GetLevelNames(EDataPath.PersistentData, Categories.Temp, collection).Where(other => other != name))
            files.RemoveLevel(earlier, Categories.Temp, collection);

        return name;
    }
}
