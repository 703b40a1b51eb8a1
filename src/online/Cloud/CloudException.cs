using Zelqo.Web.Vaultwire;

namespace Marrowind.Online.Cloud;

/// <summary>A call to the cloud failed, in whichever way: refused, unanswered, cut off or garbled.</summary>
public sealed class CloudException(Exception cause) : Exception(cause.Message, cause)
{
    /// <summary>Whether the service left the call unanswered for as long as the game waits.</summary>
    public bool TimedOut => InnerException is TimeoutException;

    /// <summary>
    /// Whether the call failed on its way: no connection, no answer or half of one, or a service that asked to be tried again
    /// later. Anything else is the service's own answer, such as its no to a login.
    /// </summary>
    public bool IsNetworkError =>
        InnerException is HttpRequestException or IOException or TimeoutException or OperationCanceledException
        || (InnerException is ApiException refusal && IsTemporary(refusal.ApiResultCode));

    private static bool IsTemporary(ApiResultCode code) => code is ApiResultCode.RequestFailedRetry or ApiResultCode.TooManyRequests
        or ApiResultCode.ToManyRequestsForThisResource or ApiResultCode.ResourceTemporarilyNotAvailable
        or ApiResultCode.TooManyConnectionsOnThisResource;
}
