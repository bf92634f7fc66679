/*
 * Feeds pointer and key input in and steps the host so the event system handles it, then compares
 * the events that PointerProbe components recorded, in order. Most tests go through the fixture's
 * Pointers helper, while the key tests and the mouse test write to InputState. The objects under
 * test are images on one shared canvas, placed so that the geometry decides which object is hit.
 */
using System.Numerics;
using Engine.Input;
using Engine.Platform;
using Engine.Tests.UI;
using Engine.UI;

namespace Engine.Tests.Input;

public sealed class PointerEventTests : UiFixture
{
    private readonly Canvas _canvas;

    public PointerEventTests() => _canvas = CreateCanvas("C");

    /// <summary>
    /// The image gives the pointer something to hit and the probe on the same object records what
    /// arrives. Without a size the square is 100 by 100, so it reaches 50 to each side of its
    /// centre.
    /// </summary>
    private PointerProbe Probe(string name, Vector2 centre, Vector2? size = null) =>
        CreateImage(_canvas.Transform, name, centre, size ?? new Vector2(100, 100)).SceneObject.AddComponent<PointerProbe>();

    [Theory]
    // distance moved while held (threshold 10 px), expected events of the pressed object
    [InlineData(0f, "Enter,Down,Up,Click")]
    [InlineData(10f, "Enter,Down,Up,Click")] // exactly the threshold still clicks
    [InlineData(10.5f, "Enter,Down,BeginDrag,Drag,Up,EndDrag")]
    [InlineData(40f, "Enter,Down,BeginDrag,Drag,Up,EndDrag")]
    public void PressAndRelease_ClicksUnlessMovedBeyondTheThreshold(float distance, string expected)
    {
        var probe = Probe("A", new Vector2(200, 200), new Vector2(150, 150));

        // The object spans x 125 to 275, so even the longest move, from 180 to 220, is released
        // over it. Distance alone therefore decides between click and drag. A single step gives a
        // single Drag event.
        Drag(new Vector2(180, 200), new Vector2(180 + distance, 200), steps: 1);

        // Exit is filtered out because it comes from the finger leaving the screen after its
        // release and tells nothing about click or drag.
        Assert.Equal(expected, string.Join(",", probe.Events.Where(e => e != "Exit")));
    }

    [Fact]
    public void ReleaseOverAnotherObject_DoesNotClick_AndUpGoesToThePressedObject()
    {
        var a = Probe("A", new Vector2(100, 100), new Vector2(50, 50));
        var b = Probe("B", new Vector2(105, 160), new Vector2(50, 50));
        // The move is about 60 px long, far over the usual 10, so without this a drag would begin
        // and could by itself account for the missing click.
        Events.DragThreshold = 1000f; // no drag: only the target changes

        // A ends at y 125 and B begins at y 135, so the release at B's centre is clearly off the
        // pressed object.
        Drag(new Vector2(100, 100), new Vector2(105, 160), steps: 2);

        Assert.Equal(1, a.Count("Up"));
        Assert.Equal(0, a.Count("Click"));
        Assert.Equal(0, b.Count("Up") + b.Count("Click") + b.Count("Down"));
    }

    [Fact]
    public void Events_BubbleToTheNearestAncestorThatHandlesThem()
    {
        var button = Probe("Button", new Vector2(300, 300), new Vector2(200, 100));
        // The label lies at the button's centre, right under the tap, and has no handler of its
        // own, so the button hears the events only if they climb to the parent.
        CreateImage(button.Transform, "Label", Vector2.Zero, new Vector2(100, 40));

        Tap(new Vector2(300, 300));

        Assert.Equal(["Enter", "Down", "Up", "Click"], button.Events);
        // The raycast result keeps the object that was really hit, not the ancestor that handled
        // the event.
        Assert.Equal("Label", button.Last!.PointerCurrentRaycast.Object!.Name);
    }

    [Theory]
    [InlineData(300f, 300f, "Board")]
    [InlineData(250f, 300f, "Board")] // on the board's label: bubbles up to the board
    [InlineData(450f, 300f, null)] // a plain image over the board takes the press, and handles none
    [InlineData(30f, 30f, null)]
    public void PressTarget_NamesWhereAPressWouldGo_WithoutPressing(float x, float y, string? expected)
    {
        // The board covers 100 to 500 on both axes. The label's offset is taken from the board's
        // centre, which puts it at (250, 300), and the veil covers x 400 to 500. The point (450,
        // 300) is thus inside both board and veil, and the veil, no child of the board, does not
        // pass the press on to it.
        var board = Probe("Board", new Vector2(300, 300), new Vector2(400, 400));
        CreateImage(board.Transform, "Label", new Vector2(-50, 0), new Vector2(60, 40));
        CreateImage(_canvas.Transform, "Veil", new Vector2(450, 300), new Vector2(100, 100));
        Host.Step();

        Assert.Equal(expected, Events.PressTarget(new Vector2(x, y))?.Name);
        // Checked before the tap: asking for the target must not send the board any event.
        Assert.Empty(board.Events);
        Tap(new Vector2(x, y));
        // A real tap at the same point has to agree with the answer: the board gets one Down
        // exactly when its name was expected.
        Assert.Equal(expected != null, board.Count("Down") == 1);
    }

