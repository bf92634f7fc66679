/*
 * Turns paths into sprites, texts, configuration objects and level contents, using static members
 * that share one set of caches. Synchronous and coroutine sprite lookups both consult the atlas
 * cache first, and the coroutine also keeps a table of requests so that callers can wait on the
 * same load. Configuration loading builds on text loading and then parses with the shared JSON
 * options, while level loading first derives an encoded file name from the path. Problems are
 * logged rather than thrown, and repeated misses on the synchronous asset paths are reported once
 * per key.
 */
using System.Collections;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;
using Engine;
using Engine.Assets;
using Engine.Hosting;
using Engine.Rendering;
using Game.Core.Assets;
using Game.Core.Config;
using Game.Core.IO;
using Game.Core.Log;
using Game.Core.Singletons;

namespace Game.State;

/// <summary>
/// Loads packaged game files: sprite atlases (cached for the process), single sprites, plain or scrambled
/// texts, JSON configuration and the level files of the question banks (encoded names, scrambled content).
/// Failures are logged and answered with null or the empty text.
/// </summary>
public sealed class ResourceManager : SingletonClass<ResourceManager>
{
    private const string LevelFolder = "Mesh/";

    /// <summary>Atlas path to atlas; a failed synchronous load stays cached as null.</summary>
    private static readonly Dictionary<string, SpriteAtlas?> _atlases = new();
    /// <summary>
    /// Keyed by atlas path. Entries stay after completion, until ClearCache.
    /// </summary>
    private static readonly Dictionary<string, ResourceRequest<SpriteAtlas>> _requestDict = new();
    // A missing atlas or sprite is drawn blank; one line per name is enough.
    private static readonly HashSet<string> _reportedMissing = new();

    /// <summary>Fields included; a null in the file leaves the member at the value its constructor gave it.</summary>
    public static readonly JsonSerializerOptions JsonSettings = new()
    {
        IncludeFields = true,
        AllowTrailingCommas = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        TypeInfoResolver = JsonMetadata.Resolve(GameJson.Default).WithAddedModifier(IgnoreNullValues),
    };

    /// <summary>
    /// Runs on the contract of each type the serializer resolves and wraps its setters, so a JSON
    /// null is dropped instead of overwriting a constructor default such as an empty list.
    /// </summary>
    private static void IgnoreNullValues(JsonTypeInfo info)
    {
        if (info.Kind != JsonTypeInfoKind.Object) return;
        foreach (var property in info.Properties)
        {
            var set = property.Set;
            // Members without a setter have nothing to wrap, and a plain value type cannot hold
            // null. An int is therefore skipped, while int? and string are wrapped.
            if (set is null || (property.PropertyType.IsValueType && Nullable.GetUnderlyingType(property.PropertyType) is null)) continue;
            // The lambda calls the captured earlier setter; reading property.Set inside it would
            // make it call itself without end.
            property.Set = (target, value) =>
            {
                if (value is not null) set(target, value);
            };
        }
    }

    /// <summary>The synchronous atlas loader; tests may hand in atlases without a renderer.</summary>
    public static Func<string, SpriteAtlas?> AtlasLoader { get; set; } = static path => Load<SpriteAtlas>(path, null);

    public static Sprite? GetSpriteFromSpriteAtlas(string atlas, string sprite)
    {
        if (string.IsNullOrEmpty(atlas) || string.IsNullOrEmpty(sprite)) return null;
        var loaded = LoadSpriteAtlas(atlas);
        if (loaded is null)
        {
            // The kind prefix and line breaks keep keys apart, so a missing atlas and a missing
            // sprite in it are each reported.
            ReportOnce("atlas\n" + atlas, "[ResourceManager] GetSpriteFromSpriteAtlas Error, Atlas is null! atlas = " + atlas + ", sprite=" + sprite);
            return null;
        }
        var found = FindSprite(loaded, sprite);
        if (found is null)
            ReportOnce("sprite\n" + atlas + "\n" + sprite, "[ResourceManager] GetSpriteFromSpriteAtlas Error, sprite not found! atlas = " + atlas + ", sprite=" + sprite);
        return found;
    }

