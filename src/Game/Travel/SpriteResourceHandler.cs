using System.Collections;
using Engine.Rendering;
using Engine.Routines;
using Game.Core.Log;

namespace Game.Travel;

/// <summary>
/// The travel atlases by id, and every sprite taken out of them, one object per name while the atlas stays
/// registered. An atlas has one key: the location it was loaded from, or its own name when a lookup with the
/// object registered it first; unloading finds it by the object, so nothing released stays reachable.
/// </summary>
public class SpriteResourceHandler
{
    public readonly Dictionary<int, Dictionary<string, Sprite>> SpriteNameSpritesDic = new();
    private static Dictionary<int, SpriteAtlas?> _atlases = new();
    private static Dictionary<string, int> _atlasesIDs = new(StringComparer.Ordinal);
    // The key each atlas object was registered under.
    private static Dictionary<SpriteAtlas, string> _atlasKeys = new(ReferenceEqualityComparer.Instance);
    private static int _atlasID;

    private readonly ResourceManager? _loader;

    /// <summary>Starts the run's registry afresh; ids go on from the last one handed out.</summary>
    public SpriteResourceHandler(ResourceManager? loader)
    {
        _loader = loader;
        _atlases = new Dictionary<int, SpriteAtlas?>();
        _atlasesIDs = new Dictionary<string, int>(StringComparer.Ordinal);
        _atlasKeys = new Dictionary<SpriteAtlas, string>(ReferenceEqualityComparer.Instance);
    }

    /// <summary>The last id handed out; the first atlas of a run gets 1.</summary>
    public static int atlasID => _atlasID;

    /// <summary>Registers an atlas under <paramref name="atlas"/>; nothing when that key or that atlas object is registered.</summary>
    public void AddLoadedSpriteAtlas(string atlas, SpriteAtlas? spriteAtlas)
    {
        if (_atlasesIDs.ContainsKey(atlas)) return;
        if (spriteAtlas is not null && _atlasKeys.ContainsKey(spriteAtlas)) return;
        var id = ++_atlasID;
        _atlasesIDs[atlas] = id;
        _atlases[id] = spriteAtlas;
        if (spriteAtlas is not null) _atlasKeys[spriteAtlas] = atlas;
    }

    /// <summary>The id registered under a key, else the id of the atlas object a key's load gave; -1 for none.</summary>
    public int GetAtlasId(string atlas) => _atlasesIDs.TryGetValue(atlas, out var id) ? id : -1;

    public Sprite? GetSpriteFromSpriteAtlas(SpriteAtlas? spriteAtlas, string spriteName)
    {
        if (spriteAtlas is null) return null;
        var key = KeyOf(spriteAtlas);
        if (!_atlasesIDs.ContainsKey(key)) AddLoadedSpriteAtlas(key, spriteAtlas);
        return GetSpriteFromSpriteAtlas(_atlasesIDs[key], spriteName);
    }

    public Sprite? GetSpriteFromSpriteAtlas(int atlasId, string spriteName)
    {
        if (!SpriteNameSpritesDic.TryGetValue(atlasId, out var cache))
        {
            cache = new Dictionary<string, Sprite>(StringComparer.Ordinal);
            SpriteNameSpritesDic[atlasId] = cache;
        }
        if (cache.TryGetValue(spriteName, out var cached)) return cached;
        // An id no longer registered (kept across an unload) answers none.
        if (!_atlases.TryGetValue(atlasId, out var atlas) || atlas is null) return null;
        if (!atlas.TryGetSprite(spriteName, out var source))
        {
            ILog.Error(string.Format(System.Globalization.CultureInfo.InvariantCulture, "atlasId= {0} spriteName= {1}", atlasId, spriteName));
            return null;
        }
        var sprite = new Sprite(source.Texture, source.Rect, source.Name, source.Pivot, source.Border, source.PixelsPerUnit);
        cache[spriteName] = sprite;
        return sprite;
    }

    /// <summary>At once, returning none, for a registered key; else a routine that loads the atlas first.</summary>
    public Routine? GetSpriteFromSpriteAtlasAsync(string atlas, string spriteName, Action<Sprite?> complete)
    {
        if (_atlasesIDs.TryGetValue(atlas, out var id))
        {
            complete(GetSpriteFromSpriteAtlas(id, spriteName));
            return null;
        }
        var routine = LoadSpriteAtlasEnumerator(atlas, loaded => complete(loaded < 0 ? null : GetSpriteFromSpriteAtlas(loaded, spriteName)));
        if ((_loader ?? ResourceManager.Instance)?.RunSpriteRoutine(routine) is { } handle) return handle;
        complete(null);
        return null;
    }

    /// <summary>The same for a caller's own routine: a registered key answers and waits one frame.</summary>
    public IEnumerator GetSpriteFromSpriteAtlasEnumerator(string atlas, string spriteName, Action<Sprite?> complete)
    {
        if (_atlasesIDs.TryGetValue(atlas, out var id))
        {
            complete(GetSpriteFromSpriteAtlas(id, spriteName));
            yield return null;
            yield break;
        }
        yield return LoadSpriteAtlasEnumerator(atlas, loaded => complete(loaded < 0 ? null : GetSpriteFromSpriteAtlas(loaded, spriteName)));
    }

    /// <summary>Loads the atlas at a location (sharing a load under way) and answers its id; -1 after a failed load.</summary>
    public IEnumerator LoadSpriteAtlasEnumerator(string atlas, Action<int> complete)
    {
        if (_atlasesIDs.TryGetValue(atlas, out var known) && _atlases.ContainsKey(known))
        {
            complete(known);
            yield break;
        }
        var loader = _loader ?? ResourceManager.Instance;
        var handle = loader?.LoadAssetAsync<SpriteAtlas>(atlas, false);
        while (handle is { IsDone: false }) yield return null;
        if (handle is null || !handle.Succeeded)
        {
            ILog.Error("图集加载失败 " + atlas);
            complete(-1);
            yield break;
        }
        var loaded = handle.AssetObject as SpriteAtlas;
        AddLoadedSpriteAtlas(atlas, loaded);
        var id = GetAtlasId(atlas);
        // A second load of an atlas object already registered under its name answers that one id.
        if (id < 0 && loaded is not null && _atlasKeys.TryGetValue(loaded, out var key)) id = _atlasesIDs[key];
        complete(id);
    }

    /// <summary>Unregisters an atlas and destroys its cached sprites; the package asset is released separately.</summary>
    public void UnLoadSpriteAtlasAsset(SpriteAtlas? atlas)
    {
        if (atlas is null) return;
        var key = KeyOf(atlas);
        if (!_atlasesIDs.TryGetValue(key, out var id)) return;
        _atlasesIDs.Remove(key);
        _atlasKeys.Remove(atlas);
        _atlases.Remove(id);
        if (!SpriteNameSpritesDic.Remove(id, out var cache)) return;
        foreach (var sprite in cache.Values) DestroySprite(sprite);
    }

    /// <summary>True while the atlas object is registered under some key.</summary>
    public bool IsRegistered(SpriteAtlas atlas) => _atlasesIDs.ContainsKey(KeyOf(atlas));

    protected virtual void DestroySprite(Sprite sprite) => sprite.Dispose();

    private static string KeyOf(SpriteAtlas atlas) => _atlasKeys.TryGetValue(atlas, out var key) ? key : atlas.Name;
}
