/*
 * Turns the polled pointer state into events by comparing each frame's sample with the previous
 * one. LateUpdate does the work: a change of the held flag raises down or up, while an unchanged
 * held pointer either stays a click candidate or raises drag. Subscribers attach to the events of
 * the singleton; SetActive pauses the sampling and clears the press state on resuming.
 */
using System.Numerics;
using Engine.Platform;
using Game.Core.Singletons;

namespace Game.Core.Controls;

public delegate void MouseDownEvent(Vector2 position);
public delegate void MouseUpEvent(Vector2 position);
public delegate void MouseDragEvent(Vector2 delta);
public delegate void MouseClickEvent(Vector2 position);

/// <summary>
/// The primary pointer as four events, sampled once a frame after everything else: down, up, drag and click.
/// A click is a press released without moving more than <see cref="JUDGE_DISTANCE"/> pixels between two frames.
/// </summary>
public sealed class InputControl : Singleton<InputControl>
{
    public const float JUDGE_DISTANCE = 10f;
    public const float JUDGE_DISTANCE_POWER = JUDGE_DISTANCE * JUDGE_DISTANCE;

    private static InputControl? _instance;
    private bool _isActive;
    private bool _isPress;
    private bool _isClick;
    private bool _tempPress;
    /// <summary>
    /// Position at the previous sample, not where the press began, so movement is judged per frame:
    /// steps of 6 pixels over 20 frames travel 120 pixels and still end as a click.
    /// </summary>
    private Vector2 _oldMousePosition;
    private Vector2 _tempMousePosition;

    public event MouseDownEvent? EVENT_MOUSE_DOWN;
    public event MouseUpEvent? EVENT_MOUSE_UP;
    public event MouseDragEvent? EVENT_MOUSE_DRAG;
    public event MouseClickEvent? EVENT_MOUSE_CLICK;

    public static bool CheckInstance() => Exists(_instance);

    public bool IsActive => _isActive;

    protected override void Awake()
    {
        _instance = this;
        // No event is ever without a handler.
        EVENT_MOUSE_DOWN += AvoidEmpty;
        EVENT_MOUSE_UP += AvoidEmpty;
        EVENT_MOUSE_DRAG += AvoidEmpty;
        EVENT_MOUSE_CLICK += AvoidEmpty;
        _isActive = true;
    }

    protected override void Start()
    {
        _isActive = true;
        _isPress = false;
        _isClick = false;
    }

    /// <summary>
    /// Switching off in mid-press raises no up event. After switching on again, a pointer that is
    /// still held counts as a new press and raises down.
    /// </summary>
    public void SetActive(bool tag)
    {
        _isActive = tag;
        if (!tag) return;
        _isPress = false;
        _isClick = false;
    }

    /// <summary>
    /// Compares squares to avoid a square root; exactly 10 pixels is not yet a move, since 100 &gt;
    /// 100 is false.
    /// </summary>
    public static bool JudgeMove(Vector2 p1, Vector2 p2) => Vector2.DistanceSquared(p1, p2) > JUDGE_DISTANCE_POWER;

    public void AvoidEmpty(Vector2 noUse) { }

    protected override void LateUpdate()
    {
        if (!_isActive) return;
        var input = InputState.Current;
        if (input is null) return;
        var pointer = input.Pointer;
        _tempPress = pointer.Held;
        _tempMousePosition = pointer.Position;
        if (_tempPress == _isPress)
        {
            if (_isClick)
            {
                // The frame that breaks the click only clears the flag; drag deltas start with the
                // next frame, so this movement is not reported.
                if (JudgeMove(_oldMousePosition, _tempMousePosition)) _isClick = false;
            }
            else if (_tempPress)
            {
                EVENT_MOUSE_DRAG?.Invoke(_tempMousePosition - _oldMousePosition);
            }
        }
        else if (_tempPress)
        {
            _isClick = true;
            EVENT_MOUSE_DOWN?.Invoke(_tempMousePosition);
        }
        else
        {
            EVENT_MOUSE_UP?.Invoke(_tempMousePosition);
            if (_isClick) EVENT_MOUSE_CLICK?.Invoke(_tempMousePosition);
            _isClick = false;
        }
        _isPress = _tempPress;
        _oldMousePosition = _tempMousePosition;
    }

    protected override void OnDestroy()
    {
        // A newer instance may already have taken the static reference, which must then stay.
        if (ReferenceEquals(_instance, this)) _instance = null;
        base.OnDestroy();
    }
}
