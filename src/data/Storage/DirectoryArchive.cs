using System.Buffers.Binary;
using System.Text;
using Marrowind.Platform.Storage;

namespace Marrowind.Data.Storage;

/// <summary>
/// A folder tree in one gzip stream. Each file is an entry: the length of its relative path in UTF-16 units, that path,
/// the length of its content, and the content, all little-endian. Errors pass to the caller.
/// </summary>
public static class DirectoryArchive
{
    /// <summary>The ending of an archive that holds one collection.</summary>
    public const string CollectionExtension = ".zipcollection";

    private const int MaxPathLength = 1024;
    private const int MaxEntries = 10_000;
    private const int CopyBufferBytes = 16 * 1024;

    /// <summary>Packs every file whose path holds none of the tags, reporting a percentage before each.</summary>
    public static void Pack(string folder, string archivePath, string[] ignoreTags, IProgress<double>? progress)
    {
        if (!Directory.Exists(folder))
            throw new DirectoryNotFoundException($"There is no folder {folder}");

        var files = StoredFiles.In(folder, SearchOption.AllDirectories)
            .Where(file => Path.GetFullPath(file) != Path.GetFullPath(archivePath) && !ignoreTags.Any(file.Contains))
            .Where(file => Path.GetFileName(file) != DataRootLock.FileName)
            .ToList();

        SafeFile.Write(archivePath, archive => Gzip.Write(archive, entries =>
        {
            foreach (var (index, file) in files.Index())
            {
                progress?.Report(100f * (index + 1) / (files.Count + 1));
                WriteEntry(folder, Path.GetRelativePath(folder, file).Replace(Path.DirectorySeparatorChar, '/'), entries);
            }
        }));
    }

    public static void Unpack(string archivePath, string folder)
    {
        using var entries = new MemoryStream(Gzip.DecompressFile(archivePath));
        for (var count = 1; ReadEntry(folder, entries); count++)
        {
            if (count > MaxEntries)
                throw new InvalidDataException("The archive holds too many files");
        }
    }

    public static void WriteEntry(string folder, string relativePath, Stream entries)
    {
        var content = File.ReadAllBytes($"{folder}/{relativePath}");
        using var writer = new BinaryWriter(entries, Encoding.UTF8, leaveOpen: true);
        writer.Write(relativePath.Length);
        writer.Write(Encoding.Unicode.GetBytes(relativePath));
        writer.Write(content.Length);
        writer.Write(content);
    }

    /// <summary>Unpacks the next entry; false at the end of the archive.</summary>
    public static bool ReadEntry(string folder, Stream entries)
    {
        if (ReadLength(entries) is not { } pathLength)
            return false;

        if (pathLength > MaxPathLength)
            throw new InvalidDataException("The archive holds a path that is too long");

        var pathBytes = new byte[pathLength * sizeof(char)];
        entries.ReadExactly(pathBytes);
        var path = Encoding.Unicode.GetString(pathBytes);
        if (!path.Split('/').All(PlainName.IsValidFileName))
            throw new InvalidDataException($"The archive holds the forbidden path \"{path}\"");

        var contentLength = ReadLength(entries) ?? throw new EndOfStreamException();
        SafeFile.Write($"{folder}/{path}", file => CopyExactly(entries, file, contentLength));
        return true;
    }

    private static int? ReadLength(Stream entries)
    {
        Span<byte> bytes = stackalloc byte[sizeof(int)];
        if (entries.ReadAtLeast(bytes, bytes.Length, throwOnEndOfStream: false) < bytes.Length)
            return null;

        var length = BinaryPrimitives.ReadInt32LittleEndian(bytes);
        return length >= 0 ? length : throw new InvalidDataException("The archive holds a negative length");
    }

    // In pieces, since the length is only what the archive claims.
    private static void CopyExactly(Stream source, Stream target, int length)
    {
        var buffer = new byte[CopyBufferBytes];
        for (var left = length; left > 0; left -= buffer.Length)
        {
            var piece = buffer.AsSpan(0, Math.Min(left, buffer.Length));
            source.ReadExactly(piece);
            target.Write(piece);
        }
    }
}
