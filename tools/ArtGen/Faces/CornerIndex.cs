using SkiaSharp;
using static ArtGen.Drawing.Paint;

namespace ArtGen.Faces;

/// <summary>The small index the easy theme prints in a face's top-left corner.</summary>
public static class CornerIndex
{
    public static SKTypeface? Face { get; set; }

    public static void Draw(SKCanvas c, string text, SKColor colour)
    {
        if (Face == null) return;
        using var halo = Fill(new SKColor(255, 255, 255, 230));
        c.DrawCircle(15, 17, 11.5f, halo);
        using var ink = Fill(colour);
        CentredText(c, text, Face, 19, 15, 17, ink);
    }
}
