using System.Numerics;
using Engine;
using Engine.Input;

namespace Game.Core.Controls;

/// <summary>Relays one UI element's drag callbacks; moves and ends only while draggable, starts always.</summary>
public sealed class UIDragManager : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public event DragEventHandler? OnDragStart;
    public event DragEventHandler? OnDragging;
    public event DragEventHandler? OnDragEnd;

    /// <summary>World position the element goes back to; set by whoever places it.</summary>
    public Vector3 originalPosition;

    public bool IsDraggable { get; set; } = true;

    public void OnBeginDrag(PointerEventData eventData) => OnDragStart?.Invoke(eventData);

    public void OnDrag(PointerEventData eventData)
    {
        if (IsDraggable) OnDragging?.Invoke(eventData);
    }

    public void OnEndDrag(PointerEventData eventData)
    {
        if (IsDraggable) OnDragEnd?.Invoke(eventData);
    }

    public void ResetPosition() => Transform.Position = originalPosition;
}
