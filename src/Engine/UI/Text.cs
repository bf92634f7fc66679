using System.Numerics;
using Engine.Rendering;
using Engine.Text;

namespace Engine.UI;

/// <summary>
/// A text drawn in the rect: size, alignment, colour, wrapping, overflow and rich tags ("&lt;color&gt;",
/// "&lt;sprite=N&gt;" from <see cref="SpriteSheet"/>). Setting <see cref="text"/> only marks it; the layout is redone
/// when the text is next drawn or measured. <see cref="SetCharacters"/> takes the characters from a span instead, so a number
/// written every frame into a reused buffer allocates nothing.
/// </summary>
public sealed class Text : Graphic, ILayoutElement
{
    private readonly TextLayout _layout = new();
    // Measuring layouts, kept so a layout pass that changes nothing lays out nothing.
    private TextLayout? _widthProbe, _heightProbe;
    // The shown characters come from a string set as text, or from the buffer SetCharacters copies into; in the second case
    // _text is only a cache, made when text is read and dropped when the characters change.
    private string? _text = string.Empty;
    private char[] _chars = [];
    private int _length;
    private bool _fromBuffer;
    private TextStyle _style = new() { Color = Color.White };

    // Lower-case because a member cannot share its class's name.
#pragma warning disable IDE1006
    public string text
#pragma warning restore IDE1006
    {
        get => _text ??= new string(_chars, 0, _length);
        set
        {
            value ??= string.Empty;
            if (value.AsSpan().SequenceEqual(Content)) return;
            _text = value;
            _fromBuffer = false;
            SetVerticesDirty();
        }
    }

    /// <summary>
    /// Shows <paramref name="chars"/>, copied into a buffer this text owns (grown only when too small); marks the text
    /// only when the characters differ from the shown ones. The caller may reuse its buffer at once. Named apart from
    /// SetText: a string converts to the span, so an overload would quietly win over SetText(string) extensions.
    /// </summary>
    public void SetCharacters(ReadOnlySpan<char> chars)
    {
        if (chars.SequenceEqual(Content)) return;
        if (_chars.Length < chars.Length) _chars = new char[Math.Max(chars.Length, _chars.Length * 2)];
        chars.CopyTo(_chars);
        _length = chars.Length;
        _fromBuffer = true;
        _text = null;
        SetVerticesDirty();
    }

    private ReadOnlySpan<char> Content => _fromBuffer ? _chars.AsSpan(0, _length) : _text.AsSpan();

    public float FontSize
    {
        get => _style.FontSize;
        set
        {
            if (!(value > 0f && float.IsFinite(value)) || value == _style.FontSize) return;
            _style.FontSize = value;
            SetVerticesDirty();
        }
    }

    public TextAnchor Alignment
    {
        get => _style.Anchor;
        set => _style.Anchor = value;
    }

    /// <summary>Lines wrap at the rect's width.</summary>
    public bool Wrap
    {
        get => _style.Wrap;
        set => _style.Wrap = value;
    }

    /// <summary>Wrapped lines come out even: no lone word on the last line (<see cref="TextStyle.BalanceLines"/>).</summary>
    public bool BalanceLines
    {
        get => _style.BalanceLines;
        set => _style.BalanceLines = value;
    }

    public TextOverflow Overflow
    {
        get => _style.Overflow;
        set => _style.Overflow = value;
    }

    public float LineSpacing
    {
        get => _style.LineSpacing;
        set => _style.LineSpacing = value;
    }

    public float MinFontSize
    {
        get => _style.MinFontSize;
        set => _style.MinFontSize = value;
    }

    public bool RichText
    {
        get => _style.RichText;
        set => _style.RichText = value;
    }

    /// <summary>Sprites for "&lt;sprite=N&gt;" tags (digits drawn as pictures, say).</summary>
    public SpriteAtlas? SpriteSheet { get; set; }

    /// <summary>The layout as last drawn or measured (shown string, lines, size after shrink).</summary>
    public TextLayout Layout
    {
        get
        {
            Relayout(UiFonts.Current, _layout.Version == 0 ? Color : _layout.Color);
            return _layout;
        }
    }

    /// <summary>Width of the longest line without wrapping.</summary>
    public float PreferredWidth
    {
        get
        {
            _widthProbe ??= new TextLayout();
            var probe = _style with { Wrap = false, Overflow = TextOverflow.Overflow };
            LayOut(_widthProbe, probe, Vector2.Zero, UiFonts.Current);
            return _widthProbe.ContentSize.X;
        }
    }

    /// <summary>Height of all lines, wrapped at the rect's width.</summary>
    public float PreferredHeight
    {
        get
        {
            _heightProbe ??= new TextLayout();
            var probe = _style with { Overflow = TextOverflow.Overflow };
            LayOut(_heightProbe, probe, new Vector2(_style.Wrap ? LocalRect.Width : 0f, 0f), UiFonts.Current);
            return _heightProbe.ContentSize.Y;
        }
    }

    public void GetLayoutSizes(int axis, out float min, out float preferred, out float flexible)
    {
        min = 0f;
        flexible = 0f;
        preferred = axis == 0 ? PreferredWidth : PreferredHeight;
    }

    private void Relayout(FontChain fonts, Color color)
    {
        var style = _style;
        style.Color = color;
        LayOut(_layout, style, LocalRect.Size, fonts);
    }

    // A string set as text is handed on as it is, so the layout's Source is that string and needs no copy made.
    private void LayOut(TextLayout layout, in TextStyle style, Vector2 box, FontChain fonts)
    {
        if (_fromBuffer) layout.Update(_chars.AsSpan(0, _length), style, box, fonts, SpriteSheet);
        else layout.Update(_text, style, box, fonts, SpriteSheet);
    }

    internal override void Draw(UiDrawContext ctx, float alpha)
    {
        var color = Color with { A = Color.A * alpha };
        if (Content.Length == 0 || color.A <= 0f) return;
        var map = ctx.Space.LocalToReference(Transform);
        var rect = LocalRect;
        if (ctx.IsClippedAway(UiDrawContext.Bounds(map, rect))) return;
        Texture? none = null;
        ctx.Shade(Material, ref none, ref color);
        Relayout(ctx.Backend.Fonts, color);
        TextDrawing.Draw(ctx.Backend, _layout, UiDrawContext.TopLeft(map, rect), map.ScaleX);
    }
}
