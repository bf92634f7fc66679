using ArtGen.Drawing;
using ArtGen.Packing;
using SkiaSharp;
using static ArtGen.Drawing.Paint;
using static ArtGen.Drawing.Shapes;
using static ArtGen.Drawing.UiKitStyle;

namespace ArtGen.Sets;

/// <summary>
/// "Atlas/UI/Ranking": the ranking window and its pop-ups, drawn at twice reference size ("pixelsPerUnit" 200). The
/// podium steps of places 1-3 and the two row plates (a plain row, the player's own) are 9-sliced; the medals 1-3
/// (a numbered disc on a ribbon, 64 x 72 reference pixels) and the reward chests of first, second, third and fourth to
/// sixth place (the level chest's shape in gold, silver, bronze and jade lacquer) are simple.
/// </summary>
public static class RankingWindowAtlas
{
    public const string Path = "Atlas/UI/Ranking";

    private static readonly SKColor[] _gold = [Hex(0xFFE27A), Hex(0xE0A92A), Hex(0x8A5E10)];
    private static readonly SKColor[] _silver = [Hex(0xF2F5FA), Hex(0xAEB7C6), Hex(0x5E6778)];
    private static readonly SKColor[] _bronze = [Hex(0xF2B27A), Hex(0xC0743A), Hex(0x6E3C18)];
    private static readonly SKColor[] _jade = [Hex(0x7FD3B0), Hex(0x3FA883), Hex(0x1A5544)];

    public static AtlasPlan Plan(FontSet fonts) => new(Path, () =>
    [
        Sliced("podium_1", Step(_gold), 44),
        Sliced("podium_2", Step(_silver), 44),
        Sliced("podium_3", Step(_bronze), 44),
        new("medal_1", Medal(1, _gold, fonts)),
        new("medal_2", Medal(2, _silver, fonts)),
        new("medal_3", Medal(3, _bronze, fonts)),
        Sliced("row_plate", Plate(Cream, CreamEdge), 40),
        Sliced("row_plate_me", Plate(Mix(Gold, Cream, 0.55f), GoldDark), 40),
        new("box_first", RewardBoxAtlas.Chest(_gold, base_: true, lid: true)),
        new("box_second", RewardBoxAtlas.Chest(_silver, base_: true, lid: true)),
        new("box_third", RewardBoxAtlas.Chest(_bronze, base_: true, lid: true)),
        new("box_fourth", RewardBoxAtlas.Chest(_jade, base_: true, lid: true)),
    ], 2048, UiKitAtlas.PixelsPerUnit);

    private static SpriteImage Sliced(string name, SKBitmap bmp, float border) => new(name, bmp, Border: [border, border, border, border]);

    // A podium step: a lacquered block with a lighter top face, slicing to any height.
    private static SKBitmap Step(SKColor[] lacquer)
    {
        const int size = 128;
        var bmp = NewBitmap(size, size);
        using var c = new SKCanvas(bmp);
        var block = SKRect.Create(4, 4, size - 8, size - 12);
        using (var body = Vertical(lacquer[1], Mix(lacquer[1], lacquer[2], 0.45f), block.Top, block.Bottom))
        {
            body.ImageFilter = Shadow(4, 4, 70);
            c.DrawRoundRect(block, 18, 18, body);
        }
        var top = SKRect.Create(block.Left, block.Top, block.Width, 30);
        using (var face = Vertical(Mix(lacquer[0], SKColors.White, 0.3f), lacquer[0], top.Top, top.Bottom))
            c.DrawRoundRect(top, 18, 18, face);
        using (var edge = Stroke(lacquer[2], 3)) c.DrawRoundRect(block, 18, 18, edge);
        return bmp;
    }

    // A numbered disc with a raised rim, hung on two ribbon tails.
    private static SKBitmap Medal(int place, SKColor[] lacquer, FontSet fonts)
    {
        const int w = 128, h = 144, cx = 64, cy = 62, r = 56;
        var bmp = NewBitmap(w, h);
        using var c = new SKCanvas(bmp);
        foreach (var side in new[] { -1f, 1f })
        {
            using var tail = new SKPathBuilder();
            tail.MoveTo(cx + side * 10, cy + 30);
            tail.LineTo(cx + side * 40, cy + 30);
            tail.LineTo(cx + side * 44, h - 4);
            tail.LineTo(cx + side * 30, h - 16);
            tail.LineTo(cx + side * 16, h - 4);
            tail.Close();
            using var cloth = Fill(side < 0 ? Red : Mix(Red, SKColors.Black, 0.2f));
            DrawShape(c, tail, cloth);
        }
        using (var rim = Fill(lacquer[2]))
        {
            rim.ImageFilter = Shadow(3, 3, 70);
            c.DrawCircle(cx, cy, r, rim);
        }
        using (var ring = Vertical(Mix(lacquer[0], SKColors.White, 0.35f), lacquer[1], cy - r, cy + r)) c.DrawCircle(cx, cy, r - 4, ring);
        using (var disc = Vertical(lacquer[1], lacquer[0], cy - r, cy + r)) c.DrawCircle(cx, cy, r - 13, disc);
        using var ink = Fill(lacquer[2]);
        CentredText(c, place.ToString(System.Globalization.CultureInfo.InvariantCulture), fonts.Latin, 58, cx, cy, ink);
        return bmp;
    }

    // A rounded row plate with a darker rim, lighter at the top.
    private static SKBitmap Plate(SKColor fill, SKColor rim)
    {
        const int size = 128;
        const float radius = 30;
        var bmp = NewBitmap(size, size);
        using var c = new SKCanvas(bmp);
        var outer = SKRect.Create(3, 3, size - 6, size - 8);
        using (var edge = Fill(rim))
        {
            edge.ImageFilter = Shadow(3, 3, 50);
            c.DrawRoundRect(outer, radius, radius, edge);
        }
        var inner = SKRect.Inflate(outer, -4, -4);
        using var sheet = Vertical(Mix(fill, SKColors.White, 0.3f), fill, inner.Top, inner.Bottom);
        c.DrawRoundRect(inner, radius - 4, radius - 4, sheet);
        return bmp;
    }
}
