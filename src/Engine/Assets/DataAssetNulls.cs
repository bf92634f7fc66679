using System.Collections;
using System.Numerics;
using Engine.Rendering;
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;
using Engine.Diagnostics;

namespace Engine.Assets;

/// <summary>
/// Designers leave nulls in data assets, and game code trusts a member that is not declared nullable. A JSON null
/// for such a member reads as empty (string, list, array, map) or as the record's default (the value the owner's
/// constructor gave, else a new record), and a null item of a list or map as the item's default (dropped when the
/// item type is abstract or has derived kinds); each logs one error naming the asset and the member. Members and
/// items declared nullable keep their null. Types read by a converter (templates, sprites) are left to it.
/// </summary>
internal static class DataAssetNulls
{
    [ThreadStatic] private static string? _asset;
    [ThreadStatic] private static JsonPropertyInfo? _keepOnce;

    /// <summary>Names the asset being read in the errors logged meanwhile; dispose to restore the outer name.</summary>
    public static Scope Reading(string? asset) => new(asset);

    public readonly struct Scope : IDisposable
    {
        private readonly string? _outer;

        internal Scope(string? asset)
        {
            _outer = _asset;
            _asset = asset;
        }

        public void Dispose() => _asset = _outer;
    }

    public static void Modify(JsonTypeInfo info)
    {
        if (info.Kind != JsonTypeInfoKind.Object) return;
        var context = new NullabilityInfoContext();
        foreach (var property in info.Properties)
        {
            if (property.Set is null) continue;
            var nullability = property.AttributeProvider switch
            {
                FieldInfo f => context.Create(f),
                PropertyInfo p => context.Create(p),
                _ => null,
            };
            if (nullability is null) continue;
            var type = property.PropertyType;
            if (type.IsValueType)
            {
                if (Nullable.GetUnderlyingType(type) is null && IsStructRecord(type)) WrapStruct(info, property);
            }
            else WrapReference(info, property, nullability);
        }
    }

    // Numbers, enums and the like are not records: a null there stays a malformed asset.
    private static bool IsStructRecord(Type type) =>
        !type.IsPrimitive && !type.IsEnum && type != typeof(decimal) && type != typeof(DateTime)
        && type != typeof(DateTimeOffset) && type != typeof(TimeSpan) && type != typeof(Guid);

    private static void WrapReference(JsonTypeInfo owner, JsonPropertyInfo property, NullabilityInfo nullability)
    {
        var set = property.Set!;
        var get = property.Get;
        var options = owner.Options;
        var memberNullable = nullability.WriteState != NullabilityState.NotNull;
        property.Set = (target, value) =>
        {
            if (value is null)
            {
                object? fallback = null;
                var how = memberNullable ? null : DefaultForMember(options, property.PropertyType, get?.Invoke(target), out fallback);
                if (how is null) set(target, null);
                else
                {
                    Report(owner.Type, property.Name, how);
                    if (fallback is not null) set(target, fallback);
                }
                return;
            }
            set(target, Clean(options, value, nullability, owner.Type, property.Name));
        };
    }

    private static readonly object _gate = new();
    private static readonly Dictionary<Type, Func<Type, JsonPropertyInfo, JsonConverter>> _structs = EngineStructs();
    private static readonly HashSet<Type> _unlisted = [];

    public static Type[] Unlisted
    {
        get
        {
            lock (_gate) return [.. _unlisted];
        }
    }

    // A type read before its program listed it (tests that skip the start) is listed from now on.
    public static void AddStruct<T>() where T : struct
    {
        lock (_gate)
        {
            _structs[typeof(T)] = Maker<T>();
            _unlisted.Remove(typeof(T));
        }
    }

    // The engine's own records that designers write in assets; the game lists its own.
    private static Dictionary<Type, Func<Type, JsonPropertyInfo, JsonConverter>> EngineStructs()
    {
        var structs = new Dictionary<Type, Func<Type, JsonPropertyInfo, JsonConverter>>();
        Add<Vector2>();
        Add<Vector3>();
        Add<Vector4>();
        Add<Quaternion>();
        Add<Color>();
        Add<Color32>();
        Add<Rect>();
        Add<RectF>();
        return structs;

        void Add<T>() where T : struct => structs[typeof(T)] = Maker<T>();
    }

    private static Func<Type, JsonPropertyInfo, JsonConverter> Maker<T>() where T : struct =>
        static (owner, property) => new NullStructConverter<T>(owner, property);

    private static JsonConverter? StructConverter(Type owner, JsonPropertyInfo property)
    {
        var type = property.PropertyType;
        lock (_gate)
        {
            if (_structs.TryGetValue(type, out var make)) return make(owner, property);
            _unlisted.Add(type);
        }
        // The JIT build makes the reader for a struct nobody listed; the native build leaves its null an error.
        if (!RuntimeFeature.IsDynamicCodeSupported) return null;
        return (JsonConverter)Activator.CreateInstance(typeof(NullStructConverter<>).MakeGenericType(type), owner, property)!;
    }

    private static void WrapStruct(JsonTypeInfo owner, JsonPropertyInfo property)
    {
        if (StructConverter(owner.Type, property) is not { } converter) return;
        property.CustomConverter = converter;
        var set = property.Set!;
        property.Set = (target, value) =>
        {
            // A null struct keeps the value the owner's constructor gave it.
            if (ReferenceEquals(_keepOnce, property))
            {
                _keepOnce = null;
                return;
            }
            set(target, value);
        };
    }

