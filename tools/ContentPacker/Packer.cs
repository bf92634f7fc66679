using System.Text;
using System.Text.Json;
using Game.Core.Config;
using Game.State;

namespace ContentPacker;

/// <summary>
/// Turns source tables and level banks into their packaged form: encoded file names, scrambled text.
/// Names and scrambling come from the game's own code, so the game reads back exactly what is written here.
/// Source layout: Config/[folder/]Name.json (tables) and Levels/[folder/]name.json (level files).
/// </summary>
public sealed class Packer
{
    public const string ConfigFolder = "Config";
    public const string LevelsFolder = "Levels";
    public const string OutputExtension = ".txt";

    private static readonly UTF8Encoding _utf8 = new(false);

    public List<string> Errors { get; } = [];
    public List<string> Warnings { get; } = [];
    /// <summary>Written files, relative to the content folder, in the order written.</summary>
    public List<string> Written { get; } = [];

    /// <summary>Plans every file first and writes nothing when any source is bad.</summary>
    public bool Pack(string sourceRoot, string contentRoot)
    {
        Errors.Clear();
        Warnings.Clear();
        Written.Clear();
        if (!Directory.Exists(sourceRoot))
        {
            Errors.Add($"Source folder not found: {sourceRoot}");
            return false;
        }

        var plan = new SortedDictionary<string, (string Source, string Text)>(StringComparer.Ordinal);
        foreach (var file in SourceFiles(sourceRoot))
        {
            var relative = Path.GetRelativePath(sourceRoot, file).Replace('\\', '/');
            var output = OutputPath(relative);
            if (output is null) continue;
            var text = ReadJson(file, relative);
            if (text is null) continue;
            if (plan.TryGetValue(output, out var other))
            {
                Errors.Add($"{relative}: packs to the same file as {other.Source} ({output})");
                continue;
            }
            plan[output] = (relative, EncryptUtils.Encrypt(text, ContentKeySettings.ResourceTextKey));
        }
        if (Errors.Count > 0) return false;

        foreach (var (output, entry) in plan)
        {
            var target = Path.Combine(contentRoot, output.Replace('/', Path.DirectorySeparatorChar));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.WriteAllText(target, entry.Text, _utf8);
            Written.Add(output);
        }
        return true;
    }

    /// <summary>The packaged path (with extension) of a source file, or null when it is not packed.</summary>
    public string? OutputPath(string relative)
    {
        if (!relative.EndsWith(".json", StringComparison.OrdinalIgnoreCase))
        {
            Warnings.Add($"{relative}: not a .json source, skipped");
            return null;
        }
        var withoutExtension = relative[..^".json".Length];
        if (!IsAsciiName(withoutExtension))
        {
            // Scrambled non-ASCII can land in the UTF-16 surrogate range and would not survive the UTF-8 step.
            Errors.Add($"{relative}: names must be printable ASCII; non-ASCII names cannot be encoded reliably");
            return null;
        }

        var slash = withoutExtension.IndexOf('/');
        var top = slash < 0 ? withoutExtension : withoutExtension[..slash];
        if (top == ConfigFolder && slash >= 0)
        {
            var rest = withoutExtension[(slash + 1)..];
            var lastSlash = rest.LastIndexOf('/');
            var prePath = lastSlash < 0 ? "" : "/" + rest[..lastSlash];
            var name = rest[(lastSlash + 1)..];
            return ConfigDataUtil.GetFilePath(name, prePath, false) + OutputExtension;
        }
        if (top == LevelsFolder && slash >= 0)
        {
            ResourceManager.TryLevelFileName(withoutExtension, out _, out var resourcePath);
            return resourcePath + OutputExtension;
        }
        Warnings.Add($"{relative}: not under {ConfigFolder}/ or {LevelsFolder}/, skipped");
        return null;
    }

    public static bool IsAsciiName(string name)
    {
        if (name.Length == 0) return false;
        foreach (var c in name)
            if (c < 0x20 || c > 0x7E) return false;
        return true;
    }

    private string? ReadJson(string file, string relative)
    {
        string text;
        try { text = File.ReadAllText(file, _utf8); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Errors.Add($"{relative}: cannot be read ({e.Message})");
            return null;
        }
        try
        {
            using var _ = JsonDocument.Parse(text, new JsonDocumentOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip });
        }
        catch (JsonException e)
        {
            Errors.Add($"{relative}: malformed JSON ({e.Message})");
            return null;
        }
        return text;
    }

    private static IEnumerable<string> SourceFiles(string root)
    {
        var files = Directory.GetFiles(root, "*", SearchOption.AllDirectories);
        Array.Sort(files, StringComparer.Ordinal);
        return files;
    }
}
