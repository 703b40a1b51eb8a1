/*
 * Sets a straight-timed tune in six sections, joined in playing order by Score. TickTock, OffBeats
 * and Tiptoe are short patterns that repeat to fill a section, so its bar count must be a multiple
 * of theirs. They have to be set before the sections that take them, and the sections before
 * Score, as static fields are set in textual order.
 */
using Marrowind.Art.Music.Notation;
using static Marrowind.Art.Music.Instruments;

namespace Marrowind.Art.Music.Pieces;

/// <summary>A busy little tune in G for marimba and clockwork.</summary>
internal static class SmallGears
{
    /// <summary>
    /// It has no closing "|": the line break after it in each raw string ends its fourth bar.
    /// Turning and FullSpeed both start on G, Em7, Cmaj7 and D, so it fits both.
    /// </summary>
    private const string Opening = "B4 . D5 G5 . D5 B4 D5 | E5 . . B4 . . G4 A4 | B4 . C5 E5 . G5 E5 C5 | D5 . . A4 . . . .";

    private static readonly Line TickTock = Clock.Plays("D6 . A5 . D6 . A5 A5");
    /// <summary>
    /// Over "Dsus4 D" the first four steps take Dsus4 and the last four D, so in Meshing the second
    /// bar's x sounds Dsus4 and both soft chords D.
    /// </summary>
    private static readonly Line OffBeats = Keys.Plays(". . x . . . x . | . . x . . o . o");
    private static readonly Line Tiptoe = Bass.Plays("1 - . . 5 - . . | 1 - . 1 5 - . .");

    private static readonly Section Meshing = new("G | Dsus4 D", TickTock, OffBeats, Tiptoe);

    /// <summary>
    /// Bars seven and eight hold two chords each. The bass is then in bars three and four of its
    /// pattern, whose "1" on the fifth step lands on the new root, A and then D.
    /// </summary>
    private static readonly Section Turning = new(
        "G | Em7 | Cmaj7 | D | G | B7 | Em7 A7 | Am7 D7",
        Marimba.Plays($"""
            {Opening}
            B4 . D5 G5 . A5 B5 G5 | F#5 . . D#5 . . B4 . | E5 . G5 E5 C#5 . A4 . | C5 . E5 C5 A4 . F#4 .
            """),
        OffBeats,
        Pad.Plays("x -", level: 0.6f),
        Bass.Plays("1 - . . 5 - . . | 1 - . 1 5 - . . | 1 - . . 1 - . . | 1 - . 5 1 - . ."),
        TickTock);

    /// <summary>
    /// As Dsus4 turns to D in the last bar, the hum's named D5 holds on, while the pad and the
    /// bass's held "1" are struck again.
    /// </summary>
    private static readonly Section Flywheel = new(
        "Em | Bm7 | Cmaj7 | G | Am7 | Em | Fmaj7 | Dsus4 D",
        Hum.Plays("""
            G5 - -  - F#5 - E5 - | F#5 - - D5 - - B4 - | E5 - - - D5 - C5 -  | D5 - - B4 - - G4 -
            A4 - C5 - E5  - A5 - | G5  - - E5 - - B4 - | C5 - - - E5 - F5 E5 | D5 - - -  - - .  .
            """, level: 0.9f),
        Marimba.Plays("1 5 8 1 5 8 5 3", level: 0.3f),
        Pad.Plays("x -"),
        Bass.Plays("1 - - 1 - - 5 .", level: 0.85f),
        Kick.Plays("x . . o . . o ."),
        Shaker.Plays("o x o x o x o x"));

    private static readonly Section Idling = new(
        "Cmaj7 | Bm7 | Am7 | D7",
        MusicBox.Plays("E5 G5 B5 - | D5 F#5 A5 - | C5 E5 G5 B5 | A5 - F#5 D5", level: 0.8f),
        Keys.Plays("x"),
        Bass.Plays(". | . | . | . 1 3 5", level: 0.8f),
        TickTock);

    private static readonly Section FullSpeed = new(
        "G | Em7 | Cmaj7 | D | Em7 | Cm6 | Am7 D7 | G",
        Marimba.Plays($"""
            {Opening}
            B4 . E5 G5 . A5 B5 G5 | A5 . . G5 . . Eb5 . | E5 . C5 E5 D5 . F#5 . | G5 . . . G4 . . .
            """),
        MusicBox.Plays("B5 | . . B5 G5 | E6 | . D6 A5 F#5 | G5 | C6 | C6 A5 | B5", level: 0.4f),
        OffBeats,
        Pad.Plays("x -", level: 0.8f),
        Bass.Plays("1 - . 5 1 - 5 ."),
        Kick.Plays("x . o ."),
        Brush.Plays(". x . x", level: 0.8f),
        Shaker.Plays("o x o x o x o x"));

    private static readonly Section Stopping = new(
        "Cm6 | G",
        Marimba.Plays("A4 . C5 Eb5 . C5 A4 . | B4 . D5 . G5 . . .", level: 0.8f),
        Keys.Plays("x"),
        Bass.Plays("1", level: 0.8f),
        Clock.Plays("D6 A5 D6 A5 | D6 . . ."));

    public static readonly Score Score =
        new("Small Gears", Tempo: 116, BeatsPerBar: 4, [Meshing, Turning, Flywheel, Idling, FullSpeed, Stopping]);
}
