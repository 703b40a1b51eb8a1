using System.Text.Json.Serialization;

namespace Zelqo.Web.Vaultwire.Serialization;

/// <summary>Asks how an account's keys are derived from its password.</summary>
internal sealed class PreLoginRequest(string userHandle) : RequestBase("us0")
{
    [JsonPropertyName("user")]
    public string UserHandle { get; } = userHandle;
}
