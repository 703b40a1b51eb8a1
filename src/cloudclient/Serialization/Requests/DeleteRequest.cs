/*
 * Sends the "d" command with the id the node has at construction.
 */
using System.Text.Json.Serialization;

namespace Zelqo.Web.Vaultwire.Serialization;

internal sealed class DeleteRequest(INode node) : RequestBase("d")
{
    [JsonPropertyName("n")]
    public string Node { get; } = node.Id;
}
