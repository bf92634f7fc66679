using Engine;
using Game.UI;

namespace Game.Menus;

/// <summary>The titles' sex question: holds the action its opener wants run on close; it has no view and never runs it yet.</summary>
[UIWindow]
public class UI_PlayerTitleSelect : UI_WindowBase
{
    public Action? closeAction;

    public static SceneObject BuildTemplate() => WindowTemplate.NewWindow<UI_PlayerTitleSelect>(UILayers.PopUp).SceneObject;

    public override string GetWindowName() => nameof(UI_PlayerTitleSelect);
}
