using Marrowind.Data.Levels;
using Marrowind.Data.Storage;
using Marrowind.Platform.Timing;

namespace Marrowind.Editor.Levels;

/// <summary>The level that the editor is on, and its file. The names stay when it is closed, so that the menus open where it was.</summary>
public sealed class OpenLevel(FileHelper files, LevelCanvas canvas)
{
    public Level Level => canvas.Level;

    public bool HasStartAndExit => canvas.HasStartAndExit;

    /// <summary>The folder name of its collection.</summary>
    public string Collection { get; set; } = "";

    /// <summary>Its file name, without the extension.</summary>
    public string Name
    {
        get;
        set
        {
            field = value;
            NameChanged.Raise(value);
        }
    } = "";

    public Signal<string> NameChanged { get; } = new();

    /// <summary>Opens a level of the collection, or a new one if that file is gone. False, with none open, if it is corrupt.</summary>
    public bool Open(string name)
    {
        var level = files.ObtainLevel(EDataPath.PersistentData, Categories.Editor, Collection, name, out var result);
        if (result == FileHelper.ObtainFileResult.Empty)
        {
            Create();
            return true;
        }

        Name = name;
        if (level is null)
            return false;

        // Building a level from its record counts as editing it.
        level.IsDirty = false;
        canvas.Show(level);
        return true;
    }

    /// <summary>Starts a walled, empty level under the first free name. It has no file until it is saved.</summary>
    public void Create()
    {
        Name = Enumerable.InfiniteSequence(1, 1).Select(number => $"New Level {number}").First(name => !Exists(name));
        canvas.Show(new Level { Name = Name });
        canvas.DrawBorder();
    }

    public void Close() => canvas.ClearGrid();

    /// <summary>Writes the level if it has changed, which raises its collection's version.</summary>
    public SaveResult Save()
    {
        if (!HasStartAndExit)
            return SaveResult.NoStartOrExit;

        if (!Level.IsDirty)
            return SaveResult.OnDisk;

        if (!files.SaveLevel(Level, Name, Categories.Editor, Collection, createCollection: true))
            return SaveResult.WriteFailed;

        files.UpdateCollectionVersion(Categories.Editor, Collection);
        Level.IsDirty = false;
        return SaveResult.OnDisk;
    }

    /// <summary>Saves the level and gives it and its file a new name. Answers why it could not, or null.</summary>
    public string? Rename(string typed)
    {
        var name = typed.Trim();
        if (name == Name)
            return null;

        if (Save() != SaveResult.OnDisk)
            return Refusals.NotSaved;

        var refusal = RenameFile(Name, name);
        if (refusal is null)
            Level.Name = Name = name;
        return refusal;
    }

    /// <summary>Renames any level of the collection. Answers why it could not, or null.</summary>
    public string? RenameFile(string name, string newName) =>
        Refusals.OfName(newName, Exists) ?? (files.RenameLevel(name, Categories.Editor, Collection, newName) ? null : Refusals.NotRenamed);

    /// <summary>Deletes any level of the collection, and answers whether it is gone.</summary>
    public bool RemoveFile(string name) => files.RemoveLevel(name, Categories.Editor, Collection) || !Exists(name);

    private bool Exists(string name) => files.DoesLevelExist(EDataPath.PersistentData, name, Categories.Editor, Collection);
}