    [Fact]
    public void Hover_EntersAndExitsAlongTheChain()
    {
        var a = Probe("A", new Vector2(100, 100));
        var b = Probe("B", new Vector2(400, 100));
        // The child covers x 390 to 410 inside B's 350 to 450, so x = 420 is on B alone and x =
        // 400 is on both.
        var child = CreateImage(b.Transform, "BChild", Vector2.Zero, new Vector2(20, 20)).SceneObject.AddComponent<PointerProbe>();

        Pointers.Move(new Vector2(100, 100));
        Host.Step();
        Pointers.Move(new Vector2(420, 100));
        Host.Step();
        Pointers.Move(new Vector2(400, 100)); // onto B's child: B stays entered
        Host.Step();
        Pointers.Move(new Vector2(420, 100));
        Host.Step();
        // Moving on and off the child must give B nothing, so its only Exit has to come from here,
        // when the pointer leaves altogether.
        Pointers.Leave();
        Host.Step();

        Assert.Equal(["Enter", "Exit"], a.Events);
        Assert.Equal(["Enter", "Exit"], b.Events);
        Assert.Equal(["Enter", "Exit"], child.Events);
    }

    [Fact]
    public void EventData_CarriesPositionsDeltaPressedObjectAndDragging()
    {
        var probe = Probe("A", new Vector2(200, 200), new Vector2(300, 300));
        var seen = new List<(Vector2 Pos, Vector2 Delta, bool Dragging)>();

        Pointers.Press(new Vector2(150, 200), pointerId: 3);
        Host.Step();
        // The 40 px move passes the drag threshold in one frame, so Delta is the whole distance
        // and Dragging is already true.
        Pointers.Move(new Vector2(190, 200), pointerId: 3);
        Host.Step();
        var data = probe.Last!;
        // The event data is the event system's own object for this pointer, as the last assertion
        // shows, so the values of this frame are copied into a tuple.
        seen.Add((data.Position, data.Delta, data.Dragging));

        Assert.Equal(3, data.PointerId);
        Assert.Equal(new Vector2(150, 200), data.PressPosition);
        Assert.Equal(probe.SceneObject, data.PointerPress);
        Assert.Equal(probe.SceneObject, data.PointerDrag);
        Assert.Equal((new Vector2(190, 200), new Vector2(40, 0), true), seen[0]);
        Assert.Same(data, Events.GetPointer(3));
    }

    [Fact]
    public void TwoPointers_AreTrackedApart()
    {
        var a = Probe("A", new Vector2(100, 100));
        var b = Probe("B", new Vector2(400, 100));

        Pointers.Press(new Vector2(100, 100), 1);
        Host.Step();
        Pointers.Press(new Vector2(400, 100), 2);
        Host.Step();
        // Pointer 1 is never released, which is why A ends at Down while B goes through its whole
        // sequence.
        Pointers.Release(2);
        Host.Step();
        Host.Step(); // a released finger leaves the frame after its release

        Assert.Equal(["Enter", "Down"], a.Events);
        Assert.Equal(["Enter", "Down", "Up", "Click", "Exit"], b.Events);
        Assert.Equal(2, b.Last!.PointerId);
    }

    [Fact]
    public void TwoFingersDraggingOnOneBoard_EachDragCarriesItsOwnPointerId()
    {
        // One board takes both fingers, so the lines can be told apart only by the pointer id each
        // event carries.
        var board = CreateImage(_canvas.Transform, "Board", ScreenCentre, new Vector2(720, 1280)).SceneObject.AddComponent<DragLog>();

        Pointers.Press(new Vector2(100, 100), 1);
        Pointers.Press(new Vector2(500, 500), 2);
        Host.Step();
        // Only finger 1 moves in this frame and only finger 2 in the next. The moves of 60 and 20
        // px both pass the threshold, and a resting finger must add no drag line.
        Pointers.Move(new Vector2(100, 160), 1);
        Host.Step();
        Pointers.Move(new Vector2(520, 500), 2);
        Host.Step();
        Pointers.Release(1);
        Host.Step();

        Assert.Equal(["down 1", "down 2", "drag 1 (100, 160)", "drag 2 (520, 500)", "up 1"], board.Lines);
    }

