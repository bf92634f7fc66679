/*
 * Lays out the sprites of the drawn atlases in a fixed grid and saves it as one PNG. Write first
 * flattens the atlases into a list of cells, pairing face sprites with the front bitmap to put
 * beneath them, then sizes the picture from the cell count and paints cell by cell. The bitmaps
 * are borrowed: ArtGenerator disposes them after Write returns, so the sheet must be made before
 * that.
 */
using ArtGen.Drawing;
using ArtGen.Packing;
using ArtGen.Sets;
using SkiaSharp;
using static ArtGen.Drawing.Paint;

namespace ArtGen;

/// <summary>
/// A review picture of every sprite with its name. Faces are shown on the front they are drawn over in the game
/// (the theme's "block_front", or "cardface_pic_tile" for the picture groups), so legibility can be judged.
/// </summary>
public static class ContactSheet
{
    private const float Scale = 0.5f;
    /// <summary>
    /// Seventeen columns of 110 pixels make the sheet 1870 pixels wide; only its height grows with
    /// the number of sprites.
    /// </summary>
    private const int CellW = 110, CellH = 138, Columns = 17, Header = 40;

    public static void Write(string path, IReadOnlyList<(string Path, IReadOnlyList<SpriteImage> Sprites)> atlases, FontSet fonts)
    {
        // Null when the shared atlas was left out of a partial run; a face with no front found is
        // then drawn on the bare cell.
        var pictureFront = Find(atlases, ThemeDef.SharedAtlas, "cardface_pic_tile");
        var cells = new List<(string Atlas, SpriteImage Sprite, SKBitmap? Under)>();
        foreach (var (atlas, sprites) in atlases)
        {
            // Atlases outside the theme prefix get no front at all, even for sprites that pass
            // IsFace.
            var front = atlas.StartsWith("Atlas/BlockTheme/BlockTheme", StringComparison.Ordinal)
                ? Find(atlases, atlas, "block_front") ?? pictureFront
                : null;
            foreach (var s in sprites) cells.Add((atlas, s, IsFace(s) ? front : null));
        }
        // Rounds up: 18 cells give (18 + 16) / 17 = 2 rows, and no cells give 0 rows, leaving just
        // the header.
        var rows = (cells.Count + Columns - 1) / Columns;
        using var bmp = NewBitmap(Columns * CellW, Header + rows * CellH);
        using var c = new SKCanvas(bmp);
        c.Clear(Hex(0x5F6F68));
        using var title = Fill(SKColors.White);
        using (var font = new SKFont(fonts.Latin, 20))
            c.DrawText("Art contact sheet (0.5x: tiles at about a full board's size, UI kit at reference size); atlas name in gold above its first sprite", 12, 28, SKTextAlign.Left, font, title);
        string? last = null;
        for (var i = 0; i < cells.Count; i++)
        {
            var (atlas, sprite, under) = cells[i];
            // Division and remainder run left to right, so cell 18 lands in column 1, row 1, at x
            // = 110 and y = 40 + 138 = 178.
            var x = i % Columns * CellW;
            var y = Header + i / Columns * CellH;
            using (var cell = Fill(Hex(0x6E7F77))) c.DrawRect(x + 2, y + 2, CellW - 4, CellH - 4, cell);
            // Works because the cells of one atlas are contiguous; the name is written again only
            // when the atlas changes.
            if (atlas != last)
            {
                using var gold = Fill(Hex(0xFFD86B));
                FittedText(c, atlas.Replace("Atlas/", ""), fonts.Latin, 11, x + CellW / 2f, y + 10, CellW - 8, gold);
                last = atlas;
            }
            // The centre lies 68 pixels below the cell's top. With DrawSprite's limit of 100
            // pixels in height, the art spans 18 to 118 at most, between the atlas name centred at
            // 10 and the label centred at 126.
            DrawSprite(c, sprite, under, x + CellW / 2f, y + 16 + 52);
            using var label = Fill(SKColors.White);
            FittedText(c, sprite.Name, fonts.Latin, 11, x + CellW / 2f, y + CellH - 12, CellW - 8, label);
        }
        // GetFullPath comes first because a bare file name has no directory part to create.
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        using var stream = File.Create(path);
        using var pixmap = bmp.PeekPixels();
        pixmap.Encode(stream, new SKPngEncoderOptions(SKPngEncoderFilterFlags.AllFilters, 9));
    }

    /// <summary>
    /// Both size and name must match, because the front is placed on the assumption that the face
    /// has exactly the standard face size.
    /// </summary>
    private static bool IsFace(SpriteImage s) =>
        s.Bitmap.Width == TileGeometry.FaceW && s.Bitmap.Height == TileGeometry.FaceH && s.Name.StartsWith("cardface_", StringComparison.Ordinal);

    private static SKBitmap? Find(IReadOnlyList<(string Path, IReadOnlyList<SpriteImage> Sprites)> atlases, string atlas, string name)
    {
        foreach (var (path, sprites) in atlases)
            if (path == atlas)
                foreach (var s in sprites)
                    if (s.Name == name) return s.Bitmap;
        return null;
    }

    /// <summary>Draws the sprite (over its front when it is a face) scaled to fit a cell, centred on (cx, cy).</summary>
    private static void DrawSprite(SKCanvas c, SpriteImage sprite, SKBitmap? under, float cx, float cy)
    {
        var w = under?.Width ?? sprite.Bitmap.Width;
        var h = under?.Height ?? sprite.Bitmap.Height;
        // The tightest of three limits wins. A 400 x 100 sprite gets min(0.5, 102 / 400, 100 /
        // 100) = 0.255, while a small one stays at 0.5 and is not enlarged to fill the cell.
        var scale = MathF.Min(Scale, MathF.Min((CellW - 8f) / w, 100f / h));
        c.Save();
        c.Translate(cx - w * scale / 2, cy - h * scale / 2);
        c.Scale(scale);
        using var paint = new SKPaint { IsAntialias = true };
        var sampling = new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear);
        if (under != null)
        {
            using var front = SKImage.FromBitmap(under);
            c.DrawImage(front, 0, 0, sampling, paint);
        }
        using var image = SKImage.FromBitmap(sprite.Bitmap);
        // The canvas is already scaled, so this margin is in the front's own pixels and shrinks
        // along with it.
        var offset = under != null ? TileGeometry.Margin : 0;
        c.DrawImage(image, offset, offset, sampling, paint);
        c.Restore();
    }
}