    public static SpriteAtlas? LoadSpriteAtlas(string atlas)
    {
        // A stored null counts as a hit, so an atlas that failed here is not tried again until the
        // cache is cleared.
        if (_atlases.TryGetValue(atlas, out var cached)) return cached;
        SpriteAtlas? loaded = null;
        try { loaded = AtlasLoader(atlas); }
        catch (Exception e) { ResourceLog.Error("atlas load failed: " + atlas + " (" + e.Message + ")"); }
        _atlases[atlas] = loaded;
        return loaded;
    }

    /// <summary>Calls back exactly once; concurrent requests for one atlas share its load.</summary>
    public static IEnumerator GetSpriteFromSpriteAtlasAsync(string atlas, string spriteName, Action<Sprite?> callback)
    {
        // A cached answer is delivered at once, before the first yield; a cached null gives null
        // without another log line.
        if (_atlases.TryGetValue(atlas, out var cached))
        {
            callback(cached is null ? null : FindSprite(cached, spriteName));
            yield return null;
            yield break;
        }
        if (!_requestDict.TryGetValue(atlas, out var request))
        {
            request = LoadAsync<SpriteAtlas>(atlas);
            // Stored before the first wait, so a second coroutine for this atlas finds the request
            // instead of starting its own.
            _requestDict[atlas] = request;
        }
        while (!request.IsDone) yield return null;
        var result = request.Asset;
        if (result is null)
        {
            ResourceLog.Error("图集加载失败 : " + atlas);
            callback(null);
            yield break;
        }
        // Another waiter or a synchronous load may have filled the entry during the wait. TryAdd
        // keeps that entry, where Add would throw.
        _atlases.TryAdd(atlas, result);
        var sprite = FindSprite(result, spriteName);
        if (sprite is null)
        {
            ResourceLog.Error("Sprite加载失败 : " + atlas + " " + spriteName);
            callback(null);
            yield break;
        }
        callback(sprite);
        yield return null;
    }

    /// <summary>
    /// Linear search by exact, case-sensitive name; the first match wins.
    /// </summary>
    private static Sprite? FindSprite(SpriteAtlas atlas, string name)
    {
        foreach (var s in atlas.Sprites)
            if (s.Name == name) return s;
        return null;
    }

    /// <summary>
    /// Needs a running engine host, otherwise it reports the path and returns null. The parent
    /// matters only for scene objects; other asset types ignore it.
    /// </summary>
    public static T? Load<T>(string path, Transform? parent) where T : class
    {
        if (EngineHost.Current is null)
        {
            ReportOnce("file\n" + path, "file not exist: " + path);
            return null;
        }
        // Scene objects come from the template registry and are instantiated under the parent, so
        // each call yields a new instance rather than the template itself.
        if (typeof(T) == typeof(SceneObject))
        {
            var template = Templates.Contains(path) ? Templates.Get(path) : null;
            if (template is null)
            {
                ReportOnce("file\n" + path, "file not exist: " + path);
                return null;
            }
            return EngineObject.Instantiate(template, parent) as T;
        }
        var asset = Resources.Load<T>(path);
        if (asset is null) ReportOnce("file\n" + path, "file not exist: " + path);
        return asset;
    }

    public static ResourceRequest<T> LoadAsync<T>(string path) where T : class
    {
        ResourceLog.Debug("[ResourceManager] LoadAsync : " + path);
        return Resources.LoadAsync<T>(path);
    }

    /// <summary>
    /// Returns the empty string, not null, when the source has no text. With isEncrypt set, the
    /// stored text is scrambled and the Encrypt call turns it back into readable text.
    /// </summary>
    public static string LoadText(string path, bool isEncrypt)
    {
        var text = TextResources.Source.LoadText(path);
        if (text is null)
        {
            Debug.LogError("Resources load failed: " + path);
            return string.Empty;
        }
        return isEncrypt ? EncryptUtils.Encrypt(text, ContentKeySettings.ResourceTextKey) : text;
    }

