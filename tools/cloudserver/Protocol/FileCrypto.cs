/*
 * Encrypts and decrypts a file's content with AES in counter mode and guards it with a checksum.
 * Encrypt makes a fresh key and nonce and packs both, with the checksum, into a 32-byte node key;
 * Decrypt needs nothing but the data and that node key. The checksum is taken over the plain
 * content, chunk by chunk.
 */
using System.Buffers.Binary;
using System.Security.Cryptography;

namespace Marrowind.CloudServer.Protocol;

/// <summary>The encryption of file data, on whole files in memory.</summary>
internal static class FileCrypto
{
    public const int NodeKeySize = 32;

    private const int Block = 16;
    private const int NonceSize = 8;
    private const int ChunkUnit = 128 * 1024;
    private const int MostUnitsInChunk = 8;

    public static IEnumerable<Range> Chunks(int length)
    {
        // Chunks grow by 128 KiB up to 1 MiB and then stay at that size; 300 KiB gives 0..128 and
        // 128..300 KiB, and an empty file gives none.
        for (int start = 0, units = 1; start < length; units = Math.Min(units + 1, MostUnitsInChunk))
        {
            var end = Math.Min(start + units * ChunkUnit, length);
            yield return start..end;
            start = end;
        }
    }

    public static (byte[] Data, byte[] NodeKey) Encrypt(byte[] content)
    {
        var key = RandomNumberGenerator.GetBytes(NodeCrypto.KeySize);
        var nonce = RandomNumberGenerator.GetBytes(NonceSize);
        using var aes = NodeCrypto.CipherFor(key);
        byte[] secondHalf = [.. nonce, .. Checksum(aes, nonce, content)];
        // Xoring the first half with the second lets NodeCrypto.CipherFor recover the key by
        // xoring the halves again.
        return (CounterMode(aes, nonce, content), [.. NodeCrypto.Xor(key, secondHalf), .. secondHalf]);
    }

    public static byte[] Decrypt(byte[] data, byte[] nodeKey)
    {
        using var aes = NodeCrypto.CipherFor(nodeKey);
        var nonce = nodeKey[NodeCrypto.KeySize..][..NonceSize];
        var content = CounterMode(aes, nonce, data);
        // The checksum is the node key's last 8 bytes.
        if (!nodeKey.EndsWith(Checksum(aes, nonce, content)))
            throw new InvalidDataException("A file's data does not match its checksum");

        return content;
    }

    private static byte[] CounterMode(Aes aes, byte[] nonce, byte[] input)
    {
        // The extra block covers a partial tail: 20 bytes need 2 blocks. Xor stops at the shorter
        // input, so surplus key stream is dropped.
        var counters = new byte[(input.Length / Block + 1) * Block];
        for (var n = 0; n < counters.Length / Block; n++)
        {
            nonce.CopyTo(counters, n * Block);
            BinaryPrimitives.WriteInt64BigEndian(counters.AsSpan(n * Block + NonceSize), n);
        }

        return NodeCrypto.Xor(input, aes.EncryptEcb(counters, PaddingMode.None));
    }

    private static byte[] Checksum(Aes aes, byte[] nonce, byte[] content)
    {
        // Without data, CbcMac would have no last block to return.
        if (content.Length == 0)
            return new byte[NonceSize];

        var chunkMacs = Chunks(content.Length).SelectMany(chunk => CbcMac(aes, [.. nonce, .. nonce], content[chunk]));
        var words = CbcMac(aes, new byte[Block], [.. chunkMacs]).Chunk(4).ToArray();
        return [.. NodeCrypto.Xor(words[0], words[1]), .. NodeCrypto.Xor(words[2], words[3])];
    }

    private static byte[] CbcMac(Aes aes, byte[] start, byte[] data) => aes.EncryptCbc(data, start, PaddingMode.Zeros)[^Block..];
}
