using ArtGen.Drawing;
using ArtGen.Faces;
using ArtGen.Packing;
using SkiaSharp;

namespace ArtGen.Sets;

/// <summary>
/// "Atlas/ThemeIcons": the theme window's pictures, "tiles_{id}" (a tile of the theme) and "bg_{id}" (the background
/// shrunk), made from the same drawing code as the real sprites so they always agree.
/// </summary>
public static class ThemeIconAtlas
{
    public const string Path = "Atlas/ThemeIcons";

    public static AtlasPlan Plan(FontSet fonts) => new(Path, () =>
    {
        var list = new List<SpriteImage>();
        foreach (var theme in ThemeDef.Shipped) list.Add(new($"tiles_{theme.Id}", TileIcon(theme.Style, fonts)));
        for (var id = 0; id < BackgroundAtlas.Scenes.Length; id++)
            list.Add(new($"bg_{id}", Shrink(ScenePainter.Draw(BackgroundAtlas.Scenes[id]), 0.3f)));
        return list;
    }, 1024);

    private static SKBitmap TileIcon(TileStyle style, FontSet fonts)
    {
        var tile = TilePainter.Front(style);
        using (var face = ClassicFaces.Draw("cardface_dragon_red", style, fonts))
        using (var image = SKImage.FromBitmap(face))
        using (var c = new SKCanvas(tile))
            c.DrawImage(image, TileGeometry.Margin, TileGeometry.Margin, SKSamplingOptions.Default);
        return Shrink(tile, 0.7f);
    }

    /// <summary>A scaled copy; the source is disposed.</summary>
    private static SKBitmap Shrink(SKBitmap source, float scale)
    {
        var bmp = Paint.NewBitmap((int)MathF.Round(source.Width * scale), (int)MathF.Round(source.Height * scale));
        using var c = new SKCanvas(bmp);
        using var image = SKImage.FromBitmap(source);
        c.DrawImage(image, SKRect.Create(bmp.Width, bmp.Height), new SKSamplingOptions(SKCubicResampler.Mitchell));
        source.Dispose();
        return bmp;
    }
}
