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
    private bool isActive;
    private bool isPress;
    private bool isClick;
    private bool tempPress;
    private Vector2 oldMousePosition;
    private Vector2 tempMousePosition;

    public event MouseDownEvent? EVENT_MOUSE_DOWN;
    public event MouseUpEvent? EVENT_MOUSE_UP;
    public event MouseDragEvent? EVENT_MOUSE_DRAG;
    public event MouseClickEvent? EVENT_MOUSE_CLICK;

    public static bool CheckInstance() => Exists(_instance);

    public bool IsActive => isActive;

    protected override void Awake()
    {
        _instance = this;
        // No event is ever without a handler.
        EVENT_MOUSE_DOWN += AvoidEmpty;
        EVENT_MOUSE_UP += AvoidEmpty;
        EVENT_MOUSE_DRAG += AvoidEmpty;
        EVENT_MOUSE_CLICK += AvoidEmpty;
        isActive = true;
    }

    protected override void Start()
    {
        isActive = true;
        isPress = false;
        isClick = false;
    }

    public void SetActive(bool tag)
    {
        isActive = tag;
        if (!tag) return;
        isPress = false;
        isClick = false;
    }

    public static bool JudgeMove(Vector2 p1, Vector2 p2) => Vector2.DistanceSquared(p1, p2) > JUDGE_DISTANCE_POWER;

    public void AvoidEmpty(Vector2 noUse) { }

    protected override void LateUpdate()
    {
        if (!isActive) return;
        var input = InputState.Current;
        if (input is null) return;
        var pointer = input.Pointer;
        tempPress = pointer.Held;
        tempMousePosition = pointer.Position;
        if (tempPress == isPress)
        {
            if (isClick)
            {
                if (JudgeMove(oldMousePosition, tempMousePosition)) isClick = false;
            }
            else if (tempPress)
            {
                EVENT_MOUSE_DRAG?.Invoke(tempMousePosition - oldMousePosition);
            }
        }
        else if (tempPress)
        {
            isClick = true;
            EVENT_MOUSE_DOWN?.Invoke(tempMousePosition);
        }
        else
        {
            EVENT_MOUSE_UP?.Invoke(tempMousePosition);
            if (isClick) EVENT_MOUSE_CLICK?.Invoke(tempMousePosition);
            isClick = false;
        }
        isPress = tempPress;
        oldMousePosition = tempMousePosition;
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(_instance, this)) _instance = null;
        base.OnDestroy();
    }
}
