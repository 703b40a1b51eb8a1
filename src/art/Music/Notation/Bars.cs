namespace Marrowind.Art.Music.Notation;

/// <summary>The layout that chords and lines share: bars end at a "|" or a line break, and spaces part the steps of a bar.</summary>
internal static class Bars
{
    private const StringSplitOptions Tidy = StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries;

    public static string[][] Split(string text) => [.. text.Split(['|', '\n'], Tidy).Select(bar => bar.Split(' ', Tidy))];
}
