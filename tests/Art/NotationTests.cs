/*
 * Checks written music on its way from notation to sound. Lines are read against chords into
 * notes, whose keys and times are compared as text. Short scores are rendered whole, so that
 * pitch, timing and repeatability are measured on the samples.
 */
using Marrowind.Art.Music;
using Marrowind.Art.Music.Notation;
using Marrowind.Art.Sound.Synthesis;
using Marrowind.Platform.Audio;

namespace Marrowind.Tests.Art;

public sealed class NotationTests
{
    private static readonly Instrument Whistle = new(new Timbre(new Tone(Wave.Sine, new(0.01f, 1, 1, 0.01f))), Level: 1, Space.Dry);

    // Each note is written as key:start-end, in beats. The whistle builds chords from middle C, key 60.
    [Theory]
    [InlineData("C", "C4 - . F#4", "60:0-2 66:3-4")]
    [InlineData("C | G", "Bb4 | - .", "70:0-6")]
    [InlineData("Am | F", "1 10", "69:0-2 84:2-4 65:4-6 81:6-8")]
    [InlineData("Fmaj7", "x", "69:0-4 60:0-4 64:0-4")]
    [InlineData("C | C G", "1 | - -", "60:0-6 67:6-8")]
    public void A_line_is_read_against_the_chords(string chords, string line, string expected)
    {
        // A line shorter than its chords is repeated, as "1 10" is over Am and F. A held degree
        // goes on across a bar, but a new chord strikes it again: 60 ends at beat 6, where G
        // brings 67. A named note such as Bb4 is held through the change.
        var notes = Whistle.Plays(line).Read(new Section(chords));

        Assert.Equal(expected, string.Join(' ', notes.Select(note => $"{note.Key}:{note.Start * 4}-{note.End * 4}")));
    }

    [Theory]
    [InlineData("C", "H4")]
    [InlineData("C", "C")]
    [InlineData("C", "4")]
    [InlineData("Cmajor", "1")]
    [InlineData("C | F | G", "1 | 5")]
    public void A_slip_of_the_pen_is_refused(string chords, string line) =>
        Assert.Throws<FormatException>(() => Whistle.Plays(line).Read(new Section(chords)).ToList());

    [Fact]
    public void A_note_sounds_in_tune_and_at_its_swung_time()
    {
        // Four marks in two beats last half a second each at tempo 60, so the note is due at 0.5
        // s, and the swing makes it 0.6.
        var score = new Score("Test", Tempo: 60, BeatsPerBar: 2, [new Section("A", Whistle.Plays(". A4 - -"))]) { Swing = 0.1f };

        float[] left = [.. Performance.Of(score).Samples.Where((_, i) => i % 2 == 0)];

        int onset = Array.FindIndex(left, sample => MathF.Abs(sample) > 0.01f);
        Assert.Equal(0.6, (double)onset / AudioClip.SampleRate, tolerance: 0.005);
        // Rising zero crossings within one second give the frequency, 440 for A4.
        Assert.InRange(Enumerable.Range(onset, AudioClip.SampleRate).Count(i => left[i] < 0 && left[i + 1] >= 0), 439, 441);
    }

    [Fact]
    public void A_score_renders_the_same_every_time()
    {
        var score = new Score("Test", Tempo: 240, BeatsPerBar: 4, [new Section("C", Instruments.Brush.Plays("x o x o"))]);

        // Compared without tolerance, so the rendering may not depend on a clock or an unseeded
        // random source.
        Assert.Equal(Performance.Of(score).Samples, Performance.Of(score).Samples);
    }
}
