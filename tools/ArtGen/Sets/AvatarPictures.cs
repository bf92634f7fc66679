/*
 * Paints one numbered avatar onto a fresh square bitmap. Draw scales the canvas, lays down a
 * shaded disc, clips to it and then runs the motif that belongs to the number. Motifs take just
 * the canvas, so they rely on the scale and clip being set before they run, and they paint back to
 * front, later shapes covering earlier ones. Oval, Face and Cheeks are shared pieces that measure
 * from the middle line, which keeps features symmetrical.
 */
using SkiaSharp;
using static ArtGen.Drawing.Paint;
using static ArtGen.Drawing.Shapes;

namespace ArtGen.Sets;

/// <summary>
/// The twelve avatar pictures: a friendly motif on a tinted disc (panda, cat, rabbit, fox, owl, frog, tea cup,
/// lantern, bamboo, koi, sparrow, lotus). Drawn on a 240 x 240 canvas; the disc fills it.
/// </summary>
public static class AvatarPictures
{
    /// <summary>
    /// Half the side of the drawing square, and so both coordinates of its centre. Motifs mix C
    /// with fixed numbers (the saucer lies at y 176), so changing C alone would pull their parts
    /// away from each other.
    /// </summary>
    internal const float C = 120;

    /// <summary>
    /// Disc colours by avatar number minus one, in the same order as the switch in Draw.
    /// </summary>
    private static readonly (uint Light, uint Dark)[] _backdrops =
    [
        (0xCFEFD9, 0x7FC59A), (0xFFE1C7, 0xF0A878), (0xD6EAFB, 0x8DB9E6), (0xE9F3CF, 0xA9CC7A),
        (0x4A5A9A, 0x27305E), (0xCDEFEA, 0x6FBFB4), (0xFFF0D2, 0xE8BE7A), (0x3C3F78, 0x1E2048),
        (0xE4F6D8, 0x9CCB84), (0xCFE8F7, 0x5E9FCC), (0xFFE7D6, 0xE99A84), (0xF8E3F0, 0xD99BC3),
    ];

    /// <summary>
    /// Numbers run from 1 to 12. Anything else fails at the backdrop lookup, so the last arm of the
    /// switch is reached by 12 alone. The caller owns the returned bitmap.
    /// </summary>
    public static SKBitmap Draw(int number, int size)
    {
        var bmp = NewBitmap(size, size);
        using var c = new SKCanvas(bmp);
        c.Scale(size / (2 * C));
        var (light, dark) = _backdrops[number - 1];
        using (var disc = new SKPaint { IsAntialias = true })
        {
            // The light centre sits above the middle, at y 96. The disc's lowest point, y 238, is
            // 142 away from it, just inside the radius of 144, so the dark colour is reached only
            // at the bottom edge.
            disc.Shader = SKShader.CreateRadialGradient(new SKPoint(C, C * 0.8f), C * 1.2f, [Hex(light), Hex(dark)], SKShaderTileMode.Clamp);
            c.DrawCircle(C, C, C - 2, disc);
        }
        using var round = new SKPathBuilder();
        round.AddCircle(C, C, C - 2);
        using var clip = round.Snapshot();
        c.Save();
        // Motifs may run past the disc, as the lantern's cord and the koi's largest ripple do; the
        // clip trims them to its outline.
        c.ClipPath(clip, antialias: true);
        Action<SKCanvas> motif = number switch
        {
            1 => AvatarCreatures.Panda,
            2 => AvatarCreatures.Cat,
            3 => AvatarCreatures.Rabbit,
            4 => AvatarCreatures.Fox,
            5 => AvatarCreatures.Owl,
            6 => AvatarCreatures.Frog,
            7 => TeaCup,
            8 => Lantern,
            9 => Bamboo,
            10 => Koi,
            11 => AvatarCreatures.Sparrow,
            _ => LotusPond,
        };
        motif(c);
        c.Restore();
        return bmp;
    }

    internal static void Oval(SKCanvas c, float cx, float cy, float rx, float ry, uint colour)
    {
        using var p = Fill(Hex(colour));
        c.DrawOval(cx, cy, rx, ry, p);
    }

