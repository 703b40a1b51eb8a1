using Marrowind.Data.Levels;
using Marrowind.Data.Storage;
using Marrowind.Online.Cloud;
using Marrowind.Online.Sharing;
using Marrowind.Platform.Timing;
using Microsoft.Extensions.Logging;
using Zelqo.Web.Vaultwire;

namespace Marrowind.Online;

// Fetching what others shared, and getting back or removing the player's own uploads.
public sealed partial class OnlineDataManager
{
    /// <summary>The temporary collection that holds the last level that was downloaded on its own.</summary>
    public const string DownloadsCollection = "Downloads";

    private const string DownloadingText = "Downloading...";
    private const string InstallingText = "Installing...";
    private const string TransferFailedMessage = "Download Failed";
    private const string CancelledMessage = "Download cancelled";
    private const string TooSlowMessage = "The download took too long";

    // A real share is a few hundred kilobytes, which even a poor mobile connection brings at many times this rate.
    private const long SlowestBytesPerSecond = 16 * 1024;

    // Asking for the file's address may take a few tries, each with its own wait, before the first byte comes.
    private const float LeastDownloadSeconds = 120;

    /// <summary>The kind of file that a link offers.</summary>
    public enum DownloadType
    {
        ZipCollection = 0,
        LevelPackage = 1,
        Level = 2,
        None = 3,

        /// <summary>The link could not be listed.</summary>
        Error = 4,
    }

    /// <summary>Finds the newest level, package or archive behind a link.</summary>
    public async Task<(DownloadType Type, INode? Node)> GetURLFile(string url)
    {
        if (await ListLink(url) is not { } listing)
            return (DownloadType.Error, null);

        var node = SharedFile.Newest(listing);
        return (SharedFile.TypeOf(node?.Name), node);
    }

    /// <summary>Downloads and installs what <see cref="GetURLFile"/> found behind a link. A failure is shown, and answers null.</summary>
    public Task<InstalledDownload?> InstallFromURL(DownloadType type, INode? node, string link) =>
        dialogs.Transfer(DownloadingText, async (progress, back) =>
        {
            if (node is null || type is DownloadType.None or DownloadType.Error)
            {
                log.LogError("Nothing to download");
                return null;
            }

            var download = await DownloadNodeFile(node, progress, back);
            if (download.Path is not { } path)
                return Refuse(download.IsCancelled ? CancelledMessage : TransferFailedMessage);

            if (type != DownloadType.Level)
            {
                var collection = await InstallCollection(path, Categories.Online, link, progress, back);
                return collection is { } installed ? new InstalledDownload(installed) : null;
            }

            var level = await workers.Run(life, () => SharedFile.InstallLevel(files, path, DownloadsCollection));
            files.ClearTempDirectory();
            return level is null
                ? Refuse(InstallFailedMessage(type))
                : new InstalledDownload(new(EDataPath.PersistentData, Categories.Temp, DownloadsCollection, DownloadsCollection), level);
        });

    /// <summary>Downloads another player's collection into the online category. Failures are shown; the callback always runs.</summary>
    public void DownloadUrlCollection(string entry, Action done) => DownloadCollectionGlobal(entry, local: false, done);

    /// <summary>Downloads and installs a collection. Failures are shown.</summary>
    /// <param name="key">The name of one of the player's own cloud folders, or else a share link.</param>
    /// <param name="local">Whether it is the player's own, which goes back among the editor's collections.</param>
    /// <param name="done">Called when all is over, whatever came of it.</param>
    public void DownloadCollectionGlobal(string key, bool local, Action done) => workers.Start(async () =>
    {
        // Another player's share installs under the progress dialog, which going back can still cancel.
        var own = await dialogs.Transfer(DownloadingText, async (progress, back) =>
        {
            var (message, path, isCancelled) = await DownloadCollection(key, local, progress, back);
            if (path is null)
                dialogs.Tell(local && !isCancelled ? "Download failed... " + message : message);
            else if (!local)
                await InstallShared(path, link: key, progress, back);

            return local ? path : null;
        });

        if (own is not null)
            await InstallOwn(own);

        done();
    });

    /// <summary>Deletes one of the player's uploads for good, by the name of its cloud folder, and tells whether it did.</summary>
    public void RemoveCollectionGlobal(string key, Action<bool> done) =>
        workers.Start(async () => done(await dialogs.WaitFor("Removing...", () => RemoveCollection(key))));

    private static string InstallFailedMessage(DownloadType type) =>
        type == DownloadType.ZipCollection ? "Something went wrong..." : "Error: Failed to install levels...";

    private async Task<bool> RemoveCollection(string key)
    {
        if (index?.FindFolder(CloudIndex.PathOfCollection(key)) is not { } folder || !await RemoveNodeTask(folder))
            return false;

        index?.RemoveCollection(key);
        Changed.Raise();
        return true;
    }

    private async Task<Download> DownloadCollection(string key, bool local, IProgress<double> progress, CancellationToken back)
    {
        if (!local)
            return await DownloadUrlCollection(key, progress, back);

        var stem = $"{CloudIndex.PathOfCollection(key)}/{key}";
        var node = index?.Find(stem + LevelCollectionPackage.Extension) ?? index?.Find(stem + DirectoryArchive.CollectionExtension);
        return node is null ? new Download("Node reference not found") : await DownloadNodeFile(node, progress, back);
    }

