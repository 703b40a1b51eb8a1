using Marrowind.Art.Sculpting;
using Marrowind.Art.Tilesets;
using Marrowind.Platform.Graphics;

namespace Marrowind.Art.Models;

/// <summary>Everything that stands in a cell of the field.</summary>
public static partial class BlockModels
{
    /// <summary>The depth of the back wall, against which the blocks stand.</summary>
    public const float Back = 0.6f;

    /// <summary>The depth of the face of the diggable field, which lies lower than the walls.</summary>
    public const float BaseFront = -0.14f;

    private const float BaseRounding = 0.24f;
    private const float WallFront = -0.45f;
    private const float WallBevel = 0.07f;
    private const float WallShade = 1.4f;
    private const float ChipsFront = -0.36f;

    /// <summary>Base as part of a field. Its texture draws the tiles, so it must stand where cells have whole-numbered edges.</summary>
    public static JoiningTile BaseTiles { get; } =
        new(open => new Model($"Base, open {open}", (mesh, palette) => BaseTile(mesh, palette, open)) { Finish = Finish.Felt });

    /// <summary>Rounds the top right corner of an open cell that has base on both sides of it.</summary>
    public static Model BaseFillet { get; } = new("Base fillet", Fillet) { Finish = Finish.Felt };

    /// <summary>A few stones, to lie on base here and there.</summary>
    public static Model Pebbles { get; } = new("Pebbles", (mesh, palette) =>
    {
        foreach (var (x, y, radius) in new[] { (0.1f, 0.06f, 0.1f), (-0.08f, 0.17f, 0.06f), (0.2f, -0.12f, 0.05f) })
            mesh.In(palette.Base * 1.08f).At(x, y, BaseFront).Scaled(radius).Lathe(5, (1, 0), (0.55f, -0.5f), (0, -0.6f));
    })
    { Finish = Finish.Matte };

    /// <summary>The faint mark that lies on bugged base.</summary>
    public static Model Crack { get; } = new("Crack", CrackLines) { Finish = Finish.Matte };

    /// <summary>A tile of base on its own.</summary>
    public static Model Base { get; } = new("Base", (mesh, palette) => BaseTile(mesh, palette, Sides.All)) { Finish = Finish.Matte };

    /// <summary>The same with its crack.</summary>
    public static Model BuggedBase { get; } = new("Bugged base", (mesh, palette) =>
    {
        Base.AddTo(mesh, palette);
        Crack.AddTo(mesh, palette);
    })
    { Finish = Finish.Matte };

    public static Model Wall { get; } = new("Wall", (mesh, palette) =>
    {
        Housing(mesh, palette);
        mesh.In(palette.Steel).Plate(Outline.Square(1).Inset(WallBevel), WallFront, WallShade);
        foreach (var corner in mesh.In(Color.Lerp(palette.Steel, palette.Trim, 0.65f)).Smooth().Around(4))
            corner.At(0.29f, 0.29f).Stud(0.065f, WallFront, 5);
    });

    /// <summary>By variant: a single piece, the left and right halves of a wide one, the top and bottom halves of a tall one.</summary>
    public static IReadOnlyList<Model> Chips { get; } =
    [
        ChipsPiece("Chips", Sides.All),
        ChipsPiece("Chips, left", Sides.All & ~Sides.Right),
        ChipsPiece("Chips, right", Sides.All & ~Sides.Left),
        ChipsPiece("Chips, top", Sides.All & ~Sides.Bottom),
        ChipsPiece("Chips, bottom", Sides.All & ~Sides.Top),
    ];

    /// <summary>The edge of base in cross-section: up from the back wall and over a pale, rounded lip.</summary>
    private static Ring[] BaseEdge(Palette palette, Func<float, Outline> inset) =>
        [new(inset(0), Back, 0.55f), new(inset(0), BaseFront + 0.09f, Paint: palette.Lip), new(inset(0.11f), BaseFront, 1.15f)];

