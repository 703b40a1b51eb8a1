/*
 * Turns the code of one cell in a classic level record into a block type and variant. ReadLevel
 * writes each cell byte as two hexadecimal digits and passes them to GetDataFromHex, which looks
 * them up in a fixed table. The answer goes into SetBlock, where None leaves the cell empty, so a
 * code without an entry costs the level one block and doesn't stop the import.
 */
using Marrowind.Data.Levels;
using Microsoft.Extensions.Logging;

namespace Marrowind.Data.Import;

public sealed partial class LevelDatConverter
{
    /// <summary>
    /// Variants don't follow the order of the codes: floppies are 08, 12 and 14, and chips are 05,
    /// 1A, 1B, 26 and 27, so a type can't be worked out from a range of codes. Keys match by case,
    /// so "0a" would not be found.
    /// </summary>
    private static readonly Dictionary<string, Data> CellCodes = new()
    {
        ["00"] = new(BlockType.None, 0),
        ["01"] = new(BlockType.Krog, 0),
        ["02"] = new(BlockType.Base, 0),
        ["03"] = new(BlockType.Player, 0),
        ["04"] = new(BlockType.Shardlet, 0),
        ["05"] = new(BlockType.Chips, 0),
        ["06"] = new(BlockType.Wall, 0),
        ["07"] = new(BlockType.Exit, 0),
        ["08"] = new(BlockType.Floppy, 0),
        ["09"] = new(BlockType.Ports, 0),
        ["0A"] = new(BlockType.Ports, 1),
        ["0B"] = new(BlockType.Ports, 2),
        ["0C"] = new(BlockType.Ports, 3),
        ["0D"] = new(BlockType.GravityPorts, 0),
        ["0E"] = new(BlockType.GravityPorts, 1),
        ["0F"] = new(BlockType.GravityPorts, 2),
        ["10"] = new(BlockType.GravityPorts, 3),
        ["11"] = new(BlockType.Enemies, 0),
        ["12"] = new(BlockType.Floppy, 1),
        ["13"] = new(BlockType.Terminal, 0),
        ["14"] = new(BlockType.Floppy, 2),
        ["15"] = new(BlockType.MultiPorts, 0),
        ["16"] = new(BlockType.MultiPorts, 1),
        ["17"] = new(BlockType.MultiPorts, 2),
        ["18"] = new(BlockType.Enemies, 1),
        ["19"] = new(BlockType.Base, 1),
        ["1A"] = new(BlockType.Chips, 1),
        ["1B"] = new(BlockType.Chips, 2),
        ["1C"] = new(BlockType.Decoration, 0),
        ["1D"] = new(BlockType.Decoration, 1),
        ["1E"] = new(BlockType.Decoration, 2),
        ["1F"] = new(BlockType.Decoration, 3),
        ["20"] = new(BlockType.Decoration, 4),
        ["21"] = new(BlockType.Decoration2, 0),
        ["22"] = new(BlockType.Decoration2, 1),
        ["23"] = new(BlockType.Decoration2, 2),
        ["24"] = new(BlockType.Decoration2, 3),
        ["25"] = new(BlockType.Decoration2, 4),
        ["26"] = new(BlockType.Chips, 3),
        ["27"] = new(BlockType.Chips, 4),
    };

    /// <summary>The block for a cell code in two upper-case hexadecimal digits. An unknown code is an empty cell.</summary>
    public Data GetDataFromHex(string hex)
    {
        if (CellCodes.TryGetValue(hex, out var data))
            return data;

        // Reached for the bytes 28 to FF. The code 00 has its own entry, so ordinary empty cells
        // don't fill the log.
        log.LogInformation("Managed to return none");
        return new Data(BlockType.None, 0);
    }

    /// <summary>The decoded content of one cell.</summary>
    public readonly record struct Data(BlockType BlockType, int BlockVariant);
}
