using Marrowind.Art.Sculpting;
using Marrowind.Art.Tilesets;
using Marrowind.Platform.Graphics;

namespace Marrowind.Art.Models;

/// <summary>A shape that can be built in any palette: centred on the origin, one unit a cell, its front towards negative z.</summary>
public sealed class Model
{
    private readonly Action<Sculptor, Palette> sculpt;

    internal Model(string name, Action<Sculptor, Palette> sculpt) => (Name, this.sculpt) = (name, sculpt);

    internal Model(string name, Action<Sculptor> sculpt)
        : this(name, (mesh, _) => sculpt(mesh))
    {
    }

    public string Name { get; }

    public Finish Finish { get; internal init; }

    /// <summary>The light that it sheds around itself, with the strength as alpha.</summary>
    public Color Halo { get; internal init; }

    /// <summary>The same shape in other poses, one for each blend shape.</summary>
    internal IReadOnlyList<Action<Sculptor>> Poses { get; init; } = [];

    public override string ToString() => Name;

    internal Mesh Build(Palette palette)
    {
        var rest = Build(mesh => sculpt(mesh, palette));
        return new Mesh(Name, rest.Vertices, rest.Indices) { BlendShapes = [.. Poses.Select(pose => Offsets(rest, Build(pose)))] };
    }

    /// <summary>Adds this shape to another.</summary>
    internal void AddTo(Sculptor mesh, Palette palette) => sculpt(mesh, palette);

    private static Vector3[] Offsets(Mesh from, Mesh to) => [.. from.Vertices.Zip(to.Vertices, (a, b) => b.Position - a.Position)];

    private Mesh Build(Action<Sculptor> shape)
    {
        var sculptor = new Sculptor();
        shape(sculptor);
        return sculptor.ToMesh(Name);
    }
}
