/*
 * Plans the atlas of special tiles and of the marks laid over ordinary ones. Pictures come about
 * in three ways: WholeTile paints a face onto a finished tile front, FaceCanvas.Draw supplies a
 * canvas for marks in face coordinates, and the lock and selection frame make bitmaps of their
 * own. Plan collects them, giving the sprites with the size of a whole tile part the shared pivot.
 */
using ArtGen.Drawing;
using ArtGen.Faces;
using ArtGen.Packing;
using SkiaSharp;
using static ArtGen.Drawing.Paint;
using static ArtGen.Drawing.TileGeometry;

namespace ArtGen.Sets;

/// <summary>
/// "Atlas/BlockCommon": the auto-merge and firecracker tiles (whole tiles, drawn as one sprite), the lock icon, the
/// multi-step markers and their background, the selection frame and the question mark.
/// </summary>
public static class CommonAtlas
{
    public const string Path = "Atlas/BlockCommon";
    /// <summary>
    /// Sets both the number of markers and the pips on each. StepMarker centres its row with 1.5,
    /// which is (4 - 1) / 2, so a new count needs a new offset there.
    /// </summary>
    public const int StepCount = 4;

    public static AtlasPlan Plan(FontSet fonts) => new(Path, () =>
    {
        var pivot = PartPivot;
        var list = new List<SpriteImage>
        {
            new("Special_AutoMerge", WholeTile(TileStyle.Picture, c => Merge(c)), pivot),
            new("Fireworks", WholeTile(TileStyle.TwoColour1, c => Emoji.Draw(c, "🧨", fonts, 84, FaceW / 2f, FaceH / 2f)), pivot),
            new("block_lock", Lock()),
            new("block_step_bg", StepBackground()),
        };
        for (var i = 0; i < StepCount; i++) list.Add(new($"block_step_{i}", StepMarker(i, fonts)));
        list.Add(new("block_select", Select(), pivot));
        list.Add(new("block_question", FaceCanvas.Draw(c => Question(c, fonts))));
        return list;
    }, 1024);

    private static SKBitmap WholeTile(TileStyle style, Action<SKCanvas> face)
    {
        var bmp = TilePainter.Front(style);
        using var c = new SKCanvas(bmp);
        // Moves the origin from the bitmap's corner to the face's, so that the callback can use 0
        // to FaceW and 0 to FaceH.
        c.Translate(Margin, Margin);
        face(c);
        return bmp;
    }

    /// <summary>Two arrows meeting in a star: tiles that find their pair by themselves.</summary>
    private static void Merge(SKCanvas c)
    {
        var cx = FaceW / 2f;
        var cy = FaceH / 2f;
        using var disc = Fill(Hex(0xF2B632));
        c.DrawCircle(cx, cy, 50, disc);
        using var arrow = Fill(SKColors.White);
        // The direction mirrors one outline. For 1 the tail is 40 to the right and the tip 4 left
        // of the middle; for -1 it is the reverse, so the two heads overlap by 8 at the centre.
        foreach (var dir in new[] { -1f, 1f })
        {
            using var path = new SKPathBuilder();
            path.MoveTo(cx + dir * 40, cy - 9);
            path.LineTo(cx + dir * 14, cy - 9);
            path.LineTo(cx + dir * 14, cy - 22);
            path.LineTo(cx - dir * 4, cy);
            path.LineTo(cx + dir * 14, cy + 22);
            path.LineTo(cx + dir * 14, cy + 9);
            path.LineTo(cx + dir * 40, cy + 9);
            path.Close();
            DrawShape(c, path, arrow);
        }
        using var ring = Stroke(Hex(0xB07422), 4);
        c.DrawCircle(cx, cy, 50, ring);
    }

