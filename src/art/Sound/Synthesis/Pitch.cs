namespace Marrowind.Art.Sound.Synthesis;

/// <summary>Note names. A key is a count of semitones in which middle C, "C4", is 60.</summary>
internal static class Pitch
{
    public const int Octave = 12;

    private const string Letters = "C D EF G A B";
    private const int TuningKey = 69;
    private const float TuningHertz = 440;

    public static float Hertz(int key) => TuningHertz * Units.Interval(key - TuningKey);

    /// <summary>The key of a name such as "A4", "F#5" or "Bb3".</summary>
    public static int Key(string name)
    {
        (int pitchClass, string octave) = Split(name);
        return octave is [>= '0' and <= '8']
            ? pitchClass + Octave * (octave[0] - '0' + 1)
            : throw new FormatException($"\"{name}\" does not end in an octave.");
    }

    /// <summary>Reads the letter and accidental that begin a text, as semitones above C, and returns what follows them too.</summary>
    public static (int PitchClass, string Suffix) Split(string text) => text switch
    {
        [>= 'A' and <= 'G', '#', ..] => (Letters.IndexOf(text[0]) + 1, text[2..]),
        [>= 'A' and <= 'G', 'b', ..] => (Letters.IndexOf(text[0]) - 1, text[2..]),
        [>= 'A' and <= 'G', ..] => (Letters.IndexOf(text[0]), text[1..]),
        _ => throw new FormatException($"\"{text}\" does not begin with a note."),
    };
}
