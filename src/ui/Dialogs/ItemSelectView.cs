/*
 * Builds the list dialog's controls once and then redraws them from an ItemList, keeping no list
 * state of its own. ItemSelectWindow attaches its handlers to the exposed buttons a single time,
 * the entries by index, so a button stays bound to its row while the name in it changes with the
 * page. Each opening calls Configure for what that use allows and then ShowPage, which runs again
 * after a page turn, a choice or a refresh. Whether the action buttons can be pressed is decided
 * by the window, right after ShowPage.
 */
using Marrowind.Art.Interface;
using Marrowind.Platform.Graphics;
using Marrowind.Platform.Scenes;
using Marrowind.Platform.Text;
using Marrowind.UI.Controls;
using Marrowind.UI.Looks;
using Marrowind.UI.Screen;

namespace Marrowind.UI.Dialogs;

/// <summary>The layout of the list dialog: the entries over their pager on the left, and what can be done with them on the right.</summary>
internal sealed class ItemSelectView
{
    private const float ListX = -140;
    private const float ActionsX = 268;
    private const float TopRowY = 172;
    private const float RowPitch = 66;
    /// <summary>
    /// The sixth row lies at 172 - 5 * 66 = -158, which leaves 78 between its centre and the
    /// pager's. A larger page size or pitch has to move the pager and stretch the card as well.
    /// </summary>
    private const float PagerY = -236;
    private const float PagerReach = 84;
    private const float PagerButtonSize = 52;

    private static readonly Vector2 Size = new(860, 592);
    private static readonly Vector2 EntrySize = new(480, Theme.ControlHeight);
    private static readonly Vector2 ActionSize = new(236, Theme.ControlHeight);

    private readonly Label title;
    private readonly Label counter;
    private readonly Node pager;
    private readonly Node emptyNotice;

    public ItemSelectView(Kit kit, Scene home)
    {
        Frame = kit.Dialog(home, "Item Select Window", Size, InterfaceOrder.ListDialog);
        var content = Frame.Content;
        title = Frame.AddTitle("", Icons.List);
        Entries = [.. Enumerable.Range(0, ItemSelectWindow.PageSize).Select(AddEntry)];

        emptyNotice = content.AddChild("Empty", ListX, 0);
        kit.Icon(emptyNotice, Icons.Folder, new Vector2(0, 40), 72, Theme.Edge);
        kit.Text(emptyNotice, "Nothing here yet", TextStyles.Strong, new Vector2(0, -24), color: Theme.TextMuted);

        // The pager has keys of its own. In navigation it would catch the moves between the two columns.
        pager = content.AddChild("Pager", ListX, PagerY);
        Left = kit.IconButton(pager, Icons.Left, new Vector2(-PagerReach, 0), PagerButtonSize).WithoutNavigation();
        Right = kit.IconButton(pager, Icons.Right, new Vector2(PagerReach, 0), PagerButtonSize).WithoutNavigation();
        counter = kit.Text(pager, "", TextStyles.Strong, Vector2.Zero, new Vector2(PagerReach, 0), Theme.TextMuted);

        Load = AddAction(0, "LOAD", Icons.Play, ButtonStyle.Primary);
        Add = AddAction(1, "NEW", Icons.Plus);
        Rename = AddAction(2, "RENAME", Icons.Pencil);
        Remove = AddAction(3, "REMOVE", Icons.Trash, ButtonStyle.Danger);
        OrderUp = AddAction(4, "MOVE UP", Icons.Up);
        OrderDown = AddAction(5, "MOVE DOWN", Icons.Down);
        Close = Frame.AddCloseButton();

        Button AddEntry(int row) => kit.Button(content, "", null, new Vector2(ListX, TopRowY - row * RowPitch), EntrySize, ButtonStyle.Row);

        Button AddAction(int row, string text, Icon icon, ButtonStyle style = ButtonStyle.Normal) =>
            kit.Button(content, text, icon, new Vector2(ActionsX, TopRowY - row * RowPitch), ActionSize, style);
    }

    public DialogFrame Frame { get; }

    public IReadOnlyList<Button> Entries { get; }

    public Button Left { get; }

    public Button Right { get; }

    public Button Load { get; }

    public Button Add { get; }

    public Button Rename { get; }

    public Button Remove { get; }

    public Button OrderUp { get; }

    public Button OrderDown { get; }

    public Button Close { get; }

    public void Configure(string heading, bool canMove, bool canRemove, bool canClose)
    {
        title.Text = heading;
        // Places are fixed when the view is built, so a hidden button leaves its row empty and the
        // others stay where they are.
        OrderUp.Node.Active = OrderDown.Node.Active = canMove;
        Remove.Node.Active = canRemove;
        Close.Node.Active = canClose;
        ReadOnlySpan<Hint> hints = [Hint.Move(), Hint.Confirm(), Hint.Tabs("Page"), Hint.Return()];
        // The range cuts off the last hint, so Return has to stay at the end of the span.
        Frame.Hints.Show(canClose ? hints : hints[..^1]);
    }

    /// <summary>
    /// ItemList.TurnPage adds its step unchecked; the page's bounds are kept here, by switching off
    /// the arrow that would leave them. An empty list has page 1 of 0, which disables both arrows
    /// and hides the pager.
    /// </summary>
    public void ShowPage(ItemList items)
    {
        (emptyNotice.Active, pager.Active) = (items.Count == 0, items.Count > 0);
        counter.Text = $"{items.Page}/{items.PageCount}";
        (Left.Interactable, Right.Interactable) = (items.Page > 1, items.Page < items.PageCount);
        foreach (var (row, entry) in Entries.Index())
        {
            entry.Node.Active = items.Count > 0;
            // With no active entry the row is negative, -1 on page 1 and -7 on page 2, so no
            // button matches.
            entry.Face.IsChosen = row == items.ActiveRow;
            entry.Face.Icon = entry.Face.IsChosen ? Icons.Check : null;
            entry.Face.Text = items.TextInRow(row);
            // Rows past the end get an empty text and stay visible but disabled: 13 entries put
            // one name on page 3 and leave five blank rows.
            entry.Interactable = entry.Face.Text.Length > 0;
        }
    }
}
