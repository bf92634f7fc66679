using SkiaSharp;
using static ArtGen.Drawing.Paint;

namespace ArtGen.Faces;

/// <summary>The small index the easy theme prints in a face's top-left corner.</summary>
public static class CornerIndex
{
    public static void Draw(SKCanvas c, string text, SKColor colour, Drawing.FontSet fonts)
    {
        using var halo = Fill(new SKColor(255, 255, 255, 230));
        c.DrawCircle(15, 17, 11.5f, halo);
        using var ink = Fill(colour);
        CentredText(c, text, fonts.Latin, 19, 15, 17, ink);
    }
}
