/*
 * Paints one icon on the caller's canvas, picked by its string name in a single switch. The cases
 * build the picture from back to front with shared drawing helpers, so the order of calls decides
 * what hides what: handles, stems and posts come first and the body drawn next covers their ends.
 * Coordinates are fixed numbers, so the caller must have set the canvas up so that 100 units span
 * the icon. Mitten, Wave and Bee hold the pieces that need more than a call or two, and nothing is
 * kept between calls.
 */
using SkiaSharp;
using static ArtGen.Drawing.Paint;
using static ArtGen.Seasons.Ink;

namespace ArtGen.Seasons;

/// <summary>Item icons of the winter and spring seasons, each drawn as the thing it names, in the 100 x 100 box.</summary>
public static class WinterSpringItems
{
    /// <summary>
    /// Names are matched exactly, case included. The result is true once an icon is drawn; an
    /// unknown name gives false and leaves the canvas as it was.
    /// </summary>
    public static bool Draw(SKCanvas c, string item)
    {
        switch (item)
        {
            case "mittens":
                Mitten(c, 30, 8, Hex(0xC8352E));
                // Drawn second, so its thumb, from x = 48 to 66, lies over the first mitten's
                // body, which ends at x = 64.
                Mitten(c, 60, 4, Hex(0x2F7D5B));
                break;
            case "cocoa_mug":
                // The handle goes first: its ends at x = 72 and 70 vanish under the mug, which
                // reaches x = 74.
                Curve(c, Hex(0xB0C8D8), 10, 72, 46, 88, 52, 86, 70, 70, 76);
                Box(c, SKRect.Create(18, 34, 56, 58), 10, Hex(0xD84A3A));
                Oval(c, SKRect.Create(20, 28, 52, 14), Hex(0x6A3A22));
                Disc(c, 34, 32, 5, SKColors.White, 1.5f);
                Disc(c, 48, 30, 5, SKColors.White, 1.5f);
                Curve(c, SKColors.White.WithAlpha(200), 4, 36, 22, 32, 14, 38, 6);
                Curve(c, SKColors.White.WithAlpha(200), 4, 56, 22, 52, 14, 58, 6);
                Patch(c, SKRect.Create(18, 60, 56, 8), Hex(0xF4ECD8));
                break;
            case "glass_star":
                Drawing.Shapes.SoftGlow(c, 50, 52, 48, Hex(0xFFF0A0, 200));
                using (var star = Drawing.Shapes.StarPath(50, 54, 44, 0.5f)) Body(c, star, Hex(0x9AD8F0));
                using (var inner = Drawing.Shapes.StarPath(50, 54, 22, 0.5f)) Body(c, inner, Hex(0xE8FAFF), 2);
                break;
            case "snow_globe":
                Poly(c, Hex(0x8A5A32), 20, 94, 28, 76, 72, 76, 80, 94);
                // The half-clear glass is laid before the things in the globe, so they are not
                // tinted by it. Its circle reaches y = 80 and so overlaps the base, whose top is
                // at 76.
                using (var glass = Fill(Hex(0xBFE8FF, 170))) c.DrawCircle(50, 44, 36, glass);
                c.Save();
                c.Translate(32, 28);
                // Shrinks a 100-unit drawing to 36 units, from (32, 28) to (68, 64), inside the
                // glass. Save and Restore keep the shift and scale from the shapes that follow.
                c.Scale(0.36f);
                Glyphs.Pine(c);
                c.Restore();
                Oval(c, SKRect.Create(22, 62, 56, 14), SKColors.White, 2);
                // The rim is a separate stroke after the tree and the snow, so that they do not
                // cover it.
                using (var rim = Stroke(Hex(0x5A8AB0), Line)) c.DrawCircle(50, 44, 36, rim);
                Shine(c, SKRect.Create(28, 16, 18, 26));
                foreach (var (x, y) in new[] { (34f, 30f), (62f, 24f), (68f, 46f), (40f, 50f) }) Spot(c, x, y, 2.5f, SKColors.White);
                break;
            case "paper_lantern":
                Curve(c, Hex(0x5A3A22), 4, 50, 2, 50, 14);
                Box(c, SKRect.Create(34, 12, 32, 8), 3, Hex(0x3A2A22));
                Oval(c, SKRect.Create(16, 18, 68, 62), Hex(0xE0452F));
                // The ribs bend away from the middle to make the lantern look round: the middle
                // point of the rib at x = 34 moves to 27.6, that at 66 to 72.4, and the one at 50
                // stays straight.
                foreach (var x in new[] { 34f, 50f, 66f }) Curve(c, Hex(0x8A1E16), 2.5f, x, 22, x + (x - 50) * 0.4f, 49, x, 76);
                Box(c, SKRect.Create(34, 78, 32, 8), 3, Hex(0x3A2A22));
                Curve(c, Hex(0xF2B233), 5, 50, 86, 50, 98);
                break;
            case "river_boat":
                // The wave crests reach y = 80, which is where the hull's flat bottom lies.
                Wave(c, 84);
                Poly(c, Hex(0x8A5A32), 6, 58, 94, 58, 80, 80, 20, 80);
                Poly(c, Hex(0xE8C880), 28, 58, 32, 34, 68, 34, 72, 58);
                Curve(c, Hex(0x5A3A22), 3, 30, 40, 70, 40);
                Disc(c, 50, 26, 7, Hex(0xE0452F));
                break;
            case "drum":
                Box(c, SKRect.Create(18, 30, 64, 50), 8, Hex(0xC8352E));
                Oval(c, SKRect.Create(18, 20, 64, 22), Hex(0xF4E4C0));
                Oval(c, SKRect.Create(18, 68, 64, 20), Hex(0xA82A22));
                // Studs sink slightly towards the sides to follow the drum's curve: y is 44 in the
                // middle and 46.4 at x = 26 and 74.
                foreach (var x in new[] { 26f, 38f, 50f, 62f, 74f }) Spot(c, x, 44 + MathF.Abs(x - 50) * 0.1f, 2.5f, Hex(0xF2B233));
                Curve(c, Hex(0x8A5A32), 5, 60, 14, 86, 2);
                Disc(c, 86, 3, 4, Hex(0xF4E4C0), 1.5f);
                break;
            case "rocket":
                Drawing.Shapes.Flame(c, 50, 98, 28, Hex(0xF08A2A), Hex(0xFFE68A));
                Poly(c, Hex(0x2A6AB0), 36, 62, 20, 80, 36, 76);
                Poly(c, Hex(0x2A6AB0), 64, 62, 80, 80, 64, 76);
                Box(c, SKRect.Create(36, 26, 28, 52), 6, Hex(0xE0452F));
                Poly(c, Hex(0xF2B233), 36, 28, 50, 4, 64, 28);
                Disc(c, 50, 42, 7, Hex(0xCFEFFF), 2);
                break;
            case "blossom_branch":
                Curve(c, Hex(0x5A3A2A), 7, 8, 92, 40, 60, 62, 46, 92, 14);
                Curve(c, Hex(0x5A3A2A), 5, 40, 60, 40, 30);
                Glyphs.Flower(c, Hex(0xF48AB0), Hex(0xFFE070), 40, 26, 0.55f);
                Glyphs.Flower(c, Hex(0xF48AB0), Hex(0xFFE070), 70, 42, 0.55f);
                Glyphs.Flower(c, Hex(0xF8A8C4), Hex(0xFFE070), 22, 70, 0.45f);
                Disc(c, 88, 16, 6, Hex(0xF8A8C4), 2);
                break;
            case "tea_bowl":
                using (var p = new SKPathBuilder())
                {
                    // The bowl's side starts and ends on a straight rim at y = 40; the oval of tea
                    // drawn next has the same width and hides that line.
                    p.MoveTo(8, 40);
                    p.LineTo(92, 40);
                    p.CubicTo(90, 74, 70, 86, 50, 86);
                    p.CubicTo(30, 86, 10, 74, 8, 40);
                    p.Close();
                    Body(c, p, Hex(0x3A6A8A));
                }
                Oval(c, SKRect.Create(8, 32, 84, 16), Hex(0x9AC870));
                Box(c, SKRect.Create(34, 84, 32, 8), 3, Hex(0x2A4A62));
                Curve(c, Hex(0xE8F0F0), 3, 22, 58, 34, 64, 46, 58);
                break;
            case "fan":
                for (var k = 0; k < 7; k++)
                {
                    // Seven blades of 20 degrees run from 200 to 340. With y growing downwards,
                    // angles between 180 and 360 point up, so the fan opens above its pivot at
                    // (50, 86).
                    var a0 = (200 + k * 20) * MathF.PI / 180;
                    var a1 = (220 + k * 20) * MathF.PI / 180;
                    // The factor 1.4 stretches the fan upwards only: its reach is 46 sideways but
                    // 64.4 in height. Both blade edges use the same formula, so neighbours share
                    // an edge without a gap.
                    Poly(c, k % 2 == 0 ? Hex(0xD2467A) : Hex(0xF4E4D0), 50, 86, 50 + MathF.Cos(a0) * 46, 86 + MathF.Sin(a0) * 46 * 1.4f,
                        50 + MathF.Cos(a1) * 46, 86 + MathF.Sin(a1) * 46 * 1.4f);
                }
                Disc(c, 50, 86, 6, Hex(0x6B4A3A));
                break;
            case "watering_can":
                // The spout comes before the can, whose side at x = 74 covers the spout's root at
                // x = 70.
                Poly(c, Hex(0x3A9AD0), 70, 56, 94, 26, 98, 30, 78, 70);
                Box(c, SKRect.Create(20, 40, 54, 48), 10, Hex(0x3A9AD0));
                Curve(c, Hex(0x2A6A9A), 7, 28, 40, 36, 18, 62, 18, 68, 40);
                Oval(c, SKRect.Create(88, 20, 12, 14), Hex(0x2A6A9A), 2);
                Curve(c, Hex(0x8ED0F4), 3, 30, 60, 64, 60);
                break;
            case "tulip_pot":
                // Stem and leaf come before flower and pot: the flower, down to y = 44, hides the
                // stem's top, and the pot's rim, from y = 56, hides its foot.
                Curve(c, Hex(0x3A8A2A), 5, 50, 60, 50, 36);
                Glyphs.Leaf(c, Hex(0x5AB03A), 50, 62, -40, 0.4f);
                using (var p = new SKPathBuilder())
                {
                    p.MoveTo(32, 14);
                    p.LineTo(41, 24);
                    p.LineTo(50, 10);
                    p.LineTo(59, 24);
                    p.LineTo(68, 14);
                    p.CubicTo(72, 34, 64, 44, 50, 44);
                    p.CubicTo(36, 44, 28, 34, 32, 14);
                    p.Close();
                    Body(c, p, Hex(0xE8413C));
                }
                Poly(c, Hex(0xC8683A), 24, 60, 76, 60, 68, 94, 32, 94);
                Box(c, SKRect.Create(20, 56, 60, 10), 3, Hex(0xD87A48));
                break;
            case "birdhouse":
                // The post starts at y = 78, under the house, which reaches down to 82.
                Box(c, SKRect.Create(46, 78, 8, 20), 2, Hex(0x7A4A2A));
                Box(c, SKRect.Create(24, 38, 52, 44), 4, Hex(0xE8B868));
                Poly(c, Hex(0xC8352E), 14, 44, 50, 10, 86, 44);
                Disc(c, 50, 56, 9, Hex(0x3A2A1A));
                Curve(c, Hex(0x7A4A2A), 4, 50, 70, 50, 76);
                break;
            case "beehive":
                for (var k = 0; k < 5; k++)
                {
                    // Ring widths from the top are 34, 66, 66, 66 and 54, which gives a narrow
                    // crown and a slightly drawn-in foot.
                    var w = 44f + (k is 1 or 2 or 3 ? 22 : k == 4 ? 10 : 0) - (k == 0 ? 10 : 0);
                    // Rings are 17 high but only 15 apart, so each one overlaps the ring above by
                    // 2.
                    Box(c, SKRect.Create(50 - w / 2, 16 + k * 15, w, 17), 8, Hex(0xF2B233));
                }
                Disc(c, 50, 80, 6, Hex(0x3A2A1A), 1.5f);
                Bee(c, 82, 26);
                break;
            default: return false;
        }
        return true;
    }

