namespace Marrowind.Platform.Graphics;

/// <summary>Shows a mesh at its node.</summary>
public sealed class MeshRenderer(Mesh? mesh, Material material) : Drawable
{
    public Mesh? Mesh { get; set; } = mesh;

    public Material Material { get; set; } = material;

    /// <summary>Multiplies the mesh's colours.</summary>
    public Color Tint { get; set; } = Color.White;

    /// <summary>Light of its own, added on top.</summary>
    public Color Glow { get; set; } = Color.Black;

    /// <summary>From 0, whole, to 1, gone.</summary>
    public float Dissolve { get; set; }

    /// <summary>The weights of the mesh's blend shapes; 1 is the full shape.</summary>
    public Vector3 BlendWeights { get; set; }

    public override void Draw(DrawList list, float opacity)
    {
        if (Mesh is null || Dissolve >= 1)
            return;

        ref readonly var world = ref Node.World;
        var scale = MathF.Sqrt(Math.Max(world.X.LengthSquared(), Math.Max(world.Y.LengthSquared(), world.Z.LengthSquared())));
        if (list.IsInView(world.Translation, Mesh.Radius * scale))
            list.Add(Mesh, Material, new MeshInstance(world, Tint.Faded(opacity), Glow.Rgb, Dissolve, BlendWeights));
    }
}
