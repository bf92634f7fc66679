/*
 * Tests the three components behind a touch step on their own, without running a tutorial: the
 * filter that lets touches through a rectangle of the mask, the click detector, and the follower
 * that keeps hole and rectangle on a moving control. Since no tutorial starts, tests that wait for
 * a delay first activate the layer themselves. Zones are given as left, right, top, bottom in
 * screen pixels from the bottom left, so top is the larger number.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Game.UI.Tutor;

namespace Game.Tests.UI.Tutor;

public class TutorTouchComponentTests
{
    [Theory]
    [InlineData(false, 150, 150, true)] // off: the mask takes every touch
    [InlineData(true, 150, 150, false)]
    [InlineData(true, 100, 100, false)] // edges pass through
    [InlineData(true, 200, 300, false)]
    [InlineData(true, 99.9f, 150, true)]
    [InlineData(true, 150, 300.1f, true)]
    public void RayIgnore_LetsTouchesThroughInsideItsRectangle(bool enable, float x, float y, bool maskTakes)
    {
        using var f = new TutorFixture();
        var filter = f.Layer.UI_RayIgnore_!;
        filter.SetNotIgnoreScreenZone(100, 200, 300, 100, 0f, null);
        // Set after the zone, so this value decides the case, whatever the zero delay did.
        filter.SetEnable(enable);
        // The filter answers for the mask: true means the mask takes the touch, false that it
        // passes to what lies below.
        Assert.Equal(maskTakes, filter.IsRaycastLocationValid(new Vector2(x, y), null));
    }

    [Fact]
    public void RayIgnore_DelayRunsInRealTime_AtTimeScaleZero()
    {
        using var f = new TutorFixture();
        var filter = f.Layer.UI_RayIgnore_!;
        var called = 0;
        f.Layer.SceneObject.SetActive(true);
        Time.TimeScale = 0f;
        filter.SetNotIgnoreScreenZone(1, 2, 3, 4, 0.5f, () => called++);
        // The half second has to run out between frame 25 and frame 35, though scaled time stands
        // still.
        f.Step(25);
        Assert.False(filter.enable);
        f.Step(10);
        Assert.True(filter.enable);
        Assert.Equal(1, called);
        Assert.Equal((1f, 2f, 3f, 4f), (filter.left, filter.right, filter.top, filter.bottom));
    }

    [Theory]
    [InlineData(9f, 1)]
    [InlineData(10f, 0)] // ten pixels apart is a drag, not a click
    public void Click_CountsOnlyWithinTenPixels(float apart, int clicks)
    {
        using var f = new TutorFixture();
        var target = UiBlocks.Panel("Target", f.Window.Transform, new Vector2(300, 300), Color.White);
        var click = target.SceneObject.AddComponent<UI_TutorClick>();
        var seen = 0;
        click.OnClick.AddListener(() => seen++);
        f.Step();
        f.Tap(TutorFixture.Centre, apart);
        Assert.Equal(clicks, seen);
        // After the 9-pixel case this second click is ignored, after the 10-pixel case it is the
        // first to count; both end at one.
        f.Tap(TutorFixture.Centre);
        Assert.Equal(1, seen); // one click in a detector's life
    }

    [Fact]
    public void Follow_MovesTheHoleFromTheFirstFrame_ZoneOpensAfterItsWait()
    {
        using var f = new TutorFixture();
        var hole = SceneObject.CreateUI("Hole", f.Layer.Transform);
        var follow = hole.AddComponent<UI_TudorTouchZoneFollow>();
        var opened = 0;
        f.Layer.SceneObject.SetActive(true);
        follow.Init(f.Layer, f.Btn.SceneObject.RectTransform!, f.Window.SceneObject.GetComponent<Canvas>()!, null, 1f, () => opened++);
        // Moved after Init, so a follower that read the position just once would leave the hole
        // behind.
        f.Btn.SceneObject.RectTransform!.AnchoredPosition = new Vector2(100, 0);
        f.Step();
        var layerRect = f.Layer.SceneObject.RectTransform!.Rect;
        // The button's 100 units are measured on another canvas, so they are scaled by the layer's
        // width over the reference width.
        Assert.Equal(100f * layerRect.Width / Screen.ReferenceWidth, hole.Transform.LocalPosition.X, 1);
        Assert.False(f.Layer.UI_RayIgnore_!.enable);
        f.Seconds(1.05f);
        Assert.True(f.Layer.UI_RayIgnore_.enable);
        Assert.Equal(1, opened);
        f.Btn.SceneObject.RectTransform.AnchoredPosition = new Vector2(0, 0);
        f.Step();
        // Centred at 360 and 200 wide, the button has its left edge at 260. The zone keeps
        // following after it opens, without calling back again.
        Assert.Equal(260f, f.Layer.UI_RayIgnore_.left, 1);
        Assert.Equal(1, opened);
    }
}
