/*
 * Checks pointer input at two levels: the global control that tells clicks from drags, and the
 * component that drags a single UI element. Both fixtures feed simulated pointer states into a
 * headless host and step it, since input is evaluated once per frame. Handlers record events as
 * short texts, which the tests compare with the expected order.
 */
using System.ComponentModel;
using System.Numerics;
using Engine;
using Engine.Hosting;
using Engine.Input;
using Engine.Platform;
using Engine.Rendering;
using Engine.UI;
using Game.Core.Controls;
using Game.Core.Extensions;

namespace Game.Tests.Core;

public class InputControlTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly InputState _input;
    private readonly InputControl _control;
    private readonly List<string> _events = [];

    public InputControlTests()
    {
        _input = InputState.Install(_host);
        _control = InputControl.GetInstance()!;
        // Each event is noted with its x value: a position for down, up and click, but the
        // movement since the last frame for drag.
        _control.EVENT_MOUSE_DOWN += p => _events.Add($"down {p.X}");
        _control.EVENT_MOUSE_UP += p => _events.Add($"up {p.X}");
        _control.EVENT_MOUSE_DRAG += d => _events.Add($"drag {d.X}");
        _control.EVENT_MOUSE_CLICK += p => _events.Add($"click {p.X}");
        _host.Step(1);
    }

    public void Dispose() => _host.Dispose();

    /// <summary>Presses at 0, then per frame moves the pointer by the given steps (x only), then releases where it is.</summary>
    private void Gesture(params float[] steps)
    {
        var x = 0f;
        _input.PressPointer(new Vector2(x, 0));
        // The press needs a frame of its own, because a press and release within one frame go
        // unseen.
        _host.Step(1);
        foreach (var step in steps)
        {
            x += step;
            _input.MovePointer(new Vector2(x, 0));
            _host.Step(1);
        }
        _input.ReleasePointer(new Vector2(x, 0));
        _host.Step(1);
    }

    public static TheoryData<float[], string[]> Gestures => new()
    {
        { [], ["down 0", "up 0", "click 0"] },
        { [5, 5, 5, 5, 5, 5, 5, 5, 5, 5], ["down 0", "up 50", "click 50"] }, // each step within 10 px of the last frame
        { [20, 3], ["down 0", "drag 3", "up 23"] },                          // the jump ends the click, the next move drags
        { [10], ["down 0", "up 10", "click 10"] },                           // exactly 10 px is still a click
    };

    [Theory]
    [MemberData(nameof(Gestures))]
    public void ClickVersusDrag(float[] steps, string[] expected)
    {
        Gesture(steps);

        Assert.Equal(expected, _events);
    }

    [Fact]
    public void PressShorterThanAFrame_IsNotSeen()
    {
        _input.PressPointer(Vector2.Zero);
        _input.ReleasePointer(Vector2.Zero);
        _host.Step(2);

        Assert.Empty(_events);
    }

    [Fact]
    public void Deactivating_StopsEventsAndReactivatingForgetsThePress()
    {
        _input.PressPointer(Vector2.Zero);
        _host.Step(1);
        _control.SetActive(false);
        // Moving 30 px and stepping twice while inactive must record nothing, neither a drag nor a
        // release.
        _input.MovePointer(new Vector2(30, 0));
        _host.Step(2);
        _control.SetActive(true);
        _host.Step(1);

        // The pointer is still held when the control wakes, so it is reported as a new press at
        // its present place, 30, without any drag from 0.
        Assert.Equal(["down 0", "down 30"], _events);
    }

    /// <summary>
    /// The limit is strict: a distance of 10 is no move, 10.01 is.
    /// </summary>
    [Theory]
    [InlineData(0, 10, false)]
    [InlineData(0, 10.01f, true)]
    public void JudgeMove_IsBeyondTenPixels(float a, float b, bool moved) =>
        Assert.Equal(moved, InputControl.JudgeMove(new Vector2(a, 0), new Vector2(b, 0)));

    public enum Sample
    {
        [Description("First one")] First = 1,
        Second = 2,
    }

    /// <summary>
    /// A value without an annotation falls back to its name, and a number the enum does not define
    /// gives null.
    /// </summary>
    [Theory]
    [InlineData(Sample.First, "First one")]
    [InlineData(Sample.Second, "Second")]
    [InlineData((Sample)7, null)]
    public void GetDescription_PrefersTheAnnotation(Sample value, string? expected) => Assert.Equal(expected, value.GetDescription());
}

/// <summary>
/// Builds the smallest scene in which a drag can happen, a canvas with one 200 by 200 image
/// carrying the drag component, and sends it real pointer events through the event system.
/// </summary>
public class UIDragManagerTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly HeadlessPointerSource _pointers = new();
    private readonly UIDragManager _drag;
    private readonly List<string> _events = [];

    public UIDragManagerTests()
    {
        RenderPipeline.Install(_host, new RecordingRenderBackend());
        UiRenderSystem.Install(_host);
        EventSystem.Install(_host, _pointers);
        var canvas = SceneObject.CreateUI("Canvas");
        canvas.AddComponent<Canvas>();
        var tile = SceneObject.CreateUI("Tile", canvas.Transform);
        tile.RectTransform!.SizeDelta = new Vector2(200, 200);
        tile.AddComponent<Image>();
        _drag = tile.AddComponent<UIDragManager>();
        _drag.OnDragStart += _ => _events.Add("start");
        _drag.OnDragging += _ => _events.Add("drag");
        _drag.OnDragEnd += _ => _events.Add("end");
    }

    public void Dispose() => _host.Dispose();

    private void DragAcross()
    {
        // The press has to land on the tile to start a drag. The 60 px move stays within its half
        // width of 100, and a step after each action lets the event system see it.
        var centre = new Vector2(360, 640);
        _pointers.Press(centre);
        _host.Step(1);
        _pointers.Move(centre + new Vector2(60, 0));
        _host.Step(1);
        _pointers.Release(centre + new Vector2(60, 0));
        _host.Step(1);
    }

    [Theory]
    [InlineData(true, "start,drag,end")]
    [InlineData(false, "start")] // a locked element still reports the start, nothing after
    public void DragCallbacks_FollowIsDraggable(bool draggable, string expected)
    {
        _drag.IsDraggable = draggable;

        DragAcross();

        // Distinct drops repeats, so the check covers which callbacks ran and their first order,
        // not how often dragging was reported.
        Assert.Equal(expected, string.Join(",", _events.Distinct()));
    }

    [Fact]
    public void ResetPosition_PutsTheElementBack()
    {
        // The start position is set by hand, so the reset is tested without a drag before it.
        _drag.originalPosition = new Vector3(1, 2, 0);
        _drag.Transform.Position = new Vector3(50, 50, 0);

        _drag.ResetPosition();

        Assert.Equal(new Vector3(1, 2, 0), _drag.Transform.Position);
    }
}
