using Engine.Hosting;

namespace Engine.Assets;

/// <summary>
/// Content by path: "Levels/pack1" means content/Levels/pack1.&lt;ext&gt; beside the program. <see cref="TextAsset"/>
/// takes any extension (<see cref="ResourceSystem.TextExtensions"/> first); a type with a registered loader goes to
/// that loader; any other class is a designer data asset read from ".json" or ".asset". A missing asset is null
/// and one logged "Resource not found: {path}". The cache is the current host's <see cref="ResourceSystem"/>.
/// </summary>
public static class Resources
{
    private static readonly object _gate = new();
    private static readonly Dictionary<Type, LoaderEntry> _loaders = [];

    /// <summary>The current host's resource system, made on first use.</summary>
    public static ResourceSystem Service
    {
        get
        {
            var host = EngineHost.Require();
            return host.GetService<ResourceSystem>() ?? ResourceSystem.Install(host);
        }
    }

    public static T? Load<T>(string path) where T : class => Service.Load<T>(path);

    /// <summary>Starts a load that completes at the start of a later frame; routines can yield the request.</summary>
    public static ResourceRequest<T> LoadAsync<T>(string path) where T : class => Service.LoadAsync<T>(path);

    public static void Unload(string path) => Service.Unload(path);

    public static void UnloadUnused() => Service.UnloadUnused();

    /// <summary>Registers (or replaces) the loader of <typeparamref name="T"/>. Loaders are process-wide: they are code, not state.</summary>
    public static void RegisterLoader<T>(IAssetLoader<T> loader) where T : class
    {
        ArgumentNullException.ThrowIfNull(loader);
        var entry = new LoaderEntry([.. loader.Extensions], (path, full) => loader.Load(path, full));
        lock (_gate) _loaders[typeof(T)] = entry;
    }

    /// <summary>Registers a loader that gets the full path without extension and finds its own file.</summary>
    public static void RegisterLoader<T>(Func<string, T?> loadFromFullPathWithoutExtension) where T : class
    {
        ArgumentNullException.ThrowIfNull(loadFromFullPathWithoutExtension);
        var entry = new LoaderEntry([], (_, full) => loadFromFullPathWithoutExtension(full));
        lock (_gate) _loaders[typeof(T)] = entry;
    }

    public static bool UnregisterLoader<T>() where T : class
    {
        lock (_gate) return _loaders.Remove(typeof(T));
    }

    internal static bool TryGetLoader(Type type, out LoaderEntry loader)
    {
        lock (_gate) return _loaders.TryGetValue(type, out loader!);
    }

    internal sealed record LoaderEntry(IReadOnlyList<string> Extensions, Func<string, string, object?> Load);
}
