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
    public List<Node> DecryptNodes(byte[] masterKey)
    {
        var converter = new NodeConverter(masterKey, SharedKeys ?? []);
        return [.. WireJson.Required(NodesSerialized, "nodes").Select(converter.Read).OfType<Node>()];
    }
}
