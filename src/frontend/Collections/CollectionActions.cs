using Marrowind.Data.Levels;
using Marrowind.Data.Storage;
using Marrowind.Online;
using Marrowind.Online.Dialogs;
using Marrowind.Online.Sharing;
using Marrowind.Platform.Timing;
using Microsoft.Extensions.Logging;

namespace Marrowind.Frontend.Collections;

/// <summary>What the collection screen does to collections, with its questions and messages.</summary>
public sealed class CollectionActions(FileHelper files, OnlineDataManager online, CodePrompt prompt, OnlineDialogs dialogs, ILogger log)
{
    private const string RemoveFromCloudQuestion = "WARNING this will remove it from the internet. Do you want to continue?";
    private const string RemovalFailedMessage = "Failed to remove collection.";

    /// <summary>Raised when an action is over that may have changed what there is to list.</summary>
    public Signal Finished { get; } = new();

    public void LogIn() => online.RequestTryLogin(anonOnly: false, displayLoginWindow: false, _ => Finished.Raise());

    /// <summary>Asks for a code and downloads the collection behind it.</summary>
    public void ShowDownloadPrompt(Lifetime owner) =>
        prompt.Show(owner, canDismissWait: true, link => online.DownloadUrlCollection(link, Finished.Raise));

    /// <summary>Fetches one of the player's own uploads, by the name of its cloud folder.</summary>
    public void DownloadPersonalCollection(string key)
    {
        if (online.RequireInternet())
            online.DownloadCollectionGlobal(key, local: true, Finished.Raise);
    }

    public void UploadCurrentCollection(LevelCollectionReference collection) =>
        online.UploadCollectionFunc(collection.FolderName, collection.CollectionName, _ => Finished.Raise());

    /// <summary>Replaces a collection that the player uploaded with what is in the cloud.</summary>
    public void RefreshSelectedCollection(LevelCollectionReference collection)
    {
        // A downloaded collection has its author's identifier, and is no upload of this player's.
        if (collection.Category == Categories.Editor && files.GetCollection(collection)?.OnlineIdentifier == collection.FolderName)
        {
            const string Question = "WARNING: This will overwrite your current collection. Are you sure you want to continue?";
            dialogs.Message.Ask(Question, () => DownloadPersonalCollection(collection.FolderName), destructive: true);
            return;
        }

        log.LogInformation("Online collection");
        dialogs.Announce(collection.CollectionName, "Only your own uploads can be restored.");
    }

    /// <summary>Removes an entry from where it is: this device, or the cloud.</summary>
    public void RemoveCurrentCollection(CollectionEntry entry)
    {
        var collection = entry.Reference;
        if (!entry.IsInCloud)
            dialogs.Message.Ask("Are you sure that you want to remove this collection?", RemoveFromDevice, destructive: true);
        else if (online.RequireInternet())
            dialogs.Message.Ask(RemoveFromCloudQuestion, RemoveFromCloud, destructive: true);

        void RemoveFromDevice()
        {
            if (!files.RemoveCollection(collection.Category, collection.FolderName))
                dialogs.Tell(RemovalFailedMessage);

            Finished.Raise();
        }

        void RemoveFromCloud() => online.RemoveCollectionGlobal(collection.FolderName, removed =>
        {
            dialogs.Tell(removed ? "Sucessfully removed collection." : RemovalFailedMessage);
            Finished.Raise();
        });
    }
}
