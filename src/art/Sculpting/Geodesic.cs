/*
 * Splits each of an icosahedron's twenty faces into four at its edge midpoints, which are pushed
 * out to radius 1 so that the facets round off.
 */
namespace Marrowind.Art.Sculpting;

/// <summary>A ball of eighty even facets, of radius 1.</summary>
internal static class Geodesic
{
    public static IEnumerable<(Vector3 A, Vector3 B, Vector3 C)> Faces() => Icosahedron().SelectMany(face =>
    {
        var (a, b, c) = face;
        var (ab, bc, ca) = (Vector3.Normalize(a + b), Vector3.Normalize(b + c), Vector3.Normalize(c + a));
        // Three corner pieces and the middle one, each keeping the turning sense of its parent
        // face.
        return new[] { (a, ab, ca), (ab, b, bc), (ca, bc, c), (ab, bc, ca) };
    });

    private static IEnumerable<(Vector3, Vector3, Vector3)> Icosahedron()
    {
        // Five passes of four faces; at i = 8, Belt wraps corners 10 and 11 to 0 and 1.
        for (var i = 0; i < 10; i += 2)
        {
            yield return (-Vector3.UnitZ, Belt(i), Belt(i + 2));
            yield return (Belt(i), Belt(i + 1), Belt(i + 2));
            yield return (Belt(i + 1), Belt(i + 3), Belt(i + 2));
            yield return (Vector3.UnitZ, Belt(i + 3), Belt(i + 1));
        }

        // Ten corners zigzag around the equator.
        static Vector3 Belt(int i) => Vector3.Normalize(new Vector3(Outline.Towards(36 * (i % 10)), i % 2 == 0 ? -0.5f : 0.5f));
    }
}
