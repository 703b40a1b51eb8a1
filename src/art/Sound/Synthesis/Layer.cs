namespace Marrowind.Art.Sound.Synthesis;

/// <summary>One strand of a timbre: a raw signal and the envelope that shapes it.</summary>
internal abstract record Layer(Envelope Envelope)
{
    public float Level { get; init; } = 1;

    /// <summary>The layer's frequency over the note's.</summary>
    public float Ratio { get; init; } = 1;

    /// <summary>Added to the note's place between left (-1) and right (1).</summary>
    public float Pan { get; init; }

    public Sweep Sweep { get; init; }

    /// <summary>Fills <paramref name="signal"/> with this layer of a note, before the envelope.</summary>
    public abstract void Generate(Span<float> signal, Note note);
}
