using Marrowind.Data.Levels;

namespace Marrowind.Game.Grid;

/// <summary>The numbers of the block types, and of their variants.</summary>
public static class BlockTypeUtils
{
    /// <summary>The type of a stored number; none for a number that names no type.</summary>
    public static BlockType IntToEnum(int value) =>
        value is >= (int)BlockType.Base and <= (int)BlockType.GravityPorts ? (BlockType)value : BlockType.None;

    public static int BlockTypeToInt(BlockType type) => (int)IntToEnum((int)type);
}
