namespace Marrowind.Platform.Storage;

/// <summary>The one way files are written: a kill, a power cut or a full disk leaves the old file whole.</summary>
public static class SafeFile
{
    /// <summary>The ending of a file that is still being written, or whose write was cut short.</summary>
    public const string TemporaryExtension = ".partial";

    /// <inheritdoc cref="Write(string, Action{Stream})"/>
    public static void Write(string path, byte[] bytes) => Write(path, stream => stream.Write(bytes));

    /// <summary>Replaces the file, making its folder when needed. Throws when that fails.</summary>
    public static void Write(string path, Action<Stream> writeContent)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
        Directory.CreateDirectory(folder);

        // Not derived from the file's own name, which may already be as long as a name can be.
        var temporary = Path.Combine(folder, Guid.NewGuid().ToString("N") + TemporaryExtension);
        try
        {
            using (var stream = new FileStream(temporary, FileMode.CreateNew, FileAccess.Write))
            {
                writeContent(stream);
                stream.Flush(flushToDisk: true);
            }

            File.Move(temporary, path, overwrite: true);
        }
        finally
        {
            File.Delete(temporary);
        }
    }

    /// <summary>Whether an exception is the file system saying no, rather than a fault of the program.</summary>
    public static bool IsFileError(Exception error) => error is IOException or UnauthorizedAccessException;
}
