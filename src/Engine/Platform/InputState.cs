using System.Numerics;
using Engine.Hosting;

namespace Engine.Platform;

/// <summary>
/// Raw input of the current frame, back-end neutral. The window host (or a test) feeds events at any time with
/// the Press/Release/Move calls; <see cref="Advance"/>, run first in EarlyUpdate, turns what arrived since the last
/// frame into this frame's state. Pointer 0 is the mouse.
/// </summary>
public sealed class InputState : IFrameSystem
{
    private static readonly int _keyCount = Enum.GetValues<Key>().Length;
    private readonly bool[] _held = new bool[_keyCount];
    private readonly bool[] _down = new bool[_keyCount];
    private readonly bool[] _up = new bool[_keyCount];
    private readonly bool[] _pendingHeld = new bool[_keyCount];
    private readonly bool[] _pendingDown = new bool[_keyCount];
    private readonly bool[] _pendingUp = new bool[_keyCount];
    private Vector2 _pendingPosition;
    private bool _pendingPress, _pendingRelease, _pendingPointerHeld, _pendingInWindow = true;
    private float _pendingWheel;
    private EngineHost? _host;

    public PointerState Pointer { get; private set; }
    public int FrameCount { get; private set; }

    /// <summary>The back key (Escape) went down this frame.</summary>
    public bool BackPressed => GetKeyDown(Key.Escape);

    public bool GetKey(Key key) => _held[(int)key];
    public bool GetKeyDown(Key key) => _down[(int)key];
    public bool GetKeyUp(Key key) => _up[(int)key];

    /// <summary>Registers the state in <paramref name="host"/> and runs <see cref="Advance"/> in its EarlyUpdate.</summary>
    public static InputState Install(EngineHost host)
    {
        var input = new InputState { _host = host };
        host.SetService(input);
        host.AddSystem(input, FramePhase.EarlyUpdate);
        return input;
    }

    public static InputState? Current => EngineHost.Current?.GetService<InputState>();

    public void MovePointer(Vector2 position, bool inWindow = true)
    {
        _pendingPosition = position;
        _pendingInWindow = inWindow;
    }

    public void PressPointer(Vector2 position)
    {
        _pendingPosition = position;
        _pendingPress = true;
        _pendingPointerHeld = true;
    }

    public void ReleasePointer(Vector2 position)
    {
        _pendingPosition = position;
        _pendingRelease = true;
        _pendingPointerHeld = false;
    }

    public void ScrollWheel(float steps) => _pendingWheel += steps;

    public void PressKey(Key key)
    {
        _pendingDown[(int)key] = true;
        _pendingHeld[(int)key] = true;
    }

    public void ReleaseKey(Key key)
    {
        _pendingUp[(int)key] = true;
        _pendingHeld[(int)key] = false;
    }

    void IFrameSystem.OnPhase(FramePhase phase)
    {
        if (phase == FramePhase.EarlyUpdate) Advance();
    }

    /// <summary>Makes what arrived since the last call this frame's state.</summary>
    public void Advance()
    {
        var previous = Pointer;
        Pointer = new PointerState(_pendingPosition, _pendingPress, _pendingRelease, _pendingPointerHeld, _pendingWheel, _pendingInWindow);
        var changed = Pointer != previous || _pendingPress || _pendingRelease || _pendingWheel != 0f;
        _pendingPress = _pendingRelease = false;
        _pendingWheel = 0f;
        for (var i = 0; i < _keyCount; i++)
        {
            _down[i] = _pendingDown[i];
            _up[i] = _pendingUp[i];
            _held[i] = _pendingHeld[i];
            changed |= _down[i] || _up[i];
            _pendingDown[i] = _pendingUp[i] = false;
        }
        FrameCount++;
        // Input is the first thing that ends a still picture: this frame draws its answer.
        if (changed) _host?.RequestDraw();
    }
}
