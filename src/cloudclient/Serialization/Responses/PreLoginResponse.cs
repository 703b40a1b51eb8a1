/*
 * Receives the version of an account's key derivation and the salt, null when none is sent.
 */
using System.Text.Json.Serialization;

namespace Zelqo.Web.Vaultwire.Serialization;

internal sealed class PreLoginResponse
{
    /// <summary>Only version 2 accounts have one.</summary>
    [JsonPropertyName("s")]
    public string? Salt { get; init; }

    [JsonPropertyName("v")]
    public int Version { get; init; }
}
