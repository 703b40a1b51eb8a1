using Marrowind.Game.Grid;

namespace Marrowind.Game.Views;

/// <summary>The solid wall around a level, which lies back as dark casing. Pockets inside don't: they would pass for tunnels.</summary>
public sealed class Surround
{
    private readonly HashSet<Vector2> cells = [];

    public bool Contains(Vector2 cell) => cells.Contains(cell);

    /// <summary>Finds the wall that touches only wall and is joined to the field's edge.</summary>
    public void Survey(BlockManager grid)
    {
        Clear();
        Stack<Vector2> open = [];
        for (var x = 0; x < BlockManager.XLength; x++)
        {
            for (var y = 0; y < BlockManager.YLength; y++)
            {
                if (x is 0 or BlockManager.XLength - 1 || y is 0 or BlockManager.YLength - 1)
                    open.Push(new Vector2(x, y));
            }
        }

        while (open.TryPop(out var cell))
        {
            if (!BlockManager.IsWithinBounds(cell) || !grid.IsAllWall(cell, reach: 1) || !cells.Add(cell))
                continue;

            foreach (var next in (ReadOnlySpan<Vector2>)[cell.Up(), cell.Down(), cell.Left(), cell.Right()])
                open.Push(next);
        }
    }

    public void Clear() => cells.Clear();
}
