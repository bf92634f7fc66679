using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Engine.Assets;

/// <summary>
/// The one set of JSON options for designer data assets. Members are matched by the names the game declares
/// (fields included, exact case); comments and trailing commas are allowed because people write these files;
/// "$type" may stand anywhere in an object; an unknown "$type" or member of the wrong kind is an error.
/// Floats may be NaN/Infinity as strings; enums are numbers. A null where the member or item is not declared
/// nullable reads as empty or as its default, with one logged error (<see cref="DataAssetNulls"/>).
/// </summary>
public static class DataAssetJson
{
    private static readonly object _gate = new();
    private static readonly List<JsonConverter> _extraConverters = [];
    private static JsonSerializerOptions? _options;
    private static JsonSerializerOptions? _generatedOnly;

    /// <summary>The current options; rebuilt after a type or converter registration (options freeze on first use).</summary>
    public static JsonSerializerOptions Options
    {
        get
        {
            lock (_gate) return _options ??= Build(JsonSerializer.IsReflectionEnabledByDefault);
        }
    }

    /// <summary>The same options with metadata from the generated contexts alone, as the native build reads: a type
    /// missing from them fails here in any build.</summary>
    public static JsonSerializerOptions GeneratedOnly
    {
        get
        {
            lock (_gate) return _generatedOnly ??= Build(reflection: false);
        }
    }

    /// <summary>Adds a converter for a member type the game keeps in data assets (e.g. a template named by path).</summary>
    public static void AddConverter(JsonConverter converter)
    {
        ArgumentNullException.ThrowIfNull(converter);
        lock (_gate)
        {
            _extraConverters.Add(converter);
            _options = null;
            _generatedOnly = null;
        }
    }

    /// <summary>Lists a struct record type met in assets, so a null for it reads as its default without making code
    /// at run time (the native build cannot).</summary>
    public static void AddStruct<T>() where T : struct
    {
        DataAssetNulls.AddStruct<T>();
        Invalidate();
    }

    /// <summary>Struct record types met in assets read so far that nobody listed with <see cref="AddStruct{T}"/>.</summary>
    public static Type[] UnlistedStructs => DataAssetNulls.Unlisted;

    /// <summary>Reads a data asset; <paramref name="assetName"/> names it in the errors about nulls it holds.</summary>
    public static T? Deserialize<T>(string json, string? assetName = null)
    {
        using var _ = DataAssetNulls.Reading(assetName ?? typeof(T).Name);
        return JsonSerializer.Deserialize<T>(json, Options);
    }

    /// <summary>Reads UTF-8 JSON (a byte-order mark is skipped).</summary>
    public static object? Deserialize(ReadOnlySpan<byte> utf8, Type type, string? assetName = null)
    {
        if (utf8.StartsWith((ReadOnlySpan<byte>)[0xEF, 0xBB, 0xBF])) utf8 = utf8[3..];
        using var _ = DataAssetNulls.Reading(assetName ?? type.Name);
        return JsonSerializer.Deserialize(utf8, type, Options);
    }

    public static string Serialize<T>(T value) => JsonSerializer.Serialize(value, Options);

    internal static void Invalidate()
    {
        lock (_gate)
        {
            _options = null;
            _generatedOnly = null;
        }
    }

    private static JsonSerializerOptions Build(bool reflection)
    {
        var contexts = JsonMetadata.Added.ToArray();
        var resolver = (reflection ? JsonMetadata.Resolve(contexts) : JsonTypeInfoResolver.Combine(contexts))
            .WithAddedModifier(AddRegisteredDerivedTypes)
            .WithAddedModifier(DataAssetNulls.Modify);
        var options = new JsonSerializerOptions
        {
            IncludeFields = true,
            PropertyNameCaseInsensitive = false,
            ReadCommentHandling = JsonCommentHandling.Skip,
            AllowTrailingCommas = true,
            AllowOutOfOrderMetadataProperties = true,
            NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
            TypeInfoResolver = resolver,
        };
        options.Converters.Add(new ObjectTemplatePathConverter());
        options.Converters.Add(new SpritePathConverter());
        foreach (var c in _extraConverters) options.Converters.Add(c);
        options.MakeReadOnly();
        return options;
    }

    private static void AddRegisteredDerivedTypes(JsonTypeInfo info)
    {
        if (info.Kind != JsonTypeInfoKind.Object) return;
        var registered = DataAssetTypes.For(info.Type);
        if (registered.Length == 0) return;
        var poly = info.PolymorphismOptions ??= new JsonPolymorphismOptions
        {
            TypeDiscriminatorPropertyName = DataAssetTypes.Discriminator,
        };
        foreach (var (name, derived) in registered)
        {
            if (Clashes(poly, name, derived)) continue;
            poly.DerivedTypes.Add(new JsonDerivedType(derived, name));
        }
    }

    private static bool Clashes(JsonPolymorphismOptions poly, string name, Type derived)
    {
        foreach (var d in poly.DerivedTypes)
            if (d.DerivedType == derived || (d.TypeDiscriminator is string s && s == name)) return true;
        return false;
    }
}