    /// <summary>Two shiny eyes and a small smile: every creature's face.</summary>
    internal static void Face(SKCanvas c, float cy, float gap, float eye, float smileY, uint ink = 0x2B2420)
    {
        // The white glint moves up and to the left in both eyes, not mirrored, so that the light
        // seems to come from one side.
        foreach (var x in new[] { C - gap, C + gap })
        {
            Oval(c, x, cy, eye, eye * 1.1f, ink);
            Oval(c, x - eye * 0.3f, cy - eye * 0.35f, eye * 0.35f, eye * 0.35f, 0xFFFFFF);
        }
        using var smile = Stroke(Hex(ink), 3.5f);
        smile.StrokeCap = SKStrokeCap.Round;
        // Angles run clockwise from the right, so 20 to 160 degrees is the underside of the oval.
        // Its lowest point lies 6 below smileY.
        c.DrawArc(SKRect.Create(C - 11, smileY - 8, 22, 14), 20, 140, false, smile);
    }

    /// <summary>
    /// The gap is measured from the middle line to each cheek's centre: 40 puts them at x 80 and
    /// 160.
    /// </summary>
    internal static void Cheeks(SKCanvas c, float cy, float gap) =>
        Array.ForEach([C - gap, C + gap], x => Oval(c, x, cy, 11, 7, 0xF59AA0));

    private static void TeaCup(SKCanvas c)
    {
        using var steam = Stroke(SKColors.White.WithAlpha(200), 6);
        steam.StrokeCap = SKStrokeCap.Round;
        foreach (var x in new[] { C - 22, C + 2, C + 26 })
        {
            using var wisp = new SKPathBuilder();
            wisp.MoveTo(x, 92);
            // The two control points pull to opposite sides, which bends the wisp into an S.
            wisp.CubicTo(x - 14, 76, x + 14, 64, x, 44);
            using var path = wisp.Snapshot();
            c.DrawPath(path, steam);
        }
        Oval(c, C, 176, 84, 18, 0xE8DCC2);
        using var cup = new SKPathBuilder();
        cup.MoveTo(C - 66, 104);
        cup.LineTo(C + 66, 104);
        cup.CubicTo(C + 64, 150, C + 40, 174, C, 174);
        cup.CubicTo(C - 40, 174, C - 64, 150, C - 66, 104);
        cup.Close();
        // Drawn before the glaze, so that the cup covers the handle where the two overlap.
        using (var handle = Stroke(Hex(0x3E9A78), 10)) c.DrawArc(SKRect.Create(C + 48, 112, 36, 34), -80, 200, false, handle);
        using (var glaze = Vertical(Hex(0x8FDCBC), Hex(0x2F8A68), 104, 174)) DrawShape(c, cup, glaze);
        Oval(c, C, 104, 66, 10, 0xB57A3A);
        Face(c, 134, 22, 6.5f, 150, 0x1F4A3A);
        Cheeks(c, 146, 40);
    }

    private static void Lantern(SKCanvas c)
    {
        SoftGlow(c, C, 124, 100, Hex(0xFFC870, 190));
        using var cord = Stroke(Hex(0xE8B44A), 4);
        c.DrawLine(C, 0, C, 50, cord);
        using var cap = Fill(Hex(0xE8B44A));
        c.DrawRoundRect(SKRect.Create(C - 32, 46, 64, 14), 4, 4, cap);
        c.DrawRoundRect(SKRect.Create(C - 32, 184, 64, 14), 4, 4, cap);
        using (var body = new SKPaint { IsAntialias = true })
        {
            body.Shader = SKShader.CreateRadialGradient(new SKPoint(C - 14, 110), 90, [Hex(0xFF7A5A), Hex(0xC2261E)], SKShaderTileMode.Clamp);
            c.DrawOval(C, 122, 70, 66, body);
        }
        using var rib = Stroke(Hex(0x9A1A14), 3);
        // The ribs share the body's half height of 66, so they all meet at its top and bottom like
        // the hoops of a paper lantern.
        foreach (var w in new[] { 24f, 50f }) c.DrawOval(C, 122, w, 66, rib);
        using var tassel = Stroke(Hex(0xE8B44A), 5);
        tassel.StrokeCap = SKStrokeCap.Round;
        foreach (var dx in new[] { -8f, 0f, 8f }) c.DrawLine(C + dx, 198, C + dx * 1.4f, 236, tassel);
    }

