using System.Diagnostics;
using Engine.Diagnostics;

namespace Engine.Text;

/// <summary>
/// Builds the font chain: configured files first, then for each language a system font that covers it (fontconfig's
/// fc-match, then fc-list when the match lacks the script), else the built-in font with fixed metrics (one warning).
/// </summary>
public static class FontLocator
{
    private static readonly Dictionary<string, int> _samples = new(StringComparer.OrdinalIgnoreCase)
    {
        ["en"] = 'A', ["zh-cn"] = 0x6C49, ["zh-tw"] = 0x6F22, ["ja"] = 0x3042, ["ko"] = 0xD55C,
    };

    public static FontChain Build(FontSettings settings)
    {
        var faces = new List<FontFace>();
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var file in settings.FontFiles)
        {
            var face = TryLoad(file, seen, logFailure: true);
            if (face != null) faces.Add(face);
        }
        if (settings.UseSystemFonts)
        {
            foreach (var lang in settings.Languages)
            {
                var sample = _samples.TryGetValue(lang, out var cp) ? cp : 'A';
                if (faces.Exists(f => f.Metrics.HasGlyph(sample))) continue;
                var face = FindSystemFace(lang, sample, seen);
                if (face != null) faces.Add(face);
            }
        }
        if (faces.Count == 0)
        {
            EngineLog.Warning("No font files found (set " + settings.EnvironmentVariable +
                              " or install fonts); text uses the built-in font, Latin only.");
            return FontChain.Fixed();
        }
        EngineLog.Info("Fonts: " + string.Join(", ", faces.Select(f => Path.GetFileName(f.Path))));
        return new FontChain(faces);
    }

    private static FontFace? FindSystemFace(string lang, int sample, HashSet<string> seen)
    {
        var matched = Run("fc-match", "-f", "%{file}", "sans-serif:lang=" + lang);
        if (!string.IsNullOrWhiteSpace(matched))
        {
            var face = TryLoad(matched.Trim(), seen, logFailure: false);
            if (face != null && face.Metrics.HasGlyph(sample)) return face;
        }
        var listed = Run("fc-list", ":lang=" + lang, "-f", "%{file}\n");
        if (string.IsNullOrWhiteSpace(listed)) return null;
        var candidates = listed.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
            .Distinct()
            .OrderBy(p => Rank(p))
            .ThenBy(p => p, StringComparer.Ordinal)
            .Take(4);
        foreach (var path in candidates)
        {
            var face = TryLoad(path, seen, logFailure: false);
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

    private static FontFace? TryLoad(string path, HashSet<string> seen, bool logFailure)
    {
        if (!seen.Add(path)) return null;
        try
        {
            var metrics = TrueTypeMetrics.FromFile(path);
            return new FontFace(Path.GetFileNameWithoutExtension(path), path, metrics);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException
                                      or ArgumentException or IndexOutOfRangeException)
        {
            if (logFailure) EngineLog.Error($"Font '{path}' cannot be used: {e.Message}");
            return null;
        }
    }

    private static string? Run(string tool, params string[] args)
    {
        try
        {
            var psi = new ProcessStartInfo(tool)
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            };
            foreach (var a in args) psi.ArgumentList.Add(a);
            using var p = Process.Start(psi);
            if (p == null) return null;
            var output = p.StandardOutput.ReadToEndAsync();
            if (!p.WaitForExit(3000))
            {
                p.Kill();
                return null;
            }
            return p.ExitCode == 0 ? output.Result : null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            return null; // no fontconfig on this machine
        }
    }
}
