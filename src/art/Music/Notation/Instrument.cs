using Marrowind.Art.Sound.Synthesis;

namespace Marrowind.Art.Music.Notation;

/// <summary>A timbre and its seat in the band.</summary>
/// <param name="Timbre">What it sounds like.</param>
/// <param name="Level">How loud each of its notes is.</param>
/// <param name="Space">How far away it sounds.</param>
internal sealed record Instrument(Timbre Timbre, float Level, Space Space)
{
    /// <summary>The note from which it builds chords and degrees upward; for a drum, its tuning.</summary>
    public string Floor { get; init; } = "C4";

    /// <summary>Its place between left (-1) and right (1).</summary>
    public float Pan { get; init; }

    public bool IsDrum { get; init; }

    public int FloorKey => Pitch.Key(Floor);

    /// <summary>A line for this instrument, in the notation that <see cref="Line"/> describes.</summary>
    public Line Plays(string text, float level = 1) => new(this with { Level = Level * level }, text);
}
