/*
 * Wraps keys and encrypts names with AES, and gives FileCrypto its cipher and Xor. Wrap and Unwrap
 * are a pair, as are EncryptName and DecryptName, and each gets its cipher from CipherFor, which
 * accepts a 16-byte key or a file's 32-byte node key. The caller of CipherFor disposes the result.
 */
using System.Buffers.Text;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json.Nodes;

namespace Marrowind.CloudServer.Protocol;

/// <summary>The encryption of keys and names, between plain bytes and the Base64 in which they are stored.</summary>
internal static class NodeCrypto
{
    public const int KeySize = 16;

    private const string AttributesMark = "MEGA";

    public static bool HasSize(string base64, int size) => Base64Url.IsValid(base64, out var decoded) && decoded == size;

    public static Aes CipherFor(byte[] nodeKey)
    {
        // A file's node key hides the AES key as the exclusive-or of its halves.
        var aes = Aes.Create();
        aes.Key = nodeKey.Length == KeySize ? nodeKey : Xor(nodeKey[..KeySize], nodeKey[KeySize..]);
        return aes;
    }

    /// <summary>
    /// The result is as long as the shorter input, which FileCrypto's counter mode relies on.
    /// </summary>
    public static byte[] Xor(byte[] left, byte[] right) => [.. left.Zip(right, (a, b) => (byte)(a ^ b))];

    public static string Wrap(byte[] secret, byte[] key)
    {
        using var aes = CipherFor(key);
        // Zeros fill up the last block only if it is short, so a 16-byte key stays 16 bytes.
        // Unwrap leaves such zeros in place.
        return Base64Url.EncodeToString(aes.EncryptEcb(secret, PaddingMode.Zeros));
    }

    public static byte[] Unwrap(string wrapped, byte[] key)
    {
        using var aes = CipherFor(key);
        return aes.DecryptEcb(Base64Url.DecodeFromChars(wrapped), PaddingMode.None);
    }

    public static string EncryptName(string name, byte[] nodeKey)
    {
        using var aes = CipherFor(nodeKey);
        var text = AttributesMark + new JsonObject { ["n"] = name }.ToJsonString();
        return Base64Url.EncodeToString(aes.EncryptCbc(Encoding.UTF8.GetBytes(text), new byte[KeySize], PaddingMode.Zeros));
    }

    public static string DecryptName(string attributes, byte[] nodeKey)
    {
        using var aes = CipherFor(nodeKey);
        var text = Encoding.UTF8.GetString(aes.DecryptCbc(Base64Url.DecodeFromChars(attributes), new byte[KeySize], PaddingMode.None));
        // With a wrong key the text comes out as noise, and the missing mark reveals it before the
        // JSON is parsed.
        if (!text.StartsWith(AttributesMark, StringComparison.Ordinal))
            throw new InvalidDataException("A node's attributes do not decrypt with its key");

        // The zeros that padded the last block must go, or the parser would reject them.
        return (string)JsonNode.Parse(text[AttributesMark.Length..].TrimEnd('\0'))!["n"]!;
    }
}
