using Engine.Diagnostics;

namespace Engine.Text;

/// <summary>
/// Builds the font chain: configured files first, then for each language a system font that covers it (fontconfig's
/// fc-match, then fc-list when the match lacks the script), else the built-in font with fixed metrics (one warning).
/// Faces after the first are scaled to its cap height. With <see cref="FontSettings.CacheFile"/> the answer is kept
/// (<see cref="FontLookupCache"/>) and a later start reads each face only when a character needs it.
/// </summary>
public static class FontLocator
{
    private const float MinScale = 0.8f, MaxScale = 1.5f;

    private static readonly Dictionary<string, int> _samples = new(StringComparer.OrdinalIgnoreCase)
    {
        ["en"] = 'A', ["zh-cn"] = 0x6C49, ["zh-tw"] = 0x6F22, ["ja"] = 0x3042, ["ko"] = 0xD55C,
    };

    public static FontChain Build(FontSettings settings) => Build(settings, FontSources.Machine);

    internal static FontChain Build(FontSettings settings, FontSources sources)
    {
        var clock = global::System.Diagnostics.Stopwatch.StartNew();
        var cache = settings.CacheFile is { Length: > 0 } file ? new FontLookupCache(file, sources) : null;
        if (cache?.TryRead(settings) is { } cached)
        {
            var lazy = cached.Select(f => new FontFace(Path.GetFileNameWithoutExtension(f.Path), f.Path, () => sources.Load(f.Path), f.Scale)).ToList();
            EngineLog.Info($"Fonts: {string.Join(", ", lazy.Select(f => Path.GetFileName(f.Path)))} (kept from the last start, {clock.ElapsedMilliseconds} ms)");
            return new FontChain(lazy);
        }
        var faces = new List<FontFace>();
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var path in settings.FontFiles)
        {
            var face = TryLoad(path, seen, sources, logFailure: true);
            if (face != null) faces.Add(face);
        }
        if (settings.UseSystemFonts)
        {
            foreach (var lang in settings.Languages)
            {
                var sample = _samples.TryGetValue(lang, out var cp) ? cp : 'A';
                if (faces.Exists(f => f.Metrics.HasGlyph(sample))) continue;
                var face = FindSystemFace(lang, sample, seen, sources);
                if (face != null) faces.Add(face);
            }
        }
        if (faces.Count == 0)
        {
            EngineLog.Warning("No font files found (set " + settings.EnvironmentVariable +
                              " or install fonts); text uses the built-in font, Latin only.");
            return FontChain.Fixed();
        }
        faces = Scaled(faces);
        cache?.Write(settings, faces);
        EngineLog.Info($"Fonts: {string.Join(", ", faces.Select(f => Path.GetFileName(f.Path)))} ({clock.ElapsedMilliseconds} ms)");
        return new FontChain(faces);
    }

    /// <summary>How much bigger a fallback face is drawn so its capitals match the first face's; 1 when either is unknown.</summary>
    public static float ScaleToMatch(IFontMetrics primary, IFontMetrics fallback) =>
        primary.CapHeight > 0f && fallback.CapHeight > 0f
            ? Math.Clamp(primary.CapHeight / fallback.CapHeight, MinScale, MaxScale)
            : 1f;

    // A CJK face pairs its ideographs with its own capitals, so matching capitals keeps its design and lines up
    // with the Latin face.
    private static List<FontFace> Scaled(List<FontFace> faces)
    {
        var primary = faces[0].Metrics;
        var scaled = new List<FontFace>(faces.Count) { faces[0] };
        for (var i = 1; i < faces.Count; i++)
            scaled.Add(new FontFace(faces[i].Name, faces[i].Path, faces[i].Metrics, ScaleToMatch(primary, faces[i].Metrics)));
        return scaled;
    }

    private static FontFace? FindSystemFace(string lang, int sample, HashSet<string> seen, FontSources sources)
    {
        var matched = sources.Run("fc-match", ["-f", "%{file}", "sans-serif:lang=" + lang]);
        if (!string.IsNullOrWhiteSpace(matched))
        {
            var face = TryLoad(matched.Trim(), seen, sources, logFailure: false);
            if (face != null && face.Metrics.HasGlyph(sample)) return face;
        }
        var listed = sources.Run("fc-list", [":lang=" + lang, "-f", "%{file}\n"]);
        if (string.IsNullOrWhiteSpace(listed)) return null;
        var candidates = listed.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
            .Distinct()
            .OrderBy(p => Rank(p))
            .ThenBy(p => p, StringComparer.Ordinal)
            .Take(4);
        foreach (var path in candidates)
        {
            var face = TryLoad(path, seen, sources, logFailure: false);
            if (face != null && face.Metrics.HasGlyph(sample)) return face;
        }
        return null;
    }

    // Plain regular sans faces first; bold, serif and mono last.
    private static int Rank(string path)
    {
        var name = Path.GetFileName(path);
        var rank = 0;
        if (!name.Contains("Sans", StringComparison.OrdinalIgnoreCase)) rank += 2;
        if (!name.Contains("Regular", StringComparison.OrdinalIgnoreCase)) rank += 1;
        if (name.Contains("Bold", StringComparison.OrdinalIgnoreCase) || name.Contains("Mono", StringComparison.OrdinalIgnoreCase)) rank += 4;
        return rank;
    }

    private static FontFace? TryLoad(string path, HashSet<string> seen, FontSources sources, bool logFailure)
    {
        if (!seen.Add(path)) return null;
        try
        {
            var metrics = sources.Load(path);
            return new FontFace(Path.GetFileNameWithoutExtension(path), path, metrics);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException
                                      or ArgumentException or IndexOutOfRangeException)
        {
            if (logFailure) EngineLog.Error($"Font '{path}' cannot be used: {e.Message}");
            return null;
        }
    }
}
