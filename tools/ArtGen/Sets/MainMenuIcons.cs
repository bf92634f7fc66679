/*
 * Paints each icon or effect from vector shapes in code and returns it as a finished bitmap. A
 * public method only supplies a lambda of drawing steps; the private Draw makes the square bitmap,
 * opens a canvas on it, runs the lambda and hands the bitmap back. Within a lambda the steps run
 * back to front, and later shapes often cover the rough ends of earlier ones, so changing their
 * order changes the picture. Nothing is cached: each call paints a new bitmap.
 */
using SkiaSharp;
using static ArtGen.Drawing.Paint;
using static ArtGen.Drawing.Shapes;
using static ArtGen.Drawing.UiKitStyle;

namespace ArtGen.Sets;

/// <summary>
/// The home screen's button icons (240 x 240 texels): a trophy for the ranking, a calendar page for the daily
/// challenge (its middle left plain: the button writes the day's number there) and a scroll with a checklist for
/// the daily tasks; soft rays and a sparkle for the reward-ready look.
/// </summary>
public static class MainMenuIcons
{
    /// <summary>
    /// MenuSkeletons.Icon halves RaysSize and SparkleSize to size its attachments (160 and 32), but
    /// the main icons use its own IconSize of 120. Changing Size therefore needs IconSize changed
    /// with it to keep two texels to a unit.
    /// </summary>
    public const int Size = 240, RaysSize = 320, SparkleSize = 64;

    public static SKBitmap Trophy() => Draw(Size, c =>
    {
        using var edge = Stroke(Hex(0x9C5E0E), 5);
        edge.StrokeJoin = SKStrokeJoin.Round;
        using (var handle = Stroke(Hex(0xE3A52C), 14))
        {
            // Skia measures arc angles clockwise from the right, so starting at 90 (the bottom)
            // and sweeping 180 gives the left half of the oval. The next call starts at 270 (the
            // top) and gives the right half.
            c.DrawArc(SKRect.Create(28, 52, 70, 80), 90, 180, false, handle);
            c.DrawArc(SKRect.Create(142, 52, 70, 80), 270, 180, false, handle);
        }
        using var cup = new SKPathBuilder();
        cup.MoveTo(56, 40);
        cup.LineTo(184, 40);
        cup.CubicTo(184, 124, 158, 160, 120, 164);
        cup.CubicTo(82, 160, 56, 124, 56, 40);
        cup.Close();
        // The image filter sits on the fill's paint alone, so the outline drawn next casts no
        // second shadow over the gold.
        using (var gold = Vertical(Hex(0xFFF0A0), Hex(0xD08A18), 40, 164)) { gold.ImageFilter = Shadow(5, 5, 80); DrawShape(c, cup, gold); }
        DrawShape(c, cup, edge);
        // The stem overlaps its neighbours so that no gap shows: it starts at 160, above the cup's
        // lowest point of 164, and ends at 194, below the plinth's top of 190. The plinth is
        // painted later and hides that end.
        using (var stem = Vertical(Hex(0xF6CE5A), Hex(0xB8741A), 160, 196)) c.DrawRect(106, 160, 28, 34, stem);
        var plinth = SKRect.Create(64, 190, 112, 34);
        using (var wood = Vertical(Hex(0xB3281F), Hex(0x6E1410), plinth.Top, plinth.Bottom)) c.DrawRoundRect(plinth, 9, 9, wood);
        using (var band = Fill(Hex(0xF2C24A))) c.DrawRect(84, 202, 72, 8, band);
        using (var shine = Vertical(SKColors.White.WithAlpha(160), SKColors.White.WithAlpha(0), 48, 130))
            c.DrawRoundRect(SKRect.Create(74, 50, 20, 80), 10, 10, shine);
        GoldStar(c, 120, 94, 30);
    });

