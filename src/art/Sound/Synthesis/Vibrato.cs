namespace Marrowind.Art.Sound.Synthesis;

/// <summary>A waver in pitch that grows as the note is held. The default is none.</summary>
internal readonly record struct Vibrato(float Semitones, float Hertz, float OnsetSeconds)
{
    public float SemitonesAt(float time) =>
        Semitones == 0 ? 0 : Semitones * Units.Ramp(time / OnsetSeconds) * MathF.Sin(MathF.Tau * Hertz * time);
}
