using Engine;
using Game.State;
using Game.UI;

namespace Game.Menus;

/// <summary>The surprise box window: holds the props its opener hands it; it shows and grants nothing yet.</summary>
[UIWindow]
public class UI_SurpriseBox : UI_WindowBase
{
    public List<PropData>? propDatas;

    public static SceneObject BuildTemplate() => WindowTemplate.NewWindow<UI_SurpriseBox>(UILayers.PopUp).SceneObject;

    public override string GetWindowName() => nameof(UI_SurpriseBox);
}
