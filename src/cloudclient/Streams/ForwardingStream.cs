/*
 * Gives wrappers a base in which each member reaches the wrapped stream through the Inner
 * property, so a subclass can override just the operation it changes. Disposal is not forwarded; a
 * subclass that owns the inner stream closes it in its own Dispose.
 */
namespace Zelqo.Web.Vaultwire;

/// <summary>Passes every operation on to another stream, which it does not close.</summary>
internal abstract class ForwardingStream(Stream inner) : Stream
{
    public override bool CanRead => Inner.CanRead;

    public override bool CanSeek => Inner.CanSeek;

    public override bool CanWrite => Inner.CanWrite;

    public override long Length => Inner.Length;

    public override long Position
    {
        get => Inner.Position;
        set => Inner.Position = value;
    }

    /// <summary>
    /// Fetched anew for each operation, which lets an override run a check first, as
    /// CancellableStream does.
    /// </summary>
    protected virtual Stream Inner => inner;

    public override void Flush() => Inner.Flush();

    public override int Read(byte[] buffer, int offset, int count) => Inner.Read(buffer, offset, count);

    public override long Seek(long offset, SeekOrigin origin) => Inner.Seek(offset, origin);

    public override void SetLength(long value) => Inner.SetLength(value);

    public override void Write(byte[] buffer, int offset, int count) => Inner.Write(buffer, offset, count);
}
