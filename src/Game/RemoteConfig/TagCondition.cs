/*
 * Decides whether one SDK tag's current value meets a condition read from JSON. The constructor
 * fills the tag, thresholds and symbol once; each evaluation then fetches the tag value through
 * the supplied delegate, so the result follows later tag changes. Text, pattern and presence
 * symbols are settled first, and the remaining ones need a whole-number threshold. Missing or
 * unknown symbols never hold.
 */
using System.Globalization;
using System.Text.Json;
using Game.RemoteConfig.SDKABConfig;
using Game.State;

namespace Game.RemoteConfig;

/// <summary>One condition of a remote A/B entry: the SDK tag tested, its thresholds and the comparison symbol.</summary>
public sealed class TagCondition
{
    private static readonly CultureInfo _enUs = CultureInfo.GetCultureInfo("en-US");
    /// <summary>
    /// Keyed by the exact member name, so "User_Age_1" finds nothing and the condition tests the
    /// tag none.
    /// </summary>
    private static readonly Dictionary<string, SDKTagType> _tagNames = Enum.GetValues<SDKTagType>().ToDictionary(t => t.ToString(), StringComparer.Ordinal);

    private readonly Func<SDKTagType, string> _tagValue;

    /// <summary>A condition from the JSON text of one element of "conditions"; tag values are asked of the hub's manager.</summary>
    public TagCondition(string json) : this(RemoteJsonText.Parse(json, "a condition"), HubTagValue)
    {
    }

    internal TagCondition(JsonElement element, Func<SDKTagType, string> tagValue)
    {
        _tagValue = tagValue;
        var obj = RemoteJsonText.Nested(element, JsonValueKind.Object, "a condition");
        if (RemoteJsonText.TryMember(obj, "tag_code", out var tag)) tag_code = ReadTag(tag);
        if (RemoteJsonText.TryMember(obj, "thresholds", out var list))
        {
            // Stays null when the member is absent; the evaluation treats null and an empty list
            // alike.
            thresholds = new List<string>();
            foreach (var t in RemoteJsonText.Nested(list, JsonValueKind.Array, "\"thresholds\"").EnumerateArray())
                thresholds.Add(RemoteJsonText.TextForm(t, "a threshold"));
        }
        if (RemoteJsonText.TryMember(obj, "calcu_symbol", out var symbol)) calcu_symbol = RemoteJsonText.TextForm(symbol, "\"calcu_symbol\"");
    }

    public SDKTagType tag_code;
    public List<string>? thresholds;
    public string? calcu_symbol;

    internal static string HubTagValue(SDKTagType tag) => GameModuleManager.Instance?.SDKConfigManager?.GetTagValue(tag) ?? string.Empty;

    // A name in its exact case or the tag's number; anything else names no tag.
    private static SDKTagType ReadTag(JsonElement tag) => tag.ValueKind switch
    {
        JsonValueKind.String => _tagNames.TryGetValue(tag.GetString() ?? string.Empty, out var t) ? t : SDKTagType.none,
        JsonValueKind.Number => tag.TryGetInt32(out var n) ? (SDKTagType)n : SDKTagType.none,
        _ => SDKTagType.none,
    };

    /// <summary>Whether the condition holds on the tag's value now.</summary>
    public bool IsUseful()
    {
        var input = _tagValue(tag_code) ?? string.Empty;
        // Only the first threshold counts, except for "scope", which also reads the second.
        var t0 = thresholds is { Count: > 0 } ? thresholds[0] : null;
        switch (calcu_symbol)
        {
            case "eq": return t0 is not null && input == t0;
            // Without a threshold the negated text tests hold, while "eq" and "con" fail.
            case "neq": return t0 is null || input != t0;
            case "con": return t0 is not null && input.Contains(t0, StringComparison.Ordinal);
            case "ncon": return t0 is null || !input.Contains(t0, StringComparison.Ordinal);
            case "rm": return t0 is not null && RegexConditionCache.IsMatch(t0, input) == true;
            // Not the plain opposite of "rm": without a threshold both are false, and a null match
            // result would satisfy neither.
            case "nrm": return t0 is not null && RegexConditionCache.IsMatch(t0, input) == false;
            case "ex": return input.Length > 0;
            case "nex": return input.Length == 0;
        }
        // The numeric symbols: whole thresholds; an integer input compared as one, any number as single precision.
        if (!IsInt(t0, out var a)) return false;
        // Either reading may satisfy the comparison. "3.5" is no integer but passes "gt" 3 as a
        // float; 16777217 passes "gt" 16777216 only as an integer, because single precision rounds
        // it to 16777216.
        var isInt = IsInt(input, out var i);
        var isNumber = IsNumber(input, out var f);
        switch (calcu_symbol)
        {
            case "gt": return (isInt && i > a) || (isNumber && f > a);
            case "lt": return (isInt && i < a) || (isNumber && f < a);
            case "lteq": return (isInt && i <= a) || (isNumber && f <= a);
            case "gteq": return (isInt && i >= a) || (isNumber && f >= a);
            case "scope":
                // The list cannot be null here, since its first item has parsed. Both bounds are
                // inclusive: 5 and 10 accept "5", "7.5" and "10", while reversed bounds accept
                // nothing.
                if (thresholds!.Count < 2 || !IsInt(thresholds[1], out var b)) return false;
                return (isInt && a <= i && i <= b) || (isNumber && a <= f && f <= b);
            default: return false;
        }
    }

    private static bool IsNumber(string text, out float value)
    {
        value = 0f;
        // Group separators are allowed here but not in IsInt, so "1,234" compares only as the
        // float 1234. Empty text is no number, so an unmeasured tag fails every numeric symbol.
        return text.Length > 0 && float.TryParse(text, NumberStyles.Float | NumberStyles.AllowThousands, _enUs, out value);
    }

    private static bool IsInt(string? text, out int value)
    {
        value = 0;
        return !string.IsNullOrEmpty(text) && int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out value);
    }
}
