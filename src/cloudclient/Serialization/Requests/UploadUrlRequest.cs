using System.Text.Json.Serialization;

namespace Zelqo.Web.Vaultwire.Serialization;

/// <summary>Asks where the pieces of a file can be sent.</summary>
internal sealed class UploadUrlRequest(long fileSize) : RequestBase("u")
{
    [JsonPropertyName("s")]
    public long Size { get; } = fileSize;
}
