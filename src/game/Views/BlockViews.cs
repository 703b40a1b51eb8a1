/*
 * Picks a block's view by its runtime class, and looks at the type passed in only to tell walls
 * apart.
 */
using Marrowind.Data.Levels;
using Marrowind.Game.Blocks;
using Marrowind.Game.Grid;

namespace Marrowind.Game.Views;

/// <summary>Which view goes with which rules.</summary>
public static class BlockViews
{
    /// <summary>
    /// A Wall of another type than BlockType.Wall falls through to FixtureView, as does a class
    /// with no arm here.
    /// </summary>
    public static BlockView For(Block block, BlockType type, BlockManager grid, BlockResources resources, Scenery scenery) => block switch
    {
        Sand sand => new SandView(sand, grid, scenery),
        Boulder boulder => new BoulderView(boulder, scenery),
        Pickup shardlet => new PickupView(shardlet, scenery),
        Bomb bomb => new BombView(bomb, scenery),
        Enemy enemy => new EnemyView(enemy, scenery),
        Exit exit => new ExitView(exit, scenery),
        Computer terminal => new ComputerView(terminal, scenery),
        Wall when type == BlockType.Wall => new WallView(block, scenery),
        _ => new FixtureView(block, resources, scenery),
    };
}
