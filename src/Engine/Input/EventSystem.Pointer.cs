/*
 * Carries one pointer through hover, press, drag and release, calling UI handlers on the way.
 * Process runs these steps for each sample: hover first, then Press on a down, Move while pressed
 * and Release on an up. Their shared state lives in the PointerEventData between frames: Press
 * records the targets that Move and Release use, and Release clears them.
 */
using Engine.UI;

namespace Engine.Input;

public sealed partial class EventSystem
{
    /// <summary>
    /// Scratch list for HandleEnterExit, refilled from target to root on each hover change.
    /// </summary>
    private readonly List<SceneObject> _chain = new(16);

    private void Press(PointerEventData data, SceneObject? target)
    {
        data.EligibleForClick = true;
        data.Dragging = false;
        data.Delta = default;
        data.PressPosition = data.Position;
        data.PointerPressRaycast = data.PointerCurrentRaycast;
        data.IsPressed = true;

        // Selection changes before the down event, so the old object's deselect runs before any
        // PointerDown handler.
        var selectable = ExecuteEvents.GetEventHandler<ISelectHandler>(target);
        if (!ReferenceEquals(selectable, CurrentSelected)) SetSelected(selectable);

        var pressed = ExecuteEvents.ExecuteHierarchy(target, data, ExecuteEvents.PointerDown)
                      ?? ExecuteEvents.GetEventHandler<IPointerClickHandler>(target);
        // PressTarget names the same object without pressing; the two must not drift apart.
        var now = _host.Clock.RealtimeSinceStartup;
        // Compares with the previous press, so it must run before ClickTime and LastPress are
        // overwritten. At the default 0.3 s, presses on one object at 1.0, 1.2 and 1.4 count 1, 2,
        // 3; another at 1.8 starts again at 1.
        data.ClickCount = ReferenceEquals(pressed, data.LastPress) && now - data.ClickTime < MultiClickInterval
            ? data.ClickCount + 1
            : 1;
        data.ClickTime = now;
        data.LastPress = pressed;
        data.PointerPress = pressed;
        data.RawPointerPress = target;
        data.PointerDrag = ExecuteEvents.GetEventHandler<IDragHandler>(target);
    }

    private void Move(PointerEventData data)
    {
        // Straight distance from the press point, not path length. Exactly the threshold still
        // clicks; once beyond it, moving back does not restore the click.
        var beyond = (data.Position - data.PressPosition).Length() > DragThreshold;
        if (beyond) data.EligibleForClick = false;
        if (data.PointerDrag == null) return;
        if (!data.Dragging && beyond)
        {
            data.Dragging = true;
            ExecuteEvents.Execute(data.PointerDrag, data, ExecuteEvents.BeginDrag);
        }
        if (data.Dragging && data.IsPointerMoving) ExecuteEvents.Execute(data.PointerDrag, data, ExecuteEvents.Drag);
    }

    private void Release(PointerEventData data, SceneObject? target)
    {
        ExecuteEvents.Execute(data.PointerPress, data, ExecuteEvents.PointerUp);
        var clickHandler = ExecuteEvents.GetEventHandler<IPointerClickHandler>(target);
        if (data.EligibleForClick && data.PointerPress != null && ReferenceEquals(clickHandler, data.PointerPress))
            ExecuteEvents.Execute(data.PointerPress, data, ExecuteEvents.PointerClick);
        // EndDrag follows up and click; the fields are cleared only afterwards, so handlers can
        // still read them.
        if (data.Dragging) ExecuteEvents.Execute(data.PointerDrag, data, ExecuteEvents.EndDrag);
        data.IsPressed = false;
        data.Dragging = false;
        data.EligibleForClick = false;
        data.PointerPress = null;
        data.RawPointerPress = null;
        data.PointerDrag = null;
    }

    /// <summary>
    /// The hovered chain is the target and all its ancestors. Objects of the old chain not in the new one get an
    /// exit (deepest first), then objects of the new chain not in the old one get an enter (outermost first).
    /// </summary>
    private void HandleEnterExit(PointerEventData data, SceneObject? target)
    {
        if (target != null && !EngineObject.Exists(target)) target = null;
        if (ReferenceEquals(data.PointerEnter, target)) return;
        _host.RequestDraw();
        var old = data.HoveredList;
        _chain.Clear();
        for (var t = target?.Transform; t != null; t = t.Parent) _chain.Add(t.SceneObject);
        data.PointerEnter = target;
        for (var i = 0; i < old.Count; i++)
            if (!_chain.Contains(old[i])) ExecuteEvents.Execute(old[i], data, ExecuteEvents.PointerExit);
        // Moving between two siblings sends their shared ancestors nothing, since both chains
        // contain them.
        for (var i = _chain.Count - 1; i >= 0; i--)
            if (!old.Contains(_chain[i])) ExecuteEvents.Execute(_chain[i], data, ExecuteEvents.PointerEnter);
        old.Clear();
        old.AddRange(_chain);
    }
}
