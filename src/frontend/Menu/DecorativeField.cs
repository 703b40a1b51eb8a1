using Marrowind.Art.Models;
using Marrowind.Art.Tilesets;
using Marrowind.Data.Levels;
using Marrowind.Game.Blocks;
using Marrowind.Platform.Scenes;
using Marrowind.Platform.Timing;

namespace Marrowind.Frontend.Menu;

/// <summary>A wall of random blocks that sinks without end. They are only models, and no part of any level's grid or pool.</summary>
public sealed class DecorativeField(BlockResources blocks, Skin skin, Random random) : Component
{
    /// <summary>The number of its columns, and of its rows.</summary>
    public const int Size = 20;

    private const float CellsPerSecond = 1;

    // A type that is listed twice comes twice as often.
    private static readonly BlockType[] DisplayRandomBlockTypes =
    [
        BlockType.Base, BlockType.Base, BlockType.Base, BlockType.Base, BlockType.Base, BlockType.Base,
        BlockType.Krog, BlockType.Krog, BlockType.Shardlet, BlockType.Wall, BlockType.Decoration, BlockType.Decoration2,
    ];

    private readonly List<Node> rows = [];

    protected override void OnStart()
    {
        for (var y = 0; y < Size; y++)
        {
            rows.Add(Node.AddChild("Row", 0, y));
            for (var x = 0; x < Size; x++)
                AddBlock(rows[y].AddChild("Block", x, 0));
        }

        Scheduler.EveryFrame(Life, MoveBlocks);
    }

    private void AddBlock(Node node)
    {
        var type = DisplayRandomBlockTypes[random.Next(DisplayRandomBlockTypes.Length)];
        var variant = type == BlockType.Base ? 0 : random.Next(blocks.GetVariantCount(blocks.GetIndexFromType(type)));
        node.Add(new ModelRenderer(skin, blocks.GetMesh(type, variant)));
    }

    private void MoveBlocks()
    {
        foreach (var row in rows)
        {
            var y = row.Position.Y - CellsPerSecond * Clock.DeltaTime;
            row.Position = new Vector3(0, y <= -1 ? Size - 1 : y, 0);
        }
    }
}
