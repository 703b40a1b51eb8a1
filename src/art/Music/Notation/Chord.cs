using System.Collections.Frozen;
using Marrowind.Art.Sound.Synthesis;

namespace Marrowind.Art.Music.Notation;

/// <summary>A chord symbol such as "F", "Bbm6" or "Cmaj7".</summary>
internal sealed record Chord(int Root, IReadOnlyList<int> Intervals)
{
    private static readonly FrozenDictionary<string, int[]> Qualities = new Dictionary<string, int[]>
    {
        [""] = [0, 4, 7],
        ["m"] = [0, 3, 7],
        ["sus4"] = [0, 5, 7],
        ["6"] = [0, 4, 7, 9],
        ["m6"] = [0, 3, 7, 9],
        ["7"] = [0, 4, 7, 10],
        ["m7"] = [0, 3, 7, 10],
        ["maj7"] = [0, 4, 7, 11],
        ["m7b5"] = [0, 3, 6, 10],
    }.ToFrozenDictionary();

    public static Chord Parse(string symbol)
    {
        (int root, string quality) = Pitch.Split(symbol);
        return Qualities.TryGetValue(quality, out int[]? intervals)
            ? new Chord(root, intervals)
            : throw new FormatException($"\"{symbol}\" is not a known chord.");
    }

    /// <summary>The chord within the octave above <paramref name="floor"/>, so that one chord leads to the next by small steps.</summary>
    /// <remarks>A four-note chord leaves its root to the bass, which also keeps a major seventh from rubbing against it.</remarks>
    public IEnumerable<int> Voicing(int floor) => Intervals.TakeLast(3).Select(interval => Above(floor, Root + interval));

    /// <summary>The key of a degree (1, 3, 5, 7, 8, 9, 10 or 12) over the first root from <paramref name="floor"/> up.</summary>
    public int Degree(int degree, int floor) => Above(floor, Root) + Semitones(degree);

    private int Semitones(int degree) => degree switch
    {
        1 or 3 or 5 => Intervals[degree / 2],
        7 => Intervals.Count > 3 ? Intervals[3] : Pitch.Octave,
        9 => Pitch.Octave + 2,
        8 or 10 or 12 => Pitch.Octave + Semitones(degree - 7),
        _ => throw new FormatException($"A chord has no degree {degree}."),
    };

    private static int Above(int floor, int pitchClass) => floor + ((pitchClass - floor) % Pitch.Octave + Pitch.Octave) % Pitch.Octave;
}
