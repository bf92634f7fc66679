/*
 * Loads assets of the active manifest and shares one loaded object per location among counted
 * handles. A request counts its handle at once and leaves the reading to a later frame, when Load
 * calls Read, stores the result in the entry and passes it to the waiting handles through Deliver.
 * Releasing a handle lowers the count but frees nothing; the asset stays until
 * TryUnloadUnusedAsset or UnloadAll drops it.
 */
using Engine.Assets;
using Engine.Diagnostics;
using Engine.Rendering;

namespace Engine.Packages;

public sealed partial class AssetPackage
{
    private readonly Dictionary<string, LoadedAsset> _loaded = new(StringComparer.Ordinal);

    /// <summary>Textures for atlases; the current render pipeline's when unset.</summary>
    public TextureCache? Textures { get; set; }

    /// <summary>Handles holding the asset at <paramref name="location"/> (loading or loaded).</summary>
    public int GetReferenceCount(string location) => _loaded.TryGetValue(location, out var e) ? e.RefCount : 0;

    public bool IsAssetLoaded(string location) => _loaded.TryGetValue(location, out var e) && e.Asset != null;

    public AssetHandle LoadAssetAsync<T>(string location) where T : class => LoadAssetAsync(location, typeof(T));

    /// <summary>
    /// Starts a load of the asset at <paramref name="location"/> as <paramref name="type"/> (a text is a
    /// <see cref="TextAsset"/>, an atlas a <see cref="SpriteAtlas"/>); it finishes on a later frame. Loads of one
    /// location share the asset; each handle holds it until released.
    /// </summary>
    public AssetHandle LoadAssetAsync(string location, Type type)
    {
        var handle = new PackageAssetHandle(location, this);
        if (!_loaded.TryGetValue(location, out var entry))
        {
            entry = new LoadedAsset(location, type);
            _loaded[location] = entry;
            // Deferred, so requests made before it runs join Waiting and share one read: two of
            // them give one entry, a RefCount of 2 and a single Load.
            _service.NextFrame(() => Load(entry));
        }
        // Counted now, not at delivery, so TryUnloadUnusedAsset cannot drop the asset between this
        // request and the frame that delivers it.
        entry.RefCount++;
        handle.Counted = true;
        if (entry.Asset != null) _service.NextFrame(() => Deliver(entry, handle, type));
        else entry.Waiting.Add((handle, type));
        return handle;
    }

    /// <summary>Drops the asset at <paramref name="location"/> when no handle holds it any more.</summary>
    public void TryUnloadUnusedAsset(string location)
    {
        // An entry still loading stays even at a count of zero, because Asset is null until Load
        // has run.
        if (!_loaded.TryGetValue(location, out var entry) || entry.RefCount > 0 || entry.Asset == null) return;
        _loaded.Remove(location);
        (entry.Asset as IDisposable)?.Dispose();
    }

    internal void Release(PackageAssetHandle handle)
    {
        // The flag limits each handle to one decrement, although a failed handle comes here from
        // Fail and may come again from its own Release.
        if (!handle.Counted) return;
        handle.Counted = false;
        if (_loaded.TryGetValue(handle.Location, out var entry)) entry.RefCount--;
    }

    private void UnloadAll()
    {
        foreach (var entry in _loaded.Values)
        {
            (entry.Asset as IDisposable)?.Dispose();
            foreach (var (handle, _) in entry.Waiting) handle.Fail("package destroyed");
        }
        _loaded.Clear();
    }

    private void Load(LoadedAsset entry)
    {
        // UnloadAll may have dropped the entry since the request, and a newer one may sit at the
        // same location. Comparing the object and not the key stops the stale load.
        if (!ReferenceEquals(_loaded.GetValueOrDefault(entry.Location), entry)) return;
        var asset = Read(entry.Location, out var error);
        if (asset == null)
        {
            // Removed before the handles fail, so a later request starts a fresh load instead of
            // joining a failed entry.
            _loaded.Remove(entry.Location);
            EngineLog.Error($"Package {Name}: asset {entry.Location} not loaded: {error}");
            foreach (var (handle, _) in entry.Waiting) handle.Fail(error);
            entry.Waiting.Clear();
            return;
        }
        // Set before delivery, so a request made meanwhile takes the delivery path and does not
        // add to the list being walked.
        entry.Asset = asset;
        foreach (var (handle, type) in entry.Waiting) Deliver(entry, handle, type);
        entry.Waiting.Clear();
    }

    /// <summary>
    /// Checks the type per handle, since handles asking for different types can share an entry: a
    /// text asked for as a SpriteAtlas fails that handle alone.
    /// </summary>
    private static void Deliver(LoadedAsset entry, PackageAssetHandle handle, Type type)
    {
        if (entry.Asset == null) handle.Fail("unloaded");
        else if (!type.IsInstanceOfType(entry.Asset)) handle.Fail($"{entry.Location} is a {entry.Asset.GetType().Name}, not a {type.Name}");
        else handle.Succeed(entry.Asset);
    }

    /// <summary>
    /// Uses the manifest active when the load runs, which may be newer than the one at the request.
    /// A null result comes with the reason in error.
    /// </summary>
    private object? Read(string location, out string error)
    {
        error = string.Empty;
        if (ActiveManifest is not { } manifest)
        {
            error = "no manifest";
            return null;
        }
        if (!manifest.TryGetAsset(location, out var asset))
        {
            error = "no such location in version " + manifest.Version;
            return null;
        }
        string? jsonPath = null, pngPath = null;
        foreach (var name in asset.Files)
        {
            // The result is not tested because PackageManifest.TryParse accepts only assets whose
            // files are listed.
            manifest.TryGetFile(name, out var file);
            var path = LocalPath(file);
            if (path == null)
            {
                error = "not downloaded: " + name;
                return null;
            }
            if (name.EndsWith(".png", StringComparison.Ordinal)) pngPath = path;
            else jsonPath = path;
        }
        try
        {
            // The paths used below are set by now: TryParse demands one ".json" for a text, and
            // one ".json" with one ".png" for an atlas.
            if (asset.Type == PackageManifest.TextType) return new TextAsset(File.ReadAllBytes(jsonPath!), location);
            var cache = Textures ?? RenderPipeline.Current?.Textures;
            if (cache == null)
            {
                error = "no render back end for atlas textures";
                return null;
            }
            var atlas = SpriteAtlas.Parse(File.ReadAllText(jsonPath!), Path.GetDirectoryName(pngPath!)!, location, cache);
            if (atlas == null) error = "atlas unreadable";
            return atlas;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            error = e.Message;
            return null;
        }
    }

    private sealed class LoadedAsset(string location, Type type)
    {
        public string Location { get; } = location;
        public Type Type { get; } = type;
        public object? Asset { get; set; }
        public int RefCount { get; set; }
        public List<(PackageAssetHandle Handle, Type Type)> Waiting { get; } = [];
    }
}
