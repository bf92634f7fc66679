using System.Globalization;
using Engine.Diagnostics;

namespace Engine.Text;

/// <summary>
/// The font lookup's answer kept in a small file, so a start does not ask fontconfig again or read every candidate
/// font. It holds for as long as its key does: the settings, the variables fontconfig reads, the size and time of
/// every font file named or found, and the times of fontconfig's configuration and cache files. A file that cannot
/// be read is reported once and written again.
/// </summary>
internal sealed class FontLookupCache
{
    private const string Header = "font lookup 1";
    private readonly string _path;
    private readonly FontSources _sources;

    public FontLookupCache(string path, FontSources sources)
    {
        _path = path;
        _sources = sources;
    }

    public sealed record Face(string Path, float Scale);

    /// <summary>The faces of the last lookup while its key still holds; null otherwise.</summary>
    public IReadOnlyList<Face>? TryRead(FontSettings settings)
    {
        string[] lines;
        try
        {
            if (!File.Exists(_path)) return null;
            lines = File.ReadAllLines(_path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            EngineLog.Error($"Font cache '{_path}' cannot be read ({e.Message}); fonts are looked up again.");
            return null;
        }
        if (!TryParse(lines, out var key, out var faces))
        {
            EngineLog.Error($"Font cache '{_path}' is damaged; fonts are looked up again.");
            return null;
        }
        return key.SequenceEqual(Key(settings, faces.Select(f => f.Path))) ? faces : null;
    }

    public void Write(FontSettings settings, IReadOnlyList<FontFace> faces)
    {
        var lines = new List<string> { Header };
        foreach (var k in Key(settings, faces.Select(f => f.Path!))) lines.Add("key\t" + k);
        foreach (var f in faces) lines.Add(string.Create(CultureInfo.InvariantCulture, $"face\t{f.Scale:R}\t{f.Path}"));
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(_path))!);
            var temp = _path + ".tmp";
            File.WriteAllLines(temp, lines);
            File.Move(temp, _path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            EngineLog.Warning($"Font cache '{_path}' cannot be written: {e.Message}");
        }
    }

    // Lines: the header, "key<TAB>part" for each key part, then "face<TAB>scale<TAB>path" for each face in order.
    private static bool TryParse(string[] lines, out List<string> key, out List<Face> faces)
    {
        key = [];
        faces = [];
        if (lines.Length == 0 || lines[0] != Header) return false;
        for (var i = 1; i < lines.Length; i++)
        {
            var parts = lines[i].Split('\t', 3);
            if (parts is ["key", var k]) key.Add(k);
            else if (parts is ["face", var scale, { Length: > 0 } path]
                     && float.TryParse(scale, NumberStyles.Float, CultureInfo.InvariantCulture, out var s) && s > 0f && float.IsFinite(s))
                faces.Add(new Face(path, s));
            else return false;
        }
        return key.Count > 0 && faces.Count > 0;
    }

    private List<string> Key(FontSettings settings, IEnumerable<string> facePaths)
    {
        var key = new List<string>
        {
            "files=" + string.Join(Path.PathSeparator, settings.FontFiles),
            "languages=" + string.Join(',', settings.Languages),
            "system=" + settings.UseSystemFonts,
        };
        foreach (var name in FontSources.FontconfigVariables) key.Add(name + "=" + _sources.Environment(name));
        foreach (var file in settings.FontFiles.Concat(facePaths).Distinct(StringComparer.Ordinal)) key.Add("font " + Stamp(file));
        foreach (var path in _sources.ConfigPaths) key.Add("config " + Stamp(path));
        return key;
    }

    // Size and last write of a file, last write of a folder (a file added or removed inside changes it).
    private static string Stamp(string path)
    {
        try
        {
            if (File.Exists(path))
            {
                var info = new FileInfo(path);
                return string.Create(CultureInfo.InvariantCulture, $"{path} {info.Length} {info.LastWriteTimeUtc.Ticks}");
            }
            if (Directory.Exists(path))
                return string.Create(CultureInfo.InvariantCulture, $"{path} dir {Directory.GetLastWriteTimeUtc(path).Ticks}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
        return path + " none";
    }
}
