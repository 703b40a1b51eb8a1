namespace Marrowind.Platform.Timing;

/// <summary>Game time, which follows <see cref="TimeScale"/>, and real time, which doesn't.</summary>
public sealed class Clock
{
    public const float FixedDeltaTime = 1f / 60f;

    /// <summary>The longest a frame can count for, so that a stall is not a jump.</summary>
    public const float MaxDeltaTime = 0.1f;

    /// <summary>Slack for sums of frame times, so that sixty sixtieths always make a second.</summary>
    internal const double Tolerance = 1e-6;

    /// <summary>How fast game time runs from the next frame on; 0 stops it.</summary>
    public float TimeScale { get; set; } = 1;

    /// <summary>This frame's length in game time.</summary>
    public float DeltaTime { get; private set; }

    /// <summary>This frame's length in real time.</summary>
    public float RealDeltaTime { get; private set; }

    /// <summary>Seconds of game time since the start.</summary>
    public double Time { get; private set; }

    /// <summary>Seconds of real time since the start.</summary>
    public double RealTime { get; private set; }

    public int FrameCount { get; private set; }

    internal void Advance(float seconds)
    {
        RealDeltaTime = Math.Min(seconds, MaxDeltaTime);
        DeltaTime = RealDeltaTime * TimeScale;
        RealTime += RealDeltaTime;
        Time += DeltaTime;
        FrameCount++;
    }
}
