namespace Zelqo.Web.Vaultwire;

/// <summary>A download's body: a read that brings nothing for too long fails, and closing it releases the response.</summary>
internal sealed class ResponseStream(HttpResponseMessage response, Stream body, TimeSpan stallTimeout) : OwningStream(body, response)
{
    public override int Read(byte[] buffer, int offset, int count)
    {
        using var watch = new StallWatch(stallTimeout);
        return watch.Await(token => Inner.ReadAsync(buffer, offset, count, token));
    }
}
