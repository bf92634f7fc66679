using Engine.Input;

namespace Engine.UI;

/// <summary>A control that raises <see cref="OnClick"/> when clicked while interactable (and on <see cref="Click"/>).</summary>
public sealed class Button : Selectable, IPointerClickHandler
{
    public UiEvent OnClick { get; } = new();

    public void OnPointerClick(PointerEventData eventData)
    {
        if (IsInteractable()) OnClick.Invoke();
    }

    /// <summary>Clicks from code (a tester, a tutorial); ignored like a tap while not interactable.</summary>
    public void Click()
    {
        if (IsInteractable()) OnClick.Invoke();
    }
}
