using Marrowind.Data.Levels;
using Marrowind.Platform.Scenes;

namespace Marrowind.Game.Grid;

/// <summary>Every block ever made. One that is switched off waits here for its next life.</summary>
public sealed class BlockPool
{
    private const float CullRadius = 1.5f;

    private readonly Playfield field;
    private readonly Node root;
    private readonly IBlockTemplates templates;
    private readonly List<Block> made = [];
    private readonly Dictionary<BlockType, Stack<Block>> inactive = [];

    internal BlockPool(Playfield field, Node root, IBlockTemplates templates) =>
        (this.field, this.root, this.templates) = (field, root, templates);

    /// <summary>The blocks that are switched on, on the grid or not.</summary>
    public IEnumerable<Block> ActiveBlocks => made.Where(block => block.IsActive);

    /// <summary>Brings a block to life in a cell, which it takes if that is empty. Null for a type that has no template.</summary>
    public Block? SpawnBlockGlobal(Vector2 cell, BlockType type, int variant)
    {
        if (!templates.GetTemplate(type, out var template))
            return null;

        if (!inactive.TryGetValue(type, out var spares))
            inactive[type] = spares = [];

        if (!spares.TryPop(out var block))
            block = Make(template, type, spares);

        block.Configure(type, templates.KnownVariant(type, variant));
        block.Node.Position = new Vector3(cell, 0);
        block.Node.Active = true;
        return block;
    }

    /// <summary>Switches every block off.</summary>
    public void ClearAllActiveBlocks()
    {
        foreach (var block in made)
            block.Node.Active = false;
    }

    private Block Make(BlockTemplate template, BlockType type, Stack<Block> spares)
    {
        var node = root.AddChild(type.ToString(), active: false);
        node.CullRadius = CullRadius;
        var block = template(node, field);
        block.Deactivated += spares.Push;
        made.Add(block);

        // Room for all of them, so that digging never has to grow the stack in mid-play.
        spares.EnsureCapacity(made.Count);
        return block;
    }
}
