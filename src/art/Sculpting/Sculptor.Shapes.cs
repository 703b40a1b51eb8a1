namespace Marrowind.Art.Sculpting;

internal sealed partial record Sculptor
{
    /// <summary>Sides darken towards the back, where little light gets in.</summary>
    public const float BackShade = 0.45f;

    /// <summary>Bevels are a little paler than their faces, like the worn edges of a toy.</summary>
    public const float EdgeShade = 1.18f;

    /// <summary>An outline given depth, with a bevel around its front and no back.</summary>
    public void Slab(Outline outline, float front, float back, float bevel = 0) => Loft(bevel > 0
        ? [new(outline, back, BackShade), new(outline, front + bevel, EdgeShade), new(outline.Inset(bevel), front)]
        : [new(outline, back, BackShade), new(outline, front)]);

    /// <summary>An outline given depth, bevelled and closed on both sides, for what is seen from all around.</summary>
    public void Solid(Outline outline, float depth, float bevel)
    {
        var (half, inner) = (depth / 2, outline.Inset(bevel));
        Loft([new(inner, half), new(outline, half - bevel), new(outline, bevel - half), new(inner, -half)]);
        Turned(0, 180, 0).Plate(inner.Mirrored(), -half);
    }

    /// <summary>A raised rim that follows an outline on its inside.</summary>
    public void Rim(Outline outline, float width, float front, float back)
    {
        var bevel = width * 0.3f;
        Skin(
        [
            new(outline, back, BackShade), new(outline, front + bevel), new(outline.Inset(bevel), front, EdgeShade),
            new(outline.Inset(width - bevel), front), new(outline.Inset(width), back, BackShade),
        ]);
    }

    /// <summary>A shape turned about the z axis, from its profile, back to front.</summary>
    public void Lathe(int sides, params (float Radius, float Z)[] profile) =>
        Skin([.. profile.Select(step => new Ring(Outline.Circle(step.Radius, sides), step.Z))]);

    public void Ball(float radius, int sides = 8)
    {
        var bands = sides / 2 + 1;
        Lathe(sides, [.. Enumerable.Range(0, bands + 1).Select(band =>
            (radius * float.SinPi((float)band / bands), radius * float.CosPi((float)band / bands)))]);
    }

    /// <summary>A low point standing on a face: a rivet or a small lamp.</summary>
    public void Stud(float radius, float z, int sides = 6) => Lathe(sides, (radius, z), (0, z - radius * 0.7f));

    /// <summary>A flat stroke through some points.</summary>
    public void Line(float width, float z, params (float X, float Y)[] path)
    {
        foreach (var (from, to) in path.Zip(path.Skip(1)))
        {
            var along = new Vector2(to.X - from.X, to.Y - from.Y);
            At((from.X + to.X) / 2, (from.Y + to.Y) / 2)
                .Turned(float.RadiansToDegrees(MathF.Atan2(along.Y, along.X)))
                .Plate(Outline.Box(along.Length() + width / 2, width), z);
        }
    }

    /// <summary>This sculptor turned to each of that many even angles.</summary>
    public IEnumerable<Sculptor> Around(int count) => Enumerable.Range(0, count).Select(i => Turned(360f * i / count));
}
