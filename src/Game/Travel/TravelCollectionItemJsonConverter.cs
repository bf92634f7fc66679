/*
 * Converts a season's collection item from and to JSON; the attribute on TravelCollectionItem
 * selects it wherever such an item is serialized. Read walks the object property by property and
 * passes values to ReadInt and ReadText, which check the token under the reader without moving it.
 * Write takes the icon name from the sprite, whereas Read fills the icon text, so the two are not
 * mirror images.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Game.Travel;

/// <summary>
/// Reads an item from {"lv", "id", "icon"}; other plain properties are skipped, null reads as absent (0 for
/// "lv"). Writes "lv", "id" only when set, and "icon" as the name of the icon sprite.
/// </summary>
public sealed class TravelCollectionItemJsonConverter : JsonConverter<TravelCollectionItem>
{
    public override TravelCollectionItem? Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType == JsonTokenType.Null) return null;
        if (reader.TokenType != JsonTokenType.StartObject) throw new JsonException("a collection item is an object");
        var item = new TravelCollectionItem();
        // Every case below leaves the reader on the last token of its value, so each turn starts
        // on a property name or on the item's own closing brace, where the serializer expects a
        // converter to stop.
        while (reader.Read())
        {
            if (reader.TokenType == JsonTokenType.EndObject) return item;
            if (reader.TokenType != JsonTokenType.PropertyName) throw new JsonException("a collection item's property has no name");
            var name = reader.GetString();
            reader.Read();
            switch (name)
            {
                case "lv":
                    item.levelId = reader.TokenType == JsonTokenType.Null ? 0 : ReadInt(ref reader);
                    break;
                case "id":
                    item.itemId = ReadText(ref reader);
                    break;
                case "icon":
                    item.icon = ReadText(ref reader);
                    break;
                default:
                    // Steps over a nested object or array as a whole. Without it, {"x":{"lv":5}}
                    // would set the level to 5 and end the item at the inner brace.
                    reader.Skip();
                    break;
            }
        }
        throw new JsonException("a collection item ends early");
    }

    public override void Write(Utf8JsonWriter writer, TravelCollectionItem value, JsonSerializerOptions options)
    {
        writer.WriteStartObject();
        writer.WriteNumber("lv", value.levelId);
        if (!string.IsNullOrEmpty(value.itemId)) writer.WriteString("id", value.itemId);
        writer.WriteString("icon", value.iconSprite?.Name);
        writer.WriteEndObject();
    }

    private static int ReadInt(ref Utf8JsonReader reader)
    {
        // A fraction or a number outside the int range fails here and ends in the exception, while
        // a quoted "12" parses to 12 below.
        if (reader.TokenType == JsonTokenType.Number && reader.TryGetInt32(out var n)) return n;
        if (reader.TokenType == JsonTokenType.String && int.TryParse(reader.GetString(), System.Globalization.NumberStyles.Integer,
                System.Globalization.CultureInfo.InvariantCulture, out n)) return n;
        throw new JsonException("\"lv\" of a collection item is not an integer");
    }

    private static string ReadText(ref Utf8JsonReader reader) => reader.TokenType switch
    {
        JsonTokenType.Null => string.Empty,
        JsonTokenType.String => reader.GetString() ?? string.Empty,
        _ => throw new JsonException("a collection item's text property holds no text"),
    };
}
