/*
 * Draws the sprites for the album, profile and theme windows and hands them over as one atlas
 * plan. Plan pairs each sprite name with a size, colour and drawing method; Plate, Frame and
 * Ribbon also return slice borders, while the marks, icons and sparkle have none and keep their
 * drawn proportions. Each method paints back to front on a new bitmap, so the order of its draw
 * calls decides what stays visible. No state is shared between sprites, and the finished bitmap
 * passes to the SpriteImage while only the canvas and paints are disposed.
 */
using ArtGen.Packing;
using SkiaSharp;
using static ArtGen.Drawing.Paint;
using static ArtGen.Drawing.UiKitStyle;

namespace ArtGen.Sets;

/// <summary>
/// "Atlas/MetaWindows": the album, profile and theme windows' own parts, drawn at twice their reference size in the
/// kit's cream, jade and gold: card plates and frames, the selected ring and tick, album frames, the year plate and
/// month cell with their earned and not-earned marks, picker cells, the copy sign, statistic plates, title rows,
/// the lock and the collection sparkle. Plates carry borders, so they slice to any size.
/// </summary>
public static class MetaWindowsAtlas
{
    public const string Path = "Atlas/MetaWindows";

    /// <summary>
    /// The list sits inside a lambda, so no bitmap is drawn when Plan is called, only when the
    /// plan's delegate is run.
    /// </summary>
    public static AtlasPlan Plan() => new(Path, () =>
    [
        Plate("card_plate", 200, 200, 28, Cream, CreamEdge),
        Frame("card_frame", 200, 200, 28, CreamEdge, 6),
        Frame("card_selected", 200, 200, 30, Gold, 12),
        Frame("selected_ring", 160, 160, 28, Gold, 10),
        Plate("album_frame", 240, 160, 30, CreamShade, CreamEdge),
        Plate("slot_frame", 160, 160, 26, Cream, CreamEdge),
        Plate("month_cell", 160, 200, 26, Cream, CreamEdge),
        Plate("picker_cell", 140, 140, 24, CreamShade, CreamEdge),
        Plate("stat_plate", 200, 72, 34, CreamShade, CreamEdge),
        Plate("title_row", 200, 96, 36, Cream, CreamEdge),
        Ribbon("year_plate"),
        Mark("tick", Jade, Check),
        Mark("mark_earned", Jade, Check),
        Mark("mark_notearned", Grey, Dash),
        Copy("icon_copy"),
        Lock("icon_lock"),
        Sparkle("sparkle"),
    ], 1024, UiKitAtlas.PixelsPerUnit);

    /// <summary>
    /// The face is inset by 4 and its rim is 4 wide, centred on the face's edge, so the rim reaches
    /// 2 pixels outwards and leaves 2 clear at the bitmap's edge. The border must cover inset plus
    /// radius or slicing would stretch the curve: for card_plate that is 4 + 28 = 32, inside a
    /// border of 34.
    /// </summary>
    private static SpriteImage Plate(string name, int w, int h, float r, SKColor fill, SKColor edge)
    {
        var bmp = NewBitmap(w, h);
        using var c = new SKCanvas(bmp);
        var face = SKRect.Create(4, 4, w - 8, h - 8);
        using (var body = Vertical(Mix(fill, SKColors.White, 0.3f), fill, face.Top, face.Bottom)) c.DrawRoundRect(face, r, r, body);
        using (var rim = Stroke(edge, 4)) c.DrawRoundRect(face, r, r, rim);
        return new SpriteImage(name, bmp, Border: [r + 6, r + 6, r + 6, r + 6]);
    }

    /// <summary>
    /// Only the outline is drawn, so whatever lies behind shows through the middle. The inset of
    /// half the width plus 2 keeps the stroke's outer edge 2 pixels inside the bitmap: at width 12
    /// the face starts at 8 and the stroke covers 2 to 14. The border r + width takes in the whole
    /// corner as long as width is at least 4.
    /// </summary>
    private static SpriteImage Frame(string name, int w, int h, float r, SKColor colour, float width)
    {
        var bmp = NewBitmap(w, h);
        using var c = new SKCanvas(bmp);
        var face = SKRect.Create(width / 2 + 2, width / 2 + 2, w - width - 4, h - width - 4);
        using (var rim = Stroke(colour, width)) c.DrawRoundRect(face, r, r, rim);
        return new SpriteImage(name, bmp, Border: [r + width, r + width, r + width, r + width]);
    }

