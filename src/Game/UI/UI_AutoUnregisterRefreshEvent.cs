using Engine;

namespace Game.UI;

/// <summary>Added to a refresh-event owner that is no UI element: takes the owner out of every group when it goes.</summary>
public sealed class UI_AutoUnregisterRefreshEvent : Component
{
    protected override void OnDestroy()
    {
        if (UI_Manager.IsInstantiated) UI_Manager.Instance?.UnRegisterRefreshEvent(SceneObject);
    }
}
