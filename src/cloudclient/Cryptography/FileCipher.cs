using System.Buffers.Binary;
using System.Security.Cryptography;

namespace Zelqo.Web.Vaultwire.Cryptography;

/// <summary>
/// The arithmetic of a file transfer: AES in counter mode, and a CBC-MAC for each chunk, folded into one meta-MAC.
/// It works a window at a time, because a call into AES costs far more than a block does.
/// </summary>
internal sealed class FileCipher : IDisposable
{
    private const int BlockSize = Crypto.BlockSize;

    private readonly Aes aes = Aes.Create();
    private readonly byte[] iv;
    private readonly byte[] counterBlocks;
    private readonly byte[] scratch;
    private readonly byte[] chunkMac = new byte[BlockSize];
    private readonly byte[] fileMac = new byte[BlockSize];

    public FileCipher(byte[] fileKey, byte[] iv, int windowSize)
    {
        aes.Key = fileKey;
        this.iv = iv;
        scratch = new byte[windowSize];
        counterBlocks = new byte[windowSize];
        for (var offset = 0; offset < windowSize; offset += BlockSize)
            iv.CopyTo(counterBlocks, offset);
        StartChunk();
    }

    /// <summary>The meta-MAC of the chunks that have been finished.</summary>
    public byte[] MetaMac
    {
        get
        {
            byte[] evenWords = [.. fileMac[..4], .. fileMac[8..12]];
            Crypto.XorInto(evenWords, [.. fileMac[4..8], .. fileMac[12..]]);
            return evenWords;
        }
    }

    public static int RoundUpToBlocks(int length) => (length + BlockSize - 1) / BlockSize * BlockSize;

    /// <summary>Encrypts or decrypts, in place, data that starts on a block border of the file.</summary>
    public void ApplyKeystream(Span<byte> data, long fileOffset)
    {
        var counters = counterBlocks.AsSpan(0, RoundUpToBlocks(data.Length));
        for (var offset = 0; offset < counters.Length; offset += BlockSize)
            BinaryPrimitives.WriteInt64BigEndian(counters[(offset + Crypto.IvSize)..], (fileOffset + offset) / BlockSize);

        aes.EncryptEcb(counters, scratch, PaddingMode.None);
        Crypto.XorInto(data, scratch);
    }

    /// <summary>Continues the chunk's MAC. Only the end of the file may be less than whole blocks.</summary>
    public void Authenticate(ReadOnlySpan<byte> plaintext)
    {
        var written = aes.EncryptCbc(plaintext, chunkMac, scratch, PaddingMode.Zeros);
        scratch.AsSpan(written - BlockSize, BlockSize).CopyTo(chunkMac);
    }

    public void FinishChunk()
    {
        Crypto.XorInto(chunkMac, fileMac);
        aes.EncryptEcb(chunkMac, fileMac, PaddingMode.None);
        StartChunk();
    }

    public void Dispose() => aes.Dispose();

    private void StartChunk()
    {
        iv.CopyTo(chunkMac, 0);
        iv.CopyTo(chunkMac, Crypto.IvSize);
    }
}
