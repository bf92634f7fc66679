using Engine;
using Game.UI;

namespace Game.Menus;

/// <summary>The ranking start pop-up; it has no view yet.</summary>
[UIWindow]
public class UI_Ranking_Start : UI_WindowBase
{
    public static SceneObject BuildTemplate() => WindowTemplate.NewWindow<UI_Ranking_Start>(UILayers.PopUp).SceneObject;

    public override string GetWindowName() => nameof(UI_Ranking_Start);
}
