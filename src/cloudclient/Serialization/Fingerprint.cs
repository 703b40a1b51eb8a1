using System.Buffers.Binary;
using System.IO.Hashing;

namespace Zelqo.Web.Vaultwire.Serialization;

/// <summary>A short digest of a file's content followed by its modification time, by which identical files are recognised.</summary>
internal static class Fingerprint
{
    private const int CrcArrayLength = 4;
    private const int CrcSize = CrcArrayLength * sizeof(uint);
    private const int MaxFull = 8192;
    private const int SampleSize = 64;
    private const int SampleCount = MaxFull / SampleSize;

    /// <summary>In standard Base64, unlike every other byte-valued field of the protocol.</summary>
    public static string Create(Stream stream, DateTime modificationDate) =>
        Convert.ToBase64String([.. ComputeCrc(stream), .. unchecked((ulong)modificationDate.ToEpoch()).SerializeToBytes()]);

    public static DateTime ReadDate(string fingerprint)
    {
        var bytes = fingerprint.FromBase64();
        return unchecked((long)bytes.DeserializeToLong(CrcSize, bytes.Length - CrcSize)).ToDateTime();
    }

    /// <summary>A CRC-32 of each quarter of the content; a file that fits into the digest is its own digest.</summary>
    public static byte[] ComputeCrc(Stream stream)
    {
        var content = stream.Length > MaxFull ? ReadSamples(stream) : ReadWhole(stream);
        if (content.Length <= CrcSize)
            return content.CopySubArray(CrcSize);

        var digest = new byte[CrcSize];
        for (var i = 0; i < CrcArrayLength; i++)
        {
            var quarter = (i * content.Length / CrcArrayLength)..((i + 1) * content.Length / CrcArrayLength);
            BinaryPrimitives.WriteUInt32BigEndian(digest.AsSpan(i * sizeof(uint)), Crc32.HashToUInt32(content.AsSpan(quarter)));
        }

        return digest;
    }

    private static byte[] ReadWhole(Stream stream)
    {
        var content = new byte[stream.Length];
        stream.Position = 0;
        stream.ReadExactly(content);
        return content;
    }

    // Spread evenly, the first at the start of the file and the last at its end.
    private static byte[] ReadSamples(Stream stream)
    {
        var samples = new byte[MaxFull];
        var lastStart = stream.Length - SampleSize;
        for (var i = 0; i < SampleCount; i++)
        {
            stream.Position = lastStart * i / (SampleCount - 1);
            stream.ReadExactly(samples, i * SampleSize, SampleSize);
        }

        return samples;
    }
}
