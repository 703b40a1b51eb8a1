using System.IO.Compression;

namespace Marrowind.Data.Storage;

/// <summary>The gzip format, read with the care that files from other players need.</summary>
internal static class Gzip
{
    /// <summary>Room for thousands of levels; it is there to stop a small file from inflating without end.</summary>
    public const int MaxDecompressedBytes = 64 * 1024 * 1024;

    private const int ChunkBytes = 4096;

    private static ReadOnlySpan<byte> EmptyStream => [0x1F, 0x8B, 8, 0, 0, 0, 0, 0, 0, 0xFF, 3, 0, 0, 0, 0, 0, 0, 0, 0, 0];

    public static bool HasSignature(ReadOnlySpan<byte> bytes) => bytes.StartsWith(EmptyStream[..2]);

    /// <summary>Writes one finished gzip stream that holds whatever <paramref name="writeContent"/> writes.</summary>
    public static void Write(Stream target, Action<Stream> writeContent)
    {
        var start = target.Position;
        using (var compressor = new GZipStream(target, CompressionLevel.Optimal, leaveOpen: true))
            writeContent(compressor);

        // A compressor that was given nothing writes nothing, not even its header.
        if (target.Position == start)
            target.Write(EmptyStream);
    }

    public static byte[] DecompressFile(string path)
    {
        using var file = File.OpenRead(path);
        return Decompress(file);
    }

    /// <remarks>A stream that is cut short throws only under the runtime's strict validation, which the build turns on.</remarks>
    public static byte[] Decompress(Stream source)
    {
        if (source.Length == 0)
            throw new InvalidDataException("The gzip stream is empty");

        using var decompressor = new GZipStream(source, CompressionMode.Decompress, leaveOpen: true);
        using var content = new MemoryStream();
        Span<byte> chunk = stackalloc byte[ChunkBytes];
        while (decompressor.Read(chunk) is > 0 and var count)
        {
            if (content.Length + count > MaxDecompressedBytes)
                throw new InvalidDataException("The gzip stream holds too much");

            content.Write(chunk[..count]);
        }

        return content.ToArray();
    }
}
