/*
 * Builds the collection screen once and afterwards only changes what its parts show; the decisions
 * are left to CollectionSelection, which listens to the buttons exposed here. ShowTab comes first
 * and sets the open tab, ShowPage then fills the fixed set of tiles, and ShowChoice marks the
 * chosen one and renames the main button. SelectStart relies on both earlier steps, as it looks at
 * the first tile and falls back on the open tab.
 */
using Marrowind.Art.Interface;
using Marrowind.Platform.Graphics;
using Marrowind.Platform.Input;
using Marrowind.Platform.Scenes;
using Marrowind.Platform.Text;
using Marrowind.UI;
using Marrowind.UI.Controls;
using Marrowind.UI.Looks;
using Marrowind.UI.Widgets;
using static Marrowind.Frontend.Collections.CollectionSelection;

namespace Marrowind.Frontend.Collections;

/// <summary>The layout of the collection screen: tabs over a page of tiles, and beside them what can be done with the chosen one.</summary>
public sealed class CollectionSelectionView
{
    /// <summary>
    /// Two rows of three. CollectionSelection cuts its list by the same constant, so pages and
    /// tiles can't drift apart.
    /// </summary>
    public const int PageSize = Columns * 2;

    private const int Columns = 3;
    private const float GridX = -160;
    private const float TabsY = 186;
    private const float TopTileY = 58;
    private const float PagerY = -240;
    private const float PagerReach = 84;
    private const float ActionsX = 432;
    private const float ActionPitch = 84;
    private const float CardY = -24;

    private static readonly Vector2 TileSize = new(216, 144);
    /// <summary>
    /// Leaves gaps of 36 across and 30 down. Three tiles and two gaps take 720 of the 840 that the
    /// card behind them is wide.
    /// </summary>
    private static readonly Vector2 TilePitch = new(252, 174);
    private static readonly Vector2 ActionSize = new(236, Theme.ControlHeight);

    private readonly Kit kit;
    private readonly Node slots;
    private readonly Node emptyIndicator;
    private readonly Label emptyAdvice;
    private readonly Node pager;
    private readonly Label counter;
    /// <summary>
    /// Stays null unless AddCommunityButton is called.
    /// </summary>
    private Button? community;
    /// <summary>
    /// Kept from ShowTab for SelectStart, which needs a tab to select when the page has no tiles.
    /// </summary>
    private Category openTab;

    public CollectionSelectionView(Kit kit, Scene scene)
    {
        this.kit = kit;
        Root = kit.Screen(scene, "Collections");
        (_, Back) = kit.Header(Root, "COLLECTIONS");
        kit.Card(Root, new Vector2(GridX, CardY), new Vector2(840, 540));
        kit.Card(Root, new Vector2(ActionsX, CardY), new Vector2(296, 540));
        kit.Hints(Root, Hint.Move(), Hint.Confirm(), Hint.Tabs("Page"), Hint.Return());
        Tabs = new Dictionary<Category, TextButton>
        {
            [Category.Main] = AddTab(Category.Main, Icons.Flag),
            [Category.Editor] = AddTab(Category.Editor, Icons.Pencil),
            [Category.Online] = AddTab(Category.Online, Icons.Globe),
        };

        // The plates mark the places of a page and stay in sight where it has fewer than six
        // entries. They are made before the tiles, which take the same positions.
        slots = Root.AddChild("Slots");
        for (var place = 0; place < PageSize; place++)
            kit.Plate(slots, TilePosition(place), TileSize, Theme.Well.WithAlpha(0.45f));
        // These six are used again for each page and given other entries, so handlers attached to
        // them remain valid.
        Tiles = [.. Enumerable.Range(0, PageSize).Select(place => new CollectionSelectionButton(kit, Root, TilePosition(place), TileSize))];

        emptyIndicator = Root.AddChild("Empty", GridX, -40);
        kit.Icon(emptyIndicator, Icons.Collections, new Vector2(0, 72), 84, Theme.Edge);
        kit.Text(emptyIndicator, "Nothing here yet", TextStyles.Heading, new Vector2(0, -10));
        emptyAdvice = kit.Text(emptyIndicator, "", TextStyles.Body, new Vector2(0, -58), new Vector2(700, 0), Theme.TextMuted);

        pager = Root.AddChild("Pager", GridX, PagerY);
        // The arrows are left out of the navigation between controls and have an input action of
        // their own instead.
        Left = AddPager(Icons.Left, -PagerReach, InputAction.SwitchTabLeft);
        Right = AddPager(Icons.Right, PagerReach, InputAction.SwitchTabRight);
        counter = kit.Text(pager, "", TextStyles.Strong, Vector2.Zero, new Vector2(PagerReach, 0), Theme.TextMuted);

        // The caption is just the starting one; ShowChoice replaces it to suit the chosen entry.
        Load = AddAction(0, "PLAY", Icons.Play, ButtonStyle.Primary);
        Download = AddAction(1, "ENTER CODE", Icons.Download);
        Upload = AddAction(2, "UPLOAD", Icons.Upload);
        Refresh = AddAction(3, "RESTORE", Icons.Sync);
        Delete = AddAction(4, "REMOVE", Icons.Trash, ButtonStyle.Danger);

        TextButton AddTab(Category tab, Icon icon) => kit.TextButton(
            Root, CategoryToString(tab), icon, TilePosition((int)tab) with { Y = TabsY }, TileSize with { Y = Theme.ControlHeight });

        Button AddPager(Icon icon, float x, InputAction key) =>
            kit.IconButton(pager, icon, new Vector2(x, 0), 52).WithoutNavigation().OnAction(key);
    }

