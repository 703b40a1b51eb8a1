namespace Zelqo.Web.Vaultwire;

/// <summary>Gives up on one exchange when it has made no progress for too long.</summary>
internal sealed class StallWatch(TimeSpan limit) : IDisposable
{
    private readonly CancellationTokenSource stalled = new(limit);

    /// <summary>Notes that bytes have moved.</summary>
    public void Restart() => stalled.CancelAfter(limit);

    /// <summary>Blocks until the operation ends.</summary>
    public T Await<T>(Func<CancellationToken, Task<T>> operation)
    {
        try
        {
            return operation(stalled.Token).GetAwaiter().GetResult();
        }
        catch (OperationCanceledException error) when (stalled.IsCancellationRequested || error.InnerException is TimeoutException)
        {
            // Left as a cancellation, it would look like something that the caller had asked for.
            throw new TimeoutException("The cloud service did not answer in time", error);
        }
    }

    public void Dispose() => stalled.Dispose();
}
