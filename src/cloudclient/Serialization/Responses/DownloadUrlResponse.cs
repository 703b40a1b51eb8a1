/*
 * Receives where a file's data can be fetched, with its size and its attribute block as sent.
 */
using System.Text.Json.Serialization;

namespace Zelqo.Web.Vaultwire.Serialization;

internal sealed class DownloadUrlResponse
{
    [JsonPropertyName("g")]
    public string? Url { get; init; }

    [JsonPropertyName("s")]
    public long Size { get; init; }

    [JsonPropertyName("at")]
    public string? SerializedAttributes { get; init; }
}
