using Marrowind.Platform.Graphics;

namespace Marrowind.Platform.Scenes;

/// <summary>An object in a scene: a transform, children and components. Children are drawn after their parent, in order.</summary>
public sealed partial class Node
{
    private readonly List<Node> children = [];
    private readonly List<Component> components = [];

    internal Node(string name, Scene scene, Node? parent, bool active)
    {
        (Name, Scene, Parent) = (name, scene, parent);
        IsActiveInScene = active && (parent?.IsActiveInScene ?? true);
        Active = active;
    }

    public string Name { get; }

    public Scene Scene { get; }

    public Node? Parent { get; }

    public IReadOnlyList<Node> Children => children;

    /// <summary>The node's own switch.</summary>
    public bool Active
    {
        get;
        set
        {
            field = value;
            RefreshActive();
        }
    }

    /// <summary>Whether this node and all above it are switched on.</summary>
    public bool IsActiveInScene { get; private set; }

    public bool IsDestroyed { get; private set; }

    /// <summary>Multiplies the alpha of all that this node and its children draw.</summary>
    public float Opacity { get; set; } = 1;

    /// <summary>When above 0, the node and its children are not drawn while a sphere of this size around it is out of view.</summary>
    public float CullRadius { get; set; }

    /// <summary>The node at the top of this one's tree, which carries its layer and order.</summary>
    public Node Root => Parent?.Root ?? this;

    /// <summary>On a root: the cameras of this layer draw the tree.</summary>
    public string Layer { get; internal init; } = "";

    /// <summary>On a root: trees of a higher order are drawn later.</summary>
    public int Order { get; internal init; }

    internal Stage Stage => Scene.Stage;

    internal List<Drawable>? Drawables { get; private set; }

    public Node AddChild(string name, Vector3 position = default, bool active = true)
    {
        var child = new Node(name, Scene, this, active) { Position = position };
        children.Add(child);
        return child;
    }

    public Node AddChild(string name, float x, float y) => AddChild(name, new Vector3(x, y, 0));

    public T Add<T>(T component)
        where T : Component
    {
        components.Add(component);
        if (component is Drawable drawable)
            (Drawables ??= []).Add(drawable);
        component.Attach(this);
        return component;
    }

    /// <summary>The first component of that kind on this node.</summary>
    public T? Get<T>()
        where T : class
    {
        foreach (var component in components)
        {
            if (component is T match)
                return match;
        }

        return null;
    }

    /// <summary>Every component of that kind on this node and below it, active or not, in drawing order.</summary>
    public IEnumerable<T> FindAll<T>() => components.OfType<T>().Concat(children.SelectMany(child => child.FindAll<T>()));

    /// <summary>Ends the node and all below it, at once.</summary>
    public void Destroy()
    {
        if (IsDestroyed)
            return;

        IsDestroyed = true;
        RefreshActive();
        foreach (var child in children.ToArray())
            child.Destroy();
        foreach (var component in components)
            component.Destroy();
        if (Parent is not { IsDestroyed: true })
            Detach();
    }

    public override string ToString() => Parent is null ? Name : $"{Parent}/{Name}";

    private void Detach()
    {
        if (Parent is null)
            Scene.RemoveRoot(this);
        else
            Parent.children.Remove(this);
    }

    private void RefreshActive()
    {
        var active = Active && !IsDestroyed && (Parent?.IsActiveInScene ?? true);
        if (active == IsActiveInScene)
            return;

        // By index: a component may add others, or children, as it wakes.
        IsActiveInScene = active;
        for (var i = 0; i < components.Count; i++)
            components[i].RefreshActive();
        for (var i = 0; i < children.Count; i++)
            children[i].RefreshActive();
    }
}
