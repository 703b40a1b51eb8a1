/*
 * Shapes the boulder, the crystal and the three floppies. Boulder takes its colour from the
 * palette it is given and so follows the tileset, while Crystal and Disk use fixed colours. Each
 * floppy calls Disk for the blank body, then draws its mark with the sculptor that Disk returns,
 * whose origin is the middle of the label. Parts that stick out past the label are drawn with the
 * first sculptor, in the coordinates of the whole cell.
 */
using Marrowind.Art.Sculpting;
using Marrowind.Art.Tilesets;
using Marrowind.Platform.Graphics;

namespace Marrowind.Art.Models;

// What falls, is pushed or is collected.
public static partial class BlockModels
{
    /// <summary>
    /// Details drawn on the front step forward from this depth by small amounts, 0.005 for ink, so
    /// that no two layers share a plane.
    /// </summary>
    private const float LabelFront = -0.17f;

    public static Model Krog { get; } = new("Krog", Boulder) { Finish = Finish.Matte };

    public static Model Shardlet { get; } = new("Shardlet", Crystal) { Halo = Palette.Shardlet.WithAlpha(0.3f) };

    /// <summary>By variant: orange with a down arrow, yellow with an antenna, red with a fuse.</summary>
    public static IReadOnlyList<Model> Floppies { get; } =
    [
        new("Orange floppy", mesh => Disk(mesh, Palette.Orange).Plate(
            Outline.Of((0, -0.17f), (0.2f, 0.03f), (0.07f, 0.03f), (0.07f, 0.16f), (-0.07f, 0.16f), (-0.07f, 0.03f), (-0.2f, 0.03f)), 0)),
        new("Yellow floppy", mesh =>
        {
            var mark = Disk(mesh, Palette.Yellow);
            mark.Plate(Outline.Of((-0.08f, -0.16f), (0.08f, -0.16f), (0, 0.05f)), 0);
            mark.At(0, 0.05f).Plate(Outline.Circle(0.055f, 8), 0);
            // The bracket is drawn once, on the right, and the half turn gives the left one. It is
            // symmetrical about y = 0, so turning it looks the same as mirroring it.
            foreach (var side in mark.At(0, 0.04f).Around(2))
                side.Line(0.05f, 0, (0.13f, -0.11f), (0.185f, 0), (0.13f, 0.11f));
            // The rod spans y from 0.3 to 0.5. The body's top edge is at -0.06 + 0.42 = 0.36, so
            // the foot is sunk in the body and the ball sits on the tip.
            mesh.In(Palette.Silver).At(-0.3f, 0.4f, -0.14f).Solid(Outline.Box(0.05f, 0.2f), 0.05f, 0.01f);
            mesh.In(Palette.Yellow, 0.7f).At(-0.3f, 0.5f, -0.14f).Smooth().Ball(0.07f, 6);
        }),
        new("Red floppy", mesh =>
        {
            var mark = Disk(mesh, Palette.Red);
            mark.At(-0.05f, -0.03f).Plate(Outline.Circle(0.135f, 10), 0);
            mark.Line(0.045f, 0, (0, 0.03f), (0.09f, 0.12f), (0.19f, 0.09f));
            mesh.In(Palette.Cream).Line(0.055f, LabelFront, (0.26f, 0.24f), (0.32f, 0.38f), (0.4f, 0.42f));
            // Lies 0.02 before the fuse, whose end at (0.4, 0.42) it covers.
            mesh.In(Palette.Yellow, 1).At(0.41f, 0.43f).Plate(Outline.Star(0.11f, 0.05f, 5), LabelFront - 0.02f);
        }),
    ];

