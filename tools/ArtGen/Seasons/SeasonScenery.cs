using SkiaSharp;
using static ArtGen.Drawing.Paint;
using static ArtGen.Seasons.Ink;

namespace ArtGen.Seasons;

/// <summary>
/// The season's landscape: its sky, a sky body, rolling land in bands that climb the picture, a winding path up
/// the middle for the map's stages, and the season's glyphs scattered at the sides, where the stage cells leave room.
/// Drawn from a fixed seed, so a run repeats.
/// </summary>
public static class SeasonScenery
{
    public static SKBitmap Map(SeasonStyle s, int w, int h) => Ink.Picture(w, h, c => Paint(c, s, w, h, path: true));

    public static SKBitmap StartPanel(SeasonStyle s, int w, int h) => Ink.Picture(w, h, c =>
    {
        using var clip = new SKRoundRect(SKRect.Create(0, 0, w, h), 28);
        c.ClipRoundRect(clip, antialias: true);
        Paint(c, s, w, h, path: false);
        // The season's items on the foreground, as a welcome.
        var n = s.Items.Length;
        for (var i = 0; i < n; i++)
        {
            var size = h * 0.34f;
            var x = w * (i + 0.5f) / n;
            Motif(c, SKRect.Create(x - size / 2, h * 0.62f - size / 2, size, size), ItemArt.Of(s.Items[i]));
        }
        using var frame = Stroke(Lit(s.Second), 10);
        c.DrawRoundRect(SKRect.Create(5, 5, w - 10, h - 10), 24, 24, frame);
    });

    private static void Paint(SKCanvas c, SeasonStyle s, int w, int h, bool path)
    {
        using (var sky = new SKPaint
        {
            Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, h), [s.SkyTop, s.SkyLow, Mix(s.SkyLow, s.Land, 0.5f)],
                [0f, 0.55f, 1f], SKShaderTileMode.Clamp),
        })
            c.DrawRect(0, 0, w, h, sky);
        var random = new Random(s.Id.Length * 7919 + s.Id[0]);
        if (s.Night)
            for (var i = 0; i < w * h / 9000; i++)
            {
                using var star = Fill(s.Light.WithAlpha((byte)random.Next(90, 220)));
                c.DrawCircle(random.Next(w), random.Next((int)(h * 0.7f)), 1f + random.Next(3) * 0.7f, star);
            }
        var body = MathF.Min(w, 720) * 0.11f;
        Drawing.Shapes.SoftGlow(c, w * 0.78f, body * 1.6f, body * 2.2f, s.Light.WithAlpha(120));
        using (var disc = Fill(s.Light)) c.DrawCircle(w * 0.78f, body * 1.6f, body * 0.7f, disc);
        // Bands of land from the far (pale) one down to the near one, each drawn over the one behind it.
        var bands = Math.Max(3, h / 260);
        for (var b = 0; b < bands; b++)
        {
            var top = h * (0.25f + 0.75f * b / bands);
            var t = (float)b / bands;
            var colour = Mix(Mix(s.Land, s.SkyLow, 0.55f), s.Land, t);
            // Water seasons: every other band is water, blue tinged by the sky above it, the shores between.
            var water = Mix(Hex(0x2A78B8), s.SkyTop, 0.4f);
            if (s.Shape == LandShape.Water && b % 2 == 1) colour = Mix(Mix(water, s.SkyLow, 0.4f), water, t);
            using var land = Fill(colour);
            using var hill = new SKPathBuilder();
            hill.MoveTo(0, h);
            for (var x = 0; x <= w; x += 6)
            {
                var y = s.Shape == LandShape.Dunes
                    ? top - 46 * MathF.Sin((x + b * 131) / 140f) - 10 * MathF.Sin((x + b * 17) / 47f)
                    : top - 28 * MathF.Sin((x + b * 97) / 83f) - 14 * MathF.Sin((x + b * 41) / 31f);
                if (s.Shape == LandShape.Terraces) y = MathF.Round(y / 16f) * 16f;
                if (s.Shape == LandShape.Water && b % 2 == 1) y = top + 4 * MathF.Sin(x / 9f);
                hill.LineTo(x, y);
            }
            hill.LineTo(w, h);
            hill.Close();
            DrawShape(c, hill, land);
        }
        if (path) Path(c, s, w, h);
        // Glyphs along both sides, clear of the path in the middle.
        var count = h / 150;
        for (var i = 0; i < count; i++)
        {
            var size = w * (0.09f + 0.05f * (float)random.NextDouble());
            var left = i % 2 == 0;
            var x = left ? w * (0.04f + 0.12f * (float)random.NextDouble()) : w * (0.84f - 0.12f * (float)random.NextDouble());
            var y = h * (i + 0.5f) / count;
            var glyph = s.FaceGlyphs[random.Next(s.FaceGlyphs.Length)];
            using var layer = new SKPaint { Color = SKColors.White.WithAlpha(200) };
            c.SaveLayer(layer);
            Motif(c, SKRect.Create(x, y - size / 2, size, size), Glyphs.Of(glyph, s));
            c.Restore();
        }
        using var vignette = new SKPaint
        {
            Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(w, 0),
                [new SKColor(0, 0, 0, 60), new SKColor(0, 0, 0, 0), new SKColor(0, 0, 0, 0), new SKColor(0, 0, 0, 60)],
                [0f, 0.15f, 0.85f, 1f], SKShaderTileMode.Clamp),
        };
        c.DrawRect(0, 0, w, h, vignette);
    }

    private static void Path(SKCanvas c, SeasonStyle s, int w, int h)
    {
        using var road = new SKPathBuilder();
        road.MoveTo(w * 0.5f, h + 20);
        for (var y = h; y > -40; y -= 40) road.LineTo(w * 0.5f + w * 0.16f * MathF.Sin(y / 210f), y);
        using var edge = Stroke(Mix(s.Land, SKColors.Black, 0.3f).WithAlpha(150), w * 0.1f);
        edge.StrokeCap = SKStrokeCap.Round;
        DrawShape(c, road, edge);
        using var bed = Stroke(Mix(s.Land, s.Light, 0.55f).WithAlpha(220), w * 0.08f);
        bed.StrokeCap = SKStrokeCap.Round;
        DrawShape(c, road, bed);
        using var dash = Stroke(SKColors.White.WithAlpha(140), w * 0.012f);
        dash.PathEffect = SKPathEffect.CreateDash([w * 0.03f, w * 0.03f], 0);
        DrawShape(c, road, dash);
    }
}
