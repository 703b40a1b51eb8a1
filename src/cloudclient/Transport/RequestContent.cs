using System.Net;

namespace Zelqo.Web.Vaultwire;

/// <summary>A request body that tells whenever a buffer has gone out, so that a slow upload is not taken for a stalled one.</summary>
internal sealed class RequestContent(Stream body, int bufferSize, Action onBufferSent) : HttpContent
{
    protected override Task SerializeToStreamAsync(Stream stream, TransportContext? context) =>
        SerializeToStreamAsync(stream, context, CancellationToken.None);

    protected override async Task SerializeToStreamAsync(Stream stream, TransportContext? context, CancellationToken cancellationToken)
    {
        var buffer = new byte[bufferSize];
        while (await body.ReadAsync(buffer, cancellationToken).ConfigureAwait(false) is > 0 and var count)
        {
            await stream.WriteAsync(buffer.AsMemory(0, count), cancellationToken).ConfigureAwait(false);
            onBufferSent();
        }
    }

    protected override bool TryComputeLength(out long length)
    {
        length = body.CanSeek ? body.Length - body.Position : 0;
        return body.CanSeek;
    }
}
