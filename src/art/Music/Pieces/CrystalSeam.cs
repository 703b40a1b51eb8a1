/*
 * Writes out a piece of five sections in text notation, which Score strings together for
 * Performance to render. Chords are parsed as the sections are built, but lines stay text until
 * rendering, so a line whose bars do not divide its section's fails only then. Static fields are
 * set in textual order: shared lines must precede the sections, and Score must follow them.
 */
using Marrowind.Art.Music.Notation;
using static Marrowind.Art.Music.Instruments;

namespace Marrowind.Art.Music.Pieces;

/// <summary>A slow air in B flat for flute and harp. Its raised fourth makes it float.</summary>
internal static class CrystalSeam
{
    private static readonly Line Ripple = Harp.Plays("1 5 8 9 10 8 5 8");
    /// <summary>
    /// The hold breaks where the chord changes in mid-bar: over "Fsus4 F" the second step falls on
    /// F, so the chord is struck again there.
    /// </summary>
    private static readonly Line Haze = Pad.Plays("x -");

    private static readonly Section Glimmer = new(
        "Bbmaj7 | C",
        Ripple,
        Haze,
        MusicBox.Plays(". . A5 F5 | G5 . . .", level: 0.5f));

    private static readonly Section Air = new(
        "Bbmaj7 | C | Bbmaj7 | C | Gm7 | Dm7 | Ebmaj7 | Fsus4 F",
        Flute.Plays("""
            D5  - - -  F5 - D5 C5 | E5 - - - C5 - -  . | D5  - - -  F5 - A5 - | G5  - - - -  - . .
            Bb5 - - A5 G5 - D5 -  | F5 - - - C5 - A4 - | Bb4 - - C5 D5 - G4 - | Bb4 - - - A4 - - .
            """),
        Ripple,
        Haze,
        Bass.Plays("1", level: 0.8f));

    private static readonly Section Facets = new(
        "Gm7 | Ebmaj7 | Bb | F | Gm7 | Ebmaj7 | Cm7 | Fsus4 F",
        MusicBox.Plays("""
            . G5 Bb5 D6 - C6 Bb5 - | G5  - -  - .   Eb5 G5 Bb5 | F5 - - D5  -  F5 Bb5 - | A5 - - - - - . .
            . G5 Bb5 D6 - F6 D6  - | Eb6 - D6 - Bb5 -   G5 -   | C6 - - Bb5 G5 -  Eb5 - | F5 - - - - - . .
            """, level: 0.9f),
        Keys.Plays("x - - o - - o -"),
        Pad.Plays("x -", level: 0.7f),
        Bass.Plays("1 - - 1 - - 5 -", level: 0.85f),
        Kick.Plays("x . . o . . . .", level: 0.8f),
        Brush.Plays(". . x .", level: 0.7f),
        Shaker.Plays("x o o x o o x o", level: 0.8f));

    private static readonly Section AirAgain = new(
        "Bbmaj7 | C | Ebmaj7 | Fsus4 F",
        Flute.Plays("D5 - - - F5 - D5 C5 | E5 - - - G5 - - . | G5 - - F5 Eb5 - D5 - | C5 - - - - - A4 -"),
        MusicBox.Plays(". Bb5 . A5 | . G5 . C6 | . Bb5 . G5 | . Bb5 . C6", level: 0.45f),
        Ripple,
        Haze,
        Bass.Plays("1 - - 5", level: 0.8f),
        Shaker.Plays(". o . o"));

    /// <summary>
    /// The bass names Bb1 because a named note holds through a change of chord; a held "1" would be
    /// struck again when Bbmaj7 gives way to Bb.
    /// </summary>
    private static readonly Section Afterglow = new(
        "Bbmaj7 | Bb",
        Flute.Plays("Bb4 | .", level: 0.9f),
        MusicBox.Plays(". . F5 A5 | D6", level: 0.5f),
        Harp.Plays("1 5 8 9 10 8 5 8 | 1"),
        Haze,
        Bass.Plays("Bb1 | -", level: 0.7f));

    /// <summary>
    /// 24 bars of 4 beats at 88 a minute come to about 65.5 seconds, before the ring-out.
    /// </summary>
    public static readonly Score Score = new("Crystal Seam", Tempo: 88, BeatsPerBar: 4, [Glimmer, Air, Facets, AirAgain, Afterglow]);
}
