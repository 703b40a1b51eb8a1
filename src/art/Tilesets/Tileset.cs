/*
 * Binds a palette, light colours and lazily painted textures into three fixed instances; the
 * private constructor keeps others from being made elsewhere. Skin holds one at a time and reads
 * it as it draws: the palette goes into meshes cached per model and tileset, the textures onto
 * shared materials, and the light colours into a camera's lighting. Static initialisers run from
 * top to bottom, so the three instances must stay above the list that gathers them, or it would
 * hold nulls.
 */
using Marrowind.Platform.Graphics;

namespace Marrowind.Art.Tilesets;

/// <summary>One dress of the game: palette, light and backdrop. The shapes are the same in all.</summary>
public sealed class Tileset
{
    /// <summary>
    /// Lazy runs its factory once even when several threads ask together, so each resolution is
    /// painted at most once and then kept as long as the tileset.
    /// </summary>
    private readonly Lazy<TileTextures> normal;
    private readonly Lazy<TileTextures> sharp;

    /// <summary>
    /// Only the backdrop pattern varies here, since TileTextures paints the surface with the same
    /// grain for each tileset.
    /// </summary>
    private Tileset(string name, Pattern backdrop)
    {
        Name = name;
        normal = new Lazy<TileTextures>(() => new TileTextures(name, backdrop, TileTextures.NormalPixelsPerCell));
        // At 128 pixels per cell over 2 cells, these textures are 256 pixels square, against 128
        // for the normal set. The patterns get a pixel size of 1/128 instead of 1/64, so flecks
        // shrink rather than just sharpen.
        sharp = new Lazy<TileTextures>(() => new TileTextures($"{name} HD", backdrop, 2 * TileTextures.NormalPixelsPerCell));
    }

    public static Tileset Dusk { get; } = new("Dusk", Patterns.Panels)
    {
        Palette = new Palette(
            Base: Color.Hex(0x4A4380),
            Lip: Color.Hex(0x7468B4),
            Steel: Color.Hex(0x2A3142),
            Trim: Color.Hex(0x8C93A8),
            Pilot: Color.Hex(0xFFC46B),
            Chips: Color.Hex(0xB8734A),
            Krog: Color.Hex(0xC9A77C),
            Backdrop: Color.Hex(0x2B2A44)),
        Ambient = new Color(0.38f, 0.39f, 0.45f),
        Fill = new Color(0.44f, 0.5f, 0.58f),
        Lamp = new Color(1, 0.8f, 0.5f),
        Mote = Color.Hex(0xFFE2B0, 0.3f),
        MoteDrift = new Vector2(0.12f, -0.06f),
    };

    public static Tileset Ember { get; } = new("Ember", Patterns.Firebrick)
    {
        Palette = new Palette(
            Base: Color.Hex(0x6C3B30),
            Lip: Color.Hex(0xCF6C38),
            Steel: Color.Hex(0x2F2B2E),
            Trim: Color.Hex(0xB8935A),
            Pilot: Color.Hex(0xFF9A4D),
            Chips: Color.Hex(0xA68C52),
            Krog: Color.Hex(0xC4B49E),
            Backdrop: Color.Hex(0x38191A)),
        Ambient = new Color(0.42f, 0.37f, 0.43f),
        Fill = new Color(0.48f, 0.47f, 0.54f),
        Lamp = new Color(1, 0.84f, 0.5f),
        Mote = Color.Hex(0xFF8A2E, 0.9f),
        MoteDrift = new Vector2(0.15f, 0.6f),
    };

    public static Tileset Frost { get; } = new("Frost", Patterns.Honeycomb)
    {
        Palette = new Palette(
            Base: Color.Hex(0x506A84),
            Lip: Color.Hex(0xB4CFE0),
            Steel: Color.Hex(0x222E3E),
            Trim: Color.Hex(0xB4CCDD),
            Pilot: Color.Hex(0xBFE6FF),
            Chips: Color.Hex(0xC08560),
            Krog: Color.Hex(0xC9BBA8),
            Backdrop: Color.Hex(0x1C3048)),
        Ambient = new Color(0.35f, 0.41f, 0.49f),
        Fill = new Color(0.44f, 0.52f, 0.6f),
        Lamp = new Color(0.84f, 0.78f, 0.64f),
        Mote = Color.Hex(0xE4F4FF, 0.6f),
        MoteDrift = new Vector2(-0.25f, -0.55f),
    };

    /// <summary>In the order of the stored tileset index.</summary>
    public static IReadOnlyList<Tileset> All { get; } = [Dusk, Ember, Frost];

    public string Name { get; }

    public required Palette Palette { get; init; }

    public required Color Ambient { get; init; }

    /// <summary>
    /// Skin pairs this with one constant direction, so tilesets differ in the fill's colour but not
    /// in where it comes from.
    /// </summary>
    public required Color Fill { get; init; }

    /// <summary>The colour of the lamp that travels with the camera, at intensity 1.</summary>
    public required Color Lamp { get; init; }

    /// <summary>The colour of the specks in the air.</summary>
    public required Color Mote { get; init; }

    /// <summary>How they drift, in cells a second.</summary>
    public required Vector2 MoteDrift { get; init; }

    /// <summary>Its textures, painted when first asked for.</summary>
    public TileTextures Textures(bool hd) => (hd ? sharp : normal).Value;
}
