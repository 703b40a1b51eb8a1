using Zelqo.Web.Vaultwire;

namespace Marrowind.Online.Cloud;

/// <summary>A call to the cloud failed, in whichever way: refused, unanswered, cut off or garbled.</summary>
public sealed class CloudException(Exception cause) : Exception(cause.Message, cause)
{
    /// <summary>Whether the service left the call unanswered for as long as the game waits.</summary>
    public bool TimedOut => InnerException is TimeoutException;

    /// <summary>
    /// Whether the service itself said no: to the account, to its password, or to a session. Anything else (no connection, no
    /// answer or half of one, a garbled one, a service that asks to be tried later) says nothing of the login that was tried.
    /// </summary>
    public bool IsRefusal => InnerException is ApiException { ApiResultCode: var code } && IsRefusalCode(code);

    private static bool IsRefusalCode(ApiResultCode code) => code is ApiResultCode.ResourceNotExists or ApiResultCode.AccessDenied
        or ApiResultCode.BadSessionId or ApiResultCode.ResourceAdministrativelyBlocked;
}
