namespace Marrowind.Data.Levels;

/// <summary>Names a collection: where it lives, its category, its folder and the name that the player sees.</summary>
public readonly record struct LevelCollectionReference(EDataPath Path, string Category, string FolderName, string CollectionName)
{
    /// <summary>The reference that names no collection.</summary>
    public static LevelCollectionReference None { get; } = new(EDataPath.Resources, "", "", "");

    public EDataPath Path { get; init; } = Path;

    // A struct can come to be without its constructor, and its texts must still be texts.
    public string Category { get => field ?? ""; init; } = Category;

    public string FolderName { get => field ?? ""; init; } = FolderName;

    public string CollectionName { get => field ?? ""; init; } = CollectionName;
}
