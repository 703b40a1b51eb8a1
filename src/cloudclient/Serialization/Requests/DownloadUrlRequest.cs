using System.Text.Json.Serialization;

namespace Zelqo.Web.Vaultwire.Serialization;

/// <summary>Asks where the data of a listed file can be fetched.</summary>
internal sealed class DownloadUrlRequest : RequestBase
{
    public DownloadUrlRequest(INode node)
        : base("g")
    {
        Id = node.Id;
        if (node is PublicNode publicNode)
            GoThroughLink(publicNode.ShareId);
    }

    [JsonPropertyName("g")]
    public int G { get; } = 1;

    [JsonPropertyName("n")]
    public string Id { get; }
}
