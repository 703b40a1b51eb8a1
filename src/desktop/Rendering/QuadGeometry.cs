/*
 * Builds the vertex list that QuadPainter uploads, with six vertices for each quad in list order.
 * Every quad's origin and axes are taken to clip space and rescaled so that one step along an axis
 * is about one pixel. Plain and textured quads become shapes with a soft edge, while letters and
 * icons become marks looked up in the atlas. The list, matrix and target size are fields that
 * Build sets and reuses, so one Build has to be used up before the next.
 */
using System.Runtime.InteropServices;
using Marrowind.Desktop.Text;
using Marrowind.Platform.Graphics;

namespace Marrowind.Desktop.Rendering;

/// <summary>One corner of a quad, as quad.vert reads it.</summary>
internal readonly record struct QuadVertex(Vector4 Position, Vector4 Place, Vector4 Shape, Vector3 Source, uint Color, uint BorderColor);

/// <summary>Turns quads into triangles, measured in the pixels that they will cover.</summary>
internal sealed class QuadGeometry(MarkAtlas atlas)
{
    /// <summary>
    /// QuadPainter multiplies by this to find a quad's vertices, so each quad must add exactly this
    /// many.
    /// </summary>
    public const int VerticesPerQuad = 6;

    private const float NoSource = 0;
    private const float AtlasSource = 1;
    private const float PictureSource = 2;

    // Up to this size a mark is rasterised for exactly its pixels. Above it sizes come in steps, or a zooming title would flood the atlas.
    private const int LargestExactMark = 80;
    private const int LargestMark = 320;
    private const float MarkStep = 1.12f;
    /// <summary>
    /// Small letters can start at 0, 1/3 or 2/3 of a pixel.
    /// </summary>
    private const float ShiftsPerPixel = 3;
    private const int LargestShiftedMark = 36;

    private static readonly QuadVertex[] Nothing = new QuadVertex[VerticesPerQuad];

    private readonly List<QuadVertex> vertices = [];
    private Matrix4x4 viewProjection;
    private Vector2 halfTarget;

    /// <summary>
    /// Bit 0 of a corner means right and bit 1 means up. The two triangles share the edge from
    /// corner 1 to corner 2.
    /// </summary>
    private static ReadOnlySpan<int> CornerOrder => [0, 1, 2, 2, 1, 3];

    public ReadOnlySpan<QuadVertex> Build(DrawList list, Vector2 targetSize)
    {
        (viewProjection, halfTarget) = (list.ViewProjection, targetSize / 2);
        // If the atlas changes generation while marks are being added, texels written earlier in
        // the pass may be out of date, so the whole list is built again.
        var generation = atlas.Generation;
        AddAll(list);
        if (generation != atlas.Generation)
            AddAll(list);
        // The span looks straight into the list's storage, and holds until the list is next
        // changed.
        return CollectionsMarshal.AsSpan(vertices);
    }

    /// <summary>
    /// Rounds above 80 up to a power of 1.12: 100 pixels lie between the 40th and 41st powers, so
    /// the mark is made at 104. The result stays between 1 and 320.
    /// </summary>
    private static int RasterSize(float pixels) => pixels <= LargestExactMark
        ? Math.Max(1, (int)MathF.Round(pixels))
        : (int)Math.Min(LargestMark, MathF.Pow(MarkStep, MathF.Ceiling(MathF.Log(pixels, MarkStep))));

    private void AddAll(DrawList list)
    {
        vertices.Clear();
        foreach (ref readonly var quad in list.Quads)
        {
            var frame = new Frame(
                Vector4.Transform(quad.Origin, viewProjection),
                Vector4.Transform(new Vector4(quad.Right, 0), viewProjection),
                Vector4.Transform(new Vector4(quad.Up, 0), viewProjection));
            // Measured at the quad's origin. Behind the camera W is negative and so are both
            // scales, which fails the test below. That test is a negated "greater than", so it
            // catches NaN as well.
            var pixelsPerUnit = new Vector2(InPixels(frame.Right).Length(), InPixels(frame.Up).Length()) / frame.Origin.W;

            // Flattened, or behind the camera. It keeps its place, as an empty triangle, because runs are found by index.
            if (!(pixelsPerUnit.X > 0 && pixelsPerUnit.Y > 0 && quad.Size.X > 0 && quad.Size.Y > 0))
                vertices.AddRange(Nothing);
            else if (quad.Letter != 0 || quad.Icon is not null)
                AddMark(quad, frame, pixelsPerUnit);
            else
                AddShape(quad, frame, pixelsPerUnit);
        }
    }

