using Marrowind.Art.Tilesets;
using Marrowind.Platform.Graphics;

namespace Marrowind.Art.Models;

/// <summary>Draws tiles of base as one field: flush with each other, rounded where the field ends.</summary>
public static class BaseField
{
    private const float Variation = 0.045f;
    private const float ShareWithPebbles = 0.13f;

    // In the order of Sides.
    private static readonly (int X, int Y)[] Steps = [(0, 1), (-1, 0), (0, -1), (1, 0)];

    public static void Draw(DrawList list, Skin skin, Vector3 centre, Surroundings around, bool isCracked, Color glow)
    {
        var seed = Scatter.SeedAt(centre);
        var (model, turn) = BlockModels.BaseTiles.With(OpenSides(around));

        // Its own colour gives way to the glow, which is then the same in every tileset.
        skin.Draw(list, model, new MeshInstance(turn with { Translation = centre }, TintAt(centre) * (1 - glow.R), glow.Rgb));
        if (isCracked || Scatter.Unit(seed, 2) < ShareWithPebbles)
            Lay(isCracked ? BlockModels.Crack : BlockModels.Pebbles, centre, MathF.Tau * Scatter.Unit(seed, 1), glow);

        // Of the three tiles around an inner corner, the one opposite the open cell rounds it.
        for (var i = 0; i < Steps.Length; i++)
        {
            var (first, second) = (Steps[(i + 1) % Steps.Length], Steps[(i + 2) % Steps.Length]);
            var (x, y) = (first.X + second.X, first.Y + second.Y);
            if (around.IsOpen(x, y) && around.IsBase(x, 0) && around.IsBase(0, y))
                Lay(BlockModels.BaseFillet, centre + new Vector3(x, y, 0), i * MathF.PI / 2, Color.Black);
        }

        void Lay(Model detail, Vector3 place, float radians, Color light)
        {
            var world = Matrix4x4.CreateRotationZ(radians) with { Translation = place };
            skin.Draw(list, detail, new MeshInstance(world, Color.White, light.Rgb));
        }
    }

    /// <summary>A tile that has left the field: dissolved that far, or else with the hole that the hero eats into it.</summary>
    public static void DrawGoing(DrawList list, Skin skin, Vector3 centre, float? dissolve)
    {
        var instance = new MeshInstance(Matrix4x4.CreateTranslation(centre), TintAt(centre), Dissolve: dissolve ?? 0);
        skin.Draw(list, BlockModels.BaseTiles.With(Sides.All).Model, instance, dissolve is null ? Finish.Digging : null);
    }

    private static Color TintAt(Vector3 centre) => Color.White * (1 + Variation * Scatter.Spread(Scatter.SeedAt(centre)));

    private static Sides OpenSides(Surroundings around)
    {
        var open = Sides.None;
        for (var i = 0; i < Steps.Length; i++)
        {
            if (around.IsOpen(Steps[i].X, Steps[i].Y))
                open |= (Sides)(1 << i);
        }

        return open;
    }
}
