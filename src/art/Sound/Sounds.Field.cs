using Marrowind.Art.Sound.Synthesis;
using Marrowind.Platform.Audio;
using static Marrowind.Art.Sound.FieldTimbres;
using static Marrowind.Art.Sound.Timbres;

namespace Marrowind.Art.Sound;

// What happens in a level.
public static partial class Sounds
{
    /// <summary>The hero's step. Heard several times a second for hours, so it is dull, short and has no tune.</summary>
    public static readonly AudioClip Step = Effect("step", peakDecibels: -17,
    [
        Footfall.Play(220),
        Grit.Play(850, level: 0.7f),
    ]);

    /// <summary>A pushed boulder. Written high and short, because it is played at pitch 0.7.</summary>
    public static readonly AudioClip Push = Effect("push", peakDecibels: -10,
    [
        Scrape.Play(760, held: 0.13f),
        Scrape.Play(1700, at: 0.01f, held: 0.1f, level: 0.25f),
        Footfall.Play(170, level: 0.8f),
        Footfall.Play(150, at: 0.055f, level: 0.6f),
        Footfall.Play(160, at: 0.11f, level: 0.5f),
    ]);

    /// <summary>A boulder coming to rest: a thud and a small rebound.</summary>
    public static readonly AudioClip BoulderLand = Effect("boulder land", peakDecibels: -8,
    [
        Thump.Play(78),
        Knock.Play(330, level: 0.9f),
        Grit.Play(600, level: 0.6f),
        Grit.Play(1100, at: 0.06f, level: 0.14f),
        Knock.Play(300, at: 0.075f, level: 0.25f),
    ]);

    /// <summary>A collected shardlet: two glassy notes, a fifth upward.</summary>
    public static readonly AudioClip Shardlet = Effect("shardlet", peakDecibels: -11,
    [
        Chime.Play("G5", level: 0.7f),
        Chime.Play("D6", at: 0.05f),
        Chime.Play("G6", at: 0.085f, level: 0.2f),
    ]);

    /// <summary>A collected red floppy: a disk clicking into a drive, and the drive's answer.</summary>
    public static readonly AudioClip FloppyPickUp = Effect("floppy pick-up", peakDecibels: -12,
    [
        Tick.Play(700),
        Tick.Play(480, at: 0.045f),
        .. Beep.Run("G4 C5", every: 0.055f, at: 0.09f, level: 0.7f),
    ]);

    /// <summary>An explosion and its falling debris. It leaves headroom, since chains of them overlap.</summary>
    public static readonly AudioClip Explosion = Effect("explosion", peakDecibels: -4,
    [
        Blast.Play(52),
        Grit.Play(1500, at: 0.24f, level: 0.1f),
        Grit.Play(1000, at: 0.35f, level: 0.08f),
        Grit.Play(1900, at: 0.43f, level: 0.04f),
        Grit.Play(1200, at: 0.56f, level: 0.03f),
    ]);

    /// <summary>The hero winding down. It starts with an explosion, so it lies above that in pitch and outlasts it.</summary>
    public static readonly AudioClip Death = Effect("death", peakDecibels: -17,
    [
        WindDown.Play(130, held: 0.6f),
        Tick.Play(1250, at: 0.78f, level: 0.3f),
        Tick.Play(1050, at: 0.9f, level: 0.2f),
        Tick.Play(1150, at: 0.98f, level: 0.1f),
    ]);

    /// <summary>The hero passing through a port.</summary>
    public static readonly AudioClip Port = Effect("port", peakDecibels: -11,
    [
        Suction.Play(700),
        Drop.Play("G4", at: 0.17f, level: 0.5f),
    ]);

    /// <summary>A terminal chattering as it sends its signal.</summary>
    public static readonly AudioClip Terminal = Effect("terminal", peakDecibels: -14,
    [
        Tick.Play(600),
        .. Beep.Run("A5 D5 G5 C5 A5 G5", every: 0.045f, at: 0.03f, level: 0.7f),
        Beep.Play("D6", at: 0.33f, held: 0.11f, level: 0.7f),
    ]);

    /// <summary>The exit opening: a bolt drawn back, and light spilling out.</summary>
    public static readonly AudioClip ExitOpen = Effect("exit open", peakDecibels: -9,
    [
        Thump.Play(110, level: 0.7f),
        .. Glow.Chord("G3 D4 A4", at: 0, held: 0.4f, level: 0.3f),
        .. Chime.Run("D5 G5 A5 D6 G6 A6", every: 0.075f, at: 0.1f, level: 0.7f),
    ]);

    /// <summary>The fanfare for a won level. It is over before the score's diamonds land, whose rising pitch would bend it.</summary>
    public static readonly AudioClip Win = Effect("win", peakDecibels: -7,
    [
        .. Marimba.Run("G4 C5 E5 D5 G5", every: 0.09f),
        .. Beep.Run("G4 C5 E5 D5 G5", every: 0.09f, level: 0.35f),
        .. Marimba.Chord("E5 C6", at: 0.54f, held: 0, level: 0.5f),
        Beep.Play("C6", at: 0.54f, held: 0.3f, level: 0.3f),
        .. Brass.Chord("C3 G3 E4 C5", at: 0.54f, held: 0.4f, level: 0.3f),
    ]);
}
