/*
 * Loads three embedded typefaces and answers the widths and outlines of their glyphs. Both queries
 * go through AtSize, which resizes the one font kept for each face, so a font's size holds only
 * until the next query for that face. MarkAtlas draws the outlines into its texture.
 */
using Marrowind.Platform.Text;
using SkiaSharp;

namespace Marrowind.Desktop.Text;

/// <summary>The embedded typefaces.</summary>
internal sealed class Fonts : IFontMetrics, IDisposable
{
    private const float MeasuringSize = 256;

    // In the order of FontFace.
    private readonly SKFont[] faces = [Load("OpenSans-Medium.ttf"), Load("OpenSans-Bold.ttf"), Load("OpenSans_Condensed-ExtraBold.ttf")];
    private readonly Dictionary<(FontFace, int), float> advances = [];

    /// <summary>
    /// Answers the advance as a share of the font size: 128 pixels measured at 256 gives 0.5, which
    /// is 10 pixels at size 20. One cached value therefore serves all sizes.
    /// </summary>
    public float Advance(FontFace face, int codePoint)
    {
        if (!advances.TryGetValue((face, codePoint), out var advance))
        {
            var font = AtSize(face, MeasuringSize);
            advance = advances[(face, codePoint)] = font.MeasureText([font.GetGlyph(codePoint)]) / MeasuringSize;
        }

        return advance;
    }

    /// <summary>The outline of a letter at a size in pixels, from the start of its baseline and y down.</summary>
    public SKPath Outline(FontFace face, int codePoint, float size)
    {
        var font = AtSize(face, size);
        // A glyph without an outline gives an empty path instead of null. The caller disposes the
        // path.
        return font.GetGlyphPath(font.GetGlyph(codePoint)) ?? new SKPath();
    }

    public void Dispose()
    {
        foreach (var face in faces)
            face.Dispose();
    }

    private static SKFont Load(string file)
    {
        using var stream = EmbeddedFiles.Open(file);
        using var data = SKData.Create(stream);
        return new SKFont(SKTypeface.FromData(data)) { Hinting = SKFontHinting.None, LinearMetrics = true, Subpixel = true };
    }

    private SKFont AtSize(FontFace face, float size)
    {
        faces[(int)face].Size = size;
        return faces[(int)face];
    }
}
