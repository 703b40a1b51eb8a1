using Marrowind.Art.Effects;
using Marrowind.Art.Models;
using Marrowind.Game.Grid;
using Marrowind.Platform.Graphics;

namespace Marrowind.Game.Views;

/// <summary>The shadows of the blocks in view, all in one go so that none darkens a halo.</summary>
public sealed class ContactShadows(BlockManager grid) : Drawable
{
    private const int Margin = 2;

    public override void Draw(DrawList list, float opacity)
    {
        if (!list.Quality.Garnish)
            return;

        var seen = list.Camera.AreaSeenAt(BlockModels.Back);
        var first = Vector2.Max(seen.Min - new Vector2(Margin), Vector2.Zero);
        var last = Vector2.Min(seen.Max + new Vector2(Margin), new Vector2(BlockManager.XLength, BlockManager.YLength));
        for (var y = (int)first.Y; y <= last.Y; y++)
        {
            for (var x = (int)first.X; x <= last.X; x++)
            {
                if (grid.GetBlock(x, y) is { } block)
                    DrawShadowsOf(block, list);
            }
        }
    }

    // Most blocks are hemmed in by their like, and have nothing to throw a shadow on.
    private void DrawShadowsOf(Block block, DrawList list)
    {
        var (around, centre) = (grid.Around(block.Pos), block.Node.WorldPosition + Scenery.CellCentre);
        if (!around.IsSolid)
            Glows.ContactShadow(list, centre, isRound: !block.IsSquare());
        if (block.IsSquare() && !around.IsBase(0, 0) && (around.IsBase(1, 0) || around.IsBase(0, -1)))
            Glows.ShadowOnBase(list, centre);
    }
}
