/*
 * Draws the travel stage's parts with Skia, one bitmap per part, and yields each under the name by
 * which skeletons and previews find it. Parts is the way in: it calls one drawing method per
 * sprite, with Platform serving all five stones from different Stone palettes, and then passes on
 * the chest's parts. Drawing coordinates are texels with y running down from the top left corner,
 * while the skeletons count in half as many units with y up from the centre. The methods share
 * only constants and palettes, so a sprite can be changed alone as long as its frame size stays.
 */
using ArtGen.Packing;
using SkiaSharp;
using static ArtGen.Drawing.Paint;
using static ArtGen.Drawing.Shapes;
using static ArtGen.Drawing.UiKitStyle;

namespace ArtGen.Sets;

/// <summary>
/// The parts of the travel stage and chest skeletons, in "Atlas/UI/TravelMap". A stage is a round stepping stone
/// seen from above (its number sits on the inner disc of its top): grey and cracked while locked, jade once open,
/// gold when won; a hard stage is dark red stone with iron spikes and flames behind it. Every platform shares one
/// 200 x 170 frame, so the skeleton swaps them in place; the padlock's halves share the padlock's frame.
/// </summary>
public static class TravelStageArt
{
    /// <summary>
    /// TravelSkeletons uses these names for attachments and TravelPreviews as dictionary keys, so
    /// they must stay unique: a duplicate makes ToDictionary throw.
    /// </summary>
    public const string Glow = "stage_glow", Locked = "stage_locked", Open = "stage_open", Done = "stage_done";
    public const string HardLocked = "stage_hard_locked", HardOpen = "stage_hard_open", Flames = "stage_flames";
    public const string Padlock = "stage_padlock", LockLeft = "stage_lock_left", LockRight = "stage_lock_right";
    public const string Flag = "stage_flag", Burst = "stage_burst";

    /// <summary>Reference sizes (texels are twice these).</summary>
    public const int StageW = 200, StageH = 170, GlowW = 280, GlowH = 240, LockW = 64, LockH = 76, FlagW = 80, FlagH = 100, BurstSize = 280;

    /// <summary>
    /// Top to Top2 and Side to Side2 are gradients from upper to lower edge. Rim colours the top's
    /// outline and, through its red channel, also decides whether the spikes look lit.
    /// </summary>
    private readonly record struct Stone(SKColor Top, SKColor Top2, SKColor Side, SKColor Side2, SKColor Rim, SKColor Disc, bool Cracks, bool Spikes);

    private static readonly Stone _grey = new(Hex(0xCBC6BC), Hex(0xA59F94), Hex(0x8E877A), Hex(0x645E54), Hex(0x7D776C), Hex(0xB5B0A6), true, false);
    private static readonly Stone _open = new(JadeLight, Jade, JadeDark, JadeDeep, Gold, Cream, false, false);
    private static readonly Stone _done = new(Hex(0xFFE7A0), Gold, GoldDark, Hex(0x86590F), Hex(0xFFF3C8), Cream, false, false);
    private static readonly Stone _hardGrey = new(Hex(0x7E625E), Hex(0x5E4644), Hex(0x4A3432), Hex(0x2A1C1A), Hex(0x3A2A28), Hex(0x6A5250), true, true);
    private static readonly Stone _hardOpen = new(Hex(0xD0452F), Hex(0x8E2014), Hex(0x5A1A14), Hex(0x2E0A06), Hex(0xFF9A4A), Hex(0x3A0E0A), false, true);

    /// <summary>
    /// Runs lazily: a sprite is drawn when the caller reaches it, and enumerating twice draws
    /// everything twice. The bitmaps are not disposed here; they belong to the caller.
    /// </summary>
    public static IEnumerable<SpriteImage> Parts()
    {
        yield return new(Glow, GlowSprite());
        yield return new(Locked, Platform(_grey));
        yield return new(Open, Platform(_open));
        yield return new(Done, Platform(_done));
        yield return new(HardLocked, Platform(_hardGrey));
        yield return new(HardOpen, Platform(_hardOpen));
        yield return new(Flames, FlamesSprite());
        yield return new(Padlock, PadlockSprite(0));
        yield return new(LockLeft, PadlockSprite(-1));
        yield return new(LockRight, PadlockSprite(1));
        yield return new(Flag, FlagSprite());
        yield return new(Burst, BurstSprite());
        foreach (var part in TravelChestArt.Parts()) yield return part;
    }

