using Engine;
using Game.UI;

namespace Game.BoardView;

/// <summary>The target-complete pop-up of journey-type levels; it has no view yet.</summary>
public class UI_InGameTaskComplate : UI_WindowBase
{
    public static SceneObject BuildTemplate() => WindowTemplate.NewWindow<UI_InGameTaskComplate>("UI_PopUp").SceneObject;

    public override string GetWindowName() => nameof(UI_InGameTaskComplate);
}
