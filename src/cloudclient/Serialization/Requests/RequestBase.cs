using System.Text.Json.Serialization;

namespace Zelqo.Web.Vaultwire.Serialization;

/// <summary>A command to the service.</summary>
internal abstract class RequestBase(string action)
{
    [JsonPropertyName("a")]
    public string Action { get; } = action;

    /// <summary>What the command adds to its URL.</summary>
    [JsonIgnore]
    public Dictionary<string, string> QueryArguments { get; } = [];

    /// <summary>Has the command act on a folder link's nodes rather than on the account's own.</summary>
    protected void GoThroughLink(string shareId) => QueryArguments["n"] = shareId;
}
