using Marrowind.Art.Models;
using Marrowind.Data.Levels;
using Marrowind.Game.Grid;

namespace Marrowind.Game.Views;

/// <summary>Reads the grid as a landscape.</summary>
internal static class GridShape
{
    /// <summary>Whether the block fills its cell to the corners.</summary>
    public static bool IsSquare(this Block block) =>
        block.Type is BlockType.Base or BlockType.Wall or BlockType.Decoration or BlockType.Decoration2;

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
