/*
 * Draws the daily windows' sprites with SkiaSharp and groups them into three atlas plans. Each
 * plan pairs a path with a lambda that calls the drawing methods and names their bitmaps. A
 * drawing method makes a new bitmap, paints it back to front through a canvas that it disposes,
 * and hands the bitmap to its caller undisposed. The state they share is the set of read-only
 * colours. DailySkeletons uses the character names and sizes and the task path, so changing those
 * constants changes the skeleton too.
 */
using ArtGen.Packing;
using SkiaSharp;
using static ArtGen.Drawing.Paint;
using static ArtGen.Drawing.Shapes;

namespace ArtGen.Sets;

/// <summary>
/// The daily windows' pictures. "Atlas/UI/DailyChallenge": the calendar's day plates ("day_open", "day_future"), the
/// won mark "day_complete", the selection ring "day_ring", the slider's "flower" and the month "tick".
/// "Atlas/DailyBadges": the twelve month medals "badge_01".."badge_12" and the "trophy". "Atlas/UI/DailyTask": the
/// task row plate, the done stamp, the padlock, the tile frame, the clock and the task character's parts.
/// </summary>
public static class DailyAtlas
{
    public const string ChallengePath = "Atlas/UI/DailyChallenge", BadgePath = "Atlas/DailyBadges", TaskPath = "Atlas/UI/DailyTask";
    /// <summary>
    /// These name both the sprites in the Task plan and the attachments in DailySkeletons, which is
    /// what ties the skeleton to its pictures.
    /// </summary>
    public const string CharacterBody = "character_body", CharacterHead = "character_head";
    /// <summary>
    /// The character sizes are also the attachment sizes in DailySkeletons. Body and Head use fixed
    /// radii, so a larger canvas moves their centres without enlarging the shapes.
    /// </summary>
    public const int BadgeSize = 96, CharacterW = 160, BodyH = 110, HeadH = 120;

    private static readonly SKColor _ivory = Hex(0xFBF3DF), _ink = Hex(0x3A2405), _gold = Hex(0xE8B94A), _jade = Hex(0x2E7D5B), _red = Hex(0xC9443A);

    // One lacquer colour a month, through the year's seasons.
    private static readonly uint[] _months =
        [0xC9443A, 0xD86A8C, 0x6FB36A, 0x8FC8E8, 0xE8B94A, 0x2E9CA6, 0xE07A2F, 0x4A7FC1, 0xB5852E, 0xA4452E, 0x7A5BA8, 0x2E7D5B];

    public static IEnumerable<AtlasPlan> Plans() => [Challenge(), Badges(), Task()];

    public static AtlasPlan Challenge() => new(ChallengePath, () =>
    [
        new("day_open", Plate(84, 76, Hex(0xFFFBF0), Hex(0xEADFC4))),
        new("day_future", Plate(84, 76, Hex(0xE2DCCD), Hex(0xCFC7B4))),
        new("day_complete", Medal(72, _jade, tick: true)),
        new("day_ring", Ring(88, 80)),
        new("flower", Flower(70)),
        new("tick", Medal(48, _jade, tick: true)),
    ], 1024, 100);

    public static AtlasPlan Badges() => new(BadgePath, () =>
    {
        var list = new List<SpriteImage>();
        // The counter is zero-based for the colour and the emblem but one-based in the name: m = 0
        // gives badge_01 and m = 11 gives badge_12. Invariant culture keeps the name independent
        // of the machine's settings, and _months must hold a colour for each of the twelve passes.
        for (var m = 0; m < 12; m++) list.Add(new("badge_" + (m + 1).ToString("00", System.Globalization.CultureInfo.InvariantCulture), Badge(Hex(_months[m]), m)));
        list.Add(new("trophy", Trophy(120)));
        return list;
    }, 1024, 100);

    public static AtlasPlan Task() => new(TaskPath, () =>
    [
        new("task_row", Plate(600, 170, Hex(0xFFF8E8), Hex(0xEEDFC0))),
        new("task_stamp", Stamp(120)),
        new("task_lock", Padlock(48, 56)),
        new("task_tile_frame", Plate(104, 124, Hex(0xDCEFE4), Hex(0xB7D8C6))),
        new("task_clock", Clock(40)),
        new(CharacterBody, Body()),
        new(CharacterHead, Head()),
    ], 2048, 100);

    private static SKBitmap Plate(int w, int h, SKColor top, SKColor bottom)
    {
        var bmp = NewBitmap(w, h);
        using var c = new SKCanvas(bmp);
        // The face stops 4 px above the bottom edge to leave room for the shade, which has the
        // same size but lies 3 px lower. For an 84 x 76 plate the face spans y 2 to 72 and the
        // shade y 5 to 75, so a 3 px band shows below.
        var r = SKRect.Create(2, 2, w - 4, h - 6);
        using (var shade = Fill(new SKColor(0, 0, 0, 50))) c.DrawRoundRect(SKRect.Create(2, 5, w - 4, h - 6), 14, 14, shade);
        using (var fill = Vertical(top, bottom, r.Top, r.Bottom)) c.DrawRoundRect(r, 14, 14, fill);
        using (var rim = Stroke(Mix(bottom, _ink, 0.25f), 2)) c.DrawRoundRect(r, 14, 14, rim);
        return bmp;
    }

