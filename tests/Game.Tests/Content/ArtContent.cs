using System.Text.Json;
using System.Text.Json.Serialization;

namespace Game.Tests.Content;

/// <summary>The committed atlases and the tables they are made from, read straight from the repository.</summary>
internal static class ArtContent
{
    public static readonly string RepoRoot = FindRoot();
    public static string ContentRoot => Path.Combine(RepoRoot, "content");
    public static string FaceTablePath => Path.Combine(RepoRoot, "content-src", "Config", "BlockSpriteConfig.json");
    public static string ThemeTablePath => Path.Combine(RepoRoot, "content-src", "Config", "BlockThemeConfig.json");

    /// <summary>Atlases of the face groups 1..25 (index = group); group 0 lives in the tile theme's own atlas.</summary>
    public static readonly string[] GroupAtlases =
    [
        "", "Extra", "Dessert", "Food", "Music", "Retro", "Stationery", "Electronics", "Gem", "Kitchenware", "Pet",
        "Vegetable", "Coffee", "FrozenDesserts", "Gardening", "RockClimbing", "Sewing", "Sports", "TeaArt", "Travel",
        "Antique", "MakeupTools", "Luxury", "Clean", "Drinks", "Hairdressing",
    ];

    public static string GroupAtlas(int group) => "Atlas/BlockTheme/BlockTheme" + GroupAtlases[group];

    public const string SharedAtlas = "Atlas/BlockTheme/BlockTheme1";

    /// <summary>The atlases of the shipped tile themes: the theme table's when it exists, else themes 0 to 3.</summary>
    public static IReadOnlyList<string> ThemeAtlases()
    {
        if (!File.Exists(ThemeTablePath))
            return ["Atlas/BlockTheme/BlockTheme0", SharedAtlas, "Atlas/BlockTheme/BlockTheme2", "Atlas/BlockTheme/BlockTheme3"];
        var rows = JsonSerializer.Deserialize<Dictionary<string, ThemeRow>>(File.ReadAllText(ThemeTablePath))!;
        return rows.Values.Select(r => r.Atlas).Distinct().ToList();
    }

    private static readonly Lazy<Dictionary<string, List<string>>> _terms = new(LoadTerms);

    /// <summary>Every shipped term's ten texts, in the file's language order; read once per test run.</summary>
    public static IReadOnlyDictionary<string, List<string>> Terms => _terms.Value;

    private static Dictionary<string, List<string>> LoadTerms()
    {
        var path = Path.Combine(ContentRoot, "Data", "Localization", "Terms.json");
        var root = JsonDocument.Parse(File.ReadAllText(path)).RootElement.GetProperty("mTerms");
        return root.EnumerateObject().ToDictionary(p => p.Name, p => p.Value.EnumerateArray().Select(e => e.GetString() ?? "").ToList());
    }

    public static string DesignerAssetPath => Path.Combine(ContentRoot, "Data", "GlobalGameConfig.json");

    /// <summary>
    /// Sprite references ("atlas:sprite") of the designer asset into atlases this art makes, plus the material and
    /// card-back rows' atlas and sprite fields; without the asset, the references it is known to make.
    /// </summary>
    public static IEnumerable<string> DesignerSpriteReferences()
    {
        var refs = new SortedSet<string>(StringComparer.Ordinal);
        for (var m = 1; m <= 4; m++)
            foreach (var s in new[] { "material_bg", "material_back", "material_front" }) refs.Add($"Atlas/BlockMaterial/Material{m}:{s}");
        for (var b = 1; b <= 3; b++)
            foreach (var s in new[] { "back_front", "back_back" }) refs.Add($"Atlas/BlockTheme/BlockTheme0:{s}_{b}");
        for (var p = 1; p <= 2; p++) refs.Add($"Atlas/BlockTheme/BlockTheme0:pattern_{p}");
        foreach (var s in new[] { "prop_shuffle", "prop_hint", "prop_undo", "prop_gold", "prop_highlight" }) refs.Add($"Atlas/Props:{s}");
        for (var t = 0; t < 4; t++)
        {
            refs.Add($"Atlas/ThemeIcons:tiles_{t}");
            refs.Add($"Atlas/ThemeIcons:bg_{t}");
        }
        if (File.Exists(DesignerAssetPath)) Collect(JsonDocument.Parse(File.ReadAllText(DesignerAssetPath)).RootElement, refs);
        return refs;
    }

    private static readonly string[] _ownedAtlasPrefixes = ["Atlas/BlockMaterial/", "Atlas/Props", "Atlas/ThemeIcons", "Atlas/BlockTheme/", "Atlas/BlockCommon", "Atlas/BackGround/", "Atlas/UI/", "Atlas/Ranking/", "Atlas/MultiStepCard", "Atlas/Avatar"];