    private static void Boulder(Sculptor mesh, Palette palette)
    {
        foreach (var (a, b, c) in Geodesic.Faces())
        {
            // A dark vein runs across it, off centre, so that a half turn shows.
            var centre = (a + b + c) / 3;
            // True where the dot product is between -0.47 and -0.13: -0.2 gives 0.1 and is vein,
            // 0.2 gives 0.5 and is not.
            var isVein = Math.Abs(Vector3.Dot(centre, new Vector3(0.55f, 0.8f, 0.1f)) + 0.3f) < 0.17f;
            var shade = (isVein ? 0.68f : 1) + 0.05f * Scatter.Spread(Seed(centre));
            mesh.In(palette.Krog * shade, 0.18f).Triangle(Chipped(a), Chipped(b), Chipped(c));
        }

        // The seed depends on position alone, so every build gives the same boulder.
        static int Seed(Vector3 point) => (int)MathF.Round(Vector3.Dot(point, new Vector3(37, 101, 263)));

        // Faces that share a corner must move it equally, or gaps would open between them. The
        // same point gives the same seed, and so the same distance from the centre.
        static Vector3 Chipped(Vector3 point) => point * (0.485f + 0.025f * Scatter.Spread(Seed(point), 1));
    }

    private static void Crystal(Sculptor mesh)
    {
        const int Sides = 6;
        for (var side = 0; side < Sides; side++)
        {
            var facet = mesh.Turned(0, 360f * side / Sides, 0);
            // Light and dark alternate without a break only because Sides is even.
            var shade = side % 2 == 0 ? 1 : 0.74f;
            // Half the width over the depth is tan 30° for both edges, 0.15 / 0.26 and 0.12 /
            // 0.208, so six facets meet exactly. Change x and z together.
            var (upperLeft, upperRight) = (new Vector3(-0.15f, 0.19f, -0.26f), new Vector3(0.15f, 0.19f, -0.26f));
            var (lowerLeft, lowerRight) = (new Vector3(-0.12f, -0.18f, -0.208f), new Vector3(0.12f, -0.18f, -0.208f));
            var crown = Color.Lerp(Palette.Shardlet, Color.White, 0.6f * shade);
            // All four triangles list their corners counter-clockwise, with x to the right and y
            // up. Keep that order, since it decides which way a face looks.
            facet.In(crown * shade, 0.7f).Triangle(upperLeft, upperRight, new(0, 0.46f, 0));
            facet.In(Color.Lerp(Palette.Shardlet, Color.White, 0.15f) * shade, 0.7f).Triangle(lowerLeft, upperRight, upperLeft);
            facet.In(Palette.Shardlet * shade, 0.7f).Triangle(lowerLeft, lowerRight, upperRight);
            facet.In(Color.Hex(0x1E9BE8) * shade, 0.7f).Triangle(lowerRight, lowerLeft, new(0, -0.46f, 0));
        }
    }

    /// <summary>Adds a blank floppy and answers a sculptor that writes on its label.</summary>
    private static Sculptor Disk(Sculptor mesh, Color colour)
    {
        // The radii start at the top right and go counter-clockwise, so 0.17 cuts the top right
        // corner.
        mesh.In(colour, 0.15f).At(0, -0.06f).Solid(Outline.Rounded(0.86f, 0.84f, (0.17f, 0.05f, 0.05f, 0.05f), 1), 0.32f, 0.04f);
        mesh.In(Palette.Silver * 0.85f).At(-0.02f, 0.215f).Plate(Outline.Box(0.4f, 0.21f), LabelFront);
        mesh.In(Palette.Ink).At(0.08f, 0.215f).Plate(Outline.Box(0.08f, 0.14f), LabelFront - 0.005f);
        mesh.In(Palette.Cream * 0.92f).At(0, -0.19f).Plate(Outline.Rounded(0.6f, 0.44f, 0.04f, 1), LabelFront);
        // The depth is already in the origin at -0.175, so callers draw their marks at depth 0.
        return mesh.In(Color.Lerp(Palette.Ink, colour, 0.2f)).At(0, -0.19f, LabelFront - 0.005f);
    }
}
