namespace Marrowind.Art.Sound.Synthesis;

/// <summary>One sounding of a timbre. Times are in seconds; the pan runs from left (-1) to right (1).</summary>
internal readonly record struct Note(Timbre Timbre, float Hertz, float Start, float Held, float Level, float Pan = 0)
{
    public float End => Start + Timbre.Length(Held);
}
