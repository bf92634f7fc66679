using System.Text.Json;
using System.Text.Json.Nodes;
using Game.Core.IO;
using Engine.Assets;

namespace Game.Board.Utils;

/// <summary>Saved records are written with nulls; reading drops them so a null leaves the constructor's value.</summary>
public static class SaveJson
{
    public static readonly JsonSerializerOptions Options = new() { IncludeFields = false, TypeInfoResolver = JsonMetadata.Resolve(GameRecordJson.Default) };

    /// <summary>The text without its null members. Throws on bad text: call it inside an <see cref="OutsideJson"/> read.</summary>
    public static string StripNulls(string json)
    {
        var node = JsonNode.Parse(json);
        Strip(node);
        return node?.ToJsonString() ?? "null";
    }

    private static void Strip(JsonNode? node)
    {
        if (node is JsonObject obj)
        {
            var nulls = new List<string>();
            foreach (var pair in obj)
                if (pair.Value == null) nulls.Add(pair.Key);
                else Strip(pair.Value);
            foreach (var key in nulls) obj.Remove(key);
        }
        else if (node is JsonArray array)
        {
            foreach (var item in array) Strip(item);
        }
    }

    public static string Serialize<T>(T value) => JsonSerializer.Serialize(value, Options);

    /// <summary>Reads a record; null (with the reason in <paramref name="error"/>) for text that is not one.</summary>
    public static T? Deserialize<T>(string? json, out string? error) where T : class
    {
        error = null;
        if (string.IsNullOrWhiteSpace(json))
        {
            error = "empty text";
            return null;
        }
        if (OutsideJson.TryRead(() => JsonSerializer.Deserialize<T>(StripNulls(json), Options), out var value, out var reason)) return value;
        error = reason;
        return null;
    }
}
