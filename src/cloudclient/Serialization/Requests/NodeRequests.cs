/*
 * Gathers the commands that list, delete, move, rename and link nodes. Each copies what it needs
 * from its arguments at construction and keeps no reference to the node, so it can be serialized
 * later on its own.
 */
using System.Text.Json.Serialization;

namespace Zelqo.Web.Vaultwire.Serialization;

/// <summary>Lists the account, or the folder link with the given handle.</summary>
internal sealed class GetNodesRequest : RequestBase
{
    public GetNodesRequest(string? shareId = null)
        : base("f")
    {
        // Without a handle, R stays 0 and no query argument is added, so the command addresses the
        // account itself.
        if (shareId is null)
            return;

        R = 1;
        // The handle travels in the URL's query and not in the JSON body, because QueryArguments
        // is left out of serialization.
        GoThroughLink(shareId);
    }

    [JsonPropertyName("c")]
    public int C { get; } = 1;

    [JsonPropertyName("r")]
    public int R { get; }
}

internal sealed class DeleteRequest(INode node) : RequestBase("d")
{
    [JsonPropertyName("n")]
    public string Node { get; } = node.Id;
}

internal sealed class MoveRequest(INode node, INode destinationParentNode) : RequestBase("m")
{
    [JsonPropertyName("n")]
    public string Id { get; } = node.Id;

    [JsonPropertyName("t")]
    public string DestinationParentId { get; } = destinationParentNode.Id;
}

internal sealed class RenameRequest(INode node, string attributes) : RequestBase("a")
{
    [JsonPropertyName("n")]
    public string Id { get; } = node.Id;

    [JsonPropertyName("attr")]
    public string SerializedAttributes { get; } = attributes;
}

/// <summary>Asks for a node's public handle.</summary>
internal sealed class GetDownloadLinkRequest(INode node) : RequestBase("l")
{
    [JsonPropertyName("n")]
    public string Id { get; } = node.Id;
}
