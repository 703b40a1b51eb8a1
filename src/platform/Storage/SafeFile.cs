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

    /// <summary>Added to the name of a file that couldn't be read, which is kept for whoever wants to rescue it.</summary>
    public const string SetAsideExtension = ".unreadable";

    /// <summary>
    /// Moves an unreadable file out of the way of the file that will be written in its place, to the first free name of
    /// <see cref="SetAsideExtension"/>, then that with 2, 3 and so on; answers where it went. Throws when that fails.
    /// </summary>
    public static string SetAside(string path)
    {
        var target = path + SetAsideExtension;
        for (var number = 2; Path.Exists(target); number++)
            target = $"{path}{SetAsideExtension}{number}";

        File.Move(path, target);
        return target;
    }

    /// <summary>Whether an exception is the file system saying no, rather than a fault of the program.</summary>
    public static bool IsFileError(Exception error) => error is IOException or UnauthorizedAccessException;
}
