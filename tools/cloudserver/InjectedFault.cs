using Marrowind.CloudServer.Protocol;

namespace Marrowind.CloudServer;

/// <summary>A fault that lies in wait. Disposing it lifts it, and lets go of the requests that it holds.</summary>
public sealed class InjectedFault : IDisposable
{
    private readonly Traffic where;
    private readonly Fault fault;
    private readonly int times;
    private readonly TaskCompletionSource reached = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private readonly TaskCompletionSource lifted = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private volatile int hits;

    internal InjectedFault(Traffic where, Fault fault, int times)
    {
        this.where = where;
        this.fault = fault;
        this.times = times;
    }

    /// <summary>How many requests have met the fault.</summary>
    public int Hits => hits;

    /// <summary>Completes when the first request meets the fault.</summary>
    public Task Reached => reached.Task;

    public void Dispose() => lifted.TrySetResult();

    /// <summary>Counts a hit when the fault applies. Called for one request at a time.</summary>
    internal bool TryClaim(ReceivedRequest request)
    {
        if (lifted.Task.IsCompleted || hits >= times || !where.Includes(request))
            return false;

        hits++;
        reached.TrySetResult();
        return true;
    }

    internal Task Play(Exchange exchange) => fault.Play(exchange, lifted.Task);
}
