using Marrowind.Platform.Storage;
using Microsoft.Extensions.Logging;

namespace Marrowind.Data.Storage;

// What a kill can leave half done, finished at the next start: a replaced collection, and files that were still being written.
public sealed partial class FileHelper
{
    // The folders that the game writes into. A data root may have been set to a folder that holds other things too.
    private static readonly string[] WrittenFolders = ["Levels", "Level States", "Replays", "Temp", ReplacedFolderName];

    /// <summary>Finishes what a kill left half done: replaced collections, and files that were still being written.</summary>
    public void FinishInterruptedWork()
    {
        var replaced = $"{GetPersistentDataPath()}/{ReplacedFolderName}";
        foreach (var category in Try(() => SubfolderNames(replaced), fallback: []))
        {
            foreach (var collection in Try(() => SubfolderNames($"{replaced}/{category}"), fallback: []))
                Try(() => FinishReplacement(category, collection));
        }

        Try(() => RemoveEmptyFolders(replaced));
        Try(RemovePartialFiles);

        static IEnumerable<string> SubfolderNames(string folder) => Directory.Exists(folder)
            ? [.. Directory.GetDirectories(folder).Select(Path.GetFileName).Where(PlainName.IsValid).Cast<string>()]
            : [];
    }

    /// <summary>Settles a replacement that was cut short: the new collection if it got in whole, else the old one.</summary>
    private void FinishReplacement(string category, string collection)
    {
        var aside = AsideFolder(category, collection);
        if (!Directory.Exists(aside))
            return;

        var folder = CollectionFolder(category, collection);
        var pending = $"{folder}/{PendingRecordName}";
        if (File.Exists(pending))
        {
            File.Move(pending, RecordPath(category, collection), overwrite: true);
            log.LogWarning("The replacement of {Collection} was finished", collection);
        }
        else if (StoredFiles.NamesIn(folder).Count == 0)
        {
            StoredFiles.DeleteFolder(folder);
            Directory.Move(aside, folder);
            log.LogWarning("The replacement of {Collection} was undone", collection);
            return;
        }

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
