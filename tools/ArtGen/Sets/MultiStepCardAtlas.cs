/*
 * Draws one 96 x 96 icon per step, named step0 to step4, when the plan's delegate runs. The white
 * cloud is the same in each icon; what grows is the blue sector on the disc behind it, with the
 * step number written on top.
 */
using ArtGen.Drawing;
using ArtGen.Packing;
using SkiaSharp;
using static ArtGen.Drawing.Paint;

namespace ArtGen.Sets;

/// <summary>"Atlas/MultiStepCard": the multi-step task icon at steps 0-4, a cloud that fills as the steps pass.</summary>
public static class MultiStepCardAtlas
{
    public const string Path = "Atlas/MultiStepCard";
    public const int Steps = 5;

    public static AtlasPlan Plan(FontSet fonts) => new(Path, () =>
    {
        var list = new List<SpriteImage>();
        for (var i = 0; i < Steps; i++) list.Add(new($"step{i}", Icon(i, fonts)));
        return list;
    }, 512);

    private static SKBitmap Icon(int step, FontSet fonts)
    {
        var bmp = NewBitmap(96, 96);
        using var c = new SKCanvas(bmp);
        // The cast avoids integer division, which would give 0 until the last step. Dividing by
        // Steps - 1 makes the last icon full: step 1 gives 0.25, a 90 degree sector clockwise from
        // the top. Steps must stay above 1.
        var filled = step / (float)(Steps - 1);
        using (var back = Fill(Hex(0xE7EEF5))) c.DrawCircle(48, 48, 44, back);
        using (var sweep = Fill(Hex(0x6CC4E8)))
            c.DrawArc(SKRect.Create(4, 4, 88, 88), -90, 360 * filled, true, sweep);
        using (var ring = Stroke(Hex(0x2B6C8F), 4)) c.DrawCircle(48, 48, 44, ring);
        using var cloud = Fill(SKColors.White);
        c.DrawCircle(36, 52, 14, cloud);
        c.DrawCircle(52, 44, 18, cloud);
        c.DrawCircle(64, 54, 12, cloud);
        c.DrawRect(36, 52, 28, 14, cloud);
        using var ink = Fill(Hex(0x2B6C8F));
        CentredText(c, step.ToString(), fonts.Latin, 22, 50, 56, ink);
        return bmp;
    }
}
