using System.Runtime.CompilerServices;
using Marrowind.Data.Levels;
using Marrowind.Game.Grid;

namespace Marrowind.Editor.Levels;

/// <summary>Keeps a level and the blocks that show it alike, and knows where its start and its exit are.</summary>
public sealed class LevelCanvas(Playfield field)
{
    private readonly Stack<Vector2> toFill = [];

    public Level Level { get; private set; } = new();

    public Vector2? StartLocation { get; private set; }

    public Vector2? ExitLocation { get; private set; }

    public bool HasStartAndExit => StartLocation is not null && ExitLocation is not null;

    /// <summary>Whether a level holds only one block of that type.</summary>
    public static bool IsUnique(BlockType type) => type is BlockType.Player or BlockType.Exit;

    /// <summary>Shows a level in place of the last one.</summary>
    public void Show(Level level)
    {
        ClearGrid();
        Level = level;
        foreach (var (cell, block) in level.Blocks.Where(entry => BlockManager.IsWithinBounds(entry.Key)))
            SpawnEditorBlock(cell, block.Type, block.Variant);
    }

    public void ClearGrid()
    {
        field.Clear();
        (Level, StartLocation, ExitLocation) = (new Level(), null, null);
    }

    /// <summary>What stands on a cell; <see cref="BlockType.None"/> for nothing.</summary>
    public (BlockType Type, int Variant) BlockAt(Vector2 cell) =>
        field.Grid.GetBlock(cell) is { } block ? (block.Type, block.Variant) : (BlockType.None, 0);

    /// <summary>Draws a block. A start or an exit moves here from wherever it was.</summary>
    public void Place(Vector2 cell, BlockType type, int variant)
    {
        var previous = type switch { BlockType.Player => StartLocation, BlockType.Exit => ExitLocation, _ => null };
        if (previous is { } elsewhere && elsewhere != cell)
            DrawTile(elsewhere, BlockType.None, 0);
        DrawTile(cell, type, variant);
    }

    /// <summary>Puts a block on a cell, or with <see cref="BlockType.None"/> empties it. Answers whether the level changed.</summary>
    public bool DrawTile(Vector2 cell, BlockType type, int variant)
    {
        if (BlockAt(cell) == (type, variant))
            return false;

        field.Grid.GetBlock(cell)?.Node.Active = false;
        SpawnEditorBlock(cell, type, variant);
        Level.SetBlock((int)cell.X, (int)cell.Y, type, variant);
        return true;
    }

    /// <summary>Replaces a cell's block, and all like it that join it side by side. Answers whether the level changed.</summary>
    /// <remarks>Left to itself the runtime stops in mid-fill to optimise this loop, which takes longer than the whole fill.</remarks>
    [MethodImpl(MethodImplOptions.NoOptimization)]
    public bool Fill(Vector2 start, BlockType type, int variant)
    {
        var region = BlockAt(start);
        if (IsUnique(type) || region == (type, variant))
            return false;

        // A cell that has been filled no longer matches, so none needs remembering.
        toFill.Push(start);
        while (toFill.TryPop(out var cell))
        {
            if (!BlockManager.IsWithinBounds(cell) || BlockAt(cell) != region)
                continue;

            DrawTile(cell, type, variant);
            toFill.Push(cell.Left());
            toFill.Push(cell.Up());
            toFill.Push(cell.Down());
            toFill.Push(cell.Right());
        }

        return true;
    }

    /// <summary>Walls the field in.</summary>
    public void DrawBorder()
    {
        for (var x = 0; x < LevelGrid.Width; x++)
        {
            DrawTile(new Vector2(x, 0), BlockType.Wall, 0);
            DrawTile(new Vector2(x, LevelGrid.Height - 1), BlockType.Wall, 0);
        }

        for (var y = 0; y < LevelGrid.Height; y++)
        {
            DrawTile(new Vector2(0, y), BlockType.Wall, 0);
            DrawTile(new Vector2(LevelGrid.Width - 1, y), BlockType.Wall, 0);
        }
    }

    private void SpawnEditorBlock(Vector2 cell, BlockType type, int variant)
    {
        field.Pool.SpawnBlockGlobal(cell, type, variant);
        StartLocation = Track(StartLocation, BlockType.Player);
        ExitLocation = Track(ExitLocation, BlockType.Exit);

        Vector2? Track(Vector2? location, BlockType tracked) => type == tracked ? cell : location == cell ? null : location;
    }
}
