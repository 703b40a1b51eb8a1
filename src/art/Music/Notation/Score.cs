namespace Marrowind.Art.Music.Notation;

/// <summary>A whole piece as it is written.</summary>
/// <param name="Title">The name of its clip.</param>
/// <param name="Tempo">Beats a minute.</param>
/// <param name="BeatsPerBar">3 for a waltz, else 4.</param>
/// <param name="Sections">In the order in which they are played.</param>
internal sealed record Score(string Title, float Tempo, int BeatsPerBar, IReadOnlyList<Section> Sections)
{
    /// <summary>How late the second half of each beat comes, in beats: 0 is straight, 1/6 a full shuffle.</summary>
    public float Swing { get; init; }

    public float BeatSeconds => 60 / Tempo;

    public float Seconds => SecondsAt(Sections.Sum(section => section.BarCount));

    /// <summary>When a place, counted in bars from the start, is played.</summary>
    public float SecondsAt(float bars)
    {
        float beats = bars * BeatsPerBar;
        float offBeat = 1 - MathF.Abs(2 * (beats % 1) - 1);
        return (beats + Swing * offBeat) * BeatSeconds;
    }
}
