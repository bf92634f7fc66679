/*
 * Draws the small controls, badges, pointer and hole masks of the window kit. The methods share no
 * state and can be called in any order; each makes a new bitmap, paints it back to front and
 * returns it, leaving its disposal to the caller. UiKitAtlas names the results and gives some of
 * them borders or a pivot that rely on the coordinates used here, and TutorTipAtlas also draws
 * Hand into its pictures. On and off versions of a control have the same bitmap size, so swapping
 * them does not shift the layout.
 */
using SkiaSharp;
using static ArtGen.Drawing.Paint;
using static ArtGen.Drawing.UiKitStyle;

namespace ArtGen.Sets;

/// <summary>The window kit's controls, badges, pointer and hole masks (the atlas list is <see cref="UiKitAtlas"/>).</summary>
public static class UiKitControls
{
    public static SKBitmap CheckBox(bool on)
    {
        var bmp = NewBitmap(96, 96);
        using var c = new SKCanvas(bmp);
        var r = SKRect.Create(8, 6, 80, 80);
        using (var box = Vertical(on ? JadeLight : Cream, on ? Jade : CreamShade, r.Top, r.Bottom))
        {
            box.ImageFilter = Shadow(3, 3, 60);
            c.DrawRoundRect(r, 18, 18, box);
        }
        // A stroke is centred on its path, so insetting by half the width of 5 puts its outer side
        // on the box's edge instead of beyond it.
        using (var edge = Stroke(on ? JadeDark : CreamEdge, 5)) c.DrawRoundRect(SKRect.Inflate(r, -2.5f, -2.5f), 16, 16, edge);
        if (on) Glyph(c, [[new(28, 46), new(42, 60), new(68, 30)]], 10, SKColors.White, JadeDeep);
        return bmp;
    }

    public static SKBitmap Switch(bool on)
    {
        var bmp = NewBitmap(168, 96);
        using var c = new SKCanvas(bmp);
        var track = SKRect.Create(8, 12, 152, 72);
        using (var fill = Vertical(on ? Jade : Grey, on ? JadeLight : Mix(Grey, SKColors.White, 0.3f), track.Top, track.Bottom))
            c.DrawRoundRect(track, 36, 36, fill);
        using (var edge = Stroke(on ? JadeDark : GreyDark, 3)) c.DrawRoundRect(SKRect.Inflate(track, -1.5f, -1.5f), 34, 34, edge);
        // These are the centres of the track's round ends: 8 + 36 = 44 and 160 - 36 = 124. A knob
        // of radius 32 there leaves an even 4-pixel gap to the track's edge.
        var cx = on ? 124f : 44f;
        using (var knob = Vertical(SKColors.White, Cream, 14, 82))
        {
            knob.ImageFilter = Shadow(3, 3, 80);
            c.DrawCircle(cx, 48, 32, knob);
        }
        return bmp;
    }

    public static SKBitmap RadioRing()
    {
        var bmp = NewBitmap(88, 88);
        using var c = new SKCanvas(bmp);
        using (var disc = Vertical(Cream, CreamShade, 6, 82))
        {
            disc.ImageFilter = Shadow(3, 3, 60);
            c.DrawCircle(44, 42, 36, disc);
        }
        // The radius of 33.5 plus half the stroke of 5 gives 36, so the ring ends flush with the
        // disc.
        using var ring = Stroke(JadeDark, 5);
        c.DrawCircle(44, 42, 33.5f, ring);
        return bmp;
    }

    /// <summary>
    /// Half the bitmap size of RadioRing and without a shadow; its radius of 18 fits well within
    /// the ring's inner edge at 31.
    /// </summary>
    public static SKBitmap RadioDot()
    {
        var bmp = NewBitmap(44, 44);
        using var c = new SKCanvas(bmp);
        using var dot = Vertical(JadeLight, JadeDark, 4, 40);
        c.DrawCircle(22, 22, 18, dot);
        return bmp;
    }

