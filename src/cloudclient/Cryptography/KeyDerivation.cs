using System.Security.Cryptography;

namespace Zelqo.Web.Vaultwire.Cryptography;

/// <summary>Turns a password into the hash that proves it to the service and the key that unlocks the master key.</summary>
internal static class KeyDerivation
{
    private const int Pbkdf2Iterations = 100_000;
    private const int KeyRounds = 65_536;
    private const int HashRounds = 16_384;
    private const string StartingValue = "93C467E37DB0C7A4D1BE3F810152CB56";

    public static Vaultwire.AuthInfos ForVersion1(string email, string password)
    {
        var passwordKey = PrepareKey(password.ToBytesPassword());
        return new Vaultwire.AuthInfos(email, HashEmail(email.ToLowerInvariant(), passwordKey), passwordKey);
    }

    public static Vaultwire.AuthInfos ForVersion2(string email, string password, byte[] salt)
    {
        var derived = Rfc2898DeriveBytes.Pbkdf2(
            password.ToBytesPassword(), salt, Pbkdf2Iterations, HashAlgorithmName.SHA512, 2 * Crypto.KeySize);
        return new Vaultwire.AuthInfos(email, derived[Crypto.KeySize..].ToBase64(), derived[..Crypto.KeySize]);
    }

    private static byte[] PrepareKey(byte[] password)
    {
        var encryptors = password.Chunk(Crypto.KeySize)
            .Select(block => Crypto.CreateAesEncryptor(block.CopySubArray(Crypto.KeySize)))
            .ToList();
        try
        {
            var key = Convert.FromHexString(StartingValue);
            for (var round = 0; round < KeyRounds; round++)
            {
                foreach (var encryptor in encryptors)
                    key = Crypto.EncryptAes(key, encryptor);
            }

            return key;
        }
        finally
        {
            encryptors.ForEach(encryptor => encryptor.Dispose());
        }
    }

    private static string HashEmail(string email, byte[] passwordKey)
    {
        var hash = new byte[Crypto.BlockSize];
        foreach (var (index, value) in email.ToBytes().Index())
            hash[index % hash.Length] ^= value;

        using var encryptor = Crypto.CreateAesEncryptor(passwordKey);
        for (var round = 0; round < HashRounds; round++)
            hash = Crypto.EncryptAes(hash, encryptor);

        byte[] firstAndThirdWord = [.. hash[..4], .. hash[8..12]];
        return firstAndThirdWord.ToBase64();
    }
}
