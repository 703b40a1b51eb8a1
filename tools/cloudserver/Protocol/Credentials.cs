/*
 * Derives an account's login hash and wrapped master key from its password. The constructor picks
 * one of two derivations by account version; each yields a key that wraps the random master key
 * and a hash that becomes LoginHash. Both start from PackedPassword, and everything is computed
 * once, at construction.
 */
using System.Buffers.Text;
using System.Security.Cryptography;
using System.Text;

namespace Marrowind.CloudServer.Protocol;

/// <summary>What a client would have worked out from the password when it registered the account.</summary>
internal sealed class Credentials
{
    private const int KeySize = NodeCrypto.KeySize;
    private const int SaltSize = 32;
    private const int SaltedRounds = 100_000;
    private const int LegacyKeyRounds = 65_536;
    private const int LegacyHashRounds = 16_384;

    public Credentials(string email, string password, AccountVersion version)
    {
        (Email, Password, Version) = (email, password, version);
        // The derivations read Email, Password and Salt, so the assignment above must come first;
        // Salt and MasterKey are set by initializers, which run before this body.
        var (passwordKey, hash) = version == AccountVersion.Legacy ? DeriveLegacy() : DeriveSalted();
        LoginHash = Base64Url.EncodeToString(hash);
        WrappedMasterKey = NodeCrypto.Wrap(MasterKey, passwordKey);
    }

    public string Email { get; }

    public string Password { get; }

    public AccountVersion Version { get; }

    public byte[] Salt { get; } = RandomNumberGenerator.GetBytes(SaltSize);

    public byte[] MasterKey { get; } = RandomNumberGenerator.GetBytes(KeySize);

    public string LoginHash { get; }

    public string WrappedMasterKey { get; }

    private (byte[] Key, byte[] Hash) DeriveSalted()
    {
        // One derivation gives 32 bytes: the first 16 are the wrapping key, the last 16 the login
        // hash.
        var derived = Rfc2898DeriveBytes.Pbkdf2(PackedPassword(multipleOf: 4), Salt, SaltedRounds, HashAlgorithmName.SHA512, 2 * KeySize);
        return (derived[..KeySize], derived[KeySize..]);
    }

    private (byte[] Key, byte[] Hash) DeriveLegacy()
    {
        var key = Convert.FromHexString("93C467E37DB0C7A4D1BE3F810152CB56");
        // Works in place: the fixed starting block becomes the password key.
        EncryptRepeatedly(key, PackedPassword(multipleOf: KeySize), LegacyKeyRounds);

        var hash = new byte[KeySize];
        var address = Encoding.UTF8.GetBytes(Email.ToLowerInvariant());
        // Folds the address into 16 bytes, so its 17th byte is combined with the first. Lower case
        // makes the hash independent of how the address was typed.
        for (var i = 0; i < address.Length; i++)
            hash[i % KeySize] ^= address[i];
        EncryptRepeatedly(hash, key, LegacyHashRounds);

        return (key, [.. hash.AsSpan(0, 4), .. hash.AsSpan(8, 4)]);
    }

    // A byte for each character; the high byte of a wide one lands on the byte before it, within the same group of four.
    private byte[] PackedPassword(int multipleOf)
    {
        // Rounds up to whole groups: 5 characters take 8 bytes for a multiple of 4, and 16 for a
        // multiple of 16.
        var bytes = new byte[(Password.Length + multipleOf - 1) / multipleOf * multipleOf];
        for (var i = 0; i < Password.Length; i++)
        {
            bytes[i] = (byte)Password[i];
            if (i % 4 != 0)
                bytes[i - 1] |= (byte)(Password[i] >> 8);
        }

        return bytes;
    }

    private static void EncryptRepeatedly(byte[] block, byte[] keys, int rounds)
    {
        using var aes = Aes.Create();
        aes.Mode = CipherMode.ECB;
        aes.Padding = PaddingMode.None;
        var encryptors = keys.Chunk(KeySize).Select(key => aes.CreateEncryptor(key, null)).ToArray();
        // Each round applies every 16-byte key in turn, so a 20-character password has two keys
        // and takes 131,072 steps in the key derivation.
        for (var step = 0; step < rounds * encryptors.Length; step++)
            encryptors[step % encryptors.Length].TransformBlock(block, 0, KeySize, block, 0);
        Array.ForEach(encryptors, encryptor => encryptor.Dispose());
    }
}
