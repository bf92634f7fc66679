using ArtGen.Packing;
using SkiaSharp;
using static ArtGen.Drawing.Paint;
using static ArtGen.Drawing.Shapes;

namespace ArtGen.Sets;

/// <summary>
/// "Atlas/UI/CoverEffects": the particles of the home screen's season cover effects, square because particles are
/// drawn as squares: a snowflake, a blossom petal and a drop of sea spray. White or pale, so the effects tint them.
/// </summary>
public static class CoverEffectAtlas
{
    public const string Path = "Atlas/UI/CoverEffects";
    public const string Snowflake = "cover_snowflake", Petal = "cover_petal", Spray = "cover_spray";
    private const int Size = 64;

    public static AtlasPlan Plan() => new(Path, () =>
    [
        new(Snowflake, SnowflakeSprite()),
        new(Petal, PetalSprite()),
        new(Spray, SpraySprite()),
    ], 512, UiKitAtlas.PixelsPerUnit);

    private static SKBitmap SnowflakeSprite()
    {
        var bmp = NewBitmap(Size, Size);
        using var c = new SKCanvas(bmp);
        SoftGlow(c, 32, 32, 30, SKColors.White.WithAlpha(120));
        using var arm = Stroke(SKColors.White, 3.2f);
        arm.StrokeCap = SKStrokeCap.Round;
        for (var k = 0; k < 6; k++)
        {
            c.Save();
            c.RotateDegrees(k * 60, 32, 32);
            c.DrawLine(32, 32, 32, 8, arm);
            c.DrawLine(32, 16, 26, 11, arm);
            c.DrawLine(32, 16, 38, 11, arm);
            c.Restore();
        }
        return bmp;
    }

    private static SKBitmap PetalSprite()
    {
        var bmp = NewBitmap(Size, Size);
        using var c = new SKCanvas(bmp);
        // A five-petal blossom's single petal, turned so it tumbles as it falls.
        c.RotateDegrees(-35, 32, 32);
        using var path = new SKPathBuilder();
        path.MoveTo(32, 58);
        path.CubicTo(8, 44, 10, 14, 26, 8);
        path.LineTo(32, 14);
        path.LineTo(38, 8);
        path.CubicTo(54, 14, 56, 44, 32, 58);
        path.Close();
        using (var fill = Vertical(SKColors.White, Hex(0xF4E6EA), 8, 58)) DrawShape(c, path, fill);
        using var vein = Stroke(Hex(0xE8CCD4), 2);
        c.DrawLine(32, 52, 32, 22, vein);
        return bmp;
    }

    private static SKBitmap SpraySprite()
    {
        var bmp = NewBitmap(Size, Size);
        using var c = new SKCanvas(bmp);
        SoftGlow(c, 32, 32, 30, SKColors.White.WithAlpha(150));
        using (var drop = Fill(SKColors.White.WithAlpha(230))) c.DrawCircle(32, 32, 11, drop);
        using var shine = Fill(Hex(0xDDF3F6));
        c.DrawCircle(28, 28, 4, shine);
        return bmp;
    }
}
