/*
 * Turns a bamboo number and a tile style into a face bitmap. Draw hands FaceCanvas.Draw a callback
 * that paints Emblem for the one and otherwise walks that number's row of _layouts, painting one
 * Stick per entry. Emblem reuses Stick for its stalk and adds Leaf shapes. The table names inks by
 * role, and they become colours from the TileStyle only while drawing, so one table serves any
 * style.
 */
using SkiaSharp;
using ArtGen.Drawing;
using static ArtGen.Drawing.Paint;
using static ArtGen.Faces.FaceCanvas;

namespace ArtGen.Faces;

/// <summary>Bamboos 1-9: jointed sticks in the traditional layouts; the one is our own emblem, a shoot under a sun.</summary>
public static class BambooFace
{
    private enum Ink { Green, Red, Blue }

    // (u, v, length in v units, tilt in degrees, ink)
    private static readonly (float U, float V, float L, float Tilt, Ink Ink)[][] _layouts =
    [
        [],
        [(0.5f, 0.25f, 0.44f, 0, Ink.Green), (0.5f, 0.75f, 0.44f, 0, Ink.Green)],
        [(0.5f, 0.25f, 0.44f, 0, Ink.Green), (0.28f, 0.75f, 0.44f, 0, Ink.Green), (0.72f, 0.75f, 0.44f, 0, Ink.Green)],
        [(0.28f, 0.25f, 0.44f, 0, Ink.Green), (0.72f, 0.25f, 0.44f, 0, Ink.Blue), (0.28f, 0.75f, 0.44f, 0, Ink.Blue), (0.72f, 0.75f, 0.44f, 0, Ink.Green)],
        [(0.18f, 0.25f, 0.44f, 0, Ink.Green), (0.82f, 0.25f, 0.44f, 0, Ink.Blue), (0.5f, 0.5f, 0.44f, 0, Ink.Red),
         (0.18f, 0.75f, 0.44f, 0, Ink.Blue), (0.82f, 0.75f, 0.44f, 0, Ink.Green)],
        [(0.18f, 0.25f, 0.44f, 0, Ink.Green), (0.5f, 0.25f, 0.44f, 0, Ink.Green), (0.82f, 0.25f, 0.44f, 0, Ink.Green),
         (0.18f, 0.75f, 0.44f, 0, Ink.Blue), (0.5f, 0.75f, 0.44f, 0, Ink.Blue), (0.82f, 0.75f, 0.44f, 0, Ink.Blue)],
        [(0.5f, 0.15f, 0.28f, 0, Ink.Red),
         (0.18f, 0.5f, 0.28f, 0, Ink.Green), (0.5f, 0.5f, 0.28f, 0, Ink.Blue), (0.82f, 0.5f, 0.28f, 0, Ink.Green),
         (0.18f, 0.85f, 0.28f, 0, Ink.Green), (0.5f, 0.85f, 0.28f, 0, Ink.Blue), (0.82f, 0.85f, 0.28f, 0, Ink.Green)],
        [(0.12f, 0.25f, 0.44f, 0, Ink.Green), (0.38f, 0.25f, 0.44f, -22, Ink.Green), (0.62f, 0.25f, 0.44f, 22, Ink.Green), (0.88f, 0.25f, 0.44f, 0, Ink.Green),
         (0.12f, 0.75f, 0.44f, 0, Ink.Blue), (0.38f, 0.75f, 0.44f, 22, Ink.Blue), (0.62f, 0.75f, 0.44f, -22, Ink.Blue), (0.88f, 0.75f, 0.44f, 0, Ink.Blue)],
        [(0.18f, 0.15f, 0.28f, 0, Ink.Green), (0.5f, 0.15f, 0.28f, 0, Ink.Red), (0.82f, 0.15f, 0.28f, 0, Ink.Blue),
         (0.18f, 0.5f, 0.28f, 0, Ink.Green), (0.5f, 0.5f, 0.28f, 0, Ink.Red), (0.82f, 0.5f, 0.28f, 0, Ink.Blue),
         (0.18f, 0.85f, 0.28f, 0, Ink.Green), (0.5f, 0.85f, 0.28f, 0, Ink.Red), (0.82f, 0.85f, 0.28f, 0, Ink.Blue)],
    ];

