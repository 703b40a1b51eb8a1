namespace Marrowind.Art.Sound.Synthesis;

/// <summary>A slide onto a note's frequency, quick at first and then settling. The default is no slide.</summary>
/// <param name="Semitones">How far above the note the slide begins; negative for below.</param>
/// <param name="Seconds">The time in which it covers about two thirds of the way.</param>
internal readonly record struct Sweep(float Semitones, float Seconds)
{
    public float SemitonesAt(float time) => Semitones == 0 ? 0 : Semitones * MathF.Exp(-time / Seconds);
}
