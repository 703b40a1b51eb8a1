using Zelqo.Web.Vaultwire.Cryptography;

namespace Zelqo.Web.Vaultwire;

/// <summary>Encrypts or decrypts a file in one forward pass while computing its meta-MAC. It does not close the inner stream.</summary>
internal abstract class MegaAesCtrStream : Stream
{
    private const int ChunkStep = 128 * 1024;
    private const int LargestChunk = 8 * ChunkStep;

    // Divides every chunk's size, so a window never lies across two chunks.
    private const int WindowSize = ChunkStep / 2;

    private readonly Stream stream;
    private readonly long streamLength;
    private readonly Mode mode;
    private readonly FileCipher cipher;
    private readonly byte[] window;
    private Memory<byte> unread;
    private long chunkEnd;
    private int chunkSize;
    private long position;

    protected MegaAesCtrStream(Stream stream, long streamLength, Mode mode, byte[]? fileKey, byte[]? iv)
    {
        ArgumentNullException.ThrowIfNull(stream);
        if (fileKey is not { Length: Crypto.KeySize })
            throw new ArgumentException("Invalid fileKey");
        if (iv is not { Length: Crypto.IvSize })
            throw new ArgumentException("Invalid Iv");
        ArgumentOutOfRangeException.ThrowIfNegative(streamLength);

        this.stream = stream;
        this.streamLength = streamLength;
        this.mode = mode;
        window = new byte[FileCipher.RoundUpToBlocks((int)Math.Min(streamLength, WindowSize))];
        cipher = new FileCipher(fileKey, iv, window.Length);
        NextChunk();
    }

    protected enum Mode
    {
        Crypt,
        Decrypt,
    }

    /// <summary>Where each chunk starts, in increasing order. Made when asked for: a declared length is not yet a file.</summary>
    public long[] GetChunksPositions() => [.. GetChunksPositions(streamLength)];

    public override bool CanRead => true;

    public override bool CanSeek => false;

    public override bool CanWrite => false;

    public override long Length => streamLength;

    public override long Position
    {
        get => position;
        set
        {
            if (value != position)
                throw new NotSupportedException("Seek is not supported");
        }
    }

    /// <summary>Final once the last byte has been read.</summary>
    protected byte[] ComputedMetaMac => cipher.MetaMac;

    /// <summary>Chunks grow by 128 KiB each until they reach 1 MiB. Even an empty file has one.</summary>
    public static IEnumerable<long> GetChunksPositions(long size)
    {
        long start = 0;
        var chunkSize = 0;
        do
        {
            yield return start;
            chunkSize = NextChunkSize(chunkSize);
            start += chunkSize;
        }
        while (start < size);
    }

    public override int Read(byte[] buffer, int offset, int count) => Read(buffer.AsSpan(offset, count));

    public override int Read(Span<byte> buffer)
    {
        var copied = 0;
        while (copied < buffer.Length && position < streamLength)
        {
            if (unread.IsEmpty)
                TransformNextWindow();

            var step = Math.Min(unread.Length, buffer.Length - copied);
            unread.Span[..step].CopyTo(buffer[copied..]);
            unread = unread[step..];
            copied += step;
            position += step;
        }

        if (copied > 0 && position == streamLength)
            OnStreamRead();
        return copied;
    }

    public override void Flush() => throw new NotSupportedException();

    public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();

    public override void SetLength(long value) => throw new NotSupportedException();

    public override void Write(byte[] buffer, int offset, int count) => throw new NotSupportedException();

    /// <summary>Called once, inside the read that yields the last byte.</summary>
    protected virtual void OnStreamRead()
    {
    }

    protected override void Dispose(bool disposing)
    {
        base.Dispose(disposing);
        if (disposing)
            cipher.Dispose();
    }

    private void TransformNextWindow()
    {
        var data = window.AsSpan(0, (int)Math.Min(window.Length, streamLength - position));
        if (stream.ReadAtLeast(data, data.Length, throwOnEndOfStream: false) < data.Length)
            throw mode == Mode.Decrypt ? new DownloadException() : new EndOfStreamException("The file shrank while it was being read");

        if (mode == Mode.Crypt)
            cipher.Authenticate(data);
        cipher.ApplyKeystream(data, position);
        if (mode == Mode.Decrypt)
            cipher.Authenticate(data);

        if (position + data.Length == Math.Min(chunkEnd, streamLength))
        {
            cipher.FinishChunk();
            NextChunk();
        }

        unread = window.AsMemory(0, data.Length);
    }

    private static int NextChunkSize(int chunkSize) => Math.Min(chunkSize + ChunkStep, LargestChunk);

    // The steps of GetChunksPositions, one chunk at a time.
    private void NextChunk()
    {
        chunkSize = NextChunkSize(chunkSize);
        chunkEnd += chunkSize;
    }
}
