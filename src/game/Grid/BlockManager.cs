using System.Diagnostics.CodeAnalysis;
using Marrowind.Data.Levels;
using Marrowind.Platform.Timing;

namespace Marrowind.Game.Grid;

/// <summary>The grid: which block holds each cell, and the pass that lets them act once a frame. Outside it nothing is free.</summary>
public sealed partial class BlockManager
{
    public const int XLength = LevelGrid.Width;
    public const int YLength = LevelGrid.Height;

    /// <summary>A tick: the seconds that a block needs to move one cell.</summary>
    public const float TickRate = 0.175f;

    private const float StartDelay = 0.5f;

    private readonly Playfield field;
    private readonly Clock clock;
    private readonly Scheduler scheduler;
    private readonly Block?[] blocks = new Block?[LevelGrid.CellCount];
    private readonly bool[] sleeping = new bool[LevelGrid.CellCount];
    private readonly List<Block> updatePosition = new(LevelGrid.CellCount);
    private readonly List<Block> updateTweenTimer = new(LevelGrid.CellCount);
    private Job pass;

    internal BlockManager(Playfield field, Clock clock, Scheduler scheduler)
    {
        (this.field, this.clock, this.scheduler) = (field, clock, scheduler);
        leaveSpoil = LeaveSpoil;
    }

    /// <summary>While paused, no move, step, fuse or reservation advances.</summary>
    public bool IsPaused { get; private set; } = true;

    public static bool IsWithinBounds(Vector2 pos) => pos.X is >= 0 and < XLength && pos.Y is >= 0 and < YLength;

    public static bool IsWithinBounds(int x, int y) => LevelGrid.Contains(x, y);

    public void Pause(bool state) => IsPaused = state;

    /// <summary>The block in a cell; null for an empty cell and outside the grid.</summary>
    public Block? GetBlock(Vector2 position) => GetBlock((int)MathF.Ceiling(position.X), (int)MathF.Ceiling(position.Y));

    /// <inheritdoc cref="GetBlock(Vector2)"/>
    public Block? GetBlock(int x, int y) => IsWithinBounds(x, y) ? blocks[y * XLength + x] : null;

    public bool TryGet(Vector2 position, [NotNullWhen(true)] out Block? value) =>
        (value = GetBlock(position)) is not null;

    /// <summary>Every cell's block, row by row from the bottom.</summary>
    public IReadOnlyList<Block?> GetAllBlocks() => blocks;

    public bool IsType(Vector2 position, BlockType type) => GetBlock(position)?.Type == type;

    /// <summary>Whether a block may enter the cell: it is in the grid, nobody holds it and no explosion has reserved it.</summary>
    public bool IsEmpty(Vector2 position) => TryIndex(position, out var index) && blocks[index] is null && reserved[index] == 0;

    /// <summary>Whether an enemy would go there.</summary>
    public bool IsEmptyOrPlayer(Vector2 position) => IsEmpty(position) || position == field.Core?.Player.Pos;

    /// <summary>Gives the cell to the block if it is empty, and says whether it did.</summary>
    public bool Add(Vector2 position, Block block)
    {
        if (!IsEmpty(position))
            return false;

        blocks[IndexOf(position)] = block;
        return true;
    }

    /// <summary>Clears the cell if this block holds it, so that one block's leaving never takes another off the grid.</summary>
    public void Remove(Vector2 position, Block block)
    {
        if (TryIndex(position, out var index) && blocks[index] == block)
            blocks[index] = null;
    }

    /// <summary>Leaves the cell out of the pass until something wakes it.</summary>
    public void Sleep(Vector2 position)
    {
        if (TryIndex(position, out var index))
            sleeping[index] = true;
    }

    /// <summary>Wakes the cell and its eight neighbours.</summary>
    public void Wake(Vector2 position)
    {
        var (centreX, centreY) = ((int)position.X, (int)position.Y);
        var (left, right) = (Math.Max(centreX - 1, 0), Math.Min(centreX + 1, XLength - 1));
        for (var y = Math.Max(centreY - 1, 0); y <= Math.Min(centreY + 1, YLength - 1); y++)
        {
            for (var x = left; x <= right; x++)
                sleeping[y * XLength + x] = false;
        }
    }

    /// <summary>Empties every cell, and drops what explosions had still to do.</summary>
    public void ClearData()
    {
        Array.Clear(blocks);
        Array.Clear(sleeping);
        updatePosition.Clear();
        updateTweenTimer.Clear();
        ClearExplosions();
    }

    /// <summary>Runs the pass, paused at first, for as long as a scene lives. A scene that only shows blocks needs none.</summary>
    internal void Start(Lifetime scene)
    {
        Pause(true);
        pass.Cancel();
        pass = scheduler.After(scene, StartDelay, () => pass = scheduler.EveryFrame(scene, OnUpdate));
    }

    internal void AddUpdatePosition(Block block) => updatePosition.Add(block);

    internal void AddTweenTimer(Block block) => updateTweenTimer.Add(block);

    /// <summary>Drops the unfinished move of a block's former life.</summary>
    internal void ForgetMove(Block block)
    {
        updatePosition.Remove(block);
        updateTweenTimer.Remove(block);
    }

    private static int IndexOf(Vector2 position) => (int)position.Y * XLength + (int)position.X;

    private static bool TryIndex(Vector2 position, out int index)
    {
        index = IndexOf(position);
        return IsWithinBounds(position);
    }

    private void OnUpdate()
    {
        if (IsPaused || clock.DeltaTime == 0)
            return;

        // Timers first, so that the frame in which a move ends also shows the block exactly on its cell.
        updateTweenTimer.RemoveAll(static block => block.UpdateTimer());
        updatePosition.RemoveAll(static block => block.UpdatePosition());
        StepCells();
        CountDownReservations();
    }

    // Levels depend on this order: it decides which of two blocks gets a cell that both want.
    private void StepCells()
    {
        for (var row = (YLength - 1) * XLength; row >= 0; row -= XLength)
        {
            for (var index = row; index < row + XLength; index++)
            {
                if (sleeping[index])
                    continue;

                if (blocks[index] is { } block)
                    block.OnUpdateBlock();
                else
                    sleeping[index] = true;
            }
        }
    }
}
