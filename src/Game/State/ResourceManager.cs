using System.Text.Json;
using System.Text.Json.Serialization.Metadata;
using Game.Core.Assets;
using Game.Core.Config;
using Game.Core.Log;

namespace Game.State;

/// <summary>
/// Loads packaged text resources: plain or scrambled texts, JSON configuration and the level files of the
/// question banks (encoded file names, scrambled content). Failures are logged and answered with empty text or null.
/// </summary>
public sealed class ResourceManager
{
    private const string LevelFolder = "Mesh/";

    /// <summary>Fields included; a null in the file leaves the member at the value its constructor gave it.</summary>
    public static readonly JsonSerializerOptions JsonSettings = new()
    {
        IncludeFields = true,
        AllowTrailingCommas = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { IgnoreNullValues } },
    };

    private static void IgnoreNullValues(JsonTypeInfo info)
    {
        if (info.Kind != JsonTypeInfoKind.Object) return;
        foreach (var property in info.Properties)
        {
            var set = property.Set;
            if (set is null || (property.PropertyType.IsValueType && Nullable.GetUnderlyingType(property.PropertyType) is null)) continue;
            property.Set = (target, value) =>
            {
                if (value is not null) set(target, value);
            };
        }
    }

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
        if (text.Length == 0) return default;
        try
        {
            return JsonSerializer.Deserialize<T>(text, JsonSettings);
        }
        catch (JsonException e)
        {
            Debug.LogError("Config parse failed: " + path + " (" + e.Message + ")");
            return default;
        }
    }

    /// <summary>Level paths such as "Levels/game/levelTutors": the part from the first '/' on, lower-cased, names the file.</summary>
    public static string LoadLevel(string path)
    {
        if (!TryLevelFileName(path, out var name, out var resourcePath))
        {
            Debug.LogError("Level path has no folder: " + path);
            return string.Empty;
        }
        ILog.Trace(path, "#00cc00", "Resource");
        ILog.Trace(name, "#00cc00", "Resource");
        ILog.Trace(resourcePath, "#00cc00", "Resource");
        var text = TextResources.Source.LoadText(resourcePath);
        if (text is null)
        {
            Debug.LogError("Resources load failed: " + resourcePath);
            return string.Empty;
        }
        return EncryptUtils.Encrypt(text, ContentKeySettings.ResourceTextKey);
    }

    /// <summary>The packaged resource path of a level file; the content packer writes levels under the same path.</summary>
    public static bool TryLevelFileName(string path, out string name, out string resourcePath)
    {
        var slash = path.IndexOf('/');
        if (slash < 0)
        {
            name = resourcePath = string.Empty;
            return false;
        }
        name = path[slash..].ToLowerInvariant();
        resourcePath = LevelFolder + EncodeToFileName(name);
        return true;
    }

    /// <summary>Sprite lookup of the back end; sprites are opaque here until the renderer's atlases are wired in.</summary>
    public static Func<string, string, object?> SpriteLoader { get; set; } = static (_, _) => null;

    /// <summary>The named sprite of a packaged atlas; null, with an error, when either is missing.</summary>
    public static object? GetSpriteFromSpriteAtlas(string atlas, string sprite)
    {
        var found = SpriteLoader(atlas, sprite);
        if (found is null) Debug.LogError("Sprite " + sprite + " of atlas " + atlas + " is missing");
        return found;
    }

    public static string EncodeToFileName(string originalName) => ConfigDataUtil.EncodeToFileName(originalName);

    public static string SimpleObfuscate(string input, string key) => ConfigDataUtil.SimpleObfuscate(input, key);
}
