using System.Text.Json.Serialization;

namespace Zelqo.Web.Vaultwire.Serialization;

/// <summary>Node keys on their way to being stored under a folder's share key.</summary>
[JsonConverter(typeof(ShareDataConverter))]
internal sealed class ShareData(string nodeId)
{
    private readonly List<ShareDataItem> items = [];

    /// <summary>The shared folder.</summary>
    public string NodeId { get; } = nodeId;

    public IReadOnlyList<ShareDataItem> Items => items;

    public void AddItem(string nodeId, byte[] data, byte[] key) => items.Add(new ShareDataItem(nodeId, data, key));

    /// <summary>A node, its plain key, and the share key that is to wrap it.</summary>
    internal sealed record ShareDataItem(string NodeId, byte[] Data, byte[] Key);
}
