/*
 * Sculpts ten square machine blocks that share one housing. MachinePart builds the housing and its
 * niche, then hands the part's own method a sculptor that already stands on the niche's floor in
 * the trim colour. Smaller z is nearer to the viewer, so the parts stack their layers by small
 * negative steps. Lit supplies the glowing pieces.
 */
using Marrowind.Art.Sculpting;
using Marrowind.Art.Tilesets;

namespace Marrowind.Art.Models;

// Each machine part sits in a niche of a square housing, and is sculpted with the niche's floor at z = 0.
public static partial class BlockModels
{
    /// <summary>
    /// Both the end of the niche's walls and the origin of each part. The valve's rim, at -0.16,
    /// therefore comes forward to -0.49.
    /// </summary>
    private const float NicheFloor = -0.33f;

    /// <summary>Ten machine parts, as square and immovable as walls.</summary>
    public static IReadOnlyList<Model> Decorations { get; } =
    [
        MachinePart("Fan", Fan), MachinePart("Gauge", Gauge), MachinePart("Gears", Gears), MachinePart("Vent", Vent),
        MachinePart("Switchboard", Switchboard), MachinePart("Valve", Valve), MachinePart("Coil", Coil), MachinePart("Meter", Meter),
        MachinePart("Reels", Reels), MachinePart("Tubes", Tubes),
    ];

    private static Model MachinePart(string name, Action<Sculptor, Palette> part) => new(name, (mesh, palette) =>
    {
        var square = Outline.Square(1);
        Housing(mesh, palette);
        // The first two rings share a depth and make the flat frame. The third drops to the floor,
        // slightly further in and darker.
        mesh.In(palette.Steel).Loft(
        [
            new(square.Inset(WallBevel), WallFront, WallShade), new(square.Inset(0.11f), WallFront, WallShade),
            new(square.Inset(0.13f), NicheFloor, 0.55f),
        ]);
        part(mesh.At(0, 0, NicheFloor).In(palette.Trim * 0.78f), palette);
    });

    /// <summary>
    /// A lamp that is off keeps the full glow and only has a darker colour. The place of the
    /// sculptor passed in is kept.
    /// </summary>
    private static Sculptor Lit(Sculptor mesh, Palette palette, bool isOn = true) => mesh.In(palette.Pilot * (isOn ? 0.85f : 0.25f), 1);

    private static void Fan(Sculptor mesh, Palette palette)
    {
        // Each blade lies along x, so the tilt about x gives it pitch.
        foreach (var blade in mesh.Around(5))
            blade.Turned(20, 0, 0).Plate(Outline.Of((0, -0.03f), (0.3f, -0.13f), (0.35f, 0), (0.29f, 0.11f), (0, 0.03f)), -0.06f);
        Lit(mesh, palette).Stud(0.07f, -0.08f);
    }

    private static void Gauge(Sculptor mesh, Palette palette)
    {
        mesh.Slab(Outline.Circle(0.33f), -0.08f, 0, 0.04f);
        mesh.In(palette.Pilot * 0.55f, 0.8f).Plate(Outline.Circle(0.26f), -0.085f);
        var ink = mesh.In(Palette.Ink);
        ink.Turned(50).Plate(Outline.Of((-0.07f, -0.04f), (0.22f, 0), (-0.07f, 0.04f)), -0.09f);
        // Ticks at -20, 35, 90, 145 and 200 degrees, even about the top, with the gap at the
        // bottom. The needle's 50 lies between the second and the third.
        for (var tick = 0; tick < 5; tick++)
            ink.Turned(-20 + 55 * tick).Line(0.03f, -0.09f, (0.19f, 0), (0.23f, 0));
    }

    private static void Gears(Sculptor mesh, Palette palette)
    {
        mesh.At(-0.09f, -0.08f).Plate(Outline.Gear(0.28f, 0.2f, 8), -0.06f);
        // The centres are about 0.40 apart and the outer radii add up to 0.45, so the teeth
        // interlock. The different depths keep the overlapping faces from flickering.
        mesh.At(0.2f, 0.2f).Plate(Outline.Gear(0.17f, 0.11f, 5), -0.04f, 0.7f);
        mesh.In(Palette.Ink).At(-0.09f, -0.08f).Plate(Outline.Circle(0.09f, 8), -0.065f);
        Lit(mesh, palette).At(0.2f, 0.2f).Stud(0.045f, -0.045f);
    }

