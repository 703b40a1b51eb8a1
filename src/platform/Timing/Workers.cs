using System.Collections.Concurrent;

namespace Marrowind.Platform.Timing;

/// <summary>Takes slow work off the frame loop and brings its result back: within a frame, <c>await</c> resumes on the loop.</summary>
public sealed class Workers : SynchronizationContext
{
    private readonly ConcurrentQueue<(SendOrPostCallback Callback, object? State)> posted = new();
    private int running;

    /// <summary>Whether work is still out, or has come back and waits for the next frame.</summary>
    public bool IsBusy => IsWorking || HasResults;

    /// <summary>Whether any work is still out.</summary>
    public bool IsWorking => Volatile.Read(ref running) > 0;

    /// <summary>Whether something has come back and waits for the next frame.</summary>
    public bool HasResults => !posted.IsEmpty;

    /// <summary>Runs the work on a background thread. The task completes on the loop, or never if the owner has ended by then.</summary>
    public Task<T> Run<T>(Lifetime owner, Func<T> work)
    {
        var lease = new Lease(owner);
        var completion = new TaskCompletionSource<T>();
        Interlocked.Increment(ref running);

        // A thread of its own: the work blocks on the network, which would starve the pool.
        Task.Factory.StartNew(work, CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default).ContinueWith(
            finished =>
            {
                Post(() =>
                {
                    if (lease.IsLive)
                        completion.SetFromTask(finished);
                });
                Interlocked.Decrement(ref running);
            },
            TaskScheduler.Default);
        return completion.Task;
    }

    /// <inheritdoc cref="Run{T}"/>
    public Task Run(Lifetime owner, Action work) => Run(owner, () =>
    {
        work();
        return true;
    });

    /// <summary>Starts a flow that nobody awaits. If it fails, the failure surfaces on the loop instead of being lost.</summary>
    public void Start(Func<Task> flow)
    {
        var outer = Current;
        SetSynchronizationContext(this);
        try
        {
            Observe(flow);
        }
        finally
        {
            SetSynchronizationContext(outer);
        }

        static async void Observe(Func<Task> flow) => await flow();
    }

    /// <summary>Runs the action on the loop in the next frame. Safe from any thread.</summary>
    public void Post(Action action) => Post(static state => ((Action)state!)(), action);

    public override void Post(SendOrPostCallback d, object? state) => posted.Enqueue((d, state));

    public override void Send(SendOrPostCallback d, object? state) => throw new NotSupportedException("Nothing may wait for the loop.");

    public override SynchronizationContext CreateCopy() => this;

    internal void RunPosted()
    {
        for (var count = posted.Count; count > 0 && posted.TryDequeue(out var item); count--)
            item.Callback(item.State);
    }
}
