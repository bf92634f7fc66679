using SkiaSharp;
using ArtGen.Drawing;
using static ArtGen.Drawing.Paint;

namespace ArtGen.Faces;

/// <summary>Characters 1-9: the numeral in dark ink over the character for ten thousand in red.</summary>
public static class CharacterFace
{
    private static readonly string[] _numerals = ["一", "二", "三", "四", "五", "六", "七", "八", "九"];

    public static SKBitmap Draw(int n, TileStyle s, FontSet fonts) => FaceCanvas.Draw(c =>
    {
        using var dark = Fill(Mix(s.InkBlue, s.InkDark, 0.55f));
        Paint.FittedText(c, _numerals[n - 1], fonts.Serif, 62, TileGeometry.FaceW / 2f, 50, 84, dark);
        using var red = Fill(s.InkRed);
        Paint.CentredText(c, "萬", fonts.Serif, 70, TileGeometry.FaceW / 2f, 118, red);
    });
}
