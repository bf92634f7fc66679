/*
 * Draws the settings window's icons, each a coloured disc with a cream sign. Plan ties a sprite
 * name and a colour to a sign method, and Icon paints the disc, then calls that method with a
 * darkened version of the colour for the sign's edge. The sign methods use fixed coordinates on
 * the 128-pixel canvas, grouped around the disc's centre at (64, 62), and build most shapes from
 * Lines and Dot. Where a sign paints its own arcs or ovals, the edge colour has to go down before
 * the cream.
 */
using ArtGen.Packing;
using SkiaSharp;
using static ArtGen.Drawing.Paint;
using static ArtGen.Drawing.UiKitStyle;

namespace ArtGen.Sets;

/// <summary>
/// "Atlas/UI/Options": the settings window's icons, 64 x 64 reference pixels drawn at twice that (as the kit): a
/// raised disc in the setting's colour with a cream sign on it. Switches, plates and buttons come from the kit.
/// </summary>
public static class OptionsAtlas
{
    public const string Path = "Atlas/UI/Options";
    /// <summary>
    /// Canvas side in pixels. The disc and the signs use literal coordinates made for 128, so
    /// changing this alone enlarges the empty margin, or crops the art, without scaling it.
    /// </summary>
    private const int S = 128;

    public static AtlasPlan Plan() => new(Path, () =>
    [
        Icon("icon_music", Jade, Music),
        Icon("icon_sound", Jade, Sound),
        Icon("icon_vibrate", Jade, Vibrate),
        Icon("icon_highlight", Gold, Highlight),
        Icon("icon_autocomplete", Gold, AutoComplete),
        Icon("icon_automatch", Gold, AutoMatch),
        Icon("icon_autoscale", Gold, AutoScale),
        Icon("icon_language", Hex(0x3D8FC4), Language),
        Icon("icon_feedback", Hex(0x3D8FC4), Feedback),
        Icon("icon_group", Hex(0x3D8FC4), Group),
        Icon("icon_rules", Hex(0x8A5CC2), Rules),
        Icon("icon_theme", Hex(0x8A5CC2), Theme),
        Icon("icon_restart", Hex(0xD9644F), Restart),
        Icon("icon_home", Hex(0xD9644F), Home),
    ], 1024, UiKitAtlas.PixelsPerUnit);

    private static SpriteImage Icon(string name, SKColor colour, Action<SKCanvas, SKColor> sign)
    {
        var bmp = NewBitmap(S, S);
        using var c = new SKCanvas(bmp);
        // A radius of 56 is half of 112, which makes the slab a disc centred on (8 + 56, 6 + 56) =
        // (64, 62).
        Slab(c, SKRect.Create(8, 6, 112, 112), 56, colour, 7);
        // The sign comes after the disc, or the disc would cover it. Its edge is derived from the
        // disc's colour, so a new icon needs no second colour.
        sign(c, Mix(colour, SKColors.Black, 0.45f));
        return new SpriteImage(name, bmp);
    }

    /// <summary>
    /// Each inner array is one polyline and nothing joins its ends, so a closed outline has to
    /// repeat its first point as its last.
    /// </summary>
    private static void Lines(SKCanvas c, SKColor edge, SKPoint[][] strokes) => Glyph(c, strokes, 10, Cream, edge);

    private static void Dot(SKCanvas c, SKColor edge, float x, float y, float r)
    {
        // The rim is a larger disc under the cream one, which leaves 4 pixels of edge showing; a
        // dot therefore takes up r + 4 around its centre.
        using (var rim = Fill(edge)) c.DrawCircle(x, y, r + 4, rim);
        using var fill = Fill(Cream);
        c.DrawCircle(x, y, r, fill);
    }

    private static void Music(SKCanvas c, SKColor e)
    {
        Lines(c, e, [[new(58, 82), new(58, 34), new(84, 42), new(84, 52)]]);
        // Drawn after the stem so that the note head covers the stem's lower end at (58, 82).
        Dot(c, e, 48, 84, 12);
    }

    private static void Sound(SKCanvas c, SKColor e)
    {
        Lines(c, e, [[new(32, 52), new(44, 52), new(60, 38), new(60, 86), new(44, 72), new(32, 72), new(32, 52)]]);
        using var arc = Stroke(Cream, 8);
        arc.StrokeCap = SKStrokeCap.Round;
        // Twice the cream stroke's width on the same path, so 4 pixels of edge show on either
        // side.
        using var rim = Stroke(e, 16);
        rim.StrokeCap = SKStrokeCap.Round;
        // Both arcs are stroked with the rim first and then with cream; in the reverse order the
        // wider rim would hide the cream. Starting at -50 and sweeping 100 centres each arc on
        // three o'clock, so the waves open to the right.
        foreach (var p in new[] { rim, arc })
        {
            c.DrawArc(SKRect.Create(54, 44, 28, 36), -50, 100, false, p);
            c.DrawArc(SKRect.Create(52, 32, 44, 60), -50, 100, false, p);
        }
    }

