using System.Text.Json.Serialization;

namespace Zelqo.Web.Vaultwire.Serialization;

/// <summary>Asks how an account's keys are derived from its password.</summary>
internal sealed class PreLoginRequest(string userHandle) : RequestBase("us0")
{
    [JsonPropertyName("user")]
    public string UserHandle { get; } = userHandle;
}

/// <summary>Opens a session, by e-mail address and hash, or by an anonymous account's handle alone.</summary>
internal sealed class LoginRequest(string userHandle, string? passwordHash) : RequestBase("us")
{
    [JsonPropertyName("user")]
    public string UserHandle { get; } = userHandle;

    [JsonPropertyName("uh")]
    public string? PasswordHash { get; } = passwordHash;
}

/// <summary>Makes an anonymous account; the answer is its handle.</summary>
internal sealed class AnonymousLoginRequest(string masterKey, string temporarySession) : RequestBase("up")
{
    [JsonPropertyName("k")]
    public string MasterKey { get; } = masterKey;

    [JsonPropertyName("ts")]
    public string TemporarySession { get; } = temporarySession;
}

internal sealed class LogoutRequest() : RequestBase("sml");

/// <summary>Asks for the storage figures only.</summary>
internal sealed class AccountInformationRequest() : RequestBase("uq")
{
    [JsonPropertyName("strg")]
    public int Storage { get; } = 1;

    [JsonPropertyName("xfer")]
    public int Transfer { get; }

    [JsonPropertyName("pro")]
    public int AccountType { get; }
}

internal sealed class SessionHistoryRequest() : RequestBase("usl")
{
    [JsonPropertyName("x")]
    public int LoadSessionIds { get; } = 1;
}
