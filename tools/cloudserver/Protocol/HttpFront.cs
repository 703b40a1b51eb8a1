/*
 * Turns each HTTP request into an answer from the commands or the transfers. ProcessRequestAsync
 * reads the body, parses a command if the path calls for one, and builds an Exchange whose Serve
 * calls back into this class. TrafficControl then decides whether a fault plays the exchange or it
 * is served and sent plainly. All work on stored state happens in Serve, under the store's Gate.
 */
using System.Globalization;
using System.Text;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Http.Features;

namespace Marrowind.CloudServer.Protocol;

/// <summary>Routes each HTTP request to the commands or the transfers, by way of any fault that waits for it.</summary>
internal sealed class HttpFront : IHttpApplication<HttpContext>
{
    public const string CommandPath = "cs";
    public const string UploadPath = "ul";
    public const string DownloadPath = "dl";

    private readonly Store store;
    private readonly TrafficControl traffic;
    /// <summary>
    /// The commands hand out tickets that upload and download requests later present to Serve, so
    /// both must use this one instance.
    /// </summary>
    private readonly Transfers transfers = new();
    private readonly CommandTable commands;

    public HttpFront(Store store, TrafficControl traffic)
    {
        this.store = store;
        this.traffic = traffic;
        commands = new CommandTable(store, transfers);
    }

    public HttpContext CreateContext(IFeatureCollection contextFeatures) => new DefaultHttpContext(contextFeatures);

    public void DisposeContext(HttpContext context, Exception? exception)
    {
        // There is no log, and a fault of the stand-in's own must not pass for one that was injected.
        if (exception is not (null or OperationCanceledException or IOException) && !context.Response.HasStarted)
            Console.Error.WriteLine(exception);
    }

    public async Task ProcessRequestAsync(HttpContext context)
    {
        using var buffer = new MemoryStream();
        await context.Request.Body.CopyToAsync(buffer, context.RequestAborted);
        var body = buffer.ToArray();

        var path = context.Request.Path.ToString().TrimStart('/');
        var command = path == CommandPath ? Command.Parse(body, context.Request) : null;
        // Nothing is acted on yet: the callback runs when Exchange.Serve is called, which leaves a
        // fault free to choose when that happens.
        var exchange = new Exchange(context, new ReceivedRequest(path, command?.Action), body, data => Serve(path, command, data));
        if (traffic.Admit(exchange.Request) is { } fault)
            await fault.Play(exchange);
        else
            await exchange.Send(exchange.Serve());
    }

    private byte[] Serve(string path, Command? command, byte[] body)
    {
        // The answer is built whole inside the lock and sent after it is released, so a slow
        // client does not hold up other requests.
        lock (store.Gate)
        {
            if (command is not null)
                return Encoding.UTF8.GetBytes(commands.Run(command));

            // For example, "ul/abc/131072" stores the body as the piece at offset 131072 of ticket
            // "abc". An offset that is not a number falls through to the refusal.
            return path.Split('/') switch
            {
                [UploadPath, var ticket, var place] when int.TryParse(place, CultureInfo.InvariantCulture, out var offset) =>
                    Encoding.UTF8.GetBytes(transfers.ReceivePiece(ticket, offset, body)),
                [DownloadPath, var ticket] => transfers.Fetch(ticket),
                _ => throw new RefusedException(ResultCode.BadArguments),
            };
        }
    }
}
