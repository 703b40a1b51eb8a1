using Marrowind.Data.Levels;
using Marrowind.Platform.Storage;
using Microsoft.Extensions.Logging;

namespace Marrowind.Data.Storage;

// Collections: a record file beside a folder of the same name.
public sealed partial class FileHelper
{
    // A rename's note of what is left to do once its folder has moved, which travels inside the folder as the record does.
    private const string PendingRenameName = "rename.pending";

    /// <summary>
    /// A collection's folder was renamed and its results are to follow: category, old name, new name, and whether this is the start
    /// after a kill, when they may have followed already.
    /// </summary>
    internal event Action<string, string, string, bool>? CollectionMoved;

    /// <summary>Runs where a rename has put a collection's record beside its new folder and not yet moved its results: a test stops there.</summary>
    internal Action? BeforeResultsMove { get; set; }

    /// <summary>Makes sure that a collection exists and that its record agrees with its folder.</summary>
    public bool CreateCollection(string category, string collection) => Try(() => OpenCollection(category, collection));

    /// <inheritdoc cref="GetCollection(EDataPath, string, string)"/>
    public LevelCollectionData? GetCollection(LevelCollectionReference reference) =>
        GetCollection(reference.Path, reference.Category, reference.FolderName);

    /// <summary>A collection's record, corrected against its folder; null when it has none.</summary>
    public LevelCollectionData? GetCollection(EDataPath dataPath, string category, string collection)
    {
        return Try(Read, fallback: null);

        LevelCollectionData? Read()
        {
            if (dataPath == EDataPath.Resources)
                return RecordJson.Parse<LevelCollectionData>(resources.Load(LevelsAsset(category, collection))?.Bytes ?? []);

            if (!File.Exists(RecordPath(category, collection)))
                return null;

            // On a full disk the correction can't be stored, but the collection can still be played.
            var record = ReadCorrectedRecord(category, collection, out var changed);
            if (changed)
                Try(() => WriteRecord(category, collection, record));

            return record;
        }
    }

    /// <inheritdoc cref="SetCollectionData(string, string, LevelCollectionData, bool)"/>
    public bool SetCollectionData(LevelCollectionReference reference, LevelCollectionData data, bool create) =>
        SetCollectionData(reference.Category, reference.FolderName, data, create);

    /// <summary>Replaces a collection's record. Without <paramref name="create"/> there must be one already.</summary>
    public bool SetCollectionData(string category, string collection, LevelCollectionData data, bool create)
    {
        if (create && !CreateCollection(category, collection))
            return false;

        if (Try(() => File.Exists(RecordPath(category, collection)), fallback: false))
            return Try(() => WriteRecord(category, collection, data));

        log.LogWarning("Could not set collection, because it doesnt exist");
        return false;
    }

    /// <summary>Raises a stored collection's version by one.</summary>
    public bool UpdateCollectionVersion(string category, string collection) =>
        ChangeRecord(category, collection, record => record.Version++);

    /// <summary>Whether both the record and the folder are under the data root.</summary>
    public bool DoesCollectionExist(string category, string collection) =>
        PlainName.IsValid(category)
        && PlainName.IsValid(collection)
        && File.Exists(RecordPath(category, collection))
        && Directory.Exists(CollectionFolder(category, collection));

    /// <summary>The collections of a category, in the order of their folder names.</summary>
    public List<LevelCollectionReference> GetCollections(EDataPath dataPath, string category)
    {
        return Try(dataPath == EDataPath.Resources ? ListBuiltIn : ListStored, fallback: new List<LevelCollectionReference>());

        List<LevelCollectionReference> ListBuiltIn() => resources.LoadAll(LevelsAsset(category))
            .Where(asset => asset.Text.Length > 0)
            .Select(asset => new LevelCollectionReference(dataPath, category, asset.Name, asset.Name))
            .ToList();

        List<LevelCollectionReference> ListStored() => StoredFiles.NamesIn(Directory.CreateDirectory(CategoryFolder(category)).FullName)
            .Select(folder => new LevelCollectionReference(dataPath, category, folder, DisplayName(folder)))
            .ToList();

        string DisplayName(string folder) => (LoadRecord(category, folder) ?? RebuildRecord(folder))?.Name ?? folder;

        LevelCollectionData? RebuildRecord(string folder) => Try<LevelCollectionData?>(() => OpenCollection(category, folder), null);
    }

