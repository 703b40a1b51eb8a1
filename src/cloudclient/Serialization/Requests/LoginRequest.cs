using System.Text.Json.Serialization;

namespace Zelqo.Web.Vaultwire.Serialization;

/// <summary>Opens a session, by e-mail address and hash, or by an anonymous account's handle alone.</summary>
internal sealed class LoginRequest(string userHandle, string? passwordHash) : RequestBase("us")
{
    [JsonPropertyName("user")]
    public string UserHandle { get; } = userHandle;

    [JsonPropertyName("uh")]
    public string? PasswordHash { get; } = passwordHash;
}
