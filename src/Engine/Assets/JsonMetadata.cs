using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Engine.Assets;

/// <summary>
/// Where JSON options find the metadata of the types they read and write. A native build has no reflection over
/// types, so every type comes from a generated context (<c>JsonSerializerContext</c>): the engine's own, and the ones
/// the game adds at start for its data assets. While reflection is enabled (the JIT build, the tests) it answers what
/// no context holds.
/// </summary>
public static class JsonMetadata
{
    private static readonly object _gate = new();
    private static IJsonTypeInfoResolver[] _added = [];

    /// <summary>The generated contexts added so far, in order.</summary>
    public static IReadOnlyList<IJsonTypeInfoResolver> Added
    {
        get
        {
            lock (_gate) return _added;
        }
    }

    /// <summary>Adds generated metadata for the game's data asset types; call it before the first asset is read.</summary>
    public static void Add(IJsonTypeInfoResolver resolver)
    {
        ArgumentNullException.ThrowIfNull(resolver);
        lock (_gate)
        {
            if (Array.IndexOf(_added, resolver) >= 0) return;
            _added = [.. _added, resolver];
        }
        DataAssetJson.Invalidate();
    }

    /// <summary>The given contexts, then the reflection resolver while reflection is enabled.</summary>
    public static IJsonTypeInfoResolver Resolve(params IJsonTypeInfoResolver[] contexts) =>
        JsonSerializer.IsReflectionEnabledByDefault
            ? JsonTypeInfoResolver.Combine([.. contexts, new DefaultJsonTypeInfoResolver()])
            : JsonTypeInfoResolver.Combine(contexts);
}
