namespace Zelqo.Web.Vaultwire;

/// <summary>Fails every operation once cancellation has been asked for. Closing it closes the inner stream.</summary>
internal sealed class CancellableStream(Stream stream, CancellationToken cancellationToken) : ForwardingStream(stream)
{
    protected override Stream Inner
    {
        get
        {
            cancellationToken.ThrowIfCancellationRequested();
            return base.Inner;
        }
    }

    /// <summary>The stream itself when the token can never be cancelled.</summary>
    public static Stream Around(Stream stream, CancellationToken cancellationToken) =>
        cancellationToken.CanBeCanceled ? new CancellableStream(stream, cancellationToken) : stream;

    protected override void Dispose(bool disposing)
    {
        if (disposing)
            base.Inner.Dispose();
        base.Dispose(disposing);
    }
}
