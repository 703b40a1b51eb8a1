using Marrowind.Art.Sound.Synthesis;
using static Marrowind.Art.Sound.Synthesis.Envelope;

namespace Marrowind.Art.Sound;

/// <summary>The voices that the effects and the music share, which is what makes them sound like one machine.</summary>
internal static class Timbres
{
    /// <summary>A plucked steel tine, with the high overtone of a bar that is fixed at one end.</summary>
    public static readonly Timbre MusicBox = new(
        new Tone(Wave.Sine, Struck(1.9f)),
        new Tone(Wave.Sine, Struck(0.8f)) { Ratio = 2.003f, Level = 0.24f },
        new Tone(Wave.Sine, Struck(0.3f)) { Ratio = 3.01f, Level = 0.08f },
        new Tone(Wave.Sine, Struck(0.09f)) { Ratio = 6.27f, Level = 0.1f });

    /// <summary>A short, glassy ring.</summary>
    public static readonly Timbre Chime = new(
        new Tone(Wave.Sine, Struck(0.34f)),
        new Tone(Wave.Sine, Struck(0.2f)) { Ratio = 2.005f, Level = 0.2f },
        new Tone(Wave.Sine, Struck(0.07f)) { Ratio = 4.1f, Level = 0.08f });

    /// <summary>A wooden bar under a soft mallet.</summary>
    public static readonly Timbre Marimba = new(
        new Tone(Wave.Sine, Struck(0.6f)),
        new Tone(Wave.Sine, Struck(0.13f)) { Ratio = 4, Level = 0.3f },
        new Noise(Struck(0.025f, attack: 0.002f)) { Ratio = 3, Level = 0.15f });

    /// <summary>The machine's own voice: a square wave with its edges worn off.</summary>
    public static readonly Timbre Beep = new(
        new Tone(Wave.Hollow, new Envelope(Attack: 0.005f, Decay: 0.1f, Sustain: 0.55f, Release: 0.03f)));

    /// <summary>A water drop: a tone that flicks upward.</summary>
    public static readonly Timbre Drop = new(
        new Tone(Wave.Breathy, Struck(0.075f)) { Sweep = new(Semitones: -5, Seconds: 0.008f) });

    /// <summary>The tick of a small ratchet.</summary>
    public static readonly Timbre Tick = new(
        new Tone(Wave.Sine, Struck(0.035f, attack: 0.002f)),
        new Noise(Struck(0.02f, attack: 0.002f)) { Ratio = 2.2f, Focus = 2, Level = 0.5f });

    /// <summary>A padded blow. The overtones carry it on speakers too small for the note itself.</summary>
    public static readonly Timbre Thump = new(
        new Tone(Wave.Sine, Struck(0.22f)) { Sweep = new(Semitones: 14, Seconds: 0.022f) },
        new Tone(Wave.Round, Struck(0.08f)) { Ratio = 2.3f, Level = 0.3f, Sweep = new(Semitones: 7, Seconds: 0.015f) });

    /// <summary>A brief crumble of grit.</summary>
    public static readonly Timbre Grit = new(new Noise(Struck(0.08f, attack: 0.006f)) { Sweep = new(Semitones: 7, Seconds: 0.025f) });

    /// <summary>A warm bed of detuned reeds, spread from left to right.</summary>
    public static readonly Timbre Glow = Chorus(new Envelope(Attack: 0.45f, Decay: 2.5f, Sustain: 0.75f, Release: 0.7f));

    /// <summary>The same reeds, quick enough for a fanfare.</summary>
    public static readonly Timbre Brass = Chorus(new Envelope(Attack: 0.04f, Decay: 0.7f, Sustain: 0.4f, Release: 0.35f));

    // The two sides differ in level so that they never cancel out where they are heard in mono.
    private static Timbre Chorus(Envelope envelope) => new(
        new Tone(Wave.Reedy, envelope) { Ratio = 0.998f, Pan = -0.7f, Level = 0.55f },
        new Tone(Wave.Round, envelope) { Ratio = 1.002f, Pan = 0.7f, Level = 0.65f });
}
