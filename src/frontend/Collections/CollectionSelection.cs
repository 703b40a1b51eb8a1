/*
 * Runs the collection screen: it holds the open tab, its entries, the page and the chosen entry,
 * and passes them to the view. OnSelectCategory fetches the list from the catalog and TurnTo shows
 * a page of it; both end with nothing chosen. Tiles set the choice through SetActiveItem, which
 * also decides which action buttons respond. The actions report back through Finished, upon which
 * the open tab is listed again.
 */
using Marrowind.Data;
using Marrowind.Data.Levels;
using Marrowind.Online;
using Marrowind.Platform.Scenes;
using Marrowind.UI.Controls;

namespace Marrowind.Frontend.Collections;

/// <summary>The menu panel on which the player picks a collection to play: a built-in one, one of their own or a downloaded one.</summary>
/// <param name="openLevels">Shows the levels of the collection that has just been made active.</param>
public sealed class CollectionSelection(
    CollectionSelectionView view, CollectionCatalog catalog, CollectionActions actions, OnlineDataManager online, Main main,
    Action openLevels) : Component
{
    private const int PageSize = CollectionSelectionView.PageSize;

    /// <summary>
    /// Outlives a hiding of the screen, and is the tab to return to when the active collection's
    /// category matches none.
    /// </summary>
    private Category category;
    private List<CollectionEntry> entries = [];
    /// <summary>
    /// The page number, counted from 1; it has nothing to do with the category tabs.
    /// </summary>
    private int activeTab;
    private CollectionEntry? selected;

    /// <summary>The tabs, named as their category folders are.</summary>
    public enum Category
    {
        /// <summary>
        /// The view uses these numbers as columns when it places the tabs, so they must stay 0 to 2
        /// in reading order.
        /// </summary>
        Main = 0,
        Editor = 1,
        Online = 2,
    }

    /// <summary>
    /// Rounds up: with 6 to a page, 7 entries make 2 pages, and an empty list makes 0.
    /// </summary>
    private int TotalTabs => (entries.Count + PageSize - 1) / PageSize;

    /// <summary>
    /// The result is both the tab's caption and the category by which files are listed, so another
    /// wording would change what is found.
    /// </summary>
    public static string CategoryToString(Category category) => category switch
    {
        Category.Main => Categories.Main,
        Category.Editor => Categories.Editor,
        Category.Online => Categories.Online,
        _ => "",
    };

    protected override void OnCreate()
    {
        foreach (var (tab, button) in view.Tabs)
            button.OnPressed.Listen(Life, _ => OnSelectCategory(tab));
        foreach (var (place, tile) in view.Tiles.Index())
            tile.OnClick(() => SelectButton(place));

        view.Left.OnClick(SwitchTabLeft);
        view.Right.OnClick(SwitchTabRight);
        view.Download.OnClick(() => actions.ShowDownloadPrompt(Life));
        OnSelected(view.Load, ConfirmSelection);
        OnSelected(view.Upload, entry => actions.UploadCurrentCollection(entry.Reference));
        OnSelected(view.Refresh, entry => actions.RefreshSelectedCollection(entry.Reference));
        OnSelected(view.Delete, actions.RemoveCurrentCollection);

        // Reads the choice at the time of the click, and does nothing when there is none.
        void OnSelected(Button button, Action<CollectionEntry> action) => button.OnClick(() =>
        {
            if (selected is not null)
                action(selected);
        });
    }

    protected override void OnEnable()
    {
        // Listing again also returns to the first page and drops the choice, since the chosen
        // entry may be gone.
        actions.Finished.Listen(WhileActive, () => OnSelectCategory(category));
        // The editor tab is the one whose list depends on the login and the cloud.
        online.Changed.Listen(WhileActive, () =>
        {
            if (category == Category.Editor)
                OnSelectCategory(category);
        });

        var active = main.GetActiveCollection().Category;
        // Opens the tab of the collection being played.
        OnSelectCategory(Enum.GetValues<Category>().FirstOrDefault(tab => CategoryToString(tab) == active, category));
    }

    protected override void OnStart() => view.SelectStart();

    private void OnSelectCategory(Category tab)
    {
        // Goes before the listing, because the catalog's login entry depends on whether a saved
        // login is known.
        if (tab == Category.Editor)
            online.LookForSavedLogin();

        (category, entries) = (tab, catalog.List(tab));
        view.ShowTab(tab);
        TurnTo(1);
    }

    private void SwitchTabLeft() => TurnTo(activeTab - 1);

    private void SwitchTabRight() => TurnTo(activeTab + 1);

    private void TurnTo(int page)
    {
        // The upper bound is kept at 1 for an empty list, as Math.Clamp throws when the maximum is
        // below the minimum.
        activeTab = Math.Clamp(page, 1, Math.Max(TotalTabs, 1));
        UpdateMenuInfo();
        // Dropping the choice keeps the action buttons from working on an entry of another page.
        // The tiles are filled before this, since SelectStart looks at the first one.
        SetActiveItem(null);
        view.SelectStart();
    }

    /// <summary>
    /// Page 2 skips 6 entries, so its first place holds entry 6.
    /// </summary>
    private void UpdateMenuInfo() => view.ShowPage([.. entries.Skip(GetSelectionIndex(0)).Take(PageSize)], activeTab, TotalTabs);

    /// <summary>The index in the whole list of a place on the page.</summary>
    private int GetSelectionIndex(int place) => place + PageSize * (activeTab - 1);

    // A second press on the chosen tile saves the way across to the button.
    private void SelectButton(int place)
    {
        // Entries are records and compare by value. The index stays in range because tiles without
        // an entry are hidden.
        if (entries[GetSelectionIndex(place)] == selected)
            OnInputConfirm();
        else
            OnSelectItem(place);
    }

    private void OnSelectItem(int place)
    {
        SetActiveItem(entries[GetSelectionIndex(place)]);
        // Moves the selection to the main button, so that a second confirm carries the choice out.
        view.Load.TakeSelection();
    }

    private void OnInputConfirm() => view.Load.Click();

    private void SetActiveItem(CollectionEntry? entry)
    {
        selected = entry;
        view.ShowChoice(entry);
        view.Load.Interactable = entry is not null;
        view.Download.Interactable = category == Category.Online;
        // The login entry counts as in the cloud, which switches off upload and restore for it
        // too.
        view.Upload.Interactable = entry is { IsInCloud: false } && category == Category.Editor;
        // Also on for downloaded collections, where the action answers with a message instead of
        // restoring.
        view.Refresh.Interactable = entry is { IsInCloud: false } && category != Category.Main;
        view.Delete.Interactable = entry is { IsLogin: false } && category != Category.Main;
    }

    private void ConfirmSelection(CollectionEntry entry)
    {
        // Tested first because the login entry is in the cloud as well, and would otherwise be
        // downloaded under its made-up folder name.
        if (entry.IsLogin)
        {
            actions.LogIn();
        }
        else if (entry.IsInCloud)
        {
            actions.DownloadPersonalCollection(entry.Reference.FolderName);
        }
        else
        {
            // Must come before openLevels, which shows the levels of the active collection.
            main.SetActiveCollection(entry.Reference);
            openLevels();
        }
    }
}