    public static SKBitmap Calendar() => Draw(Size, c =>
    {
        var page = SKRect.Create(34, 48, 172, 170);
        using (var paper = Vertical(Hex(0xFFFDF6), Hex(0xF1E6CC), page.Top, page.Bottom))
        {
            paper.ImageFilter = Shadow(6, 6, 80);
            c.DrawRoundRect(page, 20, 20, paper);
        }
        using (var edge = Stroke(CreamEdge, 4)) c.DrawRoundRect(page, 20, 20, edge);
        using var top = new SKPathBuilder();
        // The header has the page's own left, top, width and corner radius, so its upper corners
        // follow the page's. The clip below cuts it off at y 94, short of its full depth of 100,
        // and the dark line from 90 to 96 is then laid over the cut.
        top.AddRoundRect(new SKRoundRect(SKRect.Create(34, 48, 172, 52), 20));
        using (var red = Vertical(Hex(0xF06A5A), Hex(0xC0302A), 48, 100))
        {
            // Without this save and the matching restore the clip would stay on the canvas and cut
            // away the line's lower edge, the ring tops above y 48 and the row of dots.
            c.Save();
            c.ClipRect(SKRect.Create(34, 48, 172, 46));
            DrawShape(c, top, red);
            c.Restore();
        }
        using (var line = Fill(Hex(0xA82A22))) c.DrawRect(34, 90, 172, 6, line);
        using var ring = Stroke(Hex(0x8E877A), 9);
        ring.StrokeCap = SKStrokeCap.Round;
        using var hole = Fill(Hex(0x7A1A14));
        foreach (var x in new[] { 82f, 158f })
        {
            c.DrawCircle(x, 68, 7, hole);
            c.DrawLine(x, 34, x, 66, ring);
        }
        using var dots = Fill(Hex(0xE8D9B8));
        for (var i = 0; i < 6; i++) c.DrawCircle(60 + i * 24, 200, 4, dots);
    });

    public static SKBitmap Scroll() => Draw(Size, c =>
    {
        var sheet = SKRect.Create(56, 44, 128, 160);
        using (var paper = Vertical(Hex(0xFFF8E6), Hex(0xEBD8B0), sheet.Top, sheet.Bottom))
        {
            paper.ImageFilter = Shadow(6, 6, 80);
            c.DrawRect(sheet, paper);
        }
        // The rods are painted after the sheet and cover its cut ends: they span 28 to 52 and 194
        // to 218, while the sheet runs from 44 to 204.
        foreach (var y in new[] { 40f, 206f })
        {
            var rod = SKRect.Create(40, y - 12, 160, 24);
            using (var wood = Vertical(Hex(0xC27A44), Hex(0x7A3E1C), rod.Top, rod.Bottom)) c.DrawRoundRect(rod, 12, 12, wood);
            using var knob = Fill(Hex(0xE8B44A));
            c.DrawCircle(38, y, 10, knob);
            c.DrawCircle(202, y, 10, knob);
        }
        for (var i = 0; i < 3; i++)
        {
            // Row centres fall at 82, 124 and 166; the box, text bar and tick are all placed
            // relative to this value.
            var y = 82 + i * 42;
            var box = SKRect.Create(74, y - 13, 26, 26);
            using (var frame = Stroke(Hex(0xA88A5C), 4)) c.DrawRoundRect(box, 6, 6, frame);
            using (var text = Fill(Hex(0xD6C29A))) c.DrawRoundRect(SKRect.Create(110, y - 5, 58, 10), 5, 5, text);
            // The last row keeps its box and text bar but gets no tick, so the list shows two
            // tasks done and one open.
            if (i == 2) continue;
            using var tick = Stroke(Jade, 8);
            tick.StrokeCap = SKStrokeCap.Round;
            tick.StrokeJoin = SKStrokeJoin.Round;
            using var mark = new SKPathBuilder();
            mark.MoveTo(78, y - 2);
            mark.LineTo(87, y + 8);
            mark.LineTo(104, y - 14);
            DrawShape(c, mark, tick);
        }
    });

    public static SKBitmap RewardRays() => Draw(RaysSize, c =>
    {
        // The count of 16 is tied to the Loop2 animation in MenuSkeletons, which turns the rays by
        // 45 degrees, two ray spacings of 22.5. Another count may make that loop jump.
        Rays(c, RaysSize / 2f, RaysSize / 2f, RaysSize / 2f - 1, 16, Hex(0xFFE9A0, 220));
        SoftGlow(c, RaysSize / 2f, RaysSize / 2f, RaysSize * 0.32f, Hex(0xFFF3C0, 230));
    });

    public static SKBitmap Sparkle() => Draw(SparkleSize, c =>
    {
        using var star = StarPath(32, 32, 30, 0.22f, 4);
        using var fill = Fill(Hex(0xFFFBE6));
        // With no offset the shadow spreads evenly on all sides, which turns it into a golden
        // glow.
        fill.ImageFilter = SKImageFilter.CreateDropShadow(0, 0, 3, 3, Hex(0xFFD36A));
        DrawShape(c, star, fill);
    });

    /// <summary>
    /// The canvas is disposed on return but the bitmap is not: it passes to the caller.
    /// </summary>
    private static SKBitmap Draw(int size, Action<SKCanvas> draw)
    {
        var bmp = NewBitmap(size, size);
        using var c = new SKCanvas(bmp);
        draw(c);
        return bmp;
    }
}
