namespace Marrowind.CloudServer.Protocol;

/// <summary>The service's result codes, as far as the stand-in has cause for them.</summary>
internal enum ResultCode
{
    BadArguments = -2,
    TryAgain = -3,
    OutOfRange = -7,
    NotFound = -9,
    CircularLinkage = -10,
    AccessDenied = -11,
    BadSession = -15,
    BadApplicationKey = -22,
}
