namespace Engine.Input;

/// <summary>Down and up on this object without moving beyond the drag threshold.</summary>
public interface IPointerClickHandler : IEventSystemHandler
{
    void OnPointerClick(PointerEventData eventData);
}