    private async Task<Download> DownloadUrlCollection(string url, IProgress<double> progress, CancellationToken back)
    {
        var listing = await ListLink(url, back);

        // Whatever the listing came to, what the player asked for last is to stop.
        if (back.IsCancellationRequested)
            return Cancelled;

        if (listing is null)
            return new Download("The provided link is invalid or expired.");

        if (SharedFile.PackageOrFirst(listing) is not { } node)
            return new Download("Filenode is null");

        if (index?.FindFolder(CloudIndex.PathOfCollection(Path.GetFileNameWithoutExtension(node.Name ?? ""))) is not null)
            return new Download("This level is already in your library. Please obtain it through the editor tab.");

        var download = await DownloadNodeFile(node, progress, back);
        return download is { Path: null, IsCancelled: false } ? new Download(TransferFailedMessage) : download;
    }

    private async Task<List<INode>?> ListLink(string url, CancellationToken back = default)
    {
        var listing = cloud.Call(client => client.GetNodesFromLink(new Uri(url), back).ToList());
        return await Attempt($"Listing {ShareCode.WithoutKey(url, Settings)}", listing) ? listing.Result : null;
    }

    /// <summary>Downloads a file into the emptied temp folder, under its own name. One that is cancelled or too slow leaves nothing.</summary>
    private async Task<Download> DownloadNodeFile(INode node, IProgress<double> progress, CancellationToken back)
    {
        // Whoever shared the file chose its name.
        if (!PlainName.IsValidFileName(node.Name))
        {
            log.LogWarning("A shared file was refused for its name");
            return new Download("The file's name can't be used");
        }

        files.ClearTempDirectory();
        var path = files.GenerateTempFilePath(node.Name!);

        // A service that keeps sending a byte now and then never stalls; this ends it on the game's own clock.
        using var stop = CancellationTokenSource.CreateLinkedTokenSource(back);
        var isTooSlow = false;
        var limit = scheduler.AfterRealTime(life, TimeLimitSeconds(node.Size), () =>
        {
            isTooSlow = true;
            stop.Cancel();
        });
        var transfer = cloud.Call(client => client.DownloadFileAsync(node, path, progress, stop.Token).GetAwaiter().GetResult());
        var isDone = await Attempt("The download", transfer);
        limit.Cancel();
        if (back.IsCancellationRequested || isTooSlow)
        {
            // It may have been whole just as it was given up.
            files.ClearTempDirectory();
            return back.IsCancellationRequested ? Cancelled : new Download(TooSlowMessage);
        }

        return isDone ? new Download("", path) : new Download(transfer.Exception!.InnerException!.Message);
    }

    private static float TimeLimitSeconds(long declaredSize) =>
        LeastDownloadSeconds + (float)Math.Clamp(declaredSize, 0, CloudConnection.LargestDownload) / SlowestBytesPerSecond;

    private Task<LevelCollectionReference?> InstallOwn(string path) =>
        dialogs.WaitFor("Unpacking...", () => InstallCollection(path, Categories.Editor, link: null, progress: null, CancellationToken.None));

    private async Task InstallShared(string path, string link, IProgress<double> progress, CancellationToken back)
    {
        var type = SharedFile.TypeOf(path);
        if (type is not (DownloadType.LevelPackage or DownloadType.ZipCollection))
        {
            files.ClearTempDirectory();
            dialogs.Tell("Download failed...");
        }
        else if (await InstallCollection(path, Categories.Online, link, progress, back) is not null && type == DownloadType.ZipCollection)
        {
            log.LogInformation("Should have unpacked a new collection");
        }
    }

    /// <summary>Installs on a worker, since thousands of levels take a while to write. Failures are shown.</summary>
    /// <param name="link">The link it came by, which is recorded; null for one of the player's own.</param>
    /// <param name="progress">When given, the progress dialog shows the install, which <paramref name="back"/> can give up.</param>
    private async Task<LevelCollectionReference?> InstallCollection(
        string path, string category, string? link, IProgress<double>? progress, CancellationToken back)
    {
        // The record says where it came from. The key would open all that its author puts there later.
        var origin = link is null ? null : ShareCode.WithoutKey(link, Settings);
        if (progress is not null)
            dialogs.Progress.Retitle(InstallingText);

        LevelCollectionReference? installed;
        try
        {
            installed = await workers.Run(life, () => SharedFile.InstallCollection(files, path, category, origin, new Steps(progress, back)));
        }
        catch (OperationCanceledException)
        {
            files.ClearTempDirectory();
            dialogs.Tell(CancelledMessage);
            return null;
        }

        files.ClearTempDirectory();
        if (installed is null)
            dialogs.Tell(InstallFailedMessage(SharedFile.TypeOf(path)));

        return installed;
    }

    private InstalledDownload? Refuse(string message)
    {
        dialogs.Tell(message);
        return null;
    }

    private static Download Cancelled => new(CancelledMessage, IsCancelled: true);

    /// <summary>Where a file was downloaded to, or why it wasn't.</summary>
    private readonly record struct Download(string Message, string? Path = null, bool IsCancelled = false);
}
