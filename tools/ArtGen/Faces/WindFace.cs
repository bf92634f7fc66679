/*
 * Draws a wind face with its large character and corner letter, giving null for an unknown wind so
 * that ClassicFaces raises the error.
 */
using SkiaSharp;
using ArtGen.Drawing;
using static ArtGen.Drawing.Paint;

namespace ArtGen.Faces;

/// <summary>The four winds: the character large, its compass letter small in the corner.</summary>
public static class WindFace
{
    public static SKBitmap? Draw(string wind, TileStyle s, FontSet fonts)
    {
        var (glyph, letter) = wind switch
        {
            "east" => ("東", "E"),
            "south" => ("南", "S"),
            "west" => ("西", "W"),
            "north" => ("北", "N"),
            _ => ("", ""),
        };
        // Checked before FaceCanvas.Draw, so no bitmap is created for a name that has no face.
        if (glyph.Length == 0) return null;
        return FaceCanvas.Draw(c =>
        {
            using var ink = Fill(s.InkDark);
            // Sits 6 pixels below the middle, away from the letter in the top-left corner.
            Paint.CentredText(c, glyph, fonts.Serif, 98, TileGeometry.FaceW / 2f, TileGeometry.FaceH / 2f + 6, ink);
            using var blue = Fill(s.InkBlue);
            Paint.CentredText(c, letter, fonts.Latin, 19, 21, 25, blue);
        });
    }
}
