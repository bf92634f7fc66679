/*
 * Paints the flower and season faces from two lookup tables. Flower and Season find the entry by
 * name, pick the badge ink that tells the two sets apart, red or blue, and pass both to the shared
 * Draw.
 */
using SkiaSharp;
using ArtGen.Drawing;
using static ArtGen.Drawing.Paint;

namespace ArtGen.Faces;

/// <summary>Flowers and seasons: an emblem, the name in one character, and the number 1-4 in a coloured badge.</summary>
public static class BloomFace
{
    private static readonly Dictionary<string, (string Emblem, string Name, int Number)> _flowers = new()
    {
        ["plum"] = ("🌸", "梅", 1), ["orchid"] = ("🪻", "蘭", 2), ["chrysanthemum"] = ("🌼", "菊", 3), ["bamboo"] = ("🎋", "竹", 4),
    };

    private static readonly Dictionary<string, (string Emblem, string Name, int Number)> _seasons = new()
    {
        ["spring"] = ("🌱", "春", 1), ["summer"] = ("☀", "夏", 2), ["autumn"] = ("🍁", "秋", 3), ["winter"] = ("❄", "冬", 4),
    };

    /// <summary>
    /// The lookup is case-sensitive, and an unknown name gives null instead of a bitmap, so callers
    /// must check.
    /// </summary>
    public static SKBitmap? Flower(string name, TileStyle s, FontSet fonts) =>
        _flowers.TryGetValue(name, out var f) ? Draw(f, s.InkRed, s, fonts) : null;

    public static SKBitmap? Season(string name, TileStyle s, FontSet fonts) =>
        _seasons.TryGetValue(name, out var f) ? Draw(f, s.InkBlue, s, fonts) : null;

    private static SKBitmap Draw((string Emblem, string Name, int Number) f, SKColor badge, TileStyle s, FontSet fonts) =>
        FaceCanvas.Draw(c =>
        {
            // The emblem sits 6 texels right of the face's centre line, away from the badge at top
            // left, and is painted first so the badge stays on top.
            Emoji.Draw(c, f.Emblem, fonts, 70, TileGeometry.FaceW / 2f + 6, 66);
            using var ink = Fill(s.InkDark);
            Paint.CentredText(c, f.Name, fonts.Serif, 36, TileGeometry.FaceW / 2f, 132, ink);
            using var disc = Fill(badge);
            c.DrawCircle(25, 27, 15, disc);
            using var white = Fill(SKColors.White);
            // Shares the disc's centre (25, 27); move both together.
            Paint.CentredText(c, f.Number.ToString(), fonts.Latin, 20, 25, 27, white);
        });
}
