using SkiaSharp;

namespace ArtGen.Drawing;

/// <summary>
/// Sizes of the board sprites, in texels at twice a full board's on-screen size. A tile view is 136.8 x 170 grid units
/// and its body sticks out one layer step (14 right, 20 down) beyond it, so every tile part is drawn on one canvas:
/// the face plate at (Margin, Margin), the body below and to the right, a margin all round for shadow and glow.
/// </summary>
public static class TileGeometry
{
    public const int FaceW = 137;
    public const int FaceH = 170;
    public const int DepthX = 14;
    public const int DepthY = 20;
    public const int Margin = 10;
    public const int PartW = FaceW + DepthX + 2 * Margin;
    public const int PartH = FaceH + DepthY + 2 * Margin;
    public const float Radius = 15f;

    /// <summary>Pivot of a tile part at the face plate's centre ((0, 0) bottom-left), so parts line up with faces.</summary>
    public static float[] PartPivot => [(Margin + FaceW / 2f) / PartW, (PartH - Margin - FaceH / 2f) / PartH];

    public static SKRect FacePlate => SKRect.Create(Margin, Margin, FaceW, FaceH);

    public static SKRoundRect Rounded(SKRect r, float radius = Radius) => new(r, radius, radius);
}
