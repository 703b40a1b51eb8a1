using Marrowind.Data.Levels;
using Marrowind.Game.Blocks;
using Marrowind.Game.Grid;

namespace Marrowind.Game.Play;

/// <summary>
/// How many shardlets a level can still give. Nothing makes new ones but a spark's burst, so what is counted here never grows: once
/// it is fewer than the exits want, it stays fewer.
/// </summary>
internal static class ShardletSupply
{
    /// <summary>A spark's burst covers three by three cells, and leaves a shardlet in each that comes out empty.</summary>
    private const int PerSpark = 9;

    /// <summary>
    /// Those on the grid, also one that a blast is taking: until it goes, a tick later, the hero can still snatch it in place.
    /// </summary>
    public static int OnGrid(BlockManager grid)
    {
        var (count, blocks) = (0, grid.GetAllBlocks());
        for (var i = 0; i < blocks.Count; i++)
            count += blocks[i] is Pickup ? 1 : 0;

        return count;
    }

    /// <summary>The most that are still to come: left by bursts that have happened, and by every spark still alive.</summary>
    public static int ToCome(BlockManager grid)
    {
        var (count, blocks) = (grid.SpoilsToCome(BlockType.Shardlet), grid.GetAllBlocks());
        for (var i = 0; i < blocks.Count; i++)
            count += blocks[i] is Enemy { Variant: Enemy.Spark } ? PerSpark : 0;

        return count;
    }
}
