using Marrowind.Art.Sound.Synthesis;
using Marrowind.Platform.Audio;
using static Marrowind.Art.Sound.Timbres;

namespace Marrowind.Art.Sound;

// Menus, the score panel and the editor.
public static partial class Sounds
{
    /// <summary>The selection moving to another button.</summary>
    public static readonly AudioClip NavigationMove = Effect("navigation move", peakDecibels: -16, [Drop.Play("D5")]);

    /// <summary>Any button or list entry being pressed.</summary>
    public static readonly AudioClip ButtonPress = Effect("button press", peakDecibels: -12,
    [
        Tick.Play("G4", level: 0.6f),
        Drop.Play("G4"),
        Drop.Play("G5", at: 0.05f, level: 0.8f),
    ]);

    /// <summary>A message or an error. It also announces a successful save, so it asks for attention without scolding.</summary>
    public static readonly AudioClip Message = Effect("message", peakDecibels: -14,
    [
        Beep.Play("A4", held: 0.05f),
        Beep.Play("A4", at: 0.11f, held: 0.09f),
        Beep.Play("D4", at: 0.11f, held: 0.09f, level: 0.4f),
    ]);

    /// <summary>The effects slider moving. About as loud as the common effects, so that the player can set it by ear.</summary>
    public static readonly AudioClip SliderFeedback = Effect("slider feedback", peakDecibels: -12,
    [
        Drop.Play("A5"),
        Drop.Play("A4", level: 0.6f),
    ]);

    /// <summary>A level unlocked for chips: a key turning, then a chime.</summary>
    public static readonly AudioClip LevelUnlock = Effect("level unlock", peakDecibels: -11,
    [
        .. Tick.Run("D5 G5 A5", every: 0.04f, level: 0.6f),
        Thump.Play(140, at: 0.15f, level: 0.6f),
        .. Chime.Run("C5 G5 C6", every: 0.07f, at: 0.2f),
    ]);

    /// <summary>An achievement's notice.</summary>
    public static readonly AudioClip Achievement = Effect("achievement", peakDecibels: -10,
    [
        .. MusicBox.Run("D5 A5 G5 D6", every: 0.11f),
        .. Brass.Chord("G3 D4 A4", at: 0.33f, held: 0.3f, level: 0.25f),
    ]);

    /// <summary>One tick of the score being counted.</summary>
    public static readonly AudioClip ScoreTick = Effect("score tick", peakDecibels: -17, [Tick.Play("C6")]);

    /// <summary>One line of the score reaching its sum.</summary>
    public static readonly AudioClip ScoreFinalize = Effect("score finalize", peakDecibels: -12,
    [
        Marimba.Play("C5"),
        Chime.Play("G5", level: 0.6f),
    ]);

    /// <summary>An earned diamond hitting the panel. Played at pitches 1, 1.2 and 1.4, so it is one note and not a chord.</summary>
    public static readonly AudioClip ScoreStar = Effect("score star", peakDecibels: -7,
    [
        Thump.Play("E2", level: 0.7f),
        Marimba.Play("E5"),
        Chime.Play("E6", level: 0.45f),
    ]);

    /// <summary>The flourish after the diamonds.</summary>
    public static readonly AudioClip ScorePerfect = Effect("score perfect", peakDecibels: -10,
    [
        .. Chime.Run("C5 G5 C6 D6 E6 G6", every: 0.05f, level: 0.7f),
        .. MusicBox.Chord("G5 C6 E6", at: 0.3f, held: 0, level: 0.4f),
    ]);

    /// <summary>The editor's cursor starting a step, up to ten times a second.</summary>
    public static readonly AudioClip EditorCursor = Effect("editor cursor", peakDecibels: -19, [Tick.Play("C5")]);

    /// <summary>A block set down in the editor.</summary>
    public static readonly AudioClip EditorPlace = Effect("editor place", peakDecibels: -13,
    [
        Drop.Play("D4"),
        Grit.Play(1200, level: 0.25f),
    ]);

    /// <summary>The editor's palette turning to another block or variant.</summary>
    public static readonly AudioClip EditorSwitchTab = Effect("editor switch tab", peakDecibels: -15,
    [
        Grit.Play(2200, level: 0.3f),
        .. Tick.Run("A5 D6", every: 0.04f),
    ]);
}
