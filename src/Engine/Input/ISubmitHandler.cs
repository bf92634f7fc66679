namespace Engine.Input;

/// <summary>The object was submitted: Enter while it is the selected object, or <see cref="EventSystem.Submit"/>.</summary>
public interface ISubmitHandler : IEventSystemHandler
{
    void OnSubmit(EventSystem eventSystem);
}
