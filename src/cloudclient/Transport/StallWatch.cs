namespace Zelqo.Web.Vaultwire;

/// <summary>Gives up on one exchange when it has made no progress for too long, or when it is aborted.</summary>
internal sealed class StallWatch : IDisposable
{
    private readonly TimeSpan limit;
    private readonly CancellationToken aborted;
    private readonly CancellationTokenSource stalled;

    public StallWatch(TimeSpan limit, CancellationToken aborted = default)
    {
        (this.limit, this.aborted) = (limit, aborted);
        stalled = CancellationTokenSource.CreateLinkedTokenSource(aborted);
        stalled.CancelAfter(limit);
    }

    /// <summary>Notes that bytes have moved.</summary>
    public void Restart() => stalled.CancelAfter(limit);

    /// <summary>Blocks until the operation ends. One that is aborted fails as cancelled.</summary>
    public T Await<T>(Func<CancellationToken, Task<T>> operation)
    {
        try
        {
            return operation(stalled.Token).GetAwaiter().GetResult();
        }
        catch (OperationCanceledException error)
            when (!aborted.IsCancellationRequested && (stalled.IsCancellationRequested || error.InnerException is TimeoutException))
        {
            // Left as a cancellation, it would look like something that the caller had asked for.
            throw new TimeoutException("The cloud service did not answer in time", error);
        }
    }

    public void Dispose() => stalled.Dispose();
}
