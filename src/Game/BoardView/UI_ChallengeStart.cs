using Engine;
using Game.UI;

namespace Game.BoardView;

/// <summary>The one-pair-left banner window; it has no view yet.</summary>
public class UI_ChallengeStart : UI_WindowBase
{
    public static SceneObject BuildTemplate() => WindowTemplate.NewWindow<UI_ChallengeStart>("UI_PopUp").SceneObject;

    public override string GetWindowName() => nameof(UI_ChallengeStart);
}
