using Marrowind.Game.Play;
using Marrowind.Platform.Scenes;
using Marrowind.Platform.Timing;

namespace Marrowind.Game.Grid;

/// <summary>What any block needs of its surroundings. Pooled blocks outlive scenes, so this does too; levels come and go on it.</summary>
public sealed class Playfield
{
    /// <summary>The layer on which the blocks, the hero and the effects are drawn.</summary>
    public const string Layer = "Field";

    public Playfield(Scene persistent, Clock clock, Scheduler scheduler, IBlockTemplates templates, Random random)
    {
        Random = random;
        Grid = new BlockManager(this, clock, scheduler);
        Pool = new BlockPool(this, persistent.Add("Blocks", Layer), templates);
    }

    public BlockManager Grid { get; }

    public BlockPool Pool { get; }

    /// <summary>The chance that rules draw on. Looks keep off it, so that they can't change what happens.</summary>
    public Random Random { get; }

    /// <summary>The level in play; null where blocks are only shown, as in the editor.</summary>
    public Core? Core { get; internal set; }

    /// <summary>Raised when the field has been emptied for another level.</summary>
    public Signal Cleared { get; } = new();

    /// <summary>Returns every block to the pool and empties the grid.</summary>
    public void Clear()
    {
        Pool.ClearAllActiveBlocks();
        Grid.ClearData();
        Cleared.Raise();
    }
}
