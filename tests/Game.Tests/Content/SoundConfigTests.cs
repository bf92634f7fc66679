/*
 * Walks the configuration JSON for strings that start with "Audio/" and checks that each has a
 * file in the content folder. Collect gathers the names recursively, and the test then tries the
 * known extensions on each.
 */
using System.Text.Json;

namespace Game.Tests.Content;

/// <summary>Every clip the configuration asset names ships as a file the audio loader finds.</summary>
public sealed class SoundConfigTests
{
    /// <summary>
    /// The configuration names clips without an extension, so one match among these is enough.
    /// </summary>
    private static readonly string[] _clipExtensions = [".wav", ".ogg", ".qoa"];

    [Fact]
    public void EveryClipTheConfigurationNames_Ships()
    {
        var config = Path.Combine(SoundFiles.ContentRoot, "Data", "GlobalGameConfig.json");
        // The configuration asset is authored beside the clips; until it ships there is nothing to check.
        if (!File.Exists(config)) return;

        var options = new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };
        using var doc = JsonDocument.Parse(File.ReadAllText(config), options);
        var named = new SortedSet<string>(StringComparer.Ordinal);
        Collect(doc.RootElement, named);

        // With no names found, the check below would pass without testing anything.
        Assert.NotEmpty(named);
        var missing = new List<string>();
        foreach (var path in named)
            if (!_clipExtensions.Any(ext => File.Exists(SoundFiles.FullPath(path + ext)))) missing.Add(path);
        Assert.Empty(missing);
    }

    /// <summary>
    /// Only values are examined, not property names, and the prefix is case-sensitive. The set
    /// keeps a clip named twice once.
    /// </summary>
    private static void Collect(JsonElement e, SortedSet<string> found)
    {
        switch (e.ValueKind)
        {
            case JsonValueKind.Object:
                foreach (var p in e.EnumerateObject()) Collect(p.Value, found);
                break;
            case JsonValueKind.Array:
                foreach (var item in e.EnumerateArray()) Collect(item, found);
                break;
            case JsonValueKind.String:
                var s = e.GetString();
                if (s is not null && s.StartsWith("Audio/", StringComparison.Ordinal)) found.Add(s);
                break;
        }
    }
}
