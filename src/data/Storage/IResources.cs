namespace Marrowind.Data.Storage;

/// <summary>The game's built-in, read-only data. Paths have "/" between folders and no extension.</summary>
public interface IResources
{
    /// <summary>One asset, or null when there is none at that path.</summary>
    TextAsset? Load(string path);

    /// <summary>Every asset in a folder and its subfolders.</summary>
    IReadOnlyList<TextAsset> LoadAll(string folder);
}
