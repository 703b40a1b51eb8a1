using Marrowind.Art.Sculpting;
using Marrowind.Art.Tilesets;
using Marrowind.Platform.Graphics;

namespace Marrowind.Art.Models;

/// <summary>Everything that stands in a cell of the field.</summary>
public static partial class BlockModels
{
    /// <summary>The depth of the back wall, against which the blocks stand.</summary>
    public const float Back = 0.5f;

    /// <summary>The depth of the face of the diggable field, which lies lower than the walls.</summary>
    public const float BaseFront = -0.1f;

    private const float WallFront = -0.45f;
    private const float WallBevel = 0.06f;
    private const float ChipsFront = -0.36f;

    public static Model Base { get; } = new("Base", BaseTile) { Finish = Finish.Felt };

    /// <summary>Base with a faint crack.</summary>
    public static Model BuggedBase { get; } = new("Bugged base", (mesh, palette) =>
    {
        BaseTile(mesh, palette);
        Crack(mesh, palette);
    })
    { Finish = Finish.Felt };

    public static Model Wall { get; } = new("Wall", (mesh, palette) =>
    {
        mesh.In(palette.Steel).Loft([.. Housing(), new(Outline.Square(1).Inset(WallBevel), WallFront, 1.25f)]);
        Rivets(mesh, palette, 0.31f, 0.06f);
    });

    /// <summary>By variant: a single piece, the left and right halves of a wide one, the top and bottom halves of a tall one.</summary>
    public static IReadOnlyList<Model> Chips { get; } =
    [
        ChipsPiece("Chips", Vector2.Zero),
        ChipsPiece("Chips, left", Vector2.UnitX),
        ChipsPiece("Chips, right", -Vector2.UnitX),
        ChipsPiece("Chips, top", -Vector2.UnitY),
        ChipsPiece("Chips, bottom", Vector2.UnitY),
    ];

    private static void BaseTile(Sculptor mesh, Palette palette)
    {
        var tile = Outline.Square(1);
        mesh.In(palette.Base).Skin([new(tile, Back, Sculptor.BackShade), new(tile, BaseFront + 0.04f)]);
        mesh.In(palette.Base).Smooth().Loft([new(tile, BaseFront + 0.04f), new(tile.Inset(0.1f), BaseFront, 1.08f)]);
    }

    private static void Crack(Sculptor mesh, Palette palette)
    {
        var crack = mesh.In(Color.Lerp(palette.Base, Palette.Shock, 0.6f), 0.4f);
        crack.Line(0.04f, BaseFront - 0.01f, (-0.2f, 0.34f), (-0.02f, 0.12f), (-0.13f, -0.02f), (0.1f, -0.16f), (0.06f, -0.35f));
        crack.Line(0.028f, BaseFront - 0.01f, (-0.02f, 0.12f), (0.18f, 0.15f), (0.31f, 0.05f));
        crack.Line(0.028f, BaseFront - 0.01f, (-0.13f, -0.02f), (-0.3f, -0.14f));
    }

    /// <summary>The square body that walls and machine parts share, up to where its bevel starts.</summary>
    private static Ring[] Housing() => [new(Outline.Square(1), Back, Sculptor.BackShade), new(Outline.Square(1), WallFront + WallBevel, 1.5f)];

    private static void Rivets(Sculptor mesh, Palette palette, float offset, float radius)
    {
        foreach (var corner in mesh.In(palette.Trim * 0.8f).Smooth().Around(4))
            corner.At(offset, offset).Stud(radius, WallFront);
    }

    // A half is a whole piece, centred on the joint and cut off at the edge of its own cell.
    private static Model ChipsPiece(string name, Vector2 joint) => new(name, (mesh, palette) =>
    {
        var size = new Vector2(0.97f) + Vector2.Abs(joint);
        var limit = new Vector3(0.5f, 0.5f, 1);
        var piece = mesh.Bent(point => Vector3.Clamp(point, -limit, limit)).At(joint.X / 2, joint.Y / 2);
        piece.In(palette.Chips).Smooth().Slab(Outline.Rounded(size.X, size.Y, (0.42f, 0.42f, 0, 0), 3), ChipsFront, Back, 0.09f);

        var (seam, z) = (mesh.In(palette.Chips * 0.42f), ChipsFront - 0.005f);
        var (left, right) = (joint.X < 0 ? -0.49f : -0.4f, joint.X > 0 ? 0.49f : 0.4f);
        var (bottom, top) = (joint.Y < 0 ? -0.49f : -0.4f, joint.Y > 0 ? 0.49f : 0.39f);
        foreach (var y in new[] { 0.12f, -0.15f })
        {
            seam.Line(0.04f, z, (left, y), (right, y));
            mesh.In(palette.Chips * 1.3f).Line(0.02f, z, (left, y - 0.03f), (right, y - 0.03f));
        }

        seam.Line(0.04f, z - 0.003f, (0, 0.12f), (0, top));
        seam.Line(0.04f, z - 0.003f, (0, -0.15f), (0, bottom));
        seam.Line(0.04f, z - 0.003f, (-0.22f, -0.15f), (-0.22f, 0.12f));
        seam.Line(0.04f, z - 0.003f, (0.22f, -0.15f), (0.22f, 0.12f));
    });
}
