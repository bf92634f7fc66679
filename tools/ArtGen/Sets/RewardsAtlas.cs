/*
 * Draws the pictures of the reward windows, from chests split into base and lid to rating faces
 * and streak plates. Plan's delegate first turns each row of Chests into two sprites through
 * RewardBoxAtlas.Chest, then adds the single pictures from the small drawing methods below.
 * RewardBoxSkeletons reads Chests, Path, BaseOf and LidOf to write one skeleton per box, so
 * renaming a box or changing a suffix alters the skeleton files as well as the atlas. The methods
 * share no mutable state; each returns a new bitmap.
 */
using ArtGen.Packing;
using SkiaSharp;
using static ArtGen.Drawing.Paint;
using static ArtGen.Drawing.Shapes;

namespace ArtGen.Sets;

/// <summary>
/// "Atlas/UI/Rewards": the reward windows' own pictures. The ranking, daily-task and daily-challenge chests (base
/// and lid in the level chest's 240 x 240 frame, one lacquer per box), the luck bar with its cells and arrow, the
/// rating stars and five faces, and the win-streak day plates, box, and tick.
/// </summary>
public static class RewardsAtlas
{
    public const string Path = "Atlas/UI/Rewards";

    /// <summary>Box picture name and its lacquer: light, mid, dark.</summary>
    public static readonly (string Name, uint[] Lacquer)[] Chests =
    [
        ("RankingBox1", [0xFFD86A, 0xE0A21E, 0x7A5208]),
        ("RankingBox2", [0xE4E9F0, 0xA9B3C0, 0x55606E]),
        ("RankingBox3", [0xE59A62, 0xB0622E, 0x5E3014]),
        ("RankingBox4", [0x7FB6E8, 0x3E78B8, 0x1B3A62]),
        ("DailyTaskBox1", [0x8ED98A, 0x3F9E4B, 0x1C5223]),
        ("DailyTaskBox2", [0xC9A0F0, 0x8450C0, 0x3F1F66]),
        ("DailyTaskBox3", [0xFFB36B, 0xE0742A, 0x7A3410]),
        ("DailyChallengeBox1", [0xF5A3C0, 0xD0527E, 0x6E1A3A]),
        ("DailyChallengeBox2", [0x9AA8F5, 0x5060D0, 0x202A70]),
        ("DailyChallengeBox3", [0xFFE08A, 0xD9A21E, 0x6E4A08]),
    ];

    /// <summary>
    /// Plan names the sprites with this and LidOf, and RewardBoxSkeletons names its attachments
    /// with them, so both sides agree: RankingBox1 gives RankingBox1_base and RankingBox1_lid.
    /// </summary>
    public static string BaseOf(string box) => box + "_base";
    public static string LidOf(string box) => box + "_lid";

    public static AtlasPlan Plan() => new(Path, () =>
    {
        var list = new List<SpriteImage>();
        foreach (var (name, lacquer) in Chests)
        {
            // Chest reads the colours by position: the first two shade the body from top to bottom
            // and the third draws the edges and the keyhole, so each row needs at least three in
            // that order.
            SKColor[] colours = [Hex(lacquer[0]), Hex(lacquer[1]), Hex(lacquer[2])];
            // Base and lid are drawn separately but in the same frame, so laying one over the
            // other at the same point gives the closed chest, and an animation can move the lid
            // alone.
            list.Add(new(BaseOf(name), RewardBoxAtlas.Chest(colours, base_: true, lid: false)));
            list.Add(new(LidOf(name), RewardBoxAtlas.Chest(colours, base_: false, lid: true)));
        }
        list.Add(new("luck_bar", Plate(448, 56, Hex(0x2A1A0C, 230), Hex(0xE8B94A))));
        list.Add(new("luck_cell", Plate(88, 48, Hex(0xC77A1A), Hex(0xFFE7A0))));
        list.Add(new("luck_cell_best", Plate(88, 48, Hex(0xE8B94A), Hex(0xFFF6C8))));
        // This sprite is 8 px larger each way than a luck cell. Glow insets its outline by 4 px,
        // so the line runs round an 88 x 48 rectangle, the size of the cell, when both share a
        // centre.
        list.Add(new("luck_cell_on", Glow(96, 56)));
        list.Add(new("luck_arrow", Arrow()));
        list.Add(new("star_on", Star(true)));
        list.Add(new("star_off", Star(false)));
        for (var rating = 1; rating <= 5; rating++) list.Add(new("face_" + rating, Face(rating)));
        list.Add(new("streak_day", Plate(100, 110, Hex(0x5A4A3A, 200), Hex(0x8A7A6A))));
        list.Add(new("streak_day_done", Plate(100, 110, Hex(0xE8B94A), Hex(0xFFF3C8))));
        list.Add(new("streak_box", Small(RewardBoxAtlas.Chest([Hex(0xB0A090), Hex(0x7A6A5A), Hex(0x3A2E22)], true, true))));
        list.Add(new("streak_box_done", Small(RewardBoxAtlas.Chest([Hex(0xE0523F), Hex(0xB3281F), Hex(0x6E1410)], true, true))));
        list.Add(new("streak_tick", Tick()));
        return list;
    }, 2048, UiKitAtlas.PixelsPerUnit);

