/*
 * Turns the JSON of a remote entry's value into the type its key asks for, and turns read values
 * back into text for the log. Read settles text, integers and truth values first through
 * RemoteJsonText.TextForm, so a quoted value and a bare one read alike. Whatever else is asked for
 * must be an object, or a string holding one, and is built from a plain contract. Read and Write
 * share one table of record types, which is filled once and not changed afterwards.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;
using Game.Levels;
using Game.Sdk;
using Game.State;
using Game.Strategies;

namespace Game.RemoteConfig;

/// <summary>
/// Reads an entry's "value" as its key's type (truth value, integer, text or one of the served records) and writes a
/// record back as JSON for the log. Records are read by field name through plain contracts: no type names, no
/// polymorphism. A value that does not read throws <see cref="FormatException"/>.
/// </summary>
internal static class RemoteValueReader
{
    /// <summary>
    /// Each key must be the very type its metadata describes, because Read casts the result to it
    /// and Write passes a value of it to the serializer. A new record type needs an entry here
    /// before Read accepts it.
    /// </summary>
    private static readonly Dictionary<Type, JsonTypeInfo> _records = new()
    {
        [typeof(QuestionInfoStrategyData)] = QuestionInfoStrategyDataJson.Default.QuestionInfoStrategyData,
        [typeof(NormalModeStrategyData)] = NormalModeStrategyDataJson.Default.NormalModeStrategyData,
        [typeof(LayerStrategyData)] = LayerStrategyDataJson.Default.LayerStrategyData,
        [typeof(SpecialLevelStrategyData)] = SpecialLevelStrategyDataJson.Default.SpecialLevelStrategyData,
        [typeof(BlockDisplayStrategyData)] = BlockDisplayStrategyDataJson.Default.BlockDisplayStrategyData,
        [typeof(SpecificLayerLevelStrategyData)] = SpecificLayerLevelStrategyDataJson.Default.SpecificLayerLevelStrategyData,
        [typeof(NormalBackStrategyData)] = NormalBackStrategyDataJson.Default.NormalBackStrategyData,
        [typeof(BlockMaterialStrategyData)] = BlockMaterialStrategyDataJson.Default.BlockMaterialStrategyData,
        [typeof(RewardLayerLevelStrategyData)] = RewardLayerLevelStrategyDataJson.Default.RewardLayerLevelStrategyData,
        [typeof(BlockBackStrategyData)] = BlockBackStrategyDataJson.Default.BlockBackStrategyData,
        [typeof(QuestionLayerStrategyData)] = QuestionLayerStrategyDataJson.Default.QuestionLayerStrategyData,
        [typeof(NormalStrategyData)] = NormalStrategyDataJson.Default.NormalStrategyData,
        [typeof(AdManager.InterstitialADJson)] = RemoteConfigJson.Default.InterstitialADJson,
    };

    public static T Read<T>(JsonElement value)
    {
        // The cast goes through object because T is not known to be a string at compile time; the
        // typeof test makes it hold.
        if (typeof(T) == typeof(string)) return (T)(object)RemoteJsonText.TextForm(value, "\"value\"");
        if (typeof(T) == typeof(int))
        {
            var text = RemoteJsonText.TextForm(value, "\"value\"");
            // The text form drops an empty fraction, so 10.0 and "10" both give 10, while 1.5 or
            // true throws.
            if (int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var i)) return (T)(object)i;
            throw new FormatException("\"value\" " + text + " is not an integer");
        }
        if (typeof(T) == typeof(bool))
        {
            var text = RemoteJsonText.TextForm(value, "\"value\"");
            // Letter case does not matter, so true and "TRUE" both pass; the number 1 becomes the
            // text "1" and throws.
            if (bool.TryParse(text, out var b)) return (T)(object)b;
            throw new FormatException("\"value\" " + text + " is not true or false");
        }
        var obj = RemoteJsonText.Nested(value, JsonValueKind.Object, "\"value\"");
        if (typeof(T) == typeof(SurpriseBoxConfig))
        {
            var v = obj.Deserialize(RemoteConfigJson.Default.SurpriseBoxValue) ?? throw new FormatException("\"value\" is null");
            // A served key that is absent reaches the constructor as 0 or null.
            return (T)(object)new SurpriseBoxConfig(v.Type, v.Reward, v.Range, v.Probability, v.Interval);
        }
        // An unlisted T is a mistake of the caller, not of the served data, hence the different
        // exception type. The shape is tested earlier, so a value that is no object throws
        // FormatException first.
        if (!_records.TryGetValue(typeof(T), out var info)) throw new NotSupportedException(typeof(T).Name + " is no remote value type");
        try
        {
            return (T)(obj.Deserialize(info) ?? throw new FormatException("\"value\" is null"));
        }
        catch (JsonException e)
        {
            // Keeps the JsonException as the inner one and reports the failure in the type that
            // the list reader handles.
            throw new FormatException("\"value\" is no " + typeof(T).Name + ": " + e.Message, e);
        }
    }

    /// <summary>A record as its JSON text for the log; other values as their text.</summary>
    public static string Write(object? value)
    {
        if (value is null) return "null";
        // The lookup goes by the exact runtime type, so an instance of a subclass would not be
        // found.
        if (_records.TryGetValue(value.GetType(), out var info)) return JsonSerializer.Serialize(value, info);
        return Convert.ToString(value, CultureInfo.InvariantCulture) ?? string.Empty;
    }
}
