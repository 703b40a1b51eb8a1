using Marrowind.Data.Levels;
using Marrowind.Platform.Storage;
using Microsoft.Extensions.Logging;

namespace Marrowind.Data.Storage;

// Installing a collection: it is put together in the temp folder, and only a whole one takes the place of the old.
public sealed partial class FileHelper
{
    // The old levels wait here while the new ones move in: out of the category folders, so that no collection's name can meet
    // them, and under their category and collection, so that the start after a kill can tell whose they are.
    private const string ReplacedFolderName = "Replaced";

    // The new record travels inside the new folder, so that the start after a kill can finish what the folder began.
    private const string PendingRecordName = "record.pending";

    /// <summary>Runs where an install has put its levels together and can still be given up: a test holds it there.</summary>
    internal Action? BeforeMoveIn { get; set; }

    /// <summary>Runs where a replacement has moved the old folder aside and not yet moved the new one in: a test stops there.</summary>
    internal Action? BetweenRenames { get; set; }

    /// <summary>Runs where an install or a rename has moved a collection's folder and not yet its record: a test stops there.</summary>
    internal Action? BeforeRecordMoves { get; set; }

    /// <summary>Replaces a collection's folder and record together. When it throws, the collection is as it was.</summary>
    /// <param name="steps">Can give it up until the new folder is about to move in, which it throws for.</param>
    /// <param name="assemble">Fills the empty folder that it is given with the levels, and answers the bytes of their record.</param>
    internal void ReplaceCollection(string category, string collection, Steps steps, Func<string, byte[]> assemble)
    {
        var staging = TempDirectoryPath + "/Collection";
        try
        {
            StoredFiles.DeleteFolder(staging);
            Directory.CreateDirectory(staging);
            var record = assemble(staging);
            BeforeMoveIn?.Invoke();
            steps.ThrowIfGivenUp();
            MoveIntoPlace(staging, record, category, collection);
        }
        finally
        {
            Try(() => StoredFiles.DeleteFolder(staging));
        }
    }

    /// <summary>
    /// The folder that a collection shared by a link goes in: its own name, unless a collection that came from elsewhere holds it;
    /// then the first free name beside it. One with no recorded link came from elsewhere. Throws when no name can be made.
    /// </summary>
    internal string FolderForShare(string category, string folder, string origin)
    {
        var candidate = folder;
        for (var number = 2; IsTaken(candidate); number++)
            candidate = $"{folder} {number}";

        return candidate;

        bool IsTaken(string name)
        {
            var record = RecordPath(category, name);
            if (File.Exists(record))
                return origin.Length == 0 || Try(() => StoredFiles.Load<LevelCollectionData>(record), fallback: null)?.OnlineIdentifier != origin;

            // Reads leave empty folders behind, which hold nothing to lose.
            return StoredFiles.NamesIn(CollectionFolder(category, name)).Count > 0 || Directory.Exists(AsideFolder(category, name));
        }
    }

    /// <summary>Whether a collection's old levels are waiting aside, so that its folder doesn't show all that it holds.</summary>
    private bool IsBeingReplaced(string category, string collection) => Directory.Exists(AsideFolder(category, collection));

    private string AsideFolder(string category, string collection) =>
        $"{GetPersistentDataPath()}/{ReplacedFolderName}/{Segments(category, collection)}";

    private void MoveIntoPlace(string staging, byte[] record, string category, string collection)
    {
        var folder = CollectionFolder(category, collection);
        var aside = AsideFolder(category, collection);
        FinishReplacement(category, collection);
        if (Directory.Exists(aside))
            throw new IOException($"An earlier replacement of {collection} can't be finished");

        SafeFile.Write($"{staging}/{PendingRecordName}", record);
        Directory.CreateDirectory(CategoryFolder(category));
        Directory.CreateDirectory(Path.GetDirectoryName(aside)!);
        if (Directory.Exists(folder))
            Directory.Move(folder, aside);

        try
        {
            BetweenRenames?.Invoke();
            Directory.Move(staging, folder);
            BeforeRecordMoves?.Invoke();
            File.Move($"{folder}/{PendingRecordName}", RecordPath(category, collection), overwrite: true);
        }
        catch (Exception error) when (SafeFile.IsFileError(error))
        {
            StoredFiles.DeleteFolder(folder);
            if (Directory.Exists(aside))
                Directory.Move(aside, folder);

            throw;
        }

        Try(() => RemoveAside(aside));
    }
}
