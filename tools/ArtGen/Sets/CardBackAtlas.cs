using ArtGen.Drawing;
using ArtGen.Packing;
using SkiaSharp;
using static ArtGen.Drawing.Paint;
using static ArtGen.Drawing.TileGeometry;

namespace ArtGen.Sets;

/// <summary>
/// Card-back styles and back patterns (the back rows of "GlobalGameConfig"): "Atlas/BlockBack/Back{id}" with the tile
/// front "back_front" and the face-down tile "back_back"; "Atlas/BlockBack/Pattern{id}" with "pattern", a decoration
/// of the tile's body sides only, so it never covers a face whether the tile lies face up or down.
/// </summary>
public static class CardBackAtlas
{
    public static readonly (int Id, TileStyle Tile)[] Backs =
    [
        (1, TileStyle.JadeClassic with { Name = "Crimson", BodyLower = Hex(0xB8323A), BackTop = Hex(0xCC4249), BackBottom = Hex(0x962630) }),
        (2, TileStyle.JadeClassic with { Name = "Teal", BodyLower = Hex(0x1E8C8C), BackTop = Hex(0x2FA3A0), BackBottom = Hex(0x17706F) }),
        (3, TileStyle.JadeClassic with { Name = "Walnut", BodyLower = Hex(0x8A5A2B), BackTop = Hex(0xA06C38), BackBottom = Hex(0x74491F) }),
    ];

    public static readonly int[] Patterns = [1, 2];

    public static string BackPath(int id) => $"Atlas/BlockBack/Back{id}";

    public static string PatternPath(int id) => $"Atlas/BlockBack/Pattern{id}";

    public static AtlasPlan BackPlan(int index)
    {
        var (id, tile) = Backs[index];
        return new(BackPath(id), () =>
        [
            new("back_front", TilePainter.Front(tile), PartPivot),
            new("back_back", TilePainter.Back(tile), PartPivot),
        ], 1024);
    }

    public static AtlasPlan PatternPlan(int id) => new(PatternPath(id), () => [new("pattern", Pattern(id), PartPivot)], 1024);

    /// <summary>Pattern 1: light dots along the sides; pattern 2: gold dashes.</summary>
    private static SKBitmap Pattern(int id)
    {
        var bmp = NewBitmap(PartW, PartH);
        using var c = new SKCanvas(bmp);
        // Only the sides: the body outline minus the face plate.
        using (var sides = new SKPathBuilder())
        {
            sides.AddRoundRect(Rounded(SKRect.Create(Margin + DepthX, Margin + DepthY, FaceW, FaceH)));
            using var side = sides.Snapshot();
            using var plateShape = new SKPathBuilder();
            plateShape.AddRoundRect(Rounded(FacePlate));
            using var plate = plateShape.Snapshot();
            using var only = side.Op(plate, SKPathOp.Difference);
            c.ClipPath(only, antialias: true);
        }
        if (id == 1)
        {
            using var dot = Fill(new SKColor(255, 255, 255, 150));
            for (var x = Margin + 8; x < PartW; x += 12) c.DrawCircle(x, Margin + FaceH + 10, 2.6f, dot);
            for (var y = Margin + 10; y < PartH; y += 12) c.DrawCircle(Margin + FaceW + 7, y, 2.6f, dot);
        }
        else
        {
            using var dash = Stroke(Hex(0xF2C75C, 200), 3);
            for (var x = Margin + 6; x < PartW; x += 14) c.DrawLine(x, Margin + FaceH + 14, x + 7, Margin + FaceH + 6, dash);
            for (var y = Margin + 6; y < PartH; y += 14) c.DrawLine(Margin + FaceW + 3, y + 7, Margin + FaceW + 11, y, dash);
        }
        return bmp;
    }
}