    /// <summary>
    /// Row n - 1 of _layouts holds the n sticks. Row 0 is empty because the one goes to Emblem, but
    /// it must stay to keep the index aligned. An n outside 1-9 fails on the array index.
    /// </summary>
    public static SKBitmap Draw(int n, TileStyle s) => FaceCanvas.Draw(c =>
    {
        if (n == 1) Emblem(c, s);
        else
            foreach (var (u, v, l, tilt, ink) in _layouts[n - 1])
            {
                var colour = ink switch { Ink.Red => s.InkRed, Ink.Blue => s.InkBlue, _ => s.InkGreen };
                // Table lengths are fractions of 132 texels (170 - 38), so 0.44 gives a stick of
                // about 58 and 0.28 one of about 37. Eight and nine use the thinner stick; eight
                // has to fit four across.
                Stick(c, At(u, v), l * (Drawing.TileGeometry.FaceH - 38), n >= 8 ? 11f : 13f, tilt, colour);
            }
    });

    /// <summary>A rounded stick with a node at both ends and one in the middle, lit on its left edge.</summary>
    private static void Stick(SKCanvas c, SKPoint centre, float length, float width, float tilt, SKColor colour)
    {
        c.Save();
        // Moving the origin to the centre before rotating makes the stick turn about its own
        // middle; all shapes below use coordinates relative to it. Positive tilt is clockwise,
        // since y grows downward.
        c.Translate(centre);
        c.RotateDegrees(tilt);
        var half = length / 2 - 1;
        var body = SKRect.Create(-width / 2, -half, width, 2 * half);
        using (var fill = Fill(colour)) c.DrawRoundRect(body, width / 2, width / 2, fill);
        using (var light = Fill(Mix(colour, SKColors.White, 0.45f)))
            c.DrawRoundRect(SKRect.Create(-width / 2 + 2, -half + 3, width * 0.28f, 2 * half - 6), 2, 2, light);
        using var node = Fill(Mix(colour, SKColors.Black, 0.35f));
        // Nodes come last so they cross the highlight. They stand 1.5 texels proud of each side,
        // and the 2.5 inset keeps the end nodes, 4 high, within the body's length.
        foreach (var y in new[] { -half + 2.5f, 0f, half - 2.5f })
            c.DrawRoundRect(SKRect.Create(-width / 2 - 1.5f, y - 2, width + 3, 4), 2, 2, node);
        c.Restore();
    }

    /// <summary>Our one of bamboos: a jointed stalk with leaves before a red sun, in a jade ring.</summary>
    private static void Emblem(SKCanvas c, TileStyle s)
    {
        var centre = At(0.5f, 0.5f);
        // The sun's centre lies about 26.2 from the ring's centre, so with radius 19 it reaches
        // about 45.2, just touching the inside of the inner ring (46 less half its 1.5 stroke).
        // Moving or enlarging it makes it cross the ring.
        using (var sun = Fill(s.InkRed)) c.DrawCircle(centre.X + 17, centre.Y - 20, 19, sun);
        using (var ring = Stroke(s.InkGreen, 4.5f)) c.DrawCircle(centre, 52, ring);
        using (var inner = Stroke(Mix(s.InkRed, SKColors.White, 0.3f), 1.5f)) c.DrawCircle(centre, 46, inner);
        var stalk = new SKPoint(centre.X - 5, centre.Y + 2);
        Leaf(c, new SKPoint(stalk.X + 5, stalk.Y - 14), -32, 34, s.InkGreen);
        Leaf(c, new SKPoint(stalk.X - 5, stalk.Y - 6), 200, 30, s.InkGreen);
        Leaf(c, new SKPoint(stalk.X - 5, stalk.Y + 18), 155, 28, s.InkGreen);
        // Drawn after the leaves to hide their bases, which start 5 texels off the stalk's axis,
        // inside its half width of 6.5.
        Stick(c, stalk, 80, 13, 0, s.InkGreen);
    }

    private static void Leaf(SKCanvas c, SKPoint origin, float degrees, float length, SKColor colour)
    {
        c.Save();
        c.Translate(origin);
        c.RotateDegrees(degrees);
        using var path = new SKPathBuilder();
        path.MoveTo(0, 0);
        // A quadratic curve reaches half its control point's offset, so each side bulges about
        // 0.15 of the length: a 34 long leaf is about 10 wide.
        path.QuadTo(length * 0.45f, -length * 0.3f, length, 0);
        path.QuadTo(length * 0.45f, length * 0.3f, 0, 0);
        path.Close();
        using var fill = Fill(Mix(colour, SKColors.White, 0.2f));
        DrawShape(c, path, fill);
        using var vein = Stroke(Mix(colour, SKColors.Black, 0.2f), 1.2f);
        c.DrawLine(2, 0, length - 4, 0, vein);
        c.Restore();
    }
}
