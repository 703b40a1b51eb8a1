namespace Marrowind.Platform.Graphics;

/// <summary>One corner of a triangle.</summary>
/// <param name="Position">In the mesh's own space.</param>
/// <param name="Normal">Of unit length.</param>
/// <param name="Color">Red, green and blue.</param>
/// <param name="Glow">From 0, lit by the scene, to 1, shining by itself.</param>
public readonly record struct Vertex(Vector3 Position, Vector3 Normal, Vector3 Color, float Glow = 0);

/// <summary>Triangles that never change. A triangle's front is the side from which its corners run counter-clockwise.</summary>
public sealed class Mesh(string name, Vertex[] vertices, ushort[] indices)
{
    public const int MaxBlendShapes = 3;

    public string Name => name;

    public Vertex[] Vertices => vertices;

    public ushort[] Indices => indices;

    /// <summary>Up to <see cref="MaxBlendShapes"/> shapes, each with an offset for every vertex.</summary>
    public IReadOnlyList<Vector3[]> BlendShapes { get; init; } = [];

    /// <summary>How far it reaches from its origin.</summary>
    public float Radius { get; } = vertices.Length == 0 ? 0 : vertices.Max(vertex => vertex.Position.Length());
}
