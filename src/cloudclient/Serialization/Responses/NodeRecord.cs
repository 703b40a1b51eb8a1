using System.Text.Json.Serialization;

namespace Zelqo.Web.Vaultwire.Serialization;

/// <summary>A node as the service sends it; <see cref="NodeConverter"/> makes a node of it.</summary>
internal sealed class NodeRecord
{
    /// <summary>Absent when the service sends none: one odd record must not cost the whole listing.</summary>
    [JsonPropertyName("h")]
    public string? Id { get; init; }

    [JsonPropertyName("t")]
    public NodeType Type { get; init; }

    [JsonPropertyName("s")]
    public long Size { get; init; }

    [JsonPropertyName("p")]
    public string? ParentId { get; init; }

    [JsonPropertyName("u")]
    public string? Owner { get; init; }

    /// <summary>A share key that the node brings for itself, encrypted with the master key.</summary>
    [JsonPropertyName("sk")]
    public string? SharingKey { get; init; }

    /// <summary>Absent when the service sends none that a date can hold.</summary>
    [JsonPropertyName("ts")]
    [JsonConverter(typeof(UnixSecondsConverter))]
    public long? SerializedCreationDate { get; init; }

    [JsonPropertyName("a")]
    public string? SerializedAttributes { get; init; }

    /// <summary>Entries of the form "handle:key", joined by slashes. The handle names the user or share whose key wraps this one.</summary>
    [JsonPropertyName("k")]
    public string? SerializedKey { get; init; }
}
