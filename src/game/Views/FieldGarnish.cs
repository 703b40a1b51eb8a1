using Marrowind.Art.Effects;
using Marrowind.Art.Models;
using Marrowind.Data.Levels;
using Marrowind.Game.Grid;
using Marrowind.Platform.Graphics;

namespace Marrowind.Game.Views;

/// <summary>The shadows of the blocks in view, all in one go so that none darkens a halo, and the gears in solid wall.</summary>
public sealed class FieldGarnish(BlockManager grid, Scenery scenery) : Drawable
{
    private const int Margin = Casing.GearReach + 1;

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
                if (grid.GetBlock(x, y) is not { } block)
                    continue;

                var centre = block.Node.WorldPosition + Scenery.CellCentre;
                if (!grid.IsAllWall(block.Pos, reach: 1))
                    DrawShadows(list, block, centre);
                else if (scenery.Surround.Contains(block.Pos) && Casing.HasGearAt(x, y) && grid.IsAllWall(block.Pos, Casing.GearReach))
                    Casing.DrawGear(list, scenery.Skin, x, y, centre, Clock.Time);
            }
        }
    }

    // Most base is hemmed in by its like, and has nothing to throw a shadow on.
    private void DrawShadows(DrawList list, Block block, Vector3 centre)
    {
        var around = grid.Around(block.Pos);
        var isTall = block.IsSquare() && block.Type != BlockType.Base;
        if (isTall || !around.IsSolid)
            Glows.ContactShadow(list, centre, isRound: !block.IsSquare());
        if (isTall && (around.IsBase(1, 0) || around.IsBase(0, -1)))
            Glows.ShadowOnBase(list, centre);
    }
}
