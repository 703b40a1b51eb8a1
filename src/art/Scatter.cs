namespace Marrowind.Art;

/// <summary>Chance for looks. It depends on its arguments alone, so how things look never changes what happens in a level.</summary>
public static class Scatter
{
    /// <summary>A number from 0 up to 1.</summary>
    public static float Unit(int a, int b = 0, int c = 0)
    {
        var hash = (uint)a * 0x9E3779B1 + (uint)b * 0x85EBCA77 + (uint)c * 0xC2B2AE3D + 0x27D4EB2F;
        hash = (hash ^ hash >> 15) * 0x2C1B3C6D;
        hash = (hash ^ hash >> 12) * 0x297A2D39;
        return ((hash ^ hash >> 15) >> 8) / (float)(1 << 24);
    }

    /// <summary>A number from -1 up to 1.</summary>
    public static float Spread(int a, int b = 0, int c = 0) => 2 * Unit(a, b, c) - 1;

    /// <summary>A seed for the cell in which a point lies.</summary>
    public static int SeedAt(Vector3 point) => (int)MathF.Floor(point.X) * 131 + (int)MathF.Floor(point.Y);
}
