using Marrowind.Platform.Storage;
using Microsoft.Extensions.Logging;

namespace Marrowind.Data.Storage;

// What a kill can leave half done, finished at the next start: a replaced, installed or renamed collection, and files that were still
// being written.
public sealed partial class FileHelper
{
    // The folders that the game writes into. A data root may have been set to a folder that holds other things too.
    private static readonly string[] WrittenFolders = ["Levels", "Level States", "Replays", "Temp", ReplacedFolderName];

    /// <summary>
    /// Finishes what a kill left half done: replaced, installed and renamed collections, and files that were still being written.
    /// What was being put together in the temp folder is thrown away.
    /// </summary>
    public void FinishInterruptedWork()
    {
        var (replaced, levels) = ($"{GetPersistentDataPath()}/{ReplacedFolderName}", $"{GetPersistentDataPath()}/Levels");
        var unsettled = Try(() => Collections(replaced).Concat(Collections(levels).Where(HasPendingRecord)).Distinct().ToList(), []);
        foreach (var (category, collection) in unsettled)
            Try(() => FinishReplacement(category, collection));

        foreach (var (category, collection, rename) in Try(PendingRenames, []))
        {
            if (rename.From == collection)
                Try(() => File.Delete($"{CollectionFolder(category, collection)}/{PendingRenameName}"));
            else
                ApplyRename(category, collection, (rename.Name, rename.OnlineIdentifier));
        }

        Try(() => RemoveEmptyFolders(replaced));
        Try(RemovePartialFiles);
        if (Directory.Exists(TempDirectoryPath))
            ClearTempDirectory();

        bool HasPendingRecord((string Category, string Collection) each) =>
            File.Exists($"{CollectionFolder(each.Category, each.Collection)}/{PendingRecordName}");
    }

    /// <summary>
    /// Lets the results of the collections whose rename a kill cut short follow them, once the scores are there to listen: it is only
    /// the start after the kill that can tell the old name.
    /// </summary>
    public void FinishInterruptedRenames()
    {
        foreach (var (category, collection, rename) in Try(PendingRenames, []))
            Try(() => FinishRename(category, collection, rename, afterKill: true));
    }

    private static IEnumerable<(string Category, string Collection)> Collections(string root) =>
        SubfolderNames(root).SelectMany(category => SubfolderNames($"{root}/{category}").Select(collection => (category, collection)));

    private static IEnumerable<string> SubfolderNames(string folder) => Directory.Exists(folder)
        ? [.. Directory.GetDirectories(folder).Select(Path.GetFileName).Where(PlainName.IsValid).Cast<string>()]
        : [];

    // A note that can't be read tells nothing, and goes.
    private List<(string Category, string Collection, PendingRename Rename)> PendingRenames()
    {
        var renames = new List<(string, string, PendingRename)>();
        foreach (var (category, collection) in Collections($"{GetPersistentDataPath()}/Levels"))
        {
            var note = $"{CollectionFolder(category, collection)}/{PendingRenameName}";
            if (!File.Exists(note))
                continue;

            if (RecordJson.Parse<PendingRename>(File.ReadAllBytes(note)) is { } rename && PlainName.IsValid(rename.From))
                renames.Add((category, collection, rename));
            else
                Try(() => File.Delete(note));
        }

        return renames;
    }

    /// <summary>
    /// Settles a replacement, a first install or a rename that was cut short. A record that waits in a folder belongs to that folder,
    /// wherever it stands: the new collection got in whole, or a renamed one stands under the name it had or the name it was given.
    /// Without one, the old levels come back if the new ones never got in.
    /// </summary>
    private void FinishReplacement(string category, string collection)
    {
        var aside = AsideFolder(category, collection);
        var folder = CollectionFolder(category, collection);
        var pending = $"{folder}/{PendingRecordName}";
        if (File.Exists(pending))
        {
            File.Move(pending, RecordPath(category, collection), overwrite: true);
            log.LogWarning("What a kill cut short in {Collection} was finished", collection);
        }
        else if (Directory.Exists(aside) && StoredFiles.NamesIn(folder).Count == 0)
        {
            StoredFiles.DeleteFolder(folder);
            Directory.Move(aside, folder);
            log.LogWarning("The replacement of {Collection} was undone", collection);
            return;
        }

        if (Directory.Exists(aside))
            RemoveAside(aside);
    }

    private void RemoveAside(string aside)
    {
        StoredFiles.DeleteFolder(aside);
        RemoveEmptyFolders($"{GetPersistentDataPath()}/{ReplacedFolderName}");
    }

    private static void RemoveEmptyFolders(string folder)
    {
        if (!Directory.Exists(folder))
            return;

        foreach (var subfolder in Directory.GetDirectories(folder))
            RemoveEmptyFolders(subfolder);

        if (!Directory.EnumerateFileSystemEntries(folder).Any())
            Directory.Delete(folder);
    }

    // A write that was cut short leaves its temporary file, which nothing else would ever remove.
    private void RemovePartialFiles()
    {
        var root = GetPersistentDataPath();
        var everywhere = new EnumerationOptions { RecurseSubdirectories = true, IgnoreInaccessible = true };
        var partial = WrittenFolders
            .Select(folder => $"{root}/{folder}")
            .Where(Directory.Exists)
            .SelectMany(folder => Directory.EnumerateFiles(folder, "*", everywhere))
            .Concat(Directory.Exists(root) ? Directory.EnumerateFiles(root) : [])
            .Where(file => Path.GetExtension(file) == SafeFile.TemporaryExtension)
            .ToList();
        foreach (var file in partial)
            Try(() => File.Delete(file));

        if (partial.Count > 0)
            log.LogInformation("Removed {Count} files whose writing was cut short", partial.Count);
    }
}
