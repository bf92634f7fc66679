/*
 * Draws the seasons' motifs in a fixed 100 x 100 box, leaving scale and position to the canvas
 * transform. Draw picks a motif by enum value, painting simple ones in place and sending the rest
 * to methods that other season code can call with its own colours. Of wraps the same call as a
 * delayed action. Shapes are layered from back to front, so statement order matters, and any
 * rotation or scaling is enclosed in Save and Restore to leave the caller's transform as it was.
 */
using SkiaSharp;
using static ArtGen.Drawing.Paint;
using static ArtGen.Seasons.Ink;

namespace ArtGen.Seasons;

/// <summary>Draws a <see cref="Glyph"/> in the 100 x 100 box: bold, one clear silhouette each, readable on a small tile.</summary>
public static class Glyphs
{
    /// <summary>
    /// Nothing is painted until the action is invoked; it keeps the style and reads its colours at
    /// that moment.
    /// </summary>
    public static Action<SKCanvas> Of(Glyph g, SeasonStyle s) => c => Draw(c, g, s);

    public static void Draw(SKCanvas c, Glyph g, SeasonStyle s)
    {
        // Gift, Flower and Butterfly take colours from the style, while the others look the same
        // in each season. There is no default case, so a new enum value without a case would draw
        // nothing and raise no error.
        switch (g)
        {
            case Glyph.Snowflake: Snowflake(c); break;
            case Glyph.Pine: Pine(c); break;
            case Glyph.Bell:
                Poly(c, Hex(0xF2B233), 50, 12, 70, 30, 74, 66, 86, 78, 14, 78, 26, 66, 30, 30);
                // The clapper spans y = 76 to 92 and overlaps the bell's lower edge at 78.
                Disc(c, 50, 84, 8, Hex(0xC07A18));
                Curve(c, Hex(0xC8352E), 6, 38, 14, 50, 6, 62, 14);
                break;
            case Glyph.Candle:
                Oval(c, SKRect.Create(22, 82, 56, 14), Hex(0xF2B233));
                Box(c, SKRect.Create(32, 40, 36, 48), 6, Hex(0xE8503A));
                Curve(c, Hex(0xF8D8C8), 4, 40, 48, 40, 72);
                Drawing.Shapes.Flame(c, 50, 38, 34, Hex(0xF08A2A), Hex(0xFFE68A));
                break;
            case Glyph.Gift:
                Box(c, SKRect.Create(16, 38, 68, 54), 6, s.Main);
                Patch(c, SKRect.Create(44, 38, 12, 54), s.Light);
                // One stroke passes through the knot at (50, 36) three times, at its start, middle
                // and end, which forms the left and right loops.
                Curve(c, s.Light, 7, 50, 36, 34, 22, 40, 16, 50, 36, 60, 16, 66, 22, 50, 36);
                break;
            case Glyph.Moon: Moon(c, Hex(0xF6D36A)); break;
            case Glyph.Wave: Wave(c); break;
            case Glyph.Fish:
                // The tail comes first; its tip at x = 70 is tucked under the body, which extends
                // to 76.
                Poly(c, Hex(0xF07A3A), 70, 50, 92, 30, 92, 70);
                Oval(c, SKRect.Create(10, 28, 66, 44), Hex(0xF0903A));
                Disc(c, 28, 46, 5, Hex(0x2A2A2A), 1);
                break;
            case Glyph.Cloud: Cloud(c, SKColors.White); break;
            case Glyph.Flower: Flower(c, s.Main, Hex(0xFFE070)); break;
            case Glyph.Bird:
                Oval(c, SKRect.Create(18, 36, 60, 44), Hex(0x4A8AD8));
                Disc(c, 72, 38, 15, Hex(0x4A8AD8));
                Poly(c, Hex(0xF2B233), 84, 36, 98, 40, 84, 44);
                Poly(c, Hex(0x2F64B0), 30, 52, 56, 52, 40, 22);
                Disc(c, 74, 34, 3, Hex(0x1A1A1A), 1);
                break;
            case Glyph.Mountain:
                Poly(c, Hex(0x6E86A8), 4, 88, 40, 24, 76, 88);
                Poly(c, Hex(0x8AA2C0), 34, 88, 66, 36, 96, 88);
                // The snow belongs to the left peak: at y = 42 that mountain's slopes are at about
                // x = 30 and 50, so the cap's corners lie on them.
                Poly(c, SKColors.White, 40, 24, 50, 42, 40, 38, 30, 42);
                break;
            case Glyph.Leaf: Leaf(c, Hex(0x4FA83A)); break;
            case Glyph.Butterfly:
                Oval(c, SKRect.Create(10, 14, 40, 40), s.Second);
                Oval(c, SKRect.Create(50, 14, 40, 40), s.Second);
                Oval(c, SKRect.Create(16, 50, 32, 34), s.Main);
                Oval(c, SKRect.Create(52, 50, 32, 34), s.Main);
                // The body goes on last and covers the line x = 50 where the wings meet.
                Box(c, SKRect.Create(46, 20, 8, 64), 4, Hex(0x4A3A2A));
                break;
            case Glyph.Sprout:
                Curve(c, Hex(0x3A8A2A), 6, 50, 92, 50, 44);
                // Both leaves grow from the same point on the stem, turned 50 degrees to either
                // side.
                Leaf(c, Hex(0x6CC04A), 50, 48, -50, 0.7f);
                Leaf(c, Hex(0x6CC04A), 50, 48, 50, 0.7f);
                break;
            case Glyph.Sun: Sun(c); break;
            case Glyph.Drop:
                using (var p = new SKPathBuilder())
                {
                    // The outline mirrors about x = 50, so a changed control point needs its twin
                    // changed too. Level handles at (50, 94) keep the bottom round, while the path
                    // meets itself at the top in a point.
                    p.MoveTo(50, 8);
                    p.CubicTo(62, 34, 80, 50, 80, 66);
                    p.CubicTo(80, 84, 66, 94, 50, 94);
                    p.CubicTo(34, 94, 20, 84, 20, 66);
                    p.CubicTo(20, 50, 38, 34, 50, 8);
                    p.Close();
                    Body(c, p, Hex(0x3AA0E0));
                }
                Shine(c, SKRect.Create(30, 56, 14, 22));
                break;
            case Glyph.Star:
                using (var star = Drawing.Shapes.StarPath(50, 54, 44)) Body(c, star, Hex(0xF6C23A));
                break;
            case Glyph.Gem:
                Poly(c, Hex(0x3AC0C8), 22, 36, 36, 16, 64, 16, 78, 36, 50, 90);
                Curve(c, Hex(0xBFF4F4), 3, 22, 36, 78, 36);
                Curve(c, Hex(0xBFF4F4), 3, 40, 36, 50, 86, 60, 36);
                break;
            case Glyph.Mushroom:
                Box(c, SKRect.Create(38, 50, 24, 40), 8, Hex(0xF4E8D0));
                using (var p = new SKPathBuilder())
                {
                    p.MoveTo(8, 58);
                    p.CubicTo(10, 12, 90, 12, 92, 58);
                    p.Close();
                    // The cap covers the upper end of the stalk, from y = 50 to 58, so it must
                    // follow it.
                    Body(c, p, Hex(0xD8402A));
                }
                Disc(c, 32, 38, 6, SKColors.White, 1);
                Disc(c, 60, 30, 7, SKColors.White, 1);
                Disc(c, 74, 46, 5, SKColors.White, 1);
                break;
            case Glyph.Heart:
                using (var p = new SKPathBuilder())
                {
                    // Starts and ends at the lower tip, with the notch at (50, 32) halfway. The
                    // two halves mirror about x = 50.
                    p.MoveTo(50, 90);
                    p.CubicTo(10, 62, 6, 38, 20, 24);
                    p.CubicTo(32, 12, 46, 18, 50, 32);
                    p.CubicTo(54, 18, 68, 12, 80, 24);
                    p.CubicTo(94, 38, 90, 62, 50, 90);
                    p.Close();
                    Body(c, p, Hex(0xE8485A));
                }
                break;
            case Glyph.MapleLeaf: MapleLeaf(c, Hex(0xD8402A)); break;
        }
    }

