using Marrowind.Art.Sound.Synthesis;
using Marrowind.Platform.Audio;

namespace Marrowind.Art.Sound;

/// <summary>Every sound effect of the game. The clips are balanced against one another, so play them all at the same volume.</summary>
/// <remarks>Tuned effects lean on C, D, G and A, which sit well in the keys of all the music.</remarks>
public static partial class Sounds
{
    private const float FadeSeconds = 0.01f;

    public static IReadOnlyList<AudioClip> All =>
    [
        Step, Push, BoulderLand, Shardlet, FloppyPickUp, Explosion, Death, Port, Terminal, ExitOpen, Win,
        NavigationMove, ButtonPress, Message, SliderFeedback, LevelUnlock, Achievement,
        ScoreTick, ScoreFinalize, ScoreStar, ScorePerfect,
        EditorCursor, EditorPlace, EditorSwitchTab,
    ];

    private static AudioClip Effect(string name, float peakDecibels, Note[] notes)
    {
        float seconds = notes.Max(note => note.End) + FadeSeconds;
        return new AudioClip(name, channels: 1, seconds, () =>
        {
            var tape = new Tape(channels: 1, seconds);
            tape.Record(notes);
            return tape.Master(peakDecibels, FadeSeconds);
        });
    }
}
