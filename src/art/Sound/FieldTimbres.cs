using Marrowind.Art.Sound.Synthesis;
using static Marrowind.Art.Sound.Synthesis.Envelope;

namespace Marrowind.Art.Sound;

/// <summary>The noises of things in a level, each made for one effect.</summary>
internal static class FieldTimbres
{
    public static readonly Timbre Footfall = new(
        new Tone(Wave.Sine, Struck(0.06f, attack: 0.005f)) { Sweep = new(Semitones: 6, Seconds: 0.014f) });

    /// <summary>Stone on metal: overtones too far out of tune to make a note.</summary>
    public static readonly Timbre Knock = new(
        new Tone(Wave.Sine, Struck(0.13f)) { Shimmer = new(Ratio: 1.41f, Depth: 0.2f, Seconds: 0.03f), Sweep = new(3, Seconds: 0.02f) });

    /// <summary>Stone dragged over stone.</summary>
    public static readonly Timbre Scrape = new(
        new Noise(new Envelope(Attack: 0.02f, Decay: 0.15f, Sustain: 0.6f, Release: 0.06f))
        {
            Focus = 1.6f,
            Sweep = new(Semitones: -5, Seconds: 0.06f),
        });

    /// <summary>A boom under a burst of fire that darkens as it spreads.</summary>
    public static readonly Timbre Blast = new(
        new Tone(Wave.Round, Struck(0.7f)) { Level = 0.7f, Sweep = new(Semitones: 20, Seconds: 0.05f) },
        new Noise(Struck(1.15f, attack: 0.006f)) { Ratio = 5, Focus = 0.6f, Sweep = new(Semitones: 24, Seconds: 0.2f) },
        new Noise(Struck(0.3f, attack: 0.004f)) { Ratio = 20, Focus = 0.6f, Level = 0.35f, Sweep = new(Semitones: 18, Seconds: 0.08f) });

    /// <summary>A motor losing its power.</summary>
    public static readonly Timbre WindDown = new(
        new Tone(Wave.Hollow, new Envelope(Attack: 0.01f, Decay: 1.5f, Sustain: 0.5f, Release: 0.4f))
        {
            Sweep = new(Semitones: 34, Seconds: 0.55f),
            Vibrato = new(Semitones: 1.1f, Hertz: 11, OnsetSeconds: 0.15f),
        });

    /// <summary>Something sucked through a pipe.</summary>
    public static readonly Timbre Suction = new(
        new Tone(Wave.Breathy, Struck(0.24f, attack: 0.06f)) { Sweep = new(Semitones: -22, Seconds: 0.07f) },
        new Noise(Struck(0.2f, attack: 0.05f)) { Ratio = 3, Focus = 2.5f, Level = 0.6f, Sweep = new(Semitones: -24, Seconds: 0.08f) });
}
