using Marrowind.Data.Levels;
using Marrowind.Online.Cloud;
using Marrowind.Online.Sharing;
using Marrowind.Platform.Storage;
using Microsoft.Extensions.Logging;
using Zelqo.Web.Vaultwire;

namespace Marrowind.Online;

// Sharing the editor's levels and collections.
public sealed partial class OnlineDataManager
{
    public const string UploadFailedMessage = "Failed to upload collection.";

    private const string UploadedMessage =
        "Unload Completed! The code below has been added to your clipboard. Use it to share with friends!";

    /// <summary>Uploads a stored level and shows its share code, which the callback gets too: empty when there is none.</summary>
    /// <returns>The online id that the level's file has now; null when the upload didn't start.</returns>
    public string? UploadLevelFunc(string levelName, string collectionName, Action<string>? url = null)
    {
        var onlineID = CanUpload() ? OrTellFailure(IdentifyLevel(levelName, collectionName)) : null;
        if (onlineID is null)
            url?.Invoke("");
        else
            Share(progress => UploadLevelPublic(onlineID, levelName, collectionName, progress), url);

        return onlineID;
    }

    /// <summary>Uploads a collection and shows its share code.</summary>
    /// <returns>The collection's folder from now on: its first upload renames it, also one that goes on to fail.</returns>
    public string UploadCollectionFunc(string activeCollectionFolder, string activeCollectionName, Action<bool>? callback = null)
    {
        var reference = new LevelCollectionReference(
            EDataPath.PersistentData, Categories.Editor, activeCollectionFolder, activeCollectionName);
        var folder = CanUpload() ? OrTellFailure(IdentifyCollection(reference)) : null;
        if (folder is null)
        {
            callback?.Invoke(false);
            return activeCollectionFolder;
        }

        Share(progress => UploadCollectionPublic(reference with { FolderName = folder }, progress), code => callback?.Invoke(code != ""));
        return folder;
    }

    /// <summary>Uploads a stored level without any dialog, and answers its folder's link; null after a failure.</summary>
    public async Task<Uri?> UploadLevelPublic(string onlineID, string name, string collection, IProgress<double> progress) =>
        Uploader() is { } uploader ? await UploadLevel(uploader, onlineID, name, collection, progress) : null;

    /// <summary>Uploads a collection without any dialog, and answers its folder's link; null after a failure.</summary>
    public async Task<Uri?> UploadCollectionPublic(LevelCollectionReference reference, IProgress<double> progress) =>
        Uploader() is { } uploader ? await UploadCollection(uploader, reference, progress) : null;

    /// <summary>Uploads an archive of the whole data root in place of the last one, and answers whether it did.</summary>
    public async Task<bool> BackupSaveData()
    {
        if (Uploader() is not { } uploader)
            return false;

        var archive = "";
        await files.CompressAndReturnSaveData(path => archive = path);
        if (archive.Length == 0)
            return false;

        log.LogInformation("Compressed files");
        return await uploader.UploadFile(archive, CloudIndex.RootFolder + "/Backup", new Progress<double>()) is not null;
    }

    private bool CanUpload()
    {
        if (!RequireInternet())
            return false;

        if (State == LoginState.Anonymous)
            RequestTryLogin(anonOnly: false, displayLoginWindow: true);
        else if (State == LoginState.Offline)
            dialogs.Tell("You are currently offline.");

        return State == LoginState.Account;
    }

    private string? OrTellFailure(string? identifier)
    {
        if (identifier is null)
            dialogs.Tell(UploadFailedMessage);

        return identifier;
    }

    /// <summary>The level's online id, which is made and stored if need be.</summary>
    private string? IdentifyLevel(string name, string collection)
    {
        if (files.ObtainLevel(EDataPath.PersistentData, Categories.Editor, collection, name, out _) is not { } level)
        {
            log.LogWarning("Level was empty or corrupt.");
            return null;
        }

        // Levels used to keep their link or their code here.
        if (level.OnlineID is not ("" or ['#', ..]) && !level.OnlineID.StartsWith("https", StringComparison.Ordinal))
            return level.OnlineID;

        level.OnlineID = Guid.NewGuid().ToString();
        return files.SaveLevel(level, name, Categories.Editor, collection, createCollection: false) ? level.OnlineID : null;
    }

    /// <summary>The collection's folder, which is first renamed after a new online identifier if the collection has none.</summary>
    private string? IdentifyCollection(LevelCollectionReference reference)
    {
        if (files.GetCollection(reference) is not { } record)
            return null;

        if (record.OnlineIdentifier.Length > 0)
            return reference.FolderName;

        // The folder takes the identifier's name as the record takes the identifier, in one step, which a kill can't split.
        var identifier = $"{record.Name}-{Guid.NewGuid()}";
        var renamed = reference with { FolderName = identifier };
        if (!files.RenameCollection(reference.Category, reference.FolderName, identifier, record.Name, identifier))
            return null;

        main.SetActiveCollection(renamed);
        return renamed.FolderName;
    }

    private void Share(Func<IProgress<double>, Task<Uri?>> upload, Action<string>? done) => workers.Start(async () =>
    {
        var link = await dialogs.Transfer("Uploading...", upload);
        var code = link is null ? "" : ShareCode.FromLink(link, Settings);
        if (link is null)
            dialogs.Tell(UploadFailedMessage);
        else
            dialogs.ShareCode.Display(code, UploadedMessage);

        done?.Invoke(code);
    });

    private async Task<Uri?> UploadLevel(
        CloudUploader uploader, string onlineID, string name, string collection, IProgress<double> progress)
    {
        if (files.ObtainLevelRaw(EDataPath.PersistentData, Categories.Editor, collection, name, out _) is not { } bytes)
        {
            log.LogWarning("Upload failed");
            return null;
        }

        // The cloud file is named after the local one, so each copy needs a folder of its own.
        var copy = $"{files.GenerateTempFilePath(Guid.NewGuid().ToString())}/{name}{SharedFile.LevelExtension}";
        try
        {
            SafeFile.Write(copy, bytes);
        }
        catch (Exception error) when (SafeFile.IsFileError(error))
        {
            log.LogWarning("Upload failed: {Reason}", error.Message);
            return null;
        }

        var folderPath = $"{CloudIndex.LevelPath}/{onlineID}-{name}";
        log.LogInformation("Uploading level to folder nodepath: {Folder}", folderPath);
        log.LogInformation("Uploading level to file nodepath: {Folder}/{File}", folderPath, Path.GetFileName(copy));
        return (await uploader.UploadFile(copy, folderPath, progress))?.FolderLink;
    }

    private async Task<Uri?> UploadCollection(CloudUploader uploader, LevelCollectionReference reference, IProgress<double> progress)
    {
        var package = files.GenerateTempFilePath(reference.FolderName + LevelCollectionPackage.Extension);
        if (!files.GenerateCollectionPackage(reference, package))
            return null;

        if (await uploader.UploadFile(package, CloudIndex.PathOfCollection(reference.FolderName), progress) is not { } uploaded)
            return null;

        index?.AddCollection(reference.FolderName);
        Changed.Raise();
        return uploaded.FolderLink;
    }

    private CloudUploader? Uploader()
    {
        if (index is not null)
            return new CloudUploader(cloud, index, log);

        log.LogWarning("Nodes are not loaded yet");
        return null;
    }

    /// <summary>A file that has been uploaded, its folder, and the link that lets anyone read that folder.</summary>
    public sealed record UploadNodes(INode FolderNode, INode UploadNode, Uri FolderLink);
}
