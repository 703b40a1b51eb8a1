/*
 * Creates the shared icons once, as static fields, from path text in a box 24 units wide whose y
 * grows downwards. The first path of an icon is stroked with the pen and the second is filled.
 * Circle and Dot turn numbers into such text, so their results can be joined to each other and to
 * handwritten paths.
 */
using Marrowind.Platform.Graphics;

namespace Marrowind.Art.Interface;

/// <summary>The vector icons of the interface, all drawn with one round pen. These are the ones that any screen may need.</summary>
public static partial class Icons
{
    private const float BoldPen = 2.8f;

    public static readonly Icon Check = new("check", "M4.5 12.5l5 5L19.5 7", strokeWidth: BoldPen);
    public static readonly Icon Close = new("close", "M6 6l12 12M18 6L6 18", strokeWidth: BoldPen);
    public static readonly Icon Plus = new("plus", "M12 5v14M5 12h14", strokeWidth: BoldPen);
    public static readonly Icon Back = new("back", "M20 12H4.5M11 5.5L4.5 12l6.5 6.5", strokeWidth: BoldPen);
    public static readonly Icon Next = new("next", "M4 12h15.5M13 5.5l6.5 6.5-6.5 6.5", strokeWidth: BoldPen);
    public static readonly Icon Left = new("left", "M15 5l-7 7 7 7", strokeWidth: BoldPen);
    public static readonly Icon Right = new("right", "M9 5l7 7-7 7", strokeWidth: BoldPen);
    public static readonly Icon Up = new("up", "M5 15l7-7 7 7", strokeWidth: BoldPen);
    public static readonly Icon Down = new("down", "M5 9l7 7 7-7", strokeWidth: BoldPen);
    /// <summary>
    /// The same triangle is stroked and filled, so the pen rounds its corners.
    /// </summary>
    public static readonly Icon Play = new("play", "M7.5 5v14l11.5-7z", "M7.5 5v14l11.5-7z");
    public static readonly Icon Restart = new("restart", "M5.2 8.2A8 8 0 1 1 4.3 14M4.5 3.5v5h5");
    public static readonly Icon Exit = new("exit", "M10 4H5v16h5M10 12h10.5M16.5 8l4 4-4 4");
    public static readonly Icon Minimise = new("minimise", "M3.5 4.5h17v15h-17zM8 15.5h8");
    public static readonly Icon List = new("list", "M9 6h11M9 12h11M9 18h11", Dot(4.5f, 6) + Dot(4.5f, 12) + Dot(4.5f, 18));
    public static readonly Icon Info = new("info", Circle(12, 12, 9.3f) + "M12 11.5v5", Dot(12, 7.6f));
    public static readonly Icon Help = new("help", Circle(12, 12, 9.3f) + "M9.3 9.5a2.7 2.7 0 1 1 4 2.4q-1.3.7-1.3 1.6", Dot(12, 17));
    public static readonly Icon Warning = new("warning", "M12 3.5L21.5 20h-19zM12 10v3.5", Dot(12, 16.9f, 1.2f));
    public static readonly Icon Trash = new("trash", "M4 6.5h16M9 6.5v-3h6v3M6 6.5l1 14h10l1-14M10.2 11v5.5M13.8 11v5.5");
    public static readonly Icon Pencil = new("pencil", "M4 20l1-5L16 4l4 4L9 19zM13.5 6.5l4 4");
    public static readonly Icon Folder = new("folder", "M3 5h6l2.5 3H21v11H3z");
    /// <summary>
    /// Three quarters of a circle, clockwise from the top to the left. Its centre is (12, 12), so
    /// turning it about the middle of the box doesn't make it wobble.
    /// </summary>
    public static readonly Icon Spinner = new("spinner", "M12 3a9 9 0 1 1-9 9", strokeWidth: BoldPen);

    /// <summary>
    /// The dot runs the opposite way round to the body, so it cuts a keyhole out of the fill.
    /// </summary>
    public static readonly Icon Lock = new(
        "lock",
        "M8 10V7.5a4 4 0 0 1 8 0V10",
        "M6.5 10h11a2 2 0 0 1 2 2v7a2 2 0 0 1-2 2h-11a2 2 0 0 1-2-2v-7a2 2 0 0 1 2-2z" + Dot(12, 15.5f, 1.8f));


    /// <summary>
    /// Two half circles, because an arc that ends where it starts draws nothing. Invariant
    /// formatting keeps the decimal point in every culture. Circle(12, 12, 9) gives "M3 12a9 9 0 1
    /// 0 18 0a9 9 0 1 0 -18 0z".
    /// </summary>
    private static string Circle(float x, float y, float radius) =>
        FormattableString.Invariant($"M{x - radius} {y}a{radius} {radius} 0 1 0 {2 * radius} 0a{radius} {radius} 0 1 0 {-2 * radius} 0z");

    private static string Dot(float x, float y, float radius = 1.4f) => Circle(x, y, radius);
}
