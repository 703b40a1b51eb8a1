/*
 * Pins the client's key derivation, file encryption and fingerprints to fixed answers, so a change
 * in these byte formats fails even when the client still agrees with itself. The password test
 * feeds a scripted service answer to a client, while the file tests drive the crypter and
 * decrypter streams directly with one shared key and nonce. File content comes from Sample.Bytes,
 * so altering that formula invalidates the expected values.
 */
using System.Security.Cryptography;
using CsCheck;
using Zelqo.Web.Vaultwire;
using Zelqo.Web.Vaultwire.Serialization;
using static Marrowind.Tests.CloudClient.Sample;

namespace Marrowind.Tests.CloudClient;

/// <summary>The expected values were computed apart from the client, block by block, with Python and OpenSSL.</summary>
public sealed class KnownAnswerTests
{
    private static readonly byte[] Key = Convert.FromHexString("000102030405060708090A0B0C0D0E0F");
    private static readonly byte[] Nonce = Convert.FromHexString("A0A1A2A3A4A5A6A7");

    /// <summary>
    /// The second password has 17 characters, one more than a 16-byte block, and the accented one
    /// takes 11 bytes in UTF-8. Version 1 hashes have 11 Base64 characters (8 bytes), version 2
    /// hashes 22 (16 bytes).
    /// </summary>
    [Theory]
    [InlineData(1, "secret", "5DB9954992DDCCD81E03383251B2AA55", "FpxTYC5GCNY")]
    [InlineData(1, "seventeen letters", "C95BA6AE603A7D98405A792EEF2FFDBA", "HyMOH9IdULU")]
    [InlineData(1, "pä€wörd", "492984BBF0A42474EFADEAE3E8D6FB97", "ukiCFojTZJ8")]
    [InlineData(2, "secret", "D493B75125575D1948A4C1BD82C445AA", "mijn7Qalp9quM5YU3JrkLY")]
    [InlineData(2, "pä€wörd", "4920FB54AEE512355D41EBBF7BB3C5F4", "sl6kXueLjDLlrLgq-EFq6g")]
    public void Keys_are_derived_from_the_password(int version, string password, string key, string hash)
    {
        var client = new Vaultwire(new ScriptedWeb($$"""[{"v":{{version}},"s":"cGluY2ggb2Ygc2FsdA"}]"""));

        var derived = client.GenerateAuthInfos("Ada.Lovelace@Example.org", password);

        Assert.Equal(("Ada.Lovelace@Example.org", key, hash), (derived.Email, Convert.ToHexString(derived.PasswordAesKey), derived.Hash));
    }

    /// <summary>
    /// Chunks grow from 128 to 1024 KiB, 4608 KiB for the first eight; one more of 1024 ends at
    /// 5632, so the last size reaches five bytes into a tenth.
    /// </summary>
    [Theory]
    [InlineData(0, "E3B0C44298FC1C14", "0000000000000000")]
    [InlineData(1, "B7D25296E7BC6A6B", "F475539F399356EA")]
    [InlineData(17, "8244F8A1BCDD7BF2", "14F2AF09D1BA72C5")]
    [InlineData(128 * KiB, "CB5CA2C7C3E79A7F", "53D02D7F1602F786")]
    [InlineData(128 * KiB + 1, "0F74CEF475F62ACC", "D8462400A7F9301C")]
    [InlineData(5632 * KiB + 5, "003CE02C1A22438E", "47ACBD91B8BE1598")]
    public void A_file_is_encrypted_and_summed(int size, string sha256Start, string metaMac)
    {
        using var crypter = new MegaAesCtrStreamCrypter(new MemoryStream(Bytes(size)), Key, Nonce);

        // Hashing drains the stream, which has to happen before MetaMac is read, since the sum
        // covers the whole content.
        Assert.StartsWith(sha256Start, Convert.ToHexString(SHA256.HashData(crypter)));
        Assert.Equal(metaMac, Convert.ToHexString(crypter.MetaMac));
    }

    [Fact]
    public void Any_read_count_gives_the_same_bytes()
    {
        var plain = Bytes(128 * KiB + 1);
        var encrypted = new MegaAesCtrStreamCrypter(new MemoryStream(plain), Key, Nonce).ReadAndClose();
        var metaMac = Convert.FromHexString("D8462400A7F9301C");

        Gen.OneOf(Gen.Int[1, 40], Gen.Int[1, 200 * KiB]).Array[1, 6].Sample(
            counts =>
            {
                using var decrypter = new MegaAesCtrStreamDecrypter(new MemoryStream(encrypted), plain.Length, Key, Nonce, metaMac);
                // The last request may ask for more than is left, so the buffer has room for one
                // largest count past the end.
                var result = new byte[plain.Length + counts.Max()];
                for (int done = 0, turn = 0; done < plain.Length; turn++)
                {
                    var count = counts[turn % counts.Length];
                    // A read must fill its whole count unless the file ends first.
                    Assert.Equal(Math.Min(count, plain.Length - done), decrypter.Read(result, done, count));
                    done += count;
                }

                Assert.Equal(plain, result.AsSpan(0, plain.Length));
            },
            iter: 20);
    }

    [Theory]
    [InlineData(0, 0, "AAAAAAAAAAAAAAAAAAAAAAA=")]
    [InlineData(16, 258, "AB8+XXybutn4FzZVdJOy0QICAQ==")]
    [InlineData(17, 1_700_000_000, "YiENZRDOu2vp4mCvhsHTZAQA8VNl")]
    [InlineData(8192, 1_700_000_000, "GeAbnx393zC9JLH8FlbyQQQA8VNl")]
    [InlineData(8193, 1_700_000_000, "GeAbnx393zC9JLH8Asv9uAQA8VNl")]
    [InlineData(1_000_000, 1_700_000_000, "frBojS4mhv2HaNofTfreZQQA8VNl")]
    public void A_fingerprint_holds_the_digest_and_the_date(int size, long seconds, string fingerprint)
    {
        var date = DateTime.UnixEpoch.AddSeconds(seconds);

        Assert.Equal(fingerprint, Fingerprint.Create(new MemoryStream(Bytes(size)), date));
        // DateTime equality compares ticks and ignores the kind, so both sides have to be in UTC.
        Assert.Equal(date, Fingerprint.ReadDate(fingerprint).ToUniversalTime());
    }
}
