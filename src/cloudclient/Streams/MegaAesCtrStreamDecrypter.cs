using System.Security.Cryptography;

namespace Zelqo.Web.Vaultwire;

/// <summary>Decrypts a download. Its last read fails with a <see cref="DownloadException"/> when the data is not the file's.</summary>
internal sealed class MegaAesCtrStreamDecrypter : MegaAesCtrStream
{
    private readonly byte[] expectedMetaMac;

    public MegaAesCtrStreamDecrypter(Stream stream, long streamLength, byte[]? fileKey, byte[]? iv, byte[]? expectedMetaMac)
        : base(stream, streamLength, Mode.Decrypt, fileKey, iv)
    {
        if (expectedMetaMac is not { Length: Crypto.MetaMacSize })
            throw new ArgumentException("Invalid expectedMetaMac");

        this.expectedMetaMac = expectedMetaMac;
    }

    protected override void OnStreamRead()
    {
        if (!CryptographicOperations.FixedTimeEquals(ComputedMetaMac, expectedMetaMac))
            throw new DownloadException();
    }
}
