/*
 * Draws the art of a banner: a glowing ribbon, a star and one word sprite per row of Words. Plan
 * hands AtlasPlan a delegate, so nothing is drawn and no missing glyph is reported until that
 * delegate runs. The delegate adds the band and the star, then walks Words in order and passes
 * each text to Word with the typeface its flag picks. The bitmaps leave undisposed in the returned
 * list, while each method releases its own canvas.
 */
using ArtGen.Drawing;
using ArtGen.Packing;
using SkiaSharp;
using static ArtGen.Drawing.Paint;
using static ArtGen.Drawing.Shapes;

namespace ArtGen.Sets;

/// <summary>
/// "Atlas/UI/PraiseBanner": the one-pair-left banner: a plain ribbon, a star, and one word sprite per language code
/// ("praise_word_EN" ...), each the banner's call in its own language. The only art with words in it.
/// </summary>
public static class PraiseBannerAtlas
{
    public const string Band = "praise_band";
    public const string Star = "praise_star";
    public const int WordW = 820, WordH = 150;

    /// <summary>The banner's word by language code, in the order of <see cref="PlayScreenNames.PraiseCodes"/>.</summary>
    public static readonly (string Code, string Word, bool Cjk)[] Words =
    [
        ("EN", "Find the pair!", false),
        ("ES", "¡Encuentra la pareja!", false),
        ("PT", "Encontre o par!", false),
        ("ID", "Temukan pasangannya!", false),
        ("CN", "找出那一对！", true),
        ("JA", "ペアを見つけて！", true),
        ("RU", "Найди пару!", false),
        ("KO", "짝을 찾아라!", true),
        ("DE", "Finde das Paar!", false),
        ("FR", "Trouve la paire !", false),
    ];

    public static string WordSprite(string code) => "praise_word_" + code;

    public static AtlasPlan Plan(FontSet fonts) => new(PlayScreenNames.PraiseBannerAtlas, () =>
    {
        var list = new List<SpriteImage>
        {
            new(Band, BandSprite()),
            new(Star, StarSprite()),
        };
        // The flag alone picks the font: true takes fonts.Serif, false takes fonts.Latin, which
        // therefore has to cover the Cyrillic of RU as well.
        foreach (var (code, word, cjk) in Words) list.Add(new(WordSprite(code), Word(word, cjk ? fonts.Serif : fonts.Latin)));
        return list;
    }, 2048, UiKitAtlas.PixelsPerUnit);

    private static SKBitmap BandSprite()
    {
        var bmp = NewBitmap(1200, 260);
        using var c = new SKCanvas(bmp);
        SoftGlow(c, 600, 125, 440, Hex(0xFFE9A0, 80));
        Ribbon(c, SKRect.Create(200, 50, 800, 150), Hex(0x4FC1A0), Hex(0x23705A), Hex(0x12443A), Hex(0xFFE7A3));
        return bmp;
    }

    private static SKBitmap StarSprite()
    {
        var bmp = NewBitmap(112, 112);
        using var c = new SKCanvas(bmp);
        SoftGlow(c, 56, 56, 54, Hex(0xFFF6C8, 180));
        GoldStar(c, 56, 58, 40);
        return bmp;
    }

    private static SKBitmap Word(string word, SKTypeface face)
    {
        // Spaces are left out of the check because they have nothing to show; a font that fails it
        // stops the run with an exception before a bitmap is made.
        if (!HasGlyphs(face, word.Replace(" ", "")))
            throw new ArtGenException($"The font {face.FamilyName} cannot write the praise word '{word}'.");
        var bmp = NewBitmap(WordW, WordH);
        using var c = new SKCanvas(bmp);
        using var outline = Stroke(Hex(0x0F3F33), 14);
        outline.StrokeJoin = SKStrokeJoin.Round;
        // The outline has to go down before the fill. Its 14 px stroke is centred on the letter
        // edge, so the fill hides the inner 7 px and the outer 7 px stay as a border. Both calls
        // need the same size, centre and width limit (820 - 100 = 720), or the two layers would
        // not line up.
        FittedText(c, word, face, 88, WordW / 2f, WordH / 2f, WordW - 100, outline);
        using var fill = Vertical(Hex(0xFFFBE0), Hex(0xFFC93C), 24, 126);
        FittedText(c, word, face, 88, WordW / 2f, WordH / 2f, WordW - 100, fill);
        return bmp;
    }
}