    /// <inheritdoc cref="GetCollectionFolderPath(string, string)"/>
    public string GetCollectionFolderPath(LevelCollectionReference reference) =>
        GetCollectionFolderPath(reference.Category, reference.FolderName);

    /// <summary>A collection's folder under the data root, ending in "/". Throws <see cref="IOException"/> for a refused name.</summary>
    public string GetCollectionFolderPath(string category, string collection) => CollectionFolder(category, collection) + "/";

    /// <summary>Deletes a collection with all its levels, and answers whether it did.</summary>
    public bool RemoveCollection(string category, string collection) => DoesCollectionExist(category, collection) && Try(() =>
    {
        File.Delete(RecordPath(category, collection));
        StoredFiles.DeleteFolder(CollectionFolder(category, collection));
    });

    /// <inheritdoc cref="RenameCollection(string, string, string, bool, bool)"/>
    public bool RenameCollection(LevelCollectionReference reference, string newName, bool moveScores, bool onlyDisplayName) =>
        RenameCollection(reference.Category, reference.FolderName, newName, moveScores, onlyDisplayName);

    /// <summary>Changes either a collection's display name or its folder name, never both. A folder name in use is refused.</summary>
    public bool RenameCollection(string category, string collection, string newName, bool moveScores, bool onlyDisplayName)
    {
        if (onlyDisplayName)
            return ChangeRecord(category, collection, record => record.Name = newName);

        return Try(() => MoveCollection(category, collection, newName, moveScores, renamed: null), fallback: false);
    }

    /// <summary>
    /// Changes a collection's folder name, and gives its record a display name and an online identifier, as one change: the start after
    /// a kill finishes it, results and all, or finds the collection as it was. A folder name in use is refused.
    /// </summary>
    public bool RenameCollection(string category, string collection, string newName, string displayName, string onlineIdentifier) =>
        Try(() => MoveCollection(category, collection, newName, moveScores: true, (displayName, onlineIdentifier)), fallback: false);

    private string CategoryFolder(string category) => $"{GetPersistentDataPath()}/Levels/{Segments(category)}";

    private string CollectionFolder(string category, string collection) => $"{CategoryFolder(category)}/{Segments(collection)}";

    private string RecordPath(string category, string collection) => CollectionFolder(category, collection) + StoredFiles.Extension;

    private LevelCollectionData? LoadRecord(string category, string collection) =>
        LoadOrSetAside(RecordPath(category, collection), StoredFiles.Load<LevelCollectionData>);

    private void WriteRecord(string category, string collection, LevelCollectionData record)
    {
        var path = RecordPath(category, collection);
        SetAsideIfUnreadable(path);
        StoredFiles.Save(path, record);
    }

    /// <summary>The stored record brought in line with the folder, or a new one made from the folder.</summary>
    private LevelCollectionData ReadCorrectedRecord(string category, string collection, out bool changed)
    {
        var folder = CollectionFolder(category, collection);
        if (LoadRecord(category, collection) is not { } record)
        {
            changed = true;
            return new LevelCollectionData(category, collection, author: "", StoredFiles.In(folder), version: 1, onlineIdentifier: "");
        }

        // Until the start after a kill has put them back, the folder lacks levels that are only away.
        if (IsBeingReplaced(category, collection))
        {
            changed = false;
            return record;
        }

        // The check calls any play order but the folder's "modified", and that is not worth a write on every read.
        var listed = record.Levels.Count;
        record.ValidateData(folder);
        changed = record.Levels.Count != listed;
        return record;
    }

    private LevelCollectionData OpenCollection(string category, string collection)
    {
        Directory.CreateDirectory(CollectionFolder(category, collection));
        var record = ReadCorrectedRecord(category, collection, out var changed);
        if (changed)
            WriteRecord(category, collection, record);

        return record;
    }

    private bool ChangeRecord(string category, string collection, Action<LevelCollectionData> change)
    {
        if (GetCollection(EDataPath.PersistentData, category, collection) is not { } record)
            return false;

        change(record);
        return SetCollectionData(category, collection, record, create: false);
    }

