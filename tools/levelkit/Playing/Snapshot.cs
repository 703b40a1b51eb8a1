using System.Globalization;
using System.Text;
using Marrowind.Data.Levels.Text;
using Marrowind.Game.Grid;
using Marrowind.Game.Play;

namespace Marrowind.Levelkit.Playing;

/// <summary>How a level in play stands, for a program or for a person.</summary>
public static class Snapshot
{
    /// <summary>One line. The cells run row by row from the bottom, and leave the hero out.</summary>
    public static string ToJson(Core core, BlockManager grid)
    {
        var culture = CultureInfo.InvariantCulture;
        var state = core.IsWon ? "won" : core.IsOver ? "dead" : "playing";
        var json = new StringBuilder()
            .Append(culture, $"{{\"state\":\"{state}\",")
            .Append(culture, $"\"hero\":[{(int)core.Player.Pos.X},{(int)core.Player.Pos.Y}],")
            .Append(culture, $"\"moves\":{core.MovesMade},\"shardlets\":{core.ShardletsCollected},\"floppies\":{core.FloppyCount},")
            .Append("\"cells\":[");

        var separator = "";
        foreach (var block in grid.GetAllBlocks())
        {
            if (block is null || block == core.Player)
                continue;

            json.Append(culture, $"{separator}[{(int)block.Pos.X},{(int)block.Pos.Y},{(int)block.Type},{block.Variant}]");
            separator = ",";
        }

        return json.Append("]}").ToString();
    }

    /// <summary>A room of the grid in the characters of the legend. A moving block shows in the cell that it is heading for.</summary>
    public static string ToPicture(BlockManager grid, Room room) =>
        room.Draw((x, y) => grid.GetBlock(x, y) is { } block ? LevelLegend.SymbolOf(block.Type, block.Variant) : LevelLegend.Empty);
}
