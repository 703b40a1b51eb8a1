namespace Zelqo.Web.Vaultwire;

/// <summary>Ties a stream to what it draws on, so that whoever closes it releases both.</summary>
internal class OwningStream(Stream stream, IDisposable source) : ForwardingStream(stream)
{
    protected override void Dispose(bool disposing)
    {
        if (disposing)
        {
            using (source)
                Inner.Dispose();
        }

        base.Dispose(disposing);
    }
}