    private static SKBitmap Lock()
    {
        var bmp = NewBitmap(64, 76);
        using var c = new SKCanvas(bmp);
        // Only the upper half of the oval, ending at y 26. The straight legs carry on from there
        // to 36, and the body, whose top is at 32, is painted afterwards to hide their ends.
        using (var shackle = Stroke(Hex(0x8C959E), 8)) c.DrawArc(SKRect.Create(14, 6, 36, 40), 180, 180, false, shackle);
        using (var side = Stroke(Hex(0x8C959E), 8))
        {
            c.DrawLine(14, 26, 14, 36, side);
            c.DrawLine(50, 26, 50, 36, side);
        }
        var body = SKRect.Create(5, 32, 54, 40);
        using (var fill = Vertical(Hex(0xF4C542), Hex(0xC98A1B), body.Top, body.Bottom)) c.DrawRoundRect(body, 8, 8, fill);
        using (var edge = Stroke(Hex(0x7A5210), 2.5f)) c.DrawRoundRect(body, 8, 8, edge);
        using var hole = Fill(Hex(0x5A3C0C));
        c.DrawCircle(32, 48, 6, hole);
        c.DrawRect(29.5f, 50, 5, 12, hole);
        return bmp;
    }

    /// <summary>A glowing plate under the step markers; the tile view tints it with the face colour.</summary>
    private static SKBitmap StepBackground() => FaceCanvas.Draw(c =>
    {
        // The glow is pale in the middle, gold at 0.6 x 80 = 48 from the centre and fully
        // transparent at 80, so the plate fades out instead of showing a hard edge.
        var r = SKRect.Create(6, 6, FaceW - 12, FaceH - 12);
        using var glow = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateRadialGradient(new SKPoint(FaceW / 2f, FaceH / 2f), 80,
                [Hex(0xFFF7D6), Hex(0xF7D978), Hex(0xE9A93A, 0)], [0f, 0.6f, 1f], SKShaderTileMode.Clamp),
        };
        c.DrawRoundRect(r, 12, 12, glow);
    });

    /// <summary>Marker of step i: a jade star with the step number and four pips, the first i + 1 lit.</summary>
    private static SKBitmap StepMarker(int step, FontSet fonts) => FaceCanvas.Draw(c =>
    {
        var cx = FaceW / 2f;
        var cy = 70f;
        using var star = new SKPathBuilder();
        for (var k = 0; k < 10; k++)
        {
            // Ten corners, 36 degrees apart, starting straight up. Even ones lie on the outer
            // radius of 46 and odd ones on 22, which makes five points.
            var a = -MathF.PI / 2 + k * MathF.PI / 5;
            var r = k % 2 == 0 ? 46f : 22f;
            var p = new SKPoint(cx + MathF.Cos(a) * r, cy + MathF.Sin(a) * r);
            if (k == 0) star.MoveTo(p);
            else star.LineTo(p);
        }
        star.Close();
        using (var fill = Fill(Hex(0x23A06E))) DrawShape(c, star, fill);
        using (var edge = Stroke(Hex(0x0F5A3B), 3)) DrawShape(c, star, edge);
        using var white = Fill(SKColors.White);
        CentredText(c, (step + 1).ToString(), fonts.Latin, 26, cx, cy + 2, white);
        for (var i = 0; i < StepCount; i++)
        {
            // Offsets come out as -36, -12, 12 and 36, a row centred on the face. For step 1, pips
            // 0 and 1 are gold and the other two grey.
            var x = cx + (i - 1.5f) * 24;
            using var pip = Fill(i <= step ? Hex(0xF2B632) : Hex(0xB9B3A6));
            c.DrawCircle(x, 138, 8.5f, pip);
            using var ring = Stroke(Hex(0x6B5A3A), 1.5f);
            c.DrawCircle(x, 138, 8.5f, ring);
        }
    });

    private static SKBitmap Select()
    {
        var bmp = NewBitmap(PartW, PartH);
        using var c = new SKCanvas(bmp);
        var r = SKRect.Create(Margin, Margin, FaceW, FaceH);
        using var line = Stroke(TileHighlight.SelectLine, TileHighlight.SelectLineWidth);
        r.Inflate(-1.5f, -1.5f);
        c.DrawRoundRect(Rounded(r, Radius - 1), line);
        return bmp;
    }

    private static void Question(SKCanvas c, FontSet fonts)
    {
        using var disc = Fill(Hex(0x7A4FC2));
        c.DrawCircle(FaceW / 2f, FaceH / 2f, 44, disc);
        using var white = Fill(SKColors.White);
        CentredText(c, "?", fonts.Latin, 64, FaceW / 2f, FaceH / 2f, white);
    }
}
