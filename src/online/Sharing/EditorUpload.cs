using Marrowind.Data.Levels;
using Marrowind.Data.Storage;
using Marrowind.Online.Dialogs;
using Marrowind.Platform.Timing;

namespace Marrowind.Online.Sharing;

/// <summary>The editor's two uploads: logs in, waits for the account's index and sends what is stored.</summary>
public sealed class EditorUpload(OnlineDataManager online, OnlineDialogs dialogs, FileHelper files, Scheduler scheduler)
{
    private const float PollSeconds = 0.25f;
    private const float IndexPatienceSeconds = 30;
    private const float PauseSeconds = 1;

    /// <summary>Uploads a saved level. <paramref name="identified"/> gets its online id, which the next save must keep.</summary>
    public void UploadLevel(Lifetime owner, string levelName, string collectionFolder, Action<string> identified) => WhenReady(owner, () =>
    {
        if (online.UploadLevelFunc(levelName, collectionFolder) is { } onlineID)
            identified(onlineID);
    });

    /// <summary>Uploads a collection. <paramref name="renamed"/> gets the folder that it is in from now on.</summary>
    public void UploadCollection(Lifetime owner, string collectionFolder, Action<string> renamed) => WhenReady(owner, () =>
    {
        var name = files.GetCollection(EDataPath.PersistentData, Categories.Editor, collectionFolder)?.Name ?? collectionFolder;
        renamed(online.UploadCollectionFunc(collectionFolder, name));
    });

    private void WhenReady(Lifetime owner, Action upload)
    {
        if (online.RequestTryLogin(anonOnly: false, displayLoginWindow: true, Start))
            Start(loggedIn: true);

        void Start(bool loggedIn)
        {
            if (loggedIn && !owner.HasEnded)
                scheduler.Run(owner, WaitForNodes(upload));
        }
    }

    private IEnumerable<Wait> WaitForNodes(Action upload)
    {
        // From the start, so that the player can't open another level meanwhile.
        dialogs.Message.Display("Please wait a moment", hideConfirm: true);
        for (var waited = 0f; online.IsIndexing && waited < IndexPatienceSeconds; waited += PollSeconds)
            yield return Wait.Seconds(PollSeconds);

        if (!online.NodesLoaded)
        {
            dialogs.Tell(OnlineDataManager.UploadFailedMessage);
            yield break;
        }

        yield return Wait.Seconds(PauseSeconds);
        dialogs.Message.Hide();
        upload();
    }
}
