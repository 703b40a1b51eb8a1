using Marrowind.Platform.Timing;

namespace Marrowind.Online;

/// <summary>Runs blocking calls off the frame loop, one after another. Quitting gives those that are still out a moment to end.</summary>
internal sealed class WorkQueue
{
    private static readonly TimeSpan QuitPatience = TimeSpan.FromSeconds(2);

    private readonly Workers workers;
    private readonly Lifetime life;
    private Task last = Task.CompletedTask;

    public WorkQueue(Workers workers, Lifetime life)
    {
        (this.workers, this.life) = (workers, life);
        life.OnEnd(() => last.Wait(QuitPatience));
    }

    /// <summary>The work always runs; the task completes on the loop, or never if its owner has ended by then.</summary>
    public Task<T> Run<T>(Func<T> work, Lifetime? owner = null)
    {
        var (before, done) = (last, new TaskCompletionSource());
        last = done.Task;
        return workers.Run(owner ?? life, () =>
        {
            try
            {
                before.Wait();
                return work();
            }
            finally
            {
                done.SetResult();
            }
        });
    }

    /// <summary>As the other <c>Run</c>, and hands the work a token that is cancelled when its owner ends or renews.</summary>
    public Task<T> Run<T>(Func<CancellationToken, T> work, Lifetime owner)
    {
        var cancel = new CancellationTokenSource();
        owner.OnEnd(cancel.Cancel);
        return Run(() => work(cancel.Token), owner);
    }

    /// <inheritdoc cref="Run{T}(Func{T}, Lifetime?)"/>
    public Task Run(Action work, Lifetime? owner = null) => Run(
        () =>
        {
            work();
            return true;
        },
        owner);
}
