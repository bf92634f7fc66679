using Engine.Assets;
using Game.Core.Singletons;

namespace Game.Core.Assets;

/// <summary>Keeps packaged resources loaded by path; a missing path is not cached, so a later call tries again.</summary>
public sealed class ResourceCache : SceneService<ResourceCache>
{
    private readonly Dictionary<string, object> _cache = new(512);

    public T? Load<T>(string path) where T : class
    {
        if (_cache.TryGetValue(path, out var cached)) return cached as T;
        var loaded = Resources.Load<T>(path);
        if (loaded is not null) _cache[path] = loaded;
        return loaded;
    }

    public void Unload(string path)
    {
        if (!_cache.Remove(path)) return;
        Resources.Unload(path);
    }

    protected override void OnDestroyService() => _cache.Clear();
}
