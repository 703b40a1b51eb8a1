namespace Marrowind.Art.Tilesets;

/// <summary>The brightness, from 0 to 1, at a point measured in cells.</summary>
/// <param name="point">Within one repeat of the texture.</param>
/// <param name="pixel">The size of a pixel. Fine detail is drawn to this measure, so a larger texture has finer detail.</param>
internal delegate float Pattern(Vector2 point, float pixel);

/// <summary>What the tilesets' textures show.</summary>
internal static class Patterns
{
    private const float Ground = 0.78f;

    /// <summary>Soft cushions of felt, one to a cell, with pale and dark flecks.</summary>
    public static float Grain(Vector2 point, float pixel)
    {
        var local = Tile(point, Vector2.One);
        var rim = Math.Clamp(1 + FromRoundedBox(local, new Vector2(0.5f), 0.2f) / 0.13f, 0, 1.2f);
        var cushion = 0.87f + 0.035f * local.Y + rim * rim * (0.16f * local.Y - 0.07f * local.X - 0.1f);
        return cushion + Flecks(point, pixel) + Tooth(point, pixel);
    }

    /// <summary>Bolted plates, every other one pierced like a loudspeaker.</summary>
    public static float Panels(Vector2 point, float pixel)
    {
        var row = (int)point.Y;
        var local = Tile(point + new Vector2(row, 0), new Vector2(2, 1));
        var plate = Raised(local, new Vector2(0.975f, 0.475f), 0.07f, pixel);
        var bolt = Inside(Vector2.Distance(Vector2.Abs(local), new Vector2(0.86f, 0.36f)) - 0.035f, pixel);
        var pitch = 8 * pixel;
        var isPierced = row == 0 && Math.Abs(local.X) < 0.625f && Math.Abs(local.Y) < 0.25f;
        var hole = isPierced ? Inside(Tile(local, new Vector2(pitch)).Length() - pitch * 0.26f, pixel) : 0;
        return plate + 0.2f * bolt - 0.3f * hole + Tooth(point, pixel);
    }

    /// <summary>The lining of a furnace.</summary>
    public static float Firebrick(Vector2 point, float pixel)
    {
        var row = (int)(point.Y * 2);
        var shifted = point + new Vector2(row % 2 * 0.5f, 0);
        var brick = Raised(Tile(shifted, new Vector2(1, 0.5f)), new Vector2(0.475f, 0.225f), 0.06f, pixel);
        return brick * (0.95f + 0.1f * Scatter.Spread((int)shifted.X % TileTextures.Cells, row))
            + 2 * (Flecks(point, pixel) + Tooth(point, pixel));
    }

    /// <summary>The six-sided cells of a cooler, hatched with rime.</summary>
    public static float Honeycomb(Vector2 point, float pixel)
    {
        // Stretched a little, so that a whole number of rows fits the texture.
        var repeat = new Vector2(1, MathF.Sqrt(3));
        var stretched = point * new Vector2(1, repeat.Y / TileTextures.Cells);
        var (a, b) = (Tile(stretched, repeat), Tile(stretched + repeat / 2, repeat));
        var local = a.LengthSquared() < b.LengthSquared() ? a : b;
        var distance = Math.Max(Math.Abs(local.X), Vector2.Dot(Vector2.Abs(local), repeat / 2)) - 0.475f;
        var rime = 0.05f * float.SinPi((point.X + point.Y) / (4 * pixel)) * Math.Clamp(1 + distance * 4, 0, 1);
        return Bevelled(distance, local.Y, pixel) + rime + Tooth(point, pixel);
    }

    /// <summary>Where a point lies relative to the centre of its tile.</summary>
    private static Vector2 Tile(Vector2 point, Vector2 size) =>
        point - size * new Vector2(MathF.Floor(point.X / size.X) + 0.5f, MathF.Floor(point.Y / size.Y) + 0.5f);

    private static float Inside(float distance, float pixel) => Math.Clamp(0.5f - distance / pixel, 0, 1);

    private static float FromRoundedBox(Vector2 local, Vector2 half, float radius)
    {
        var beyond = Vector2.Abs(local) - half + new Vector2(radius);
        return Vector2.Max(beyond, Vector2.Zero).Length() + Math.Min(Math.Max(beyond.X, beyond.Y), 0) - radius;
    }

    private static float Raised(Vector2 local, Vector2 half, float radius, float pixel) =>
        Bevelled(FromRoundedBox(local, half, radius), local.Y / half.Y / 2, pixel);

    /// <summary>A plate between dark joints, whose upper edge catches the light.</summary>
    private static float Bevelled(float distance, float height, float pixel)
    {
        var edge = 1 - Inside(distance + 0.03f, pixel);
        return float.Lerp(0.52f, Ground + edge * (0.06f + 0.32f * height), Inside(distance, pixel));
    }

    private static float Flecks(Vector2 point, float pixel)
    {
        var spacing = 16 * pixel;
        var (x, y) = ((int)(point.X / spacing), (int)(point.Y / spacing));
        var fleck = (new Vector2(x + 0.5f, y + 0.5f) + new Vector2(Scatter.Spread(x, y, 1), Scatter.Spread(x, y, 2)) * 0.3f) * spacing;
        var radius = pixel * (0.9f + 1.2f * Scatter.Unit(x, y, 3));
        return 0.15f * Scatter.Spread(x, y, 4) * Inside(Vector2.Distance(point, fleck) - radius, pixel);
    }

    private static float Tooth(Vector2 point, float pixel) => 0.018f * Scatter.Spread((int)(point.X / pixel), (int)(point.Y / pixel));
}
