/*
 * Draws the board's effect sprites and lists them in one atlas plan. The plan's lambda calls a
 * drawing method for each sprite; the glows and the ice are painted on a tile-part canvas and
 * carry the shared pivot, while the others are added without one. Most methods create and return
 * their own bitmap, which the caller then owns, but Shine paints on a canvas supplied through
 * FaceCanvas.Draw. The "star" and "target_hit_flash" names are also used by the GoodJobStar
 * skeleton in EffectSkeletons, so they must match there.
 */
using ArtGen.Drawing;
using ArtGen.Faces;
using ArtGen.Packing;
using SkiaSharp;
using static ArtGen.Drawing.Paint;
using static ArtGen.Drawing.TileGeometry;

namespace ArtGen.Sets;

/// <summary>
/// "Atlas/BoardEffects": the board's effect sprites: selection glow and its loop, ice overlay, target marker, lock
/// opening frames, step shine, burst fragments, auto-merge orb, cloud, star, target-hit flash and skip button.
/// Tile-sized parts share the tile parts' size and pivot.
/// </summary>
public static class EffectAtlas
{
    public const string Path = "Atlas/BoardEffects";
    public const int LockFrames = 3;
    /// <summary>
    /// Must not exceed the number of outlines in Fragment, which uses the index directly; a fifth
    /// fragment needs a fifth outline.
    /// </summary>
    public const int Fragments = 4;

    public static AtlasPlan Plan() => new(Path, () =>
    {
        var pivot = PartPivot;
        var list = new List<SpriteImage>
        {
            new("select_effect", Glow(Hex(0xFFE27A), 10, 200), pivot),
            new("select_loop", Glow(Hex(0xFFF6C8), 6, 140), pivot),
            new("ice_overlay", Ice(), pivot),
            new("target_marker", TargetMarker()),
        };
        for (var i = 0; i < LockFrames; i++) list.Add(new($"lock_anim_{i}", LockFrame(i)));
        list.Add(new("step_shine", FaceCanvas.Draw(Shine)));
        for (var i = 0; i < Fragments; i++) list.Add(new($"burst_fragment_{i}", Fragment(i)));
        list.Add(new("automerge_orb", Radial(64, [Hex(0xFFFFFF), Hex(0xFFD65A), Hex(0xF2A12E, 0)])));
        list.Add(new("cloud", Cloud()));
        list.Add(new("star", Star(64, Hex(0xFFD23F), Hex(0xC9861B))));
        list.Add(new("target_hit_flash", Radial(128, [Hex(0xFFFFFF), Hex(0xFFF3B0, 200), Hex(0xFFE070, 0)])));
        list.Add(new("skip_button", SkipButton()));
        return list;
    }, 1024);