    /// <summary>
    /// With fill false this draws the empty groove and ignores the colour; with fill true, the
    /// coloured bar with a gloss. Both use the same rectangle, so a fill lies exactly over its
    /// groove. The width must exceed 4 and the height 6, or no bar is left after the margins.
    /// </summary>
    public static SKBitmap Bar(int w, int h, bool fill, SKColor colour)
    {
        var bmp = NewBitmap(w, h);
        using var c = new SKCanvas(bmp);
        var r = SKRect.Create(2, 2, w - 4, h - 6);
        // Half the height makes the ends full semicircles; the side borders in UiKitAtlas must be
        // at least this radius plus the 2-pixel margin.
        var radius = r.Height / 2;
        if (!fill)
        {
            Groove(c, r, radius);
            return bmp;
        }
        using (var body = Vertical(Mix(colour, SKColors.White, 0.35f), Mix(colour, SKColors.Black, 0.1f), r.Top, r.Bottom))
            c.DrawRoundRect(r, radius, radius, body);
        // The gloss starts half a radius in from each end to stay within the round caps. For a 96
        // x 48 bar the radius is 21, so it runs from x = 12.5 for 71 pixels.
        var shine = SKRect.Create(r.Left + radius / 2, r.Top + 3, r.Width - radius, r.Height * 0.35f);
        using var gloss = Fill(SKColors.White.WithAlpha(90));
        c.DrawRoundRect(shine, shine.Height / 2, shine.Height / 2, gloss);
        return bmp;
    }

    public static SKBitmap Knob()
    {
        var bmp = NewBitmap(88, 92);
        using var c = new SKCanvas(bmp);
        using (var knob = Vertical(SKColors.White, CreamShade, 8, 80))
        {
            knob.ImageFilter = Shadow(4, 4, 80);
            c.DrawCircle(44, 42, 34, knob);
        }
        // The radius of 31 plus half the stroke of 6 meets the knob's edge at 34.
        using (var ring = Stroke(Jade, 6)) c.DrawCircle(44, 42, 31, ring);
        using var centre = Fill(JadeLight);
        c.DrawCircle(44, 42, 10, centre);
        return bmp;
    }

    public static SKBitmap Tab(bool on)
    {
        var bmp = NewBitmap(192, 112);
        using var c = new SKCanvas(bmp);
        // Both states reach y = 116, 4 pixels past the bitmap, so the foot is cut off square and
        // no lower edge shows. The tab that is on starts 12 pixels higher and so stands taller
        // than its neighbours.
        var r = SKRect.Create(6, on ? 4 : 16, 180, on ? 112 : 100);
        using var path = new SKPathBuilder();
        var rr = new SKRoundRect(r);
        // Radii go clockwise from the top left, so the two zeros are the bottom corners.
        rr.SetRectRadii(r, [new(30, 30), new(30, 30), new(0, 0), new(0, 0)]);
        path.AddRoundRect(rr);
        using (var fill = Vertical(on ? Cream : Mix(CreamShade, Grey, 0.4f), on ? Mix(Cream, CreamShade, 0.4f) : Mix(CreamShade, GreyDark, 0.35f), r.Top, r.Bottom))
        {
            if (on) fill.ImageFilter = Shadow(-2, 4, 50);
            DrawShape(c, path, fill);
        }
        // The accent strip is centred on x = 96 and spans the stretchable middle, so it widens
        // with the tab.
        if (on)
            using (var top = Fill(Jade)) c.DrawRoundRect(SKRect.Create(40, 10, 112, 8), 4, 4, top);
        return bmp;
    }

    public static SKBitmap Lock()
    {
        var bmp = NewBitmap(80, 80);
        using var c = new SKCanvas(bmp);
        using (var disc = Vertical(Hex(0x4B5D56), Hex(0x2F3B37), 4, 76))
        {
            disc.ImageFilter = Shadow(3, 3, 70);
            c.DrawCircle(40, 38, 34, disc);
        }
        // Angles start at the right and grow clockwise, so 180 plus a sweep of 180 draws the upper
        // half, from (27, 30) over the top to (53, 30).
        using (var shackle = Stroke(Mix(Gold, SKColors.White, 0.2f), 7)) c.DrawArc(SKRect.Create(27, 16, 26, 28), 180, 180, false, shackle);
        using (var shackleSides = Stroke(Mix(Gold, SKColors.White, 0.2f), 7))
        {
            // The sides carry on from the arc's ends down to y = 38. The body starts at 35 and is
            // drawn afterwards, so it covers their lower ends.
            c.DrawLine(27, 30, 27, 38, shackleSides);
            c.DrawLine(53, 30, 53, 38, shackleSides);
        }
        using (var body = Vertical(Mix(Gold, SKColors.White, 0.3f), GoldDark, 36, 60)) c.DrawRoundRect(SKRect.Create(20, 35, 40, 28), 7, 7, body);
        using var hole = Fill(Hex(0x3A2A10));
        c.DrawCircle(40, 46, 4, hole);
        c.DrawRect(38.5f, 46, 3, 8, hole);
        return bmp;
    }

