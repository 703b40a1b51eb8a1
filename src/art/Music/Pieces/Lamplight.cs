/*
 * Lays out a waltz in six sections, of which Answer and Together share chords and tune. Steps
 * split a bar evenly, so lines of one, three and six steps run side by side as whole bars, beats
 * and half beats. HomewardTune must be set before those two sections, and Score after all six,
 * since static fields are set from the top down.
 */
using Marrowind.Art.Music.Notation;
using static Marrowind.Art.Music.Instruments;

namespace Marrowind.Art.Music.Pieces;

/// <summary>The menu's waltz in F: a music box that someone left running.</summary>
internal static class Lamplight
{
    private const string HomewardChords = "F | Am7 | Bbmaj7 | Bbm6 | F | Gm7 | C7 | F";

    /// <summary>
    /// The end of a row closes a bar just as "|" does, so two rows of four make the eight bars of
    /// HomewardChords.
    /// </summary>
    private static readonly Line HomewardTune = MusicBox.Plays("""
        A5 -  -  G5 F5 C5 | E5  - - -  C5 -  | D5 - F5 - A5 - | Db6 - - - Bb5 -
        A5 -  C6 -  F5 -  | Bb5 - - A5 G5 F5 | E5 - C5 - G5 - | F5  - - - -   -
        """);

    private static readonly Section Winding = new(
        "F | Bbmaj7 | F | Csus4",
        Harp.Plays("1 5 8 10 8 5", level: 1.3f),
        Pad.Plays("x"),
        Clock.Plays("x o o"),
        MusicBox.Plays(". | . . A5 | . | . G5 C5", level: 0.6f));

    private static readonly Section Question = new(
        "F | Am7 | Bbmaj7 | C | Dm7 | Am7 | Gm7 | C7",
        MusicBox.Plays("""
            A5 - - G5 F5 C5 | E5 - -  - C5 - | D5  - F5 - A5 - | G5 - - - - -
            A5 - - G5 F5 D5 | E5 - G5 - C6 - | Bb5 - A5 - F5 - | G5 - - - - -
            """),
        Keys.Plays(". . x . o ."),
        Bass.Plays("1 - ."),
        Clock.Plays(". o o"));

    private static readonly Section Answer = new(
        HomewardChords,
        HomewardTune,
        Keys.Plays(". . x . o ."),
        Pad.Plays("x"),
        Bass.Plays("1 - . | 1 - 5"),
        Shaker.Plays(". . x . o o"));

    /// <summary>
    /// Voicing drops the root of a four-note chord, so the pad plays D, F and A over both Dm and
    /// Bbmaj7; bass and harp tell them apart.
    /// </summary>
    private static readonly Section Window = new(
        "Dm | Am | Bbmaj7 | F | Gm7 | Dm | G7 | C7",
        Flute.Plays("""
            D5  - -  - E5 F5 | E5 - - -  A4 - | D5 - -  - E5 F5 | C5 - - - A4 -
            Bb4 - D5 - G5 -  | F5 - - E5 D5 - | B4 - D5 - F5 -  | E5 - - - -  .
            """),
        Harp.Plays("1 5 8 10 8 5"),
        Pad.Plays("x"),
        Bass.Plays("1", level: 0.8f));

    private static readonly Section Together = new(
        HomewardChords,
        HomewardTune,
        Flute.Plays("C5 - A4 | G4 | F4 - Bb4 | G4 | A4 - C5 | D5 - Bb4 | G4 - Bb4 | A4", level: 0.55f),
        Keys.Plays(". . x . o ."),
        Harp.Plays("1 5 8 . . .", level: 0.8f),
        Bass.Plays("1 - . | 1 - 5"),
        Kick.Plays("o"),
        Brush.Plays(". o o", level: 0.7f),
        Shaker.Plays(". . x . o o"));

    /// <summary>
    /// The last two chords compare equal, as both F symbols yield the same root and interval array.
    /// The closing "-" thus ties pad and bass over two bars; a different last chord would make them
    /// strike again.
    /// </summary>
    private static readonly Section RunningDown = new(
        "Bbmaj7 | Bbm6 | F | F",
        MusicBox.Plays("D5 F5 A5 | Db6 - G5 | A5 - C6 | F5", level: 0.8f),
        Harp.Plays("1 5 8 | 1 5 8 | 1 5 10 | 8"),
        Pad.Plays("x | x | x | -"),
        Bass.Plays("1 | 1 | 1 | -", level: 0.7f));

    public static readonly Score Score =
        new("Lamplight", Tempo: 112, BeatsPerBar: 3, [Winding, Question, Answer, Window, Together, RunningDown]);
}
