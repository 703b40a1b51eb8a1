namespace Marrowind.Platform.Timing;

/// <summary>What a routine yields to say when it goes on.</summary>
public readonly struct Wait
{
    private Wait(WaitKind kind, float duration) => (Kind, Duration) = (kind, duration);

    /// <summary>Until the next frame, whatever the time scale.</summary>
    public static Wait Frame => default;

    /// <summary>Until a fixed step has run.</summary>
    public static Wait FixedStep => new(WaitKind.FixedStep, 0);

    internal WaitKind Kind { get; }

    internal float Duration { get; }

    public static Wait Seconds(float seconds) => new(WaitKind.GameTime, seconds);

    public static Wait RealSeconds(float seconds) => new(WaitKind.RealTime, seconds);
}

internal enum WaitKind
{
    GameTime,
    RealTime,
    FixedStep,
}
