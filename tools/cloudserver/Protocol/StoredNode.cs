namespace Marrowind.CloudServer.Protocol;

/// <summary>A node as the service holds it: everything about it but its place in the tree is encrypted.</summary>
internal sealed class StoredNode(User owner, NodeKind kind)
{
    public string Handle { get; } = Store.NewHandle(Store.NodeHandleSize);

    public User Owner { get; } = owner;

    public NodeKind Kind { get; } = kind;

    public long CreationTime { get; set; } = Store.Now;

    public StoredNode? Parent { get; private set; }

    public List<StoredNode> Children { get; } = [];

    public string Attributes { get; set; } = "";

    /// <summary>The node's key under the master key.</summary>
    public string WrappedKey { get; init; } = "";

    public byte[] Data { get; init; } = [];

    /// <summary>A shared folder's share key under the master key.</summary>
    public string? WrappedShareKey { get; set; }

    /// <summary>
    /// The node's key under share keys, by <see cref="WrappedShareKey"/> rather than by folder: a client gives a folder that
    /// lies within a share the same key as that share.
    /// </summary>
    public Dictionary<string, string> KeysUnderShares { get; } = [];

    /// <summary>The handle in the node's link, once it has one.</summary>
    public string? PublicHandle { get; set; }

    public void MoveTo(StoredNode? parent)
    {
        Parent?.Children.Remove(this);
        Parent = parent;
        parent?.Children.Add(this);
    }

    public IEnumerable<StoredNode> SelfAndDescendants() => Children.SelectMany(child => child.SelfAndDescendants()).Prepend(this);

    public IEnumerable<StoredNode> SelfAndAncestors()
    {
        for (var node = this; node is not null; node = node.Parent)
            yield return node;
    }

    public IEnumerable<StoredNode> SharesAtOrAbove() => SelfAndAncestors().Where(node => node.WrappedShareKey is not null);
}
