/*
 * Shows the progress of one daily task and then hands control back through a callback.
 * InitWithData stores the task and the callbacks, and must come before Init, which reads them.
 * Init fills the views from DailyQuestManager and starts the bar's tween, whose end leads to
 * BarDone. BarDone plays the stamp if the task is complete and then invokes the end action, so the
 * window stays open unless that action closes it.
 */
using System.Globalization;
using System.Numerics;
using Engine;
using Engine.Tweening;
using Engine.UI;
using Game.BoardView;
using Game.State;
using Game.UI;
using UiText = Engine.UI.Text;

namespace Game.Menus;

/// <summary>
/// The task pop-up after play: one task's bar moves to its progress (not capped at the target), a completed task's
/// stamp lands, then the end action runs; the task manager passes the pop-up's own <see cref="RunOutAction"/>, so
/// it leaves. A tap on it only swallows the touch.
/// </summary>
[UIWindow]
public class UI_DailyTaskPop : UI_WindowBase
{
    public const string NAME = "UI_DailyTaskPop";

    private DailyQuestType _type;
    private DailyQuestManager? _dqm;
    private int _curPageIndex;
    private Action? _checkTask;
    private Action? _onSliderAinEnd;
    /// <summary>
    /// Seconds for the bar's movement; Init reads it once, so a change has to be made before Init.
    /// </summary>
    public float sliderAniTime = 0.8f;

    public CardView? targetBlockView;
    public Button? Panel_DailyTaskPop;
    public UiText? Text_TaskDesc, Text_Task_Value;
    public Slider? Task_bar;
    public SceneObject? Zo_Complate;
    public Image? Zo_Complate_Show;

    public int PageIndex => _curPageIndex;
    public DailyQuestType QuestType => _type;
    public Action? OnSliderAnimEnd => _onSliderAinEnd;
    public Action? CheckTask => _checkTask;

    public static SceneObject BuildTemplate() => UI_DailyTaskPopTemplate.Build();

    public override string GetWindowName() => NAME;

    public virtual void InitWithData(int pageIndex, DailyQuestType type, Action? checkTask, Action? onSliderAnimEnd)
    {
        _curPageIndex = pageIndex;
        _type = type;
        _checkTask = checkTask;
        _onSliderAinEnd = onSliderAnimEnd;
    }

    public override void Init()
    {
        _dqm = DailyQuestManager.Instance;
        var data = GlobalGameConfig.GetConfig()?.mDaiyQuestConfig?.GetDailyQuestDataByType(_type);
        var collection = _type == DailyQuestType.eCollection;
        targetBlockView?.SceneObject.SetActive(collection);
        // The tile's frame goes with it, or a task without a tile shows an empty frame.
        targetBlockView?.Transform.Parent?.SceneObject.SetActive(collection);
        if (collection) DailyTaskItem_ZenSAComponent.ShowTile(targetBlockView, _dqm.collectionQuestCardId);
        var target = _dqm.GetQuestTaskNeedCompleteCount(_type, 0);
        var progress = _dqm.GetQuestProgress(_type);
        // The configuration lookup can end in null at each step; the description then keeps the
        // template's empty text while the count is still shown.
        if (Text_TaskDesc != null && data is not null) Text_TaskDesc.text = DailyTaskItem_ZenSAComponent.DescriptionOf(data, target);
        if (Text_Task_Value != null)
            Text_Task_Value.text = progress.ToString(CultureInfo.InvariantCulture) + "/" + target.ToString(CultureInfo.InvariantCulture);
        // The stamp is made transparent rather than inactive, because BarDone fades this same
        // image in. White also replaces the template's colour, so the sprite shows untinted.
        if (Zo_Complate_Show != null) Zo_Complate_Show.Color = new Color(1f, 1f, 1f, 0f);
        if (Task_bar is not { } bar)
        {
            // With no bar there is no tween to wait for, so the end step runs at once and the
            // caller still gets its callback.
            BarDone();
            return;
        }
        // The maximum is set before the tween starts, so that a progress of 3 with a target of 5
        // is drawn against 5 from the first step.
        bar.MaxValue = target;
        Tweens.To(() => bar.Value, v => bar.Value = v, progress, sliderAniTime).SetTarget(this).OnComplete(BarDone);
    }

    private void BarDone()
    {
        // Comparing with true also covers a null manager. An unfinished task or a missing stamp
        // skips the animation but still invokes the end action.
        if (_dqm?.IsComplete(_curPageIndex, _type) != true || Zo_Complate_Show == null || Zo_Complate == null)
        {
            _onSliderAinEnd?.Invoke();
            return;
        }
        var sequence = Tweens.Sequence();
        sequence.Append(Zo_Complate_Show.FadeTo(1f, 0.3f));
        // Joined to the fade, so both run together for 0.3 seconds. With the default bar time the
        // end action comes about 0.8 + 0.3 = 1.1 seconds after Init.
        sequence.Join(Zo_Complate.Transform.ScaleTo(0.7f, 0.3f).SetEase(Ease.InOutBack));
        sequence.OnComplete(() => _onSliderAinEnd?.Invoke());
    }

    public void ClosePanel() => RunOutAction();

    /// <summary>
    /// Virtual, and also the target of ClosePanel, so an override changes both ways of closing.
    /// </summary>
    public virtual void RunOutAction() => GetUIWindowComponent()?.RunOutAction();

    public override void ClearUIComponents()
    {
        targetBlockView = null;
        Panel_DailyTaskPop = null;
        Text_TaskDesc = Text_Task_Value = null;
        Task_bar = null;
        Zo_Complate = null;
        Zo_Complate_Show = null;
    }

    protected override void OnDestroy() => base.OnDestroy();
}
