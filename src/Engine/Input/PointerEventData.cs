using System.Numerics;
using Engine.UI;

namespace Engine.Input;

/// <summary>
/// The state of one pointer as handlers see it. Positions are screen pixels (origin bottom-left, y up). One object
/// per pointer id, reused from event to event.
/// </summary>
public sealed class PointerEventData
{
    private readonly List<SceneObject> _hovered = new(8);

    internal PointerEventData(EventSystem eventSystem, int pointerId)
    {
        EventSystem = eventSystem;
        PointerId = pointerId;
    }

    public EventSystem EventSystem { get; }
    public int PointerId { get; }
    public Vector2 Position { get; internal set; }
    /// <summary>Movement since the last frame.</summary>
    public Vector2 Delta { get; internal set; }
    public Vector2 PressPosition { get; internal set; }

    /// <summary>The object that took the press (its down handler, or its click handler when none handled down).</summary>
    public SceneObject? PointerPress { get; internal set; }
    /// <summary>The object hit when the pointer went down, whether it handled anything or not.</summary>
    public SceneObject? RawPointerPress { get; internal set; }
    public SceneObject? PointerDrag { get; internal set; }
    /// <summary>The hovered object (the topmost hit).</summary>
    public SceneObject? PointerEnter { get; internal set; }
    /// <summary>The hovered object and its ancestors that got an enter, deepest first.</summary>
    public IReadOnlyList<SceneObject> Hovered => _hovered;
    internal List<SceneObject> HoveredList => _hovered;

    public RaycastResult PointerCurrentRaycast { get; internal set; }
    public RaycastResult PointerPressRaycast { get; internal set; }

    public int ClickCount { get; internal set; }
    /// <summary>Real time of the last press (engine clock, seconds).</summary>
    public double ClickTime { get; internal set; }
    public bool Dragging { get; internal set; }
    /// <summary>A release now would click: the pointer has not moved beyond the drag threshold since the press.</summary>
    public bool EligibleForClick { get; internal set; }
    public bool IsPressed { get; internal set; }
    public bool IsPointerMoving => Delta.LengthSquared() > 0f;

    /// <summary>A handler took the event; set back before each event.</summary>
    public bool Used { get; private set; }

    public void Use() => Used = true;

    internal void Reset() => Used = false;

    internal int SeenFrame;
    internal bool HasPosition;
    internal SceneObject? LastPress;

    public override string ToString() =>
        $"Pointer {PointerId} at {Position} press {PointerPress?.Name ?? "-"} drag {(Dragging ? PointerDrag?.Name : "-")}";
}
