/*
 * Checks how a ScrollRect moves its content by drag, inertia, normalized position and forwarded
 * events. The constructor puts 1000 px of content in a 400 px viewport, so the content's y runs
 * from 0 at the top to 600 at the end, and most tests compare that y. Pointer input is queued on
 * Pointers and takes effect as the host steps frames, so presses and moves are each followed by a
 * step. DragFromBeyondThreshold spends the drag threshold first, which lets a test name the exact
 * distance the content should follow.
 */
using System.Numerics;
using Engine.Input;
using Engine.UI;

namespace Engine.Tests.UI;

public sealed class ScrollRectTests : UiFixture
{
    private readonly ScrollRect _scroll;
    private readonly RectTransform _content;

    /// <summary>A 300 x 400 viewport at the screen centre over a 1000 px tall list anchored to its top.</summary>
    public ScrollRectTests()
    {
        var canvas = CreateCanvas("C");
        var viewport = CreateImage(canvas.Transform, "Viewport", ScreenCentre, new Vector2(300, 400));
        viewport.SceneObject.AddComponent<RectMask>();
        _content = CreateRect(viewport.Transform, "Content", Vector2.Zero, Vector2.Zero);
        // Top anchors and a top pivot make y = 0 mean that the top is shown, and a positive y that
        // the content has moved up.
        _content.AnchorMin = new Vector2(0, 1);
        _content.AnchorMax = new Vector2(1, 1);
        _content.Pivot = new Vector2(0.5f, 1);
        _content.SizeDelta = new Vector2(0, 1000);
        _content.AnchoredPosition = Vector2.Zero;
        CreateImage(_content, "Row", new Vector2(0, -50), new Vector2(300, 100));
        _scroll = viewport.SceneObject.AddComponent<ScrollRect>();
        _scroll.Content = _content;
        _scroll.Horizontal = false;
        Host.Step();
    }

    [Theory]
    // movement, pointer move in y (up is positive), expected content y after settling
    [InlineData(ScrollMovement.Clamped, 2000f, 600f)] // pushed up: stops with the bottom at the viewport's bottom
    [InlineData(ScrollMovement.Clamped, -500f, 0f)] // pulled down at the top: stays
    [InlineData(ScrollMovement.Clamped, 200f, 200f)]
    [InlineData(ScrollMovement.Elastic, 2000f, 600f)] // pulled past the end, springs back
    [InlineData(ScrollMovement.Elastic, -500f, 0f)]
    [InlineData(ScrollMovement.Unrestricted, -500f, -500f)]
    public void Drag_MovesTheContent_WithinTheEnds(ScrollMovement movement, float dy, float expected)
    {
        _scroll.MovementType = movement;
        // Leaves only the drag and the movement type to decide where the content ends.
        _scroll.Inertia = false;

        DragFromBeyondThreshold(ScreenCentre, dy);
        // Gives an elastic view time to spring back, from below 0 to 0 or from past 600 to 600. An
        // unrestricted view has no end to return to and stays at -500.
        Host.StepSeconds(2f);

        Assert.Equal(expected, _content.AnchoredPosition.Y, 1);
    }

    [Fact]
    public void Elastic_LetsTheContentPastTheEndWhileDragging_LessThanThePointerMoved()
    {
        _scroll.MovementType = ScrollMovement.Elastic;
        Pointers.Press(ScreenCentre);
        Host.Step();
        // This first move only carries the pointer past the threshold and starts the drag; the
        // next one adds 200 px.
        Pointers.Move(ScreenCentre - new Vector2(0, 20));
        Host.Step();
        Pointers.Move(ScreenCentre - new Vector2(0, 220));
        Host.Step();

        // The content is past the top end but has moved less than the pointer's 200 px. The
        // pointer is still down, so no spring back has begun.
        Assert.InRange(_content.AnchoredPosition.Y, -199f, -1f);
        Assert.True(_scroll.IsDragging);
    }

