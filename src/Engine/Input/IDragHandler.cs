namespace Engine.Input;

/// <summary>A drag of this object moved; also marks the object as draggable.</summary>
public interface IDragHandler : IEventSystemHandler
{
    void OnDrag(PointerEventData eventData);
}
