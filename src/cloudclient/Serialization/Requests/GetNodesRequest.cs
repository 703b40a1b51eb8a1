using System.Text.Json.Serialization;

namespace Zelqo.Web.Vaultwire.Serialization;

/// <summary>Lists the account, or the folder link with the given handle.</summary>
internal sealed class GetNodesRequest : RequestBase
{
    public GetNodesRequest(string? shareId = null)
        : base("f")
    {
        if (shareId is null)
            return;

        R = 1;
        GoThroughLink(shareId);
    }

    [JsonPropertyName("c")]
    public int C { get; } = 1;

    [JsonPropertyName("r")]
    public int R { get; }
}
