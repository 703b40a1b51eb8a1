using Marrowind.Data.Levels;
using Marrowind.Platform.Storage;
using Microsoft.Extensions.Logging;

namespace Marrowind.Data.Storage;

// Directory archives: a collection's folder with its record inside, and the backup of the data root.
public sealed partial class FileHelper
{
    private const string ArchivedRecordExtension = ".collection";

    /// <summary>Writes one file as an archive entry. Throws when that fails.</summary>
    public static void CompressFile(string folder, string relativePath, Stream zipStream) =>
        DirectoryArchive.WriteEntry(folder, relativePath, zipStream);

    /// <summary>Unpacks one archive entry; false at the end of the archive. Throws for a damaged or forbidden entry.</summary>
    public static bool DecompressFile(string folder, Stream zipStream) => DirectoryArchive.ReadEntry(folder, zipStream);

    /// <summary>Unpacks an archive, then calls <paramref name="progress"/> with an empty text. Throws when that fails.</summary>
    public static void DecompressToDirectory(string archivePath, string folder, Action<string>? progress)
    {
        DirectoryArchive.Unpack(archivePath, folder);
        progress?.Invoke("");
    }

    /// <summary>Packs a folder on a worker, and ends with whether that succeeded.</summary>
    public Task<bool> CompressDirectoryTask(string folder, string archivePath, string[] ignoreTags, IProgress<double>? progress) =>
        Task.Run(() => Try(() => DirectoryArchive.Pack(folder, archivePath, ignoreTags, progress)));

    /// <summary>Packs a folder on a worker; <paramref name="result"/> is called on the frame loop.</summary>
    public async Task CompressDirectory(
        string folder, string archivePath, IProgress<double>? progress, Action<bool> result, string[] ignoreTags) =>
        result(await CompressDirectoryTask(folder, archivePath, ignoreTags, progress));

    /// <summary>Packs an editor collection into the temp folder. The path that comes back is empty when that failed.</summary>
    public async Task ZipCollection(LevelCollectionReference reference, Action<string> filePath, IProgress<double>? progress)
    {
        var name = reference.FolderName;
        if (!Try(CopyRecordIntoFolder, fallback: false))
        {
            filePath("");
            return;
        }

        var archive = GenerateTempFilePath(name + DirectoryArchive.CollectionExtension);
        await CompressDirectory(CollectionFolder(Categories.Editor, name), archive, progress, ok => filePath(ok ? archive : ""), []);

        bool CopyRecordIntoFolder()
        {
            var record = RecordPath(Categories.Editor, name);
            if (!File.Exists(record))
            {
                log.LogInformation("{Path} is not valid...", record);
                return false;
            }

            SafeFile.Write($"{CollectionFolder(Categories.Editor, name)}/data{ArchivedRecordExtension}", File.ReadAllBytes(record));
            return true;
        }
    }

    /// <summary>Packs the whole data root into the temp folder. The path that comes back is empty when that failed.</summary>
    public Task CompressAndReturnSaveData(Action<string> result)
    {
        var target = GenerateTempFilePath("backup.zip");
        log.LogInformation("Persistent data folder: {Root}", GetPersistentDataPath());
        log.LogInformation("Target folder: {Target}", target);
        return CompressDirectory(GetPersistentDataPath(), target, progress: null, ok => result(ok ? target : ""), ignoreTags: []);
    }

    /// <summary>
    /// Installs a collection archive in place of any collection of that name. One that is refused changes nothing, and so does one
    /// that is given up, which throws <see cref="OperationCanceledException"/>.
    /// </summary>
    /// <param name="result">Told the answer too, but only when the archive could be unpacked.</param>
    /// <param name="steps">Told of each level copied.</param>
    public bool UnZipCollection(
        string inputFilePath, string category, string folderName, Action<bool>? result = null, Steps? steps = null) =>
        InstallArchive(inputFilePath, category, folderName, origin: null, result, steps ?? Steps.None);

    /// <summary>
    /// Installs an archive that came by a link, and records the link. It replaces only a collection that came by the same link,
    /// and goes beside any other (<see cref="FolderForShare"/>). Answers the folder it went in; null when it was refused.
    /// </summary>
    /// <inheritdoc cref="UnZipCollection"/>
    public string? UnZipSharedCollection(string inputFilePath, string category, string folderName, string origin, Steps? steps = null)
    {
        string? folder = null;
        return Try(() => folder = FolderForShare(category, folderName, origin))
            && InstallArchive(inputFilePath, category, folder!, origin, result: null, steps ?? Steps.None)
            ? folder
            : null;
    }

