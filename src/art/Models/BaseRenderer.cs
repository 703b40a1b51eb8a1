using Marrowind.Art.Tilesets;
using Marrowind.Platform.Graphics;

namespace Marrowind.Art.Models;

/// <summary>Shows a tile of base as part of a field: flush with its neighbours, rounded where the field ends.</summary>
/// <param name="skin">The tileset in use.</param>
/// <param name="neighbourAt">What lies that many cells to the right and up.</param>
public sealed class BaseRenderer(Skin skin, Func<int, int, Neighbour> neighbourAt) : Drawable
{
    private const float Variation = 0.045f;
    private const float ShareWithPebbles = 0.13f;

    // In the order of Sides.
    private static readonly (int X, int Y)[] Steps = [(0, 1), (-1, 0), (0, -1), (1, 0)];

    public bool IsCracked { get; set; }

    /// <summary>Whether the hero is eating a hole into it.</summary>
    public bool IsBeingDug { get; set; }

    /// <inheritdoc cref="MeshRenderer.Glow"/>
    public Color Glow { get; set; } = Color.Black;

    /// <inheritdoc cref="MeshRenderer.Dissolve"/>
    public float Dissolve { get; set; }

    public override void Draw(DrawList list, float opacity)
    {
        var centre = Node.WorldPosition;
        var (seed, isGoing) = (Scatter.SeedAt(centre), IsBeingDug || Dissolve > 0);

        // Its neighbours no longer count it as theirs, so a tile that is going stands alone.
        var (model, turn) = BlockModels.BaseTiles.With(isGoing ? Sides.All : OpenSides());
        var tint = Color.White * (1 + Variation * Scatter.Spread(seed));
        var material = skin.MaterialOf(IsBeingDug ? Finish.Digging : model.Finish);
        list.Add(skin.MeshOf(model), material, new MeshInstance(turn with { Translation = centre }, tint, Glow.Rgb, Dissolve));
        if (isGoing)
            return;

        if (IsCracked)
            Lay(list, BlockModels.Crack, centre, MathF.Tau * Scatter.Unit(seed, 1), Glow);
        else if (Scatter.Unit(seed, 2) < ShareWithPebbles)
            Lay(list, BlockModels.Pebbles, centre, MathF.Tau * Scatter.Unit(seed, 1), Color.Black);
        DrawFillets(list, centre);
    }

    private Sides OpenSides()
    {
        var open = Sides.None;
        for (var i = 0; i < Steps.Length; i++)
        {
            if (neighbourAt(Steps[i].X, Steps[i].Y) == Neighbour.Open)
                open |= (Sides)(1 << i);
        }

        return open;
    }

    // Of the three tiles around an inner corner, the one opposite the open cell rounds it.
    private void DrawFillets(DrawList list, Vector3 centre)
    {
        for (var i = 0; i < Steps.Length; i++)
        {
            var (first, second) = (Steps[(i + 1) % Steps.Length], Steps[(i + 2) % Steps.Length]);
            var (x, y) = (first.X + second.X, first.Y + second.Y);
            if (neighbourAt(x, y) == Neighbour.Open && neighbourAt(x, 0) == Neighbour.Base && neighbourAt(0, y) == Neighbour.Base)
                Lay(list, BlockModels.BaseFillet, centre + new Vector3(x, y, 0), i * MathF.PI / 2, Color.Black);
        }
    }

    private void Lay(DrawList list, Model model, Vector3 place, float radians, Color glow) =>
        skin.Draw(list, model, new MeshInstance(Matrix4x4.CreateRotationZ(radians) with { Translation = place }, Color.White, glow.Rgb));
}
