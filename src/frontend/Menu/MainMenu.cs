using Marrowind.Data;
using Marrowind.Frontend.Levels;
using Marrowind.Frontend.Options;
using Marrowind.Frontend.Skins;
using Marrowind.Platform.Devices;
using Marrowind.Platform.Scenes;
using Marrowind.Platform.Timing;
using Marrowind.UI.Controls;

namespace Marrowind.Frontend.Menu;

/// <summary>Switches between the menu's panels, and gives the start panel's buttons their meaning.</summary>
public sealed class MainMenu(
    StartView start, MainMenu.Menu menuToDisplay, Main main, CampaignGate gate, BackgroundReplays replays, IWindow window) : Component
{
    private readonly Dictionary<Menu, Node> panels = new() { [Menu.MainMenu] = start.Root };
    private Menu lastMenu;

    public enum Menu
    {
        MainMenu = 0,
        LevelSelection = 1,
        CustomCampaign = 2,
        SkinSelection = 3,
        OptionSelection = 4,
        CollectionSelection = 5,
        Credits = 6,
        Achievements = 7,
    }

    /// <summary>The panel that is shown.</summary>
    public Menu Current { get; private set; }

    public Signal<Menu> MenuChanged { get; } = new();

    /// <summary>The player has passed the gate to the editor, and no replay is on its way in.</summary>
    public Signal EditorRequested { get; } = new();

    /// <summary>The player has passed the gate to the download by code.</summary>
    public Signal DownloadRequested { get; } = new();

    /// <summary>Takes a switched-off panel into the menu, with the button that leads back out of it.</summary>
    public void AddPanel(Menu menu, Node panel, Button back)
    {
        panels.Add(menu, panel);
        back.OnClick(ReturnToLastMenu);
    }

    /// <summary>Shows that panel alone; none, for a value that has no panel.</summary>
    public void SetMenu(Menu menu)
    {
        // The old panel goes first, so that the new one's selection is the one that stays.
        var shown = panels.GetValueOrDefault(menu);
        foreach (var panel in panels.Values.Where(panel => panel != shown))
            panel.Active = false;
        shown?.Active = true;

        (lastMenu, Current) = (Current, menu);
        MenuChanged.Raise(menu);
    }

    /// <summary>Goes back one panel, but never into collection selection.</summary>
    public void ReturnToLastMenu() => SetMenu(lastMenu == Menu.CollectionSelection ? Menu.MainMenu : lastMenu);

    public void DisplayLevelSelection()
    {
        main.SetToDefaultCollection();
        SetMenu(Menu.LevelSelection);
    }

    public void DisplayEditorMenu()
    {
        if (gate.TryPass())
            replays.Stop(then: EditorRequested.Raise);
    }

    public void ShowDownloadPrompt()
    {
        if (gate.TryPass())
            DownloadRequested.Raise();
    }

    public void DisplayCollectionSelection() => SetMenu(Menu.CollectionSelection);

    public void DisplaySkinMenu() => SetMenu(Menu.SkinSelection);

    public void DisplayAchievements() => SetMenu(Menu.Achievements);

    public void DisplayConfig() => SetMenu(Menu.OptionSelection);

    public void DisplayInfo() => SetMenu(Menu.Credits);

    /// <summary>Minimises the window. Closing it is what quits.</summary>
    public void ExitGame() => window.MoveToBackground();

    protected override void OnCreate()
    {
        start.Play.OnClick(DisplayLevelSelection);
        start.Collections.OnClick(DisplayCollectionSelection);
        start.Editor.OnClick(DisplayEditorMenu);
        start.DownloadCode.OnClick(ShowDownloadPrompt);
        start.Skins.OnClick(DisplaySkinMenu);
        start.Achievements.OnClick(DisplayAchievements);
        start.Options.OnClick(DisplayConfig);
        start.Credits.OnClick(DisplayInfo);
        start.Exit.OnClick(ExitGame);
    }

    protected override void OnStart()
    {
        MenuChanged.Listen(Life, _ => start.ShowGate(gate.IsOpen));
        SetMenu(menuToDisplay);
    }
}
