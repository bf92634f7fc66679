using System.Globalization;
using System.Text.Json;

namespace Game.RemoteConfig;

/// <summary>
/// How remote A/B value lists read their members: the text form of a member, and a nested object or array that may
/// come as a JSON string holding its text. Bad shapes throw <see cref="FormatException"/>; the list reader turns that
/// into an empty list for the key.
/// </summary>
internal static class RemoteJsonText
{
    /// <summary>A string's content; a number's decimal text without a needless fraction (10.0 gives "10", 0.50 "0.5"); "True"/"False"; an object or array as compact JSON.</summary>
    public static string TextForm(JsonElement member, string what) => member.ValueKind switch
    {
        JsonValueKind.String => member.GetString() ?? string.Empty,
        JsonValueKind.Number => NumberText(member.GetRawText()),
        JsonValueKind.True => bool.TrueString,
        JsonValueKind.False => bool.FalseString,
        JsonValueKind.Object or JsonValueKind.Array => JsonSerializer.Serialize(member, RemoteConfigJson.Default.JsonElement),
        _ => throw new FormatException(what + " is null"),
    };

    public static string NumberText(string raw)
    {
        var inv = CultureInfo.InvariantCulture;
        if (decimal.TryParse(raw, NumberStyles.Float, inv, out var d)) return d.ToString("0.############################", inv);
        return double.Parse(raw, NumberStyles.Float, inv).ToString("R", inv);
    }

    /// <summary>The member as an object or array of <paramref name="kind"/>; a string is read as the JSON it holds.</summary>
    public static JsonElement Nested(JsonElement member, JsonValueKind kind, string what)
    {
        if (member.ValueKind == kind) return member;
        if (member.ValueKind == JsonValueKind.String)
        {
            var inner = Parse(member.GetString() ?? string.Empty, what);
            if (inner.ValueKind == kind) return inner;
        }
        throw new FormatException(what + " is not " + (kind == JsonValueKind.Array ? "an array" : "an object"));
    }

    public static JsonElement Parse(string text, string what)
    {
        try
        {
            return JsonSerializer.Deserialize(text, RemoteConfigJson.Default.JsonElement);
        }
        catch (JsonException e)
        {
            throw new FormatException(what + " is no JSON: " + e.Message, e);
        }
    }

    /// <summary>An optional member; a JSON null where it belongs is a bad shape.</summary>
    public static bool TryMember(JsonElement obj, string name, out JsonElement member)
    {
        if (!obj.TryGetProperty(name, out member)) return false;
        if (member.ValueKind == JsonValueKind.Null) throw new FormatException("\"" + name + "\" is null");
        return true;
    }
}
