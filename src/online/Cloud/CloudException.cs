namespace Marrowind.Online.Cloud;

/// <summary>A call to the cloud failed, in whichever way: refused, unanswered, cut off or garbled.</summary>
public sealed class CloudException(Exception cause) : Exception(cause.Message, cause)
{
    /// <summary>Whether the service left the call unanswered for as long as the game waits.</summary>
    public bool TimedOut => InnerException is TimeoutException;
}
