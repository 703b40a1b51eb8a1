/*
 * Lets the player pick one of their own collections and makes it the current one of the shared
 * OpenLevel. The list hands each choice to a callback: choosing ends in Open, while renaming and
 * removing end in Reopen, which shows the list again with any refusal. A refusal is a text and
 * null means success, so steps chain with ??. Nothing is cached here, as each look at the
 * collections asks the storage again.
 */
using Marrowind.Data.Levels;
using Marrowind.Data.Storage;
using Marrowind.Editor.Levels;
using Marrowind.Platform.Timing;
using Microsoft.Extensions.Logging;
using SelectionInfo = Marrowind.UI.Dialogs.ItemSelectWindow.SelectionInfo;

namespace Marrowind.Editor.Menus;

/// <summary>The list of the player's own collections, to open, add, rename and remove.</summary>
public sealed class CollectionMenu(FileHelper files, OpenLevel level, MenuDialogs dialogs, ILogger log)
{
    /// <summary>Raised when the player has chosen a collection, which is then the open level's.</summary>
    public Signal Chosen { get; } = new();

    /// <summary>Raised when the player goes back.</summary>
    public Signal Left { get; } = new();

    private List<LevelCollectionReference> Collections => files.GetCollections(EDataPath.PersistentData, Categories.Editor);

    public void OpenCollectionSelectionMenu()
    {
        // The level menu preselects this name, so one from the last collection must not linger.
        level.Name = "";
        // Read once, so that the names and the folders below come from the same list and match by
        // position.
        var collections = Collections;
        dialogs.List.Display(
            "Select Collection",
            [.. collections.Select(collection => collection.CollectionName)],
            [.. collections.Select(collection => collection.FolderName)],
            canMoveItems: false,
            canRemoveItems: true,
            LoadCollection,
            RemoveCollection,
            RequestRenameCollection,
            defaultItem: collections.Find(collection => collection.FolderName == level.Collection).CollectionName,
            closed: Left.Raise);
    }

    private void LoadCollection(SelectionInfo info)
    {
        if (info.NewItem)
            dialogs.AskName("Collection Name", "Collection...", clearOnPress: true, OpenCollectionSelectionMenu, Open);
        else
            Open(info.Result);
    }

    private void Open(string folder)
    {
        if (folder.Length == 0)
            log.LogInformation("Collection name cannot be empty");

        // A name that is already a folder opens that collection. One that matches only another's
        // display name has no record here, so Create refuses it as taken.
        var refusal = RecordOf(folder) is null ? Create(folder) : null;
        if (refusal is not null)
        {
            Reopen(refusal);
            return;
        }

        level.Collection = folder;
        Chosen.Raise();
    }

    private string? Create(string name) =>
        Refusals.OfName(name, IsTaken) ?? (files.CreateCollection(Categories.Editor, name) ? null : Refusals.NotCreated);

    /// <summary>
    /// An unchanged name skips Rename, since only the list has to come back.
    /// </summary>
    private void RequestRenameCollection(SelectionInfo info) => dialogs.AskName(
        "Rename Collection", info.Display, clearOnPress: false, OpenCollectionSelectionMenu,
        name => Reopen(name == info.Display ? null : Rename(info.Result, name)));

    private string? Rename(string folder, string name)
    {
        log.LogInformation("Trying to rename collection {Folder} to {Name}", folder, name);
        // Its own folder name doesn't count as taken, so a collection in folder "A" that is shown
        // as "B" can become "A".
        if (Refusals.OfName(name, candidate => candidate != folder && IsTaken(candidate)) is { } refusal)
            return refusal;

        // The folder of one that has been uploaded is its identity in the cloud, and keeps its name. The folder and the display name
        // change in one step, which a kill can't split.
        if (RecordOf(folder) is { OnlineIdentifier: "" } && folder != name)
        {
            if (!files.RenameCollection(Categories.Editor, folder, name, displayName: name, onlineIdentifier: ""))
                return Refusals.NotRenamed;

            // The folder has moved, and the reopened list finds its default item by this value.
            level.Collection = name;
            return null;
        }

        // The folder stays here, either for its online identity or because it already has the new
        // name.
        level.Collection = folder;
        var isRenamed = files.RenameCollection(Categories.Editor, folder, name, moveScores: true, onlyDisplayName: true);
        return isRenamed ? null : Refusals.NotRenamed;
    }

    private void RemoveCollection(SelectionInfo info) => dialogs.AskToRemove(
        info.Display, () => Reopen(files.RemoveCollection(Categories.Editor, info.Result) ? null : Refusals.NotRemoved(info.Display)));

    private void Reopen(string? refusal)
    {
        OpenCollectionSelectionMenu();
        dialogs.Report(refusal);
    }

    /// <summary>
    /// Both are compared because a new name serves as folder and display name alike.
    /// </summary>
    private bool IsTaken(string name) => Collections.Exists(other => other.FolderName == name || other.CollectionName == name);

    /// <summary>
    /// Null for a name that isn't valid, which is never looked up.
    /// </summary>
    private LevelCollectionData? RecordOf(string folder) =>
        PlainName.IsValid(folder) ? files.GetCollection(EDataPath.PersistentData, Categories.Editor, folder) : null;
}