    public static void Snowflake(SKCanvas c)
    {
        // All arms are first drawn dark at width 12, then light at width 6, which leaves a dark
        // edge of 3 on each side. Finishing one arm at a time would lay dark edges across light
        // arms where they meet in the centre.
        for (var pass = 0; pass < 2; pass++)
        {
            var colour = pass == 0 ? Hex(0x2E6AB0) : Hex(0xBFE4FF);
            var w = pass == 0 ? 12f : 6f;
            for (var k = 0; k < 6; k++)
            {
                c.Save();
                c.RotateDegrees(k * 60, 50, 50);
                Curve(c, colour, w, 50, 50, 50, 8);
                Curve(c, colour, w, 36, 18, 50, 28, 64, 18);
                c.Restore();
            }
        }
    }

    public static void Pine(SKCanvas c)
    {
        // Trunk first, then the tiers from bottom to top, so each tier overlaps the one below: the
        // middle one reaches y = 58, over a lower one that starts at 30.
        Box(c, SKRect.Create(43, 78, 14, 16), 2, Hex(0x7A4A2A));
        Poly(c, Hex(0x2F8A4A), 50, 30, 86, 82, 14, 82);
        Poly(c, Hex(0x3A9A52), 50, 16, 78, 58, 22, 58);
        Poly(c, Hex(0x48AA5E), 50, 4, 70, 36, 30, 36);
    }

