using System.Text.Json.Serialization;

namespace Zelqo.Web.Vaultwire.Serialization;

/// <summary>Makes an anonymous account; the answer is its handle.</summary>
internal sealed class AnonymousLoginRequest(string masterKey, string temporarySession) : RequestBase("up")
{
    [JsonPropertyName("k")]
    public string MasterKey { get; } = masterKey;

    [JsonPropertyName("ts")]
    public string TemporarySession { get; } = temporarySession;
}