    private static void Bamboo(SKCanvas c)
    {
        (float X, float W, float Tilt)[] stalks = [(C - 44, 22, -4), (C + 8, 26, 2), (C + 56, 18, 6)];
        foreach (var (x, w, tilt) in stalks)
        {
            c.Save();
            // Each stalk turns about its foot at y 240. The rectangle runs from -10 to 250, past
            // both edges, so that tilting it does not bare an end inside the picture.
            c.RotateDegrees(tilt, x, 240);
            using (var stalk = new SKPaint { IsAntialias = true })
            {
                stalk.Shader = SKShader.CreateLinearGradient(new SKPoint(x - w / 2, 0), new SKPoint(x + w / 2, 0),
                    [Hex(0x9ED36A), Hex(0x4E9A3A)], SKShaderTileMode.Clamp);
                c.DrawRect(x - w / 2, -10, w, 260, stalk);
            }
            using var node = Stroke(Hex(0x3A7A2A), 4);
            for (var y = 30f; y < 240; y += 56) c.DrawLine(x - w / 2 - 2, y, x + w / 2 + 2, y, node);
            c.Restore();
        }
        using var leaf = Vertical(Hex(0x8FD46A), Hex(0x3E8A3A), 40, 150);
        (float X, float Y, float Deg)[] leaves = [(C - 30, 60, -30), (C - 8, 74, -60), (C + 30, 110, 35), (C + 52, 124, 70), (C - 56, 150, -140)];
        foreach (var (x, y, deg) in leaves)
        {
            c.Save();
            c.Translate(x, y);
            // Moving first and turning second makes the leaf swing about its own base, which is
            // the origin of the shape below. At -60 degrees it points up and to the right.
            c.RotateDegrees(deg);
            using var shape = new SKPathBuilder();
            shape.MoveTo(0, 0);
            shape.QuadTo(22, -12, 60, 0);
            shape.QuadTo(22, 12, 0, 0);
            shape.Close();
            DrawShape(c, shape, leaf);
            c.Restore();
        }
    }

    private static void Koi(SKCanvas c)
    {
        using var ripple = Stroke(SKColors.White.WithAlpha(120), 3);
        foreach (var r in new[] { 40f, 70f, 100f }) c.DrawCircle(C + 30, C + 40, r, ripple);
        c.Save();
        // The fish is laid out level, head to the left, and turned as a whole; the negative angle
        // dips the head and lifts the tail. The tail comes first so that the body hides its root.
        c.RotateDegrees(-25, C, C);
        using var tail = new SKPathBuilder();
        tail.MoveTo(C + 50, C);
        tail.LineTo(C + 100, C - 34);
        tail.QuadTo(C + 88, C, C + 100, C + 34);
        tail.Close();
        using (var fin = Fill(Hex(0xF7A05A))) DrawShape(c, tail, fin);
        Oval(c, C - 6, C, 70, 36, 0xFFF6EC);
        Oval(c, C - 20, C - 10, 26, 20, 0xF06A2A);
        Oval(c, C + 26, C + 8, 20, 14, 0xF06A2A);
        Oval(c, C - 52, C - 6, 6, 6, 0x1E1A16);
        Oval(c, C - 54, C - 8, 2, 2, 0xFFFFFF);
        c.Restore();
        // Painted after the restore, so these two spots are placed in upright canvas coordinates
        // and do not turn with the fish.
        Oval(c, 60, 186, 10, 10, 0xFFFFFF);
        Oval(c, 46, 170, 6, 6, 0xFFFFFF);
    }

    private static void LotusPond(SKCanvas c)
    {
        Oval(c, C - 40, 184, 70, 24, 0x5FAE7A);
        Oval(c, C + 56, 196, 50, 18, 0x4C9C6A);
        Lotus(c, C, 118, 74, Hex(0xF07AAE), Hex(0xB84A80));
        Oval(c, C, 160, 20, 8, 0xF2C94A);
    }
}
