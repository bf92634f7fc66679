/*
 * Renders boards to a PNG for review by eye. Write and WriteSamples both reduce their input to a
 * list of name, index and question and pass it to Draw, which sizes the surface, then parses,
 * measures and paints each board in its own grid cell, and returns the path of the saved file. An
 * empty name marks a single-bank sheet, whose title already names the bank.
 */
using Game.Levels;
using LevelGen.Layout;
using SkiaSharp;

namespace LevelGen;

/// <summary>
/// Draws a bank's boards as one review picture: a grid of boards, upper layers lighter and shifted up-left, each
/// labelled with tiles, layers, free pairs and hemmed tiles at the start, and clear rate. A sample sheet shows one
/// board of each of many banks.
/// </summary>
public static class BoardSheet
{
    private const int Unit = 8;      // pixels per half tile
    /// <summary>
    /// Boards start 20 pixels into the cell, which leaves room on the left for the shift of upper
    /// layers: 3 pixels a layer, so 15 at layer 5.
    /// </summary>
    private const int CellWidth = Shape.MaxWidthUnits * Unit + 40;
    private const int CellHeight = Shape.MaxHeightUnits * Unit + 60;
    private const int Columns = 10;

    /// <summary>
    /// Indexed by layer, lowest first; layers past the end reuse the last colour.
    /// </summary>
    private static readonly SKColor[] _layerColors =
        [new(0x8C, 0xA8, 0x8C), new(0xA8, 0xC4, 0x9C), new(0xC4, 0xD8, 0xAC), new(0xDC, 0xE8, 0xBC), new(0xEC, 0xF2, 0xD0), new(0xFA, 0xFC, 0xEA)];

    public const string SampleSheetName = "level-sheet-samples.png";

    public static string Write(BankRow row, IReadOnlyList<Question> questions, string dir) =>
        Draw(row.Path + $"  ({questions.Count} boards)", questions.Select((q, i) => ("", i, q)).ToList(),
            Path.Combine(dir, "level-sheet-" + row.Name + ".png"));

    /// <summary>The middle board of every bank on one sheet, each named by its bank.</summary>
    public static string WriteSamples(IReadOnlyList<(BankRow Row, IReadOnlyList<Question> Questions)> banks, string dir) =>
        Draw($"one board of each bank ({banks.Count} banks)",
            banks.Where(b => b.Questions.Count > 0).Select(b => (b.Row.Path["Levels/".Length..], b.Questions.Count / 2, b.Questions[b.Questions.Count / 2])).ToList(),
            Path.Combine(dir, SampleSheetName));

    private static string Draw(string title, IReadOnlyList<(string Name, int Index, Question Question)> boards, string path)
    {
        // Rounds up, so 11 boards give (11 + 9) / 10 = 2 rows; the minimum of one keeps the
        // surface from having no height when the list is empty.
        var rows = Math.Max(1, (boards.Count + Columns - 1) / Columns);
        // Named boards take a second label line.
        var header = boards.Any(b => b.Name.Length > 0) ? 64 : 50;
        var width = Math.Min(Columns, Math.Max(1, boards.Count)) * CellWidth;
        // The first row starts at header, and the 20 taken off trims the last row's 60 pixels of
        // spare height to 40.
        using var surface = SKSurface.Create(new SKImageInfo(width, rows * CellHeight + header - 20));
        var canvas = surface.Canvas;
        canvas.Clear(new SKColor(0x26, 0x32, 0x2C));
        using var font = new SKFont(SKTypeface.Default, 13);
        using var small = new SKFont(SKTypeface.Default, 7);
        using var label = new SKFont(SKTypeface.Default, 11);
        using var text = new SKPaint { Color = SKColors.White, IsAntialias = true };
        using var dark = new SKPaint { Color = new SKColor(0x20, 0x20, 0x20), IsAntialias = true };
        using var edge = new SKPaint { Color = new SKColor(0x30, 0x40, 0x30), Style = SKPaintStyle.Stroke, StrokeWidth = 1 };
        using var fill = new SKPaint { IsAntialias = true };
        canvas.DrawText(title, 8, 20, SKTextAlign.Left, font, text);
        for (var i = 0; i < boards.Count; i++)
        {
            var (name, index, question) = boards[i];
            var board = Board.FromLayout(question.question, "", out _);
            // Index 12 lands in column 2, row 1. The labels are drawn above top, in the spare
            // height of the row before or under the title.
            float left = i % Columns * CellWidth + 20, top = i / Columns * CellHeight + header;
            // A layout the parser refuses keeps its cell, so the other boards stay in place and
            // the sheet is still made.
            if (board == null)
            {
                canvas.DrawText("unreadable", left, top + 20, SKTextAlign.Left, font, text);
                continue;
            }
            // This runs the playouts again, seeded from the layout string, so the same layout
            // shows the same clear rate each time.
            var m = BoardMeasure.Of(board);
            if (name.Length > 0) canvas.DrawText(name, left - 10, top - 22, SKTextAlign.Left, label, text);
            canvas.DrawText($"{index + 1}: {m.Tiles}t {m.Layers}l {m.FreePairs}fp {m.Hemmed}h {m.ClearRate * 100:0.0}%", left - 10, top - 8, SKTextAlign.Left, label, text);
            // Tiles are sorted by layer first, so upper tiles paint over the ones they cover.
            foreach (var (cell, card) in board.Tiles)
            {
                // Cell positions count half tiles: X 4 on layer 2 is drawn at left + 32 - 6. A
                // tile spans two units less one pixel, which keeps neighbours apart.
                var x = left + cell.X * Unit - cell.Z * 3;
                var y = top + cell.Y * Unit - cell.Z * 3;
                var rect = new SKRect(x, y, x + 2 * Unit - 1, y + 2 * Unit - 1);
                fill.Color = _layerColors[Math.Min(cell.Z, _layerColors.Length - 1)];
                canvas.DrawRect(rect, fill);
                canvas.DrawRect(rect, edge);
                canvas.DrawText(Board.Digit(card).ToString(), x + 4, y + 11, SKTextAlign.Left, small, dark);
            }
        }
        // The full path is taken first because a bare file name has an empty directory part, which
        // CreateDirectory rejects.
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        using var image = surface.Snapshot();
        using var data = image.Encode(SKEncodedImageFormat.Png, 90);
        using (var stream = File.Create(path)) data.SaveTo(stream);
        return path;
    }
}
