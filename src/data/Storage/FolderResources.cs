/*
 * Serves assets from disk: a path or folder with a segment that StaysInside refuses yields null or
 * an empty list before any file is touched.
 */
namespace Marrowind.Data.Storage;

/// <summary>Built-in data kept as ".bytes" files under a folder, which is laid out like the data root.</summary>
public sealed class FolderResources(string root) : IResources
{
    public TextAsset? Load(string path)
    {
        var file = $"{root}/{path}{StoredFiles.Extension}";
        return StaysInside(path) && File.Exists(file) ? Read(file) : null;
    }

    public IReadOnlyList<TextAsset> LoadAll(string folder)
    {
        if (!StaysInside(folder))
            return [];

        return StoredFiles.In($"{root}/{folder}", SearchOption.AllDirectories)
            .Where(file => Path.GetExtension(file) == StoredFiles.Extension)
            .Select(Read)
            .ToList();
    }

    /// <summary>
    /// A ".." segment fails, but empty ones are dropped, so "" passes and LoadAll("") covers the
    /// whole root.
    /// </summary>
    private static bool StaysInside(string path) => path.Split('/', StringSplitOptions.RemoveEmptyEntries).All(PlainName.IsValidFileName);

    /// <summary>
    /// The name loses its folders: "Replays/A/B/B_1.bytes" gives "B_1", from which GetReplayPaths
    /// rebuilds the level's folder.
    /// </summary>
    private static TextAsset Read(string file) => new(Path.GetFileNameWithoutExtension(file), File.ReadAllBytes(file));
}
