using System.Text.Json.Serialization;

namespace Zelqo.Web.Vaultwire.Serialization;

/// <summary>Asks where the data of a listed file can be fetched.</summary>
internal sealed class DownloadUrlRequest : RequestBase
{
    public DownloadUrlRequest(INode node)
        : base("g")
    {
        Id = node.Id;
        if (node is PublicNode publicNode)
            GoThroughLink(publicNode.ShareId);
    }

    [JsonPropertyName("g")]
    public int G { get; } = 1;

    [JsonPropertyName("n")]
    public string Id { get; }
}

/// <summary>Asks where the data behind a file link can be fetched.</summary>
internal sealed class DownloadUrlRequestFromId(string id) : RequestBase("g")
{
    [JsonPropertyName("g")]
    public int G { get; } = 1;

    [JsonPropertyName("p")]
    public string Id { get; } = id;
}

/// <summary>Asks where the pieces of a file can be sent.</summary>
internal sealed class UploadUrlRequest(long fileSize) : RequestBase("u")
{
    [JsonPropertyName("s")]
    public long Size { get; } = fileSize;
}
