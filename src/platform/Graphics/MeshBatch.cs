using System.Runtime.InteropServices;

namespace Marrowind.Platform.Graphics;

/// <summary>The copies of one mesh in one material: one draw call.</summary>
public sealed class MeshBatch
{
    private readonly List<MeshInstance> instances = [];

    public Mesh Mesh { get; private set; } = null!;

    public Material Material { get; private set; } = null!;

    /// <summary>Dissolving needs a slower shader, so such copies get a batch of their own.</summary>
    public bool Dissolves { get; private set; }

    /// <summary>How many of the list's quads lie under this batch. Always 0 for a camera that sorts by depth.</summary>
    public int QuadsBefore { get; private set; }

    public ReadOnlySpan<MeshInstance> Instances => CollectionsMarshal.AsSpan(instances);

    internal void Reset(Mesh mesh, Material material, bool dissolves, int quadsBefore)
    {
        (Mesh, Material, Dissolves, QuadsBefore) = (mesh, material, dissolves, quadsBefore);
        instances.Clear();
    }

    internal void Add(in MeshInstance instance) => instances.Add(instance);
}
