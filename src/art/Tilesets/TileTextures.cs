using Marrowind.Platform.Graphics;

namespace Marrowind.Art.Tilesets;

/// <summary>The repeating grey textures of a tileset at one resolution. The palette gives them their colour.</summary>
public sealed class TileTextures
{
    /// <summary>The textures repeat after this many cells.</summary>
    public const int Cells = 2;

    internal const int NormalPixelsPerCell = 64;

    internal TileTextures(string name, Pattern backdrop, int pixelsPerCell)
    {
        Surface = Paint($"{name} surface", Patterns.Grain, pixelsPerCell);
        Backdrop = Paint($"{name} backdrop", backdrop, pixelsPerCell);
    }

    /// <summary>The grain of the diggable field.</summary>
    public Texture Surface { get; }

    public Texture Backdrop { get; }

    private static Texture Paint(string name, Pattern pattern, int pixelsPerCell) =>
        new Texture(Cells * pixelsPerCell, Cells * pixelsPerCell) { Name = name, Repeats = true }
            .Paint(place => Color.White * pattern(place * Cells, 1f / pixelsPerCell));
}
