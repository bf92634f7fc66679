using SkiaSharp;
using static ArtGen.Drawing.Paint;

namespace ArtGen.Drawing;

/// <summary>
/// The window kit's palette and shared shapes: soft jade and warm cream like the tiles, a brown ink for outlines,
/// gold accents. Shapes are drawn at twice reference size, so 2 texels are one reference pixel.
/// </summary>
public static class UiKitStyle
{
    public static readonly SKColor Jade = Hex(0x3FA883);
    public static readonly SKColor JadeLight = Hex(0x7FD3B0);
    public static readonly SKColor JadeDark = Hex(0x23705A);
    public static readonly SKColor JadeDeep = Hex(0x1A5544);
    public static readonly SKColor Cream = Hex(0xFFF7E6);
    public static readonly SKColor CreamShade = Hex(0xF1E2C4);
    public static readonly SKColor CreamEdge = Hex(0xD8C29A);
    public static readonly SKColor Gold = Hex(0xE8B44A);
    public static readonly SKColor GoldDark = Hex(0xB07D22);
    public static readonly SKColor Ink = Hex(0x5A3A1C);
    public static readonly SKColor Grey = Hex(0xBDB6A8);
    public static readonly SKColor GreyDark = Hex(0x8E877A);
    public static readonly SKColor Red = Hex(0xE5483F);

    /// <summary>A soft drop shadow under what is drawn with the paint.</summary>
    public static SKImageFilter Shadow(float dy = 6, float blur = 6, byte alpha = 70) =>
        SKImageFilter.CreateDropShadow(0, dy, blur, blur, SKColors.Black.WithAlpha(alpha));

    /// <summary>
    /// A raised rounded slab: a darker lip <paramref name="lip"/> texels below the face, the face with a top-lit
    /// gradient, and a thin highlight along its top edge.
    /// </summary>
    public static void Slab(SKCanvas c, SKRect face, float radius, SKColor colour, float lip, bool shadow = true)
    {
        var under = face;
        under.Offset(0, lip);
        using (var lipPaint = Fill(Mix(colour, SKColors.Black, 0.3f)))
        {
            if (shadow) lipPaint.ImageFilter = Shadow(4, 4, 60);
            c.DrawRoundRect(under, radius, radius, lipPaint);
        }
        using (var body = Vertical(Mix(colour, SKColors.White, 0.22f), colour, face.Top, face.Bottom))
            c.DrawRoundRect(face, radius, radius, body);
        var shine = SKRect.Create(face.Left + radius * 0.5f, face.Top + 5, face.Width - radius, face.Height * 0.32f);
        using var gloss = Vertical(SKColors.White.WithAlpha(90), SKColors.White.WithAlpha(0), shine.Top, shine.Bottom);
        c.DrawRoundRect(shine, shine.Height / 2, shine.Height / 2, gloss);
    }

    /// <summary>A recessed groove: dark inside, a light rim below, for tracks and bar backgrounds.</summary>
    public static void Groove(SKCanvas c, SKRect r, float radius)
    {
        using (var rim = Fill(SKColors.White.WithAlpha(150))) c.DrawRoundRect(Offset(r, 0, 2), radius, radius, rim);
        using (var inside = Vertical(Mix(JadeDeep, SKColors.Black, 0.2f), JadeDark, r.Top, r.Bottom))
            c.DrawRoundRect(r, radius, radius, inside);
    }

    public static SKRect Offset(SKRect r, float dx, float dy)
    {
        r.Offset(dx, dy);
        return r;
    }

    /// <summary>Round-capped strokes through the points, in the colour, with a darker outline under them.</summary>
    public static void Glyph(SKCanvas c, SKPoint[][] strokes, float width, SKColor colour, SKColor outline)
    {
        foreach (var (paintColour, w) in new[] { (outline, width + 8), (colour, width) })
        {
            using var p = Stroke(paintColour, w);
            p.StrokeCap = SKStrokeCap.Round;
            p.StrokeJoin = SKStrokeJoin.Round;
            foreach (var s in strokes)
            {
                using var path = new SKPathBuilder();
                path.MoveTo(s[0]);
                for (var i = 1; i < s.Length; i++) path.LineTo(s[i]);
                DrawShape(c, path, p);
            }
        }
    }
}
