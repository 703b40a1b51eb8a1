using System.Security.Cryptography;
using System.Text.Json;
using Zelqo.Web.Vaultwire.Cryptography;
using Zelqo.Web.Vaultwire.Serialization;

namespace Zelqo.Web.Vaultwire;

/// <summary>The protocol's uses of AES-128 and RSA. Safe on any thread: every call makes its own transform.</summary>
internal static class Crypto
{
    public const int BlockSize = 16;
    public const int KeySize = 16;
    public const int IvSize = 8;
    public const int MetaMacSize = 8;
    public const int FileNodeKeySize = KeySize + IvSize + MetaMacSize;

    private const bool IsKnownReusable = true;
    private const string AttributesPrefix = "MEGA";
    private const int RsaComponentCount = 4;

    private static readonly Aes AesCbc = CreateAesCbc();
    private static readonly byte[] DefaultIv = new byte[BlockSize];

    /// <summary>Unwraps a key: each block is decrypted on its own.</summary>
    public static byte[] DecryptKey(byte[] data, byte[] key) => TransformEachBlock(data, block => DecryptAes(block, key));

    /// <summary>Wraps a key: each block is encrypted on its own.</summary>
    public static byte[] EncryptKey(byte[] data, byte[] key)
    {
        using var encryptor = CreateAesEncryptor(key);
        return TransformEachBlock(data, block => EncryptAes(block, encryptor));
    }

    /// <summary>Decrypts whole blocks as one CBC chain from a zero IV.</summary>
    public static byte[] DecryptAes(byte[] data, byte[] key)
    {
        using var decryptor = AesCbc.CreateDecryptor(key, DefaultIv);
        return decryptor.TransformFinalBlock(data, 0, data.Length);
    }

    /// <summary>Encrypts whole blocks as one CBC chain from a zero IV.</summary>
    public static byte[] EncryptAes(byte[] data, byte[] key)
    {
        using var encryptor = CreateAesEncryptor(key);
        return EncryptAes(data, encryptor);
    }

    /// <summary>Starts a fresh chain on every call, so a single block gets plain AES.</summary>
    public static byte[] EncryptAes(byte[] data, ICryptoTransform encryptor) => encryptor.TransformFinalBlock(data, 0, data.Length);

    public static ICryptoTransform CreateAesEncryptor(byte[] key) =>
        new CachedCryptoTransform(() => AesCbc.CreateEncryptor(key, DefaultIv), IsKnownReusable);

    public static byte[] CreateAesKey() => RandomNumberGenerator.GetBytes(KeySize);

    /// <summary>Takes a file node's key apart.</summary>
    public static (byte[] Iv, byte[] MetaMac, byte[] FileKey) GetPartsFromDecryptedKey(byte[] decryptedKey)
    {
        var tail = decryptedKey[KeySize..FileNodeKeySize];
        return (tail[..IvSize], tail[IvSize..], Xor(decryptedKey[..KeySize], tail));
    }

    /// <summary>Puts together what <see cref="GetPartsFromDecryptedKey"/> takes apart.</summary>
    public static byte[] ComposeFileNodeKey(byte[] iv, byte[] metaMac, byte[] fileKey)
    {
        byte[] tail = [.. iv, .. metaMac];
        return [.. Xor(fileKey, tail), .. tail];
    }

    public static byte[] EncryptAttributes(Attributes attributes, byte[] nodeKey)
    {
        var text = AttributesPrefix + JsonSerializer.Serialize(attributes, WireJson.Default.Attributes);
        return EncryptAes(PadWithZeros(text.ToBytes()), nodeKey);
    }

    /// <summary>A block that decrypts to nonsense gives a record whose name says so.</summary>
    public static Attributes DecryptAttributes(byte[] encrypted, byte[] nodeKey)
    {
        var decrypted = DecryptAes(encrypted, nodeKey);
        try
        {
            var json = decrypted.ToUTF8String()[AttributesPrefix.Length..].Split('\0', 2)[0];
            return JsonSerializer.Deserialize(json, WireJson.Default.Attributes) ?? throw new JsonException("The record is null");
        }
        catch (Exception error) when (error is JsonException or FormatException or ArgumentException)
        {
            return Attributes.Unreadable(error);
        }
    }

    /// <summary>The primes p and q, the private exponent d, and a fourth number that decryption can do without.</summary>
    public static BigInteger[] GetRsaPrivateKeyComponents(byte[] encodedPrivateKey, byte[] masterKey)
    {
        var rest = DecryptKey(PadWithZeros(encodedPrivateKey), masterKey).AsSpan();
        var components = new BigInteger[RsaComponentCount];
        for (var i = 0; i < components.Length; i++)
        {
            components[i] = Extensions.FromMPINumber(rest, out var bytesRead);
            rest = rest[bytesRead..];
        }

        return components;
    }

    /// <summary>Raw RSA, with no padding scheme; the result is big-endian, without leading zeros.</summary>
    public static byte[] RsaDecrypt(BigInteger data, BigInteger p, BigInteger q, BigInteger d) =>
        BigInteger.ModPow(data, d, p * q).ToByteArray(isUnsigned: true, isBigEndian: true);

    /// <summary>Exclusive-ors the start of <paramref name="mask"/> into the whole of <paramref name="target"/>.</summary>
    public static void XorInto(Span<byte> target, ReadOnlySpan<byte> mask)
    {
        var i = 0;
        for (; i + Vector<byte>.Count <= target.Length; i += Vector<byte>.Count)
            (new Vector<byte>(target[i..]) ^ new Vector<byte>(mask[i..])).CopyTo(target[i..]);
        for (; i < target.Length; i++)
            target[i] ^= mask[i];
    }

    private static byte[] Xor(byte[] left, byte[] right)
    {
        var result = left.ToArray();
        XorInto(result, right);
        return result;
    }

    private static byte[] TransformEachBlock(byte[] data, Func<byte[], byte[]> transform)
    {
        var result = new byte[data.Length];
        for (var offset = 0; offset < data.Length; offset += BlockSize)
            transform(data.CopySubArray(BlockSize, offset)).CopyTo(result, offset);
        return result;
    }

    // Always at least one zero: it ends the text of an attribute block.
    private static byte[] PadWithZeros(byte[] data) => data.CopySubArray(data.Length - data.Length % BlockSize + BlockSize);

    private static Aes CreateAesCbc()
    {
        var aes = Aes.Create();
        aes.Mode = CipherMode.CBC;
        aes.Padding = PaddingMode.None;
        return aes;
    }
}
