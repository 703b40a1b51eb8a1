using Marrowind.Art.Tilesets;
using Marrowind.Platform.Graphics;

namespace Marrowind.Art.Interface;

/// <summary>The flat pictures that decorate the menus: silhouettes of the things in a level, in two resolutions.</summary>
public static class MenuSprites
{
    private const int TilePixels = 32;

    // Each outline is a distance from its edge, negative inside, for a point from (-1, -1) to (1, 1).
    private static readonly (string Name, Color Color, Func<Vector2, float> Outline)[] Shapes =
    [
        ("shardlet", Palette.Shardlet, point => Math.Max(Crystal(Vector2.Abs(point)), 0.04f - Math.Abs(point.X))),
        ("krog", Tileset.Dusk.Palette.Krog, point => Octagon(Vector2.Abs(point), 0.78f)),
        ("floppy", Palette.Orange, Disk),
        ("spark", Palette.Magenta, point => (MathF.Sqrt(Math.Abs(point.X)) + MathF.Sqrt(Math.Abs(point.Y)) - 1) / 2),
    ];

    public static IReadOnlyList<Texture> Coarse { get; } = Paint(32);

    /// <summary>The same pictures under the same names, at a higher resolution.</summary>
    public static IReadOnlyList<Texture> Sharp { get; } = Paint(64);

    /// <summary>One square of a dark, nearly opaque grid in a tileset's colour.</summary>
    public static Texture Tile(Tileset tileset) => new Texture(TilePixels, TilePixels).Paint(place =>
    {
        var fromCentre = Vector2.Abs(place - new Vector2(0.5f));
        var isLine = Math.Min(fromCentre.X, fromCentre.Y) < 1f / TilePixels;
        return Color.Lerp(Theme.Night, tileset.Palette.Base, isLine ? 0.24f : 0.15f).WithAlpha(0.8f);
    });

    private static Texture[] Paint(int pixels) =>
    [
        .. Shapes.Select(shape => new Texture(pixels, pixels) { Name = shape.Name }.Paint(place =>
            shape.Color.WithAlpha(Math.Clamp(0.5f - shape.Outline(2 * place - Vector2.One) * pixels / 2, 0, 1)))),
    ];

    private static float Crystal(Vector2 point) => Math.Max(point.X - 0.48f, 0.7f * (point.X + point.Y - 0.95f));

    private static float Octagon(Vector2 point, float radius) => Math.Max(Math.Max(point.X, point.Y), 0.72f * (point.X + point.Y)) - radius;

    private static float Disk(Vector2 point) =>
        Math.Max(Box(point, new Vector2(0.72f)), -Box(point + new Vector2(0, 0.25f), new Vector2(0.42f, 0.24f)));

    private static float Box(Vector2 point, Vector2 half) => Math.Max(Math.Abs(point.X) - half.X, Math.Abs(point.Y) - half.Y);
}
