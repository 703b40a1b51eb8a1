using Marrowind.Platform.Graphics;

namespace Marrowind.Art.Tilesets;

/// <summary>One dress of the game: palette, light and backdrop. The shapes are the same in all.</summary>
public sealed class Tileset
{
    private readonly Lazy<TileTextures> normal;
    private readonly Lazy<TileTextures> sharp;

    private Tileset(string name, Pattern backdrop)
    {
        Name = name;
        normal = new Lazy<TileTextures>(() => new TileTextures(name, backdrop, TileTextures.NormalPixelsPerCell));
        sharp = new Lazy<TileTextures>(() => new TileTextures($"{name} HD", backdrop, 2 * TileTextures.NormalPixelsPerCell));
    }

    public static Tileset Dusk { get; } = new("Dusk", Patterns.Panels)
    {
        Palette = new Palette(
            Base: Color.Hex(0x4A4380),
            Steel: Color.Hex(0x2A3142),
            Trim: Color.Hex(0x8C93A8),
            Pilot: Color.Hex(0xFFC46B),
            Chips: Color.Hex(0xB8734A),
            Krog: Color.Hex(0xC9A77C),
            Backdrop: Color.Hex(0x1C1B33)),
        Ambient = new Color(0.4f, 0.42f, 0.56f),
        Fill = new Color(0.55f, 0.6f, 0.72f),
        Lamp = new Color(1, 0.84f, 0.62f),
    };

    public static Tileset Ember { get; } = new("Ember", Patterns.Firebrick)
    {
        Palette = new Palette(
            Base: Color.Hex(0x7C3A34),
            Steel: Color.Hex(0x382D2E),
            Trim: Color.Hex(0xB8935A),
            Pilot: Color.Hex(0xFF9A4D),
            Chips: Color.Hex(0xC29A3E),
            Krog: Color.Hex(0xBDB1A4),
            Backdrop: Color.Hex(0x2A1417)),
        Ambient = new Color(0.5f, 0.4f, 0.44f),
        Fill = new Color(0.66f, 0.58f, 0.58f),
        Lamp = new Color(1, 0.82f, 0.55f),
    };

    public static Tileset Frost { get; } = new("Frost", Patterns.Honeycomb)
    {
        Palette = new Palette(
            Base: Color.Hex(0x5A7FA3),
            Steel: Color.Hex(0x24384D),
            Trim: Color.Hex(0xB4CCDD),
            Pilot: Color.Hex(0xBFE6FF),
            Chips: Color.Hex(0x9A86C4),
            Krog: Color.Hex(0xC9BBA8),
            Backdrop: Color.Hex(0x10233A)),
        Ambient = new Color(0.4f, 0.47f, 0.58f),
        Fill = new Color(0.56f, 0.64f, 0.72f),
        Lamp = new Color(0.88f, 0.92f, 0.92f),
    };

    /// <summary>In the order of the stored tileset index.</summary>
    public static IReadOnlyList<Tileset> All { get; } = [Dusk, Ember, Frost];

    public string Name { get; }

    public required Palette Palette { get; init; }

    public required Color Ambient { get; init; }

    public required Color Fill { get; init; }

    /// <summary>The colour of the lamp that travels with the camera, at intensity 1.</summary>
    public required Color Lamp { get; init; }

    /// <summary>Its textures, painted when first asked for.</summary>
    public TileTextures Textures(bool hd) => (hd ? sharp : normal).Value;
}