    /// <summary>
    /// x and y give the left side and the top reference of the hand; the thumb reaches 12 to the
    /// left of x and the cuff goes down to y + 82.
    /// </summary>
    private static void Mitten(SKCanvas c, float x, float y, SKColor colour)
    {
        using var p = new SKPathBuilder();
        p.MoveTo(x, y + 70);
        p.LineTo(x, y + 26);
        p.CubicTo(x, y + 4, x + 34, y + 4, x + 34, y + 26);
        p.LineTo(x + 34, y + 70);
        p.Close();
        p.AddOval(SKRect.Create(x - 12, y + 30, 18, 28));
        using var raw = p.Snapshot();
        // Joins hand and thumb into one outline; otherwise the edge stroke would draw the lines
        // where they overlap. Simplify can return null, and then the raw path is used.
        using var merged = raw.Simplify() ?? raw;
        using var fill = Vertical(Lit(colour), colour, y, y + 70);
        c.DrawPath(merged, fill);
        using (var edge = Stroke(Dark(colour), Line)) c.DrawPath(merged, edge);
        // The cuff covers the hand's straight lower edge at y + 70, so it must come after the
        // outline.
        Box(c, SKRect.Create(x - 3, y + 66, 40, 16), 5, SKColors.White);
        Curve(c, SKColors.White, 3, x + 8, y + 36, x + 17, y + 44, x + 26, y + 36);
    }

