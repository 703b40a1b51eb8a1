/*
 * Wraps each plain node key only while writing, so the key arrays held by ShareData must stay
 * unchanged until the request is serialized.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Zelqo.Web.Vaultwire.Serialization;

/// <summary>Writes three lists: the shares, the nodes, and flat triples of share index, node index and wrapped key.</summary>
internal sealed class ShareDataConverter : JsonConverter<ShareData>
{
    /// <summary>
    /// The first list holds a single share, so each triple refers to position 0.
    /// </summary>
    private const int OnlyShare = 0;

    public override ShareData Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
        throw new NotSupportedException("Share data is only ever sent");

    public override void Write(Utf8JsonWriter writer, ShareData value, JsonSerializerOptions options)
    {
        writer.WriteStartArray();
        WriteHandles(writer, [value.NodeId]);
        WriteHandles(writer, value.Items.Select(item => item.NodeId));

        writer.WriteStartArray();
        foreach (var (index, item) in value.Items.Index())
        {
            writer.WriteNumberValue(OnlyShare);
            // The index points into the list of nodes written above, so both loops must follow the
            // order of Items. Nodes A and B give [[share],[A,B],[0,0,keyA,0,1,keyB]].
            writer.WriteNumberValue(index);
            writer.WriteStringValue(Crypto.EncryptKey(item.Data, item.Key).ToBase64());
        }

        writer.WriteEndArray();
        writer.WriteEndArray();
    }

    private static void WriteHandles(Utf8JsonWriter writer, IEnumerable<string> handles)
    {
        writer.WriteStartArray();
        foreach (var handle in handles)
            writer.WriteStringValue(handle);
        writer.WriteEndArray();
    }
}
