using System.Text.Json.Serialization;

namespace Zelqo.Web.Vaultwire.Serialization;

internal sealed class LoginResponse
{
    /// <summary>Encrypted with the account's RSA key.</summary>
    [JsonPropertyName("csid")]
    public string? SessionId { get; init; }

    /// <summary>An anonymous session's id, in the clear.</summary>
    [JsonPropertyName("tsid")]
    public string? TemporarySessionId { get; init; }

    /// <summary>Encrypted with the master key.</summary>
    [JsonPropertyName("privk")]
    public string? PrivateKey { get; init; }

    /// <summary>Encrypted with the password key.</summary>
    [JsonPropertyName("k")]
    public string? MasterKey { get; init; }
}
