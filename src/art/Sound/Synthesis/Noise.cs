namespace Marrowind.Art.Sound.Synthesis;

/// <summary>A band of noise around the note's frequency: a rumble when low, a scrape in the middle, a hiss when high.</summary>
internal sealed record Noise(Envelope Envelope) : Layer(Envelope)
{
    /// <summary>The band's centre over its width: 0.7 is a wash, 5 nearly a whistle.</summary>
    public float Focus { get; init; } = 1;

    public override void Generate(Span<float> signal, Note note)
    {
        // Seeded by the note's place, so that every render is the same and yet no two drum hits are.
        var random = new Random(Units.Frames(note.Start));
        var first = new BandPass();
        var second = new BandPass();
        for (int start = 0; start < signal.Length; start += Units.ControlFrames)
        {
            float centre = note.Hertz * Ratio * Units.Interval(Sweep.SemitonesAt(start * Units.SecondsPerFrame));
            first.Tune(centre, Focus);
            second.Tune(centre, Focus);

            // A narrow band keeps little of the noise's power. Making that up lets levels compare with those of tones.
            float makeUp = MathF.Sqrt(Focus / (centre * Units.SecondsPerFrame)) / 2;
            foreach (ref float sample in signal[start..Math.Min(start + Units.ControlFrames, signal.Length)])
                sample = makeUp * second.Filter(first.Filter(2 * random.NextSingle() - 1));
        }
    }
}
