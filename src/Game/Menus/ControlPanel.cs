using Engine;
using Game.UI;

namespace Game.Menus;

/// <summary>A button's way to close the window it sits in.</summary>
public sealed class ControlPanel : Component
{
    public void ClosePanel()
    {
        if (!Exists(SceneObject)) return;
        if (SceneObject.GetComponentInParent<UI_Window>() is { } window)
            UI_Manager.Instance?.CloseWindowByName(window.Name, true, 0f);
    }
}
