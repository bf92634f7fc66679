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

    /// <summary>The atlases of the shipped tile themes: the theme table's when it exists, else themes 0 and 1.</summary>
    public static IReadOnlyList<string> ThemeAtlases()
    {
        if (!File.Exists(ThemeTablePath)) return ["Atlas/BlockTheme/BlockTheme0", SharedAtlas];
        var rows = JsonSerializer.Deserialize<Dictionary<string, ThemeRow>>(File.ReadAllText(ThemeTablePath))!;
        return rows.Values.Select(r => r.Atlas).Distinct().ToList();
    }

    public static List<FaceRow> Faces() =>
        JsonSerializer.Deserialize<Dictionary<string, FaceRow>>(File.ReadAllText(FaceTablePath))!.Values.ToList();

    public static AtlasFile ReadAtlas(string atlasPath) => ReadAtlasFile(Path.Combine(ContentRoot, atlasPath + ".json"));

    public static AtlasFile ReadAtlasFile(string jsonPath) =>
        JsonSerializer.Deserialize<AtlasFile>(File.ReadAllText(jsonPath))
        ?? throw new InvalidDataException($"{jsonPath} holds no atlas.");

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
