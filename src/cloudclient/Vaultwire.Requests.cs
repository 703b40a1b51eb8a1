using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using Zelqo.Web.Vaultwire.Serialization;

namespace Zelqo.Web.Vaultwire;

// The road of every command: its URL, its turn, and its attempts.
[SuppressMessage("Design", "CA1001", Justification = "The turn's semaphore is never asked for a wait handle, the only thing it would release.")]
public sealed partial class Vaultwire
{
    // Commands take turns. One that waits for its turn behind a command that the service holds can still be given up.
    private readonly SemaphoreSlim apiRequestTurn = new(1, 1);
    private uint sequenceIndex = (uint)Random.Shared.NextInt64(uint.MaxValue);

    /// <summary>Blocks for a number of milliseconds. Tests replace it, to see the back-off without sitting through it.</summary>
    internal Action<int, CancellationToken> Sleep { get; init; } =
        (milliseconds, cancellationToken) => Task.Delay(milliseconds, cancellationToken).GetAwaiter().GetResult();

    private TResponse Request<TResponse>(RequestBase request, LoginState? session, CancellationToken cancellationToken = default) =>
        WireJson.Read<TResponse>(Request(request, session, cancellationToken));

    private string Request(RequestBase request, LoginState? session, CancellationToken cancellationToken = default)
    {
        if (!options.SynchronizeApiRequests)
            return RequestCore(request, session, cancellationToken);

        apiRequestTurn.Wait(cancellationToken);
        try
        {
            return RequestCore(request, session, cancellationToken);
        }
        finally
        {
            apiRequestTurn.Release();
        }
    }

    private string RequestCore(RequestBase request, LoginState? session, CancellationToken cancellationToken)
    {
        // Every attempt carries the same sequence number, by which the service can tell a repeat from a new command.
        var url = GenerateUrl(request.QueryArguments, session);
        var body = WireJson.Write(request);
        var delay = options.ApiRequestDelay;

        for (var attempt = 1; ; attempt++)
        {
            var response = webClient.PostRequestJson(url, body, cancellationToken);
            var answer = CommandAnswer.Parse(response);
            if (answer.Code == ApiResultCode.Ok)
                return answer.Text;

            ApiRequestFailed?.Invoke(this, new ApiRequestFailedEventArgs(url, attempt, delay, answer.Code, response));
            if (answer.Code != ApiResultCode.RequestFailedRetry)
                throw new ApiException(answer.Code);

            delay = Wait(delay, cancellationToken);
            if (attempt >= options.ApiRequestAttempts)
                throw new ApiException(answer.Code);
        }
    }

    private Uri GenerateUrl(Dictionary<string, string> queryArguments, LoginState? session)
    {
        var id = unchecked(Interlocked.Increment(ref sequenceIndex) - 1) % uint.MaxValue;
        List<KeyValuePair<string, string>> arguments =
        [
            .. queryArguments,
            new("id", id.ToString(CultureInfo.InvariantCulture)),
            new("ak", options.ApplicationKey),
        ];
        if (!string.IsNullOrEmpty(session?.SessionId))
            arguments.Add(new("sid", session.SessionId));

        var url = new UriBuilder(options.BaseApiUri);
        var query = string.Join('&', arguments.Select(argument => $"{argument.Key}={Uri.EscapeDataString(argument.Value)}"));
        url.Query = url.Query.Length > 1 ? $"{url.Query}&{query}" : query;
        return url.Uri;
    }

    /// <summary>Waits the next delay of the back-off, and returns it.</summary>
    private int Wait(int requestDelay, CancellationToken cancellationToken)
    {
        var next = int.CreateSaturating(MathF.Round(options.ApiRequestDelayExponentialFactor * requestDelay, MidpointRounding.ToEven));
        Sleep(next, cancellationToken);
        return next;
    }
}