    private static void Vibrate(SKCanvas c, SKColor e)
    {
        Lines(c, e, [[new(52, 36), new(76, 36), new(76, 88), new(52, 88), new(52, 36)]]);
        // The two zigzags mirror each other about x = 64: 36 pairs with 92 and 30 with 98. Move
        // them together.
        Lines(c, e, [[new(36, 46), new(30, 54), new(36, 62), new(30, 70), new(36, 78)]]);
        Lines(c, e, [[new(92, 46), new(98, 54), new(92, 62), new(98, 70), new(92, 78)]]);
    }

    private static void Highlight(SKCanvas c, SKColor e)
    {
        Lines(c, e, [[new(50, 44), new(78, 44), new(78, 84), new(50, 84), new(50, 44)]]);
        Lines(c, e, [[new(64, 22), new(64, 30)], [new(34, 34), new(40, 40)], [new(94, 34), new(88, 40)]]);
    }

    private static void AutoComplete(SKCanvas c, SKColor e)
    {
        Lines(c, e, [[new(34, 40), new(56, 62), new(34, 84)], [new(64, 40), new(86, 62), new(64, 84)]]);
    }

    private static void AutoMatch(SKCanvas c, SKColor e)
    {
        Lines(c, e, [[new(28, 42), new(50, 42), new(50, 78), new(28, 78), new(28, 42)]]);
        Lines(c, e, [[new(78, 42), new(100, 42), new(100, 78), new(78, 78), new(78, 42)]]);
        Lines(c, e, [[new(56, 60), new(72, 60)]]);
    }

    private static void AutoScale(SKCanvas c, SKColor e)
    {
        // An 18-wide edge under a 9-wide ring leaves 4.5 pixels showing on each side. The lens
        // comes before the handle and the plus sign, so the handle's joint lies over the ring.
        using (var rim = Stroke(e, 18)) c.DrawCircle(56, 56, 22, rim);
        using (var ring = Stroke(Cream, 9)) c.DrawCircle(56, 56, 22, ring);
        Lines(c, e, [[new(74, 74), new(92, 92)], [new(46, 56), new(66, 56)], [new(56, 46), new(56, 66)]]);
    }

    private static void Language(SKCanvas c, SKColor e)
    {
        using (var rim = Stroke(e, 16)) c.DrawCircle(64, 62, 30, rim);
        using (var ring = Stroke(Cream, 8))
        {
            c.DrawCircle(64, 62, 30, ring);
            // The narrow oval shares the globe's centre and its vertical radius of 30, so it
            // touches the ring at top and bottom. It gets cream only, with no edge beneath.
            c.DrawOval(64, 62, 12, 30, ring);
        }
        Lines(c, e, [[new(36, 62), new(92, 62)]]);
    }

    private static void Feedback(SKCanvas c, SKColor e)
    {
        Lines(c, e, [[new(30, 36), new(98, 36), new(98, 78), new(56, 78), new(40, 94), new(42, 78), new(30, 78), new(30, 36)]]);
        Lines(c, e, [[new(46, 52), new(82, 52)], [new(46, 64), new(70, 64)]]);
    }

    private static void Group(SKCanvas c, SKColor e)
    {
        Dot(c, e, 46, 46, 10);
        Dot(c, e, 82, 46, 10);
        // Each pair of shoulders is centred under its head: 30 to 62 around 46, and 66 to 98
        // around 82.
        Lines(c, e, [[new(30, 86), new(34, 68), new(58, 68), new(62, 86)], [new(66, 86), new(70, 68), new(94, 68), new(98, 86)]]);
    }

    private static void Rules(SKCanvas c, SKColor e)
    {
        Lines(c, e, [[new(46, 46), new(52, 34), new(70, 32), new(80, 42), new(78, 54), new(64, 62), new(64, 72)]]);
        Dot(c, e, 64, 88, 6);
    }

    private static void Theme(SKCanvas c, SKColor e)
    {
        // The rim's radii are 5 larger than the plate's both ways, which leaves a 5-pixel edge
        // around the palette.
        using (var rim = Fill(e)) c.DrawOval(64, 62, 38, 32, rim);
        using (var plate = Fill(Cream)) c.DrawOval(64, 62, 33, 27, plate);
        foreach (var (x, y, col) in new[] { (46f, 52f, 0xE5483Fu), (62f, 44f, 0xE8B44Au), (80f, 52f, 0x3FA883u), (80f, 70f, 0x3D8FC4u) })
            using (var spot = Fill(Hex(col))) c.DrawCircle(x, y, 7, spot);
    }

    private static void Restart(SKCanvas c, SKColor e)
    {
        using var rim = Stroke(e, 18);
        using var arc = Stroke(Cream, 10);
        rim.StrokeCap = arc.StrokeCap = SKStrokeCap.Round;
        // The arc runs clockwise from -60 to 230 degrees, leaving a 70 degree gap near the top. It
        // starts at about (79, 36), where the arrowhead below is placed, so a change to the start
        // angle means moving the arrowhead too.
        foreach (var p in new[] { rim, arc }) c.DrawArc(SKRect.Create(34, 32, 60, 60), -60, 290, false, p);
        Lines(c, e, [[new(78, 26), new(86, 40), new(72, 46)]]);
    }

    private static void Home(SKCanvas c, SKColor e)
    {
        // The walls are open at the top and start at y = 58, just under the slope of the roof.
        Lines(c, e, [[new(28, 62), new(64, 30), new(100, 62)], [new(40, 58), new(40, 92), new(88, 92), new(88, 58)]]);
    }
}
