using System.Globalization;
using Engine;
using Engine.Tweening;
using Engine.UI;
using Game.State;
using UiText = Engine.UI.Text;

namespace Game.Menus;

/// <summary>
/// One day of the win-streak row: done or still to come, a box on every fourth day, and the tick that pops in on
/// today's item. When today's completion has played the row slides one day on, except on the first day.
/// </summary>
public sealed class UIWinStreadItemSAComponent : Component
{
    public const float CompleteSeconds = 0.5f;

    public int day;
    public UI_WinStread? uiWinStread;
    public SceneObject[] commonItems = [];
    public SceneObject[] boxItems = [];
    public bool isHaveBox;

    public SceneObject? UnCompleteState, Image_UnCompleteBox, CompleteState, Image_CompleteBox, Image_Complete;
    public UiText? Text_Day;

    public bool CompletionPlayed { get; private set; }

    public void InitWithData(int itemDay, UI_WinStread? window)
    {
        day = itemDay;
        uiWinStread = window;
        RefreshUI();
    }

    public void RefreshUI()
    {
        var streak = GameManager.Instance.WinStreakDays;
        if (Text_Day != null) Text_Day.text = day.ToString(CultureInfo.InvariantCulture);
        isHaveBox = day % 4 == 0;
        if (streak == day) PlayCompleteAni();
        CompleteState?.SetActive(streak >= day);
        UnCompleteState?.SetActive(streak < day);
        Image_Complete?.SetActive(streak >= day && !isHaveBox);
        foreach (var item in boxItems) item?.SetActive(isHaveBox);
        foreach (var item in commonItems) item?.SetActive(!isHaveBox);
    }

    /// <summary>Today's tick pops in; its end stands for the completion clip's end event.</summary>
    public void PlayCompleteAni()
    {
        Image_Complete?.SetActive(true);
        CompletionPlayed = true;
        var target = CompleteState ?? SceneObject;
        target.Transform.LocalScale = new System.Numerics.Vector3(0.6f, 0.6f, 1f);
        target.Transform.ScaleTo(1f, CompleteSeconds).SetEase(Ease.OutBack).SetTarget(this).OnComplete(OnPlayCompleteAinEnd);
    }

    public void OnPlayCompleteAinEnd()
    {
        if (day != 1 && uiWinStread != null && Exists(uiWinStread)) uiWinStread.MoveItems();
    }
}
