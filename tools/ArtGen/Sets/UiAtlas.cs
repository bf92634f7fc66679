/*
 * Draws the play screen's combo badges, praise words and score digits, and lists them under sprite
 * names in two atlas plans. GamePlay and Digits each pass AtlasPlan a lambda, so nothing is drawn
 * until that lambda is run. The badges and praise words share one colour table, while the digits
 * use fixed colours of their own. Canvases and paints are released here, but the bitmaps are
 * handed on undisposed.
 */
using ArtGen.Drawing;
using ArtGen.Faces;
using ArtGen.Packing;
using SkiaSharp;
using static ArtGen.Drawing.Paint;

namespace ArtGen.Sets;

/// <summary>
/// Play-screen sprites: "Atlas/UI/GamePlay" (combo emblems, praise words) and "Atlas/UI/ScoreDigits", the
/// sheet of "&lt;sprite=N&gt;" tags: sprite N is digit N and sprite 10 is the plus sign the flying score starts with.
/// </summary>
public static class UiAtlas
{
    public const string GamePlayPath = "Atlas/UI/GamePlay";
    public const string DigitsPath = "Atlas/UI/ScoreDigits";

    public static readonly string[] Praise = ["Cool", "Good", "Great", "Amazing", "Awesome", "Excellent", "Unbelievable"];

    /// <summary>
    /// The table's length sets how many combo badges are made, and its first five entries also
    /// colour the praise words.
    /// </summary>
    private static readonly SKColor[] _comboColours =
        [Hex(0x3FAE6B), Hex(0x2F8FD6), Hex(0x8B5CD6), Hex(0xE0782F), Hex(0xD9304A)];

    public static AtlasPlan GamePlay(FontSet fonts) => new(GamePlayPath, () =>
    {
        var list = new List<SpriteImage>();
        for (var lv = 1; lv <= _comboColours.Length; lv++) list.Add(new($"combo_lv{lv}", ComboBadge(lv, fonts)));
        // Seven words share five colours: the index stops at 4, so Awesome, Excellent and
        // Unbelievable all take the last one.
        for (var i = 0; i < Praise.Length; i++)
            list.Add(new("praise_" + Praise[i].ToLowerInvariant(), Word(Praise[i], _comboColours[Math.Min(i, 4)], fonts)));
        return list;
    }, 1024);

    public static AtlasPlan Digits(FontSet fonts) => new(DigitsPath, () =>
    {
        // List positions match the sprite numbers, so the ten digits go in first and the plus
        // lands at index 10.
        var list = new List<SpriteImage>();
        for (var d = 0; d <= 9; d++) list.Add(new($"score_{d}", Digit(d.ToString(), fonts)));
        list.Add(new("score_plus", Digit("+", fonts)));
        return list;
    }, 1024);

    private static SKBitmap ComboBadge(int level, FontSet fonts)
    {
        var bmp = NewBitmap(200, 88);
        using var c = new SKCanvas(bmp);
        var colour = _comboColours[level - 1];
        var r = SKRect.Create(4, 4, 192, 80);
        using (var fill = Vertical(Mix(colour, SKColors.White, 0.2f), Mix(colour, SKColors.Black, 0.25f), r.Top, r.Bottom))
            c.DrawRoundRect(r, 40, 40, fill);
        using (var edge = Stroke(SKColors.White, 4)) c.DrawRoundRect(r, 40, 40, edge);
        using var white = Fill(SKColors.White);
        CentredText(c, "COMBO", fonts.Latin, 30, 100, 34, white);
        using var star = Fill(Hex(0xFFE36B));
        // The row stays centred on x = 100 at each level: level 2 puts stars at 89 and 111, level
        // 5 runs from 56 to 144.
        for (var i = 0; i < level; i++) DrawStar(c, 100 + (i - (level - 1) / 2f) * 22, 64, 8, star);
        return bmp;
    }

    private static SKBitmap Word(string word, SKColor colour, FontSet fonts)
    {
        var bmp = NewBitmap(420, 110);
        using var c = new SKCanvas(bmp);
        using var outline = Stroke(Mix(colour, SKColors.Black, 0.45f), 10);
        outline.StrokeJoin = SKStrokeJoin.Round;
        // The outline goes first because a stroke straddles the letter edge; the fill then covers
        // its inner half and leaves about 5 pixels showing.
        FittedText(c, word + "!", fonts.Latin, 72, 210, 55, 390, outline);
        using var fill = Vertical(Hex(0xFFF6C2), Mix(colour, SKColors.White, 0.1f), 20, 90);
        FittedText(c, word + "!", fonts.Latin, 72, 210, 55, 390, fill);
        return bmp;
    }

    private static SKBitmap Digit(string text, FontSet fonts)
    {
        var bmp = NewBitmap(52, 68);
        using var c = new SKCanvas(bmp);
        using var outline = Stroke(Hex(0x5A3A0C), 7);
        outline.StrokeJoin = SKStrokeJoin.Round;
        CentredText(c, text, fonts.Latin, 56, 26, 34, outline);
        using var fill = Vertical(Hex(0xFFF3B0), Hex(0xF0A81E), 8, 60);
        CentredText(c, text, fonts.Latin, 56, 26, 34, fill);
        return bmp;
    }

    private static void DrawStar(SKCanvas c, float cx, float cy, float r, SKPaint paint)
    {
        using var path = new SKPathBuilder();
        for (var k = 0; k < 10; k++)
        {
            // Corners lie 36 degrees apart, starting straight up. Even ones use the full radius
            // and odd ones 0.45 of it, so r = 8 alternates between 8 and 3.6.
            var a = -MathF.PI / 2 + k * MathF.PI / 5;
            var rr = k % 2 == 0 ? r : r * 0.45f;
            var p = new SKPoint(cx + MathF.Cos(a) * rr, cy + MathF.Sin(a) * rr);
            if (k == 0) path.MoveTo(p);
            else path.LineTo(p);
        }
        path.Close();
        DrawShape(c, path, paint);
    }
}
