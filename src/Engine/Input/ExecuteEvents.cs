using Engine.Diagnostics;

namespace Engine.Input;

/// <summary>
/// Calls handler interfaces on components. <see cref="ExecuteHierarchy{T}"/> bubbles: the nearest object from the
/// target up that has an active handler gets the event (all its handling components). A throwing handler is logged.
/// </summary>
public static class ExecuteEvents
{
    public static readonly Action<IPointerDownHandler, PointerEventData> PointerDown = static (h, e) => h.OnPointerDown(e);
    public static readonly Action<IPointerUpHandler, PointerEventData> PointerUp = static (h, e) => h.OnPointerUp(e);
    public static readonly Action<IPointerClickHandler, PointerEventData> PointerClick = static (h, e) => h.OnPointerClick(e);
    public static readonly Action<IPointerEnterHandler, PointerEventData> PointerEnter = static (h, e) => h.OnPointerEnter(e);
    public static readonly Action<IPointerExitHandler, PointerEventData> PointerExit = static (h, e) => h.OnPointerExit(e);
    public static readonly Action<IBeginDragHandler, PointerEventData> BeginDrag = static (h, e) => h.OnBeginDrag(e);
    public static readonly Action<IDragHandler, PointerEventData> Drag = static (h, e) => h.OnDrag(e);
    public static readonly Action<IEndDragHandler, PointerEventData> EndDrag = static (h, e) => h.OnEndDrag(e);

    /// <summary>Calls every active <typeparamref name="T"/> on <paramref name="target"/>; true when there was one.</summary>
    public static bool Execute<T>(SceneObject? target, PointerEventData data, Action<T, PointerEventData> call) where T : class
    {
        if (target == null || !EngineObject.Exists(target) || !target.ActiveInHierarchy) return false;
        var comps = target.Components;
        var handled = false;
        for (var i = 0; i < comps.Count; i++)
        {
            if (comps[i] is not T h || !comps[i].IsActiveAndEnabled) continue;
            handled = true;
            data.Reset();
            try { call(h, data); }
            catch (Exception e) { EngineLog.Exception(e); }
        }
        return handled;
    }

    /// <summary>Sends to the nearest object from <paramref name="target"/> up that handles <typeparamref name="T"/>; returns it.</summary>
    public static SceneObject? ExecuteHierarchy<T>(SceneObject? target, PointerEventData data, Action<T, PointerEventData> call) where T : class
    {
        var handler = GetEventHandler<T>(target);
        if (handler != null) Execute(handler, data, call);
        return handler;
    }

    /// <summary>The nearest object from <paramref name="target"/> up with an active <typeparamref name="T"/>.</summary>
    public static SceneObject? GetEventHandler<T>(SceneObject? target) where T : class
    {
        if (target == null || !EngineObject.Exists(target)) return null;
        for (var t = target.Transform; t != null; t = t.Parent)
            if (CanHandle<T>(t.SceneObject)) return t.SceneObject;
        return null;
    }

    public static bool CanHandle<T>(SceneObject obj) where T : class
    {
        var comps = obj.Components;
        for (var i = 0; i < comps.Count; i++)
            if (comps[i] is T && comps[i].IsActiveAndEnabled) return true;
        return false;
    }
}
