using System.Buffers.Text;
using System.Security.Cryptography;

namespace Marrowind.CloudServer.Protocol;

/// <summary>Hands a session id to a client in a form that only the holder of the master key can read.</summary>
internal static class SessionCrypto
{
    private const int RsaBits = 2048;
    private const int SessionIdSize = 43;

    // One pair serves every account, since making one takes longer than most tests do.
    private static readonly Lazy<RSAParameters> KeyPair = new(() =>
    {
        using var rsa = RSA.Create(RsaBits);
        return rsa.ExportParameters(includePrivateParameters: true);
    });

    public static string NewSessionId()
    {
        // The id travels as the start of a number, which would lose a leading zero.
        var id = RandomNumberGenerator.GetBytes(SessionIdSize);
        id[0] |= 1;
        return Base64Url.EncodeToString(id);
    }

    public static string WrapPrivateKey(byte[] masterKey)
    {
        var key = KeyPair.Value;
        var numbers = new[] { key.P, key.Q, key.D, key.InverseQ }.SelectMany(number => Multiprecision(ToNumber(number)));
        return NodeCrypto.Wrap([.. numbers], masterKey);
    }

    public static string EncryptSessionId(string id)
    {
        // One byte shorter than the modulus, so that it is smaller.
        var message = RandomNumberGenerator.GetBytes(RsaBits / 8 - 1);
        Base64Url.DecodeFromChars(id).CopyTo(message, 0);

        var key = KeyPair.Value;
        var encrypted = BigInteger.ModPow(ToNumber(message), ToNumber(key.Exponent), ToNumber(key.Modulus));
        return Base64Url.EncodeToString(Multiprecision(encrypted));
    }

    private static BigInteger ToNumber(byte[]? bytes) => new(bytes, isUnsigned: true, isBigEndian: true);

    private static byte[] Multiprecision(BigInteger number)
    {
        var bits = number.GetBitLength();
        return [(byte)(bits >> 8), (byte)bits, .. number.ToByteArray(isUnsigned: true, isBigEndian: true)];
    }
}
