/*
 * Names the numbers with which the service answers a command. CommandAnswer casts the received
 * number straight to this type, so the values must match the wire, and a number without a name
 * here is kept as it is.
 */
namespace Zelqo.Web.Vaultwire;

/// <summary>The service's result codes. The names appear in error messages, so their spelling is fixed.</summary>
public enum ApiResultCode
{
    Ok = 0,
    InternalError = -1,
    BadArguments = -2,
    /// <summary>
    /// Also stands for an empty or null answer in CommandAnswer.Parse.
    /// </summary>
    RequestFailedRetry = -3,
    TooManyRequests = -4,
    RequestFailedPermanetly = -5,
    ToManyRequestsForThisResource = -6,
    ResourceAccessOutOfRange = -7,
    ResourceExpired = -8,
    ResourceNotExists = -9,
    CircularLinkage = -10,
    AccessDenied = -11,
    ResourceAlreadyExists = -12,
    RequestIncomplete = -13,
    CryptographicError = -14,
    BadSessionId = -15,
    ResourceAdministrativelyBlocked = -16,
    QuotaExceeded = -17,
    ResourceTemporarilyNotAvailable = -18,
    TooManyConnectionsOnThisResource = -19,
    FileCouldNotBeWrittenTo = -20,
    FileCouldNotBeReadFrom = -21,
    InvalidOrMissingApplicationKey = -22,
}
