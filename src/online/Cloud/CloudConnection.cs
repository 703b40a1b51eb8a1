using Marrowind.Platform.Devices;
using Marrowind.Platform.Timing;
using Zelqo.Web.Vaultwire;

namespace Marrowind.Online.Cloud;

/// <summary>The game's cloud client. Every call runs on a worker, and gives up before the player does.</summary>
public sealed class CloudConnection
{
    /// <summary>
    /// The largest file that a download accepts. An install takes levels that inflate to 64 MiB at most, and a collection of that
    /// many of the fullest levels packs into some 4 MiB; this leaves a wide margin over it.
    /// </summary>
    public const long LargestDownload = 64 * 1024 * 1024;

    // The client's own defaults would go on trying for days.
    private const int RequestAttempts = 4;
    private const int ResponseTimeoutMilliseconds = 20_000;

    private static readonly TimeSpan StallTimeout = TimeSpan.FromSeconds(7);
    private static readonly TimeSpan QuitPatience = TimeSpan.FromSeconds(1);

    private readonly IReachability reachability;
    private readonly Workers workers;
    private readonly Lifetime life;
    private readonly Lazy<WebClient> transport = new(() => new WebClient(ResponseTimeoutMilliseconds) { StallTimeout = StallTimeout });
    private Vaultwire? client;

    public CloudConnection(CloudSettings settings, IReachability reachability, Workers workers, Lifetime life)
    {
        (Settings, this.reachability, this.workers, this.life) = (settings, reachability, workers, life);
        life.OnEnd(Close);
    }

    public CloudSettings Settings { get; }

    public bool HasInternet => reachability.CanReach(Settings.ApiUri);

    public bool IsLoggedIn => client is { IsLoggedIn: true };

    /// <summary>Makes a call and comes back on the frame loop. Every failure is a <see cref="CloudException"/>.</summary>
    /// <param name="call">What to ask of the client.</param>
    /// <param name="owner">
    /// Who waits for the answer; the connection itself when absent. Once the owner has ended the call never answers, and the
    /// connection lets go of the client that it was made on: the next call gets a fresh one, and a session that the call still
    /// opens is closed.
    /// </param>
    public Task<T> Call<T>(Func<IVaultwire, T> call, Lifetime? owner = null)
    {
        var current = client ??= NewClient();
        var outcome = new Outcome();
        owner?.OnEnd(() =>
        {
            if (client == current)
                client = null;
            if (outcome.Abandon())
                workers.Run(life, () => CloseSession(current));
        });

        return workers.Run(owner ?? life, () =>
        {
            try
            {
                return call(current);
            }
            catch (Exception error) when (error is not OutOfMemoryException)
            {
                // What a stranger's link or a broken answer can make the client throw is an open list.
                throw new CloudException(error);
            }
            finally
            {
                if (outcome.Finish())
                    CloseSession(current);
            }
        });
    }

    /// <inheritdoc cref="Call{T}"/>
    public Task Call(Action<IVaultwire> call, Lifetime? owner = null) => Call(
        current =>
        {
            call(current);
            return true;
        },
        owner);

    /// <summary>Gives up the session at once, and fails if the service can't be told so.</summary>
    /// <param name="owner">As for <see cref="Call{T}"/>.</param>
    public Task Logout(Lifetime? owner = null)
    {
        var told = IsLoggedIn ? Call(current => current.Logout(), owner) : Task.CompletedTask;

        // A client that can't log out stays logged in, so the next login gets a fresh one.
        client = null;
        return told;
    }

    /// <summary>Logs a client out that nobody waits for any more, if it can.</summary>
    private static void CloseSession(Vaultwire abandoned)
    {
        try
        {
            if (abandoned.IsLoggedIn)
                abandoned.Logout();
        }
        catch (Exception error) when (error is not OutOfMemoryException)
        {
            // The service keeps a session that it isn't told of only until it expires it.
        }
    }

    private Vaultwire NewClient() => new(
        new Options(Settings.ApplicationKey, apiRequestAttempts: RequestAttempts, baseApiUri: Settings.ApiUri, baseUri: Settings.WebUri)
        {
            MaxDownloadSize = LargestDownload,
        },
        transport.Value);

    private void Close()
    {
        if (client is { IsLoggedIn: true })
            Task.WaitAny([client.LogoutAsync()], QuitPatience);

        if (transport.IsValueCreated)
            transport.Value.Dispose();
    }

    /// <summary>Which of a call's end and its owner's comes first, for the one that comes second to clean up after both.</summary>
    private sealed class Outcome
    {
        private readonly Lock gate = new();
        private bool isFinished;
        private bool isAbandoned;

        /// <summary>Notes the owner's end, and tells whether the call had already finished.</summary>
        public bool Abandon()
        {
            lock (gate)
            {
                isAbandoned = true;
                return isFinished;
            }
        }

        /// <summary>Notes the call's end, and tells whether its owner had already ended.</summary>
        public bool Finish()
        {
            lock (gate)
            {
                isFinished = true;
                return isAbandoned;
            }
        }
    }
}
