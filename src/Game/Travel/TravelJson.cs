using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization.Metadata;
using Engine.Assets;

namespace Game.Travel;

/// <summary>
/// Reads the season list and season configurations: a key holding null keeps the field's default, keys without a
/// field are ignored, the collection-item converter reads items.
/// </summary>
internal static class TravelJson
{
    public static readonly JsonSerializerOptions Settings = CreateSettings(JsonMetadata.Resolve(GameJson.Default));

    internal static JsonSerializerOptions CreateSettings(IJsonTypeInfoResolver metadata)
    {
        var options = new JsonSerializerOptions { IncludeFields = true, TypeInfoResolver = metadata };
        options.Converters.Add(new TravelCollectionItemJsonConverter());
        options.MakeReadOnly();
        return options;
    }

    /// <summary>The value read from <paramref name="text"/>; false for text that is not a JSON object of that form.</summary>
    public static bool TryRead<T>(string text, out T? value) where T : class => TryRead(text, Settings, out value);

    /// <summary>The same read with other options (the tests read with the generated metadata alone).</summary>
    internal static bool TryRead<T>(string text, JsonSerializerOptions settings, out T? value) where T : class
    {
        value = null;
        try
        {
            if (JsonNode.Parse(text) is not JsonObject root) return false;
            DropNulls(root);
            value = root.Deserialize<T>(settings);
            return value is not null;
        }
        catch (JsonException)
        {
            return false;
        }
        catch (InvalidOperationException)
        {
            return false;
        }
    }

    // Null members and list entries are taken out before reading, so a null list or text leaves the default.
    private static void DropNulls(JsonNode? node)
    {
        switch (node)
        {
            case JsonObject obj:
                List<string>? nulls = null;
                foreach (var (key, child) in obj)
                {
                    if (child is null) (nulls ??= new()).Add(key);
                    else DropNulls(child);
                }
                if (nulls is not null) foreach (var key in nulls) obj.Remove(key);
                break;
            case JsonArray array:
                for (var i = array.Count - 1; i >= 0; i--)
                {
                    if (array[i] is null) array.RemoveAt(i);
                    else DropNulls(array[i]);
                }
                break;
        }
    }
}
