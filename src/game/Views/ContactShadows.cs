using Marrowind.Art.Effects;
using Marrowind.Art.Models;
using Marrowind.Game.Grid;
using Marrowind.Platform.Graphics;

namespace Marrowind.Game.Views;

/// <summary>The shadows of the blocks in view on the back wall, all in one go so that none darkens a halo.</summary>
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
                // Most blocks are hemmed in, with no back wall showing near them.
                if (grid.GetBlock(x, y) is { } block && !grid.Around(block.Pos).IsSolid)
                    Glows.ContactShadow(list, block.Node.WorldPosition + Scenery.CellCentre, isRound: !block.IsSquare());
            }
        }
    }
}
