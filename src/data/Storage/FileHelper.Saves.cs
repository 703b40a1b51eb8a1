using Marrowind.Data.Saves;
using Microsoft.Extensions.Logging;

namespace Marrowind.Data.Storage;

// Mid-level saves: one file at most for each level.
public sealed partial class FileHelper
{
    /// <summary>Replaces a level's mid-level save, and answers whether it was written.</summary>
    public bool SaveLevelState(LevelStateSave? save, string category, string fileName, string collection) =>
        save is not null && Try(() => StoredFiles.Save(LevelStatePath(category, fileName, collection), save));

    public bool HasLevelState(string category, string fileName, string collection) =>
        Try(() => File.Exists(LevelStatePath(category, fileName, collection)), fallback: false);

    /// <summary>A level's mid-level save, or null. A file that isn't a sound save of this very level is deleted.</summary>
    public LevelStateSave? LoadLevelState(string category, string fileName, string collection)
    {
        return HasLevelState(category, fileName, collection) ? Try(Read, fallback: null) : null;

        LevelStateSave? Read()
        {
            var save = RecordJson.Parse<LevelStateSave>(File.ReadAllBytes(LevelStatePath(category, fileName, collection)));
            var request = LevelStateSave.IdentifierOf(fileName, collection, category);
            if (save?.Identifier == request)
                return save;

            log.LogInformation("Identifier is {Identifier}. And request is {Request}", save?.Identifier ?? "", request);
            RemoveLevelState(category, fileName, collection);
            return null;
        }
    }

    public void RemoveLevelState(string category, string fileName, string collection)
    {
        if (HasLevelState(category, fileName, collection))
            Try(() => File.Delete(LevelStatePath(category, fileName, collection)));
    }

    private string LevelStatePath(string category, string level, string collection) =>
        $"{GetPersistentDataPath()}/Level States/{Segments(category, collection, level)}{StoredFiles.Extension}";
}
