/*
 * Checks how a 720 x 1280 reference picture is fitted into windows of other shapes, and how points
 * map between the two spaces.
 */
using System.Numerics;
using Engine.Rendering;

namespace Engine.Tests.Window;

public class LetterboxTests
{
    private static readonly Vector2 _reference = new(720, 1280);

    [Theory]
    [InlineData(540, 960, 0.75f, 0, 0)]      // the default window: exact fit
    [InlineData(1080, 960, 0.75f, 270, 0)]   // wide: bars left and right
    [InlineData(540, 1200, 0.75f, 0, 120)]   // tall: bars above and below
    [InlineData(1440, 2560, 2f, 0, 0)]       // high-DPI sized window
    [InlineData(721, 1280, 1f, 0, 0)]        // offsets land on whole pixels
    public void Fit_ScalesUniformlyAndCentres(float w, float h, float scale, float offX, float offY)
    {
        // The smaller of the two ratios wins: 1080 x 960 gives min(1.5, 0.75) = 0.75, a picture
        // 540 wide, and half of the remaining 540 is the 270 offset. At 721 wide the half pixel
        // left over becomes 0.
        var box = Letterbox.Fit(new Vector2(w, h), _reference);
        Assert.Equal(scale, box.Scale, 4);
        Assert.Equal(new Vector2(offX, offY), box.Offset);
    }

    [Fact]
    public void WindowPoints_MapBackToReferencePixels()
    {
        var box = Letterbox.Fit(new Vector2(1080, 960), _reference);
        var p = new Vector2(360, 640);
        // 360 * 0.75 + 270 = 540 and 640 * 0.75 = 480.
        Assert.Equal(new Vector2(540, 480), box.ToWindow(p));
        Assert.Equal(p, box.ToReference(box.ToWindow(p)));
        Assert.Equal(new RectF(270, 0, 540, 960), box.WindowRect);
    }

    [Fact]
    public void ZeroSizedWindow_DoesNotDivideByZero()
    {
        var box = Letterbox.Fit(Vector2.Zero, _reference);
        // An empty window falls back to scale 1, which keeps the scale usable as a divisor.
        Assert.Equal(1f, box.Scale);
    }
}
