namespace Zelqo.Web.Vaultwire;

/// <summary>Encrypts a file for upload, under a new random key and nonce.</summary>
internal sealed class MegaAesCtrStreamCrypter : MegaAesCtrStream
{
    public MegaAesCtrStreamCrypter(Stream stream)
        : this(stream, Crypto.CreateAesKey(), Crypto.CreateAesKey().CopySubArray(Crypto.IvSize))
    {
    }

    /// <summary>For checking against known answers: a key and nonce must never encrypt two different files.</summary>
    internal MegaAesCtrStreamCrypter(Stream stream, byte[] fileKey, byte[] iv)
        : base(stream, stream?.Length ?? throw new ArgumentNullException(nameof(stream)), Mode.Crypt, fileKey, iv)
    {
        FileKey = fileKey;
        Iv = iv;
    }

    public byte[] FileKey { get; }

    public byte[] Iv { get; }

    public byte[] MetaMac =>
        Position == Length ? ComputedMetaMac : throw new NotSupportedException("Stream must be fully read to obtain computed FileMac");
}
