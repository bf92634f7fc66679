/*
 * Plans an atlas of three banners that differ only in colours and emblem. Banner paints the common
 * layers from back to front and calls the emblem method it was given with the medallion's centre,
 * so emblems place themselves relative to that point.
 */
using ArtGen.Packing;
using SkiaSharp;
using static ArtGen.Drawing.Paint;
using static ArtGen.Drawing.Shapes;
using static ArtGen.Sets.PlayScreenNames;

namespace ArtGen.Sets;

/// <summary>
/// "Atlas/UI/InGameBanners": the level-start banners (hard, super hard, Zen). A ribbon with an emblem above its middle;
/// the band's centre is left plain for the localized caption (600 x 160 reference pixels at native size).
/// </summary>
public static class BannerAtlas
{
    public const int Width = 1200, Height = 320;

    /// <summary>
    /// The qualifier is needed: inside this class the bare name BannerAtlas means the class, not
    /// the path constant.
    /// </summary>
    public static AtlasPlan Plan() => new(PlayScreenNames.BannerAtlas, () =>
    [
        new(HardBanner, Banner(Hex(0xF08A3C), Hex(0xD2542A), Hex(0x8E2E17), HardEmblem)),
        new(SuperHardBanner, Banner(Hex(0xB0458F), Hex(0x7A1F63), Hex(0x40103A), SuperHardEmblem)),
        new(ZenBanner, Banner(Hex(0x8FD0EC), Hex(0x4A9CCB), Hex(0x1F4F78), ZenEmblem)),
    ], 2048, UiKitAtlas.PixelsPerUnit);

    private static SKBitmap Banner(SKColor light, SKColor main, SKColor dark, Action<SKCanvas, float, float> emblem)
    {
        var bmp = NewBitmap(Width, Height);
        using var c = new SKCanvas(bmp);
        SoftGlow(c, 600, 200, 300, light.WithAlpha(90));
        // The ribbon starts at y 130 and the medallion reaches down to 162, so the medallion must
        // come later to overlap the ribbon's upper edge.
        Ribbon(c, SKRect.Create(170, 130, 860, 150), light, main, dark, Hex(0xFFE7A3));
        // The medallion the emblem sits on.
        using (var disc = Vertical(Hex(0xFFF7E6), Hex(0xF1E2C4), 20, 160))
        {
            disc.ImageFilter = SKImageFilter.CreateDropShadow(0, 5, 5, 5, SKColors.Black.WithAlpha(80));
            c.DrawCircle(600, 90, 72, disc);
        }
        using (var rim = Stroke(Hex(0xE8B44A), 7)) c.DrawCircle(600, 90, 66, rim);
        using (var rim2 = Stroke(dark, 3)) c.DrawCircle(600, 90, 72, rim2);
        emblem(c, 600, 90);
        foreach (var x in new[] { 430f, 770f }) GoldStar(c, x, 120, 16);
        return bmp;
    }

    private static void HardEmblem(SKCanvas c, float cx, float cy) =>
        Flame(c, cx, cy + 44, 92, Hex(0xE8542A), Hex(0xFFD64A));

    /// <summary>
    /// The tall middle flame is painted last, to stand in front of the two side ones.
    /// </summary>
    private static void SuperHardEmblem(SKCanvas c, float cx, float cy)
    {
        Flame(c, cx - 22, cy + 44, 70, Hex(0x9A2B7E), Hex(0xF06A5A));
        Flame(c, cx + 22, cy + 44, 70, Hex(0x9A2B7E), Hex(0xF06A5A));
        Flame(c, cx, cy + 46, 96, Hex(0xD2402E), Hex(0xFFD64A));
    }

    private static void ZenEmblem(SKCanvas c, float cx, float cy)
    {
        using (var water = Stroke(Hex(0x5CB8E6), 5))
        {
            water.StrokeCap = SKStrokeCap.Round;
            // The line ends stay within the gold rim: 44 across and 40 down is about 59.5 from the
            // centre, against a rim radius of 66.
            c.DrawLine(cx - 44, cy + 40, cx + 44, cy + 40, water);
            c.DrawLine(cx - 28, cy + 50, cx + 28, cy + 50, water);
        }
        Lotus(c, cx, cy + 6, 44, Hex(0xF08FB0), Hex(0xB04A72));
    }
}
