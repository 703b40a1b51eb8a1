using System.Buffers.Binary;
using System.Buffers.Text;
using System.Text;

namespace Zelqo.Web.Vaultwire;

/// <summary>The forms in which the protocol writes bytes, passwords, numbers and dates.</summary>
internal static class Extensions
{
    private const int MpiHeaderSize = 2;

    private static readonly DateTime EpochStart = DateTime.UnixEpoch;

    /// <summary>URL-safe Base64 without padding.</summary>
    public static string ToBase64(this byte[] data) => Base64Url.EncodeToString(data);

    /// <summary>Decodes URL-safe or standard Base64, padded or not.</summary>
    public static byte[] FromBase64(this string text)
    {
        var padded = text + new string('=', (4 - text.Length % 4) % 4);
        return Convert.FromBase64String(padded.Replace('-', '+').Replace('_', '/').Replace(",", ""));
    }

    public static byte[] ToBytes(this string text) => Encoding.UTF8.GetBytes(text);

    public static string ToUTF8String(this byte[] data) => Encoding.UTF8.GetString(data);

    /// <summary>
    /// Packs a password into big-endian words, four characters each. A character above U+00FF spills into its neighbour;
    /// accounts' keys were derived that way, so it cannot change.
    /// </summary>
    public static byte[] ToBytesPassword(this string password)
    {
        var words = new uint[(password.Length + 3) / 4];
        for (var i = 0; i < password.Length; i++)
            words[i / 4] |= (uint)password[i] << (24 - 8 * (i % 4));

        var bytes = new byte[words.Length * sizeof(uint)];
        for (var i = 0; i < words.Length; i++)
            BinaryPrimitives.WriteUInt32BigEndian(bytes.AsSpan(i * sizeof(uint)), words[i]);
        return bytes;
    }

    /// <summary>A copy of exactly <paramref name="length"/> elements, filled with zeros past the end of the source.</summary>
    public static T[] CopySubArray<T>(this T[] source, int length, int offset = 0)
    {
        var copy = new T[length];
        if (offset < source.Length)
            Array.Copy(source, offset, copy, 0, Math.Min(length, source.Length - offset));
        return copy;
    }

    /// <summary>Reads a multiprecision number: a two-byte count of bits, then the magnitude, both big-endian.</summary>
    public static BigInteger FromMPINumber(this byte[] data) => FromMPINumber(data, out _);

    /// <inheritdoc cref="FromMPINumber(byte[])"/>
    public static BigInteger FromMPINumber(ReadOnlySpan<byte> data, out int bytesRead)
    {
        bytesRead = MpiHeaderSize;
        if (BinaryPrimitives.TryReadUInt16BigEndian(data, out var bits))
            bytesRead += (bits + 7) / 8;
        if (bytesRead > data.Length)
            throw new FormatException("A multiprecision number is cut short");

        return new BigInteger(data[MpiHeaderSize..bytesRead], isUnsigned: true, isBigEndian: true);
    }

    /// <summary>The local time of a count of Unix seconds.</summary>
    public static DateTime ToDateTime(this long seconds) => EpochStart.AddSeconds(seconds).ToLocalTime();

    /// <summary>Whole Unix seconds.</summary>
    public static long ToEpoch(this DateTime time) => (time.ToUniversalTime() - EpochStart).Ticks / TimeSpan.TicksPerSecond;

    /// <summary>The compact form of a number: a count byte, then that many bytes, least significant first.</summary>
    public static byte[] SerializeToBytes(this ulong value)
    {
        var bytes = new byte[1 + sizeof(ulong)];
        byte count = 0;
        for (; value != 0; value >>= 8)
            bytes[++count] = (byte)value;

        bytes[0] = count;
        return bytes[..(count + 1)];
    }

    /// <summary>Reads a compact number out of the <paramref name="length"/> bytes that start at <paramref name="index"/>.</summary>
    public static ulong DeserializeToLong(this byte[] data, int index, int length)
    {
        if (length < 1 || data[index] > sizeof(ulong) || data[index] >= length)
            throw new ArgumentException("Invalid value");

        ulong value = 0;
        for (int i = data[index]; i > 0; i--)
            value = (value << 8) | data[index + i];
        return value;
    }
}