    private bool InstallArchive(
        string inputFilePath, string category, string folderName, string? origin, Action<bool>? result, Steps steps)
    {
        if (!File.Exists(inputFilePath))
        {
            log.LogInformation("Download failed? File not found.");
            return false;
        }

        // An archive can carry anything: it is unpacked aside, and only its record and the levels that that lists move on.
        var unpacked = TempDirectoryPath + "/Unpacked";
        var isUnpacked = false;
        var installed = Try(() => ReplaceCollection(category, folderName, steps, staging =>
        {
            try
            {
                StoredFiles.DeleteFolder(unpacked);
                DecompressToDirectory(inputFilePath, unpacked, _ => isUnpacked = true);
                steps.ThrowIfGivenUp();
                var (record, raw) = TakeArchivedRecord(unpacked, origin);
                if (origin is null)
                {
                    CopyArchivedLevels(unpacked, staging, StoredFiles.NamesIn(unpacked), isShare: false, steps);
                    return raw!;
                }

                record.Levels = CopyArchivedLevels(unpacked, staging, record.Levels, isShare: true, steps);
                return RecordJson.ToBytes(record);
            }
            finally
            {
                Try(() => StoredFiles.DeleteFolder(unpacked));
            }
        }));

        if (isUnpacked)
            result?.Invoke(installed);

        return installed;
    }

    /// <summary>
    /// Reads the record of an unpacked collection, with the link it came by when there is one; and its bytes as they were archived
    /// when it has none, which are stored as they are if nothing in it changes. A level that it lists twice is listed once.
    /// </summary>
    private static (LevelCollectionData Record, byte[]? Raw) TakeArchivedRecord(string unpacked, string? origin)
    {
        // The game archives one record. Of two, which one came last would be up to the file system.
        var files = StoredFiles.In(unpacked).FindAll(file => Path.GetExtension(file) == ArchivedRecordExtension);
        if (files.Count != 1)
            throw new InvalidDataException(files.Count == 0 ? "Failed unzip" : "The archive holds more than one record");

        var raw = File.ReadAllBytes(files[0]);
        if (RecordJson.Parse<LevelCollectionData>(raw) is not { IsBlank: false } record || !record.Levels.TrueForAll(PlainName.IsValid))
            throw new InvalidDataException("Failed unzip");

        var distinct = record.Levels.Distinct().ToList();
        var isChanged = distinct.Count != record.Levels.Count || origin is not null;
        record.Levels = distinct;
        if (origin is not null)
            record.OnlineIdentifier = origin;

        return (record, isChanged ? RecordJson.ToBytes(record) : raw);
    }

    /// <summary>
    /// Copies the named levels that the archive holds, and answers the list of them in the order given. Of a share only those that
    /// can be played count. Throws when there is none, or one of them is no level at all.
    /// </summary>
    /// <param name="listed">For a share, the levels that its record lists; the player's own bring back every level they hold.</param>
    private static List<string> CopyArchivedLevels(string unpacked, string staging, List<string> listed, bool isShare, Steps steps)
    {
        // Each level is compressed on its own, so the limit has to hold for all of them together.
        var inflated = 0;
        List<string> copied = [];
        foreach (var (index, name) in listed.Index())
        {
            steps.Done(index, listed.Count);
            var file = $"{unpacked}/{name}{StoredFiles.Extension}";
            if (!File.Exists(file))
                continue;

            var json = Gzip.DecompressFile(file);
            inflated += json.Length;
            if (inflated > Gzip.MaxDecompressedBytes)
                throw new InvalidDataException("The archive's levels hold too much");

            // The player's own need only be levels; another player's must also be playable.
            var level = RequireSharedLevel(json);
            if (isShare && !new Level(level).HasStartAndExit)
                continue;

            File.Copy(file, $"{staging}/{name}{StoredFiles.Extension}");
            copied.Add(name);
        }

        // An archive with nothing to play would install as a collection of no levels.
        return copied.Count > 0 ? copied : throw new InvalidDataException("The archive holds no level");
    }
}
