using Engine.Diagnostics;
using Engine.Text;
using Raylib_cs;

namespace Engine.RaylibBackend;

/// <summary>
/// The rasterised glyphs of one face, built for the characters actually drawn: a new character marks the atlas
/// stale and it is rebuilt, once, before the next text using it is drawn. Whole scripts are never rasterised.
/// </summary>
internal sealed unsafe class GlyphAtlas : IDisposable
{
    public const int BaseSize = 64;
    private readonly FontFace _face;
    private readonly HashSet<int> _wanted = [];
    private readonly Dictionary<int, int> _index = [];
    private Font _font;
    private bool _loaded, _stale, _failed;

    // A fallback face's file is read when one of its characters is first drawn, not when the window opens.
    public GlyphAtlas(FontFace face) => _face = face;

    public int Rebuilds { get; private set; }

    /// <summary>Asks for a character; the next <see cref="TryGetFont"/> rebuilds when it is new.</summary>
    public void Want(int codepoint)
    {
        if (_failed || _index.ContainsKey(codepoint) || _wanted.Contains(codepoint)) return;
        if (!_face.IsBuiltIn && !_face.Metrics.HasGlyph(codepoint)) return;
        _wanted.Add(codepoint);
        _stale = true;
    }

    /// <summary>The atlas with every wanted character, rebuilding it when characters were added.</summary>
    public bool TryGetFont(out Font font)
    {
        if (_stale && !_failed) Rebuild();
        font = _font;
        return _loaded;
    }

    public bool TryGetGlyph(int codepoint, out int index) => _index.TryGetValue(codepoint, out index);

    private void Rebuild()
    {
        _stale = false;
        // Printable ASCII with the first build: nearly every text needs some of it, so it never costs a rebuild.
        if (Rebuilds == 0 && !_loaded)
            for (var c = 32; c < 127; c++)
                if (_face.IsBuiltIn || _face.Metrics.HasGlyph(c)) _wanted.Add(c);
        if (_face.IsBuiltIn)
        {
            _font = Raylib.GetFontDefault();
            _loaded = true;
            IndexGlyphs();
            return;
        }
        var codepoints = new int[_wanted.Count];
        _wanted.CopyTo(codepoints);
        Array.Sort(codepoints);
        var font = Rasterise(codepoints);
        if (!Raylib.IsFontValid(font) || font.GlyphCount == 0 || font.Texture.Id == Raylib.GetFontDefault().Texture.Id)
        {
            if (!_failed) EngineLog.Error($"Font '{_face.Path}' could not be rasterised; its characters are not drawn.");
            _failed = true;
            return;
        }
        ReleaseGlyphImages(font);
        Raylib.GenTextureMipmaps(ref font.Texture);
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Trilinear);
        if (_loaded)
        {
            // Quads queued this frame still name the old texture: draw them before it goes, or they show as boxes.
            Rlgl.DrawRenderBatchActive();
            Raylib.UnloadFont(_font);
        }
        _font = font;
        _loaded = true;
        Rebuilds++;
        IndexGlyphs();
    }

    // The face is mapped from its file for the call only: Raylib keeps the glyphs, not the font bytes.
    private Font Rasterise(int[] codepoints)
    {
        try
        {
            using var face = MappedFace.Open(_face.Path!);
            var otf = face.Length >= 4 && face.Span[..4].SequenceEqual("OTTO"u8);
            var type = otf ? ".otf"u8 : ".ttf"u8;
            fixed (byte* t = type)
            fixed (int* cps = codepoints)
                return Raylib.LoadFontFromMemory((sbyte*)t, face.Pointer, (int)Math.Min(face.Length, int.MaxValue), BaseSize, cps, codepoints.Length);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            EngineLog.Error($"Font '{_face.Path}' could not be read again: {e.Message}");
            return default;
        }
    }

    // Raylib keeps a CPU copy of every glyph beside the atlas texture, for drawing text into images; text here is drawn
    // from the texture alone. UnloadFont frees the cleared images as nulls.
    private static void ReleaseGlyphImages(Font font)
    {
        for (var i = 0; i < font.GlyphCount; i++)
        {
            Raylib.UnloadImage(font.Glyphs[i].Image);
            font.Glyphs[i].Image = default;
        }
    }

    // _wanted keeps every character ever asked for, so one Raylib could not load is not asked for again.
    private void IndexGlyphs()
    {
        _index.Clear();
        for (var i = 0; i < _font.GlyphCount; i++) _index[_font.Glyphs[i].Value] = i;
    }

    public void Dispose()
    {
        if (_loaded && !_face.IsBuiltIn) Raylib.UnloadFont(_font);
        _loaded = false;
    }
}
