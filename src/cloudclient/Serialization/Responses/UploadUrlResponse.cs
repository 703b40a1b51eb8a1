/*
 * Holds the address to upload to, taken from the answer's "p" member and null when the answer has
 * none.
 */
using System.Text.Json.Serialization;

namespace Zelqo.Web.Vaultwire.Serialization;

internal sealed class UploadUrlResponse
{
    [JsonPropertyName("p")]
    public string? Url { get; init; }
}