    public static void Moon(SKCanvas c, SKColor colour)
    {
        using var p = new SKPathBuilder();
        p.AddCircle(50, 50, 40);
        using var bite = new SKPathBuilder();
        bite.AddCircle(68, 38, 34);
        using var whole = p.Snapshot();
        using var cut = bite.Snapshot();
        // Cuts the second circle out of the first. The centres are about 21.6 apart, so the cut
        // passes the rim at the upper right and opens the crescent, whose thickest part is 40 +
        // 21.6 - 34 = 27.6.
        using var crescent = whole.Op(cut, SKPathOp.Difference);
        using var fill = Vertical(Lit(colour), colour, 10, 90);
        c.DrawPath(crescent, fill);
        using var edge = Stroke(Dark(colour), Line);
        // Strokes the cut shape rather than the full circle, so the inner curve gets an edge as
        // well.
        c.DrawPath(crescent, edge);
    }

    public static void Wave(SKCanvas c)
    {
        using var p = new SKPathBuilder();
        p.MoveTo(6, 86);
        p.CubicTo(10, 40, 50, 16, 80, 28);
        p.CubicTo(96, 34, 94, 54, 78, 56);
        p.CubicTo(64, 58, 60, 44, 68, 40);
        // Brings the underside of the curl back to the base line; Close then joins (44, 86) to (6,
        // 86) as a flat foot.
        p.CubicTo(50, 38, 40, 60, 44, 86);
        p.Close();
        Body(c, p, Hex(0x2A8AD0));
        Curve(c, SKColors.White, 5, 20, 72, 30, 50, 50, 36);
    }