    private bool MoveCollection(
        string category, string collection, string newName, bool moveScores, (string Name, string OnlineIdentifier)? renamed)
    {
        var (oldFolder, newFolder) = (CollectionFolder(category, collection), CollectionFolder(category, newName));
        var (oldRecord, newRecord) = (RecordPath(category, collection), RecordPath(category, newName));
        var (hasFolder, hasRecord) = (Directory.Exists(oldFolder), File.Exists(oldRecord));
        if (!(hasFolder || hasRecord) || collection == newName || Path.Exists(newRecord))
            return false;

        // Merely looking for a level leaves an empty folder behind, which is no collection. One with files refuses to go.
        if (Directory.Exists(newFolder))
            Directory.Delete(newFolder, recursive: false);

        if (!hasFolder)
        {
            File.Move(oldRecord, newRecord);
            if (!ApplyRename(category, newName, renamed))
            {
                File.Move(newRecord, oldRecord);
                return false;
            }

            if (moveScores)
                CollectionMoved?.Invoke(category, collection, newName, false);

            return true;
        }

        // What the rest of the rename needs travels inside the folder, so that the start after a kill can finish it.
        var record = hasRecord ? RecordJson.Parse<LevelCollectionData>(File.ReadAllBytes(oldRecord)) : null;
        var pending = new PendingRename
        {
            From = collection,
            Name = renamed?.Name ?? record?.Name ?? "",
            OnlineIdentifier = renamed?.OnlineIdentifier ?? record?.OnlineIdentifier ?? "",
            MovesResults = moveScores,
        };
        StoredFiles.Save($"{oldFolder}/{PendingRenameName}", pending);
        try
        {
            if (hasRecord)
                MoveFolderWithRecord(oldFolder, newFolder, oldRecord, newRecord, moved => Rename(moved, pending));
            else
                Directory.Move(oldFolder, newFolder);
        }
        catch (Exception error) when (SafeFile.IsFileError(error))
        {
            Try(() => File.Delete($"{oldFolder}/{PendingRenameName}"));
            throw;
        }

        FinishRename(category, newName, pending);
        return true;
    }

    // The record travels inside the folder, as an install's does: until it is out again no record names a folder that has gone, to be
    // emptied by the next read, and the start after a kill puts it beside the folder, under the old name or the new.
    private void MoveFolderWithRecord(string oldFolder, string newFolder, string oldRecord, string newRecord, Action<string> change)
    {
        File.Move(oldRecord, $"{oldFolder}/{PendingRecordName}");
        try
        {
            Directory.Move(oldFolder, newFolder);
        }
        catch (Exception error) when (SafeFile.IsFileError(error))
        {
            File.Move($"{oldFolder}/{PendingRecordName}", oldRecord);
            throw;
        }

        BeforeRecordMoves?.Invoke();
        try
        {
            change($"{newFolder}/{PendingRecordName}");
            File.Move($"{newFolder}/{PendingRecordName}", newRecord);
        }
        catch (Exception error) when (SafeFile.IsFileError(error))
        {
            Directory.Move(newFolder, oldFolder);
            File.Move($"{oldFolder}/{PendingRecordName}", oldRecord);
            throw;
        }
    }

    /// <summary>
    /// What follows once a renamed folder and its record stand under the new name. After a kill each step may have been taken already,
    /// and each can be taken again, so the note of what is left goes last.
    /// </summary>
    private void FinishRename(string category, string collection, PendingRename pending, bool afterKill = false)
    {
        if (afterKill)
            ApplyRename(category, collection, (pending.Name, pending.OnlineIdentifier));
        else
            BeforeResultsMove?.Invoke();

        if (pending.MovesResults)
            CollectionMoved?.Invoke(category, pending.From, collection, afterKill);

        Try(() => File.Delete($"{CollectionFolder(category, collection)}/{PendingRenameName}"));
    }

    // A record that can't be read is moved as it is, and set aside by the next read.
    private static void Rename(string recordPath, PendingRename pending)
    {
        if (RecordJson.Parse<LevelCollectionData>(File.ReadAllBytes(recordPath)) is not { } record
            || (record.Name == pending.Name && record.OnlineIdentifier == pending.OnlineIdentifier))
            return;

        (record.Name, record.OnlineIdentifier) = (pending.Name, pending.OnlineIdentifier);
        StoredFiles.Save(recordPath, record);
    }

    private bool ApplyRename(string category, string collection, (string Name, string OnlineIdentifier)? renamed)
    {
        if (renamed is not var (name, onlineIdentifier) || LoadRecord(category, collection) is not { } record)
            return true;

        return (record.Name == name && record.OnlineIdentifier == onlineIdentifier)
            || ChangeRecord(category, collection, each => (each.Name, each.OnlineIdentifier) = (name, onlineIdentifier));
    }
}
