namespace Engine.Input;

/// <summary>The object became the event system's selected object (an input field taking the keyboard).</summary>
public interface ISelectHandler : IEventSystemHandler
{
    void OnSelect(EventSystem eventSystem);
}
