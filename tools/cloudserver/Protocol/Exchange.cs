using System.Globalization;
using System.Text;
using Microsoft.AspNetCore.Http;

namespace Marrowind.CloudServer.Protocol;

/// <summary>One request, with the steps of answering it laid out for a fault to rearrange.</summary>
internal sealed class Exchange(HttpContext http, ReceivedRequest request, byte[] body, Func<byte[], byte[]> serve)
{
    public ReceivedRequest Request { get; } = request;

    public byte[] Body { get; set; } = body;

    public CancellationToken Aborted => http.RequestAborted;

    /// <summary>Acts on the request and returns the answer, unsent.</summary>
    public byte[] Serve()
    {
        try
        {
            return serve(Body);
        }
        catch (RefusedException refusal)
        {
            return Refusal((int)refusal.Code);
        }
    }

    public byte[] Refusal(int code)
    {
        // A code in the body would be taken for file data.
        if (HttpMethods.IsGet(http.Request.Method))
            http.Response.StatusCode = StatusCodes.Status503ServiceUnavailable;
        return Encoding.UTF8.GetBytes(code.ToString(CultureInfo.InvariantCulture));
    }

    public Task Send(byte[] answer)
    {
        http.Response.ContentLength = answer.Length;
        return SendRest(answer);
    }

    /// <summary>Returns the other half. Unless that follows, the server closes the connection on the unfinished answer.</summary>
    public async Task<byte[]> SendFirstHalf(byte[] answer)
    {
        http.Response.ContentLength = answer.Length;
        await SendRest(answer[..(answer.Length / 2)]);
        return answer[(answer.Length / 2)..];
    }

    public async Task SendRest(byte[] bytes) => await http.Response.Body.WriteAsync(bytes, Aborted);

    public async Task SendPiece(ReadOnlyMemory<byte> bytes) => await http.Response.Body.WriteAsync(bytes, Aborted);

    public void DeclareLength(long length) => http.Response.ContentLength = length;

    public Task Drop()
    {
        http.Abort();
        return Task.CompletedTask;
    }
}
