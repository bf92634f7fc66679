/*
 * Splits a sprite name into suit and item and hands it to the matching face class, or to the
 * picture catalogue when no drawn suit takes it, turning a null result into an ArtGenException.
 */
using SkiaSharp;
using ArtGen.Drawing;

namespace ArtGen.Faces;

/// <summary>The faces of group 0 (held by every tile theme's atlas), chosen by sprite name.</summary>
public static class ClassicFaces
{
    private const string Prefix = "cardface_";

    public static SKBitmap Draw(string spriteName, TileStyle s, FontSet fonts)
    {
        var key = spriteName.StartsWith(Prefix, StringComparison.Ordinal) ? spriteName[Prefix.Length..] : spriteName;
        var cut = key.IndexOf('_');
        // Only the first underscore splits: "dots_5" gives ("dots", "5"), while "fruit_apple"
        // gives a suit no arm names and is found by its whole key.
        var (suit, item) = cut < 0 ? (key, "") : (key[..cut], key[(cut + 1)..]);
        var bmp = suit switch
        {
            "dots" when Number(item) is { } n => DotsFace.Draw(n, s),
            "bamboo" when Number(item) is { } n => BambooFace.Draw(n, s),
            "character" when Number(item) is { } n => CharacterFace.Draw(n, s, fonts),
            "wind" => WindFace.Draw(item, s, fonts),
            "dragon" => DragonFace.Draw(item, s, fonts),
            "flower" => BloomFace.Flower(item, s, fonts),
            "season" => BloomFace.Season(item, s, fonts),
            _ when PictureCatalog.Suits.TryGetValue(key, out var pic) => PictureFace.Draw(pic.Glyph, pic.Tint, fonts),
            _ => null,
        };
        return bmp ?? throw new ArtGenException($"No picture is defined for the classic face '{spriteName}'.");
    }

    /// <summary>
    /// Null fails the caller's guard, so "dots_10" drops past its suit to the null arm and throws.
    /// </summary>
    private static int? Number(string s) => int.TryParse(s, out var n) && n is >= 1 and <= 9 ? n : null;
}
