namespace Marrowind.Art.Music.Notation;

/// <summary>A stretch of a piece: its chords, which set its length, and the lines played over them.</summary>
internal sealed class Section(string chords, params Line[] lines)
{
    private readonly Chord[][] bars = [.. Bars.Split(chords).Select(bar => bar.Select(Chord.Parse).ToArray())];

    public int BarCount => bars.Length;

    public IReadOnlyList<Line> Lines => lines;

    /// <summary>The chord under one of the <paramref name="stepCount"/> steps of a bar.</summary>
    public Chord ChordAt(int bar, int step, int stepCount) => bars[bar][step * bars[bar].Length / stepCount];
}
