namespace Marrowind.Data.Storage;

/// <summary>How long work on a worker tells how far it has come, and learns that it is no longer wanted.</summary>
/// <param name="progress">Told the percentage done, each whole percent once.</param>
public sealed class Steps(IProgress<double>? progress, CancellationToken cancel)
{
    /// <summary>For work that nobody watches or stops.</summary>
    public static Steps None { get; } = new(progress: null, CancellationToken.None);

    /// <summary>Throws <see cref="OperationCanceledException"/> once the work has been given up.</summary>
    public void ThrowIfGivenUp() => cancel.ThrowIfCancellationRequested();

    /// <summary>Notes that <paramref name="done"/> of <paramref name="count"/> steps are behind, and throws once the work is given up.</summary>
    public void Done(int done, int count)
    {
        ThrowIfGivenUp();
        if (progress is not null && done > 0 && count > 0 && (long)done * 100 / count != (long)(done - 1) * 100 / count)
            progress.Report(100.0 * done / count);
    }
}
