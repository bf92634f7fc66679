using System.Collections;
using Engine.Assets;
using Engine.Packages;
using Engine.Rendering;
using Engine.Routines;
using Game.State;
using ResourceManager = Game.Travel.ResourceManager;
using Game.Travel;

namespace Game.Tests.Travel;

/// <summary>
/// A travel loader over a folder laid out as the package's source: "X.json" beside "X.png" is the atlas "X",
/// any other "X.json" the text asset "X". Loads finish on the next frame of the host; a load of a location
/// already loaded shares its handle unless forced, and a forced load releases the handle it replaces.
/// </summary>
internal sealed class FolderTravelLoader : ResourceManager
{
    private readonly string _folder;
    private readonly TextureCache _textures = new(new RecordingRenderBackend());
    private readonly Dictionary<string, Handle> _handles = new(StringComparer.Ordinal);

    public FolderTravelLoader(string folder)
    {
        _folder = folder;
        Initialized = true;
    }

    public List<string> Loads { get; } = new();
    public List<string> Unloads { get; } = new();
    public List<AssetHandle> Released { get; } = new();

    /// <summary>How often the package was asked to look for an update.</summary>
    public int RemoteChecks { get; private set; }

    /// <summary>Locations the test pretends are not yet downloaded.</summary>
    public HashSet<string> NotLocal { get; } = new(StringComparer.Ordinal);

    public override bool IsResourceInLocal(string location) =>
        !string.IsNullOrEmpty(location) && !NotLocal.Contains(location) && File.Exists(JsonPath(location));

    public override AssetHandle LoadAssetAsync<T>(string location, bool forceReload)
    {
        if (!forceReload && _handles.TryGetValue(location, out var shared)) return shared;
        if (_handles.Remove(location, out var replaced)) replaced.Release();
        var handle = new Handle(this, location);
        _handles[location] = handle;
        Loads.Add(location);
        MetaRoutines.Run(FinishNextFrame(handle));
        return handle;
    }

    public override void UnLoadAssetAsync(string location)
    {
        Unloads.Add(location);
        if (_handles.Remove(location, out var handle)) handle.Release();
    }

    public void RaiseUpdated() => RaiseDefaultPackageResourceUpdated();

    public override void CheckRemoteUpdate()
    {
        RemoteChecks++;
        base.CheckRemoteUpdate();
    }

    private string JsonPath(string location) => Path.Combine(_folder, location + ".json");

    private IEnumerator FinishNextFrame(Handle handle)
    {
        yield return null;
        var json = JsonPath(handle.Location);
        if (!File.Exists(json))
        {
            handle.Complete(null, "no asset " + handle.Location);
            yield break;
        }
        var text = File.ReadAllText(json);
        if (!File.Exists(Path.Combine(_folder, handle.Location + ".png")))
        {
            handle.Complete(new TextAsset(text, handle.Location), null);
            yield break;
        }
        var atlas = SpriteAtlas.Parse(text, _folder, handle.Location, _textures);
        handle.Complete(atlas, atlas is null ? "bad atlas " + handle.Location : null);
    }

    private sealed class Handle(FolderTravelLoader owner, string location) : AssetHandle(location)
    {
        public void Complete(object? asset, string? error) => Finish(asset, error);

        public override void Release()
        {
            base.Release();
            owner.Released.Add(this);
        }
    }
}
