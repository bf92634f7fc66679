using ArtGen.Packing;
using SkiaSharp;
using static ArtGen.Drawing.Paint;

namespace ArtGen.Sets;

/// <summary>
/// Play-screen backgrounds "Atlas/BackGround/Background{n}" with the sprite "GameBg_{nn}": calm portrait pictures at
/// half the reference size (the screen stretches them), dark and low in contrast where the board lies.
/// </summary>
public static class BackgroundAtlas
{
    public const int Width = 360;
    public const int Height = 640;

    private sealed record Scene(SKColor Top, SKColor Middle, SKColor Bottom, SKColor Hills, SKColor Moon);

    private static readonly Scene[] Scenes =
    [
        new(Hex(0x0F3B33), Hex(0x1B5C4C), Hex(0x123F36), Hex(0x0B2E27), Hex(0xE8F2D8)), // jade mist
        new(Hex(0x3A2240), Hex(0x6B3A4A), Hex(0x2E2030), Hex(0x24172A), Hex(0xF6D9A8)), // dusk over the tea terraces
    ];

    public static int Count => Scenes.Length;

    public static string AtlasPath(int n) => $"Atlas/BackGround/Background{n}";

    public static string SpriteName(int n) => $"GameBg_{n:00}";

    public static AtlasSpec Spec(int n) => new(AtlasPath(n), () => [new(SpriteName(n), Draw(Scenes[n]))], 1024);

    private static SKBitmap Draw(Scene s)
    {
        var bmp = NewBitmap(Width, Height);
        using var c = new SKCanvas(bmp);
        using (var sky = new SKPaint
               {
                   Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, Height),
                       [s.Top, s.Middle, s.Bottom], [0f, 0.45f, 1f], SKShaderTileMode.Clamp),
               })
            c.DrawRect(0, 0, Width, Height, sky);
        using (var moon = Fill(s.Moon.WithAlpha(60)))
        {
            moon.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 6);
            c.DrawCircle(268, 92, 34, moon);
        }
        // Three ranges of hills, paler with distance; they stay below the board area's middle.
        for (var layer = 0; layer < 3; layer++)
        {
            var baseY = 470f + layer * 55;
            var colour = Mix(s.Middle, s.Hills, 0.35f + layer * 0.3f);
            using var hills = Fill(colour);
            using var path = new SKPathBuilder();
            path.MoveTo(0, Height);
            path.LineTo(0, baseY);
            for (var x = 0; x <= Width; x += 8)
            {
                var y = baseY - 26 * MathF.Sin((x + layer * 70) / 57f) - 14 * MathF.Sin((x + layer * 31) / 23f);
                path.LineTo(x, y);
            }
            path.LineTo(Width, Height);
            path.Close();
            DrawShape(c, path, hills);
        }
        // A soft vignette keeps the eye on the board.
        using var vignette = new SKPaint
        {
            Shader = SKShader.CreateRadialGradient(new SKPoint(Width / 2f, Height / 2f), Height * 0.7f,
                [new SKColor(0, 0, 0, 0), new SKColor(0, 0, 0, 90)], [0.55f, 1f], SKShaderTileMode.Clamp),
        };
        c.DrawRect(0, 0, Width, Height, vignette);
        return bmp;
    }
}
