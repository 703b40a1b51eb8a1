using Marrowind.Data.Levels;
using Marrowind.Game.Grid;

namespace Marrowind.Game.Blocks;

/// <summary>A plain wall, a chips wall or a decoration. Only chips can be blown up.</summary>
public sealed class Wall(Playfield field) : Block(field), IDestroyable
{
    public bool TryDestroy() => Type == BlockType.Chips;
}
