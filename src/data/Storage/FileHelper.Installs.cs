using Marrowind.Platform.Storage;

namespace Marrowind.Data.Storage;

// Installing a collection: it is put together in the temp folder, and only a whole one takes the place of the old.
public sealed partial class FileHelper
{
    /// <summary>Replaces a collection's folder and record together. When it throws, the collection is as it was.</summary>
    /// <param name="assemble">Fills the empty folder that it is given with the levels, and answers the bytes of their record.</param>
    internal void ReplaceCollection(string category, string collection, Func<string, byte[]> assemble)
    {
        var staging = TempDirectoryPath + "/Collection";
        try
        {
            StoredFiles.DeleteFolder(staging);
            Directory.CreateDirectory(staging);
            MoveIntoPlace(staging, assemble(staging), category, collection);
        }
        finally
        {
            Try(() => StoredFiles.DeleteFolder(staging));
        }
    }

    private void MoveIntoPlace(string staging, byte[] record, string category, string collection)
    {
        // The old levels wait beside their place, where no clean-up reaches, until the new ones are all in.
        var folder = CollectionFolder(category, collection);
        var replaced = $"{CategoryFolder(category)}/{Guid.NewGuid():N}.replaced";
        Directory.CreateDirectory(CategoryFolder(category));
        if (Directory.Exists(folder))
            Directory.Move(folder, replaced);

        try
        {
            Directory.Move(staging, folder);
            SafeFile.Write(RecordPath(category, collection), record);
        }
        catch (Exception error) when (SafeFile.IsFileError(error))
        {
            StoredFiles.DeleteFolder(folder);
            if (Directory.Exists(replaced))
                Directory.Move(replaced, folder);

            throw;
        }

        Try(() => StoredFiles.DeleteFolder(replaced));
    }
}
