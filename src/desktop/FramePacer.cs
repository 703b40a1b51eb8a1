using System.Diagnostics;
using static SDL.SDL3;

namespace Marrowind.Desktop;

/// <summary>Holds the loop to its frame rate, whatever the display does: pushes and moves are counted in frames.</summary>
internal sealed class FramePacer
{
    /// <summary>A frame this close to its target counts as exactly on it, so that motion doesn't jitter with the system's timer.</summary>
    private const double SnapShare = 0.1;

    private readonly Stopwatch watch = Stopwatch.StartNew();
    private double due;
    private double last;

    /// <summary>Sleeps until the next frame is due, and says how long it is since the last.</summary>
    public float WaitForFrame(int framesPerSecond)
    {
        var period = 1.0 / Math.Max(1, framesPerSecond);
        var now = watch.Elapsed.TotalSeconds;

        // A late frame is not made up for with a burst of quick ones.
        due = Math.Max(due + period, now);
        if (due > now)
            SDL_DelayNS((ulong)((due - now) * 1e9));

        now = watch.Elapsed.TotalSeconds;
        var elapsed = now - last;
        last = now;
        return (float)(Math.Abs(elapsed - period) < period * SnapShare ? period : elapsed);
    }
}
