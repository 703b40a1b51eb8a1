using System.Text.Json.Serialization;

namespace Zelqo.Web.Vaultwire.Serialization;

/// <summary>Asks for a node's public handle.</summary>
internal sealed class GetDownloadLinkRequest(INode node) : RequestBase("l")
{
    [JsonPropertyName("n")]
    public string Id { get; } = node.Id;
}
