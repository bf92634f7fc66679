using Engine;
using Game.State;
using Game.UI;

namespace Game.Menus;

/// <summary>
/// The quest-complete pop-up: keeps the quest and callbacks it was given; it has no view or slider animation
/// yet, and its out action closes it at once.
/// </summary>
[UIWindow]
public class UI_DailyTaskPop : UI_WindowBase
{
    public int PageIndex { get; private set; }
    public DailyQuestType QuestType { get; private set; }
    public Action? OnSliderAnimEnd { get; private set; }

    public static SceneObject BuildTemplate() => WindowTemplate.NewWindow<UI_DailyTaskPop>(UILayers.PopUp).SceneObject;

    public override string GetWindowName() => nameof(UI_DailyTaskPop);

    public virtual void InitWithData(int pageIndex, DailyQuestType type, Action? checkTask, Action? onSliderAnimEnd)
    {
        PageIndex = pageIndex;
        QuestType = type;
        OnSliderAnimEnd = onSliderAnimEnd;
    }

    public virtual void RunOutAction() => Close(true);
}
