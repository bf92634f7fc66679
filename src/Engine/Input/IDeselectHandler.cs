namespace Engine.Input;

/// <summary>The object stopped being the selected object.</summary>
public interface IDeselectHandler : IEventSystemHandler
{
    void OnDeselect(EventSystem eventSystem);
}