    /// <summary>
    /// Writes each event down as text at once, so a line keeps the id and position of its moment.
    /// It handles no enter, click or begin-drag events, so none of these show up in Lines.
    /// </summary>
    private sealed class DragLog : Component, IPointerDownHandler, IDragHandler, IPointerUpHandler
    {
        public List<string> Lines { get; } = [];
        public void OnPointerDown(PointerEventData e) => Lines.Add($"down {e.PointerId}");
        public void OnDrag(PointerEventData e) => Lines.Add($"drag {e.PointerId} ({e.Position.X:0}, {e.Position.Y:0})");
        public void OnPointerUp(PointerEventData e) => Lines.Add($"up {e.PointerId}");
    }

    [Fact]
    public void QuickSecondPress_CountsAsASecondClick()
    {
        var probe = Probe("A", new Vector2(100, 100));

        Tap(new Vector2(100, 100));
        Tap(new Vector2(100, 100));
        Assert.Equal(2, probe.Last!.ClickCount);

        // A second without a press ends the series, so the next tap counts from 1 again instead of
        // reaching 3.
        Host.StepSeconds(1f);
        Tap(new Vector2(100, 100));
        Assert.Equal(1, probe.Last!.ClickCount);
    }

    [Fact]
    public void ThrowingHandler_IsLogged_AndTheFrameGoesOn()
    {
        // The thrower is added before the probe on the same object, and both handle the press. The
        // Click the probe records later shows that the exception ended neither the frame nor the
        // press.
        var thrower = CreateImage(_canvas.Transform, "T", new Vector2(100, 100), new Vector2(50, 50)).SceneObject.AddComponent<Thrower>();
        var probe = thrower.SceneObject.AddComponent<PointerProbe>();

        Tap(new Vector2(100, 100));

        Assert.Contains("Click", probe.Events);
        Assert.Contains(Log.Lines, l => l.Message.Contains("boom"));
    }

    [Fact]
    public void Escape_IsTheBackKey_ForOneFrame_AndKeysAreReported()
    {
        var input = InputState.Current!;
        var backs = 0;
        var keys = new List<Key>();
        Events.BackKey += () => backs++;
        Events.KeyDown += keys.Add;

        // Escape raises both BackKey and KeyDown, F2 only KeyDown. The second step then shows that
        // BackKeyPressed falls back to false and that BackKey is not raised again.
        input.PressKey(Key.Escape);
        input.PressKey(Key.F2);
        Host.Step();
        Assert.True(Events.BackKeyPressed);
        Host.Step();

        Assert.False(Events.BackKeyPressed);
        Assert.Equal(1, backs);
        Assert.Equal([Key.Escape, Key.F2], keys);
    }

    [Fact]
    public void ThrowingKeyListener_IsLoggedAndTheOthersStillHearTheKey()
    {
        var input = InputState.Current!;
        var backs = 0;
        var keys = new List<Key>();
        // The throwing listeners are added first on purpose: a plain delegate call would stop at
        // the exception and never reach the ones added after them.
        Events.BackKey += () => throw new InvalidOperationException("back broke");
        Events.BackKey += () => backs++;
        Events.KeyDown += _ => throw new InvalidOperationException("key broke");
        Events.KeyDown += keys.Add;

        input.PressKey(Key.Escape);
        Host.Step();

        Assert.Equal(1, backs);
        Assert.Equal([Key.Escape], keys);
        Assert.Contains(Log.Lines, l => l.Message.Contains("back broke"));
        Assert.Contains(Log.Lines, l => l.Message.Contains("key broke"));
    }

    [Fact]
    public void MouseOfTheInputState_IsPointerZero_WithItsYFlipped()
    {
        // This test needs a host and event system of its own, since the input comes through
        // InputState and not through the Pointers helper.
        using var host = new Hosting.HeadlessHost();
        var events = EventSystem.Install(host);
        var canvas = CreateCanvas("Mouse");
        var probe = CreateImage(canvas.Transform, "Top", new Vector2(100, 1200), new Vector2(50, 50)).SceneObject.AddComponent<PointerProbe>();
        var input = InputState.Current!;

        // With y counted down, 80 on a screen 1280 high becomes 1280 - 80 = 1200, the centre of
        // the probe. Press and release both come before the step, so one frame must deliver the
        // full click.
        input.PressPointer(new Vector2(100, 80)); // reference pixels, y down
        input.ReleasePointer(new Vector2(100, 80));
        host.Step();

        Assert.Equal(["Enter", "Down", "Up", "Click"], probe.Events);
        Assert.Equal(0, probe.Last!.PointerId);
        // Unlike a lifted finger, the mouse stays where it is after the release, so no Exit is
        // recorded and the pointer is still over the UI.
        Assert.True(events.IsPointerOverUI());
    }

    private sealed class Thrower : Component, IPointerDownHandler
    {
        public void OnPointerDown(PointerEventData eventData) => throw new InvalidOperationException("boom");
    }
}
