namespace Zelqo.Web.Vaultwire;

/// <summary>
/// One listing of the whole account: the nodes that <see cref="IVaultwire.GetNodes()"/> gives, and where the records stood that it
/// leaves out. Whoever decides that a folder is empty must count those too: they are the player's data all the same.
/// </summary>
public sealed class AccountListing(IReadOnlyList<INode> nodes, IReadOnlyList<UnlistedNode> unlisted)
{
    /// <summary>The usable nodes, in the order sent, each handle once.</summary>
    public IReadOnlyList<INode> Nodes { get; } = nodes;

    /// <summary>The records that the listing held but <see cref="Nodes"/> doesn't: no usable key, or a handle already listed.</summary>
    public IReadOnlyList<UnlistedNode> Unlisted { get; } = unlisted;
}

/// <summary>What is known of a record that a listing sent but that could not be made a node of.</summary>
/// <param name="Id">Its handle; empty when it came without one.</param>
/// <param name="ParentId">The handle of the folder that it stands in; absent when it came without one.</param>
/// <param name="Type">The kind that it claims to be.</param>
public sealed record UnlistedNode(string Id, string? ParentId, NodeType Type);