    private static SKBitmap GlowSprite()
    {
        var bmp = NewBitmap(GlowW * 2, GlowH * 2);
        using var c = new SKCanvas(bmp);
        // Squashes the round glow into the frame's oval about the bitmap's centre (280, 240). The
        // radius of 278 becomes about 238 in height (278 x 240 / 280), just inside the half height
        // of 240.
        c.Scale(1, (float)GlowH / GlowW, GlowW, GlowH);
        SoftGlow(c, GlowW, GlowH, GlowW - 2, Hex(0xFFF3B0, 230));
        return bmp;
    }

    /// <summary>
    /// Paints from back to front in a 400 x 340 bitmap: shadow, spikes, side wall, top, disc,
    /// gloss, cracks. Moving a step changes what covers what.
    /// </summary>
    private static SKBitmap Platform(Stone s)
    {
        var bmp = NewBitmap(StageW * 2, StageH * 2);
        using var c = new SKCanvas(bmp);
        using (var shadow = Fill(SKColors.Black.WithAlpha(70)))
        {
            shadow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 8);
            c.DrawOval(200, 298, 182, 30, shadow);
        }
        // Drawn before the stone, so that the side and top hide the spikes' flat bases.
        if (s.Spikes) Spikes(c, s);
        using (var side = new SKPathBuilder())
        {
            // The wall is an oval equal to the top but 60 texels lower, plus a rectangle joining
            // both at their widest lines, y 140 and y 200. The stone is thus 30 reference pixels
            // thick.
            side.AddOval(SKRect.Create(16, 100, 368, 200));
            side.AddRect(SKRect.Create(16, 140, 368, 60));
            using var sidePaint = Vertical(s.Side, s.Side2, 140, 300);
            DrawShape(c, side, sidePaint);
        }
        var top = SKRect.Create(16, 40, 368, 200);
        using (var face = Vertical(s.Top, s.Top2, top.Top, top.Bottom)) c.DrawOval(top, face);
        // The inset of 3 is half the stroke's width, so the rim's outer edge falls on the top's
        // edge.
        using (var rim = Stroke(s.Rim, 6)) c.DrawOval(SKRect.Inflate(top, -3, -3), rim);
        var disc = SKRect.Create(70, 72, 260, 136);
        using (var inner = Vertical(s.Disc, Mix(s.Disc, SKColors.Black, 0.12f), disc.Top, disc.Bottom)) c.DrawOval(disc, inner);
        using (var edge = Stroke(Mix(s.Top2, SKColors.Black, 0.25f), 4)) c.DrawOval(disc, edge);
        using (var gloss = Vertical(SKColors.White.WithAlpha(90), SKColors.White.WithAlpha(0), 44, 90)) c.DrawOval(200, 66, 120, 20, gloss);
        // The first two cracks run beside the disc, clear of the number; the third lies on the
        // side wall, below the top's front edge.
        if (s.Cracks)
            Glyph(c, [[new(36, 150), new(58, 162), new(52, 184)], [new(348, 120), new(330, 140), new(344, 152)], [new(250, 250), new(262, 272)]],
                3, Mix(s.Side2, SKColors.Black, 0.3f), Mix(s.Side2, SKColors.Black, 0.3f));
        return bmp;
    }

    private static void Spikes(SKCanvas c, Stone s)
    {
        // Red above 200 picks the glowing tint: _hardOpen's rim has 255 and is lit, _hardGrey's
        // has 58 and stays iron grey. A new rim colour can flip this.
        var lit = s.Rim.Red > 200;
        using var iron = Vertical(lit ? Hex(0xFFB36A) : Hex(0x8E8A88), Hex(0x3A3434), 0, 110);
        (float X, float H)[] spikes = [(60, 70), (120, 96), (200, 110), (280, 96), (340, 70)];
        foreach (var (x, h) in spikes)
        {
            using var t = new SKPathBuilder();
            t.MoveTo(x - 20, 110);
            t.LineTo(x, 110 - h);
            t.LineTo(x + 20, 110);
            t.Close();
            DrawShape(c, t, iron);
        }
    }

    // Two flames that stand behind the hard stage's back corners.
    private static SKBitmap FlamesSprite()
    {
        // Uses the platform's frame size, so the flames line up with the stone without an offset.
        var bmp = NewBitmap(StageW * 2, StageH * 2);
        using var c = new SKCanvas(bmp);
        foreach (var x in new[] { 44f, 356 })
        {
            SoftGlow(c, x, 100, 60, Hex(0xFF7A2A, 150));
            Flame(c, x, 150, 140, Hex(0xF0501E), Hex(0xFFE37A));
        }
        return bmp;
    }

    /// <summary>The padlock (side 0) or one of its broken halves (-1 left, 1 right), in the padlock's frame.</summary>
    private static SKBitmap PadlockSprite(int side)
    {
        var bmp = NewBitmap(LockW * 2, LockH * 2);
        using var c = new SKCanvas(bmp);
        // The clip is set before anything is drawn, so both halves come from the same drawing as
        // the whole padlock. They share the jagged edge and differ only in the outer side, x 0 or
        // 128, so together they fill the frame.
        if (side != 0)
        {
            // A jagged crack down the middle.
            using var half = new SKPathBuilder();
            half.MoveTo(64, 0);
            half.LineTo(54, 56);
            half.LineTo(74, 92);
            half.LineTo(58, 152);
            half.LineTo(side < 0 ? 0 : 128, 152);
            half.LineTo(side < 0 ? 0 : 128, 0);
            half.Close();
            using var clip = half.Snapshot();
            c.ClipPath(clip, antialias: true);
        }
        // The arc is the upper half of its oval and ends at y 52, where the two straight legs take
        // over. The legs run to y 70, below the body's top at 64, so the body drawn later covers
        // their ends.
        using (var shackle = Stroke(Hex(0xC8CCD0), 16)) c.DrawArc(SKRect.Create(30, 12, 68, 80), 180, 180, false, shackle);
        using (var sides = Stroke(Hex(0xA8ACB2), 16))
        {
            c.DrawLine(30, 52, 30, 70, sides);
            c.DrawLine(98, 52, 98, 70, sides);
        }
        var body = SKRect.Create(12, 64, 104, 80);
        using (var fill = Vertical(Mix(Gold, SKColors.White, 0.3f), GoldDark, body.Top, body.Bottom))
        {
            fill.ImageFilter = Shadow(3, 3, 70);
            c.DrawRoundRect(body, 16, 16, fill);
        }
        using (var edge = Stroke(Hex(0x7A5410), 4)) c.DrawRoundRect(body, 16, 16, edge);
        using var hole = Fill(Hex(0x3A2A10));
        c.DrawCircle(64, 96, 10, hole);
        c.DrawRect(60, 96, 8, 26, hole);
        return bmp;
    }

    // A red pennant with a gold star on a wooden pole, planted on a won stage.
    private static SKBitmap FlagSprite()
    {
        // The pole's foot at texel (40, 194) lies 20 left of and 47 below the centre in reference
        // pixels. With the flag bone at (70, 77) it stands at (50, 30), on the platform's top;
        // moving the pole or the bone shifts that point.
        var bmp = NewBitmap(FlagW * 2, FlagH * 2);
        using var c = new SKCanvas(bmp);
        using (var pole = Stroke(Hex(0x7A4A1E), 10)) c.DrawLine(40, 194, 40, 24, pole);
        using (var knob = Vertical(Hex(0xFFE7A0), GoldDark, 8, 32)) c.DrawCircle(40, 20, 12, knob);
        using var pennant = new SKPathBuilder();
        pennant.MoveTo(46, 30);
        pennant.CubicTo(90, 22, 120, 50, 154, 46);
        pennant.CubicTo(130, 70, 110, 96, 46, 104);
        pennant.Close();
        using (var red = Vertical(Hex(0xE85A44), Hex(0xA8261E), 30, 104))
        {
            red.ImageFilter = Shadow(3, 3, 60);
            DrawShape(c, pennant, red);
        }
        GoldStar(c, 86, 64, 22);
        return bmp;
    }

    // A ring of sparkles for the moment a stage is won.
    private static SKBitmap BurstSprite()
    {
        var bmp = NewBitmap(BurstSize * 2, BurstSize * 2);
        using var c = new SKCanvas(bmp);
        // The bitmap is twice BurstSize wide, so BurstSize itself is the centre in texels.
        const float mid = BurstSize;
        using (var ring = Stroke(Hex(0xFFF3B0, 200), 10)) c.DrawCircle(mid, mid, mid - 80, ring);
        for (var k = 0; k < 12; k++)
        {
            // Twelve steps of 30 degrees make the full circle. Even stars are large and sit at
            // radius 240, odd ones are small at 170, so they alternate on either side of the ring
            // at 200. A large star reaches 270, inside the half width of 280.
            var a = k * MathF.PI / 6;
            var r = k % 2 == 0 ? mid - 40 : mid - 110;
            var size = k % 2 == 0 ? 30f : 20f;
            SoftGlow(c, mid + MathF.Cos(a) * r, mid + MathF.Sin(a) * r, size * 2, Hex(0xFFF3B0, 170));
            using var star = StarPath(mid + MathF.Cos(a) * r, mid + MathF.Sin(a) * r, size, 0.3f, 4);
            using var fill = Fill(SKColors.White);
            DrawShape(c, star, fill);
        }
        return bmp;
    }
}
