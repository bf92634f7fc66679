/*
 * Draws the dots faces from two tables that are both indexed by n - 1: one holds the positions and
 * inks of the dots, the other their shared radius. Draw maps each position through FaceCanvas.At
 * and paints it with Dot, except for the single dot, which goes to BigDot. BigDot itself builds on
 * Dot and then paints over its centre. The tables must keep the same length and order.
 */
using SkiaSharp;
using ArtGen.Drawing;
using static ArtGen.Drawing.Paint;
using static ArtGen.Faces.FaceCanvas;

namespace ArtGen.Faces;

/// <summary>Dots 1-9: concentric rings in blue, green and red, in the traditional layouts.</summary>
public static class DotsFace
{
    private enum Ink { Blue, Green, Red }

    /// <summary>
    /// Positions are fractions of the drawing area, so a layout follows a change of face size,
    /// whereas the radii are in pixels and do not.
    /// </summary>
    private static readonly (float U, float V, Ink Ink)[][] _layouts =
    [
        [(0.5f, 0.5f, Ink.Red)],
        [(0.5f, 0.22f, Ink.Green), (0.5f, 0.78f, Ink.Blue)],
        [(0.17f, 0.14f, Ink.Blue), (0.5f, 0.5f, Ink.Red), (0.83f, 0.86f, Ink.Green)],
        [(0.25f, 0.22f, Ink.Blue), (0.75f, 0.22f, Ink.Green), (0.25f, 0.78f, Ink.Green), (0.75f, 0.78f, Ink.Blue)],
        [(0.2f, 0.16f, Ink.Blue), (0.8f, 0.16f, Ink.Green), (0.5f, 0.5f, Ink.Red), (0.2f, 0.84f, Ink.Green), (0.8f, 0.84f, Ink.Blue)],
        [(0.27f, 0.12f, Ink.Green), (0.73f, 0.12f, Ink.Green), (0.27f, 0.54f, Ink.Red), (0.73f, 0.54f, Ink.Red),
         (0.27f, 0.88f, Ink.Red), (0.73f, 0.88f, Ink.Red)],
        [(0.14f, 0.08f, Ink.Green), (0.5f, 0.2f, Ink.Green), (0.86f, 0.32f, Ink.Green),
         (0.27f, 0.62f, Ink.Red), (0.73f, 0.62f, Ink.Red), (0.27f, 0.92f, Ink.Red), (0.73f, 0.92f, Ink.Red)],
        [(0.27f, 0.08f, Ink.Blue), (0.73f, 0.08f, Ink.Blue), (0.27f, 0.36f, Ink.Blue), (0.73f, 0.36f, Ink.Blue),
         (0.27f, 0.64f, Ink.Blue), (0.73f, 0.64f, Ink.Blue), (0.27f, 0.92f, Ink.Blue), (0.73f, 0.92f, Ink.Blue)],
        [(0.14f, 0.1f, Ink.Blue), (0.5f, 0.1f, Ink.Blue), (0.86f, 0.1f, Ink.Blue),
         (0.14f, 0.5f, Ink.Red), (0.5f, 0.5f, Ink.Red), (0.86f, 0.5f, Ink.Red),
         (0.14f, 0.9f, Ink.Green), (0.5f, 0.9f, Ink.Green), (0.86f, 0.9f, Ink.Green)],
    ];

    /// <summary>
    /// One radius serves the whole face. It need not fall steadily with the count: eight has the
    /// smallest, 14, because its four rows lie only 0.28 apart.
    /// </summary>
    private static readonly float[] _radii = [40, 24, 19, 21, 18, 16, 14.5f, 14, 15.5f];

    public static SKBitmap Draw(int n, TileStyle s) => FaceCanvas.Draw(c =>
    {
        // A number outside 1 to 9 would index past the tables; ClassicFaces filters those out
        // beforehand.
        var r = _radii[n - 1];
        foreach (var (u, v, ink) in _layouts[n - 1])
        {
            var colour = ink switch { Ink.Blue => s.InkBlue, Ink.Green => s.InkGreen, _ => s.InkRed };
            var p = At(u, v);
            if (n == 1) BigDot(c, p, r, s);
            else Dot(c, p, r, colour);
        }
    });

    private static void Dot(SKCanvas c, SKPoint p, float r, SKColor colour)
    {
        // The rings are filled discs laid one on another, largest first. With r = 24 the radii are
        // 24, 17.8, 13.4 and 5.3, so the order cannot change.
        using var outer = Fill(colour);
        c.DrawCircle(p, r, outer);
        using var white = Fill(SKColors.White);
        c.DrawCircle(p, r * 0.74f, white);
        c.DrawCircle(p, r * 0.56f, outer);
        using var core = Fill(Mix(colour, SKColors.White, 0.55f));
        c.DrawCircle(p, r * 0.22f, core);
    }

    /// <summary>The one of dots is a large medallion: a green petal ring round a red and blue centre.</summary>
    private static void BigDot(SKCanvas c, SKPoint p, float r, TileStyle s)
    {
        using var green = Fill(s.InkGreen);
        // Sixteen petals stand 22.5 degrees apart. At r = 40 they have radius 8 and sit 40.8 out,
        // so neighbours just touch.
        for (var i = 0; i < 16; i++)
        {
            var a = i * MathF.PI / 8;
            c.DrawCircle(p.X + MathF.Cos(a) * r * 1.02f, p.Y + MathF.Sin(a) * r * 1.02f, r * 0.2f, green);
        }
        // The blue dot (36.8 at r = 40) hides the petals' inner parts, and the red disc of 16 then
        // covers its pale core of 8.1.
        Dot(c, p, r * 0.92f, s.InkBlue);
        using var red = Fill(s.InkRed);
        c.DrawCircle(p, r * 0.4f, red);
        using var white = Fill(SKColors.White);
        c.DrawCircle(p, r * 0.16f, white);
    }
}
