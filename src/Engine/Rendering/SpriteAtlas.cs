using System.Numerics;
using System.Text.Json;
using Engine.Assets;
using Engine.Diagnostics;

namespace Engine.Rendering;

/// <summary>
/// One texture cut into named sprites by a JSON file. A sprite the atlas lacks is null and logged once per name;
/// entries whose rectangle leaves the texture are logged and left out.
/// </summary>
public sealed class SpriteAtlas : IDisposable
{
    private static readonly JsonSerializerOptions _json = new()
    {
        PropertyNameCaseInsensitive = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        TypeInfoResolver = JsonMetadata.Resolve(SpriteAtlasFileJson.Default),
    };

    private readonly Dictionary<string, Sprite> _sprites = new(StringComparer.Ordinal);
    private readonly HashSet<string> _reportedMissing = new(StringComparer.Ordinal);
    private readonly List<Sprite> _ordered = [];
    private readonly TextureCache? _cache;
    private bool _disposed;

    private SpriteAtlas(string name, Texture texture, TextureCache? cache)
    {
        Name = name;
        Texture = texture;
        _cache = cache;
    }

    public string Name { get; }
    public Texture Texture { get; }
    public int Count => _ordered.Count;
    /// <summary>Sprites in file order (the index of a "&lt;sprite=N&gt;" tag).</summary>
    public IReadOnlyList<Sprite> Sprites => _ordered;

    public Sprite? GetSprite(string name)
    {
        if (_sprites.TryGetValue(name, out var s)) return s;
        if (_reportedMissing.Add(name)) EngineLog.Error($"Sprite atlas '{Name}' has no sprite '{name}'.");
        return null;
    }

    /// <summary>True the first time <paramref name="key"/> is reported against this atlas (one log line per fault).</summary>
    internal bool FirstReport(string key) => _reportedMissing.Add(key);

    public bool TryGetSprite(string name, out Sprite sprite) => _sprites.TryGetValue(name, out sprite!);

    /// <summary>The sprite at <paramref name="index"/> in file order, or null.</summary>
    public Sprite? GetSprite(int index) => (uint)index < (uint)_ordered.Count ? _ordered[index] : null;

    /// <summary>
    /// Loads an atlas JSON; its texture path is relative to the JSON's folder. Textures come from
    /// <paramref name="cache"/>, by default the current host's. Null after one logged error when the file,
    /// its JSON or its texture is bad.
    /// </summary>
    public static SpriteAtlas? Load(string jsonPath, TextureCache? cache = null)
    {
        cache ??= RenderPipeline.Current?.Textures;
        if (cache == null)
        {
            EngineLog.Error($"Sprite atlas '{jsonPath}': no render back end to load its texture.");
            return null;
        }
        string text;
        try { text = File.ReadAllText(jsonPath); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            EngineLog.Error($"Sprite atlas '{jsonPath}' cannot be read: {e.Message}");
            return null;
        }
        var folder = Path.GetDirectoryName(Path.GetFullPath(jsonPath)) ?? ".";
        return Parse(text, folder, Path.GetFileNameWithoutExtension(jsonPath), cache);
    }

    /// <summary>Builds an atlas from JSON text; the texture path is resolved against <paramref name="folder"/>.</summary>
    public static SpriteAtlas? Parse(string json, string folder, string name, TextureCache cache)
    {
        SpriteAtlasFile? file;
        try { file = JsonSerializer.Deserialize<SpriteAtlasFile>(json, _json); }
        catch (JsonException e)
        {
            EngineLog.Error($"Sprite atlas '{name}' is not valid JSON: {e.Message}");
            return null;
        }
        if (file == null || string.IsNullOrWhiteSpace(file.Texture))
        {
            EngineLog.Error($"Sprite atlas '{name}' names no texture.");
            return null;
        }
        var texture = cache.Acquire(Path.Combine(folder, file.Texture));
        if (texture == null) return null; // the texture device logged which file
        var atlas = new SpriteAtlas(name, texture, cache);
        var ppu = file.PixelsPerUnit is > 0f ? file.PixelsPerUnit.Value : 100f;
        foreach (var e in file.Sprites ?? [])
            atlas.AddEntry(e, ppu);
        return atlas;
    }

    private void AddEntry(SpriteAtlasFile.Entry e, float ppu)
    {
        if (string.IsNullOrEmpty(e.Name))
        {
            EngineLog.Error($"Sprite atlas '{Name}': an entry has no name; skipped.");
            return;
        }
        var rect = new RectF(e.X, e.Y, e.W, e.H);
        if (rect.IsEmpty || e.X < 0 || e.Y < 0 || rect.Right > Texture.Width || rect.Bottom > Texture.Height)
        {
            EngineLog.Error($"Sprite atlas '{Name}': sprite '{e.Name}' rect ({e.X}, {e.Y}, {e.W}, {e.H}) lies outside the " +
                            $"{Texture.Width}x{Texture.Height} texture; skipped.");
            return;
        }
        if (_sprites.ContainsKey(e.Name))
        {
            EngineLog.Warning($"Sprite atlas '{Name}': sprite '{e.Name}' is listed twice; the first one is kept.");
            return;
        }
        var border = Vector4.Zero;
        if (e.Border is { Length: 4 } b) border = new Vector4(MathF.Max(0, b[0]), MathF.Max(0, b[1]), MathF.Max(0, b[2]), MathF.Max(0, b[3]));
        else if (e.Border != null) EngineLog.Warning($"Sprite atlas '{Name}': sprite '{e.Name}' border needs four numbers; ignored.");
        Vector2? pivot = e.Pivot is { Length: 2 } p ? new Vector2(p[0], p[1]) : null;
        var sprite = new Sprite(Texture, rect, e.Name, pivot, border, ppu);
        _sprites[e.Name] = sprite;
        _ordered.Add(sprite);
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        _cache?.Release(Texture);
    }
}
