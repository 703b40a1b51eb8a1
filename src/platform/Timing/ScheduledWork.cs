namespace Marrowind.Platform.Timing;

/// <summary>One timer, routine or per-frame call. Reused, so that a timer in play costs no allocation.</summary>
internal sealed class ScheduledWork
{
    public int Version { get; private set; }

    public Lease Lease { get; set; }

    public Action? Action { get; set; }

    public IEnumerator<Wait>? Routine { get; set; }

    /// <summary>Seconds between the calls of an interval; 0 for anything else.</summary>
    public float Period { get; set; }

    public WaitKind Waits { get; set; }

    /// <summary>When the wait is over, in the unit of <see cref="Waits"/>.</summary>
    public double Due { get; set; }

    /// <summary>The frame in which the wait began. Nothing resumes in that same frame.</summary>
    public int Frame { get; set; }

    public bool IsLive => Lease.IsLive;

    public void Finish() => Lease = default;

    public void Reset()
    {
        Version++;
        Routine?.Dispose();
        (Lease, Action, Routine, Period) = (default, null, null, 0);
    }
}
