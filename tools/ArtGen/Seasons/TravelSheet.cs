/*
 * Draws the sprites of several seasons into one bitmap and saves it as a PNG for checking by eye.
 * Write sizes the sheet from the longest season, then goes row by row: Fitted shrinks ordinary
 * sprites into their cells, while OnFront lays tile faces on one shared tile front, first in the
 * cell and again, smaller, after the row's last sprite. The sprites' bitmaps are only read and are
 * not disposed here; the front, the sheet and the canvas belong to Write.
 */
using ArtGen.Drawing;
using ArtGen.Packing;
using SkiaSharp;
using static ArtGen.Drawing.Paint;

namespace ArtGen.Seasons;

/// <summary>
/// The review picture of the season set, a row per season: every sprite fitted to a cell with its name, the tile
/// faces on the tile front at half size (about a full board's tile), and again at the smallest tile's size at the
/// end of the row, where they must still tell apart.
/// </summary>
public static class TravelSheet
{
    /// <summary>
    /// SmallScale counts columns, it is not a scale: three cells, 396 pixels, are kept free for the
    /// small faces.
    /// </summary>
    private const int CellW = 132, CellH = 196, Label = 16, Header = 44, SmallScale = 3;
    private const float FaceScale = 0.5f, SmallFace = 0.3f;

    public static void Write(string path, IReadOnlyList<(SeasonStyle Season, IReadOnlyList<SpriteImage> Sprites)> seasons, FontSet fonts)
    {
        using var front = TilePainter.Front(TileStyle.JadeClassic);
        // Max throws on an empty season list, so at least one season is needed; a season without
        // sprites still gets its row.
        var columns = seasons.Max(s => s.Sprites.Count) + SmallScale;
        using var bmp = NewBitmap(columns * CellW, Header + seasons.Count * (CellH + Label + 8));
        using var c = new SKCanvas(bmp);
        c.Clear(Hex(0x5F6F68));
        using (var title = Fill(SKColors.White))
        using (var font = new SKFont(fonts.Latin, 20))
            c.DrawText("Season set: a row per season (atlas in gold); faces on a tile front at 0.5x (a full board), and at 0.3x at the row's end (the smallest tile)", 12, 30, SKTextAlign.Left, font, title);
        for (var row = 0; row < seasons.Count; row++)
        {
            var (season, sprites) = seasons[row];
            var y = Header + row * (CellH + Label + 8);
            using (var gold = Fill(Hex(0xFFD86B))) FittedText(c, season.Atlas, fonts.Latin, 13, 70, y + 8, 136, gold);
            var small = new List<SpriteImage>();
            for (var i = 0; i < sprites.Count; i++)
            {
                var s = sprites[i];
                var x = i * CellW;
                using (var cell = Fill(Hex(0x6E7F77))) c.DrawRect(x + 2, y + Label, CellW - 4, CellH - 4, cell);
                // A tile face is known by its exact pixel size, not its name, so another sprite of
                // that size would also be put on a front.
                var face = s.Bitmap.Width == TileGeometry.FaceW && s.Bitmap.Height == TileGeometry.FaceH;
                if (face) small.Add(s);
                var box = SKRect.Create(x + 6, y + Label + 4, CellW - 12, CellH - 30);
                if (face) OnFront(c, front, s.Bitmap, box.MidX, box.MidY, FaceScale);
                else Fitted(c, s.Bitmap, box);
                using var label = Fill(SKColors.White);
                FittedText(c, s.Name.Replace(season.Id + "_", ""), fonts.Latin, 11, x + CellW / 2f, y + Label + CellH - 16, CellW - 8, label);
            }
            var left = sprites.Count * CellW + 8f;
            var step = front.Width * SmallFace + 2;
            for (var i = 0; i < small.Count; i++)
            {
                var col = i % 6;
                var line = i / 6;
                OnFront(c, front, small[i].Bitmap, left + step / 2 + col * step, y + Label + 40 + line * (front.Height * SmallFace + 4), SmallFace);
            }
        }
        // GetFullPath comes first because a bare file name has no directory part to create.
        Directory.CreateDirectory(System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(path))!);
        using var stream = File.Create(path);
        using var pixmap = bmp.PeekPixels();
        pixmap.Encode(stream, new SKPngEncoderOptions(SKPngEncoderFilterFlags.AllFilters, 9));
    }

    private static void Fitted(SKCanvas c, SKBitmap bitmap, SKRect box)
    {
        // Capped at 1, so small sprites keep their size: in the 120 x 166 box a 240 x 240 sprite
        // gets 0.5, while a 100 x 100 one stays as it is.
        var scale = MathF.Min(1f, MathF.Min(box.Width / bitmap.Width, box.Height / bitmap.Height));
        var w = bitmap.Width * scale;
        var h = bitmap.Height * scale;
        using var image = SKImage.FromBitmap(bitmap);
        c.DrawImage(image, SKRect.Create(box.MidX - w / 2, box.MidY - h / 2, w, h), new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
    }

    private static void OnFront(SKCanvas c, SKBitmap front, SKBitmap face, float cx, float cy, float scale)
    {
        c.Save();
        // After this shift and the scale, both images are placed in the front's own pixels, with
        // the front's middle on (cx, cy).
        c.Translate(cx - front.Width * scale / 2, cy - front.Height * scale / 2);
        c.Scale(scale);
        var sampling = new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear);
        using (var f = SKImage.FromBitmap(front)) c.DrawImage(f, 0, 0, sampling);
        using (var image = SKImage.FromBitmap(face)) c.DrawImage(image, TileGeometry.Margin, TileGeometry.Margin, sampling);
        c.Restore();
    }
}
