/*
 * Gathers the home screen's pictures into one atlas plan, pairing each sprite name with a bitmap.
 * Larger art comes from MainMenuBackdrop and MainMenuIcons, while the lantern, cloud, birds and
 * glint are painted here through Sprite. Plan only wraps the work in a lambda, so the bitmaps are
 * painted when that lambda is run. MenuSkeletons builds its attachments from the same name and
 * size constants, which keeps the skeletons and the atlas in step.
 */
using ArtGen.Packing;
using SkiaSharp;
using static ArtGen.Drawing.Paint;
using static ArtGen.Drawing.Shapes;

namespace ArtGen.Sets;

/// <summary>
/// "Atlas/UI/MainMenuSkeleton": the pictures of the home screen's skeletons. The backdrop is drawn at half reference size
/// (the skeleton shows it at 720 x 1280); the rest at twice reference size, like the window kit.
/// </summary>
public static class MainMenuSkeletonAtlas
{
    public const string Path = "Atlas/UI/MainMenuSkeleton";

    public const string Backdrop = "mm_backdrop", Lantern = "mm_lantern", Cloud = "mm_cloud", BirdLeft = "mm_bird_left",
        BirdRight = "mm_bird_right", Glint = "mm_glint";

    public const string Trophy = "icon_trophy", Calendar = "icon_calendar", Scroll = "icon_scroll", Rays = "icon_rays",
        Sparkle = "icon_sparkle";

    /// <summary>Sprites drawn at one texel per reference pixel or less: their attachments are not half their texels.</summary>
    public static readonly string[] HalfResolution = [Backdrop];

    /// <summary>
    /// MenuSkeletons shows these sprites at half their texels, so the lantern becomes 60 x 100
    /// units and a cloud 120 x 50. It also takes a quarter of LanternH as the distance from the
    /// hook to the lantern's centre. The painting code below mostly uses fixed coordinates, so a
    /// new size here needs the shapes moved as well.
    /// </summary>
    public const int LanternW = 120, LanternH = 200, CloudW = 240, CloudH = 100, BirdW = 80, BirdH = 60, GlintW = 160, GlintH = 40;

    /// <summary>
    /// The list is built anew on each run of the lambda, with freshly painted bitmaps.
    /// </summary>
    public static AtlasPlan Plan() => new(Path, () =>
    [
        new(Backdrop, MainMenuBackdrop.Draw()),
        new(Rays, MainMenuIcons.RewardRays()),
        new(Trophy, MainMenuIcons.Trophy()),
        new(Calendar, MainMenuIcons.Calendar()),
        new(Scroll, MainMenuIcons.Scroll()),
        new(Lantern, Sprite(LanternW, LanternH, DrawLantern)),
        new(Cloud, Sprite(CloudW, CloudH, DrawCloud)),
        new(Sparkle, MainMenuIcons.Sparkle()),
        new(BirdLeft, Sprite(BirdW, BirdH, c => DrawBird(c, true))),
        new(BirdRight, Sprite(BirdW, BirdH, c => DrawBird(c, false))),
        new(Glint, Sprite(GlintW, GlintH, DrawGlint)),
    ], 2048, UiKitAtlas.PixelsPerUnit);

    private static SKBitmap Sprite(int w, int h, Action<SKCanvas> draw)
    {
        var bmp = NewBitmap(w, h);
        using var c = new SKCanvas(bmp);
        draw(c);
        return bmp;
    }

