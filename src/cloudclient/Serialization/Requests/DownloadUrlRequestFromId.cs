using System.Text.Json.Serialization;

namespace Zelqo.Web.Vaultwire.Serialization;

/// <summary>Asks where the data behind a file link can be fetched.</summary>
internal sealed class DownloadUrlRequestFromId(string id) : RequestBase("g")
{
    [JsonPropertyName("g")]
    public int G { get; } = 1;

    [JsonPropertyName("p")]
    public string Id { get; } = id;
}
