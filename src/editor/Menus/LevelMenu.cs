using Marrowind.Data.Levels;
using Marrowind.Data.Storage;
using Marrowind.Editor.Levels;
using Marrowind.Platform.Timing;
using SelectionInfo = Marrowind.UI.Dialogs.ItemSelectWindow.SelectionInfo;

namespace Marrowind.Editor.Menus;

/// <summary>The levels of one collection in their play order, to open, add, rename, reorder and remove.</summary>
public sealed class LevelMenu(FileHelper files, OpenLevel level, MenuDialogs dialogs)
{
    /// <summary>Raised with the level to open, or with the wish for a new one.</summary>
    public Signal<SelectionInfo> Chosen { get; } = new();

    /// <summary>Raised when the player goes back, and when there is no collection to list.</summary>
    public Signal Left { get; } = new();

    private LevelCollectionData? Record =>
        level.Collection.Length == 0 ? null : files.GetCollection(EDataPath.PersistentData, Categories.Editor, level.Collection);

    public void OpenLevelSelectionMenu()
    {
        if (Record is not { } record)
        {
            Left.Raise();
            return;
        }

        dialogs.List.Display(
            record.Name, record.Levels, record.Levels, canMoveItems: true, canRemoveItems: true,
            Chosen.Raise, RemoveLevel, RequestRenameLevel, MoveLevel, defaultItem: level.Name, closed: Left.Raise);
    }

    private void RequestRenameLevel(SelectionInfo info) => dialogs.AskName(
        "Rename Level", info.Result, clearOnPress: false, OpenLevelSelectionMenu, name =>
        {
            var refusal = name == info.Result ? null : level.RenameFile(info.Result, name);
            level.Name = refusal is null ? name : info.Result;
            OpenLevelSelectionMenu();
            dialogs.Report(refusal);
        });

    private void MoveLevel(int direction, string name)
    {
        if (Record is not { } record)
            return;

        var from = record.GetLevelIndex(name);
        var to = from + direction;
        if (from < 0 || to < 0 || to >= record.Levels.Count)
            return;

        record.Levels.RemoveAt(from);
        record.Levels.Insert(to, name);
        Refresh(files.SetCollectionData(Categories.Editor, level.Collection, record, create: false) ? null : Refusals.NotMoved);
    }

    private void RemoveLevel(SelectionInfo info) =>
        dialogs.AskToRemove(info.Display, () => Refresh(level.RemoveFile(info.Result) ? null : Refusals.NotRemoved(info.Display)));

    // Reading the record also takes the levels that are gone out of it.
    private void Refresh(string? refusal)
    {
        dialogs.List.Refresh(Record?.Levels ?? []);
        dialogs.Report(refusal);
    }
}
