using System.Security.Cryptography;
using Zelqo.Web.Vaultwire.Serialization;

namespace Zelqo.Web.Vaultwire;

/// <summary>The part of a node that a file link reveals.</summary>
internal class NodeInfo(string id, NodeType type, long size) : INodeInfo
{
    public NodeInfo(string id, DownloadUrlResponse response, byte[] key)
        : this(id, NodeType.File, response.Size)
    {
        DecryptAttributes(response.SerializedAttributes, key);
    }

    public string Id { get; } = id;

    public NodeType Type { get; } = type;

    public long Size { get; } = size;

    public Attributes? Attributes { get; private set; }

    public string? Name => Attributes?.Name;

    public DateTime? ModificationDate => Attributes?.ModificationDate;

    public bool Equals(INodeInfo? other) => other is not null && Id == other.Id;

    public override bool Equals(object? obj) => Equals(obj as INodeInfo);

    public override int GetHashCode() => Id.GetHashCode(StringComparison.Ordinal);

    protected void DecryptAttributes(string? serializedAttributes, byte[] key)
    {
        try
        {
            Attributes = Crypto.DecryptAttributes((serializedAttributes ?? "").FromBase64(), key);
        }
        catch (Exception error) when (error is FormatException or CryptographicException)
        {
            // One damaged name must not cost the caller the whole listing.
            Attributes = Attributes.Unreadable(error);
        }
    }
}
