using Marrowind.Art.Effects;
using Marrowind.Art.Sculpting;
using Marrowind.Art.Tilesets;
using Marrowind.Platform.Graphics;

namespace Marrowind.Art.Models;

/// <summary>The machine around a room: dark plating, where gears turn and small lights wink.</summary>
public static class Casing
{
    /// <summary>The depth of the plating.</summary>
    public const float Front = BlockModels.Back - 0.04f;

    /// <summary>How many cells a gear reaches from its own.</summary>
    public const int GearReach = 2;

    private const int GearSpacing = 3;
    private const float ShareOfGears = 0.75f;
    private const float ShareWithLights = 0.035f;
    private const float GearRimSpeed = 0.12f;

    private static readonly Model Plate = new("Casing", (mesh, palette) => mesh.In(palette.Steel * 0.62f).Plate(Outline.Square(1), Front))
    {
        Finish = Finish.Felt,
    };

    private static readonly Model Gear = new("Great gear", (mesh, palette) =>
    {
        var steel = mesh.In(Color.Lerp(palette.Steel, palette.Trim, 0.08f) * 0.78f);
        steel.Slab(Outline.Gear(1, 0.85f, 12), 0.4f, Front, 0.02f);
        steel.Plate(Outline.Circle(0.68f, 20), 0.395f, 0.55f);
        foreach (var spoke in steel.Around(3))
            spoke.Plate(Outline.Box(1.42f, 0.13f), 0.39f);
        steel.Slab(Outline.Circle(0.2f, 6), 0.34f, 0.39f, 0.03f);
    })
    { Finish = Finish.Matte };

    public static void DrawPlate(DrawList list, Skin skin, Vector3 centre, double time)
    {
        var seed = Scatter.SeedAt(centre);
        skin.Draw(list, Plate, new MeshInstance(Matrix4x4.CreateTranslation(centre), Color.White * (1 + 0.08f * Scatter.Spread(seed))));
        if (Scatter.Unit(seed, 1) >= ShareWithLights || !list.Quality.Garnish)
            return;

        var wink = 0.45f + 0.3f * (float)Math.Sin(1.3 * time + seed);
        var (place, light) = (centre with { Z = Front - 0.03f }, skin.Tileset.Palette.Pilot);
        Glows.Flare(list, place, 0.8f, light.WithAlpha(0.2f * wink));
        Glows.Flare(list, place, 0.17f, light.WithAlpha(wink));
    }

    /// <summary>Whether a gear's axle is in that cell, given room for it.</summary>
    public static bool HasGearAt(int x, int y) => x % GearSpacing == 0 && y % GearSpacing == 0 && Scatter.Unit(x, y) < ShareOfGears;

    public static void DrawGear(DrawList list, Skin skin, int x, int y, Vector3 centre, double time)
    {
        // Like the squares of a chessboard, neighbours turn against each other, a large one beside a small one.
        var isLarge = (x + y) / GearSpacing % 2 == 0;
        var radius = isLarge ? 2.05f : 1.15f;
        var angle = (float)((isLarge ? time : -time) * GearRimSpeed / radius % Math.Tau);
        var world = Matrix4x4.CreateScale(radius, radius, 1) * Matrix4x4.CreateRotationZ(angle + x);
        skin.Draw(list, Gear, new MeshInstance(world with { Translation = centre with { Z = isLarge ? 0 : -0.07f } }, Color.White));
    }
}