    /// <summary>Switched off until the menu shows it.</summary>
    public Node Root { get; }

    public Button Back { get; }

    internal IReadOnlyDictionary<Category, TextButton> Tabs { get; }

    internal IReadOnlyList<CollectionSelectionButton> Tiles { get; }

    internal Button Left { get; }

    internal Button Right { get; }

    internal Button Load { get; }

    internal Button Download { get; }

    internal Button Upload { get; }

    internal Button Refresh { get; }

    internal Button Delete { get; }

    /// <summary>Adds the button for the community's web page, which an installation without that address goes without.</summary>
    public Button AddCommunityButton() => community = AddAction(5, "COMMUNITY", Icons.Globe, ButtonStyle.Quiet);

    internal void ShowTab(Category open)
    {
        openTab = open;
        foreach (var (tab, button) in Tabs)
            button.Face.IsChosen = tab == open;

        // Does nothing without the button. With it, the button is hidden on the tab of the main
        // collections.
        community?.Node.Active = open != Category.Main;
        emptyAdvice.Text = open == Category.Online
            ? "Enter a friend's share code to play their collection."
            : "The collections that you build in the level editor are listed here.";
    }

    /// <summary>
    /// Expects the entries of one page, at most PageSize of them; any beyond that would not be
    /// shown.
    /// </summary>
    internal void ShowPage(IReadOnlyList<CollectionEntry> entries, int page, int pageCount)
    {
        // An empty list has 0 pages and brings up the advice in place of the slots and the pager.
        emptyIndicator.Active = pageCount == 0;
        slots.Active = pager.Active = pageCount > 0;
        // Reads "1/0" for an empty list, but the pager is hidden then.
        counter.Text = $"{page}/{pageCount}";
        (Left.Interactable, Right.Interactable) = (page > 1, page < pageCount);
        // Places past the end get null, which hides the tile: with 4 entries, places 4 and 5
        // disappear.
        foreach (var (place, tile) in Tiles.Index())
            tile.Configure(entries.ElementAtOrDefault(place));
    }

    internal void ShowChoice(CollectionEntry? chosen)
    {
        // The null check is needed because a hidden tile has a null entry too, and would match
        // when nothing is chosen.
        foreach (var tile in Tiles)
            tile.Highlight(chosen is not null && tile.Entry == chosen);

        (Load.Face.Text, Load.Face.Icon) = chosen switch
        {
            { IsLogin: true } => ("LOG IN", Icons.Person),
            { IsInCloud: true } => ("DOWNLOAD", Icons.Download),
            _ => ("PLAY", Icons.Play),
        };
    }

    /// <summary>Puts the selection on the first tile, or on the open tab when that has none.</summary>
    internal void SelectStart() => (Tiles[0].Entry is null ? (Control)Tabs[openTab] : Tiles[0]).TakeSelection();

    /// <summary>
    /// Whole-number division gives the row and the remainder the column, counted from the middle
    /// one. Place 5 is column 2, row 1, at (92, -116). The tabs take their X from here as well,
    /// which lines them up with the columns.
    /// </summary>
    private static Vector2 TilePosition(int place) =>
        new(GridX + (place % Columns - 1) * TilePitch.X, TopTileY - place / Columns * TilePitch.Y);

    /// <summary>
    /// Row 0 is level with the tabs and each further row is 84 lower, so row 5, used by the
    /// community button, lies at -234.
    /// </summary>
    private Button AddAction(int row, string text, Icon icon, ButtonStyle style = ButtonStyle.Normal) =>
        kit.Button(Root, text, icon, new Vector2(ActionsX, TabsY - row * ActionPitch), ActionSize, style);
}
