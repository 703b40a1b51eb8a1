using System.Text.Json.Serialization;

namespace Zelqo.Web.Vaultwire.Serialization;

/// <summary>The plain form of a node's encrypted attribute block: its name and, for a file, its fingerprint.</summary>
internal sealed class Attributes : IJsonOnDeserialized
{
    public Attributes()
    {
    }

    public Attributes(string name) => Name = name;

    /// <summary>A new name for a node, which keeps its fingerprint.</summary>
    public Attributes(string name, Attributes? previous)
        : this(name) => SerializedFingerprint = previous?.SerializedFingerprint;

    /// <summary>An uploaded file's attributes. Only a file with a date gets a fingerprint.</summary>
    public Attributes(string name, Stream stream, DateTime? modificationDate = null)
        : this(name)
    {
        if (modificationDate is { } date)
            SerializedFingerprint = Fingerprint.Create(stream, date);
    }

    [JsonPropertyName("n")]
    public string? Name { get; set; }

    [JsonPropertyName("c")]
    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public string? SerializedFingerprint { get; set; }

    [JsonIgnore]
    public DateTime? ModificationDate { get; private set; }

    /// <summary>Stands in for a block that could not be read, so that its node can still be listed and deleted.</summary>
    public static Attributes Unreadable(Exception error) => new($"Attribute deserialization failed: {error.Message}");

    void IJsonOnDeserialized.OnDeserialized()
    {
        if (SerializedFingerprint is not null)
            ModificationDate = Fingerprint.ReadDate(SerializedFingerprint);
    }
}
