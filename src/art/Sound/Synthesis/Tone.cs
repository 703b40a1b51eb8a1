/*
 * Steps a 32-bit phase through a wave table, recomputing pitch and shimmer depth once per control
 * block and holding them within it.
 */
namespace Marrowind.Art.Sound.Synthesis;

/// <summary>A pitched layer.</summary>
internal sealed record Tone(Wave Wave, Envelope Envelope) : Layer(Envelope)
{
    public Vibrato Vibrato { get; init; }

    public Shimmer Shimmer { get; init; }

    public override void Generate(Span<float> signal, Note note)
    {
        // Both phases outlive the blocks, so a change of pitch alters the step but never makes the
        // waveform jump.
        uint phase = 0;
        uint shimmerPhase = 0;
        for (int start = 0; start < signal.Length; start += Units.ControlFrames)
        {
            float time = start * Units.SecondsPerFrame;
            float hertz = note.Hertz * Ratio * Units.Interval(Sweep.SemitonesAt(time) + Vibrato.SemitonesAt(time));
            uint step = ToPhase(hertz * Units.SecondsPerFrame);
            uint shimmerStep = ToPhase(hertz * Shimmer.Ratio * Units.SecondsPerFrame);
            float depth = Shimmer.DepthAt(time);

            foreach (ref float sample in signal[start..Math.Min(start + Units.ControlFrames, signal.Length)])
            {
                uint bend = depth > 0 ? ToPhase(depth * Wave.Sine.At(shimmerPhase)) : 0;
                sample = Wave.At(phase + bend);
                phase += step;
                shimmerPhase += shimmerStep;
            }
        }
    }

    /// <summary>
    /// The detour through long lets a negative bend wrap: -0.25 cycles is -2^30, which becomes 3 *
    /// 2^30, three quarters of a cycle.
    /// </summary>
    private static uint ToPhase(float cycles) => (uint)(long)(cycles * Wave.PhasePerCycle);
}
