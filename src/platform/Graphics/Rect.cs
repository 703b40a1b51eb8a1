namespace Marrowind.Platform.Graphics;

/// <summary>An upright rectangle from its bottom left to its top right corner.</summary>
public readonly record struct Rect(Vector2 Min, Vector2 Max)
{
    /// <summary>From (0, 0) to (1, 1): a whole texture, or the whole view.</summary>
    public static Rect Unit => new(Vector2.Zero, Vector2.One);

    public Vector2 Size => Max - Min;

    public Vector2 Centre => (Min + Max) / 2;

    public static Rect Around(Vector2 centre, Vector2 size) => new(centre - size / 2, centre + size / 2);

    public bool Contains(Vector2 point) => point.X >= Min.X && point.X <= Max.X && point.Y >= Min.Y && point.Y <= Max.Y;

    public Rect Intersect(Rect other)
    {
        var min = Vector2.Max(Min, other.Min);
        return new Rect(min, Vector2.Max(min, Vector2.Min(Max, other.Max)));
    }
}
