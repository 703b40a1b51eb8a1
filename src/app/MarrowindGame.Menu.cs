/*
 * Builds the menu's scene: a backdrop with replays behind it, the start page, and a panel for each
 * further page. WireMenu runs last in the constructor, since it listens to the loader and the
 * results, and registers BuildMenu for the scene. BuildMenu makes the MainMenu object, then each
 * Add method makes a view, puts its behaviour on it and registers its root and back button with
 * that menu under one page. Listeners on objects that outlive the scene use the scene's life, so
 * that they don't reach a backdrop that is gone.
 */
using Marrowind.Art.Interface;
using Marrowind.Art.Music;
using Marrowind.Art.Tilesets;
using Marrowind.Data.Settings;
using Marrowind.Frontend.Achievements;
using Marrowind.Frontend.Collections;
using Marrowind.Frontend.Credits;
using Marrowind.Frontend.Levels;
using Marrowind.Frontend.Menu;
using Marrowind.Frontend.Options;
using Marrowind.Frontend.Presentation;
using Marrowind.Frontend.Skins;
using Marrowind.Online.Sharing;
using Marrowind.Platform.Scenes;
using Marrowind.UI.Controls;
using Marrowind.UI.Sound;

namespace Marrowind.App;

// The menu's scene, and the ways back to it.
public sealed partial class MarrowindGame
{
    /// <summary>
    /// Made once for the run rather than with the option panel, so each build of the menu's scene
    /// hands the same object to its options.
    /// </summary>
    private TogglePostProcessing postProcessing = null!;

    public MenuLoader Menus { get; private set; } = null!;

    private void WireMenu()
    {
        postProcessing = new TogglePostProcessing(Data.Config, host.Engine.Graphics);
        Menus = new MenuLoader(host.Engine.Scenes);
        // The flag picks the page: true opens the level selection, false the main page.
        Loader.MenuRequested.Listen(WholeRun, toLevels => Menus.Load(toLevels ? MainMenu.Menu.LevelSelection : MainMenu.Menu.MainMenu));
        Results.Won.Listen(WholeRun, new CampaignCompletion(Loader, Data.Statistics).OnLevelWon);
        host.Engine.Scenes.Register(MenuLoader.SceneName, BuildMenu);
    }

    private void BuildMenu(Scene scene)
    {
        // Takes a single number from the host's random as a seed. The backdrop and the replays
        // then share this generator, and their draws don't move the host's own sequence on.
        var random = new Random(host.Random.Next());
        var node = scene.Add("Main Menu");
        node.Add(new PlayMusic(Interface.Sound, Soundtrack.Menu));
        var backdrop = node.Add(new MenuBackdrop(Skin, Data.Main, Blocks, Interface.Screen, random));
        var replays = node.Add(new BackgroundReplays(Data.Files, Replays, Loader, host.Engine.Scenes, random));
        // The two listeners are a pair: the blackout begins when a replay finishes and ends when a
        // scene has loaded, whichever scene that is. Without the second the backdrop would stay
        // dark.
        Replays.Finished.Listen(scene.Life, backdrop.BeginBlackout);
        host.Engine.Scenes.SceneLoaded.Listen(scene.Life, _ => backdrop.EndBlackout());

        var start = new StartView(Interface.Kit, scene, Skin, Data.Main);
        start.Root.Add(new IdleFade(host.Engine.Input, Interface.Navigation, start.Group, backdrop.Shade));
        // A button is added only for a page that is set, here and in the collection panel, so a
        // click can't ask for an address that is missing.
        var pages = new WebPages(host.Browser, settings.MakerPage, settings.CommunityPage);
        if (pages.HasMakerPage)
            start.AddMakerButton().OnClick(pages.OpenTarnbeckURL);

        var gate = new CampaignGate(Data.Scores, Interface.Confirmation);
        // The page to show comes from the loader, which outlives the scene and so can carry the
        // choice across the load.
        var menu = node.Add(new MainMenu(start, Menus.MenuToDisplay, Data.Main, gate, replays, host.Window));
        // The veil is for every page but the main one: the level selection gives true and shows
        // it, the main page gives false and takes it away.
        menu.MenuChanged.Listen(scene.Life, shown => backdrop.ShowVeil(shown != MainMenu.Menu.MainMenu));
        node.Add(new DownloadOpener(menu, DownloadByCode, Data.Main, Loader));
        menu.EditorRequested.Listen(scene.Life, () => Editor.LoadEditor());

        AddCollectionPanel(scene, menu, pages);
        AddLevelPanel(scene, menu);
        AddOptionPanel(scene, menu);
        AddShowcasePanels(scene, menu);
    }

