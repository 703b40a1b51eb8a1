using System.Text.Json.Serialization;

namespace Marrowind.Data.Replays;

/// <summary>The step code of a move, as replays store it.</summary>
public readonly record struct Direction([property: JsonPropertyName("direction")] int Code)
{
    public const int None = -1;
    public const int Right = 0;
    public const int Up = 1;
    public const int Left = 2;
    public const int Down = 3;

    /// <summary>The code of a whole step; sideways wins over up and down, and anything else is none.</summary>
    public Direction(Vector2 step)
        : this(step switch
        {
            { X: 1 } => Right,
            { X: -1 } => Left,
            { Y: 1 } => Up,
            { Y: -1 } => Down,
            _ => None,
        })
    {
    }

    public static explicit operator Vector2(Direction direction) => direction.Code switch
    {
        Right => new Vector2(1, 0),
        Up => new Vector2(0, 1),
        Left => new Vector2(-1, 0),
        Down => new Vector2(0, -1),
        _ => Vector2.Zero,
    };
}
