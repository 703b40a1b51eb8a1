using System.Net;
using Marrowind.CloudServer.Protocol;
using Microsoft.AspNetCore.Server.Kestrel.Core;
using Microsoft.AspNetCore.Server.Kestrel.Transport.Sockets;
using Microsoft.Extensions.Logging.Abstractions;
using Microsoft.Extensions.Options;

namespace Marrowind.CloudServer;

/// <summary>The cloud storage service's side of the protocol, over real HTTP on 127.0.0.1 and in memory. Safe on any thread.</summary>
/// <example><code>
/// using var cloud = StandInCloud.Start();
/// var ada = cloud.AddAccount("ada@example.org", "secret");
/// cloud.Inject(Traffic.Uploads, Fault.Drop, times: 1);
/// // ... point a client at cloud.ApiUri and upload ...
/// Assert.Equal(bytes, ada.ReadFile("Levels/first.level"));
/// </code></example>
public sealed class StandInCloud : IDisposable
{
    private readonly Store store = new();
    private readonly TrafficControl traffic = new();
    private readonly KestrelServer server;

    private StandInCloud(int port)
    {
        ListenOptions? listener = null;
        var options = new KestrelServerOptions { Limits = { MaxRequestBodySize = null } };
        options.Listen(IPAddress.Loopback, port, chosen => listener = chosen);

        // Kestrel without a host around it starts in milliseconds, and leaves the process's signals alone.
        var sockets = new SocketTransportFactory(Options.Create(new SocketTransportOptions()), NullLoggerFactory.Instance);
        server = new KestrelServer(Options.Create(options), sockets, NullLoggerFactory.Instance);
        Task.Run(() => server.StartAsync(new HttpFront(store, traffic), CancellationToken.None)).GetAwaiter().GetResult();

        WebUri = new Uri($"http://{listener!.IPEndPoint}");
        ApiUri = new Uri(WebUri, HttpFront.CommandPath);
    }

    /// <summary>Where a client sends its commands.</summary>
    public Uri ApiUri { get; }

    /// <summary>What a client may begin its share links with. No page is served there, so any other address does as well.</summary>
    public Uri WebUri { get; }

    /// <summary>Every request so far, in order of arrival, those that met a fault included.</summary>
    public IReadOnlyList<ReceivedRequest> Requests => traffic.Requests;

    /// <summary>The actions of the commands among <see cref="Requests"/>, such as "us" for a login and "f" for a listing.</summary>
    public IReadOnlyList<string> Commands => [.. Requests.Select(request => request.Action).OfType<string>()];

    /// <summary>Starts listening, on a free port unless one is given.</summary>
    public static StandInCloud Start(int port = 0) => new(port);

    /// <summary>Adds an account with an empty drive.</summary>
    public Account AddAccount(string email, string password, AccountVersion version = AccountVersion.Salted)
    {
        var credentials = new Credentials(email, password, version);
        lock (store.Gate)
            return new Account(store, store.AddUser(credentials.WrappedMasterKey, credentials));
    }

    /// <summary>
    /// Has requests of some kind meet a fault: the next few, or all of them until the result is disposed.
    /// Where several faults fit a request, it meets the oldest.
    /// </summary>
    public InjectedFault Inject(Traffic where, Fault fault, int times = int.MaxValue) => traffic.Inject(where, fault, times);

    /// <summary>Cuts every connection and stops listening, as a service that has gone down.</summary>
    public void Dispose() => Task.Run(server.Dispose).GetAwaiter().GetResult();
}