    private Vector2 InPixels(Vector4 clip) => new Vector2(clip.X, clip.Y) * halfTarget;

    private void AddShape(in Quad quad, Frame frame, Vector2 pixelsPerUnit)
    {
        var scale = Math.Min(pixelsPerUnit.X, pixelsPerUnit.Y);
        var half = quad.Size / 2 * pixelsPerUnit;
        var softness = Math.Max(1, quad.Softness * scale);
        // Half of the soft edge lies outside the quad. A quad of 200 by 100 pixels with the least
        // softness of 1 reaches 100.5 by 50.5 from its centre.
        var reach = half + new Vector2(softness / 2);
        var shape = new Vector3(Math.Min(quad.CornerRadius * scale, Math.Min(half.X, half.Y)), quad.BorderWidth * scale, softness);
        // The texture area grows in the same proportion as the quad, so the picture isn't
        // stretched by the added margin.
        var texels = Rect.Around(quad.TextureArea.Centre, quad.TextureArea.Size * reach / half);
        var source = quad.Texture is null ? NoSource : PictureSource;
        Add(quad, frame.Scaled(Vector2.One / pixelsPerUnit), new Rect(-reach, reach), half, shape, texels, source);
    }

    private void AddMark(in Quad quad, Frame frame, Vector2 pixelsPerUnit)
    {
        var pixels = quad.Size * pixelsPerUnit;
        var size = RasterSize(Math.Max(pixels.X, pixels.Y));
        // True when the quad's axes run exactly along the screen's, without perspective, so that
        // whole pixels can be matched.
        var isUpright = frame is { Right: { X: > 0, Y: 0, W: 0 }, Up: { X: 0, Y: > 0, W: 0 } };
        var shift = 0f;
        if (isUpright && size <= LargestExactMark && Math.Abs(pixels.X - pixels.Y) < 0.5f)
        {
            // Texel on pixel. Small letters keep their spacing by being rasterised at a part of a pixel.
            var origin = InPixels(frame.Origin) / frame.Origin.W + halfTarget;
            var shifts = quad.Icon is null && size <= LargestShiftedMark ? ShiftsPerPixel : 1;
            // With three shifts, an origin at 10.4 gives 31 steps: whole pixel 10 and a shift of
            // 1/3.
            var steps = MathF.Round(origin.X * shifts);
            var snapped = new Vector2(MathF.Floor(steps / shifts), MathF.Round(origin.Y));
            shift = (steps - snapped.X * shifts) / shifts;
            // Clip space is two units wide, so one pixel is 1 / halfTarget. W becomes 1, so the
            // depth has to be divided by the old W here.
            frame = new Frame(
                new Vector4(snapped / halfTarget - Vector2.One, frame.Origin.Z / frame.Origin.W, 1),
                Vector4.UnitX / halfTarget.X,
                Vector4.UnitY / halfTarget.Y);
        }
        else
        {
            // Here the mark is stretched to fit: one step is one raster pixel, whatever that
            // covers on the screen.
            frame = frame.Scaled(quad.Size / size);
        }

        var entry = atlas.Get(new Mark(quad.Face, quad.Letter, quad.Icon, size, shift));
        // The half size of 1280 puts the shape's edge far outside a mark of at most 320, with no
        // corner radius or border and a softness of 1.
        Add(quad, frame, entry.Pixels, half: new Vector2(4 * LargestMark), shape: Vector3.UnitZ, entry.Texels, AtlasSource);
    }

    private void Add(in Quad quad, Frame frame, Rect area, Vector2 half, Vector3 shape, Rect texels, float source)
    {
        var (top, bottom, border) = (quad.Color.ToPacked(), (quad.BottomColor ?? quad.Color).ToPacked(), quad.BorderColor.ToPacked());
        foreach (var corner in CornerOrder)
        {
            var along = new Vector2(corner & 1, corner >> 1);
            var point = area.Min + area.Size * along;
            // The position keeps its W undivided, so that the graphics card clips it and
            // interpolates with the right perspective.
            vertices.Add(new QuadVertex(
                frame.Origin + frame.Right * point.X + frame.Up * point.Y,
                new Vector4(point, half.X, half.Y),
                new Vector4(shape, quad.Additive ? 0 : 1),
                new Vector3(texels.Min + texels.Size * along, source),
                along.Y > 0 ? top : bottom,
                border));
        }
    }

    /// <summary>A quad's origin and axes in clip space.</summary>
    private readonly record struct Frame(Vector4 Origin, Vector4 Right, Vector4 Up)
    {
        public Frame Scaled(Vector2 by) => new(Origin, Right * by.X, Up * by.Y);
    }
}
