/*
 * Paints an item by its name with the shapes of Ink, plus a few borrowed from Glyphs, Shapes and
 * WinterSpringItems. ItemArt asks the item sets in turn, this one after WinterSpringItems and
 * before AutumnItems, and stops at the first that returns true. Coordinates are absolute in the
 * box, and Ink.Motif has already moved and scaled the canvas to the sprite. Within a case, later
 * shapes cover earlier ones, so the order of calls is the depth order from back to front.
 */
using SkiaSharp;
using static ArtGen.Drawing.Paint;
using static ArtGen.Seasons.Ink;

namespace ArtGen.Seasons;

/// <summary>Item icons of the early summer to midsummer seasons, in the 100 x 100 box.</summary>
public static class SummerItems
{
    /// <summary>
    /// Returns false without touching the canvas when the name is not known here, which lets the
    /// caller try the next set. Names are compared exactly, case included. A case that turns the
    /// canvas must restore it, or Motif's closing Restore would undo the wrong state.
    /// </summary>
    public static bool Draw(SKCanvas c, string item)
    {
        switch (item)
        {
            case "box_kite":
                Curve(c, Hex(0x5A4A3A), 2.5f, 50, 60, 40, 76, 56, 86, 44, 98);
                Poly(c, Hex(0xE8413C), 50, 4, 80, 34, 50, 64, 20, 34);
                // The two blue triangles cover the upper right and lower left quarters of the red
                // diamond, leaving the other two red.
                Poly(c, Hex(0x2F8FD8), 50, 4, 80, 34, 50, 34);
                Poly(c, Hex(0x2F8FD8), 50, 34, 50, 64, 20, 34);
                Curve(c, Hex(0x5A3A22), 2.5f, 50, 4, 50, 64);
                Curve(c, Hex(0x5A3A22), 2.5f, 20, 34, 80, 34);
                // The corners are listed crosswise, so each outline crosses itself and fills as a
                // bow. The first goes from (35, 71) to (47, 81), up to (47, 71) and back down to
                // (35, 81), centred close to the string's bend at (40, 76).
                foreach (var (x, y) in new[] { (41f, 76f), (55f, 86f) }) Poly(c, Hex(0xF2B233), x - 6, y - 5, x + 6, y + 5, x + 6, y - 5, x - 6, y + 5);
                break;
            case "picnic_basket":
                Curve(c, Hex(0x8A5A2A), 7, 26, 44, 30, 10, 70, 10, 74, 44);
                Poly(c, Hex(0xC8904A), 10, 42, 90, 42, 80, 90, 20, 90);
                // Slats fall at 52, 64, 76 and 88. The lid is drawn after them.
                for (var y = 52; y < 90; y += 12) Curve(c, Hex(0x8A5A2A), 2.5f, 16, y, 84, y);
                Poly(c, Hex(0xE8413C), 8, 36, 92, 36, 86, 50, 14, 50);
                foreach (var x in new[] { 22f, 42f, 62f, 80f }) Patch(c, SKRect.Create(x, 38, 8, 10), SKColors.White);
                break;
            case "windmill":
                Poly(c, Hex(0xE8D8B8), 38, 96, 44, 40, 56, 40, 62, 96);
                Poly(c, Hex(0xB84A3A), 40, 42, 50, 26, 60, 42);
                Box(c, SKRect.Create(45, 76, 10, 20), 4, Hex(0x6A4A2A));
                for (var k = 0; k < 4; k++)
                {
                    c.Save();
                    // The sails stand at 20, 110, 200 and 290 degrees. Each turn is about the hub
                    // at (50, 38), where the disc later covers their inner ends, and Save and
                    // Restore keep the turns from adding up.
                    c.RotateDegrees(20 + k * 90, 50, 38);
                    Poly(c, Hex(0xF4F0E8), 47, 36, 44, 2, 56, 2, 53, 36);
                    c.Restore();
                }
                Disc(c, 50, 38, 5, Hex(0x5A3A22), 2);
                break;
            case "leaf_basket":
                // The leaves come before the basket so that its body hides their lower parts and
                // they seem to stick out of it.
                Glyphs.Leaf(c, Hex(0x5AB03A), 38, 46, -25, 0.45f);
                Glyphs.Leaf(c, Hex(0x4A9A2A), 54, 46, 5, 0.5f);
                Glyphs.Leaf(c, Hex(0x6CC04A), 66, 46, 35, 0.45f);
                using (var p = new SKPathBuilder())
                {
                    p.MoveTo(10, 44);
                    p.LineTo(90, 44);
                    p.CubicTo(88, 80, 72, 92, 50, 92);
                    p.CubicTo(28, 92, 12, 80, 10, 44);
                    p.Close();
                    Body(c, p, Hex(0xC8A060));
                }
                for (var x = 22; x < 86; x += 12) Curve(c, Hex(0x8A6A32), 2.5f, x, 48, x + 2, 86);
                Curve(c, Hex(0x8A6A32), 2.5f, 14, 62, 86, 62);
                break;
            case "teapot":
                // Handle and spout go first, because the body has to cover the ends where they
                // join it.
                Curve(c, Hex(0x8A4A2A), 7, 78, 42, 94, 46, 92, 66, 78, 70);
                Poly(c, Hex(0xB5653A), 24, 56, 4, 34, 10, 30, 30, 50);
                Oval(c, SKRect.Create(18, 34, 64, 56), Hex(0xB5653A));
                Oval(c, SKRect.Create(30, 28, 40, 12), Hex(0x9A5230));
                Disc(c, 50, 24, 6, Hex(0x9A5230));
                Curve(c, Hex(0xE8C89A), 3, 30, 58, 40, 50, 52, 56);
                break;
            case "straw_hat":
                Oval(c, SKRect.Create(4, 52, 92, 32), Hex(0xE8C870));
                using (var p = new SKPathBuilder())
                {
                    p.MoveTo(26, 66);
                    p.CubicTo(26, 22, 74, 22, 74, 66);
                    p.Close();
                    Body(c, p, Hex(0xF0D488));
                }
                Box(c, SKRect.Create(26, 54, 48, 10), 3, Hex(0xC8352E));
                Curve(c, Hex(0xB89440), 2, 12, 70, 30, 76, 50, 78, 70, 76, 88, 70);
                break;
            case "shell":
                using (var p = new SKPathBuilder())
                {
                    p.MoveTo(50, 90);
                    p.CubicTo(8, 74, 4, 30, 30, 14);
                    p.CubicTo(42, 8, 58, 8, 70, 14);
                    p.CubicTo(96, 30, 92, 74, 50, 90);
                    p.Close();
                    Body(c, p, Hex(0xF8B8A0));
                }
                // Ribs fan out from the hinge at (50, 88). Their tips drop by half their distance
                // from the middle, following the rounded top: x = 50 ends at y = 18, x = 20 at y =
                // 33.
                foreach (var x in new[] { 20f, 34f, 50f, 66f, 80f }) Curve(c, Hex(0xD87A60), 3, 50, 88, x, 18 + MathF.Abs(x - 50) * 0.5f);
                Poly(c, Hex(0xF0A088), 38, 90, 50, 80, 62, 90, 50, 98);
                break;
            case "lighthouse":
                Poly(c, SKColors.White, 30, 94, 38, 30, 62, 30, 70, 94);
                foreach (var y in new[] { 44f, 72f })
                {
                    // The tower widens by 8 on each side over its 64 units of height, and t is how
                    // far down the stripe starts. At y = 44, t is about 0.22 and the stripe runs
                    // from 36.25 to 63.75. The 0.2 added below stands for the stripe's own height,
                    // 13 / 64, so its ends follow the sloping walls. Changing the tower's corners
                    // means changing these numbers too.
                    var t = (y - 30) / 64f;
                    Poly(c, Hex(0xE0452F), 38 - 8 * t, y, 62 + 8 * t, y, 62 + 8 * (t + 0.2f), y + 13, 38 - 8 * (t + 0.2f), y + 13);
                }
                Box(c, SKRect.Create(36, 16, 28, 16), 3, Hex(0xFFE070));
                Poly(c, Hex(0xE0452F), 32, 18, 50, 2, 68, 18);
                Box(c, SKRect.Create(30, 30, 40, 6), 2, Hex(0x3A3A4A));
                Box(c, SKRect.Create(45, 80, 10, 14), 3, Hex(0x3A3A4A));
                break;
            case "sailboat":
                WinterSpringItems.Wave(c, 84);
                Poly(c, Hex(0x8A5A32), 12, 66, 88, 66, 76, 84, 24, 84);
                Curve(c, Hex(0x5A3A22), 4, 50, 66, 50, 6);
                Poly(c, SKColors.White, 54, 8, 54, 60, 86, 60);
                Poly(c, Hex(0xF0705A), 46, 16, 46, 60, 18, 60);
                break;
            case "starfish":
                using (var star = Drawing.Shapes.StarPath(50, 54, 46, 0.42f))
                    Body(c, star, Hex(0xF08A3A));
                foreach (var k in Enumerable.Range(0, 5))
                {
                    // Starting at -90 degrees sends the first row of dots straight up, as y grows
                    // downwards; the others follow every 72 degrees. Each row has dots at 12, 22
                    // and 32 from the centre.
                    var a = (-90 + k * 72) * MathF.PI / 180;
                    for (var d = 12; d < 36; d += 10) Spot(c, 50 + MathF.Cos(a) * d, 54 + MathF.Sin(a) * d, 2.8f, Hex(0xFFE0B0));
                }
                break;
            case "caravan_lamp":
                Curve(c, Hex(0x8A5A1A), 4, 36, 14, 50, 2, 64, 14);
                Poly(c, Hex(0xC8902A), 30, 16, 70, 16, 62, 26, 38, 26);
                Drawing.Shapes.SoftGlow(c, 50, 54, 30, Hex(0xFFE68A, 220));
                Poly(c, Hex(0xE8A030), 38, 26, 62, 26, 74, 60, 62, 84, 38, 84, 26, 60);
                Poly(c, Hex(0xFFF0B0), 42, 34, 58, 34, 64, 58, 58, 76, 42, 76, 36, 58);
                Drawing.Shapes.Flame(c, 50, 70, 24, Hex(0xF08A2A), Hex(0xFFF4B0));
                Box(c, SKRect.Create(34, 84, 32, 10), 3, Hex(0xA8701A));
                break;
            case "telescope":
                Curve(c, Hex(0x6A4A2A), 5, 50, 62, 30, 96);
                Curve(c, Hex(0x6A4A2A), 5, 50, 62, 70, 96);
                Curve(c, Hex(0x6A4A2A), 5, 50, 62, 50, 96);
                c.Save();
                // Only the tube is turned, its wide end rising to the right; the legs were drawn
                // before this and stay upright.
                c.RotateDegrees(-30, 50, 50);
                Box(c, SKRect.Create(8, 42, 30, 18), 4, Hex(0x3A58A8));
                Box(c, SKRect.Create(34, 38, 34, 26), 4, Hex(0x4A6AC0));
                Box(c, SKRect.Create(64, 34, 30, 34), 4, Hex(0xE8A030));
                c.Restore();
                break;
            case "sand_rose":
                // Blades of sand crystal round a centre, an outer ring and an inner one, like a rose's petals.
                foreach (var (ring, count, len, colour) in new[] { (0, 8, 40f, Hex(0xD8A070)), (1, 6, 28f, Hex(0xE8B888)) })
                    for (var k = 0; k < count; k++)
                    {
                        c.Save();
                        c.RotateDegrees(k * 360f / count + ring * 30, 50, 56);
                        // The oval's lower end sits on the pivot (50, 56), so turning it swings
                        // the blade round like a petal. The outer ring has eight blades 45 degrees
                        // apart; the shorter inner six are 60 apart, start at 30 and lie on top.
                        Oval(c, SKRect.Create(50 - len * 0.32f, 56 - len, len * 0.64f, len), colour);
                        c.Restore();
                    }
                Disc(c, 50, 56, 10, Hex(0xC88A58));
                break;
            default: return false;
        }
        return true;
    }
}