    private static void Collect(JsonElement e, SortedSet<string> refs)
    {
        switch (e.ValueKind)
        {
            case JsonValueKind.Object:
                // A material or back row names its atlas once and its sprites in other fields.
                if (e.TryGetProperty("AtlasName", out var atlas) && atlas.GetString() is { Length: > 0 } a)
                    foreach (var field in new[] { "BackGroudSprite", "BlockBackSprite", "BlockFrontSprite", "FrontSprite", "BackSprite" })
                        if (e.TryGetProperty(field, out var s) && s.GetString() is { Length: > 0 } name) refs.Add($"{a}:{name}");
                // Ranking rows name an atlas and a sprite in a pair of fields.
                if (e.TryGetProperty("atlasName", out var pairAtlas) && pairAtlas.GetString() is { Length: > 0 } pa
                    && _ownedAtlasPrefixes.Any(p => pa.StartsWith(p, StringComparison.Ordinal))
                    && e.TryGetProperty("spriteName", out var pairSprite) && pairSprite.GetString() is { Length: > 0 } ps)
                    refs.Add($"{pa}:{ps}");
                foreach (var p in e.EnumerateObject()) Collect(p.Value, refs);
                break;
            case JsonValueKind.Array:
                foreach (var item in e.EnumerateArray()) Collect(item, refs);
                break;
            case JsonValueKind.String:
                var text = e.GetString()!;
                var colon = text.IndexOf(':');
                if (colon > 0 && _ownedAtlasPrefixes.Any(p => text.StartsWith(p, StringComparison.Ordinal))) refs.Add(text);
                break;
        }
    }

    public static List<FaceRow> Faces() =>
        JsonSerializer.Deserialize<Dictionary<string, FaceRow>>(File.ReadAllText(FaceTablePath))!.Values.ToList();

    public static AtlasFile ReadAtlas(string atlasPath) => ReadAtlasFile(Path.Combine(ContentRoot, atlasPath + ".json"));

    public static AtlasFile ReadAtlasFile(string jsonPath) =>
        JsonSerializer.Deserialize<AtlasFile>(File.ReadAllText(jsonPath))
        ?? throw new InvalidDataException($"{jsonPath} holds no atlas.");

    /// <summary>
    /// Checks a shipped skeleton: it has <paramref name="animations"/>, names <paramref name="atlas"/> as its atlas, and
    /// every attachment's sprite is in that atlas. Returns each attachment with its sprite and its width and height, for
    /// the caller's own size rule.
    /// </summary>
    public static List<(string Name, Entry Sprite, float Width, float Height)> SkeletonAttachments(string path, string atlas, string[] animations)
    {
        var text = File.ReadAllText(Path.Combine(ContentRoot, path + ".json"));
        var data = Engine.Animation.SkeletonDataFile.Parse(text, "fallback");
        Assert.All(animations, a => Assert.True(data.FindAnimation(a) is { Length: > 0 }, $"{path} lacks {a}"));

        var root = JsonDocument.Parse(text).RootElement;
        Assert.Equal(atlas + ".json", Path.GetRelativePath(ContentRoot,
            Path.GetFullPath(Path.Combine(ContentRoot, Path.GetDirectoryName(path)!, root.GetProperty("atlas").GetString()!))).Replace('\\', '/'));
        var sprites = ReadAtlas(atlas).Sprites.ToDictionary(s => s.Name);
        var found = new List<(string, Entry, float, float)>();
        foreach (var slot in root.GetProperty("skins")[0].GetProperty("attachments").EnumerateObject())
            foreach (var attachment in slot.Value.EnumerateObject())
            {
                var name = attachment.Value.GetProperty("sprite").GetString()!;
                Assert.True(sprites.TryGetValue(name, out var sprite), $"{path}: no sprite {name} in {atlas}");
                found.Add((name, sprite, attachment.Value.GetProperty("width").GetSingle(), attachment.Value.GetProperty("height").GetSingle()));
            }
        return found;
    }

    /// <summary>Every atlas JSON under content/Atlas, as a resource path ("Atlas/BlockCommon").</summary>
    public static IEnumerable<string> AllAtlasPaths() =>
        Directory.EnumerateFiles(Path.Combine(ContentRoot, "Atlas"), "*.json", SearchOption.AllDirectories)
            .Select(f => Path.GetRelativePath(ContentRoot, f).Replace('\\', '/')[..^".json".Length])
            .Order(StringComparer.Ordinal);

    private static string FindRoot()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir != null && !File.Exists(Path.Combine(dir.FullName, "Mahjong.slnx"))) dir = dir.Parent;
        return dir?.FullName ?? throw new DirectoryNotFoundException("Repository root (Mahjong.slnx) not found.");
    }

    public sealed record FaceRow(int ID, string CardFace, int ResourceId, int CardType, int IsNewCard);

    public sealed record ThemeRow(int ID, string Name, string Atlas);

    public sealed class AtlasFile
    {
        [JsonPropertyName("texture")] public string Texture { get; set; } = "";
        [JsonPropertyName("sprites")] public List<Entry> Sprites { get; set; } = [];

        public HashSet<string> Names => Sprites.Select(s => s.Name).ToHashSet(StringComparer.Ordinal);
    }

    public sealed class Entry
    {
        [JsonPropertyName("name")] public string Name { get; set; } = "";
        [JsonPropertyName("x")] public float X { get; set; }
        [JsonPropertyName("y")] public float Y { get; set; }
        [JsonPropertyName("w")] public float W { get; set; }
        [JsonPropertyName("h")] public float H { get; set; }
    }
}
