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

    public GlyphAtlas(FontFace face)
    {
        _face = face;
        // Printable ASCII up front: nearly every text needs some of it, so it never costs a rebuild.
        for (var c = 32; c < 127; c++)
            if (face.IsBuiltIn || face.Metrics.HasGlyph(c)) _wanted.Add(c);
        _stale = true;
    }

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
        var data = (_face.Metrics as TrueTypeMetrics)?.FontData ?? FontFileReader.ReadSingleFont(_face.Path!);
        var type = data.Length >= 4 && data[0] == 'O' && data[1] == 'T' && data[2] == 'T' && data[3] == 'O' ? ".otf" : ".ttf";
        var font = Raylib.LoadFontFromMemory(type, data, BaseSize, codepoints, codepoints.Length);
        if (!Raylib.IsFontValid(font) || font.GlyphCount == 0 || font.Texture.Id == Raylib.GetFontDefault().Texture.Id)
        {
            if (!_failed) EngineLog.Error($"Font '{_face.Path}' could not be rasterised; its characters are not drawn.");
            _failed = true;
            return;
        }
        Raylib.GenTextureMipmaps(ref font.Texture);
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Trilinear);
        if (_loaded)
        {
            // Quads of this frame still in the batch sample the old texture: draw them before it goes.
            Rlgl.DrawRenderBatchActive();
            Raylib.UnloadFont(_font);
        }
        _font = font;
        _loaded = true;
        Rebuilds++;
        IndexGlyphs();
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