    /// <summary>
    /// A strip of water across the full 100 units, closed 14 below y.
    /// </summary>
    internal static void Wave(SKCanvas c, float y)
    {
        using var p = new SKPathBuilder();
        p.MoveTo(0, y);
        for (var x = 0; x < 100; x += 20)
        {
            // One step is a crest and a trough of 10 units each, five pairs in all. A quadratic
            // curve goes only halfway to its control point, so the 8 here gives waves 4 high.
            p.QuadTo(x + 5, y - 8, x + 10, y);
            p.QuadTo(x + 15, y + 8, x + 20, y);
        }
        p.LineTo(100, y + 14);
        p.LineTo(0, y + 14);
        p.Close();
        Body(c, p, Hex(0x3A8AC8), 2);
    }

    internal static void Bee(SKCanvas c, float x, float y)
    {
        // The wing comes first so that the body, which starts at y - 7, covers its lower end at y
        // - 4.
        Oval(c, SKRect.Create(x - 6, y - 16, 10, 12), SKColors.White, 1.5f);
        Oval(c, SKRect.Create(x - 12, y - 7, 24, 16), Hex(0xF6C83A), 2);
        Patch(c, SKRect.Create(x - 2, y - 7, 4, 16), Hex(0x2A2A2A));
    }
}
