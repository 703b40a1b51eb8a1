/*
 * Joins in one table a factory for each block type's rules, its models by variant and their
 * rotations. Lookups by type go through Find, which gives null for an unlisted type, while those
 * by index read the table directly and need an index in range. GetTemplate turns a row into a
 * delegate that builds the block on a node and then has addView dress it, and keeps that delegate
 * for later requests.
 */
using System.Diagnostics.CodeAnalysis;
using Marrowind.Art.Hero;
using Marrowind.Art.Models;
using Marrowind.Data.Levels;
using Marrowind.Game.Grid;
using Marrowind.Platform.Scenes;

namespace Marrowind.Game.Blocks;

/// <summary>Every type of block, in the order of the editor's palette: its rules, and the model and rotation of each variant.</summary>
/// <param name="addView">Gives a new block its looks.</param>
public sealed class BlockResources(Action<Block, BlockType> addView) : IBlockTemplates
{
    private const int DecorationsPerType = 5;

    /// <summary>
    /// Has to keep step with the one-way directions in Port: variant 1 is turned by -90 degrees,
    /// which takes a port facing right to one facing down, and Port lets a downward step through
    /// for variant 1.
    /// </summary>
    private static readonly float[] PortRotations = [0, -90, 180, 90];

    /// <summary>
    /// A model's place in its row is the variant number that the rules test, so reordering a row
    /// changes behaviour: the second Base model is Sand.Bugged, and the second enemy is
    /// Enemy.Spark. A row's own place is its palette index.
    /// </summary>
    private readonly BlockTemplateCache[] templateCache =
    [
        new(BlockType.Player, field => new PlayerStart(field), [HeroModels.StartMarker]),
        new(BlockType.Exit, field => new Exit(field), [BlockModels.ClosedExit]),
        new(BlockType.Base, field => new Sand(field), [BlockModels.Base, BlockModels.BuggedBase]),
        new(BlockType.Wall, field => new Wall(field), [BlockModels.Wall]),
        new(BlockType.Krog, field => new Boulder(field), [BlockModels.Krog]),
        new(BlockType.Shardlet, field => new Pickup(field), [BlockModels.Shardlet]),
        new(BlockType.Chips, field => new Wall(field), BlockModels.Chips),
        new(BlockType.Floppy, field => new Bomb(field), BlockModels.Floppies),
        new(BlockType.Terminal, field => new Computer(field), [BlockModels.Terminal]),
        new(BlockType.Enemies, field => new Enemy(field), [BlockModels.Scissors, BlockModels.Spark]),
        new(BlockType.Ports, field => new Port(field), [.. PortRotations.Select(_ => BlockModels.Port)], PortRotations),
        new(BlockType.MultiPorts, field => new Port(field), BlockModels.MultiPorts),
        new(BlockType.GravityPorts, field => new Port(field), [.. PortRotations.Select(_ => BlockModels.GravityPort)], PortRotations),
        new(BlockType.Decoration, field => new Wall(field), [.. BlockModels.Decorations.Take(DecorationsPerType)]),
        new(BlockType.Decoration2, field => new Wall(field), [.. BlockModels.Decorations.Skip(DecorationsPerType)]),
        new(BlockType.None, null, [BlockModels.Eraser]),
    ];

    private readonly Dictionary<BlockType, BlockTemplate> templates = [];

    /// <summary>
    /// A failed lookup leaves template null, and MakeTemplate then builds and stores it. The None
    /// row has no rules, so it gives false and nothing is stored for it.
    /// </summary>
    public bool GetTemplate(BlockType blockType, [NotNullWhen(true)] out BlockTemplate? template) =>
        templates.TryGetValue(blockType, out template) || (template = MakeTemplate(blockType)) is not null;

    /// <summary>
    /// Wall has a single model, so its variant 3 becomes 0.
    /// </summary>
    public int KnownVariant(BlockType blockType, int variant) => GetMesh(blockType, variant) is null ? 0 : variant;

    /// <summary>Null for a type or a variant that there is none of.</summary>
    public Model? GetMesh(BlockType blockType, int variant) =>
        Find(blockType)?.VariantMeshes is { } meshes && variant >= 0 && variant < meshes.Count ? meshes[variant] : null;

    /// <summary>The variant's turn about z, in degrees.</summary>
    public float GetRotation(BlockType blockType, int variant) =>
        Find(blockType)?.Rotations is { } rotations && variant >= 0 && variant < rotations.Length ? rotations[variant] : 0;

    public int GetBlockCount() => templateCache.Length;

    public BlockType GetTypeFromIndex(int index) => templateCache[index].Type;

    /// <summary>-1 for a type that isn't listed.</summary>
    public int GetIndexFromType(BlockType type)
    {
        // Scanning down from the end makes a failed search finish on -1 by itself.
        var index = templateCache.Length - 1;
        while (index >= 0 && templateCache[index].Type != type)
            index--;
        return index;
    }

    public int GetVariantCount(int index) => templateCache[index].VariantMeshes.Count;

    /// <summary>The bound below which a variant of the type is drawn.</summary>
    public int GetRandomVariant(BlockType blockType) => Find(blockType)?.VariantMeshes.Count ?? 0;

    public RandomBlockData GetRandomBlockData(Random random)
    {
        var type = BlockTypeUtils.IntToEnum(random.Next(Enum.GetValues<BlockType>().Length));
        // The bound is exclusive, so two models give 0 or 1. A type without a row has a bound of
        // 0, for which Next returns 0.
        return new RandomBlockData(type, random.Next(GetRandomVariant(type)));
    }

    private BlockTemplateCache? Find(BlockType type) =>
        GetIndexFromType(type) is >= 0 and var index ? templateCache[index] : null;

    private BlockTemplate? MakeTemplate(BlockType type)
    {
        if (Find(type)?.Rules is not { } rules)
            return null;

        // Captures the rules and the type, but takes node and field anew on each call, so one
        // stored template serves any number of blocks and playfields.
        return templates[type] = (Node node, Playfield field) =>
        {
            var block = node.Add(rules(field));
            addView(block, type);
            return block;
        };
    }

    public readonly record struct RandomBlockData(BlockType Type, int Variant);

    private sealed record BlockTemplateCache(
        BlockType Type, Func<Playfield, Block>? Rules, IReadOnlyList<Model> VariantMeshes, float[]? Rotations = null);
}
