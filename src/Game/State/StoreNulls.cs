using System.Buffers;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Game.State;

/// <summary>
/// A null for a plain value member (a number, a flag, an enum, a date) leaves the member at its constructor value:
/// the save text is copied without those members before it is read. Every other token is copied as it stands.
/// </summary>
internal static class StoreNulls
{
    public static bool HasNull(string text) => text.Contains("null", StringComparison.Ordinal);

    /// <summary>The text as UTF-8 without the nulls of plain value members. Throws <see cref="JsonException"/> on bad text.</summary>
    public static byte[] Without(string text, JsonSerializerOptions options, Type root)
    {
        var buffer = new ArrayBufferWriter<byte>(text.Length + 16);
        try
        {
            var reader = new Utf8JsonReader(Encoding.UTF8.GetBytes(text));
            using var writer = new Utf8JsonWriter(buffer, new JsonWriterOptions { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping, SkipValidation = true });
            if (reader.Read()) Copy(ref reader, writer, options, options.GetTypeInfo(root));
            while (reader.Read()) { }
        }
        catch (InvalidOperationException e)
        {
            // A string the reader cannot decode (a lone surrogate) is bad text like any other.
            throw new JsonException(e.Message, e);
        }
        return buffer.WrittenSpan.ToArray();
    }

    private static void Copy(ref Utf8JsonReader reader, Utf8JsonWriter writer, JsonSerializerOptions options, JsonTypeInfo? info)
    {
        if (reader.TokenType == JsonTokenType.StartObject && info?.Kind is JsonTypeInfoKind.Object or JsonTypeInfoKind.Dictionary)
        {
            writer.WriteStartObject();
            while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
            {
                var name = reader.GetString()!;
                reader.Read();
                JsonTypeInfo? inner;
                if (info.Kind == JsonTypeInfoKind.Dictionary) inner = ItemInfo(options, info.ElementType);
                else
                {
                    var property = Find(info, name);
                    if (reader.TokenType == JsonTokenType.Null && property is not null && IsPlainValue(property)) continue;
                    inner = property is null || property.CustomConverter is not null ? null : ItemInfo(options, property.PropertyType);
                }
                writer.WritePropertyName(name);
                Copy(ref reader, writer, options, inner);
            }
            writer.WriteEndObject();
            return;
        }
        if (reader.TokenType == JsonTokenType.StartArray && info?.Kind == JsonTypeInfoKind.Enumerable)
        {
            var item = ItemInfo(options, info.ElementType);
            writer.WriteStartArray();
            while (reader.Read() && reader.TokenType != JsonTokenType.EndArray) Copy(ref reader, writer, options, item);
            writer.WriteEndArray();
            return;
        }
        JsonElement.ParseValue(ref reader).WriteTo(writer);
    }

    private static bool IsPlainValue(JsonPropertyInfo property) =>
        property.Set is not null && property.CustomConverter is null
        && property.PropertyType.IsValueType && Nullable.GetUnderlyingType(property.PropertyType) is null;

    private static JsonPropertyInfo? Find(JsonTypeInfo info, string name)
    {
        foreach (var property in info.Properties)
            if (property.Name == name) return property;
        return null;
    }

    private static JsonTypeInfo? ItemInfo(JsonSerializerOptions options, Type? type)
    {
        if (type is null || type == typeof(object)) return null;
        return options.GetTypeInfo(Nullable.GetUnderlyingType(type) ?? type);
    }
}
