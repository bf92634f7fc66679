/*
 * Tests several small UI components, each on objects it builds under the fixture's canvas: nested
 * scroll views, hiding a node outside an area, a toggle that shows an object, and a layout
 * rebuild. The steps between actions matter, because the components do their work in frame updates
 * or in answer to pointer events. NestedViews builds the pair of scroll views for the drag test.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Game.UI.Components;

namespace Game.Tests.UI.Components;

public sealed class SmallComponentTests : ComponentFixture
{
    /// <summary>
    /// The angle lies between the drag and straight up: (1, 2) gives atan(1/2) = 26.57 degrees and
    /// (5, 1) gives atan(5) = 78.69. Straight down is 180, and a zero vector gives 0 rather than an
    /// undefined value.
    /// </summary>
    [Theory]
    [InlineData(1f, 2f, 26.57f)]
    [InlineData(5f, 1f, 78.69f)]
    [InlineData(1f, 1f, 45f)] // the boundary counts as up and down
    [InlineData(0f, -1f, 180f)]
    [InlineData(0f, 0f, 0f)] // no movement
    public void DragAngle_IsMeasuredFromUp(float x, float y, float degrees) =>
        Assert.Equal(degrees, UI_NestedScrollRect.AngleFromUp(new Vector2(x, y)), 1);

    /// <summary>A sideways outer view over the screen with a vertical inner list in its middle.</summary>
    private (ScrollRect Outer, ScrollRect Inner) NestedViews()
    {
        var outerRect = Rect("Outer", ScreenCentre, new Vector2(720, 1280));
        outerRect.SceneObject.AddComponent<Image>();
        var outerContent = Rect("OuterContent", Vector2.Zero, new Vector2(2000, 1280), outerRect);
        var outer = outerRect.SceneObject.AddComponent<ScrollRect>();
        outer.Content = outerContent;
        outer.Vertical = false;
        var innerRect = Rect("Inner", Vector2.Zero, new Vector2(400, 600), outerContent);
        innerRect.SceneObject.AddComponent<Image>();
        var innerContent = Rect("InnerContent", Vector2.Zero, new Vector2(400, 2000), innerRect);
        var inner = innerRect.SceneObject.AddComponent<ScrollRect>();
        inner.Content = innerContent;
        inner.Horizontal = false;
        // Added after both scroll views are complete. The Step that follows lets it find the outer
        // view among its parents.
        innerRect.SceneObject.AddComponent<UI_NestedScrollRect>();
        Host.Step();
        return (outer, inner);
    }

    [Theory]
    [InlineData(1f, 2f, true)] // mostly up: the inner list keeps the drag
    [InlineData(5f, 1f, false)] // sideways: the outer view takes it
    public void NestedDrag_EnablesTheViewOfItsDirection_UntilTheDragEnds(float x, float y, bool innerMoves)
    {
        var (outer, inner) = NestedViews();
        var nested = inner.SceneObject.GetComponent<UI_NestedScrollRect>()!;
        Assert.Same(outer, nested.anotherScrollRect);

        Pointers.Press(ScreenCentre);
        Host.Step();
        // The pointer moves by 12 times the row's direction, (12, 24) or (60, 12), which is far
        // enough to begin a drag.
        Pointers.Move(ScreenCentre + new Vector2(x, y) * 12f);
        Host.Step();

        // During the drag just one of the two views is enabled, so they cannot both scroll.
        // Releasing must enable both again, or the other view would stay dead for the next drag.
        Assert.Equal((innerMoves, !innerMoves), (inner.Enabled, outer.Enabled));
        Pointers.Release(ScreenCentre + new Vector2(x, y) * 12f);
        Host.Step();
        Assert.Equal((true, true), (inner.Enabled, outer.Enabled));
    }

    [Fact]
    public void NestedScroll_WithoutAnOuterView_DoesNothing()
    {
        var rect = Rect("Lone", ScreenCentre, new Vector2(400, 400));
        rect.SceneObject.AddComponent<Image>();
        var scroll = rect.SceneObject.AddComponent<ScrollRect>();
        scroll.Content = Rect("C", Vector2.Zero, new Vector2(400, 800), rect);
        var nested = rect.SceneObject.AddComponent<UI_NestedScrollRect>();
        Host.Step();

        Pointers.Press(ScreenCentre);
        Host.Step();
        // This is the sideways drag that would hand over to an outer view. With none there, the
        // list must stay enabled, or nothing would take the drag.
        Pointers.Move(ScreenCentre + new Vector2(60, 12));
        Host.Step();

        Assert.Null(nested.anotherScrollRect);
        Assert.True(scroll.Enabled);
    }

    /// <summary>
    /// The area covers x 0 to 100 and the node is 50 wide. At 125 its left edge is at 100 and
    /// touches the area; at 126 it is at 101 and outside. Both stand at y 640, so the vertical
    /// check alone finds them overlapping.
    /// </summary>
    [Theory]
    [InlineData(125f, UI_OutRectTransformInvisble.CheckAxis.eHorizontal, true)] // the node's left edge touches the area's right edge
    [InlineData(126f, UI_OutRectTransformInvisble.CheckAxis.eHorizontal, false)]
    [InlineData(126f, UI_OutRectTransformInvisble.CheckAxis.eVertical, true)] // y overlaps
    [InlineData(126f, UI_OutRectTransformInvisble.CheckAxis.eBoth, false)]
    public void OutOfArea_HidesTheNode_EdgesCountingAsInside(float nodeX, UI_OutRectTransformInvisble.CheckAxis axis, bool visible)
    {
        var area = Rect("Area", new Vector2(50, 640), new Vector2(100, 100));
        var node = Rect("Node", new Vector2(nodeX, 640), new Vector2(50, 50));
        // The check sits on an object of its own, so it keeps running while the node is inactive
        // and can show it again.
        var check = new SceneObject("Check").AddComponent<UI_OutRectTransformInvisble>();
        check.mControlNode_ = node;
        check.mCheckRectTransform_ = area;
        check.mCheckAxis_ = axis;

        Host.Step(2);

        Assert.Equal(visible, node.SceneObject.ActiveSelf);
        // Whatever the row, this puts the node's centre at x 100, where it covers 75 to 125 and
        // overlaps the area.
        node.AnchoredPosition -= new Vector2(nodeX - 100f, 0f); // moved back inside: shown again
        Host.Step();
        Assert.True(node.SceneObject.ActiveSelf);
    }

    [Fact]
    public void OutOfArea_DelayRunsInScaledTime_SoAPausedGameNeverStartsChecking()
    {
        var area = Rect("Area", new Vector2(50, 640), new Vector2(100, 100));
        var node = Rect("Node", new Vector2(400, 640), new Vector2(50, 50));
        var check = new SceneObject("Check").AddComponent<UI_OutRectTransformInvisble>();
        check.mControlNode_ = node;
        check.mCheckRectTransform_ = area;
        check.mDelayTime_ = 1f;
        Host.Clock.TimeScale = 0f;

        // Two seconds pass on the unscaled clock, longer than the delay of 1 s, but at time scale
        // 0 none of it counts. The node is far outside the area, so its being active shows that no
        // check has run.
        Host.StepSeconds(2f);
        Assert.False(check.mDoCheckLogic_);
        Assert.True(node.SceneObject.ActiveSelf);

        Host.Clock.TimeScale = 1f;
        Host.StepSeconds(1.1f);
        Assert.False(node.SceneObject.ActiveSelf);
    }

    [Theory]
    [InlineData(true, true, false)]
    [InlineData(true, false, true)]
    [InlineData(false, true, true)]
    [InlineData(false, false, false)]
    public void ToggleExtend_ShowsItsObject_WhenTheToggleDiffersFromTheSavedCheck(bool saveCheck, bool isOn, bool active)
    {
        var toggle = Rect("Toggle", ScreenCentre, new Vector2(50, 50)).SceneObject.AddComponent<Toggle>();
        // The toggle starts in the opposite state, so that setting IsOn below is a real change and
        // raises its event.
        toggle.SetIsOnWithoutNotify(!isOn);
        var holder = SceneObject.CreateUI("Holder", Canvas.Transform);
        // The inactive holder keeps the component from waking before its toggle and saved check
        // are set.
        holder.SetActive(false);
        var shown = SceneObject.CreateUI("Shown", holder.Transform);
        var extend = shown.AddComponent<UI_ToggleExtend>();
        extend.mToggle_ = toggle;
        extend.mSaveCheck_ = saveCheck;
        holder.SetActive(true);
        Host.Step();
        Assert.Equal(!active, shown.ActiveSelf);

        // In the rows that end active the object is hidden at this moment, so the component must
        // keep listening to the toggle while its own object is inactive.
        toggle.IsOn = isOn;

        Assert.Equal(active, shown.ActiveSelf);
    }

    [Fact]
    public void RebuildLayout_MarksOnAContentChange_AndRebuildsLateInTheFrame()
    {
        var parent = Rect("Row", ScreenCentre, new Vector2(300, 100));
        var image = Image("Icon", Vector2.Zero, new Vector2(10, 10), parent);
        var rebuild = image.SceneObject.AddComponent<UI_RebuiildLayout>();
        Host.Step();

        image.Color = Color.Red;
        Assert.False(rebuild.mNeedRefresh_); // no rectangle: nothing to rebuild

        // With this flag the parent's rectangle is taken as the target at the next content change.
        // The change only marks the layout; the rebuild in the following frame clears the mark.
        rebuild.mUseParentRT_ = true;
        image.Color = Color.Blue;
        Assert.Same(parent, rebuild.mDestRT_);
        Assert.True(rebuild.mNeedRefresh_);
        Host.Step();
        Assert.False(rebuild.mNeedRefresh_);
    }
}
