/*
 * Builds the title page's atlas from four sprites, drawn when the plan's callback runs. The
 * background and the bar's fill come from shared painters, while the logo and the bar's frame are
 * painted here in texel coordinates. The logo needs both fonts of the FontSet, and a serif font
 * without the needed glyphs stops the build with an exception.
 */
using ArtGen.Drawing;
using ArtGen.Packing;
using SkiaSharp;
using static ArtGen.Drawing.Paint;
using static ArtGen.Drawing.Shapes;

namespace ArtGen.Sets;

/// <summary>
/// "Atlas/UI/Title": the title page: its background scene, the logo with the game's name over three tiles, and the
/// loading bar's frame and fill (9-sliced, drawn at the window kit's scale).
/// </summary>
public static class TitleAtlas
{
    public const string Path = "Atlas/UI/Title";
    public const string Background = "title_bg", Logo = "title_logo", BarFrame = "title_bar_frame", BarFill = "title_bar_fill";
    public const string Name = "Jade Terrace", NameCjk = "翡翠台";
    public const int LogoW = 1200, LogoH = 640;

    private static readonly SceneStyle _scene =
        new("Title", Hex(0x0B3A35), Hex(0x1F6653), Hex(0x123F36), Hex(0x0A2A24), Hex(0xF2E9C8), SceneMotif.Terraces);

    /// <summary>
    /// The borders leave only a narrow middle to stretch: the 120 x 56 frame keeps 60 x 4 texels,
    /// the 96 x 48 fill 48 x 4. The frame's round ends finish at 2 + 25 = 27, inside its 30-texel
    /// side border.
    /// </summary>
    public static AtlasPlan Plan(FontSet fonts) => new(Path, () =>
    [
        new(Background, ScenePainter.Draw(_scene)),
        new(Logo, LogoSprite(fonts)),
        new(BarFrame, BarFrameSprite(), Border: [30, 26, 30, 26]),
        new(BarFill, UiKitControls.Bar(96, 48, true, Hex(0x5FD39A)), Border: [24, 22, 24, 22]),
    ], 2048, UiKitAtlas.PixelsPerUnit);

    // Three tiles fanned above the name; the Chinese name in a red seal beside them.
    private static SKBitmap LogoSprite(FontSet fonts)
    {
        // Checked before any drawing, so a font lacking these characters fails here rather than
        // putting placeholder glyphs in the seal.
        if (!HasGlyphs(fonts.Serif, NameCjk)) throw new ArtGenException($"The font {fonts.Serif.FamilyName} cannot write '{NameCjk}'.");
        var bmp = NewBitmap(LogoW, LogoH);
        using var c = new SKCanvas(bmp);
        SoftGlow(c, LogoW / 2f, 220, 420, Hex(0xFFF2C0, 70));
        Tile(c, 350, 70, 150, Dots(1, Hex(0xC8363A)));
        Tile(c, 525, 40, 150, Dots(2, Hex(0x1F7A57)));
        Tile(c, 700, 70, 150, Dots(3, Hex(0x2B5C9E)));
        // The outline goes first and the gold covers its inner half, leaving about 11 texels
        // visible. Both FittedText calls must keep the same text, size, position and width limit,
        // or the two layers drift apart.
        using (var outline = Stroke(Hex(0x0B2E27), 22))
        {
            outline.StrokeJoin = SKStrokeJoin.Round;
            FittedText(c, Name, fonts.Latin, 150, LogoW / 2f, 400, LogoW - 80, outline);
        }
        using (var gold = Vertical(Hex(0xFFF8DA), Hex(0xE8B94A), 330, 470))
            FittedText(c, Name, fonts.Latin, 150, LogoW / 2f, 400, LogoW - 80, gold);
        // Centred under the name, from x = 450 to 750; the text inside is limited to 260, 20 less
        // on each side.
        var seal = SKRect.Create(LogoW / 2f - 150, 500, 300, 110);
        using (var red = Fill(Hex(0xB3262B)))
            c.DrawRoundRect(seal, 18, 18, red);
        using (var ivory = Fill(Hex(0xFFF3DC)))
            FittedText(c, NameCjk, fonts.Serif, 76, seal.MidX, seal.MidY, seal.Width - 40, ivory);
        return bmp;
    }

    private static SKBitmap BarFrameSprite()
    {
        var bmp = NewBitmap(120, 56);
        using var c = new SKCanvas(bmp);
        var outer = SKRect.Create(2, 2, 116, 50);
        using (var rim = Vertical(Hex(0xFFE7A3), Hex(0xB9862E), outer.Top, outer.Bottom))
            c.DrawRoundRect(outer, 25, 25, rim);
        // Insetting by 6 leaves a 6-texel gold rim. Each radius is half its rectangle's height (50
        // / 2 = 25, 38 / 2 = 19), which keeps the ends semicircular, so height and radius must
        // change together.
        var inner = SKRect.Inflate(outer, -6, -6);
        using (var hole = Fill(Hex(0x0B2E27, 220)))
            c.DrawRoundRect(inner, 19, 19, hole);
        return bmp;
    }
}
