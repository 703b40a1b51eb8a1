/*
 * Collects one camera's quads and mesh batches for a frame. Begin comes first: it empties both,
 * resets the clip and derives the sides that IsInView tests. Quads keep the clip in force as they
 * are added, while mesh instances join a batch by key.
 */
using System.Runtime.InteropServices;

namespace Marrowind.Platform.Graphics;

/// <summary>What one camera sees in one frame, as plain data for a renderer.</summary>
public sealed class DrawList
{
    private readonly List<Quad> quads = [];
    private readonly List<MeshBatch> batches = [];
    private readonly Dictionary<(Mesh, Material, bool, int), MeshBatch> batchByKey = [];
    private readonly Plane[] sides = new Plane[4];

    internal DrawList(Camera camera) => Camera = camera;

    public Camera Camera { get; }

    public Matrix4x4 ViewProjection { get; private set; }

    /// <summary>The preset in force, for whatever draws less on a slow machine.</summary>
    public QualityPreset Quality { get; private set; } = null!;

    public ReadOnlySpan<Quad> Quads => CollectionsMarshal.AsSpan(quads);

    /// <summary>
    /// Batches past the key count are leftovers of a fuller frame, kept for reuse: after 5 keys,
    /// then 2, only 2 show.
    /// </summary>
    public ReadOnlySpan<MeshBatch> Batches => CollectionsMarshal.AsSpan(batches)[..batchByKey.Count];

    internal Rect Clip { get; set; }

    /// <summary>Whether any of a sphere is within the sides of the view.</summary>
    public bool IsInView(Vector3 centre, float radius)
    {
        foreach (var side in sides)
        {
            if (Plane.DotCoordinate(side, centre) < -radius)
                return false;
        }

        return true;
    }

    public void Add(Quad quad)
    {
        quad.Clip = Clip;
        quads.Add(quad);
    }

    public void Add(Mesh mesh, Material material, in MeshInstance instance)
    {
        var dissolves = instance.Dissolve > 0 || material.HoleRadius > 0;
        // In an overlay, a quad added between two copies of a mesh parts them into two batches,
        // which keeps tree order.
        var quadsBefore = Camera.IsOverlay ? quads.Count : 0;
        ref var batch = ref CollectionsMarshal.GetValueRefOrAddDefault(batchByKey, (mesh, material, dissolves, quadsBefore), out _);
        if (batch is null)
        {
            // The lookup has already added the key, so a third key makes the count 3 and takes
            // index 2.
            if (batches.Count < batchByKey.Count)
                batches.Add(new MeshBatch());
            batch = batches[batchByKey.Count - 1];
            batch.Reset(mesh, material, dissolves, quadsBefore);
        }

        batch.Add(instance);
    }

    internal void Begin(QualityPreset quality)
    {
        quads.Clear();
        batchByKey.Clear();
        (Quality, Clip, ViewProjection) = (quality, Rect.Unit, Camera.ViewProjection);

        // Inside the view, -w <= x <= w, so w + x >= 0 gives one side; unit normals make the
        // result a distance to compare with a radius.
        var columns = Matrix4x4.Transpose(ViewProjection);
        sides[0] = Plane.Normalize(new Plane(columns.W + columns.X));
        sides[1] = Plane.Normalize(new Plane(columns.W - columns.X));
        sides[2] = Plane.Normalize(new Plane(columns.W + columns.Y));
        sides[3] = Plane.Normalize(new Plane(columns.W - columns.Y));
    }
}
