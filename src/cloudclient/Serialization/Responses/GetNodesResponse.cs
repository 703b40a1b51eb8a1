using System.Text.Json.Serialization;

namespace Zelqo.Web.Vaultwire.Serialization;

/// <summary>A listing, or the one node that a command has made, still encrypted.</summary>
internal sealed class GetNodesResponse
{
    [JsonPropertyName("f")]
    public NodeRecord?[]? NodesSerialized { get; init; }

    [JsonPropertyName("ok")]
    public SharedKey?[]? SharedKeys { get; init; }

    /// <summary>The nodes in the order sent, less those without a usable key.</summary>
    /// <param name="masterKey">The account's master key, or the key of the link that was listed.</param>
    public List<Node> DecryptNodes(byte[] masterKey) => DecryptNodes(masterKey, unusable: null);

    /// <inheritdoc cref="DecryptNodes(byte[])"/>
    /// <param name="unusable">Where to note each record that has no usable key.</param>
    public List<Node> DecryptNodes(byte[] masterKey, List<UnlistedNode>? unusable)
    {
        var converter = new NodeConverter(masterKey, SharedKeys ?? []);
        List<Node> nodes = [];
        foreach (var record in WireJson.Required(NodesSerialized, "nodes"))
        {
            if (converter.Read(record) is { } node)
                nodes.Add(node);
            else if (record is not null)
                unusable?.Add(new UnlistedNode(record.Id ?? "", string.IsNullOrEmpty(record.ParentId) ? null : record.ParentId, record.Type));
        }

        return nodes;
    }
}
