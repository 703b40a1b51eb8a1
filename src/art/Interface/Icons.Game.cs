/*
 * Defines icons as SVG path data, whose points fit a square of 24 by 24 with y running down. Each
 * Icon takes a name, then lines to stroke, then shapes to fill, then a stroke width; those made
 * only of filled shapes name the fill argument and skip the strokes. Circle and Dot yield path
 * text too, so they can be joined to handwritten paths, and a capital M after them starts a
 * separate piece.
 */
using Marrowind.Platform.Graphics;

namespace Marrowind.Art.Interface;

// The things of this game: its counters, menus, editor and sharing.
public static partial class Icons
{
    /// <summary>
    /// Left open along the bottom, from 17.5 back to 7. Cloud adds a z to close it, while Download
    /// leaves the gap for its arrow, which passes through the base line at 18.5.
    /// </summary>
    private const string CloudOutline = "M7 18.5a4.5 4.5 0 0 1-.6-8.950a5.8 5.8 0 0 1 11.3.6A4.2 4.2 0 0 1 17.5 18.5";

    public static readonly Icon Diamond = new(
        "diamond", fill: "M6.5 3.5h11L22 9H2zM2.4 10.3h5.4L11 20.7zM9.2 10.3h5.6L12 20zM16.2 10.3h5.4L13 20.7z");
    public static readonly Icon DiamondOutline = new("diamond outline", "M7 4.5h10l4 5L12 20 3 9.5z", strokeWidth: 1.6f);
    /// <summary>
    /// Two mirrored halves, kept 0.6 to either side of x = 12, so that the gap between them reads
    /// as an edge.
    /// </summary>
    public static readonly Icon Shardlet = new("shardlet", fill: "M11.4 1.5L6 8v8l5.4 6.5zM12.6 1.5L18 8v8l-5.4 6.5z");
    public static readonly Icon Clock = new("clock", Circle(12, 12, 9.3f) + "M12 6.8V12l3.5 2.2");
    public static readonly Icon Hourglass = new(
        "hourglass", "M5.5 3h13M5.5 21h13M7 3v3.5L12 12l-5 5.5V21M17 3v3.5L12 12l5 5.5V21", "M7 21v-3h10v3z");
    /// <summary>
    /// Each step is a short, very wide stroke with a dot beneath. The second lies 4 lower than the
    /// first, so stroke and dot must be moved together.
    /// </summary>
    public static readonly Icon Steps = new("steps", "M7.5 5.5v5M16.5 9.5v5", Dot(7.5f, 17, 2.3f) + Dot(16.5f, 21, 2.3f), 5.4f);
    public static readonly Icon Save = new("save", "M4 4h12.5L20 7.5V20H4zM8 4v4.5h6V4M8 20v-6.5h8V20");
    public static readonly Icon Bomb = new("bomb", "M14.5 9.5L17 7q1.5-1.5 3 0M19.5 3v.1M22 4.5v.1", Dot(10, 14, 7.5f));
    public static readonly Icon Flag = new("flag", "M5.5 21V4h13l-3 4.5 3 4.5h-13");

    public static readonly Icon Chip = new(
        "chip",
        "M6 6h12v12H6zM9.5 2.5V6M14.5 2.5V6M9.5 18v3.5M14.5 18v3.5M2.5 9.5H6M2.5 14.5H6M18 9.5h3.5M18 14.5h3.5",
        "M9.5 9.5h5v5h-5z");

    /// <summary>
    /// The cup's round bottom reaches 9.5 + 5.5 = 15, and the stem starts at 14, so the two overlap
    /// and leave no gap.
    /// </summary>
    public static readonly Icon Trophy = new(
        "trophy", "M7 6H3.5q0 5.5 4.5 5.5M17 6h3.5q0 5.5-4.5 5.5M12 14v6M8 20.5h8", "M6.5 3h11v6.5a5.5 5.5 0 0 1-11 0z");

