/*
 * Relays the start, movement and end of a drag to public delegate fields, so other code can react
 * without implementing the interfaces; an unset delegate is skipped.
 */
using Engine;
using Engine.Input;

namespace Game.UI.Components;

/// <summary>Forwards the three drag events to delegates.</summary>
public sealed class UI_EventDrugExtend : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public delegate void DragDelegate(PointerEventData eventData);

    /// <summary>
    /// Runs when a drag begins, not when the pointer enters.
    /// </summary>
    public DragDelegate? OnDragEnter;
    public DragDelegate? OnDragEnd;
    public DragDelegate? OnDragging;

    public void OnBeginDrag(PointerEventData eventData) => OnDragEnter?.Invoke(eventData);

    public void OnEndDrag(PointerEventData eventData) => OnDragEnd?.Invoke(eventData);

    public void OnDrag(PointerEventData eventData) => OnDragging?.Invoke(eventData);
}
