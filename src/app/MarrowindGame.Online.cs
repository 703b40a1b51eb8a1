/*
 * Wires the sharing of collections through the cloud and the games service with its leaderboard.
 * The two methods run at different points of the constructor: WireSharing needs only the
 * interface, the data and the preferences, while WireGamesService listens to the results and so
 * must follow WirePlay. Windows are built in the persistent scene and the work is tied to the
 * whole run, so both carry on when the scene changes.
 */
using Marrowind.Online;
using Marrowind.Online.Cloud;
using Marrowind.Online.Dialogs;
using Marrowind.Online.Games;
using Marrowind.Online.Sharing;

namespace Marrowind.App;

// Sharing through the cloud, and the games service.
public sealed partial class MarrowindGame
{
    /// <summary>
    /// Like the other properties here, null until its wiring method has run, and for good in a game
    /// that finds the data root in use.
    /// </summary>
    public OnlineDialogs OnlineDialogs { get; private set; } = null!;

    public OnlineDataManager Online { get; private set; } = null!;

    public CodePrompt CodePrompt { get; private set; } = null!;

    public DownloadByCode DownloadByCode { get; private set; } = null!;

    public EditorUpload EditorUpload { get; private set; } = null!;

    public OnlineServiceManager GamesService { get; private set; } = null!;

    internal FolderGamesService GamesServiceFolder { get; private set; } = null!;

    private void WireSharing()
    {
        var (kit, home, workers, scheduler) = (Interface.Kit, host.Engine.Scenes.Persistent, host.Engine.Workers, host.Engine.Scheduler);
        var cloud = new CloudSettings(settings.CloudServiceName, settings.CloudApiUri, settings.CloudWebUri, settings.CloudApplicationKey);
        OnlineDialogs = new OnlineDialogs(
            Interface.Confirmation, Interface.Notice, new LoginWindow(kit, home, cloud, host.Browser), new DownloadWindow(kit, home),
            new UploadCompleteWindow(kit, home, host.Clipboard));

        // Built from the bottom up: connection and saved login first, then the manager that joins
        // them, then the prompt, download and upload that use the manager.
        var connection = new CloudConnection(cloud, host.Reachability, workers, WholeRun);
        var savedLogin = new SavedLogin(host.Credentials, Preferences, workers, WholeRun);
        Online = new OnlineDataManager(connection, savedLogin, OnlineDialogs, Data.Files, Data.Main, workers, scheduler, WholeRun, log);
        CodePrompt = new CodePrompt(Online, Interface.Confirmation, Interface.SetName, host.Clipboard, log);
        DownloadByCode = new DownloadByCode(Online, CodePrompt, OnlineDialogs, workers);
        EditorUpload = new EditorUpload(Online, OnlineDialogs, Data.Files, scheduler);
    }

    private void WireGamesService()
    {
        // One object under two names: the property shows the folder service itself, and the
        // manager below works through the same instance.
        var service = GamesServiceFolder = new FolderGamesService(settings.GamesServiceFolder, Environment.UserName);
        var leaderboard = new LeaderboardWindow(Interface.Kit, host.Engine.Scenes.Persistent);
        GamesService = new OnlineServiceManager(
            service, settings.LeaderboardId, leaderboard, Interface.Confirmation, Data.Sync, Data.Statistics, host.WallClock,
            host.Engine.Workers, host.Engine.Scheduler, WholeRun, log);
        Results.FirstCompletion.Listen(WholeRun, GamesService.LScore);
        GamesService.LoginGooglePlayGames();
    }
}
