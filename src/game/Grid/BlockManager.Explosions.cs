using Marrowind.Data.Levels;
using Marrowind.Platform.Timing;

namespace Marrowind.Game.Grid;

public sealed partial class BlockManager
{
    /// <summary>How long an exploded cell stays blocked, and deadly to step into.</summary>
    public const float ReservationTime = 2 * TickRate;

    private const float SpoilDelay = TickRate + 0.05f;

    private readonly float[] reserved = new float[LevelGrid.CellCount];
    private readonly List<Vector2> reservedPositions = new(LevelGrid.CellCount);

    // Every spoil waits equally long, so one queue serves all the timers.
    private readonly Queue<(Vector2 Cell, BlockType Type)> spoils = [];
    private readonly Lifetime spoilTimers = new();
    private readonly Action leaveSpoil;

    /// <summary>Raised for each cell that an explosion covers.</summary>
    public Signal<Vector2> CellExploded { get; } = new();

    /// <summary>Raised once for each explosion, after its cells.</summary>
    public Signal Exploded { get; } = new();

    /// <summary>How many blocks of that type explosions have yet to leave behind, where their cells come out empty.</summary>
    public int SpoilsToCome(BlockType type)
    {
        var count = 0;
        foreach (var spoil in spoils)
            count += spoil.Type == type ? 1 : 0;

        return count;
    }

    public bool IsReserved(Vector2 cell) => TryIndex(cell, out var index) && reserved[index] != 0;

    /// <summary>Blocks a cell for <see cref="ReservationTime"/>, counted from now.</summary>
    public void SetReserved(Vector2 cell)
    {
        if (!TryIndex(cell, out var index))
            return;

        reserved[index] = ReservationTime;
        if (!reservedPositions.Contains(cell))
            reservedPositions.Add(cell);
    }

    /// <summary>Blows up a rectangle around a cell, top row first. Only plain walls are untouched.</summary>
    /// <param name="pos">The centre.</param>
    /// <param name="xOffset">The reach to each side.</param>
    /// <param name="yOffset">The reach up and down.</param>
    /// <param name="spawnBlock">What is left in the cells that come out empty, or none.</param>
    public void ExplodeArea(Vector2 pos, int xOffset, int yOffset, BlockType spawnBlock)
    {
        for (var y = yOffset; y >= -yOffset; y--)
        {
            for (var x = -xOffset; x <= xOffset; x++)
                ExplodeCell(pos + new Vector2(x, y), spawnBlock);
        }

        Exploded.Raise();
    }

    /// <summary>Spawns a block in every empty cell of a rectangle around a cell, top row first.</summary>
    public void FillArea(Vector2 pos, int xOffset, int yOffset, BlockType type, int variant)
    {
        for (var y = yOffset; y >= -yOffset; y--)
        {
            for (var x = -xOffset; x <= xOffset; x++)
                SpawnIfEmpty((pos + new Vector2(x, y)).Truncate().ToInt(), type, variant);
        }
    }

    private void ExplodeCell(Vector2 cell, BlockType spawnBlock)
    {
        var block = GetBlock(cell);
        if (!IsWithinBounds(cell) || block?.Type == BlockType.Wall)
            return;

        CellExploded.Raise(cell);
        SetReserved(cell);
        if (block is IDestroyable destroyable && destroyable.TryDestroy())
            block.DeactivateAfter(TickRate);

        if (spawnBlock == BlockType.None)
            return;

        spoils.Enqueue((cell, spawnBlock));
        scheduler.After(spoilTimers, SpoilDelay, leaveSpoil);
    }

    private void LeaveSpoil()
    {
        var (cell, type) = spoils.Dequeue();
        reserved[IndexOf(cell)] = 0;
        SpawnIfEmpty(cell, type, 0);
    }

    private void SpawnIfEmpty(Vector2 cell, BlockType type, int variant)
    {
        if (IsEmpty(cell))
            field.Pool.SpawnBlockGlobal(cell, type, variant);
    }

    private void CountDownReservations()
    {
        for (var i = reservedPositions.Count - 1; i >= 0; i--)
        {
            var cell = reservedPositions[i];
            ref var timeLeft = ref reserved[IndexOf(cell)];
            if (timeLeft > 0)
            {
                timeLeft -= clock.DeltaTime;
                continue;
            }

            timeLeft = 0;
            Wake(cell);
            reservedPositions.RemoveAt(i);
        }
    }

    private void ClearExplosions()
    {
        Array.Clear(reserved);
        reservedPositions.Clear();
        spoils.Clear();
        spoilTimers.Renew();
    }
}
