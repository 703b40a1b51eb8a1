/*
 * Serves reads from a 64 KiB buffer that is refilled from the inner stream only when it has run
 * empty. BufferOffset and AvailableCount move together, so the unread bytes are always one
 * contiguous run. Closing this stream leaves the inner one open, and whoever opened that must
 * release it.
 */
namespace Zelqo.Web.Vaultwire;

/// <summary>Reads ahead over a network body, so that a read returns its full count until the body ends.</summary>
internal sealed class BufferedStream(Stream innerStream) : Stream
{
    private const int BufferSize = 64 * 1024;

    public byte[] Buffer { get; } = new byte[BufferSize];

    /// <summary>Where the unread part of <see cref="Buffer"/> starts.</summary>
    public int BufferOffset { get; private set; }

    /// <summary>The length of the unread part of <see cref="Buffer"/>.</summary>
    public int AvailableCount { get; private set; }

    public override bool CanRead => true;

    public override bool CanSeek => false;

    public override bool CanWrite => false;

    public override long Length => throw new NotImplementedException();

    public override long Position
    {
        get => throw new NotImplementedException();
        set => throw new NotImplementedException();
    }

    public override int Read(byte[] buffer, int offset, int count)
    {
        var copied = 0;
        // Refill runs only when nothing is unread, so no bytes are overwritten before they are
        // handed out. With an empty buffer and a count of 100,000, the first pass copies 65,536
        // bytes and the second 34,464, leaving 31,072 if the refill was full.
        while (copied < count && (AvailableCount > 0 || Refill()))
        {
            var step = Math.Min(AvailableCount, count - copied);
            Array.Copy(Buffer, BufferOffset, buffer, offset + copied, step);
            BufferOffset += step;
            AvailableCount -= step;
            copied += step;
        }

        return copied;
    }

    public override void Flush() => throw new NotImplementedException();

    public override long Seek(long offset, SeekOrigin origin) => throw new NotImplementedException();

    public override void SetLength(long value) => throw new NotImplementedException();

    public override void Write(byte[] buffer, int offset, int count) => throw new NotImplementedException();

    private bool Refill()
    {
        BufferOffset = 0;
        // Blocks until the buffer is full or the body ends; a short last fill is normal, and zero
        // bytes mean the end.
        AvailableCount = innerStream.ReadAtLeast(Buffer, BufferSize, throwOnEndOfStream: false);
        return AvailableCount > 0;
    }
}
