/*
 * Feeds pointer, wheel and key events into an InputState installed on a headless host, then steps
 * the host and reads what that frame sees. Events take effect at the next Step, so each test feeds
 * first, steps, then asserts. The one-frame flags clear on the following Step, while held state
 * lasts until a release.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.Platform;

namespace Engine.Tests.Window;

public sealed class InputStateTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly InputState _input;

    public InputStateTests() => _input = InputState.Install(_host);

    public void Dispose() => _host.Dispose();

    [Fact]
    public void PressThenRelease_DownAndUpLastOneFrame_HeldInBetween()
    {
        _input.PressPointer(new Vector2(10, 20));
        _host.Step();
        Assert.Equal(new PointerState(new Vector2(10, 20), Down: true, Up: false, Held: true, Wheel: 0, InWindow: true), _input.Pointer);

        _input.MovePointer(new Vector2(30, 40));
        _host.Step();
        Assert.Equal((false, false, true), (_input.Pointer.Down, _input.Pointer.Up, _input.Pointer.Held));
        Assert.Equal(new Vector2(30, 40), _input.Pointer.Position);

        _input.ReleasePointer(new Vector2(31, 41));
        _host.Step();
        Assert.Equal((false, true, false), (_input.Pointer.Down, _input.Pointer.Up, _input.Pointer.Held));

        _host.Step();
        Assert.Equal((false, false, false), (_input.Pointer.Down, _input.Pointer.Up, _input.Pointer.Held));
    }

    [Fact]
    public void ClickWithinOneFrame_IsNotLost()
    {
        // Both events arrive before a single Step, so that frame reports Down and Up together,
        // with Held already false.
        _input.PressPointer(new Vector2(5, 5));
        _input.ReleasePointer(new Vector2(5, 5));
        _host.Step();
        Assert.Equal((true, true, false), (_input.Pointer.Down, _input.Pointer.Up, _input.Pointer.Held));
    }

    [Fact]
    public void Escape_IsTheBackKey_ForOneFrame()
    {
        _input.PressKey(Key.Escape);
        _host.Step();
        Assert.True(_input.BackPressed);
        Assert.True(_input.GetKey(Key.Escape));
        _host.Step();
        Assert.False(_input.BackPressed);
        // The key is still held here, yet BackPressed has dropped: it follows the press, not the
        // held state.
        Assert.True(_input.GetKey(Key.Escape));
        _input.ReleaseKey(Key.Escape);
        _host.Step();
        Assert.True(_input.GetKeyUp(Key.Escape));
        Assert.False(_input.GetKey(Key.Escape));
    }

    [Fact]
    public void WheelSteps_AddUpWithinAFrame_AndReset()
    {
        _input.ScrollWheel(1);
        _input.ScrollWheel(2);
        _host.Step();
        // The two scrolls are summed, 1 + 2 = 3, rather than the last one winning.
        Assert.Equal(3, _input.Pointer.Wheel);
        _host.Step();
        Assert.Equal(0, _input.Pointer.Wheel);
    }
}