    private static SKBitmap Plate(int w, int h, SKColor fill, SKColor edge)
    {
        var bmp = NewBitmap(w, h);
        using var c = new SKCanvas(bmp);
        var r = SKRect.Create(2, 2, w - 4, h - 4);
        // The corner radius follows the height, so a 56 px bar gets about 12 px and a 110 px day
        // plate about 24 px. The 2 px inset leaves room for the outer half of the 3 px edge.
        using (var paint = Vertical(Mix(fill, SKColors.White, 0.15f), fill, r.Top, r.Bottom)) c.DrawRoundRect(r, h * 0.22f, h * 0.22f, paint);
        using (var stroke = Stroke(edge, 3)) c.DrawRoundRect(r, h * 0.22f, h * 0.22f, stroke);
        return bmp;
    }

    private static SKBitmap Glow(int w, int h)
    {
        var bmp = NewBitmap(w, h);
        using var c = new SKCanvas(bmp);
        using var stroke = Stroke(SKColors.White, 5);
        stroke.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 2);
        c.DrawRoundRect(SKRect.Create(4, 4, w - 8, h - 8), 12, 12, stroke);
        return bmp;
    }

    private static SKBitmap Arrow()
    {
        var bmp = NewBitmap(64, 72);
        using var c = new SKCanvas(bmp);
        using var shape = new SKPathBuilder();
        shape.MoveTo(6, 6);
        shape.LineTo(58, 6);
        shape.LineTo(32, 66);
        shape.Close();
        using (var fill = Vertical(Hex(0xFFF3C8), Hex(0xE0A21E), 6, 66)) DrawShape(c, shape, fill);
        using (var edge = Stroke(Hex(0x7A5208), 3)) DrawShape(c, shape, edge);
        return bmp;
    }

    private static SKBitmap Star(bool lit)
    {
        var bmp = NewBitmap(96, 96);
        using var c = new SKCanvas(bmp);
        if (lit)
        {
            GoldStar(c, 48, 50, 44);
            return bmp;
        }
        // The unlit star takes the same centre and radius as the lit one, so swapping the two
        // sprites does not shift the star.
        using var star = StarPath(48, 50, 44);
        using (var fill = Fill(Hex(0x000000, 70))) DrawShape(c, star, fill);
        using (var edge = Stroke(Hex(0xFFFFFF, 120), 3)) DrawShape(c, star, edge);
        return bmp;
    }

    // A round face whose mouth turns from a frown (1) to a wide smile (5); the cheeks glow on the happy ones.
    private static SKBitmap Face(int rating)
    {
        var bmp = NewBitmap(170, 170);
        using var c = new SKCanvas(bmp);
        using (var disc = Vertical(Hex(0xFFE58A), Hex(0xF0B432), 6, 164))
        {
            disc.ImageFilter = SKImageFilter.CreateDropShadow(0, 5, 5, 5, SKColors.Black.WithAlpha(70));
            c.DrawCircle(85, 85, 78, disc);
        }
        using var ink = Fill(Hex(0x5A3A10));
        // Ratings 4 and 5 get flatter eyes, 6 px instead of 10 px in vertical radius, to go with
        // the cheeks below.
        c.DrawOval(58, 70, 8, rating >= 4 ? 6 : 10, ink);
        c.DrawOval(112, 70, 8, rating >= 4 ? 6 : 10, ink);
        if (rating >= 4)
            using (var cheek = Fill(Hex(0xFF8A7A, 120)))
            {
                c.DrawCircle(42, 100, 12, cheek);
                c.DrawCircle(128, 100, 12, cheek);
            }
        // The bend is zero at rating 3, which gives a flat mouth at y 116. It moves the curve's
        // control point one way and the corners 0.3 as far the other way. Rating 1 gives -28:
        // corners at 124.4 and control at 88, so the middle arches up into a frown. Rating 5 gives
        // 28: corners at 107.6 and control at 144, a wide smile.
        var bend = (rating - 3) * 14f;
        using var mouth = new SKPathBuilder();
        mouth.MoveTo(54, 116 - bend * 0.3f);
        mouth.QuadTo(85, 116 + bend, 116, 116 - bend * 0.3f);
        using (var line = Stroke(Hex(0x5A3A10), 7))
        {
            line.StrokeCap = SKStrokeCap.Round;
            DrawShape(c, mouth, line);
        }
        return bmp;
    }

    /// <summary>
    /// Shrinks a 240 px chest to 100 px and takes ownership of it: the source is disposed once it
    /// has been drawn, so a caller must pass a bitmap it will not use again. Plan passes a fresh
    /// Chest result each time.
    /// </summary>
    private static SKBitmap Small(SKBitmap chest)
    {
        var bmp = NewBitmap(100, 100);
        using var c = new SKCanvas(bmp);
        using (var image = SKImage.FromBitmap(chest)) c.DrawImage(image, SKRect.Create(0, 0, 100, 100), new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.None));
        chest.Dispose();
        return bmp;
    }

    /// <summary>
    /// The tick comes from the shared Mark shape with ok set, centred in its 64 px frame.
    /// </summary>
    private static SKBitmap Tick()
    {
        var bmp = NewBitmap(64, 64);
        using var c = new SKCanvas(bmp);
        Mark(c, 32, 32, 28, ok: true);
        return bmp;
    }
}
