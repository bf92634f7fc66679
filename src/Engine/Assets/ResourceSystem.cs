using System.Text.Json;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Storage;

namespace Engine.Assets;

/// <summary>
/// The host's resource cache and async queue behind <see cref="Resources"/>. A load by path is cached per asset type,
/// so loading again gives the same object. Async loads run on the main thread at the start of a later frame
/// (back-end loaders need the render thread).
/// </summary>
public sealed class ResourceSystem : IFrameSystem
{
    /// <summary>Tried in this order for text assets; any other extension after them, in name order.</summary>
    public static readonly IReadOnlyList<string> TextExtensions = [".txt", ".json", ".bytes", ".csv", ".asset", ".xml", ".yaml", ".md"];

    /// <summary>Tried in this order for designer data assets.</summary>
    public static readonly IReadOnlyList<string> DataExtensions = [".json", ".asset"];

    private readonly FrameClock _clock;
    private readonly Dictionary<(string Path, Type Type), CacheEntry> _cache = [];
    private readonly HashSet<(string Path, Type Type)> _failed = [];
    private readonly HashSet<string> _reported = new(StringComparer.Ordinal);
    private readonly List<IPendingResourceRequest> _pending = [];
    private readonly List<IPendingResourceRequest> _due = [];

    public ResourceSystem(FrameClock clock)
    {
        _clock = clock;
    }

    /// <summary>Makes the system, registers it as the host's service and runs its queue at the start of each frame.</summary>
    public static ResourceSystem Install(EngineHost host)
    {
        var system = new ResourceSystem(host.Clock);
        Animation.AnimationClipFile.RegisterLoader();
        Animation.SkeletonDataFile.RegisterLoader();
        host.SetService(system);
        host.AddSystem(system, FramePhase.EarlyUpdate);
        return system;
    }

    public int PendingCount => _pending.Count;

    public T? Load<T>(string path) where T : class
    {
        var normalized = Check(path);
        if (normalized == null) return null;
        if (typeof(T) == typeof(ObjectTemplate) && !Resources.TryGetLoader(typeof(T), out _))
            return (T?)(object?)FindTemplate(normalized);
        var key = (normalized, typeof(T));
        if (_cache.TryGetValue(key, out var entry) && entry.TryGet(out var cached)) return (T)cached;
        if (_failed.Contains(key)) return null;

        var asset = LoadUncached<T>(normalized);
        if (asset == null)
        {
            _failed.Add(key);
            return null;
        }
        _cache[key] = new CacheEntry(asset);
        return asset;
    }

    public ResourceRequest<T> LoadAsync<T>(string path) where T : class
    {
        var request = new ResourceRequest<T>(path, _clock.FrameCount);
        _pending.Add(request);
        return request;
    }

    /// <summary>Forgets every asset loaded from <paramref name="path"/>; disposable assets (textures, clips) are disposed.</summary>
    public void Unload(string path)
    {
        var normalized = ResourcePath.Normalize(path, out _);
        if (normalized == null) return;
        List<(string, Type)>? keys = null;
        foreach (var key in _cache.Keys)
            if (key.Path == normalized) (keys ??= []).Add(key);
        if (keys != null)
        {
            foreach (var key in keys)
            {
                if (_cache[key].TryGet(out var asset) && asset is IDisposable d) d.Dispose();
                _cache.Remove(key);
            }
        }
        _failed.RemoveWhere(k => k.Path == normalized);
        _reported.Remove(normalized);
    }

    /// <summary>
    /// Lets go of every cached asset that nothing else holds. Assets still in use stay the same objects for later loads.
    /// </summary>
    public void UnloadUnused()
    {
        List<(string, Type)>? dead = null;
        foreach (var (key, entry) in _cache)
        {
            entry.Release();
            if (!entry.TryGetWeak(out _)) (dead ??= []).Add(key);
        }
        if (dead != null) foreach (var key in dead) _cache.Remove(key);
        _failed.Clear();
        _reported.Clear();
    }

    void IFrameSystem.OnPhase(FramePhase phase)
    {
        if (phase != FramePhase.EarlyUpdate || _pending.Count == 0) return;
        var frame = _clock.FrameCount;
        // Requests made this frame wait for the next; handlers may queue more, so collect first.
        var kept = 0;
        for (var i = 0; i < _pending.Count; i++)
        {
            var r = _pending[i];
            if (r.CreatedFrame < frame) _due.Add(r);
            else _pending[kept++] = r;
        }
        if (_due.Count == 0) return;
        _pending.RemoveRange(kept, _pending.Count - kept);
        for (var i = 0; i < _due.Count; i++)
        {
            try { _due[i].Complete(this); }
            catch (Exception e) { EngineLog.Exception(e); }
        }
        _due.Clear();
    }

