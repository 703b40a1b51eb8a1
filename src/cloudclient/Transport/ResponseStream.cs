namespace Zelqo.Web.Vaultwire;

/// <summary>A download's body: a read that brings nothing for too long fails, and closing it releases the response.</summary>
internal sealed class ResponseStream(HttpResponseMessage response, Stream body, TimeSpan stallTimeout) : OwningStream(body, response)
{
    private readonly CancellationTokenSource aborted = new();

    /// <summary>Ends the read that waits, and fails every later one. Closing the body instead would first wait for the rest of it.</summary>
    public void Abort() => aborted.Cancel();

    public override int Read(byte[] buffer, int offset, int count)
    {
        using var watch = new StallWatch(stallTimeout, aborted.Token);
        return watch.Await(token => Inner.ReadAsync(buffer, offset, count, token));
    }

    protected override void Dispose(bool disposing)
    {
        base.Dispose(disposing);
        if (disposing)
            aborted.Dispose();
    }
}
