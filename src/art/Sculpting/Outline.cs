namespace Marrowind.Art.Sculpting;

/// <summary>A closed flat shape whose corners run counter-clockwise.</summary>
internal sealed class Outline(params Vector2[] points)
{
    public IReadOnlyList<Vector2> Points => points;

    public static Outline Of(params (float X, float Y)[] corners) => new([.. corners.Select(corner => new Vector2(corner.X, corner.Y))]);

    public static Outline Box(float width, float height) => Rounded(width, height, 0);

    public static Outline Square(float size) => Box(size, size);

    /// <summary>A regular polygon with a corner to the right.</summary>
    public static Outline Circle(float radius, int sides = 12) =>
        new([.. Enumerable.Range(0, sides).Select(i => Towards(360f * i / sides) * radius)]);

    public static Outline Star(float outer, float inner, int spikes) =>
        new([.. Enumerable.Range(0, 2 * spikes).Select(i => Towards(90 + 180f * i / spikes) * (i % 2 == 0 ? outer : inner))]);

    public static Outline Gear(float outer, float inner, int teeth) =>
        new([.. Enumerable.Range(0, 4 * teeth).Select(i => Towards(90f * i / teeth) * (i % 4 < 2 ? outer : inner))]);

    /// <summary>An arrowhead without a shaft, pointing right.</summary>
    public static Outline Chevron(float height, float thickness)
    {
        var (half, back, tip) = (height / 2, -(height * 0.4f + thickness) / 2, (height * 0.4f + thickness) / 2);
        return Of((back, -half), (back + thickness, -half), (tip, 0), (back + thickness, half), (back, half), (tip - thickness, 0));
    }

    public static Outline Rounded(float width, float height, float radius, int steps = 2) =>
        Rounded(width, height, (radius, radius, radius, radius), steps);

    /// <summary>A box with a radius of its own at each corner, rounded in that many straight steps.</summary>
    public static Outline Rounded(
        float width, float height, (float TopRight, float TopLeft, float BottomLeft, float BottomRight) radii, int steps = 2)
    {
        float[] radiusAt = [radii.TopRight, radii.TopLeft, radii.BottomLeft, radii.BottomRight];
        var corners = new List<Vector2>();
        for (var corner = 0; corner < radiusAt.Length; corner++)
        {
            var radius = radiusAt[corner];
            var centre = new Vector2(width / 2 - radius, height / 2 - radius) * new Vector2(corner is 0 or 3 ? 1 : -1, corner < 2 ? 1 : -1);
            for (var step = 0; step <= (radius > 0 ? steps : 0); step++)
                corners.Add(centre + Towards(90 * (corner + (float)step / steps)) * radius);
        }

        return new Outline([.. corners]);
    }

    /// <summary>The unit vector at an angle counter-clockwise from the right.</summary>
    public static Vector2 Towards(float degrees)
    {
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(degrees));
        return new Vector2(cos, sin);
    }

    /// <summary>The same shape with every edge moved inward.</summary>
    public Outline Inset(float distance) => Inset(_ => distance);

    /// <summary>The same with a distance for each edge, by the index of its first corner.</summary>
    public Outline Inset(Func<int, float> distance) => new([.. points.Select((point, i) =>
    {
        var previous = (i + points.Length - 1) % points.Length;
        var (before, after) = (Inward(points[previous], point), Inward(point, points[(i + 1) % points.Length]));

        // The corner moves to where its two moved edges cross.
        var slide = (distance(i) - distance(previous) * Vector2.Dot(before, after)) / Vector2.Cross(before, after);
        return point + before * distance(previous) + new Vector2(-before.Y, before.X) * slide;
    })]);

    public Outline Scaled(float factor) => new([.. points.Select(point => point * factor)]);

    /// <summary>Its mirror image, left for right.</summary>
    public Outline Mirrored() => new([.. Enumerable.Reverse(points).Select(point => point with { X = -point.X })]);

    /// <summary>Cuts the shape, which may have dents, into triangles by clipping one corner after another.</summary>
    public IEnumerable<(int A, int B, int C)> Triangulate()
    {
        var left = Enumerable.Range(0, points.Length).ToList();
        while (left.Count >= 3)
        {
            var ear = Enumerable.Range(0, left.Count).FirstOrDefault(i => IsEar(CornerAt(i)));
            yield return CornerAt(ear);
            left.RemoveAt(ear);
        }

        (int, int, int) CornerAt(int i) => (left[(i + left.Count - 1) % left.Count], left[i], left[(i + 1) % left.Count]);

        bool IsEar((int A, int B, int C) corner) =>
            Turn(corner.A, corner.B, corner.C) > 0
            && !left.Any(other => other != corner.A && other != corner.B && other != corner.C
                && Turn(corner.A, corner.B, other) >= 0 && Turn(corner.B, corner.C, other) >= 0 && Turn(corner.C, corner.A, other) >= 0);
    }

    private static Vector2 Inward(Vector2 from, Vector2 to) => Vector2.Normalize(new Vector2(from.Y - to.Y, to.X - from.X));

    private float Turn(int a, int b, int c) => Vector2.Cross(points[b] - points[a], points[c] - points[a]);
}
