using Engine.UI;

namespace Game.UI.Components;

/// <summary>A check box's value change, with the new state.</summary>
public sealed class CheckedEvent : UiEvent<bool>
{
}
