using ArtGen.Drawing;
using ArtGen.Packing;
using SkiaSharp;
using static ArtGen.Drawing.Paint;
using static ArtGen.Drawing.TileGeometry;

namespace ArtGen.Sets;

/// <summary>
/// Card-back styles and back patterns (the back rows of "GlobalGameConfig"): the tile front "back_front_{id}", the
/// face-down tile "back_back_{id}" and "pattern_{id}", a decoration of the tile's body sides only, so it never covers a
/// face whether the tile lies face up or down. They lie in the default theme's atlas, the only theme the back styles
/// are shown with: a board of such tiles then draws from one texture, where separate atlases would change texture at
/// every tile.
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

    /// <summary>The theme whose atlas holds the back styles (the game's default tile theme).</summary>
    public const int ThemeId = 0;

    /// <summary>The back styles' and patterns' sprites, for the default theme's atlas.</summary>
    public static IEnumerable<SpriteImage> Sprites()
    {
        foreach (var (id, tile) in Backs)
        {
            yield return new($"back_front_{id}", TilePainter.Front(tile), PartPivot);
            yield return new($"back_back_{id}", TilePainter.Back(tile), PartPivot);
        }
        foreach (var id in Patterns) yield return new($"pattern_{id}", Pattern(id), PartPivot);
    }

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
