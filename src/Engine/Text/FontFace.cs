using Engine.Diagnostics;

namespace Engine.Text;

/// <summary>
/// One font of a chain: its file (null for the back end's built-in font), its metrics and the scale its glyphs are
/// drawn at. A face made with a loader reads its file only when its metrics are first asked for (a fallback face is
/// read when a character the faces before it lack is laid out); a file that cannot be read then has no glyphs.
/// </summary>
public sealed class FontFace
{
    private Func<IFontMetrics>? _load;
    private IFontMetrics? _metrics;

    public FontFace(string name, string? path, IFontMetrics metrics, float scale = 1f)
    {
        Name = name;
        Path = path;
        _metrics = metrics;
        Scale = scale;
    }

    public FontFace(string name, string path, Func<IFontMetrics> load, float scale = 1f)
    {
        Name = name;
        Path = path;
        _load = load;
        Scale = scale;
    }

    public string Name { get; }
    public string? Path { get; }
    public bool IsBuiltIn => Path == null;

    /// <summary>
    /// Size of this face's glyphs relative to the text's font size: a fallback face is scaled so its capitals stand
    /// as tall as the first face's, so CJK text does not look smaller than Latin text beside it.
    /// </summary>
    public float Scale { get; }

    /// <summary>Whether the metrics have been read (always, for a face not made with a loader).</summary>
    public bool IsLoaded => _metrics != null;

    public IFontMetrics Metrics => _metrics ??= Load();

    private IFontMetrics Load()
    {
        var load = _load!;
        _load = null;
        try { return load(); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException
                                      or ArgumentException or IndexOutOfRangeException)
        {
            EngineLog.Error($"Font '{Path}' cannot be used: {e.Message}");
            return NoGlyphs.Instance;
        }
    }

    public override string ToString() => Path ?? Name;

    private sealed class NoGlyphs : IFontMetrics
    {
        public static readonly NoGlyphs Instance = new();
        public float Ascent => 0.8f;
        public float Descent => 0.2f;
        public float LineGap => 0f;
        public bool HasGlyph(int codepoint) => false;
        public float Advance(int codepoint) => 0f;
    }
}