    public static T? LoadConfig<T>(string path, bool isEncrypt)
    {
        var text = LoadText(path, isEncrypt);
        // Covers both a missing file, already logged by LoadText, and an empty one, which is not a
        // parse error. The result is null for classes and the zero value for structs.
        if (text.Length == 0) return default;
        if (OutsideJson.TryRead(() => JsonSerializer.Deserialize<T>(text, JsonSettings), out var value, out var error)) return value;
        Debug.LogError("Config parse failed: " + path + " (" + error + ")");
        return default;
    }

    /// <summary>Ends without calling back when the text is missing or does not parse.</summary>
    public static IEnumerator LoadJsonConfigAsync<T>(string path, bool isEncrypt, Action<T?> callback)
    {
        var request = LoadAsync<TextAsset>(path);
        while (!request.IsDone) yield return null;
        if (request.Asset is not TextAsset asset) yield break;
        var text = isEncrypt ? EncryptUtils.Encrypt(asset.Text, ContentKeySettings.ResourceTextKey) : asset.Text;
        // The text has already been taken out of the asset, so the asset can be released before
        // parsing.
        Resources.Unload(path);
        if (!OutsideJson.TryRead(() => JsonSerializer.Deserialize<T>(text, JsonSettings), out var value, out var error))
        {
            Debug.LogError("Config parse failed: " + path + " (" + error + ")");
            yield break;
        }
        callback(value);
    }

    /// <summary>Level paths such as "Levels/game/levelTutors": the part from the first '/' on, lower-cased, names the file.</summary>
    public static string LoadLevel(string path)
    {
        if (!TryLevelFileName(path, out var name, out var resourcePath))
        {
            Debug.LogError("Level path has no folder: " + path);
            return string.Empty;
        }
        ResourceLog.Debug(path);
        ResourceLog.Debug(name);
        ResourceLog.Debug(resourcePath);
        var text = TextResources.Source.LoadText(resourcePath);
        if (text is null)
        {
            Debug.LogError("Resources load failed: " + resourcePath);
            return string.Empty;
        }
        // Levels are unscrambled unconditionally; there is no plain-text variant as in LoadText.
        return EncryptUtils.Encrypt(text, ContentKeySettings.ResourceTextKey);
    }

    /// <summary>The packaged resource path of a level file; the content packer writes levels under the same path.</summary>
    public static bool TryLevelFileName(string? path, out string name, out string resourcePath)
    {
        // A null path gives -1, just like a path without a slash. A slash at position 0 is
        // accepted.
        var slash = path?.IndexOf('/') ?? -1;
        if (slash < 0)
        {
            name = resourcePath = string.Empty;
            return false;
        }
        // For "Levels/game/levelTutors" the slash is at 6, so name becomes "/game/leveltutors",
        // leading slash included, and that whole string is encoded. Changing the slice or the
        // casing changes the file looked up.
        name = path![slash..].ToLowerInvariant();
        resourcePath = LevelFolder + EncodeToFileName(name);
        return true;
    }

    public static string EncodeToFileName(string originalName) => ConfigDataUtil.EncodeToFileName(originalName);

    public static string SimpleObfuscate(string input, string key) => ConfigDataUtil.SimpleObfuscate(input, key);

    /// <summary>Forgets cached atlases and reported misses; for tests that swap content.</summary>
    public static void ClearCache()
    {
        // All three are cleared together: a leftover request would hand out the old atlas, and a
        // leftover key would silence a new miss.
        _atlases.Clear();
        _requestDict.Clear();
        _reportedMissing.Clear();
    }

    private static void ReportOnce(string key, string message)
    {
        // Add returns false for a key already present, which is what suppresses the repeat.
        if (_reportedMissing.Add(key)) Debug.LogError(message);
    }
}
