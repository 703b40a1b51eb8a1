/*
 * Sends the "a" command; the attribute string goes out as given, so it must already be in its wire
 * form.
 */
using System.Text.Json.Serialization;

namespace Zelqo.Web.Vaultwire.Serialization;

internal sealed class RenameRequest(INode node, string attributes) : RequestBase("a")
{
    [JsonPropertyName("n")]
    public string Id { get; } = node.Id;

    [JsonPropertyName("attr")]
    public string SerializedAttributes { get; } = attributes;
}
