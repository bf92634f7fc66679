/*
 * Paints one named item icon per call, straight onto the canvas it is given. Draw is a single
 * switch in which each case layers shapes from back to front, so the order of statements decides
 * what hides what. Most of the drawing goes through the shared helpers of Ink, with Shapes and
 * Glyphs supplying the more intricate motifs. Coordinates are fixed in the 100 x 100 box, so size
 * and place on the target come from the transform the caller has set.
 */
using SkiaSharp;
using static ArtGen.Drawing.Paint;
using static ArtGen.Seasons.Ink;

namespace ArtGen.Seasons;

/// <summary>Item icons of the late summer and autumn seasons, in the 100 x 100 box.</summary>
public static class AutumnItems
{
    /// <summary>
    /// Returns false for an unknown item, with nothing drawn, so a caller can tell a missing icon
    /// from a painted one.
    /// </summary>
    public static bool Draw(SKCanvas c, string item)
    {
        switch (item)
        {
            case "firefly_jar":
                Box(c, SKRect.Create(28, 8, 44, 14), 4, Hex(0x8A6A3A));
                // The glass goes under the fireflies, and its rim is stroked on the same rectangle
                // after them, so the glows cannot wash over the edge.
                using (var glass = Fill(Hex(0xC8F0E0, 150))) c.DrawRoundRect(SKRect.Create(18, 20, 64, 74), 16, 16, glass);
                foreach (var (x, y) in new[] { (38f, 44f), (62f, 52f), (46f, 72f), (66f, 78f), (32f, 64f) })
                {
                    Drawing.Shapes.SoftGlow(c, x, y, 12, Hex(0xF4FF9A, 230));
                    Spot(c, x, y, 3.5f, Hex(0xFFFFE0));
                }
                using (var rim = Stroke(Hex(0x4A8A7A), Line)) c.DrawRoundRect(SKRect.Create(18, 20, 64, 74), 16, 16, rim);
                Shine(c, SKRect.Create(24, 28, 10, 40));
                break;
            case "lotus":
                // The pad comes first so that the blossom rests on it.
                Oval(c, SKRect.Create(4, 70, 92, 24), Hex(0x3A9A5A));
                Drawing.Shapes.Lotus(c, 50, 56, 40, Hex(0xE07AA8), Hex(0xA83A6A));
                break;
            case "frog_lantern":
                Curve(c, Hex(0x5A3A22), 4, 50, 0, 50, 12);
                Oval(c, SKRect.Create(12, 26, 76, 66), Hex(0x6CC04A));
                // The eye mounts share the body's green and overlap its top edge; the whites and
                // pupils must follow them.
                Disc(c, 30, 28, 13, Hex(0x6CC04A));
                Disc(c, 70, 28, 13, Hex(0x6CC04A));
                Disc(c, 30, 28, 7, SKColors.White, 2);
                Disc(c, 70, 28, 7, SKColors.White, 2);
                Spot(c, 31, 29, 3.5f, Hex(0x1A1A1A));
                Spot(c, 71, 29, 3.5f, Hex(0x1A1A1A));
                Curve(c, Hex(0x2A6A2A), 3.5f, 32, 58, 50, 68, 68, 58);
                // Painted after the body, so the light shows on the belly rather than behind it.
                Drawing.Shapes.SoftGlow(c, 50, 74, 16, Hex(0xFFF4B0, 200));
                // The cap comes last and covers the lower end of the cord, which runs down to y =
                // 12.
                Box(c, SKRect.Create(36, 10, 28, 8), 3, Hex(0x3A2A22));
                break;
            case "reed_flute":
                c.Save();
                // The flute is laid out level and tilted as a whole, its right end rising. The
                // holes and bands can then share plain x positions along y = 50.
                c.RotateDegrees(-35, 50, 50);
                Box(c, SKRect.Create(4, 42, 92, 16), 8, Hex(0xC8A860));
                foreach (var x in new[] { 30f, 44f, 58f, 72f }) Spot(c, x, 50, 3.5f, Hex(0x4A3A1A));
                foreach (var x in new[] { 20f, 86f }) Curve(c, Hex(0x8A6A32), 2.5f, x, 43, x, 57);
                c.Restore();
                // Drawn after Restore, so these points are in the untilted box. The band at x = 86
                // has turned to about (79, 29), which is why the ribbon starts near there.
                Curve(c, Hex(0xE07AA8), 3, 80, 24, 90, 36, 84, 46);
                break;
            case "mooncake":
                // Twelve bumps, 30 degrees apart, make the scalloped edge. Each reaches 36 + 11 =
                // 47 from the centre, and the disc of 38 then hides their inner parts, leaving
                // about 9 showing.
                for (var k = 0; k < 12; k++)
                {
                    var a = k * MathF.PI / 6;
                    Disc(c, 50 + MathF.Cos(a) * 36, 52 + MathF.Sin(a) * 36, 11, Hex(0xD89A48));
                }
                Disc(c, 50, 52, 38, Hex(0xD89A48));
                Disc(c, 50, 52, 24, Hex(0xE8B060), 2.5f);
                using (var flower = Drawing.Shapes.StarPath(50, 52, 16, 0.45f, 4)) Body(c, flower, Hex(0xC8843A), 2);
                break;
            case "rabbit_lantern":
                // The ears come before the body, which starts at y = 34 and hides their lower
                // ends.
                Oval(c, SKRect.Create(26, 6, 14, 40), SKColors.White);
                Oval(c, SKRect.Create(50, 4, 14, 40), SKColors.White);
                Oval(c, SKRect.Create(30, 12, 6, 26), Hex(0xF4A0B0), 1);
                Oval(c, SKRect.Create(54, 10, 6, 26), Hex(0xF4A0B0), 1);
                // Lies beneath the opaque white body, so only the part beyond its outline shows,
                // as a halo.
                Drawing.Shapes.SoftGlow(c, 52, 64, 40, Hex(0xFFE68A, 140));
                Oval(c, SKRect.Create(10, 34, 82, 56), SKColors.White);
                Spot(c, 28, 52, 4.5f, Hex(0x2A2A2A));
                Spot(c, 18, 60, 3, Hex(0xF08AA0));
                Oval(c, SKRect.Create(34, 58, 14, 8), Hex(0xF4B0C0), 1.5f);
                Disc(c, 92, 70, 7, SKColors.White, 2);
                foreach (var x in new[] { 26f, 66f }) Box(c, SKRect.Create(x, 86, 12, 10), 3, Hex(0x8A5A32), 2);
                break;
            case "osmanthus":
                Curve(c, Hex(0x5A3A2A), 5, 10, 94, 40, 64, 80, 40);
                Glyphs.Leaf(c, Hex(0x3A8A3A), 40, 64, -60, 0.42f);
                Glyphs.Leaf(c, Hex(0x4A9A3A), 66, 48, 70, 0.4f);
                // The blossoms follow the twig and leaves so that they stay on top.
                foreach (var (x, y) in new[] { (74f, 26f), (56f, 22f), (86f, 44f), (44f, 40f), (64f, 36f) })
                {
                    using var star = Drawing.Shapes.StarPath(x, y, 10, 0.5f, 4);
                    Body(c, star, Hex(0xF6A82A), 1.5f);
                }
                break;
            // Shares its shape with the map and tile motif; only the colour is chosen here.
            case "maple_leaf": Glyphs.MapleLeaf(c, Hex(0xE8502A)); break;
            case "acorn":
                Curve(c, Hex(0x5A3A1A), 5, 50, 18, 56, 6);
                Oval(c, SKRect.Create(24, 36, 52, 58), Hex(0xC88A3A));
                using (var p = new SKPathBuilder())
                {
                    p.MoveTo(18, 44);
                    // With both control points at y = 12 the curve peaks at 0.25 * 44 + 0.75 * 12
                    // = 20, just under the stem's foot at 18. The closed base at y = 44 covers the
                    // top of the nut.
                    p.CubicTo(18, 12, 82, 12, 82, 44);
                    p.Close();
                    Body(c, p, Hex(0x8A5A2A));
                }
                // Gives five strokes, at x = 28, 38, 48, 58 and 68.
                for (var x = 28; x < 76; x += 10) Curve(c, Hex(0x5A3A1A), 2, x, 26, x + 4, 42);
                Shine(c, SKRect.Create(34, 52, 12, 26));
                break;
            case "pumpkin":
                Curve(c, Hex(0x4A7A2A), 7, 50, 28, 54, 8);
                // The wide middle lobe comes last and overlaps both side lobes, so its outline
                // reads as the pumpkin's ribs.
                foreach (var (x, w) in new[] { (8f, 40f), (52f, 40f), (26f, 48f) }) Oval(c, SKRect.Create(x, 26, w, 66), Hex(0xE8822A));
                Glyphs.Leaf(c, Hex(0x5AA03A), 56, 20, 70, 0.3f);
                break;
            case "scarecrow":
                // The poles are laid first; the shirt covers where they cross and the straw hands
                // cover the ends of the arms.
                Curve(c, Hex(0x8A5A2A), 6, 50, 40, 50, 98);
                Curve(c, Hex(0x8A5A2A), 6, 8, 52, 92, 52);
                Poly(c, Hex(0x3A7AB0), 28, 44, 72, 44, 76, 82, 24, 82);
                Poly(c, Hex(0xE8C870), 20, 50, 8, 58, 20, 60);
                Poly(c, Hex(0xE8C870), 80, 50, 92, 58, 80, 60);
                Disc(c, 50, 30, 14, Hex(0xF0DCA8));
                // The hat follows the head to hide its top, from y = 16 down to the brim's lower
                // edge at 22.
                Oval(c, SKRect.Create(22, 10, 56, 12), Hex(0x8A5A2A));
                Poly(c, Hex(0x8A5A2A), 36, 16, 40, 0, 60, 0, 64, 16);
                Spot(c, 45, 30, 2.5f, Hex(0x2A2A2A));
                Spot(c, 55, 30, 2.5f, Hex(0x2A2A2A));
                Box(c, SKRect.Create(44, 56, 12, 10), 2, Hex(0xC8352E), 2);
                break;
            case "wheat_sheaf":
                foreach (var turn in new[] { -24f, -12f, 0f, 12f, 24f })
                {
                    c.Save();
                    // All five stalks turn about (50, 62), a point inside the red tie drawn at the
                    // end, so they fan out above and below it.
                    c.RotateDegrees(turn, 50, 62);
                    Curve(c, Hex(0xB08A2A), 3.5f, 50, 96, 50, 26);
                    // Runs for y = 8, 15, 22 and 29. Grains are 12 tall on a step of 7, so each
                    // pair overlaps the one above, and they meet at the stalk on x = 50.
                    for (var y = 8f; y < 32; y += 7)
                    {
                        Oval(c, SKRect.Create(42, y, 8, 12), Hex(0xE8C050), 1.5f);
                        Oval(c, SKRect.Create(50, y, 8, 12), Hex(0xE8C050), 1.5f);
                    }
                    c.Restore();
                }
                Box(c, SKRect.Create(34, 58, 32, 10), 4, Hex(0xC8352E), 2);
                break;
            case "bread_loaf":
                using (var p = new SKPathBuilder())
                {
                    p.MoveTo(8, 80);
                    // Peaks at 0.25 * 80 + 0.75 * 30 = 42.5, so the slashes starting at y = 48
                    // stay on the crust.
                    p.CubicTo(4, 30, 96, 30, 92, 80);
                    p.Close();
                    Body(c, p, Hex(0xD8943A));
                }
                foreach (var x in new[] { 30f, 48f, 66f }) Curve(c, Hex(0xF8D8A0), 4, x, 48, x + 10, 60);
                Patch(c, SKRect.Create(8, 76, 84, 6), Hex(0xA86A2A));
                break;
            case "apple_basket":
                // The green apple is last in the list and so lies in front of the two red ones.
                foreach (var (x, y, colour) in new[] { (32f, 40f, Hex(0xD8302A)), (68f, 40f, Hex(0xE84A2A)), (50f, 30f, Hex(0x8AC03A)) })
                {
                    Disc(c, x, y, 15, colour);
                    Curve(c, Hex(0x5A3A1A), 2.5f, x, y - 14, x + 3, y - 22);
                }
                // Painted over the apples: its rim at y = 46 hides their lower parts, which makes
                // them sit inside.
                Poly(c, Hex(0xC8904A), 8, 46, 92, 46, 80, 94, 20, 94);
                // Gives three bands, at y = 58, 70 and 82; 94 is the basket's floor and is
                // excluded.
                for (var y = 58; y < 94; y += 12) Curve(c, Hex(0x8A5A2A), 2.5f, 14, y, 86, y);
                break;
            default: return false;
        }
        return true;
    }
}
