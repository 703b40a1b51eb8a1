/*
 * Gives the palette bar the two short texts that it shows for the selected block. Describe is one
 * switch, tried from the top, in which the numbered variants of a type stand before the arm that
 * takes all its others. A type without an arm of its own ends at the last one and reads as the
 * eraser, so a new block type needs an arm here.
 */
using Marrowind.Data.Levels;

namespace Marrowind.Editor.Palette;

/// <summary>What the player is told about a block.</summary>
public static class BlockNames
{
    /// <summary>
    /// Indexed by the variant of a port or gravity port, so the order must match their variants: 1
    /// gives "One way: down". A variant outside 0 to 3 throws.
    /// </summary>
    private static readonly string[] Ways = ["right", "down", "left", "up"];

    /// <summary>A variant's name, and what it does in a few words.</summary>
    public static (string Name, string Purpose) Describe(BlockType type, int variant) => (type, variant) switch
    {
        (BlockType.Player, _) => ("Start", "Where Tobbin begins"),
        (BlockType.Exit, _) => ("Exit", "Opened by diamonds"),
        (BlockType.Base, 0) => ("Base", "Can be dug away"),
        (BlockType.Base, _) => ("Bugged base", "Deadly while it arcs"),
        (BlockType.Wall, _) => ("Wall", "Nothing breaks it"),
        (BlockType.Krog, _) => ("Krog", "Falls, rolls, is pushed"),
        (BlockType.Shardlet, _) => ("Diamond", "Collected, and falls"),
        (BlockType.Chips, _) => ("Chips wall", "Can be blown up"),
        (BlockType.Floppy, 0) => ("Orange floppy", "Blows up when it falls"),
        (BlockType.Floppy, 1) => ("Yellow floppy", "Set off by a terminal"),
        (BlockType.Floppy, _) => ("Red floppy", "Carried and dropped"),
        (BlockType.Terminal, _) => ("Terminal", "Sets off yellow floppies"),
        (BlockType.Enemies, 0) => ("Scissors", "Follows the walls"),
        (BlockType.Enemies, _) => ("Spark", "Bursts into diamonds"),
        (BlockType.Ports, _) => ("Port", $"One way: {Ways[variant]}"),
        (BlockType.MultiPorts, 0) => ("Two-way port", "Up and down"),
        (BlockType.MultiPorts, 1) => ("Two-way port", "Left and right"),
        (BlockType.MultiPorts, _) => ("Four-way port", "In every direction"),
        (BlockType.GravityPorts, _) => ("Gravity port", $"One way: {Ways[variant]}"),
        (BlockType.Decoration, _) => ("Decoration I", "As solid as a wall"),
        (BlockType.Decoration2, _) => ("Decoration II", "As solid as a wall"),
        _ => ("Eraser", "Empties a cell"),
    };
}
