namespace Zelqo.Web.Vaultwire;

/// <summary>A node seen through a folder link, whose top folder reads as a root.</summary>
internal sealed class PublicNode(Node node, string shareId) : INode, INodeCrypto
{
    /// <summary>The link's public handle, which commands about this node must name.</summary>
    public string ShareId { get; } = shareId;

    public NodeType Type => node is { IsShareRoot: true, Type: NodeType.Directory } ? NodeType.Root : node.Type;

    public string? ParentId => node.IsShareRoot ? null : node.ParentId;

    public string Id => node.Id;

    public string? Name => node.Name;

    public long Size => node.Size;

    public DateTime? ModificationDate => node.ModificationDate;

    public DateTime CreationDate => node.CreationDate;

    public string? Owner => node.Owner;

    public byte[]? Key => node.Key;

    public byte[]? SharedKey => node.SharedKey;

    public byte[]? Iv => node.Iv;

    public byte[]? MetaMac => node.MetaMac;

    public byte[]? FullKey => node.FullKey;

    public bool Equals(INodeInfo? other) => other is PublicNode view && Id == view.Id && ShareId == view.ShareId;
}
