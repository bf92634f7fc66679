using System.Collections;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;
using Engine.Assets;

namespace Game.State;

/// <summary>
/// How the save document is written and read. Writing: every member, nulls included, enums as numbers, dates as
/// ISO 8601 with the local offset, non-finite numbers as 0. Reading: a null leaves the member at its constructor
/// value, collections made by a constructor are filled in place, unknown members are skipped.
/// </summary>
public static class StoreJson
{
    public static readonly JsonSerializerOptions Options = CreateOptions(JsonMetadata.Resolve(GameJson.Default));

    /// <summary>The options over <paramref name="metadata"/>; the tests compare the generated metadata with reflection.</summary>
    internal static JsonSerializerOptions CreateOptions(IJsonTypeInfoResolver metadata)
    {
        var options = new JsonSerializerOptions
        {
            IncludeFields = true,
            // Written to our own files, never into a page: '+' of a date offset and non-ASCII names stay as they are.
            Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
            TypeInfoResolver = metadata.WithAddedModifier(Modify),
        };
        options.Converters.Add(new StoreDateTimeConverter());
        options.Converters.Add(new FiniteSingleConverter());
        options.Converters.Add(new FiniteDoubleConverter());
        options.MakeReadOnly();
        return options;
    }

    [ThreadStatic] private static int _nonFiniteCount;
    [ThreadStatic] private static int _nonFiniteReadCount;

    /// <summary>The document text; <paramref name="nonFinite"/> counts the NaN or infinite numbers written as 0.</summary>
    public static string Serialize(StoreDataControl store, out int nonFinite)
    {
        _nonFiniteCount = 0;
        var text = JsonSerializer.Serialize(store, Options);
        nonFinite = _nonFiniteCount;
        return text;
    }

    internal static void CountNonFinite() => _nonFiniteCount++;

    internal static void CountNonFiniteRead() => _nonFiniteReadCount++;

    /// <summary>
    /// Reads a store; null for the text "null". Malformed or ill-fitting text throws <see cref="JsonException"/>.
    /// Numbers too large for their members read as 0, with one logged error for the document.
    /// </summary>
    public static StoreDataControl? Deserialize(string text)
    {
        _nonFiniteReadCount = 0;
        var store = StoreNulls.HasNull(text)
            ? JsonSerializer.Deserialize<StoreDataControl>(StoreNulls.Without(text, Options, typeof(StoreDataControl)), Options)
            : JsonSerializer.Deserialize<StoreDataControl>(text, Options);
        if (_nonFiniteReadCount > 0)
            StoreLog.Error(_nonFiniteReadCount + " numbers in the save are too large for their members and read as 0");
        return store;
    }

    /// <summary>
    /// The root "SaveCounter" of a document text, or of its head: read without the rest of the document. Null when
    /// the text is no JSON object, has no whole-number counter, or breaks off before it.
    /// </summary>
    public static long? PeekSaveCounter(string? text)
    {
        if (string.IsNullOrEmpty(text)) return null;
        // Not the final block: a head that breaks off ends the walk instead of failing it.
        var reader = new Utf8JsonReader(Encoding.UTF8.GetBytes(text), isFinalBlock: false, state: default);
        try
        {
            if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject) return null;
            while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
            {
                var isCounter = reader.ValueTextEquals(StoreDataControl.SaveCounterKey);
                if (!reader.Read()) return null;
                if (isCounter) return reader.TokenType == JsonTokenType.Number && reader.TryGetInt64(out var n) ? n : null;
                if (!reader.TrySkip()) return null;
            }
        }
        catch (JsonException)
        {
            // No JSON: no counter to compare.
        }
        return null;
    }

    private static void Modify(JsonTypeInfo info)
    {
        if (info.Type == typeof(StoreDataControl)) info.CreateObject = StoreDataControl.CreateForRead;
        if (info.Kind != JsonTypeInfoKind.Object) return;
        for (var i = 0; i < info.Properties.Count; i++)
        {
            var property = info.Properties[i];
            var set = property.Set;
            if (set is null) continue;
            var type = property.PropertyType;
            // A plain value member cannot take null: StoreNulls drops its nulls from the text before the read.
            if (type.IsValueType && Nullable.GetUnderlyingType(type) is null) continue;
            property.Set = (target, value) =>
            {
                if (value is not null) set(target, value);
            };
            if (property.Get is not null && IsFillableCollection(type))
                property.ObjectCreationHandling = JsonObjectCreationHandling.Populate;
        }
    }

    private static bool IsFillableCollection(Type type) =>
        type != typeof(string) && !type.IsArray && typeof(IEnumerable).IsAssignableFrom(type);
}
