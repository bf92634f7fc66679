using System.Numerics;
using System.Text;
using Engine.Rendering;

namespace Engine.Text;

/// <summary>
/// A text laid out in a box: placed glyphs and inline sprites, relative to the box's top-left (y down).
/// Keep one per text element and call <see cref="Update"/> every frame: it lays out again only when something changed.
/// </summary>
public sealed class TextLayout
{
    internal readonly List<TextAtom> Atoms = [];
    internal readonly List<LineRange> LineRanges = [];
    private readonly List<PlacedGlyph> _glyphs = [];
    private readonly List<PlacedSprite> _sprites = [];
    // The characters last laid out, kept in a buffer reused from text to text; the string is made only when read.
    private char[] _chars = [];
    private int _length;
    private string? _source;
    private TextStyle _style;
    private Vector2 _box;
    private FontChain? _chain;
    private SpriteAtlas? _sheet;
    private string? _text;

    public IReadOnlyList<PlacedGlyph> Glyphs => _glyphs;
    public IReadOnlyList<PlacedSprite> Sprites => _sprites;
    /// <summary>The chain the glyphs' face indices refer to.</summary>
    public FontChain Fonts => _chain ?? throw new InvalidOperationException("The layout has not been updated yet.");
    public string Source => _source ??= _length == 0 ? string.Empty : new string(_chars, 0, _length);
    /// <summary>The shown characters (tags and sprites removed), lines joined by '\n'.</summary>
    public string Text => _text ??= BuildText();
    /// <summary>The size actually used (smaller than asked after shrinking).</summary>
    public float FontSize { get; internal set; }
    public Color Color => _style.Color;
    public Vector2 BoxSize => _box;
    /// <summary>Width of the widest line and height of all lines.</summary>
    public Vector2 ContentSize { get; internal set; }
    /// <summary>Top-left of the content inside the box after alignment.</summary>
    public Vector2 ContentOffset { get; internal set; }
    public int LineCount => LineRanges.Count;
    /// <summary>Something was left out (truncate or ellipsis), or did not fit even at the smallest size (shrink).</summary>
    public bool Truncated { get; internal set; }
    public int Version { get; private set; }

    /// <summary>
    /// Lays <paramref name="source"/> out in a box of <paramref name="box"/> pixels; a box width of 0 or less means
    /// unlimited (no wrap), a height of 0 or less unlimited. Returns true when it laid out again.
    /// </summary>
    public bool Update(string? source, in TextStyle style, Vector2 box, FontChain chain, SpriteAtlas? spriteSheet = null)
    {
        source ??= string.Empty;
        if (ReferenceEquals(source, _source) && Unchanged(style, box, chain, spriteSheet)) return false;
        var laidOut = Update(source.AsSpan(), style, box, chain, spriteSheet);
        // Same characters either way: keeping the caller's string spares making one when Source is read.
        _source = source;
        return laidOut;
    }

    /// <summary>
    /// The same for characters held elsewhere (a caller's buffer): they are copied, so the caller may reuse its buffer,
    /// and nothing is allocated once this layout's own buffer is big enough.
    /// </summary>
    public bool Update(ReadOnlySpan<char> source, in TextStyle style, Vector2 box, FontChain chain, SpriteAtlas? spriteSheet = null)
    {
        var sameChars = source.SequenceEqual(_chars.AsSpan(0, _length));
        if (sameChars && Unchanged(style, box, chain, spriteSheet)) return false;
        if (!sameChars)
        {
            if (_chars.Length < source.Length) _chars = new char[Math.Max(source.Length, _chars.Length * 2)];
            source.CopyTo(_chars);
            _length = source.Length;
            _source = null;
        }
        _style = style;
        _box = box;
        _chain = chain;
        _sheet = spriteSheet;
        _text = null;
        _glyphs.Clear();
        _sprites.Clear();
        TextLayoutEngine.Run(this, _chars.AsSpan(0, _length), style, box, chain, spriteSheet);
        Version++;
        return true;
    }

    private bool Unchanged(in TextStyle style, Vector2 box, FontChain chain, SpriteAtlas? spriteSheet) =>
        style == _style && box == _box && ReferenceEquals(chain, _chain) && ReferenceEquals(spriteSheet, _sheet);

    /// <summary>Size of <paramref name="source"/> on one unbounded line set (no box): width of the widest line, total height.</summary>
    public static Vector2 Measure(ReadOnlySpan<char> source, in TextStyle style, FontChain chain, SpriteAtlas? spriteSheet = null)
    {
        var layout = new TextLayout();
        layout.Update(source, style with { Wrap = false, Overflow = TextOverflow.Overflow }, Vector2.Zero, chain, spriteSheet);
        return layout.ContentSize;
    }

    /// <summary>The shown characters of line <paramref name="index"/>.</summary>
    public string GetLineText(int index)
    {
        var sb = new StringBuilder();
        var line = LineRanges[index];
        for (var i = line.Start; i < line.End; i++)
            if (Atoms[i].Kind == AtomKind.Char) sb.Append(char.ConvertFromUtf32(Atoms[i].Codepoint));
        if (line.Ellipsis) sb.Append(_chain != null && _chain.AnyFaceHas(TextLayoutEngine.EllipsisChar) ? "\u2026" : "...");
        return sb.ToString();
    }

    internal void AddGlyph(in PlacedGlyph g) => _glyphs.Add(g);
    internal void AddSprite(in PlacedSprite s) => _sprites.Add(s);

    private string BuildText()
    {
        var sb = new StringBuilder();
        for (var l = 0; l < LineRanges.Count; l++)
        {
            if (l > 0) sb.Append('\n');
            sb.Append(GetLineText(l));
        }
        return sb.ToString();
    }
}
