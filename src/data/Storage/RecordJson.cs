using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Marrowind.Data.Storage;

/// <summary>The JSON of stored records: compact, members in declaration order, enums as numbers, and never a null.</summary>
public static class RecordJson
{
    private const char ByteOrderMark = '\uFEFF';

    private static readonly JsonSerializerOptions Options = new()
    {
        TypeInfoResolver = RecordJsonContext.Default.WithAddedModifier(ReadNullAsAbsent),
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        IncludeFields = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        Converters = { new TextConverter(), new FiniteFloatConverter() },
    };

    public static byte[] ToBytes<T>(T record)
        where T : class => JsonSerializer.SerializeToUtf8Bytes(record, TypeInfo<T>());

    /// <summary>The record in some UTF-8 text, or null when the text is empty or isn't a sound record of this kind.</summary>
    public static T? Parse<T>(byte[] bytes)
        where T : class
    {
        try
        {
            var record = JsonSerializer.Deserialize(Encoding.UTF8.GetString(bytes).TrimStart(ByteOrderMark), TypeInfo<T>());
            return record is ICheckedRecord candidate && !candidate.IsSound() ? null : record;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    /// <summary>As <see cref="Parse"/>, but throws <see cref="InvalidDataException"/> in place of answering null.</summary>
    public static T Require<T>(byte[] bytes)
        where T : class => Parse<T>(bytes) ?? throw new InvalidDataException($"The text is no valid {typeof(T).FullName}");

    private static JsonTypeInfo<T> TypeInfo<T>() => (JsonTypeInfo<T>)Options.GetTypeInfo(typeof(T));

    private static void ReadNullAsAbsent(JsonTypeInfo type)
    {
        foreach (var property in type.Properties)
        {
            if (property.Set is not { } set)
                continue;

            property.Set = (record, value) =>
            {
                if (value is not null)
                    set(record, value);
            };
        }
    }

    private sealed class TextConverter : JsonConverter<string>
    {
        public override bool HandleNull => true;

        public override string Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
            reader.GetString() ?? "";

        public override void Write(Utf8JsonWriter writer, string? value, JsonSerializerOptions options) =>
            writer.WriteStringValue(value ?? "");
    }

    /// <summary>A number like 1e99 would read as infinity, which JSON can't hold: the record could never be saved again.</summary>
    private sealed class FiniteFloatConverter : JsonConverter<float>
    {
        public override float Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
            reader.TryGetSingle(out var value) && float.IsFinite(value) ? value : throw new JsonException();

        public override void Write(Utf8JsonWriter writer, float value, JsonSerializerOptions options) => writer.WriteNumberValue(value);
    }
}
