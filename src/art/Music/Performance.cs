using Marrowind.Art.Music.Notation;
using Marrowind.Art.Sound.Synthesis;
using Marrowind.Platform.Audio;

namespace Marrowind.Art.Music;

/// <summary>Turns a score into a stereo clip.</summary>
internal static class Performance
{
    private const int Stereo = 2;
    private const float RingOutSeconds = 1.5f;
    private const float EchoBeats = 1;
    private const float EchoLevel = 0.24f;
    private const float ReverbSeconds = 2.2f;
    private const float ReverbLevel = 0.4f;

    /// <summary>Leaves the music, at the volume at which the game plays it, under every effect that tells the player something.</summary>
    private const float PeakDecibels = -4;

    /// <summary>How much softer than written a note may come out. Perfectly even notes tire the ear.</summary>
    private const float Unevenness = 0.16f;

    public static AudioClip Of(Score score)
    {
        float seconds = score.Seconds + RingOutSeconds;
        return new AudioClip(score.Title, Stereo, seconds, () => Render(score, seconds));
    }

    // Each effect works on all that is on the tape so far. Recording from the wettest to the driest thus needs no second buffer.
    private static float[] Render(Score score, float seconds)
    {
        var tape = new Tape(Stereo, seconds);
        tape.Record(Notes(score, Space.Echo));
        Echo.Apply(tape.Samples, EchoBeats * score.BeatSeconds, EchoLevel);
        tape.Record(Notes(score, Space.Room));
        Reverb.Apply(tape.Samples, ReverbSeconds, ReverbLevel);
        tape.Record(Notes(score, Space.Dry));
        return tape.Master(PeakDecibels, RingOutSeconds);
    }

    private static IEnumerable<Note> Notes(Score score, Space space)
    {
        var touch = new Random((int)space);
        int firstBar = 0;
        foreach (Section section in score.Sections)
        {
            foreach (Line line in section.Lines.Where(line => line.Instrument.Space == space))
            {
                Instrument instrument = line.Instrument;
                foreach (WrittenNote note in line.Read(section))
                {
                    float start = score.SecondsAt(firstBar + note.Start);
                    float held = score.SecondsAt(firstBar + note.End) - start;
                    float level = instrument.Level * note.Level * (1 - Unevenness * touch.NextSingle());
                    yield return new Note(instrument.Timbre, Pitch.Hertz(note.Key), start, held, level, instrument.Pan);
                }
            }

            firstBar += section.BarCount;
        }
    }
}
