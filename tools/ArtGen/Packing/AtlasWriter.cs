/*
 * Turns a list of drawn sprites into one atlas page and its description. Write rejects duplicate
 * names, lets ShelfPacker choose the page size and positions, copies the bitmaps there, then saves
 * the PNG and after it the JSON. The JSON takes its coordinates from the same placements that were
 * drawn, which keeps the two files in step. Those placements are also returned to the caller.
 */
using System.Globalization;
using System.Text;
using SkiaSharp;

namespace ArtGen.Packing;

/// <summary>Packs one atlas and writes "Name.png" and "Name.json" (the engine's atlas format) under the content root.</summary>
public static class AtlasWriter
{
    public static IReadOnlyList<Placement> Write(string contentRoot, string atlasPath, IReadOnlyList<SpriteImage> sprites, int maxWidth,
        int pixelsPerUnit = 100)
    {
        // Runs before packing and file access, so a duplicate leaves an existing atlas untouched.
        CheckNames(atlasPath, sprites);
        var (width, height, placements) = ShelfPacker.Pack(sprites, maxWidth);
        using var page = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        // The canvas is disposed before the pixels are read for encoding, so the drawing is
        // complete by then.
        using (var canvas = new SKCanvas(page))
        {
            canvas.Clear(SKColors.Transparent);
            foreach (var p in placements)
            {
                using var image = SKImage.FromBitmap(p.Sprite.Bitmap);
                canvas.DrawImage(image, p.X, p.Y, SKSamplingOptions.Default);
            }
        }
        var file = Path.Combine(contentRoot, atlasPath.Replace('/', Path.DirectorySeparatorChar));
        // Creates missing parent folders, since an atlas path such as
        // "Atlas/BlockTheme/BlockThemeGem" is nested and File.Create would fail without them.
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        var name = Path.GetFileName(file);
        using (var stream = File.Create(file + ".png"))
        using (var pixmap = page.PeekPixels())
        {
            var options = new SKPngEncoderOptions(SKPngEncoderFilterFlags.AllFilters, 9);
            if (!pixmap.Encode(stream, options)) throw new IOException($"PNG encoding failed for {atlasPath}.");
        }
        // Written without a byte order mark, and only once PNG encoding has succeeded.
        File.WriteAllText(file + ".json", Json(name + ".png", placements, pixelsPerUnit), new UTF8Encoding(false));
        return placements;
    }

    private static void CheckNames(string atlasPath, IReadOnlyList<SpriteImage> sprites)
    {
        // Ordinal comparison treats names that differ only in case as distinct.
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var s in sprites)
            if (!seen.Add(s.Name)) throw new InvalidOperationException($"Atlas {atlasPath} would hold '{s.Name}' twice.");
    }

    private static string Json(string texture, IReadOnlyList<Placement> placements, int pixelsPerUnit)
    {
        var sb = new StringBuilder();
        sb.Append("{\n  \"texture\": \"").Append(texture).Append("\",\n  \"pixelsPerUnit\": ").Append(pixelsPerUnit)
            .Append(",\n  \"sprites\": [\n");
        // Entries keep the packing order, which is the order of the sprite list; sheets that refer
        // to sprites by number rely on it.
        for (var i = 0; i < placements.Count; i++)
        {
            var p = placements[i];
            sb.Append("    {\"name\": \"").Append(p.Sprite.Name).Append("\", \"x\": ").Append(p.X)
              .Append(", \"y\": ").Append(p.Y).Append(", \"w\": ").Append(p.Sprite.Bitmap.Width)
              .Append(", \"h\": ").Append(p.Sprite.Bitmap.Height);
            if (p.Sprite.Border is { } b) sb.Append(", \"border\": ").Append(Numbers(b));
            if (p.Sprite.Pivot is { } v) sb.Append(", \"pivot\": ").Append(Numbers(v));
            // JSON allows no trailing comma, so the last entry closes without one.
            sb.Append(i + 1 < placements.Count ? "},\n" : "}\n");
        }
        sb.Append("  ]\n}\n");
        return sb.ToString();
    }

    /// <summary>
    /// The invariant culture keeps the decimal point; a decimal comma would split one number into
    /// two array elements. Values round to four places, so 0.33333 becomes 0.3333 and 12 stays 12.
    /// </summary>
    private static string Numbers(float[] values) =>
        "[" + string.Join(", ", values.Select(v => v.ToString("0.####", CultureInfo.InvariantCulture))) + "]";
}
