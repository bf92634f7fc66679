using ArtGen.Drawing;
using ArtGen.Packing;
using SkiaSharp;
using static ArtGen.Drawing.Paint;
using static ArtGen.Drawing.TileGeometry;

namespace ArtGen.Sets;

/// <summary>
/// "Atlas/Ranking/Rank{n}": per ranking theme its icon "rank_icon_{n}" and the tile front its target tiles wear,
/// the first tile look with the body tinted in the theme's colour.
/// </summary>
public static class RankingAtlas
{
    public static readonly int[] Ids = [0, 1, 2, 3, 4, 5, 6, 100, 101, 102, 103, 104, 105, 106, 107, 108];

    private static readonly uint[] _colours =
    [
        0xD9443A, 0xE58A2B, 0xD8B328, 0x4BA34A, 0x2E8FBF, 0x5A5FC8, 0x9B4FB8,
        0xC23B6E, 0x3AA39A, 0x8A6B3D, 0x4C7A2E, 0xB05A2A, 0x2F6FA8, 0x7A3FA0, 0xA8872E, 0x3D8F6B,
    ];

    public static string PathOf(int id) => $"Atlas/Ranking/Rank{id}";

    public static AtlasPlan Plan(int index, FontSet fonts)
    {
        var id = Ids[index];
        var colour = Hex(_colours[index]);
        return new(PathOf(id), () =>
        [
            new($"rank_icon_{id}", Icon(id, colour, fonts)),
            new("block_front", TilePainter.Front(TileStyle.JadeClassic with { BodyLower = colour, BackBottom = colour }), PartPivot),
        ], 512);
    }

    /// <summary>A shield in the theme colour with the theme's number: tells the themes apart at a glance.</summary>
    private static SKBitmap Icon(int id, SKColor colour, FontSet fonts)
    {
        var bmp = NewBitmap(96, 108);
        using var c = new SKCanvas(bmp);
        using var shield = new SKPathBuilder();
        shield.MoveTo(48, 4);
        shield.LineTo(90, 18);
        shield.CubicTo(90, 62, 74, 90, 48, 104);
        shield.CubicTo(22, 90, 6, 62, 6, 18);
        shield.Close();
        using (var fill = Vertical(Mix(colour, SKColors.White, 0.35f), colour, 4, 104)) DrawShape(c, shield, fill);
        using (var edge = Stroke(Mix(colour, SKColors.Black, 0.45f), 4)) DrawShape(c, shield, edge);
        using var white = Fill(SKColors.White);
        CentredText(c, (id % 100 + 1).ToString(), fonts.Latin, 40, 48, 52, white);
        return bmp;
    }
}
