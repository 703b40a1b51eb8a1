using Marrowind.Platform.Input;
using Marrowind.Platform.Scenes;
using Marrowind.UI.Controls;
using Marrowind.UI.Navigation;

namespace Marrowind.UI.Dialogs;

/// <summary>The dialog with a paged list of names to load, add, rename, remove and reorder. It closes when a scene loads.</summary>
public sealed class ItemSelectWindow
{
    public const int PageSize = 6;

    private readonly ItemList items = new(PageSize);
    private readonly ItemSelectView view;
    private readonly ButtonInputManager navigation;
    private readonly ConfirmationWindow confirmation;
    private Action<SelectionInfo>? selected;
    private Action<SelectionInfo>? removed;
    private Action<SelectionInfo>? renamed;
    private Action<int, string>? moved;
    private Action? closed;
    private string? title;

    public ItemSelectWindow(Kit kit, SceneManager scenes, ConfirmationWindow confirmation)
    {
        (view, navigation, this.confirmation) = (new ItemSelectView(kit, scenes.Persistent), kit.Context.Navigation, confirmation);
        foreach (var (row, entry) in view.Entries.Index())
            entry.OnClick(() => OnSelectItem(row));
        view.Left.OnAction(InputAction.SwitchTabLeft).OnClick(() => TurnPage(-1));
        view.Right.OnAction(InputAction.SwitchTabRight).OnClick(() => TurnPage(1));
        view.Load.OnClick(ConfirmSelection);
        view.Add.OnClick(() => Finish(selected, new SelectionInfo(newItem: true)));
        view.Rename.OnClick(Rename);
        view.Remove.OnClick(Remove);
        view.OrderUp.OnClick(() => Move(-1));
        view.OrderDown.OnClick(() => Move(1));
        view.Close.OnReturn().OnClick(Close);
        scenes.SceneLoaded.Listen(scenes.Persistent.Life, _ => Hide());
    }

    public bool IsDisplaying => view.Frame.IsShown;

    private SelectionInfo? ActiveInfo => items.Active is { } entry ? new SelectionInfo(entry.Text, entry.Key, NewItem: false) : null;

    /// <summary>Shows the list. Call it once a scene has started, not while it is built: the end of a load closes it.</summary>
    /// <param name="title">Its heading.</param>
    /// <param name="displayedItems">The names; without them the keys are shown.</param>
    /// <param name="resultItems">The key of each name.</param>
    /// <param name="canMoveItems">Whether it has the two order buttons.</param>
    /// <param name="canRemoveItems">Whether it has the remove button.</param>
    /// <param name="selected">Gets the entry to load, or the wish for a new one, once the dialog has gone.</param>
    /// <param name="removed">Gets the entry to remove. The dialog stays, for the owner to refresh.</param>
    /// <param name="rename">Gets the entry to rename, once the dialog has gone.</param>
    /// <param name="moved">Gets -1 or 1 and the name to move. The dialog stays, for the owner to refresh.</param>
    /// <param name="defaultItem">The name whose page opens.</param>
    /// <param name="closed">With it, the dialog has a close button, which Return presses too.</param>
    public void Display(
        string title, IReadOnlyList<string>? displayedItems, IReadOnlyList<string> resultItems, bool canMoveItems, bool canRemoveItems,
        Action<SelectionInfo>? selected, Action<SelectionInfo>? removed = null, Action<SelectionInfo>? rename = null,
        Action<int, string>? moved = null, string defaultItem = "", Action? closed = null)
    {
        (this.title, this.selected, this.removed, renamed, this.moved, this.closed) = (title, selected, removed, rename, moved, closed);
        items.Reset(displayedItems ?? resultItems, resultItems, defaultItem);
        view.Configure(title, canMoveItems, canRemoveItems, canClose: closed is not null);
        view.Frame.Show();
        Draw();
        SelectEntry();
    }

    /// <summary>Shows new names after a move or a removal. Each keeps its key, unless new keys are given.</summary>
    public void Refresh(IReadOnlyList<string> displayedItems, IReadOnlyList<string>? resultItems = null)
    {
        items.Refresh(displayedItems, resultItems);
        Draw();
        if (items.Active is null)
            SelectEntry();
    }

    /// <summary>Closes it without calling anything.</summary>
    public void Hide() => view.Frame.Hide();

    /// <summary>The heading of its latest use, if there has been one.</summary>
    public string? GetTitle() => title;

    /// <summary>Makes the entry in that row of the page the active one.</summary>
    public void OnSelectItem(int index)
    {
        items.ActivateRow(index);
        Draw();
    }

    private void Draw()
    {
        view.ShowPage(items);
        // The entry that shows as chosen, a default one too, is the one that the buttons act on.
        var hasActive = items.Active is not null;
        view.Load.Interactable = view.Rename.Interactable = hasActive;
        view.Remove.Interactable = hasActive;
        view.OrderUp.Interactable = hasActive && items.ActivePosition > 0;
        view.OrderDown.Interactable = hasActive && items.ActivePosition < items.Count - 1;

        // The button that was selected may just have been switched off.
        if (navigation.Selection is null)
            SelectEntry();
    }

    private void SelectEntry() => (items.Count == 0 ? view.Add : view.Entries[Math.Max(0, items.ActiveRow)]).TakeSelection();

    private void TurnPage(int direction)
    {
        items.TurnPage(direction);
        Draw();
    }

    private void ConfirmSelection()
    {
        if (ActiveInfo is { } info)
            Finish(selected, info);
    }

    private void Rename()
    {
        if (ActiveInfo is { } info)
            Finish(renamed, info);
        else
            confirmation.Display("Could not find collection");
    }

    private void Remove()
    {
        if (ActiveInfo is not { } info)
            return;

        items.ExpectRemoval();
        removed?.Invoke(info);
    }

    private void Move(int direction)
    {
        if (ActiveInfo is not { } info)
            return;

        items.ExpectMove(direction);
        moved?.Invoke(direction, info.Display);
    }

    private void Close()
    {
        Hide();
        closed?.Invoke();
    }

    private void Finish(Action<SelectionInfo>? callback, SelectionInfo info)
    {
        Hide();
        callback?.Invoke(info);
    }

    /// <summary>An entry, as the callbacks get it.</summary>
    /// <param name="Display">Its name.</param>
    /// <param name="Result">Its key.</param>
    /// <param name="NewItem">Whether it stands for the add button instead.</param>
    public readonly record struct SelectionInfo(string Display, string Result, bool NewItem)
    {
        public SelectionInfo(bool newItem)
            : this("", "", newItem)
        {
        }
    }
}