    private static SKBitmap Medal(int size, SKColor colour, bool tick)
    {
        var bmp = NewBitmap(size, size);
        using var c = new SKCanvas(bmp);
        // The inset holds the rim, which is stroked on the circle and so reaches 1.5 px past r: at
        // size 72, r is 33 and the rim ends at 34.5 of 36.
        var r = size / 2f - 3;
        using (var fill = Vertical(Mix(colour, SKColors.White, 0.3f), Mix(colour, SKColors.Black, 0.25f), 0, size)) c.DrawCircle(size / 2f, size / 2f, r, fill);
        using (var rim = Stroke(_gold, 3)) c.DrawCircle(size / 2f, size / 2f, r, rim);
        if (tick) Mark(c, size / 2f, size / 2f, r * 0.6f, true);
        return bmp;
    }

    private static SKBitmap Ring(int w, int h)
    {
        var bmp = NewBitmap(w, h);
        using var c = new SKCanvas(bmp);
        using var ring = Stroke(_gold, 5);
        // Just the outline is painted, so the middle stays open. At 88 x 80 the ring's bitmap is 4
        // px larger each way than a day plate's.
        c.DrawRoundRect(SKRect.Create(3, 3, w - 6, h - 6), 16, 16, ring);
        return bmp;
    }

    private static SKBitmap Flower(int size)
    {
        var bmp = NewBitmap(size, size);
        using var c = new SKCanvas(bmp);
        Lotus(c, size / 2f, size / 2f, size / 2f - 4, Hex(0xF2A7B8), Hex(0xC25B77));
        return bmp;
    }

    // A lacquer medal on a ribbon, its emblem turning with the month.
    private static SKBitmap Badge(SKColor colour, int month)
    {
        var bmp = NewBitmap(BadgeSize, BadgeSize);
        using var c = new SKCanvas(bmp);
        const float cx = BadgeSize / 2f, cy = BadgeSize / 2f + 4;
        // The ribbon goes first because the disc must cover its lower ends: the strips run down to
        // y 32, while the disc's top is at y 14.
        using (var ribbon = Fill(Mix(colour, SKColors.Black, 0.35f)))
        {
            c.DrawRect(SKRect.Create(cx - 22, 2, 14, 30), ribbon);
            c.DrawRect(SKRect.Create(cx + 8, 2, 14, 30), ribbon);
        }
        using (var fill = Vertical(Mix(colour, SKColors.White, 0.35f), Mix(colour, SKColors.Black, 0.3f), cy - 38, cy + 38)) c.DrawCircle(cx, cy, 38, fill);
        using (var rim = Stroke(_gold, 4)) c.DrawCircle(cx, cy, 38, rim);
        // The month is zero-based here, so badges 01, 04, 07 and 10 get the gold star and 02, 05,
        // 08 and 11 the lotus. The rest get the star path, whose last argument is then 14, 35, 56
        // or 77.
        switch (month % 3)
        {
            case 0:
                GoldStar(c, cx, cy, 22);
                break;
            case 1:
                Lotus(c, cx, cy, 22, _ivory, _gold);
                break;
            default:
                DrawShape(c, StarPath(cx, cy, 22, 0.6f, 8, month * 7f), Fill(_ivory));
                break;
        }
        return bmp;
    }

    private static SKBitmap Trophy(int size)
    {
        var bmp = NewBitmap(size, size);
        using var c = new SKCanvas(bmp);
        using var gold = Vertical(Hex(0xFFE7A0), Hex(0xC98A1B), 0, size);
        using var edge = Stroke(Hex(0x8A5A10), 3);
        // The points are fixed for a 120 px canvas and mirrored about x = 60, so 28 pairs with 92
        // and 42 with 78; size sets just the bitmap and the gradient's end.
        var cup = new SKPathBuilder();
        cup.MoveTo(28, 18);
        cup.LineTo(92, 18);
        cup.CubicTo(92, 62, 78, 76, 60, 78);
        cup.CubicTo(42, 76, 28, 62, 28, 18);
        cup.Close();
        DrawShape(c, cup, gold);
        DrawShape(c, cup, edge);
        using (var handle = Stroke(Hex(0xD9A232), 7))
        {
            // Skia measures angles clockwise from three o'clock, so a half turn from 90 draws the
            // left side of the oval and one from 270 the right side.
            c.DrawArc(SKRect.Create(10, 24, 28, 30), 90, 180, false, handle);
            c.DrawArc(SKRect.Create(82, 24, 28, 30), 270, 180, false, handle);
        }
        c.DrawRect(SKRect.Create(54, 78, 12, 16), gold);
        c.DrawRoundRect(SKRect.Create(34, 94, 52, 16), 5, 5, gold);
        c.DrawRoundRect(SKRect.Create(34, 94, 52, 16), 5, 5, edge);
        GoldStar(c, 60, 44, 14);
        return bmp;
    }

