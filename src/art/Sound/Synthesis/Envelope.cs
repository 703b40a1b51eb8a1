namespace Marrowind.Art.Sound.Synthesis;

/// <summary>How loud a note is over its life. Times are in seconds.</summary>
/// <param name="Attack">The rise from silence.</param>
/// <param name="Decay">The fall from full level to the sustain level.</param>
/// <param name="Sustain">The level at which a held note settles. At 0 the note rings out, however long it is held.</param>
/// <param name="Release">The fade that ends the note.</param>
internal readonly record struct Envelope(float Attack, float Decay, float Sustain, float Release)
{
    /// <summary>The time constants in one decay: five leave less than a hundredth of the way to go.</summary>
    private const float DecaySteepness = 5;

    /// <summary>Something hit or plucked, which dies away by itself.</summary>
    public static Envelope Struck(float ring, float attack = 0.003f) => new(attack, ring, Sustain: 0, Release: ring / 3);

    public float Length(float held) => Sustain > 0 ? held + Release : Attack + Decay;

    public float LevelAt(float time, float held)
    {
        float unsettled = MathF.Exp(-DecaySteepness * MathF.Max(0, time - Attack) / Decay);
        return Units.Ramp(time / Attack) * float.Lerp(Sustain, 1, unsettled) * Units.Ramp((Length(held) - time) / Release);
    }
}
