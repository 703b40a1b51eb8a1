namespace Marrowind.Platform.Timing;

/// <summary>The handle of something scheduled. The default value, or one that has finished, is safe to cancel.</summary>
public readonly struct Job
{
    private readonly ScheduledWork? work;
    private readonly int version;

    internal Job(ScheduledWork work) => (this.work, version) = (work, work.Version);

    public bool IsRunning => work is { IsLive: true } && work.Version == version;

    public void Cancel()
    {
        if (IsRunning)
            work!.Finish();
    }
}
