using Game.State;

namespace Game.Menus;

/// <summary>The quest-complete pop-up: one quest's progress animation, then its out action closes it.</summary>
public class UI_DailyTaskPop
{
    public int PageIndex { get; private set; }
    public DailyQuestType QuestType { get; private set; }
    public Action? OnSliderAnimEnd { get; private set; }

    public virtual void InitWithData(int pageIndex, DailyQuestType type, Action? checkTask, Action? onSliderAinEnd)
    {
        PageIndex = pageIndex;
        QuestType = type;
        OnSliderAnimEnd = onSliderAinEnd;
    }

    public virtual void RunOutAction() => Game.UI.UI_Manager.Instance.CloseWindow<UI_DailyTaskPop>();
}
