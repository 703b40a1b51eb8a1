using System.Globalization;
using Marrowind.Art.Sound;
using Marrowind.Data;
using Marrowind.Data.Scores;
using Marrowind.Data.Storage;
using Marrowind.Game.Loading;
using Marrowind.Platform.Scenes;
using Marrowind.Platform.Timing;
using Marrowind.UI.Controls;
using Marrowind.UI.Dialogs;
using Marrowind.UI.Looks;
using Marrowind.UI.Sound;

namespace Marrowind.Frontend.Levels;

/// <summary>Lists the active collection's levels page by page, starts one, and sells the way past one that is too hard.</summary>
/// <remarks>It belongs on the panel's last child: it selects a button as it wakes, and the buttons must be awake by then.</remarks>
public sealed class LevelSelection(
    LevelSelectionView view, Main main, FileHelper files, ScoreManager scores, LevelLoader loader, ConfirmationWindow confirmation,
    SoundManager sound) : Component
{
    private const int PageSize = LevelSelectionView.PageSize;

    private CollectionProgress progress = null!;
    private int activeTab = 1;

    private int TotalTabs => (progress.Levels.Count + PageSize - 1) / PageSize;

    private int FirstOnPage => PageSize * (activeTab - 1);

    /// <summary>Reads the stores again; with <paramref name="setActiveTab"/>, it turns to the page where the player would go on.</summary>
    public void RefreshLevelInfo(bool setActiveTab)
    {
        progress = new CollectionProgress(main.GetActiveCollection(), files, scores);
        if (setActiveTab)
            activeTab = progress.ResumeIndex(loader.LastPlayed) / PageSize + 1;
        else if (activeTab > TotalTabs)
            activeTab = 1;
    }

    /// <summary>Draws the page.</summary>
    public void RefreshInformation()
    {
        foreach (var (position, button) in view.Selections.Index())
            ShowLevel(button, FirstOnPage + position);
        view.ShowPage(activeTab, TotalTabs);
        view.OfferPager(!view.Selections.Any(CanTake));
        view.ShowTotals(progress.Levels.Sum(level => level.Result?.Stars ?? 0), progress.Levels.Count, main.CCount);
    }

    public void SwitchTab(int direction)
    {
        activeTab = Math.Clamp(activeTab + direction, 1, Math.Max(1, TotalTabs));
        RefreshInformation();
        SelectNearest(progress.NextOpenIndex);
    }

    /// <summary>The name of the level at a position of a page, counted from 1; empty past the last level.</summary>
    public string GetLevelByTabIndex(int index, int tab) => progress.Levels.ElementAtOrDefault(index + PageSize * (tab - 1))?.Name ?? "";

    /// <summary>Does what a press of the button at that position of the page does.</summary>
    public void LoadLevel(int index)
    {
        var level = FirstOnPage + index;
        var request = progress.RequestFor(level);
        if (level == progress.UnlockableIndex)
        {
            // Chips are never given back, so a hasty second press must not spend them.
            var question = $"Unlock this level for {Main.SkipPrice} chips? You currently have {main.CCount} chips.";
            confirmation.Ask(question, SkipNextOpenLevel, destructive: true);
        }
        else if (progress.Levels[level].HasSaveState)
        {
            confirmation.Display("Load your latest save?", confirmOnly: false, resume => loader.Load(request, resume));
        }
        else
        {
            foreach (var button in view.Selections)
                button.SetInteractable(false);
            loader.Load(request);
        }
    }

    protected override void OnCreate()
    {
        foreach (var (position, button) in view.Selections.Index())
            button.OnPressed.Listen(Life, () => LoadLevel(position));
        view.TabLeft.OnClick(() => SwitchTab(-1));
        view.TabRight.OnClick(() => SwitchTab(1));
    }

    protected override void OnEnable()
    {
        if (files.GetCollection(main.GetActiveCollection()) is null)
            main.SetToDefaultCollection();

        view.Banner.Text = main.GetActiveCollection().CollectionName;
        RefreshLevelInfo(setActiveTab: true);
        RefreshInformation();
        SelectNearest(progress.ResumeIndex(loader.LastPlayed));
    }

    private void ShowLevel(LevelSelectionButton button, int index)
    {
        button.Node.Active = index < progress.Levels.Count;
        if (!button.Node.Active)
            return;

        var (_, result, hasSaveState) = progress.Levels[index];
        button.SetText((index + 1).ToString(CultureInfo.InvariantCulture));
        button.SetLocked(index > progress.UnlockableIndex);
        button.SetStars(result?.Stars ?? 0);
        button.SetTime(result?.Time ?? 0);
        button.ShowSaveStateIcon(hasSaveState && index <= progress.NextOpenIndex);
        button.Face.Style = index == progress.NextOpenIndex ? ButtonStyle.Primary : ButtonStyle.Normal;
        if (index == progress.UnlockableIndex)
            button.SetUnlockable();
    }

    private static bool CanTake(Control control) => control.Node.Active && control.Interactable;

    // Or the first control of the page that can be reached, so that a move never starts from some other corner of the screen.
    private void SelectNearest(int index)
    {
        var last = Math.Min(PageSize, progress.Levels.Count - FirstOnPage) - 1;
        Control nearest = view.Selections[Math.Clamp(index - FirstOnPage, 0, Math.Max(0, last))];
        if (!CanTake(nearest))
            nearest = view.Selections.FirstOrDefault(CanTake) ?? (view.TabLeft.Interactable ? view.TabLeft : view.TabRight);
        nearest.TakeSelection();
    }

    private void SkipNextOpenLevel()
    {
        if (!main.CSkipRequirement)
            return;

        var skipped = progress.RequestFor(progress.NextOpenIndex);
        scores.StoreScore(score: 0, stars: 0, skipped.Level, time: 0, skipped.Collection, skipped.Category, skipped.DataPath);
        main.RemoveSkipP();
        sound.PlaySound(Sounds.LevelUnlock, MixerGroups.UI);
        RefreshLevelInfo(setActiveTab: false);
        RefreshInformation();
    }
}
