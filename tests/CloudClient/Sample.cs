/*
 * Supplies the tests with repeatable file content and a way to drain a stream.
 */
namespace Marrowind.Tests.CloudClient;

internal static class Sample
{
    public const int KiB = 1024;

    /// <summary>The content that the known answers were computed from.</summary>
    public static byte[] Bytes(int length)
    {
        var bytes = new byte[length];
        // The shifted term keeps 256-byte runs from repeating: index 0 gives 0, index 256 gives
        // 7937, cast to 1.
        for (var i = 0; i < length; i++)
            bytes[i] = (byte)(i * 31 + (i >> 8));
        return bytes;
    }

    public static byte[] ReadAndClose(this Stream stream)
    {
        using var copy = new MemoryStream();
        using (stream)
            stream.CopyTo(copy);
        return copy.ToArray();
    }
}