    /// <summary>A red paper lantern on its cord; the cord's top is the sprite's top middle, where it hangs.</summary>
    private static void DrawLantern(SKCanvas c)
    {
        const float cx = LanternW / 2f;
        SoftGlow(c, cx, 112, 58, Hex(0xFFD27A, 170));
        using var cord = Stroke(Hex(0x6A3020), 4);
        // The cord has to start at y 0, because the skeleton swings the lantern about the sprite's
        // top middle. Its lower end at 44 is hidden by the cap, which is painted next from 40 to
        // 52.
        c.DrawLine(cx, 0, cx, 44, cord);
        using var cap = Fill(Hex(0xE8B44A));
        c.DrawRoundRect(SKRect.Create(cx - 22, 40, 44, 12), 4, 4, cap);
        c.DrawRoundRect(SKRect.Create(cx - 22, 160, 44, 12), 4, 4, cap);
        using (var body = new SKPaint { IsAntialias = true })
        {
            // The gradient's centre lies 10 texels left of and above the body's centre, which puts
            // the bright spot off to one side and makes the oval look round. Clamp keeps the dark
            // red beyond the radius of 64.
            body.Shader = SKShader.CreateRadialGradient(new SKPoint(cx - 10, 96), 64, [Hex(0xFF8A64), Hex(0xC2261E)], SKShaderTileMode.Clamp);
            c.DrawOval(cx, 106, 46, 58, body);
        }
        using var rib = Stroke(Hex(0x9A1A14), 2.5f);
        // The ribs share the body's centre and height but are narrower, so they all meet at its
        // top and bottom and read as curved ribs.
        foreach (var w in new[] { 16f, 32f }) c.DrawOval(cx, 106, w, 58, rib);
        using var tassel = Stroke(Hex(0xE8B44A), 4);
        tassel.StrokeCap = SKStrokeCap.Round;
        // Each thread's offset grows by 1.3 on the way down, so the outer ones go from 6 to 7.8
        // texels off centre and the tassel flares.
        foreach (var dx in new[] { -6f, 0f, 6f }) c.DrawLine(cx + dx, 172, cx + dx * 1.3f, 196, tassel);
    }

    private static void DrawCloud(SKCanvas c)
    {
        using var fill = Fill(SKColors.White.WithAlpha(225));
        fill.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 3);
        foreach (var (x, y, r) in new[] { (60f, 64f, 30f), (104f, 48f, 38f), (150f, 56f, 34f), (188f, 68f, 24f) })
            c.DrawCircle(x, y, r, fill);
        // The bar fills the hollows between the puffs and gives the cloud a flatter base.
        c.DrawRoundRect(SKRect.Create(36, 60, 170, 32), 16, 16, fill);
    }

    /// <summary>A small swallow-like bird, wings spread, facing left or right.</summary>
    private static void DrawBird(SKCanvas c, bool facingLeft)
    {
        // The shapes below are drawn facing left, with the beak's tip at x 2. For the right-facing
        // bird the two calls together map x to 80 - x, so the tip lands at 78. The flip is not
        // undone, which is fine because Sprite gives each picture a canvas of its own.
        if (!facingLeft)
        {
            c.Translate(BirdW, 0);
            c.Scale(-1, 1);
        }
        using var ink = Fill(Hex(0x2E3A4A));
        using var wings = new SKPathBuilder();
        wings.MoveTo(16, 34);
        wings.QuadTo(30, 8, 50, 4);
        wings.QuadTo(44, 22, 42, 32);
        wings.QuadTo(56, 20, 76, 18);
        wings.QuadTo(60, 34, 46, 42);
        wings.Close();
        DrawShape(c, wings, ink);
        c.DrawOval(34, 38, 20, 8, ink);
        c.DrawCircle(16, 34, 7, ink);
        using var beak = Fill(Hex(0xF2A928));
        using var b = new SKPathBuilder();
        b.MoveTo(10, 32);
        b.LineTo(2, 35);
        b.LineTo(10, 37);
        b.Close();
        DrawShape(c, b, beak);
        using var belly = Fill(Hex(0xF6E3C8));
        c.DrawOval(32, 42, 12, 3.5f, belly);
    }

    private static void DrawGlint(SKCanvas c)
    {
        using var fill = Fill(SKColors.White.WithAlpha(200));
        fill.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 5);
        // The oval stops 12 texels short of the sides and 10 short of the top and bottom, leaving
        // room for the blur to fade before the sprite's edge.
        c.DrawOval(GlintW / 2f, GlintH / 2f, GlintW / 2f - 12, GlintH / 2f - 10, fill);
    }
}
