/*
 * Sends the "m" command with two ids: "n" is the node that moves, "t" its new parent.
 */
using System.Text.Json.Serialization;

namespace Zelqo.Web.Vaultwire.Serialization;

internal sealed class MoveRequest(INode node, INode destinationParentNode) : RequestBase("m")
{
    [JsonPropertyName("n")]
    public string Id { get; } = node.Id;

    [JsonPropertyName("t")]
    public string DestinationParentId { get; } = destinationParentNode.Id;
}
