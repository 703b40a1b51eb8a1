/*
 * Defines the instruments as fixed values: a timbre with a level, a space and, where needed, a
 * floor and a pan. Timbres come from Timbres or are layered here out of tones and noise. A level
 * inside a layer balances it against the other layers, while the outer one sets the whole
 * instrument in the mix. Percussion sets IsDrum, and the rest leave it false. No field reads
 * another, so their order is free.
 */
using Marrowind.Art.Music.Notation;
using Marrowind.Art.Sound;
using Marrowind.Art.Sound.Synthesis;
using static Marrowind.Art.Sound.Synthesis.Envelope;

namespace Marrowind.Art.Music;

/// <summary>The band that plays every piece.</summary>
internal static class Instruments
{
    /// <summary>
    /// The sound itself is defined in Timbres, so a change there reaches this instrument too; only
    /// the settings on this line are its own.
    /// </summary>
    public static readonly Instrument MusicBox = new(Timbres.MusicBox, Level: 0.62f, Space.Echo) { Floor = "C5", Pan = 0.15f };

    public static readonly Instrument Marimba = new(Timbres.Marimba, Level: 0.95f, Space.Room) { Floor = "G3", Pan = -0.15f };

    /// <summary>
    /// The breath noise has half the tone's attack, 0.03 s against 0.06 s, so it leads into the
    /// note. At 5 Hz the vibrato's onset of 0.6 s lasts three cycles, so short notes stay nearly
    /// straight.
    /// </summary>
    public static readonly Instrument Flute = new(
        new Timbre(
            new Tone(Wave.Breathy, new Envelope(Attack: 0.06f, Decay: 1.6f, Sustain: 0.65f, Release: 0.12f))
            {
                Vibrato = new(Semitones: 0.12f, Hertz: 5, OnsetSeconds: 0.6f),
            },
            new Noise(Struck(0.25f, attack: 0.03f)) { Ratio = 3, Focus = 2, Level = 0.06f }),
        Level: 0.42f,
        Space.Echo)
    {
        Pan = -0.1f,
    };

    /// <summary>The machine humming to itself: a soft square wave that scoops up into each note.</summary>
    public static readonly Instrument Hum = new(
        new Timbre(
            new Tone(Wave.Hollow, new Envelope(Attack: 0.014f, Decay: 1.1f, Sustain: 0.45f, Release: 0.08f))
            {
                Sweep = new(Semitones: -0.5f, Seconds: 0.02f),
                Vibrato = new(Semitones: 0.14f, Hertz: 5.4f, OnsetSeconds: 0.5f),
            }),
        Level: 0.48f,
        Space.Echo);

    /// <summary>A small electric piano.</summary>
    public static readonly Instrument Keys = new(
        new Timbre(
            new Tone(Wave.Sine, new Envelope(Attack: 0.006f, Decay: 2.2f, Sustain: 0.15f, Release: 0.16f))
            {
                Shimmer = new(Ratio: 1, Depth: 0.22f, Seconds: 0.45f),
            },
            new Tone(Wave.Sine, Struck(0.15f)) { Ratio = 7, Level = 0.04f, Pan = 0.6f }),
        Level: 0.27f,
        Space.Room)
    {
        Floor = "G3",
        Pan = -0.35f,
    };

    /// <summary>
    /// The shimmer's 0.16 s is short beside the tone's 1.3 s, so it colours the pluck and leaves
    /// the rest plainer.
    /// </summary>
    public static readonly Instrument Harp = new(
        new Timbre(new Tone(Wave.Sine, Struck(1.3f, attack: 0.004f)) { Shimmer = new(Ratio: 2, Depth: 0.17f, Seconds: 0.16f) }),
        Level: 0.25f,
        Space.Room)
    {
        Floor = "F3",
        Pan = 0.45f,
    };

    /// <summary>
    /// Has the lowest level in the band, to lie beneath the others.
    /// </summary>
    public static readonly Instrument Pad = new(Timbres.Glow, Level: 0.1f, Space.Room) { Floor = "A3" };

    /// <summary>
    /// The reedy layer, an octave up at ratio 2, is brief and marks the start of a note; the round
    /// one sustains at 0.4 and carries it.
    /// </summary>
    public static readonly Instrument Bass = new(
        new Timbre(
            new Tone(Wave.Round, new Envelope(Attack: 0.01f, Decay: 1.4f, Sustain: 0.4f, Release: 0.07f)),
            new Tone(Wave.Reedy, Struck(0.2f, attack: 0.006f)) { Ratio = 2, Level = 0.2f }),
        Level: 0.5f,
        Space.Dry)
    {
        Floor = "A1",
    };

    public static readonly Instrument Kick = new(Timbres.Thump, Level: 0.62f, Space.Dry) { IsDrum = true, Floor = "A1" };

    public static readonly Instrument Brush = new(
        new Timbre(new Noise(Struck(0.2f, attack: 0.008f)) { Focus = 0.7f }),
        Level: 0.5f,
        Space.Room)
    {
        IsDrum = true,
        Floor = "C7",
        Pan = -0.2f,
    };

    /// <summary>
    /// Noise alone, like Brush, but about a third as long, with twice the focus and a floor 21
    /// semitones higher, from C7 to A8. Keep these apart, or the two blur together.
    /// </summary>
    public static readonly Instrument Shaker = new(
        new Timbre(new Noise(Struck(0.07f, attack: 0.008f)) { Focus = 1.4f }),
        Level: 0.3f,
        Space.Dry)
    {
        IsDrum = true,
        Floor = "A8",
        Pan = 0.5f,
    };

    /// <summary>The escapement of a clock somewhere in the works.</summary>
    public static readonly Instrument Clock = new(Timbres.Tick, Level: 0.32f, Space.Room) { IsDrum = true, Floor = "D6", Pan = -0.55f };
}
