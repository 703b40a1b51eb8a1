using Marrowind.Platform.Graphics;
using Marrowind.Platform.Scenes;

namespace Marrowind.Art.Sculpting;

/// <summary>
/// Adds shapes to a mesh. Its settings answer a changed copy that works on the same mesh, so one line places, paints and adds a part:
/// <c>mesh.At(0, 0.2f).In(brass).Slab(Outline.Circle(0.1f), front: -0.5f, back: 0)</c>.
/// </summary>
internal sealed partial record Sculptor
{
    private readonly List<Vertex> vertices = [];
    private readonly List<ushort> indices = [];

    private Func<Vector3, Vector3> Place { get; init; } = point => point;

    private Color Paint { get; init; } = Color.White;

    private float Glow { get; init; }

    private bool IsSmooth { get; init; }

    /// <summary>Paints what follows; with a glow of 1 it shines by itself.</summary>
    public Sculptor In(Color paint, float glow = 0) => this with { Paint = paint, Glow = glow };

    /// <summary>Rounds the light over the edges of what follows, instead of showing facets.</summary>
    public Sculptor Smooth() => this with { IsSmooth = true };

    public Sculptor At(float x, float y, float z = 0) => Bent(point => point + new Vector3(x, y, z));

    /// <summary>Turns what follows counter-clockwise, as the viewer sees it.</summary>
    public Sculptor Turned(float degrees) => Turned(0, 0, degrees);

    public Sculptor Turned(float x, float y, float z) => Bent(point => Vector3.Transform(point, Angles.Euler(x, y, z)));

    public Sculptor Scaled(float x, float y, float z) => Bent(point => point * new Vector3(x, y, z));

    public Sculptor Scaled(float factor) => Scaled(factor, factor, factor);

    /// <summary>Passes every point of what follows through a function, which must not mirror it.</summary>
    public Sculptor Bent(Func<Vector3, Vector3> bend) => this with { Place = point => Place(bend(point)) };

    /// <summary>A flat triangle, seen from the side on which its corners run counter-clockwise.</summary>
    public void Triangle(Vector3 a, Vector3 b, Vector3 c)
    {
        (a, b, c) = (Place(a), Place(b), Place(c));
        var normal = AreaNormal(a, b, c);
        Join(AddVertex(a, normal, Paint), AddVertex(b, normal, Paint), AddVertex(c, normal, Paint));
    }

    /// <summary>Stretches a skin over rings, from the back to the front and from the rim inward, and leaves the last one open.</summary>
    /// <param name="rings">At least two.</param>
    /// <param name="keepsEdge">Which of the outline's edges get a skin, by the index of their first corner; all when not given.</param>
    public void Skin(Ring[] rings, Func<int, bool>? keepsEdge = null) => Stretch(rings, keepsEdge, endsFlat: false);

    /// <summary>The same, closed by a flat face over the last ring.</summary>
    public void Loft(Ring[] rings, Func<int, bool>? keepsEdge = null)
    {
        Stretch(rings, keepsEdge, endsFlat: true);
        Plate(rings[^1].Outline, rings[^1].Z, rings[^1].Shade);
    }

    /// <summary>A flat shape facing the viewer.</summary>
    public void Plate(Outline outline, float z, float shade = 1)
    {
        var (first, normal) = (vertices.Count, Facing(z));
        foreach (var point in outline.Points)
            AddVertex(Place(new Vector3(point, z)), normal, Paint * shade);
        foreach (var (a, b, c) in outline.Triangulate())
            Join(first + a, first + b, first + c);
    }

    public Mesh ToMesh(string name) => new(name, [.. vertices], [.. indices]);

    // Space is left-handed, hence the order.
    private static Vector3 AreaNormal(Vector3 a, Vector3 b, Vector3 c) => Vector3.Cross(c - a, b - a);

    private Vector3 Facing(float z) =>
        AreaNormal(Place(new Vector3(0, 0, z)), Place(new Vector3(0.1f, 0, z)), Place(new Vector3(0, 0.1f, z)));

    private void Stretch(Ring[] rings, Func<int, bool>? keepsEdge, bool endsFlat)
    {
        var count = rings[0].Outline.Points.Count;
        var points = rings.SelectMany(ring => ring.Outline.Points.Select(point => Place(new Vector3(point, ring.Z)))).ToArray();
        var faces = (
            from ring in Enumerable.Range(0, rings.Length - 1)
            from edge in Enumerable.Range(0, count)
            where keepsEdge?.Invoke(edge) ?? true
            let start = ring * count + edge
            let end = ring * count + (edge + 1) % count
            select new[] { start, end, end + count, start + count }).ToArray();

        var rounded = new Vector3[points.Length];
        foreach (var face in faces)
        {
            foreach (var corner in face)
                rounded[corner] += Unit(NormalOf(face));
        }

        if (endsFlat)
            rounded.AsSpan(points.Length - count).Fill(Facing(rings[^1].Z));

        var shared = new int?[points.Length];
        foreach (var face in faces)
        {
            var added = Array.ConvertAll(face, corner => IsSmooth
                ? shared[corner] ??= AddCorner(corner, rounded[corner])
                : AddCorner(corner, NormalOf(face)));

            // Where a ring has shrunk to a point, half of the face has no area.
            if (points[face[0]] != points[face[1]])
                Join(added[0], added[1], added[2]);
            if (points[face[2]] != points[face[3]])
                Join(added[0], added[2], added[3]);
        }

        Vector3 NormalOf(int[] face) => Vector3.Cross(points[face[3]] - points[face[1]], points[face[2]] - points[face[0]]);

        int AddCorner(int corner, Vector3 normal)
        {
            var ring = rings[corner / count];
            return AddVertex(points[corner], normal, (ring.Paint ?? Paint) * ring.Shade);
        }
    }

    private static Vector3 Unit(Vector3 normal) => normal.LengthSquared() > 1e-14f ? Vector3.Normalize(normal) : -Vector3.UnitZ;

    private int AddVertex(Vector3 position, Vector3 normal, Color colour)
    {
        vertices.Add(new Vertex(position, Unit(normal), colour.Rgb, Glow));
        return vertices.Count - 1;
    }

    private void Join(int a, int b, int c) => indices.AddRange(checked((ushort)a), checked((ushort)b), checked((ushort)c));
}
