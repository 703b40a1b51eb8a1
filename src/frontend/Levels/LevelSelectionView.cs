using Marrowind.Art.Interface;
using Marrowind.Frontend.Menu;
using Marrowind.Platform.Graphics;
using Marrowind.Platform.Input;
using Marrowind.Platform.Scenes;
using Marrowind.Platform.Text;
using Marrowind.UI;
using Marrowind.UI.Controls;
using Marrowind.UI.Looks;
using Marrowind.UI.Widgets;

namespace Marrowind.Frontend.Levels;

/// <summary>The layout of level selection: a grid of tiles between two page buttons, under the collection's name and the totals.</summary>
public sealed class LevelSelectionView
{
    public const int PageSize = Columns * Rows;

    private const int Columns = 5;
    private const int Rows = 3;
    private const float PagerReach = 556;

    private static readonly Vector2 GridCentre = new(0, 2);
    private static readonly Vector2 Pitch = new(186, 148);

    private readonly Kit kit;
    private readonly Node pager;
    private readonly Node emptyNotice;
    private readonly Label tabText;
    private readonly Label starTotal;
    private readonly Label chipCount;

    public LevelSelectionView(Kit kit, Scene scene)
    {
        this.kit = kit;
        Root = kit.Screen(scene, "Level Selection");
        (Banner, Back) = kit.Header(Root, "");
        kit.Card(Root, GridCentre, Pitch * new Vector2(Columns, Rows) + new Vector2(48));
        Selections = [.. Enumerable.Range(0, PageSize).Select(position => LevelSelectionButton.Create(kit, Root, PlaceOf(position)))];

        emptyNotice = Root.AddChild("Empty");
        kit.Icon(emptyNotice, Icons.Folder, new Vector2(0, 40), 72, Theme.Edge);
        kit.Text(emptyNotice, "This collection has no levels", TextStyles.Strong, new Vector2(0, -24), color: Theme.TextMuted);

        // The pager has keys of its own. In navigation it would catch every move towards a locked level, so it joins only a page
        // that has no level to move to.
        pager = Root.AddChild("Pager");
        TabLeft = AddPageButton(Icons.Left, -PagerReach).OnAction(InputAction.SwitchTabLeft);
        TabRight = AddPageButton(Icons.Right, PagerReach).OnAction(InputAction.SwitchTabRight);

        // Across the page from a page button lies only the other one. Where that can't be pressed, the way leads nowhere, not to
        // whatever stands in a far corner.
        HoldAcross(TabLeft, TabRight, towards: 1);
        HoldAcross(TabRight, TabLeft, towards: -1);
        var tab = kit.Plate(pager, new Vector2(0, -246), new Vector2(64, 36), Theme.ControlTop, 18);
        tabText = kit.Text(tab.Node, "", TextStyles.Strong, Vector2.Zero);

        starTotal = kit.Total(Root, Icons.Diamond, 290, Theme.Crystal);
        chipCount = kit.Total(Root, Icons.Chip, 438, Theme.Gold);
        LeaderboardButton = kit.IconButton(Root, Icons.Leaderboard, new Vector2(552, HeaderTotals.HeaderY));
        kit.Hints(Root, Hint.Move(), Hint.Confirm("Play"), Hint.Tabs("Page"), Hint.Return());
    }

    public Node Root { get; }

    public Label Banner { get; }

    public Button Back { get; }

    public IReadOnlyList<LevelSelectionButton> Selections { get; }

    public Button TabLeft { get; }

    public Button TabRight { get; }

    public Button LeaderboardButton { get; }

    public void ShowPage(int page, int pageCount)
    {
        (pager.Active, emptyNotice.Active) = (pageCount > 0, pageCount == 0);
        (TabLeft.Interactable, TabRight.Interactable) = (page > 1, page < pageCount);
        tabText.Text = $"{page}";
    }

    /// <summary>
    /// Lets the keys and a controller reach the page buttons, or leaves those to their shortcuts. The back arrow comes with them,
    /// so that the way up from the left one leads to what stands above it, not across the screen to the leaderboard.
    /// </summary>
    public void OfferPager(bool state) =>
        (TabLeft.AffectedByButtonInput, TabRight.AffectedByButtonInput, Back.AffectedByButtonInput) = (state, state, state);

    public void ShowTotals(int stars, int levels, int chips) =>
        (starTotal.Text, chipCount.Text) = ($"{stars}/{levels * LevelSelectionButton.MostStars}", $"{chips}");

    private static Vector2 PlaceOf(int position) =>
        GridCentre + Pitch * new Vector2(position % Columns - (Columns - 1) / 2f, (Rows - 1) / 2f - position / Columns);

    private static void HoldAcross(Button from, Button other, float towards) =>
        from.Node.Get<UIButton>()!.HoldsTowards = direction => direction.X * towards > Math.Abs(direction.Y) && !other.Interactable;

    private Button AddPageButton(Icon icon, float x) =>
        kit.Button(pager, "", icon, GridCentre with { X = x }, new Vector2(64, 120)).WithoutNavigation();
}
