namespace Marrowind.Data.Levels;

/// <summary>The size of every level: x runs from the left, y from the bottom.</summary>
public static class LevelGrid
{
    public const int Width = 60;
    public const int Height = 24;
    public const int CellCount = Width * Height;

    public static bool Contains(int x, int y) => x is >= 0 and < Width && y is >= 0 and < Height;

    public static bool Contains(Vector2 cell) => cell.X is >= 0 and <= Width - 1 && cell.Y is >= 0 and <= Height - 1;
}
