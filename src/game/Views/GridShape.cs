using Marrowind.Art.Models;
using Marrowind.Data.Levels;
using Marrowind.Game.Grid;
using Marrowind.Platform.Graphics;

namespace Marrowind.Game.Views;

/// <summary>Reads the grid as a landscape.</summary>
public static class GridShape
{
    /// <summary>Whether the block fills its cell to the corners.</summary>
    public static bool IsSquare(this Block block) =>
        block.Type is BlockType.Base or BlockType.Wall or BlockType.Decoration or BlockType.Decoration2;

    /// <summary>Whether the field holds nothing but plain wall within that many cells.</summary>
    public static bool IsAllWall(this BlockManager grid, Vector2 cell, int reach)
    {
        for (var y = (int)cell.Y - reach; y <= cell.Y + reach; y++)
        {
            for (var x = (int)cell.X - reach; x <= cell.X + reach; x++)
            {
                if (BlockManager.IsWithinBounds(x, y) && grid.GetBlock(x, y)?.Type != BlockType.Wall)
                    return false;
            }
        }

        return true;
    }

    /// <summary>The part of the world that holds the level: all that isn't plain wall, and the wall around that.</summary>
    public static Rect RoomArea(this BlockManager grid)
    {
        var lastCell = new Vector2(BlockManager.XLength - 1, BlockManager.YLength - 1);
        var (min, max) = (lastCell, Vector2.Zero);
        for (var y = 0; y < BlockManager.YLength; y++)
        {
            for (var x = 0; x < BlockManager.XLength; x++)
            {
                if (grid.GetBlock(x, y)?.Type != BlockType.Wall)
                    (min, max) = (Vector2.Min(min, new Vector2(x, y)), Vector2.Max(max, new Vector2(x, y)));
            }
        }

        (min, max) = (Vector2.Max(min - Vector2.One, Vector2.Zero), Vector2.Min(max + Vector2.One, lastCell));
        return Rect.Around((min + max) / 2 + Scenery.CellCentre.AsVector2(), max - min + Vector2.One);
    }

    public static Surroundings Around(this BlockManager grid, Vector2 cell)
    {
        var around = new Surroundings();
        for (var y = -1; y <= 1; y++)
        {
            for (var x = -1; x <= 1; x++)
            {
                if (grid.GetBlock((int)cell.X + x, (int)cell.Y + y) is { } block && block.IsSquare())
                    around = around.Filled(x, y, block.Type == BlockType.Base);
            }
        }

        return around;
    }
}
