using Marrowind.Platform.Timing;

namespace Marrowind.Platform.Scenes;

/// <summary>Nodes that are loaded and unloaded together.</summary>
public sealed class Scene
{
    private readonly List<Node> roots = [];

    internal Scene(string name, Stage stage) => (Name, Stage) = (name, stage);

    public string Name { get; }

    /// <summary>Ends when the scene unloads.</summary>
    public Lifetime Life { get; } = new();

    public IReadOnlyList<Node> Roots => roots;

    internal Stage Stage { get; }

    /// <summary>Adds a root node.</summary>
    /// <param name="name">What tests and the debugger call it.</param>
    /// <param name="layer">The cameras of this layer draw it, whichever scene they are in.</param>
    /// <param name="order">Within the layer, a higher order is drawn later.</param>
    /// <param name="active">Whether it starts switched on.</param>
    public Node Add(string name, string layer = "", int order = 0, bool active = true)
    {
        var node = new Node(name, this, null, active) { Layer = layer, Order = order };
        roots.Add(node);
        return node;
    }

    internal void RemoveRoot(Node node) => roots.Remove(node);

    internal void Destroy()
    {
        while (roots.Count > 0)
            roots[^1].Destroy();
        Life.End();
    }
}
