using Marrowind.Data.Levels;
using Marrowind.Editor.Levels;
using Marrowind.Editor.Menus;
using Marrowind.Editor.Views;
using Marrowind.Game.Loading;
using Marrowind.Platform.Scenes;
using Marrowind.Platform.Timing;
using Marrowind.UI.Dialogs;
using Marrowind.UI.Sound;

namespace Marrowind.Editor;

/// <summary>The course of a visit to the editor: from its menus into a level, and from there to a test play or back.</summary>
public sealed class LevelEditor(
    EditorEntry entry, OpenLevel level, CollectionMenu collections, LevelMenu levels, Notification notification,
    ConfirmationWindow confirmation, LevelLoader loader, SoundManager sound) : Component
{
    private bool isEditing;

    /// <summary>Raised with true when a level has been opened, and with false when it is left.</summary>
    public Signal<bool> EditingChanged { get; } = new();

    public OpenLevel Open => level;

    /// <summary>Closes the level without saving it, and shows the menu that it came from.</summary>
    public void LoadItemMenu()
    {
        SetEditing(false);
        level.Close();
        levels.OpenLevelSelectionMenu();
    }

    public void LoadLevel(ItemSelectWindow.SelectionInfo info)
    {
        if (info.NewItem)
        {
            level.Create();
        }
        else if (!level.Open(info.Result))
        {
            OfferToRemoveCorruptLevel();
            return;
        }

        SetEditing(true);
    }

    /// <summary>Answers whether the level is on disk as it stands. A failed write is always reported.</summary>
    public bool Save(bool showMessage)
    {
        var result = level.Save();
        if (result == SaveResult.WriteFailed)
            confirmation.Display(Refusals.NotSaved);
        else if (showMessage)
            notification.ShowMessage(result == SaveResult.OnDisk ? "Saved!" : Refusals.NoStartOrExit);
        return result == SaveResult.OnDisk;
    }

    /// <summary>Answers whether the level has its start and its exit, and asks for them if not.</summary>
    public bool RequireStartAndExit()
    {
        if (!level.HasStartAndExit)
            notification.ShowMessage(Refusals.NoStartOrExit);
        return level.HasStartAndExit;
    }

    /// <summary>Saves the level and plays it.</summary>
    public void RunLevel()
    {
        if (RequireStartAndExit() && Save(showMessage: false))
            Play();
    }

    /// <summary>Asks whether to delete the open level.</summary>
    public void Remove() => confirmation.Ask("Are you sure you want to remove this level?", () => RemoveAndLeave(), destructive: true);

    /// <summary>One step on the way out: from a level to the menus, and from the list of collections to the main menu.</summary>
    public void ReturnToMainMenu()
    {
        if (isEditing)
            LeaveLevel();
        else
            loader.MenuRequested.Raise(false);
    }

    protected override void OnCreate()
    {
        collections.Chosen.Listen(Life, levels.OpenLevelSelectionMenu);
        collections.Left.Listen(Life, ReturnToMainMenu);
        levels.Chosen.Listen(Life, LoadLevel);
        levels.Left.Listen(Life, collections.OpenCollectionSelectionMenu);
    }

    protected override void OnStart()
    {
        // A replay behind the main menu leaves these silent.
        sound.SetVolume(MixerGroups.FX, 1);
        sound.SetVolume(MixerGroups.FXMinimal, 1);

        (var name, level.Collection) = entry.TakeRequest();
        if (string.IsNullOrWhiteSpace(name))
            LoadItemMenu();
        else
            LoadLevel(new ItemSelectWindow.SelectionInfo(name, name, NewItem: false));
    }

    protected override void OnDestroy() => level.Close();

    private void SetEditing(bool state)
    {
        isEditing = state;
        EditingChanged.Raise(state);
    }

    private void LeaveLevel()
    {
        if (!level.Level.IsDirty)
            LoadItemMenu();
        else if (level.HasStartAndExit)
            confirmation.AskToKeep("Do you want to save the current level?", SaveAndLeave);
        else
            confirmation.Ask("Start or exit point is not placed, ignore latest changes?", LoadItemMenu, destructive: true);

        void SaveAndLeave(bool save)
        {
            if (!save || Save(showMessage: false))
                LoadItemMenu();
        }
    }

    private void Play()
    {
        loader.Load(new LoadRequest(level.Name, level.Collection, Categories.Editor, EDataPath.PersistentData) { EditorRequest = true });

        // The scene stays until the screen is covered, and nothing drawn meanwhile would be saved.
        SetEditing(false);
    }

    private void OfferToRemoveCorruptLevel()
    {
        confirmation.Display("Level file is corrupt, do you want to remove it?", confirmOnly: false, OnAnswer, destructive: true);

        void OnAnswer(bool remove)
        {
            if (!remove || !RemoveAndLeave())
                LoadItemMenu();
        }
    }

    private bool RemoveAndLeave()
    {
        var isGone = level.RemoveFile(level.Name);
        if (isGone)
            LoadItemMenu();
        else
            confirmation.Display(Refusals.NotRemoved(level.Name));
        return isGone;
    }
}