    public static SKBitmap RedDot()
    {
        var bmp = NewBitmap(44, 44);
        using var c = new SKCanvas(bmp);
        using (var ring = Fill(SKColors.White))
        {
            ring.ImageFilter = Shadow(2, 2, 70);
            c.DrawCircle(22, 21, 18, ring);
        }
        // A red disc of radius 14 over a white one of 18 leaves a white ring 4 pixels wide.
        using var dot = Vertical(Mix(Red, SKColors.White, 0.25f), Mix(Red, SKColors.Black, 0.15f), 7, 35);
        c.DrawCircle(22, 21, 14, dot);
        return bmp;
    }

    // A gloved hand pointing up and a little left; its pivot is the fingertip.
    public static SKBitmap Hand()
    {
        // The outline starts at the left of the index finger, goes over its tip, across three
        // knuckles, round the palm and back by the thumb. The tip is near (39, 6); both the pivot
        // in UiKitAtlas and the offset in TutorTipAtlas depend on that point, so moving it means
        // changing both.
        var bmp = NewBitmap(128, 160);
        using var c = new SKCanvas(bmp);
        using var path = new SKPathBuilder();
        path.MoveTo(30, 14);
        path.CubicTo(30, 4, 48, 4, 48, 14);
        path.LineTo(48, 62);
        path.CubicTo(50, 54, 66, 54, 66, 64);
        path.CubicTo(68, 56, 84, 56, 84, 68);
        path.CubicTo(86, 60, 102, 62, 102, 74);
        path.LineTo(102, 110);
        path.CubicTo(102, 136, 86, 150, 62, 150);
        path.CubicTo(40, 150, 28, 138, 20, 120);
        path.LineTo(6, 92);
        path.CubicTo(2, 82, 14, 74, 22, 82);
        path.LineTo(30, 92);
        path.Close();
        using (var glove = Vertical(SKColors.White, Cream, 4, 150))
        {
            glove.ImageFilter = Shadow(4, 4, 90);
            DrawShape(c, path, glove);
        }
        using (var edge = Stroke(Ink, 5)) { edge.StrokeJoin = SKStrokeJoin.Round; DrawShape(c, path, edge); }
        using var crease = Stroke(Ink.WithAlpha(150), 3);
        crease.StrokeCap = SKStrokeCap.Round;
        // The creases run down from the dips where neighbouring knuckles meet, at x = 66 and 84.
        c.DrawLine(66, 66, 66, 84, crease);
        c.DrawLine(84, 70, 84, 86, crease);
        // The cuff goes on last so that it lies over the glove.
        using var cuff = Fill(Jade);
        c.DrawRoundRect(SKRect.Create(40, 136, 48, 12), 6, 6, cuff);
        return bmp;
    }

    // Masks for tutorial holes: white with a soft two-texel edge.
    public static SKBitmap HoleCircle()
    {
        // A radius of 60 leaves 4 texels on each side for the blurred edge to fade before the
        // bitmap ends.
        var bmp = NewBitmap(128, 128);
        using var c = new SKCanvas(bmp);
        using var white = Fill(SKColors.White);
        white.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 1.5f);
        c.DrawCircle(64, 64, 60, white);
        return bmp;
    }

    /// <summary>
    /// Keeps the same 4-texel margin and blur as HoleCircle, so both masks have equally soft edges.
    /// UiKitAtlas slices this one, so its radius of 32 must stay below the border of 40 less the
    /// margin.
    /// </summary>
    public static SKBitmap HoleRoundedRect()
    {
        var bmp = NewBitmap(128, 128);
        using var c = new SKCanvas(bmp);
        using var white = Fill(SKColors.White);
        white.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 1.5f);
        c.DrawRoundRect(SKRect.Create(4, 4, 120, 120), 32, 32, white);
        return bmp;
    }
}