    private static void Vent(Sculptor mesh, Palette palette)
    {
        mesh.In(palette.Pilot * 0.45f, 1).Plate(Outline.Box(0.56f, 0.56f), -0.005f);
        // Slats 0.14 high and tilted by 30 degrees cover about 0.12 of each 0.18 step, so the
        // glowing plate shows between them.
        for (var slat = 0; slat < 4; slat++)
            mesh.In(palette.Steel * 1.7f).At(0, -0.27f + 0.18f * slat, -0.06f).Turned(30, 0, 0).Plate(Outline.Box(0.72f, 0.14f), 0);
    }

    private static void Switchboard(Sculptor mesh, Palette palette)
    {
        // Counted from the bottom left, row by row: the lit ones are bottom middle, middle left
        // and top right.
        for (var lamp = 0; lamp < 9; lamp++)
            Lit(mesh, palette, lamp is 1 or 3 or 8).At((lamp % 3 - 1) * 0.21f, (lamp / 3 - 1) * 0.21f).Plate(Outline.Square(0.12f), -0.02f);
    }

    private static void Valve(Sculptor mesh, Palette palette)
    {
        mesh.In(palette.Steel * 1.5f).Slab(Outline.Box(0.24f, 0.74f), -0.05f, 0, 0.04f);
        mesh.Smooth().Rim(Outline.Circle(0.31f, 10), 0.09f, -0.16f, -0.06f);
        // The quarter turn makes the first of the three spokes point straight up. Their depth lies
        // between the rim's front and back.
        foreach (var spoke in mesh.Turned(90).Around(3))
            spoke.Line(0.06f, -0.12f, (0, 0), (0.24f, 0));
        Lit(mesh, palette).Stud(0.06f, -0.125f);
    }

    private static void Coil(Sculptor mesh, Palette palette)
    {
        mesh.In(palette.Pilot * 0.7f, 1).Plate(Outline.Box(0.7f, 0.14f), -0.01f);
        // Turns 0.11 wide at steps of 0.16 leave gaps for the glowing core, which lies just behind
        // them. The slight lean makes them look wound.
        for (var turn = 0; turn < 4; turn++)
            mesh.At(-0.24f + 0.16f * turn, 0).Turned(-10).Slab(Outline.Box(0.11f, 0.52f), -0.1f, -0.02f, 0.035f);
    }

    private static void Meter(Sculptor mesh, Palette palette)
    {
        // Lit segments in each column, from the bottom, out of five. The placing below centres
        // exactly three columns: a fourth would sit at 0.42, outside the niche.
        int[] readings = [2, 4, 1];
        var segment = Outline.Box(0.15f, 0.07f);
        for (var column = 0; column < readings.Length; column++)
        {
            for (var row = 0; row < 5; row++)
                Lit(mesh, palette, row < readings[column]).At((column - 1) * 0.21f, (row - 2) * 0.125f).Plate(segment, -0.02f);
        }
    }

    private static void Reels(Sculptor mesh, Palette palette)
    {
        // Turning the second reel about its own centre keeps the two from looking like copies.
        foreach (var reel in new[] { mesh.At(-0.18f, 0.1f), mesh.At(0.18f, 0.1f).Turned(50) })
        {
            reel.Plate(Outline.Circle(0.17f, 10), -0.06f);
            reel.In(Palette.Ink).Plate(Outline.Star(0.13f, 0.035f, 3), -0.065f);
        }

        // The tape lies behind the reels, which hide its ends, and behind the lit head at the
        // bottom.
        mesh.Line(0.025f, -0.03f, (-0.3f, 0.05f), (-0.14f, -0.22f), (0.14f, -0.22f), (0.3f, 0.05f));
        Lit(mesh, palette).At(0, -0.22f).Plate(Outline.Box(0.14f, 0.09f), -0.04f);
    }

    private static void Tubes(Sculptor mesh, Palette palette)
    {
        foreach (var tube in new[] { mesh.At(-0.17f, 0), mesh.At(0.17f, 0) })
        {
            tube.In(palette.Pilot * 0.35f, 0.8f).At(0, 0.05f).Plate(Outline.Rounded(0.24f, 0.5f, (0.11f, 0.11f, 0, 0)), -0.04f);
            Lit(tube, palette).Line(0.035f, -0.05f, (0, -0.2f), (0.04f, -0.02f), (-0.04f, 0.07f), (0.02f, 0.18f));
            // The base is the frontmost piece and overlaps the lower ends of the glass and the
            // filament, so it hides where they stop.
            tube.At(0, -0.25f).Slab(Outline.Box(0.28f, 0.14f), -0.09f, 0);
        }
    }
}