    /// <summary>How a null member reads (null when it is left alone), and the value to set, if any.</summary>
    private static string? DefaultForMember(JsonSerializerOptions options, Type type, object? constructed, out object? value)
    {
        value = null;
        if (type == typeof(string))
        {
            value = string.Empty;
            return "read as empty";
        }
        var info = options.GetTypeInfo(type);
        switch (info.Kind)
        {
            case JsonTypeInfoKind.Enumerable or JsonTypeInfoKind.Dictionary:
                value = EmptyCollection(info);
                return value is null ? null : "read as empty";
            case JsonTypeInfoKind.Object:
                // The constructor's value stays; a member the constructor left null gets a new record if one can be made.
                if (constructed is null && !type.IsAbstract && !type.IsInterface) value = info.CreateObject?.Invoke();
                return "read as its default";
            default:
                return null;
        }
    }

    private static object? EmptyCollection(JsonTypeInfo info)
    {
        if (info.Type.IsArray) return Array.CreateInstanceFromArrayType(info.Type, 0);
        if (info.CreateObject is { } create) return create();
        // A list interface (IList<T>, IReadOnlyList<T>) gets a List<T>, as the serializer itself makes.
        if (!info.Type.IsInterface || info.Kind != JsonTypeInfoKind.Enumerable) return null;
        var made = JsonSerializer.Deserialize("[]", info);
        return made is not null && made.GetType().IsGenericType && made.GetType().GetGenericTypeDefinition() == typeof(List<>) ? made : null;
    }

    /// <summary>Nulls inside lists, arrays and maps whose items are declared non-nullable, at every depth.</summary>
    private static object Clean(JsonSerializerOptions options, object value, NullabilityInfo nullability, Type owner, string where)
    {
        var item = nullability.ElementType
            ?? (nullability.GenericTypeArguments.Length is 1 or 2 ? nullability.GenericTypeArguments[^1] : null);
        // Items that cannot be null (numbers) hold no nulls to mend.
        if (item is null || value is string || (item.Type.IsValueType && Nullable.GetUnderlyingType(item.Type) is null)) return value;
        var itemNullable = item.ReadState != NullabilityState.NotNull;
        switch (value)
        {
            case IDictionary map:
                foreach (var key in map.Keys.Cast<object>().ToList())
                {
                    // The member's name with its key is only made for a nested collection or a report.
                    if (map[key] is { } entry)
                    {
                        if (entry is IList or IDictionary) map[key] = Clean(options, entry, item, owner, where + "[" + key + "]");
                    }
                    else if (itemNullable) continue;
                    else if (ItemDefault(options, item.Type) is { } made)
                    {
                        map[key] = made;
                        Report(owner, where + "[" + key + "]", HowMade(made));
                    }
                    else
                    {
                        map.Remove(key);
                        Report(owner, where + "[" + key + "]", "dropped");
                    }
                }
                return value;
            case IList list:
                List<int>? drop = null;
                for (var i = 0; i < list.Count; i++)
                {
                    if (list[i] is { } entry)
                    {
                        if (entry is IList or IDictionary) list[i] = Clean(options, entry, item, owner, where + "[" + i + "]");
                    }
                    else if (itemNullable) continue;
                    else if (ItemDefault(options, item.Type) is { } made)
                    {
                        list[i] = made;
                        Report(owner, where + "[" + i + "]", HowMade(made));
                    }
                    else
                    {
                        (drop ??= []).Add(i);
                        Report(owner, where + "[" + i + "]", "dropped");
                    }
                }
                return drop is null ? value : Without(list, drop, value.GetType());
            default:
                return value;
        }
    }

    private static string HowMade(object made) => made is string or IEnumerable ? "read as empty" : "read as its default";

    private static object Without(IList list, List<int> drop, Type type)
    {
        if (!type.IsArray)
        {
            for (var i = drop.Count - 1; i >= 0; i--) list.RemoveAt(drop[i]);
            return list;
        }
        var kept = Array.CreateInstanceFromArrayType(type, list.Count - drop.Count);
        for (int i = 0, k = 0, d = 0; i < list.Count; i++)
        {
            if (d < drop.Count && drop[d] == i) d++;
            else kept.SetValue(list[i], k++);
        }
        return kept;
    }

    /// <summary>The default of a null item; null when the item is dropped instead (abstract, derived kinds, converters).</summary>
    private static object? ItemDefault(JsonSerializerOptions options, Type type)
    {
        if (type == typeof(string)) return string.Empty;
        if (type.IsValueType) return null;
        var info = options.GetTypeInfo(type);
        return info.Kind switch
        {
            JsonTypeInfoKind.Enumerable or JsonTypeInfoKind.Dictionary => EmptyCollection(info),
            JsonTypeInfoKind.Object when !type.IsAbstract && !type.IsInterface && info.PolymorphismOptions is not { DerivedTypes.Count: > 0 }
                => info.CreateObject?.Invoke(),
            _ => null,
        };
    }

    private static void Report(Type owner, string member, string how) =>
        EngineLog.Error($"Data asset \"{_asset ?? "?"}\": \"{member}\" of {owner.Name} is null; {how}");

    private sealed class NullStructConverter<T>(Type owner, JsonPropertyInfo property) : JsonConverter<T> where T : struct
    {
        public override bool HandleNull => true;

        public override T Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
        {
            if (reader.TokenType != JsonTokenType.Null) return JsonSerializer.Deserialize<T>(ref reader, options);
            Report(owner, property.Name, "read as its default");
            _keepOnce = property;
            return default;
        }

        public override void Write(Utf8JsonWriter writer, T value, JsonSerializerOptions options) =>
            JsonSerializer.Serialize(writer, value, options);
    }
}
