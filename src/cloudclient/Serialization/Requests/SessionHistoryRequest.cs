/*
 * Sends the "usl" command with "x" fixed at 1.
 */
using System.Text.Json.Serialization;

namespace Zelqo.Web.Vaultwire.Serialization;

internal sealed class SessionHistoryRequest() : RequestBase("usl")
{
    [JsonPropertyName("x")]
    public int LoadSessionIds { get; } = 1;
}
