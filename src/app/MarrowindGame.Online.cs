using System.Diagnostics.CodeAnalysis;
using Marrowind.App.Settings;
using Marrowind.Frontend.Collections;
using Marrowind.Online;
using Marrowind.Online.Cloud;
using Marrowind.Online.Dialogs;
using Marrowind.Online.Games;
using Marrowind.Online.Sharing;
using Marrowind.Platform.Scenes;
using Marrowind.UI.Controls;

namespace Marrowind.App;

// Sharing through the cloud, and the games service.
public sealed partial class MarrowindGame
{
    private string loginText;
    private Uri? communityPage;

    public OnlineDialogs OnlineDialogs { get; private set; }

    public OnlineDataManager Online { get; private set; }

    public CodePrompt CodePrompt { get; private set; }

    public DownloadByCode DownloadByCode { get; private set; }

    public EditorUpload EditorUpload { get; private set; }

    public OnlineServiceManager GamesService { get; private set; }

    /// <summary>Adds the collection screen to the menu's scene, switched off.</summary>
    private Node AddCollectionPanel(Scene scene, Action openLevels, Action back)
    {
        var view = new CollectionSelectionView(Interface.Kit, scene, communityPage is { } page ? () => host.Browser.Open(page) : null);
        view.Back.OnClick(back);
        var catalog = new CollectionCatalog(Data.Files, Data.Scores, Online, loginText);
        var actions = new CollectionActions(Data.Files, Online, CodePrompt, OnlineDialogs, log);
        view.Root.Add(new CollectionSelection(view, catalog, actions, Online, Data.Main, openLevels));
        return view.Root;
    }

    [MemberNotNull(nameof(loginText))]
    [MemberNotNull(nameof(OnlineDialogs), nameof(Online), nameof(CodePrompt), nameof(DownloadByCode), nameof(EditorUpload))]
    private void WireSharing(AppSettings settings)
    {
        var (kit, home, workers, scheduler) = (Interface.Kit, host.Engine.Scenes.Persistent, host.Engine.Workers, host.Engine.Scheduler);
        var cloud = new CloudSettings(settings.CloudServiceName, settings.CloudApiUri, settings.CloudWebUri, settings.CloudApplicationKey);
        OnlineDialogs = new OnlineDialogs(
            Interface.Confirmation, Interface.Notice, new LoginWindow(kit, home, cloud, host.Browser), new DownloadWindow(kit, home),
            new UploadCompleteWindow(kit, home, host.Clipboard));

        var connection = new CloudConnection(cloud, host.Reachability, workers, WholeRun);
        var savedLogin = new SavedLogin(host.Credentials, Preferences, workers, WholeRun);
        Online = new OnlineDataManager(connection, savedLogin, OnlineDialogs, Data.Files, Data.Main, workers, scheduler, WholeRun, log);
        CodePrompt = new CodePrompt(Online, Interface.Confirmation, Interface.SetName, host.Clipboard, log);
        DownloadByCode = new DownloadByCode(Online, CodePrompt, OnlineDialogs, workers);
        EditorUpload = new EditorUpload(Online, OnlineDialogs, Data.Files, scheduler);
        loginText = settings.CloudLoginText ?? $"LOG IN TO {cloud.ServiceName.ToUpperInvariant()}";
        communityPage = settings.CommunityPage;
    }

    [MemberNotNull(nameof(GamesService))]
    private void WireGamesService(AppSettings settings)
    {
        var service = new FolderGamesService(settings.GamesServiceFolder, Environment.UserName);
        var leaderboard = new LeaderboardWindow(Interface.Kit, host.Engine.Scenes.Persistent);
        GamesService = new OnlineServiceManager(
            service, settings.LeaderboardId, leaderboard, Interface.Confirmation, Data.Sync, Data.Statistics, host.WallClock,
            host.Engine.Workers, host.Engine.Scheduler, WholeRun, log);
        Results.FirstCompletion.Listen(WholeRun, GamesService.LScore);
        GamesService.Login();
    }
}