    private static string? Check(string path)
    {
        var normalized = ResourcePath.Normalize(path, out var reason);
        if (normalized == null) EngineLog.Error($"Resource path refused: \"{path}\" ({reason})");
        return normalized;
    }

    private T? LoadUncached<T>(string path) where T : class
    {
        var full = ResourcePath.Combine(AppPaths.ContentPath, path);
        if (full == null)
        {
            EngineLog.Error($"Resource path refused: \"{path}\" (outside the content folder)");
            return null;
        }

        string? file = null;
        try
        {
            T? asset;
            if (Resources.TryGetLoader(typeof(T), out var loader))
            {
                if (loader.Extensions.Count == 0) asset = (T?)loader.Load(path, full);
                else
                {
                    file = FirstExisting(full, loader.Extensions, anyOther: false);
                    asset = file == null ? null : (T?)loader.Load(path, file);
                }
            }
            else if (typeof(T) == typeof(TextAsset))
            {
                file = FirstExisting(full, TextExtensions, anyOther: true);
                asset = file == null ? null : (T)(object)new TextAsset(File.ReadAllBytes(file), System.IO.Path.GetFileName(full));
            }
            else
            {
                file = FirstExisting(full, DataExtensions, anyOther: false);
                if (file == null) asset = null;
                else
                {
                    asset = (T?)DataAssetJson.Deserialize(File.ReadAllBytes(file), typeof(T), path);
                    if (asset == null)
                    {
                        EngineLog.Error($"Data asset {file} holds null, not a {typeof(T).Name}");
                        return null;
                    }
                }
            }

            if (asset == null) ReportMissing(path);
            return asset;
        }
        catch (Exception e) when (e is JsonException or NotSupportedException or InvalidCastException)
        {
            EngineLog.Error($"Malformed data asset {file ?? full}: {e.Message}");
            return null;
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            EngineLog.Error($"Could not load resource \"{path}\" from {file ?? full}: {e.Message}");
            return null;
        }
    }

    /// <summary>Templates are registered in code ("Prefab/Button"); the host's registry already caches them,
    /// and a template registered again at a path must win, so they bypass this cache.</summary>
    private ObjectTemplate? FindTemplate(string path)
    {
        var registry = EngineHost.Current?.GetService<TemplateRegistry>();
        if (registry != null && registry.Contains(path)) return registry.Get(path);
        ReportMissing(path);
        return null;
    }

    private void ReportMissing(string path)
    {
        if (_reported.Add(path)) EngineLog.Error($"Resource not found: {path}");
    }

    private static string? FirstExisting(string fullWithoutExtension, IReadOnlyList<string> extensions, bool anyOther)
    {
        for (var i = 0; i < extensions.Count; i++)
        {
            var candidate = fullWithoutExtension + extensions[i];
            if (File.Exists(candidate)) return candidate;
        }
        if (!anyOther) return null;
        var folder = System.IO.Path.GetDirectoryName(fullWithoutExtension)!;
        if (!Directory.Exists(folder)) return null;
        var stem = System.IO.Path.GetFileName(fullWithoutExtension);
        string? best = null;
        foreach (var f in Directory.EnumerateFiles(folder, stem + ".*"))
        {
            // "a.b.txt" also matches "a.*"; only a single extension after the stem counts.
            var name = System.IO.Path.GetFileName(f);
            if (name.IndexOf('.', stem.Length + 1) >= 0) continue;
            if (best == null || string.CompareOrdinal(f, best) < 0) best = f;
        }
        return best;
    }

    private sealed class CacheEntry(object asset)
    {
        private readonly WeakReference<object> _weak = new(asset);
        private object? _strong = asset;

        public bool TryGet(out object asset)
        {
            if (_strong != null)
            {
                asset = _strong;
                return true;
            }
            if (_weak.TryGetTarget(out var target))
            {
                _strong = target;
                asset = target;
                return true;
            }
            asset = null!;
            return false;
        }

        public bool TryGetWeak(out object? asset) => _weak.TryGetTarget(out asset);

        public void Release() => _strong = null;
    }
}
