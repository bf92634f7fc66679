using System.Numerics;
using Engine.Text;

namespace Engine.Rendering;

/// <summary>
/// Immediate drawing in reference pixels, for placeholders and debug views: plain rectangles, sprites (9-sliced
/// when they have a border) and text. A null sprite draws nothing (the atlas logged it).
/// </summary>
public static class Draw2D
{
    public static void Rect(IRenderBackend b, RectF rect, Color color) =>
        b.DrawQuad(null, default, Quad.FromRect(rect), color);

    public static void Frame(IRenderBackend b, RectF rect, float thickness, Color color)
    {
        Rect(b, new RectF(rect.X, rect.Y, rect.Width, thickness), color);
        Rect(b, new RectF(rect.X, rect.Bottom - thickness, rect.Width, thickness), color);
        Rect(b, new RectF(rect.X, rect.Y + thickness, thickness, rect.Height - 2 * thickness), color);
        Rect(b, new RectF(rect.Right - thickness, rect.Y + thickness, thickness, rect.Height - 2 * thickness), color);
    }

    /// <summary>The whole sprite stretched over <paramref name="rect"/>; sliced when it has a border.</summary>
    public static void Sprite(IRenderBackend b, Sprite? sprite, RectF rect, Color tint)
    {
        if (sprite == null) return;
        if (sprite.HasBorder) Sliced(b, sprite, rect, tint);
        else b.DrawQuad(sprite.Texture, sprite.Rect, Quad.FromRect(rect), tint, sprite.Name);
    }

    /// <summary>
    /// A 9-slice: corners keep their texel size, edges stretch along one axis, the centre along both. Borders
    /// larger than the target shrink in proportion.
    /// </summary>
    public static void Sliced(IRenderBackend b, Sprite sprite, RectF rect, Color tint)
    {
        var src = sprite.Rect;
        var (l, bt, r, t) = (sprite.Border.X, sprite.Border.Y, sprite.Border.Z, sprite.Border.W);
        var sx = l + r > rect.Width && l + r > 0 ? rect.Width / (l + r) : 1f;
        var sy = t + bt > rect.Height && t + bt > 0 ? rect.Height / (t + bt) : 1f;
        Span<float> dx = [rect.X, rect.X + l * sx, rect.Right - r * sx, rect.Right];
        Span<float> dy = [rect.Y, rect.Y + t * sy, rect.Bottom - bt * sy, rect.Bottom];
        Span<float> ux = [src.X, src.X + l, src.Right - r, src.Right];
        Span<float> uy = [src.Y, src.Y + t, src.Bottom - bt, src.Bottom];
        for (var row = 0; row < 3; row++)
            for (var col = 0; col < 3; col++)
            {
                var d = RectF.FromMinMax(dx[col], dy[row], dx[col + 1], dy[row + 1]);
                var s = RectF.FromMinMax(ux[col], uy[row], ux[col + 1], uy[row + 1]);
                if (d.IsEmpty || s.IsEmpty) continue;
                b.DrawQuad(sprite.Texture, s, Quad.FromRect(d), tint, sprite.Name);
            }
    }

    /// <summary>Lays out and draws a text in <paramref name="box"/>, reusing <paramref name="layout"/> between frames.</summary>
    public static void Text(IRenderBackend b, TextLayout layout, string text, RectF box, in TextStyle style,
        SpriteAtlas? spriteSheet = null)
    {
        layout.Update(text, style, box.Size, b.Fonts, spriteSheet);
        TextDrawing.Draw(b, layout, box.Position);
    }
}
