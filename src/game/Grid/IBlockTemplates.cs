using System.Diagnostics.CodeAnalysis;
using Marrowind.Data.Levels;
using Marrowind.Platform.Scenes;

namespace Marrowind.Game.Grid;

/// <summary>Puts the rules and the looks of one type of block on an empty node.</summary>
public delegate Block BlockTemplate(Node node, Playfield field);

/// <summary>What the pool makes blocks from.</summary>
public interface IBlockTemplates
{
    /// <summary>False for a type of which no block can be made.</summary>
    bool GetTemplate(BlockType blockType, [NotNullWhen(true)] out BlockTemplate? template);

    /// <summary>The variant itself when the type has it, otherwise 0.</summary>
    int KnownVariant(BlockType blockType, int variant);
}
