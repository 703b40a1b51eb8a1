/*
 * Builds a shuffle in five sections, the first two of which repeat the two-bar patterns Comping
 * and Stroll. Melodies name their notes while the other parts follow the chord symbols, so a new
 * chord may need new melody notes: F#5 is the third of D7, G#4 that of E7. Static fields are set
 * in textual order, so patterns come before sections and Score after them.
 */
using Marrowind.Art.Music.Notation;
using static Marrowind.Art.Music.Instruments;

namespace Marrowind.Art.Music.Pieces;

/// <summary>An unhurried shuffle in A minor: the hero humming on its rounds.</summary>
internal static class NightShift
{
    private static readonly Line Comping = Keys.Plays("x - . o - - . . | . x - - . o - .");
    private static readonly Line Stroll = Bass.Plays("1 - . 1 5 - . . | 1 - . 8 . 5 1 .");

    private static readonly Section ClockingIn = new(
        "Am7 | D7",
        Comping,
        Stroll,
        Clock.Plays(". x . x"));

    private static readonly Section Rounds = new(
        "Am7 | D7 | Am7 | Em7 | Fmaj7 | Cmaj7 | Dm7 | E7",
        Hum.Plays("""
            . E5 - G5 A5 - E5 D5 | F#5 - -  D5 - - .  .  | .  C5 -  D5 E5 - C5 A4 | B4 - - G4 -   - .  .
            . A4 - C5 E5 - F5 E5 | G5  - E5 -  - - D5 C5 | D5 -  F5 -  A5 - F5 D5 | E5 - - .  G#4 - B4 .
            """),
        Comping,
        Stroll,
        Kick.Plays("x . o ."),
        Clock.Plays(". x . x"),
        Shaker.Plays("x . x o x . x o", level: 0.8f));

    /// <summary>
    /// In the last bar E7 takes over at the fifth of eight steps, just where the tune moves to G#5,
    /// its third. Degree 7 takes a chord's fourth note, so over G6 the harp plays the sixth, E.
    /// </summary>
    private static readonly Section Skylight = new(
        "Fmaj7 | G6 | Em7 | Am7 | Dm7 | G7 | Cmaj7 | Bm7b5 E7",
        MusicBox.Plays("""
            A5 - - - - G5 A5 C6 | B5 - - -  G5 - -  - | G5 - - -  - E5 G5 B5 | A5 - - - E5  - - -
            F5 - - - - E5 F5 A5 | G5 - - F5 -  - D5 - | E5 - - G5 - -  B5 -  | A5 - - - G#5 - - -
            """),
        Pad.Plays("x -", level: 1.2f),
        Harp.Plays(". 5 8 10 . 7 5 .", level: 0.8f),
        Bass.Plays("1 - - 5"),
        Brush.Plays(". . x .", level: 0.8f));

    /// <summary>
    /// A lone "." rests for a whole bar and keeps the music box at eight bars; it enters only while
    /// the hum holds or rests.
    /// </summary>
    private static readonly Section LastRound = new(
        "Am7 | D7 | Am7 | Em7 | Fmaj7 | Cmaj7 | Dm7 E7 | Am7",
        Hum.Plays("""
            . E5 - G5 A5 - E5 D5 | F#5 - -  D5 - - .  .  | .  C5 -  D5 E5 - G5 A5  | B5 - - G5 - - . .
            . A5 - G5 E5 - F5 E5 | G5  - E5 -  - - D5 C5 | D5 -  F5 -  E5 - B4 G#4 | A4 - - -  - - . .
            """),
        MusicBox.Plays(". | . . . . . A5 C6 D6 | . | . . . . . E6 D6 B5 | . | . | . | . . . E5 A5 B5 C6 .", level: 0.5f),
        Keys.Plays("x - . o . x - ."),
        Pad.Plays("x -", level: 0.7f),
        Bass.Plays("1 - 5 . 8 - 5 ."),
        Kick.Plays("x . . o x . . ."),
        Brush.Plays(". x . x"),
        Shaker.Plays("x o x o x o x o"));

    private static readonly Section ClockingOut = new(
        "D7 | Am7",
        MusicBox.Plays(". A5 - F#5 D5 - C5 - | E5", level: 0.7f),
        Keys.Plays("x"),
        Pad.Plays("x", level: 0.7f),
        Bass.Plays("1", level: 0.8f),
        Clock.Plays(". x . x | . o . ."));

    /// <summary>
    /// With this swing an off-beat falls at 0.62 of its beat, some 71 ms late at this tempo; whole
    /// beats, and so the total length, do not move.
    /// </summary>
    public static readonly Score Score =
        new("Night Shift", Tempo: 102, BeatsPerBar: 4, [ClockingIn, Rounds, Skylight, LastRound, ClockingOut]) { Swing = 0.12f };
}
