/*
 * Sends the "uq" command with fixed values: "strg" is 1, while "xfer" and "pro" keep the int
 * default of 0.
 */
using System.Text.Json.Serialization;

namespace Zelqo.Web.Vaultwire.Serialization;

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