    private static SKBitmap Stamp(int size)
    {
        var bmp = NewBitmap(size, size);
        using var c = new SKCanvas(bmp);
        using (var ring = Stroke(_red, 7)) c.DrawCircle(size / 2f, size / 2f, size / 2f - 6, ring);
        using (var inner = Stroke(_red, 3)) c.DrawCircle(size / 2f, size / 2f, size / 2f - 16, inner);
        Mark(c, size / 2f, size / 2f, size * 0.26f, true);
        return bmp;
    }

    private static SKBitmap Padlock(int w, int h)
    {
        var bmp = NewBitmap(w, h);
        using var c = new SKCanvas(bmp);
        using (var shackle = Stroke(Hex(0x8C8C96), 6)) c.DrawArc(SKRect.Create(10, 4, w - 20, 30), 180, 180, false, shackle);
        // The legs start at y 19, the middle of the arc's box, where the half circle ends. The
        // body, painted later from y 24, hides their lower ends at y 28.
        c.DrawLine(10, 19, 10, 28, Stroke(Hex(0x8C8C96), 6));
        c.DrawLine(w - 10, 19, w - 10, 28, Stroke(Hex(0x8C8C96), 6));
        using (var body = Vertical(_gold, Hex(0xB07A1A), 24, h)) c.DrawRoundRect(SKRect.Create(4, 24, w - 8, h - 28), 7, 7, body);
        using (var hole = Fill(_ink)) c.DrawCircle(w / 2f, 40, 5, hole);
        return bmp;
    }

    private static SKBitmap Clock(int size)
    {
        var bmp = NewBitmap(size, size);
        using var c = new SKCanvas(bmp);
        using (var face = Fill(_ivory)) c.DrawCircle(size / 2f, size / 2f, size / 2f - 3, face);
        using var ink = Stroke(_ink, 3);
        c.DrawCircle(size / 2f, size / 2f, size / 2f - 3, ink);
        c.DrawLine(size / 2f, size / 2f, size / 2f, 9, ink);
        c.DrawLine(size / 2f, size / 2f, size - 11, size / 2f, ink);
        return bmp;
    }

    // The task keeper: a round-bodied tea servant in a jade robe, head drawn apart so it can nod.
    private static SKBitmap Body()
    {
        var bmp = NewBitmap(CharacterW, BodyH);
        using var c = new SKCanvas(bmp);
        using (var robe = Vertical(Hex(0x3E9A72), Hex(0x1F5E43), 0, BodyH)) c.DrawOval(CharacterW / 2f, BodyH / 2f + 4, 62, 48, robe);
        // The sash is 120 px wide against the robe's 124 and lies close to the robe's middle, so
        // its corners stay inside the oval.
        using (var sash = Fill(_gold)) c.DrawRect(SKRect.Create(CharacterW / 2f - 60, BodyH / 2f, 120, 12), sash);
        using (var scroll = Fill(_ivory)) c.DrawRoundRect(SKRect.Create(CharacterW / 2f + 18, 30, 44, 30), 6, 6, scroll);
        using (var lines = Stroke(_ink, 2))
        {
            c.DrawLine(CharacterW / 2f + 24, 40, CharacterW / 2f + 56, 40, lines);
            c.DrawLine(CharacterW / 2f + 24, 50, CharacterW / 2f + 50, 50, lines);
        }
        return bmp;
    }

    private static SKBitmap Head()
    {
        var bmp = NewBitmap(CharacterW, HeadH);
        using var c = new SKCanvas(bmp);
        const float cx = CharacterW / 2f, cy = HeadH / 2f + 6;
        // The hat spans y 4 to 32 and is drawn before the face, which starts at y 22 and so covers
        // the hat's lower middle.
        using (var hat = Fill(Hex(0x7A3A1E))) c.DrawOval(cx, 18, 56, 14, hat);
        using (var skin = Vertical(Hex(0xFFE6CC), Hex(0xF0C9A0), cy - 44, cy + 44)) c.DrawCircle(cx, cy, 44, skin);
        using (var eye = Fill(_ink))
        {
            c.DrawCircle(cx - 15, cy - 4, 5, eye);
            c.DrawCircle(cx + 15, cy - 4, 5, eye);
        }
        using (var cheek = Fill(Hex(0xF29B9B, 160)))
        {
            c.DrawCircle(cx - 26, cy + 12, 7, cheek);
            c.DrawCircle(cx + 26, cy + 12, 7, cheek);
        }
        using (var smile = Stroke(_ink, 3)) c.DrawArc(SKRect.Create(cx - 12, cy + 2, 24, 16), 20, 140, false, smile);
        return bmp;
    }
}
