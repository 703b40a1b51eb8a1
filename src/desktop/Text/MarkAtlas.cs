using Marrowind.Platform.Graphics;
using Marrowind.Platform.Text;
using Silk.NET.OpenGL;
using SkiaSharp;

namespace Marrowind.Desktop.Text;

/// <summary>A letter or an icon at one size in pixels, shifted right by a part of a pixel.</summary>
internal readonly record struct Mark(FontFace Face, int Letter, Icon? Icon, int Size, float Shift);

/// <summary>Where a mark lies in the atlas, and the pixels that it covers around its origin (y up).</summary>
internal readonly record struct AtlasEntry(Rect Texels, Rect Pixels);

/// <summary>One texture of every letter and icon in use. Each is rasterised once for each size, which keeps text crisp.</summary>
internal sealed unsafe class MarkAtlas
{
    private const int Side = 2048;
    private const int Margin = 1;

    private readonly GL gl;
    private readonly Fonts fonts;
    private readonly uint texture;
    private readonly Dictionary<Mark, AtlasEntry> entries = [];
    private int shelfX;
    private int shelfY;
    private int shelfHeight;

    public MarkAtlas(GL gl, Fonts fonts)
    {
        (this.gl, this.fonts) = (gl, fonts);
        texture = Rendering.GlTextures.Create(gl, InternalFormat.R8, PixelFormat.Red, Side, Side);
    }

    /// <summary>Grows each time the atlas is full and starts over, which makes all earlier entries stale.</summary>
    public int Generation { get; private set; }

    public void Bind() => gl.BindTexture(TextureTarget.Texture2D, texture);

    public AtlasEntry Get(in Mark mark)
    {
        if (entries.TryGetValue(mark, out var entry))
            return entry;

        SKPath[] paths = mark.Icon is { } icon ? IconPaths(icon, mark.Size) : [fonts.Outline(mark.Face, mark.Letter, mark.Size)];
        entry = Rasterise(paths, mark.Shift);
        foreach (var path in paths)
            path.Dispose();
        return entries[mark] = entry;
    }

    private static SKPath[] IconPaths(Icon icon, int size)
    {
        var scale = size / Icon.BoxSize;
        var toPixels = SKMatrix.CreateScaleTranslation(scale, scale, -size / 2f, -size / 2f);

        var areas = SKPath.ParseSvgPathData(icon.Fill) ?? new SKPath();
        areas.FillType = SKPathFillType.EvenOdd;
        areas.Transform(toPixels);

        using var lines = SKPath.ParseSvgPathData(icon.Stroke) ?? new SKPath();
        using var pen = new SKPaint { IsStroke = true, StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round };
        pen.StrokeWidth = icon.StrokeWidth * scale;
        lines.Transform(toPixels);
        return [areas, pen.GetFillPath(lines) ?? new SKPath()];
    }

    private AtlasEntry Rasterise(SKPath[] paths, float shift)
    {
        var outline = paths.Where(path => !path.IsEmpty).Select(path => path.TightBounds).DefaultIfEmpty().Aggregate(SKRect.Union);
        outline.Offset(shift, 0);
        var bounds = SKRectI.Inflate(SKRectI.Ceiling(outline, outwards: true), Margin, Margin);

        using var bitmap = new SKBitmap(bounds.Width, bounds.Height, SKColorType.Alpha8, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        using var paint = new SKPaint { IsAntialias = true };
        canvas.Clear();
        canvas.Translate(shift - bounds.Left, -bounds.Top);
        foreach (var path in paths)
            canvas.DrawPath(path, paint);

        var (x, y) = FindRoom(bounds.Width, bounds.Height);
        Bind();
        gl.PixelStore(PixelStoreParameter.UnpackAlignment, 1);
        gl.TexSubImage2D(
            TextureTarget.Texture2D, 0, x, y, (uint)bounds.Width, (uint)bounds.Height,
            PixelFormat.Red, PixelType.UnsignedByte, (void*)bitmap.GetPixels());

        // The bitmap's rows run downwards, so its bottom is the later row.
        return new AtlasEntry(
            new Rect(new Vector2(x, y + bounds.Height) / Side, new Vector2(x + bounds.Width, y) / Side),
            new Rect(new Vector2(bounds.Left, -bounds.Bottom), new Vector2(bounds.Right, -bounds.Top)));
    }

    private (int X, int Y) FindRoom(int width, int height)
    {
        if (shelfX + width > Side)
            (shelfX, shelfY, shelfHeight) = (0, shelfY + shelfHeight, 0);

        if (shelfY + height > Side)
        {
            (shelfX, shelfY, shelfHeight) = (0, 0, 0);
            entries.Clear();
            Generation++;
        }

        shelfX += width;
        shelfHeight = Math.Max(shelfHeight, height);
        return (shelfX - width, shelfY);
    }
}