    private void AddCollectionPanel(Scene scene, MainMenu menu, WebPages pages)
    {
        var view = new CollectionSelectionView(Interface.Kit, scene);
        if (pages.HasCommunityPage)
            view.AddCommunityButton().OnClick(pages.OpenRedditURL);

        // A service named "Attic" gives "LOG IN TO ATTIC" when no text is set. The invariant upper
        // case keeps the letters the same in every culture; Turkish rules would put a dot on the
        // I.
        var loginText = settings.CloudLoginText ?? $"LOG IN TO {settings.CloudServiceName.ToUpperInvariant()}";
        var catalog = new CollectionCatalog(Data.Files, Data.Scores, Online, loginText);
        var actions = new CollectionActions(Data.Files, Online, CodePrompt, OnlineDialogs, log);
        // The panel doesn't get the menu itself, only a callback that moves on to the level
        // selection.
        view.Root.Add(new CollectionSelection(view, catalog, actions, Online, Data.Main, () => menu.SetMenu(MainMenu.Menu.LevelSelection)));
        menu.AddPanel(MainMenu.Menu.CollectionSelection, view.Root, view.Back);
    }

    private void AddLevelPanel(Scene scene, MainMenu menu)
    {
        var view = new LevelSelectionView(Interface.Kit, scene);
        view.Root.AddChild("Behaviour")
            .Add(new LevelSelection(view, Data.Main, Data.Files, Data.Scores, Loader, Interface.Confirmation, Interface.Sound));
        // The handler is bound to the service that exists now, so WireGamesService must have run
        // before the scene is built.
        view.LeaderboardButton.OnClick(GamesService.DisplayLeaderboard);
        menu.AddPanel(MainMenu.Menu.LevelSelection, view.Root, view.Back);
    }

    private void AddOptionPanel(Scene scene, MainMenu menu)
    {
        var view = new OptionsView(Interface.Kit, scene);
        // Three behaviours share this one view and divide its controls: the display options take
        // resolution and full screen, the online options the cloud and sync buttons.
        view.Root.Add(new OptionSelection(view, Data.Config, Interface.Sound, postProcessing, host.Window));
        view.Root.Add(new DisplayOptions(view.Resolution, view.FullScreen, Data.Config, host.Window, Interface.Confirmation));
        view.Root.Add(new OnlineOptions(view.CloudButton, view.SyncButton, Online, GamesService));
        menu.AddPanel(MainMenu.Menu.OptionSelection, view.Root, view.Back);
    }

    private void AddShowcasePanels(Scene scene, MainMenu menu)
    {
        var skins = new SkinsView(Interface.Kit, scene, Data.Main, Blocks);
        skins.Root.Add(new SkinSelection(skins, Data.Main, menu, Interface.Confirmation));
        menu.AddPanel(MainMenu.Menu.SkinSelection, skins.Root, skins.Back);

        var achievements = new AchievementsView(Interface.Kit, scene);
        achievements.Root.Add(new AchievementSelection(achievements, Data.Statistics.Achievements, Interface.Confirmation));
        menu.AddPanel(MainMenu.Menu.Achievements, achievements.Root, achievements.Back);

        // The names are taken from the coarse set alone, so a sprite that is only in the sharp set
        // isn't among them. Both sets are handed over whole, each under its own label.
        var sheets = new SpriteQualityManager(
            [.. MenuSprites.Coarse.Select(sprite => sprite.Name)], [new("Coarse", MenuSprites.Coarse), new("Sharp", MenuSprites.Sharp)]);
        var credits = new CreditsSelection(Interface.Kit, scene, Skin, sheets);
        menu.AddPanel(MainMenu.Menu.Credits, credits.Root, credits.Back);
    }
}