    public static readonly Icon Leaderboard = new("leaderboard", "M9 20V5h6v15M9 11H3v9h18v-6h-6");
    public static readonly Icon Collections = new("collections", "M12 3.5l9 4.5-9 4.5L3 8zM3 12.3l9 4.5 9-4.5M3 16.5L12 21l9-4.5");
    public static readonly Icon Grid = new("grid", "M4 4h6v6H4zM14 4h6v6h-6zM4 14h6v6H4zM14 14h6v6h-6z");
    /// <summary>
    /// The dots are the knobs of three sliders and share the heights of the lines: 6, 12 and 18.
    /// </summary>
    public static readonly Icon Options = new(
        "options", "M3.5 6h17M3.5 12h17M3.5 18h17", Dot(15.5f, 6, 2.7f) + Dot(8, 12, 2.7f) + Dot(14, 18, 2.7f));

    public static readonly Icon Palette = new(
        "palette",
        "M12 21a9 9 0 1 1 9-9q0 3.5-3.5 3.5h-2q-2.3 0-1.5 2.3Q15 21 12 21z",
        Dot(7.5f, 12.5f) + Dot(9.5f, 8) + Dot(14.3f, 7.6f) + Dot(17, 11.3f));

    public static readonly Icon Speaker = new(
        "speaker", "M15.5 9a4 4 0 0 1 0 6M18.3 6a8 8 0 0 1 0 12", "M2.5 8.5h4l5.5-4.5v16l-5.5-4.5h-4z");
    public static readonly Icon Display = new("display", "M3 4.5h18V16H3zM12 16v4M8 20h8");
    public static readonly Icon FullScreen = new("full screen", "M4 9V4h5M15 4h5v5M20 15v5h-5M9 20H4v-5");
    public static readonly Icon Sparkle = new(
        "sparkle",
        fill: "M10 5q1 7.5 8.5 8.5Q11 14.5 10 22q-1-7.5-8.5-8.5Q9 12.5 10 5zM18.5 1.5q.5 3.5 4 4q-3.5.5-4 4q-.5-3.5-4-4q3.5-.5 4-4z");

    public static readonly Icon Fill = new("fill", "M8 2.5l9.5 9.5-7.5 7.5L3 12.5 10.5 5M3.5 12.5H17", "M20 14.5l2 4a2.2 2.2 0 1 1-4 0z");
    public static readonly Icon Pick = new(
        "pick", "M14 7.5L5 16.5 4 20l3.5-1 9-9M12 5.5l6.5 6.5", "M13.5 6.5L17 3a2.8 2.8 0 0 1 4 4l-3.5 3.5z");
    public static readonly Icon Variant = new("variant", "M4 8h15.5M16 4l4 4-4 4M20 16H4.5M8 12l-4 4 4 4");
    public static readonly Icon Gravity = new("gravity", "M6 4.5l6 5 6-5M6 11l6 5 6-5M4.5 20.5h15");

    public static readonly Icon Cloud = new("cloud", CloudOutline + "z");
    public static readonly Icon Upload = new("upload", "M4 15v5h16v-5M12 15.5V4M7.5 8.5L12 4l4.5 4.5");
    public static readonly Icon Download = new("download", CloudOutline + "M12 11.5V21M9.3 18.5L12 21.2l2.7-2.7");
    /// <summary>
    /// The second half is the first turned by 180 degrees about the middle, so each absolute point
    /// is 24 minus its partner: 4.3, 10 goes with 19.7, 14. A change to one half has to be mirrored
    /// in the other.
    /// </summary>
    public static readonly Icon Sync = new("sync", "M4.3 10A8 8 0 0 1 19 8.2M19.7 3.5v5h-5M19.7 14A8 8 0 0 1 5 15.8M4.3 20.5v-5h5");
    /// <summary>
    /// The inner curves meet the ring at its poles, 12 - 9.3 = 2.7 and 12 + 9.3 = 21.3, so another
    /// radius means new numbers there.
    /// </summary>
    public static readonly Icon Globe = new("globe", Circle(12, 12, 9.3f) + "M3 12h18M12 2.7q-7.5 9.3 0 18.6q7.5-9.3 0-18.6");
    public static readonly Icon Link = new("link", "M10 5H4.5v14.5H19V14M11 13l9-9M14.5 4H20v5.5");
    public static readonly Icon Person = new("person", Circle(12, 8, 4) + "M4.5 20.5q1-5.5 7.5-5.5t7.5 5.5");
}
