/*
 * Shapes the scissors, whole and as two loose blades, and the spark. Each model keeps a lambda
 * that runs only when it is built or added to another, which is how Scissors can reuse the blades.
 * Blade makes both from one outline, with side as 1 or -1.
 */
using Marrowind.Art.Sculpting;
using Marrowind.Art.Tilesets;
using Marrowind.Platform.Graphics;

namespace Marrowind.Art.Models;

public static partial class BlockModels
{
    /// <summary>Points up and pivots on the origin, like the right one. It opens counter-clockwise.</summary>
    public static Model LeftBlade { get; } = new("Left blade", mesh => Blade(mesh.At(0, 0, -0.1f), -1));

    /// <summary>It opens clockwise, and carries the eye on the pivot.</summary>
    public static Model RightBlade { get; } = new("Right blade", mesh =>
    {
        // Negative z is nearer the viewer: this blade starts at -0.17 and the left one at -0.1, so
        // it passes in front. Its face reaches -0.17 - 0.12 = -0.29, and the eye at -0.33 clears
        // that.
        Blade(mesh.At(0, 0, -0.17f), 1);
        mesh.In(Palette.Ink).Slab(Outline.Circle(0.14f, 10), -0.33f, 0, 0.025f);
        mesh.In(Palette.Red, 1).Smooth().Stud(0.095f, -0.33f, 8);
    })
    { Halo = Palette.Red.WithAlpha(0.16f) };

    /// <summary>Both blades, half open, for where the scissors stand still.</summary>
    public static Model Scissors { get; } = new("Scissors", (mesh, palette) =>
    {
        // Turned by 20 and -20, the blades stand 40 degrees apart. AddTo copies shape only, so the
        // right blade's Halo doesn't come along.
        LeftBlade.AddTo(mesh.Turned(20), palette);
        RightBlade.AddTo(mesh.Turned(-20), palette);
    });

    public static Model Spark { get; } = new("Spark", mesh =>
    {
        var spikes = Outline.Star(0.45f, 0.24f, 8);
        // Scaling the star to 0 keeps its number of points, so the two rings match and close to a
        // tip at -0.2.
        mesh.In(Palette.Magenta * 0.85f, 0.7f).Skin([new(spikes, 0), new(spikes.Scaled(0), -0.2f)]);
        mesh.In(Palette.Magenta, 0.8f).Smooth().Ball(0.26f, 10);
        mesh.In(Color.Hex(0xFFE3FA), 1).At(0, 0, -0.16f).Ball(0.16f, 10);
    })
    { Halo = Palette.Magenta.WithAlpha(0.45f) };

    private static void Blade(Sculptor mesh, int side)
    {
        var blade = Outline.Of((-0.12f, -0.17f), (0.03f, -0.15f), (0.19f, 0.06f), (0.17f, 0.32f), (-0.03f, 0.58f), (-0.05f, 0.05f));
        mesh.In(Palette.Silver, 0.25f).Slab(side > 0 ? blade : blade.Mirrored(), -0.12f, 0, 0.03f);
        // The handle sits across the pivot from its blade's belly: at x = -0.14 for side 1, whose
        // edge bulges to 0.19.
        mesh.In(Palette.Red, 0.25f).At(-0.14f * side, -0.28f).Smooth().Rim(Outline.Circle(0.18f, 10), 0.1f, -0.14f, 0);
    }
}