    public static void Cloud(SKCanvas c, SKColor colour)
    {
        using var p = new SKPathBuilder();
        p.AddCircle(30, 60, 20);
        p.AddCircle(52, 46, 26);
        p.AddCircle(74, 60, 18);
        p.AddRoundRect(new SKRoundRect(SKRect.Create(12, 56, 78, 26), 13));
        using var raw = p.Snapshot();
        // Merges the overlapping parts into one outline; stroking them unmerged would show the
        // circles' edges inside the cloud. If no merged path comes back, the raw one is used.
        using var merged = raw.Simplify() ?? raw;
        // The gradient spans the cloud exactly: the tallest circle tops out at 46 - 26 = 20 and
        // the base ends at 56 + 26 = 82.
        using var fill = Vertical(colour, Mix(colour, Hex(0x9AB8D8), 0.35f), 20, 82);
        c.DrawPath(merged, fill);
        using var edge = Stroke(Hex(0x6A88B0), Line);
        c.DrawPath(merged, edge);
    }

    public static void Flower(SKCanvas c, SKColor petal, SKColor heart, float cx = 50, float cy = 50, float r = 1f)
    {
        for (var k = 0; k < 5; k++)
        {
            // Starting at -90 degrees puts the first petal straight up, with the others 72 degrees
            // apart. Offsets, radii and outline width all scale with r, so a small flower keeps
            // its proportions; it reaches 44 * r from its centre before the outline.
            var a = (-90 + k * 72) * MathF.PI / 180;
            Disc(c, cx + MathF.Cos(a) * 24 * r, cy + MathF.Sin(a) * 24 * r, 20 * r, petal, Line * r);
        }
        Disc(c, cx, cy, 13 * r, heart, Line * r);
    }

    public static void Sun(SKCanvas c)
    {
        for (var k = 0; k < 12; k++)
        {
            c.Save();
            c.RotateDegrees(k * 30, 50, 50);
            // Each ray is drawn pointing up and turned into place. Its base is 30 from the centre,
            // just outside the disc of radius 28, and its tip is 46 out.
            Poly(c, Hex(0xF6A82A), 44, 20, 50, 4, 56, 20);
            c.Restore();
        }
        Disc(c, 50, 50, 28, Hex(0xF6C83A));
    }

    /// <summary>A leaf from its stem end (x, y), turned <paramref name="turn"/> degrees from straight up.</summary>
    public static void Leaf(SKCanvas c, SKColor colour, float x = 50, float y = 92, float turn = 30, float scale = 1f)
    {
        c.Save();
        // Points are scaled first, then turned, then moved, so the stem end at the local origin
        // lands on (x, y) whatever the turn or scale. With the defaults the tip (0, -84) ends up
        // near (92, 19). The outline and vein shrink with the scale too.
        c.Translate(x, y);
        c.RotateDegrees(turn);
        c.Scale(scale);
        using var p = new SKPathBuilder();
        p.MoveTo(0, 0);
        p.CubicTo(-34, -24, -24, -70, 0, -84);
        p.CubicTo(24, -70, 34, -24, 0, 0);
        p.Close();
        Body(c, p, colour);
        Curve(c, Dark(colour), 2.5f, 0, -4, 0, -70);
        c.Restore();
    }

    public static void MapleLeaf(SKCanvas c, SKColor colour)
    {
        Curve(c, Dark(colour), 5, 50, 66, 50, 96);
        // The points run clockwise from the top and the left half mirrors the right about x = 50,
        // so edit them in pairs.
        Poly(c, colour, 50, 4, 58, 24, 68, 18, 64, 38, 84, 30, 94, 34, 80, 50, 88, 58, 68, 62, 70, 74, 51, 66,
            49, 66, 30, 74, 32, 62, 12, 58, 20, 50, 6, 34, 16, 30, 36, 38, 32, 18, 42, 24);
        // The veins follow the fill, which would otherwise hide them; the side ones fan out from
        // (50, 60).
        Curve(c, Dark(colour), 2.5f, 50, 64, 50, 16);
        Curve(c, Dark(colour), 2.5f, 50, 60, 80, 36);
        Curve(c, Dark(colour), 2.5f, 50, 60, 20, 36);
    }
}
