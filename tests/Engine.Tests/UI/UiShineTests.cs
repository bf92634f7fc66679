/*
 * Checks the band that UiShine sweeps over an image, first as plain geometry and then through
 * frames of the host. BuildBand is tested alone, by measuring the clipped polygon with Area. The
 * other tests use MakeShine, whose sweep takes 1 s with a wait of 2 s between loops, at 60 frames
 * a second.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.UI;

namespace Engine.Tests.UI;

public sealed class UiShineTests : UiFixture
{
    /// <summary>
    /// Shoelace sum over the edges, with the modulo joining the last corner to the first; the
    /// absolute value makes the winding direction irrelevant.
    /// </summary>
    private static float Area(ReadOnlySpan<Vector2> p)
    {
        var sum = 0f;
        for (var i = 0; i < p.Length; i++)
        {
            var a = p[i];
            var b = p[(i + 1) % p.Length];
            sum += a.X * b.Y - b.X * a.Y;
        }
        return MathF.Abs(sum) / 2f;
    }

    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(0.5f, 0f, 2500f)]
    [InlineData(0.5f, 20f, 2660.4f)]
    [InlineData(1f, 20f, 0f)]
    [InlineData(-0.5f, 0f, 0f)]
    public void Band_IsClippedToTheRect(float location, float angle, float area)
    {
        Span<Vector2> corners = stackalloc Vector2[8];

        var count = UiShine.BuildBand(new Rect(0f, 0f, 100f, 100f), location, 0.25f, angle, corners);

        // Fewer than three corners means nothing is left inside the rect. Upright, the band covers
        // 25 x 100 = 2500; tilted by 20 degrees its slanted length grows to 100 / cos 20, giving
        // 2660.4.
        Assert.Equal(area, count < 3 ? 0f : Area(corners[..count]), 0);
        for (var i = 0; i < count; i++)
            Assert.True(corners[i].X is >= -1e-3f and <= 100.001f && corners[i].Y is >= -1e-3f and <= 100.001f);
    }

    private UiShine MakeShine(bool loop)
    {
        var canvas = CreateCanvas("Board");
        var sprite = new Sprite(CreateTexture("atlas"), new RectF(0, 0, 64, 64), "face_bg");
        var face = CreateImage(canvas.Transform, "face", ScreenCentre, new Vector2(136.8f, 170f), sprite);
        var shine = face.SceneObject.AddComponent<UiShine>();
        (shine.Duration, shine.Interval, shine.Loop) = (1f, 2f, loop);
        return shine;
    }

    [Theory]
    [InlineData(true, 30, 0.5f)]
    [InlineData(true, 90, -1f)]
    [InlineData(true, 210, 0.5f)]
    [InlineData(false, 30, 0.5f)]
    [InlineData(false, 210, -1f)]
    public void Sweep_CrossesInItsDurationAndWaitsBetweenLoops(bool loop, int frames, float location)
    {
        var shine = MakeShine(loop);

        Host.Step(frames);

        // A loop is 180 frames: 30 is halfway through the first sweep, 90 falls in the wait, where
        // the location is -1, and 210 is 30 frames into the second sweep. A waiting loop still
        // counts as playing; a single sweep that has ended does not.
        Assert.Equal(location, shine.Location, 2);
        Assert.Equal(location >= 0f || loop, shine.IsPlaying);
    }

    [Theory]
    [InlineData(30, 1)]
    [InlineData(90, 0)]
    public void Band_DrawsOverTheImageOnlyDuringASweep(int frames, int bands)
    {
        MakeShine(true);

        Host.Step(frames);

        var names = Backend.Records.Where(r => r.Kind is DrawKind.Quad or DrawKind.Mesh).Select(r => r.Name).ToList();
        Assert.Equal(bands == 1 ? ["face_bg", "face"] : ["face_bg"], names);
    }

    [Fact]
    public void Shine_TakesNoTouches()
    {
        var shine = MakeShine(true);
        // With the image out of the way, a hit could come from the shine alone.
        shine.SceneObject.GetComponent<Image>()!.RaycastTarget = false;

        Assert.Null(Events.Raycast(ScreenCentre).Object);
    }

    [Fact]
    public void Stop_HidesTheBandAndPlayRestartsFromTheLeft()
    {
        var shine = MakeShine(true);
        Host.Step(30);

        // Stop and Play both act at once, with no frame stepped between them and the checks.
        shine.Stop();
        Assert.Equal(-1f, shine.Location);
        shine.Play();

        Assert.Equal(0f, shine.Location);
    }
}