    private static SpriteImage Ribbon(string name)
    {
        var bmp = NewBitmap(240, 64);
        using var c = new SKCanvas(bmp);
        Slab(c, SKRect.Create(6, 4, 228, 50), 24, Gold, 5);
        // 30 is the slab's side inset of 6 plus its radius of 24, and 28 is its top inset of 4
        // plus the same radius. Change them together with the slab.
        return new SpriteImage(name, bmp, Border: [30, 28, 30, 28]);
    }

    private static SpriteImage Mark(string name, SKColor colour, Action<SKCanvas> sign)
    {
        var bmp = NewBitmap(96, 96);
        using var c = new SKCanvas(bmp);
        // A radius of 42 is half of 84, which turns the slab into a disc centred on (48, 46); the
        // signs are laid out around that point and must be drawn after it.
        Slab(c, SKRect.Create(6, 4, 84, 84), 42, colour, 5);
        sign(c);
        return new SpriteImage(name, bmp);
    }

    private static void Check(SKCanvas c) => Glyph(c, [[new(28, 48), new(42, 62), new(68, 34)]], 10, Cream, JadeDeep);

    private static void Dash(SKCanvas c) => Glyph(c, [[new(30, 46), new(66, 46)]], 10, Cream, GreyDark);

    private static SpriteImage Copy(string name)
    {
        var bmp = NewBitmap(80, 80);
        using var c = new SKCanvas(bmp);
        using var back = Stroke(JadeDark, 7);
        c.DrawRoundRect(SKRect.Create(12, 8, 40, 44), 8, 8, back);
        // The cream fill hides the part of the back sheet that the front one overlaps; without it
        // both outlines would cross. The front outline then goes over the fill.
        using (var fill = Fill(Cream)) c.DrawRoundRect(SKRect.Create(28, 26, 40, 44), 8, 8, fill);
        c.DrawRoundRect(SKRect.Create(28, 26, 40, 44), 8, 8, back);
        return new SpriteImage(name, bmp);
    }

    private static SpriteImage Lock(string name)
    {
        var bmp = NewBitmap(96, 112);
        using var c = new SKCanvas(bmp);
        // Angles run clockwise from three o'clock, so 180 plus a sweep of 180 traces just the
        // upper half of the oval, left to right.
        using (var shackle = Stroke(GreyDark, 12)) c.DrawArc(SKRect.Create(24, 10, 48, 56), 180, 180, false, shackle);
        Slab(c, SKRect.Create(12, 44, 72, 56), 12, Gold, 5);
        using var hole = Fill(Ink);
        c.DrawCircle(48, 68, 8, hole);
        return new SpriteImage(name, bmp);
    }

    private static SpriteImage Sparkle(string name)
    {
        var bmp = NewBitmap(256, 256);
        using var c = new SKCanvas(bmp);
        using (var glow = new SKPaint { IsAntialias = true })
        {
            // The gradient's radius equals the circle's and half the bitmap, so the glow reaches
            // zero alpha right at the edge and shows no hard rim.
            glow.Shader = SKShader.CreateRadialGradient(new SKPoint(128, 128), 128, [Gold.WithAlpha(170), Gold.WithAlpha(0)], SKShaderTileMode.Clamp);
            c.DrawCircle(128, 128, 128, glow);
        }
        var star = new SKPathBuilder();
        star.MoveTo(128, 20);
        star.LineTo(146, 110);
        star.LineTo(236, 128);
        star.LineTo(146, 146);
        star.LineTo(128, 236);
        star.LineTo(110, 146);
        star.LineTo(20, 128);
        star.LineTo(110, 110);
        star.Close();
        using var fill = Fill(Cream.WithAlpha(230));
        DrawShape(c, star, fill);
        return new SpriteImage(name, bmp);
    }
}