    /// <summary>A soft frame around the face plate; white-ish so the view can tint it.</summary>
    private static SKBitmap Glow(SKColor colour, float width, byte alpha)
    {
        var bmp = NewBitmap(PartW, PartH);
        using var c = new SKCanvas(bmp);
        var r = FacePlate;
        // The glow is two strokes on the same outline: a wide blurred one at the given alpha, then
        // a sharp line a third as wide in the full colour. For select_effect that means a 10 px
        // stroke with a blur sigma of 5 under a line of about 3.3 px.
        using var blur = new SKPaint
        {
            IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = width, Color = colour.WithAlpha(alpha),
            MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, width / 2),
        };
        c.DrawRoundRect(Rounded(r), blur);
        using var line = Stroke(colour, width / 3);
        c.DrawRoundRect(Rounded(r), line);
        return bmp;
    }

    private static SKBitmap Ice()
    {
        var bmp = NewBitmap(PartW, PartH);
        using var c = new SKCanvas(bmp);
        var r = FacePlate;
        // Both ends of the gradient are partly transparent, at alpha 150 and 120, so the tile
        // beneath the overlay stays visible.
        using (var fill = Vertical(Hex(0xDDF4FF, 150), Hex(0x8FD3F4, 120), r.Top, r.Bottom)) c.DrawRoundRect(Rounded(r), fill);
        using var crack = Stroke(Hex(0xFFFFFF, 200), 2.5f);
        c.DrawLine(r.Left + 20, r.Top + 30, r.Left + 60, r.Top + 70, crack);
        c.DrawLine(r.Left + 60, r.Top + 70, r.Left + 50, r.Top + 110, crack);
        c.DrawLine(r.Left + 60, r.Top + 70, r.Left + 100, r.Top + 85, crack);
        using var edge = Stroke(Hex(0x5CB8E6), 3);
        c.DrawRoundRect(Rounded(r), edge);
        return bmp;
    }

    private static SKBitmap TargetMarker()
    {
        var bmp = NewBitmap(56, 56);
        using var c = new SKCanvas(bmp);
        // The discs must go from largest to smallest, as each covers the middle of the one before.
        // Radii 26, 17 and 8 leave two rings 9 px wide.
        using (var outer = Fill(Hex(0xD9443A))) c.DrawCircle(28, 28, 26, outer);
        using (var mid = Fill(SKColors.White)) c.DrawCircle(28, 28, 17, mid);
        using (var inner = Fill(Hex(0xD9443A))) c.DrawCircle(28, 28, 8, inner);
        return bmp;
    }

    /// <summary>Frame i of the lock opening: the shackle rises and swings open.</summary>
    private static SKBitmap LockFrame(int frame)
    {
        var bmp = NewBitmap(64, 88);
        using var c = new SKCanvas(bmp);
        // Frames 0, 1 and 2 lift the shackle by 0, 8 and 16 px and turn it by 0, -20 and -40
        // degrees. The pivot rises with the lift, so it stays at the point where the arc meets the
        // right leg.
        var lift = frame * 8f;
        c.Save();
        c.RotateDegrees(-frame * 20f, 50, 38 - lift);
        using (var shackle = Stroke(Hex(0x8C959E), 8))
        {
            c.DrawArc(SKRect.Create(14, 18 - lift, 36, 40), 180, 180, false, shackle);
            c.DrawLine(14, 38 - lift, 14, 48 - lift, shackle);
            c.DrawLine(50, 38 - lift, 50, 48 - lift, shackle);
        }
        // Undoes the turn before the body is drawn, so the body keeps its place in every frame. In
        // frame 0 it also hides the lowest 4 px of the legs.
        c.Restore();
        var body = SKRect.Create(5, 44, 54, 40);
        using (var fill = Vertical(Hex(0xF4C542), Hex(0xC98A1B), body.Top, body.Bottom)) c.DrawRoundRect(body, 8, 8, fill);
        using (var edge = Stroke(Hex(0x7A5210), 2.5f)) c.DrawRoundRect(body, 8, 8, edge);
        using var hole = Fill(Hex(0x5A3C0C));
        c.DrawCircle(32, 60, 6, hole);
        c.DrawRect(29.5f, 62, 5, 12, hole);
        return bmp;
    }

    /// <summary>A diagonal light bar swept across the face.</summary>
    private static void Shine(SKCanvas c)
    {
        // The light peaks at x 65 and is fully transparent at 30 and 100. Clamping extends that
        // transparency, so the part of the rectangle beyond x 100 shows nothing. The skew below
        // moves points left by 0.35 px per pixel of height, which tilts gradient and rectangle
        // together.
        using var bar = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateLinearGradient(new SKPoint(30, 0), new SKPoint(100, 0),
                [Hex(0xFFFFFF, 0), Hex(0xFFFFFF, 210), Hex(0xFFFFFF, 0)], SKShaderTileMode.Clamp),
        };
        c.Save();
        c.Skew(-0.35f, 0);
        c.DrawRect(30, 0, 110, FaceH, bar);
        c.Restore();
    }

    /// <summary>Shards of a broken tile in the face's ivory with a jade edge.</summary>
    private static SKBitmap Fragment(int kind)
    {
        var bmp = NewBitmap(32, 32);
        using var c = new SKCanvas(bmp);
        using var shape = new SKPathBuilder();
        SKPoint[][] shapes =
        [
            [new(4, 6), new(28, 2), new(22, 28)],
            [new(2, 16), new(14, 2), new(30, 12), new(18, 30)],
            [new(6, 2), new(30, 20), new(4, 28)],
            [new(2, 4), new(26, 6), new(30, 26), new(10, 24)],
        ];
        var pts = shapes[kind];
        shape.MoveTo(pts[0]);
        for (var i = 1; i < pts.Length; i++) shape.LineTo(pts[i]);
        shape.Close();
        using (var fill = Vertical(Hex(0xFBF6E8), Hex(0xE6D9B8), 0, 32)) DrawShape(c, shape, fill);
        using (var edge = Stroke(Hex(0x1F7A57), 2)) DrawShape(c, shape, edge);
        return bmp;
    }

    private static SKBitmap Radial(int size, SKColor[] colours)
    {
        var bmp = NewBitmap(size, size);
        using var c = new SKCanvas(bmp);
        var half = size / 2f;
        // The three stops are fixed, so colours must hold exactly three entries. At size 128 the
        // middle colour falls 28.8 px from the centre. The callers end on alpha 0, which lets the
        // circle fade out with no hard edge.
        using var paint = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateRadialGradient(new SKPoint(half, half), half, colours, [0f, 0.45f, 1f], SKShaderTileMode.Clamp),
        };
        c.DrawCircle(half, half, half, paint);
        return bmp;
    }

    private static SKBitmap Cloud()
    {
        var bmp = NewBitmap(128, 80);
        using var c = new SKCanvas(bmp);
        using var shade = Fill(Hex(0xC9DCEB));
        using var white = Fill(SKColors.White);
        // The same shapes are painted twice, the shade 4 px lower and first, so the white pass
        // leaves just a thin band of it along the lower edges.
        foreach (var (paint, dy) in new[] { (shade, 4f), (white, 0f) })
        {
            c.DrawCircle(36, 48 + dy, 22, paint);
            c.DrawCircle(62, 34 + dy, 28, paint);
            c.DrawCircle(92, 46 + dy, 22, paint);
            c.DrawRoundRect(SKRect.Create(20, 44 + dy, 90, 26), 13, 13, paint);
        }
        return bmp;
    }

    public static SKBitmap Star(int size, SKColor fillColour, SKColor edgeColour)
    {
        var bmp = NewBitmap(size, size);
        using var c = new SKCanvas(bmp);
        var h = size / 2f;
        using var star = new SKPathBuilder();
        for (var k = 0; k < 10; k++)
        {
            // Ten points lie 36 degrees apart, starting straight up, with tips at even k and
            // notches at odd k. At size 64 the tips lie 29 px out and the notches 14.4. The extra
            // 2 px in y below offsets a five-pointed star's shorter reach beneath its centre.
            var a = -MathF.PI / 2 + k * MathF.PI / 5;
            var r = k % 2 == 0 ? h - 3 : h * 0.45f;
            var p = new SKPoint(h + MathF.Cos(a) * r, h + 2 + MathF.Sin(a) * r);
            if (k == 0) star.MoveTo(p);
            else star.LineTo(p);
        }
        star.Close();
        using (var fill = Fill(fillColour)) DrawShape(c, star, fill);
        using (var edge = Stroke(edgeColour, 2.5f)) DrawShape(c, star, edge);
        return bmp;
    }

    /// <summary>A round button with a fast-forward sign; words stay in the localized label beside it.</summary>
    private static SKBitmap SkipButton()
    {
        var bmp = NewBitmap(96, 96);
        using var c = new SKCanvas(bmp);
        using (var disc = Vertical(Hex(0x5BC27A), Hex(0x2E8F4E), 4, 92)) c.DrawCircle(48, 48, 44, disc);
        using (var ring = Stroke(Hex(0x1D5E33), 4)) c.DrawCircle(48, 48, 44, ring);
        using var white = Fill(SKColors.White);
        // The second triangle starts at x 48, where the first one's tip ends. Together they span
        // 26 to 70, which centres the sign on the disc.
        foreach (var x in new[] { 26f, 48f })
        {
            using var tri = new SKPathBuilder();
            tri.MoveTo(x, 30);
            tri.LineTo(x + 22, 48);
            tri.LineTo(x, 66);
            tri.Close();
            DrawShape(c, tri, white);
        }
        return bmp;
    }
}
