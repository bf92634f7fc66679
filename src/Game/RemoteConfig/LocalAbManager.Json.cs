/*
 * Turns remote JSON texts into small typed settings, or null when a text can't be used. Each
 * public getter names its key and two members and leaves the work to ReadPair, which fetches the
 * text, parses it and converts both members. Conversion is lenient about how a number or a yes/no
 * is written, but one bad member rejects the whole pair. For example, {"unlock": "20",
 * "unlockButton": 1} gives level 20 with the button on.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using Game.Core.Log;

namespace Game.RemoteConfig;

/// <summary>The JSON switches: a remote text holding an object with two members, or absent.</summary>
public partial class LocalAbManager
{
    /// <summary>The travel opening from "mTravelLevelJson".</summary>
    public sealed class TravelOpen
    {
        public int unlockLv_;
        public bool unlockButton_;
    }

    /// <summary>The ranking opening from "mRankOpenJson".</summary>
    public sealed class RankOpen
    {
        public int unlockLv_;
        public bool unlockButton_;
    }

    /// <summary>The highlight option from "mIsHighlightOpenJson": whether the settings offer it, and its default.</summary>
    public sealed class HightlightOpen
    {
        public bool useable_;
        public bool defaultOpen_;
    }

    /// <summary>{"unlock": level, "unlockButton": yes/no}; absent when empty or either member is missing.</summary>
    public virtual TravelOpen? GetJourneyOpenByJson() =>
        ReadPair("mTravelLevelJson", "unlock", "unlockButton", out int level, out var button)
            ? new TravelOpen { unlockLv_ = level, unlockButton_ = button } : null;

    public RankOpen? GetRankOpenByJson() =>
        ReadPair("mRankOpenJson", "unlock", "unlockButton", out int level, out var button)
            ? new RankOpen { unlockLv_ = level, unlockButton_ = button } : null;

    public virtual HightlightOpen? GetIsHighlightOpenJson() =>
        ReadPair("mIsHighlightOpenJson", "useable", "defaultOpen", out bool useable, out var defaultOpen)
            ? new HightlightOpen { useable_ = useable, defaultOpen_ = defaultOpen } : null;

    /// <summary>
    /// Use the out values only when the result is true: secondValue is converted first and may
    /// already be set when the first member fails.
    /// </summary>
    private bool ReadPair<TFirst>(string key, string first, string second, out TFirst firstValue, out bool secondValue)
    {
        firstValue = default!;
        secondValue = false;
        var text = RemoteText(key);
        if (text.Length == 0 || ParseObject(key, text) is not { } obj) return false;
        // A member written as null passes this check but fails the conversion below, so it also
        // ends as absent.
        if (!obj.TryGetPropertyValue(first, out var a) || !obj.TryGetPropertyValue(second, out var b)) return false;
        if (!TryBool(b, out secondValue)) return false;
        // TFirst must be bool or int; with another type, the unboxing cast of the number below
        // would throw.
        if (typeof(TFirst) == typeof(bool))
        {
            if (!TryBool(a, out var flag)) return false;
            firstValue = (TFirst)(object)flag;
            return true;
        }
        if (!TryInt(a, out var number)) return false;
        firstValue = (TFirst)(object)number;
        return true;
    }

    // Unreadable text reads as absent, with one warning.
    private static JsonObject? ParseObject(string key, string text)
    {
        try
        {
            // Valid JSON that is not an object, such as [1], becomes null here without a warning;
            // only malformed text reaches the catch.
            return JsonNode.Parse(text) as JsonObject;
        }
        catch (JsonException)
        {
            ILog.Warning(key + " is not JSON: " + text, nameof(LocalAbManager));
            return null;
        }
    }

    private static bool TryInt(JsonNode? node, out int value)
    {
        value = 0;
        if (node is not JsonValue v) return false;
        if (v.TryGetValue(out value)) return true;
        // Accepts a number written as text, such as "20"; a fraction such as 1.5 is rejected.
        return v.TryGetValue(out string? s) && int.TryParse(s, NumberStyles.Integer, CultureInfo.InvariantCulture, out value);
    }

    private static bool TryBool(JsonNode? node, out bool value)
    {
        value = false;
        if (node is not JsonValue v) return false;
        if (v.TryGetValue(out value)) return true;
        // A whole number always converts: 1 is true, and 0 or 2 is false. The text "1" fails
        // below, where only "true" or "false" in any letter case is accepted.
        if (v.TryGetValue(out int i)) { value = i == 1; return true; }
        return v.TryGetValue(out string? s) && bool.TryParse(s, out value);
    }
}
