using SkiaSharp;
using static ArtGen.Drawing.TileGeometry;

namespace ArtGen.Faces;

/// <summary>A transparent face-sized picture; faces lie on the plate at native size, centred on the tile view.</summary>
public static class FaceCanvas
{
    public static SKBitmap Draw(Action<SKCanvas> paint)
    {
        var bmp = Drawing.Paint.NewBitmap(FaceW, FaceH);
        using var c = new SKCanvas(bmp);
        c.Clear(SKColors.Transparent);
        paint(c);
        return bmp;
    }

    /// <summary>Maps (u, v) in 0..1 onto the face's drawing area (inside a margin that keeps clear of the bevel).</summary>
    public static SKPoint At(float u, float v) => new(17 + u * (FaceW - 34), 19 + v * (FaceH - 38));
}
