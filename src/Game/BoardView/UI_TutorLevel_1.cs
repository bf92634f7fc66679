using Engine;
using Game.UI;

namespace Game.BoardView;

/// <summary>The level-1 tutorial window: remembers the step it was asked to show; it has no view yet.</summary>
public class UI_TutorLevel_1 : UI_WindowBase
{
    public int ShownStep { get; private set; } = -1;

    public static SceneObject BuildTemplate() => WindowTemplate.NewWindow<UI_TutorLevel_1>("UI_PopUp").SceneObject;

    public override string GetWindowName() => nameof(UI_TutorLevel_1);

    public virtual void ShowTutorStepTip(int tutorStep) => ShownStep = tutorStep;
}
