namespace Marrowind.Art.Sound.Synthesis;

/// <summary>What a note sounds like: layers that start together.</summary>
internal sealed class Timbre(params Layer[] layers)
{
    public IReadOnlyList<Layer> Layers => layers;

    /// <summary>The seconds from a note's start to its silence.</summary>
    public float Length(float held) => layers.Max(layer => layer.Envelope.Length(held));

    /// <summary>A note at a frequency.</summary>
    public Note Play(float hertz, float at = 0, float held = 0, float level = 1) => new(this, hertz, at, held, level);

    /// <summary>A note by its name, such as "F#5".</summary>
    public Note Play(string name, float at = 0, float held = 0, float level = 1) => Play(Pitch.Hertz(Pitch.Key(name)), at, held, level);

    /// <summary>Named notes one after another, <paramref name="every"/> seconds apart.</summary>
    public IEnumerable<Note> Run(string names, float every, float at = 0, float level = 1) =>
        names.Split(' ').Select((name, i) => Play(name, at + i * every, held: every, level));

    /// <summary>Named notes all at once.</summary>
    public IEnumerable<Note> Chord(string names, float at, float held, float level = 1) =>
        names.Split(' ').Select(name => Play(name, at, held, level));
}
