using Marrowind.Art.Sound.Synthesis;

namespace Marrowind.Art.Music.Notation;

/// <summary>What one instrument plays in a section.</summary>
/// <remarks>
/// The steps of a bar share its time equally, and a line shorter than its section repeats. A step is one of:
/// <code>
/// F#5      that note
/// 1 3 5 …  that degree of the current chord
/// x        the whole chord, or a drum hit
/// o        the same, softly
/// -        hold the step before; a held chord or degree follows a change of chord
/// .        rest
/// </code>
/// </remarks>
internal sealed record Line(Instrument Instrument, string Text)
{
    private const string Hold = "-";
    private const string Rest = ".";
    private const float SoftLevel = 0.5f;

    /// <summary>The line's notes, timed in bars from the start of the section.</summary>
    public IEnumerable<WrittenNote> Read(Section section)
    {
        Step[] steps = [.. Steps(section)];
        string symbol = Rest;
        for (int first = 0, last; first < steps.Length; first = last + 1)
        {
            Step step = steps[first];
            if (step.Symbol != Hold)
                symbol = step.Symbol;

            last = first;
            while (last + 1 < steps.Length && steps[last + 1].Symbol == Hold && (IsNamed(symbol) || steps[last + 1].Chord == step.Chord))
                last++;

            foreach (int key in Keys(symbol, step.Chord))
                yield return new WrittenNote(key, step.Start, steps[last].End, symbol == "o" ? SoftLevel : 1);
        }
    }

    private static bool IsNamed(string symbol) => char.IsAsciiLetterUpper(symbol[0]);

    private IEnumerable<Step> Steps(Section section)
    {
        string[][] bars = Bars.Split(Text);
        if (section.BarCount % bars.Length != 0)
            throw new FormatException($"{bars.Length} bars do not fill a section of {section.BarCount}: {Text}");

        for (int bar = 0; bar < section.BarCount; bar++)
        {
            string[] symbols = bars[bar % bars.Length];
            float count = symbols.Length;
            for (int i = 0; i < symbols.Length; i++)
                yield return new Step(symbols[i], bar + i / count, bar + (i + 1) / count, section.ChordAt(bar, i, symbols.Length));
        }
    }

    private IEnumerable<int> Keys(string symbol, Chord chord) => symbol switch
    {
        Rest => [],
        "x" or "o" => Instrument.IsDrum ? [Instrument.FloorKey] : chord.Voicing(Instrument.FloorKey),
        _ when int.TryParse(symbol, out int degree) => [chord.Degree(degree, Instrument.FloorKey)],
        _ => [Pitch.Key(symbol)],
    };

    private readonly record struct Step(string Symbol, float Start, float End, Chord Chord);
}
