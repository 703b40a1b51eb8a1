using Marrowind.Platform.Scenes;

namespace Marrowind.Game.Grid;

/// <summary>Arithmetic on cells and directions. A cell is a vector of whole numbers, with y running up.</summary>
public static class VectorExtentions
{
    private const int KeptDigits = 2;

    /// <summary>Rounds both coordinates up.</summary>
    public static Vector2 ToInt(this Vector2 position) => new(MathF.Ceiling(position.X), MathF.Ceiling(position.Y));

    /// <summary>The cell of a node's world position, rounded up.</summary>
    public static Vector2 PositionRounded(this Node node) => node.WorldPosition.AsVector2().ToInt();

    /// <summary>Swaps x and y.</summary>
    public static Vector2 Flip(this Vector2 position) => new(position.Y, position.X);

    public static Vector2 Up(this Vector2 pos) => pos + Vector2.UnitY;

    public static Vector2 Right(this Vector2 pos) => pos + Vector2.UnitX;

    public static Vector2 Left(this Vector2 pos) => pos - Vector2.UnitX;

    public static Vector2 Down(this Vector2 pos) => pos - Vector2.UnitY;

    /// <summary>Rounds to two decimal places, halves to even.</summary>
    public static Vector2 Round(this Vector2 position) => new(MathF.Round(position.X, KeptDigits), MathF.Round(position.Y, KeptDigits));

    public static float Truncate(this float value, int digits)
    {
        var scale = Math.Pow(10, digits);
        return (float)(Math.Truncate(value * scale) / scale);
    }

    /// <summary>Cuts off after two decimal places.</summary>
    public static Vector2 Truncate(this Vector2 position) => new(position.X.Truncate(KeptDigits), position.Y.Truncate(KeptDigits));

    /// <summary>Turns counter-clockwise.</summary>
    public static Vector2 Rotate(this Vector2 v, float degrees)
    {
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(degrees));
        return new Vector2(v.X * cos - v.Y * sin, v.X * sin + v.Y * cos);
    }

    /// <summary>The same direction at length 1; zero stays zero.</summary>
    public static Vector2 Normalized(this Vector2 v) => v == Vector2.Zero ? v : Vector2.Normalize(v);

    /// <summary>Whether it points more left or right than up or down.</summary>
    public static bool IsSideways(this Vector2 v) => Math.Abs(v.X) > Math.Abs(v.Y);

    /// <summary>The nearest of the four directions, the vertical one for an exact diagonal; zero stays zero.</summary>
    public static Vector2 Make4Directional(this Vector2 v) =>
        v.IsSideways() ? new Vector2(Math.Sign(v.X), 0) : new Vector2(0, Math.Sign(v.Y));
}