    [Fact]
    public void Inertia_KeepsTheContentMovingAfterRelease_ThenItStops()
    {
        _scroll.MovementType = ScrollMovement.Clamped;
        Drag(ScreenCentre, ScreenCentre + new Vector2(0, 200), steps: 4);
        var atRelease = _content.AnchoredPosition.Y;
        Host.Step(10);
        var later = _content.AnchoredPosition.Y;
        Host.StepSeconds(5f);

        Assert.True(later > atRelease);
        // Compared exactly, so the speed has to be set to zero in the end and not merely shrink
        // towards it.
        Assert.Equal(Vector2.Zero, _scroll.Velocity);
        // The content may coast on after the tenth frame but may not turn back or pass the end at
        // 600.
        Assert.InRange(_content.AnchoredPosition.Y, later, 600f);
    }

    [Fact]
    public void NormalizedPosition_ReadsAndMovesTheContent_AndReportsChanges()
    {
        var reported = new List<Vector2>();
        _scroll.OnValueChanged.AddListener(reported.Add);

        Assert.Equal(1f, _scroll.VerticalNormalizedPosition, 3); // top shown
        _scroll.VerticalNormalizedPosition = 0.5f;
        // 1 is the top and 0 the bottom, so y = (1 - value) x 600, and 0.5 gives 300.
        Assert.Equal(300f, _content.AnchoredPosition.Y, 2);
        _scroll.VerticalNormalizedPosition = 0f;
        Assert.Equal(600f, _content.AnchoredPosition.Y, 2);
        // Stepped before the reports are read, so the check holds whether the event comes from the
        // setter or from the frame.
        Host.Step();

        Assert.Equal(0f, reported.Last().Y, 3);
    }

    [Fact]
    public void DragCalledFromOutside_MovesTheContent_UnlessTheScrollViewIsDisabled()
    {
        _scroll.MovementType = ScrollMovement.Clamped;
        // The pager hangs under the root, not inside the viewport, so its drags reach the scroll
        // view only through the Forwarder.
        var forwarder = CreateImage(_scroll.Transform.Root, "Pager", new Vector2(360, 100), new Vector2(300, 100))
            .SceneObject.AddComponent<Forwarder>();
        forwarder.Target = _scroll;

        _scroll.Inertia = false;
        DragFromBeyondThreshold(new Vector2(360, 100), 150f);
        Assert.Equal(150f, _content.AnchoredPosition.Y, 1);

        // The Forwarder calls the handlers directly even now, so the scroll view itself has to
        // ignore them while disabled; y stays at 150.
        _scroll.Enabled = false;
        DragFromBeyondThreshold(new Vector2(360, 100), 150f);
        Assert.Equal(150f, _content.AnchoredPosition.Y, 1);
    }

    /// <summary>The drag starts 11 px from the press (past the threshold); the content then follows <paramref name="dy"/> more.</summary>
    private void DragFromBeyondThreshold(Vector2 from, float dy)
    {
        // The first move goes the same way as the drag. A dy of 0 has sign 0, so no drag would
        // start.
        var start = from + new Vector2(0, MathF.Sign(dy) * 11f);
        Pointers.Press(from);
        Host.Step();
        Pointers.Move(start);
        Host.Step();
        // Eight equal moves, one per frame: a dy of 200 goes in steps of 25, and the last lands
        // exactly on the full distance.
        for (var i = 1; i <= 8; i++)
        {
            Pointers.Move(start + new Vector2(0, dy * i / 8f));
            Host.Step();
        }
        // Released where the last move ended, so letting go adds no travel.
        Pointers.Release(start + new Vector2(0, dy));
        Host.Step();
    }

    /// <summary>Passes its drags on, as a nested scroll view passes sideways drags to the pager around it.</summary>
    private sealed class Forwarder : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
    {
        /// <summary>
        /// Has to be set before the first drag, as the handlers use it without a null check.
        /// </summary>
        public ScrollRect? Target { get; set; }
        public void OnBeginDrag(PointerEventData e) => Target!.OnBeginDrag(e);
        public void OnDrag(PointerEventData e) => Target!.OnDrag(e);
        public void OnEndDrag(PointerEventData e) => Target!.OnEndDrag(e);
    }
}
