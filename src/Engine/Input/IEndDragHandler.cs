namespace Engine.Input;

/// <summary>The pointer dragging this object was released.</summary>
public interface IEndDragHandler : IEventSystemHandler
{
    void OnEndDrag(PointerEventData eventData);
}
