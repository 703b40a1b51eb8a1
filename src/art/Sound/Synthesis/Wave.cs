namespace Marrowind.Art.Sound.Synthesis;

/// <summary>One cycle of a waveform. It is summed from a few harmonics, so it has no sharp edge to alias or to grate.</summary>
internal sealed class Wave
{
    /// <summary>A phase is a <see cref="uint"/> that counts this much in a cycle, so that it wraps by overflowing.</summary>
    public const float PhasePerCycle = 1L << 32;

    private const int IndexBits = 11;
    private const int FractionBits = 32 - IndexBits;
    private const int Size = 1 << IndexBits;

    public static readonly Wave Sine = new(1);
    public static readonly Wave Round = new(1, 0.42f, 0.16f, 0.06f, 0.02f);
    public static readonly Wave Breathy = new(1, 0.16f, 0.1f, 0.025f, 0.012f);
    public static readonly Wave Hollow = new(1, 0.05f, 0.3f, 0.02f, 0.12f, 0, 0.045f, 0, 0.015f);
    public static readonly Wave Reedy = new(1, 0.48f, 0.29f, 0.18f, 0.11f, 0.07f, 0.04f, 0.022f, 0.012f);

    // The extra entry repeats the first, so that interpolation never has to wrap.
    private readonly float[] table = new float[Size + 1];

    private Wave(params ReadOnlySpan<float> harmonics)
    {
        for (int i = 0; i < table.Length; i++)
        {
            for (int h = 0; h < harmonics.Length; h++)
                table[i] += harmonics[h] * MathF.Sin(MathF.Tau * (h + 1) * i / Size);
        }
    }

    public float At(uint phase)
    {
        uint index = phase >> FractionBits;
        float fraction = (phase & ((1 << FractionBits) - 1)) * (1f / (1 << FractionBits));
        return table[index] + (table[index + 1] - table[index]) * fraction;
    }
}