    private static void BaseTile(Sculptor mesh, Palette palette, Sides open)
    {
        var tile = new JoinedOutline(open, BaseRounding, BaseRounding);
        mesh.In(palette.Base).Smooth().Loft(BaseEdge(palette, tile.Inset), tile.IsOpen);
    }

    private static void Fillet(Sculptor mesh, Palette palette)
    {
        const int Steps = 3;
        var centre = new Vector2(0.5f - BaseRounding);

        // A hair before the tiles, whose lips it covers where they meet.
        mesh.In(palette.Base).At(0, 0, -0.002f).Smooth().Loft(BaseEdge(palette, Arc), edge => edge < Steps);

        Outline Arc(float inset) => new(
        [
            .. Enumerable.Range(0, Steps + 1).Select(i => centre + Outline.Towards(90 - 90f * i / Steps) * (BaseRounding + inset)),
            new Vector2(0.5f + inset),
        ]);
    }

    private static void CrackLines(Sculptor mesh, Palette palette)
    {
        var crack = mesh.In(Color.Lerp(palette.Base, Palette.Shock, 0.6f), 0.6f);
        crack.Line(0.04f, BaseFront - 0.01f, (-0.2f, 0.34f), (-0.02f, 0.12f), (-0.13f, -0.02f), (0.1f, -0.16f), (0.06f, -0.35f));
        crack.Line(0.028f, BaseFront - 0.01f, (-0.02f, 0.12f), (0.18f, 0.15f), (0.31f, 0.05f));
        crack.Line(0.028f, BaseFront - 0.01f, (-0.13f, -0.02f), (-0.3f, -0.14f));
    }

    /// <summary>The sides and the bevel that walls and machine parts share.</summary>
    private static void Housing(Sculptor mesh, Palette palette)
    {
        var (steel, square) = (mesh.In(palette.Steel), Outline.Square(1));
        var shoulder = new Ring(square, WallFront + WallBevel, WallShade);
        steel.Skin([new(square, Back, Sculptor.BackShade), shoulder]);
        steel.Skin([shoulder with { Shade = 1 }, new(square.Inset(WallBevel), WallFront, 2.3f)]);
    }

    private static Model ChipsPiece(string name, Sides open) => new(name, (mesh, palette) =>
    {
        var piece = new JoinedOutline(open, top: 0.44f, bottom: 0);
        var (outer, face) = (piece.Inset(0.015f), piece.Inset(0.1f));
        mesh.In(palette.Chips, 0.15f).Smooth()
            .Loft([new(outer, Back, Sculptor.BackShade), new(outer, ChipsFront + 0.1f, 1.1f), new(face, ChipsFront)], piece.IsOpen);

        // Three courses to a cell, laid so that the pattern runs on into the other half.
        const float Course = 1 / 6f;
        const float SeamFront = ChipsFront - 0.005f;
        var seam = mesh.In(palette.Chips * 0.45f);
        var (left, right) = (-Reach(Sides.Left), Reach(Sides.Right));
        foreach (var y in open.HasFlag(Sides.Bottom) ? [Course, -Course] : new[] { Course, -Course, -0.48f })
        {
            seam.Line(0.036f, SeamFront, (left, y), (right, y));
            mesh.In(palette.Chips * 1.3f).Line(0.022f, SeamFront + 0.002f, (left, y - 0.028f), (right, y - 0.028f));
        }

        seam.Line(0.036f, SeamFront, (0, Course), (0, Reach(Sides.Top)));
        seam.Line(0.036f, SeamFront, (0, -Course), (0, -Reach(Sides.Bottom)));
        seam.Line(0.036f, SeamFront, (-0.22f, -Course), (-0.22f, Course));
        seam.Line(0.036f, SeamFront, (0.22f, -Course), (0.22f, Course));

        float Reach(Sides side) => open.HasFlag(side) ? 0.39f : 0.495f;
    });
}
