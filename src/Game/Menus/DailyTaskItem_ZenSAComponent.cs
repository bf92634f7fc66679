/*
 * Shows one daily quest as a row and keeps its text, bar, count and button in step with
 * DailyQuestManager. InitWithData only stores the quest and the row's position, so it has to come
 * before Start, which draws the row through RefreshUI and wires the go button. RefreshUI works out
 * target and progress, then hands over to ShowAtOnce or Animate, which both leave either the stamp
 * or the button visible. OnGo closes the task window and presses the matching button on the home
 * screen.
 */
using System.Globalization;
using System.Numerics;
using Engine;
using Engine.Tweening;
using Engine.UI;
using Game.BoardView;
using Game.RemoteConfig;
using Game.State;
using Game.UI;
using UiText = Engine.UI.Text;

namespace Game.Menus;

/// <summary>
/// One row of the daily task window: the task's text with its target, its bar and count, the completed stamp or the
/// go button that leads to the home screen's button for the task, and the target tile for the collection task.
/// </summary>
public sealed class DailyTaskItem_ZenSAComponent : Component
{
    public const float RowDelay = 0.6f, StepSeconds = 0.3f;

    /// <summary>
    /// Picks the entry of the comma-separated target list; InitWithData sets it to 0, the first
    /// entry.
    /// </summary>
    private int _pageIndex;
    private DailyQuestData? _data;
    private DailyQuestManager? _dqm;
    private int _index;

    public CardView? targetBlockView;
    public SceneObject? Icon_Task;
    public UiText? Text_TaskDesc;
    public Slider? Task_bar;
    public UiText? Text_Task_Value;
    public Image? Zo_Complate_Show;
    public Button? Btn_TaskPlay;

    public int Index => _index;
    public DailyQuestData? Data => _data;

    public void InitWithData(int index, DailyQuestData data)
    {
        _pageIndex = 0;
        _index = index;
        _data = data;
    }

    protected override void Start()
    {
        _dqm = DailyQuestManager.Instance;
        RefreshUI();
        if (Btn_TaskPlay == null) return;
        // Cleared first so that one tap leads to one OnGo call.
        Btn_TaskPlay.OnClick.RemoveAllListeners();
        Btn_TaskPlay.OnClick.AddListener(OnGo);
    }

    /// <summary>The target at this page of the ","-separated list; 0 when the entry is missing.</summary>
    public int GetTagetNum()
    {
        // With page 0, "30,40" gives 30. Null text becomes an empty string, which splits into one
        // empty part, fails to parse and gives 0.
        var parts = (_data?.mTargetNum_ ?? string.Empty).Split(',');
        return _pageIndex < parts.Length && int.TryParse(parts[_pageIndex], NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) ? n : 0;
    }

    /// <summary>
    /// Capped at the target, so a progress of 12 against 10 shows as 10/10. The fallback to the
    /// manager's instance lets this be called before Start has set _dqm.
    /// </summary>
    public int GetCurNum() => Math.Min((_dqm ?? DailyQuestManager.Instance).GetQuestProgress(_data?.mType_ ?? default), GetTagetNum());

    public void RefreshUI()
    {
        var dqm = _dqm ??= DailyQuestManager.Instance;
        if (_data is null) return;
        var collection = _data.mType_ == DailyQuestType.eCollection;
        Icon_Task?.SetActive(collection);
        if (collection) ShowTile(targetBlockView, dqm.collectionQuestCardId);
        var target = GetTagetNum();
        var current = GetCurNum();
        if (Text_TaskDesc != null) Text_TaskDesc.text = DescriptionOf(_data, target);
        if (Text_Task_Value != null) Text_Task_Value.text = current.ToString(CultureInfo.InvariantCulture) + "/" + target.ToString(CultureInfo.InvariantCulture);
        // The range is set before either display branch writes the value, because that value is
        // measured against this target.
        if (Task_bar != null) Task_bar.MaxValue = target;
        // Completion is the manager's answer, not a comparison of the two numbers shown.
        var complete = dqm.IsComplete(0, _data.mType_);
        // Only the animation id 1 plays the staggered fill; other ids show the final state
        // directly.
        if (LocalAbManager.Instance.GetDailyTaskAniID() != 1) ShowAtOnce(current, complete);
        else Animate(current, complete);
    }

    /// <summary>The task's translated text with its target in place of "{0}".</summary>
    public static string DescriptionOf(DailyQuestData data, int target) =>
        MainMenuPlayerInfo.SafeFormat(PlayScreenParts.Term(data.mDescription_), target);

    /// <summary>The collection tile in the tile theme the player chose.</summary>
    public static void ShowTile(CardView? view, int cardId)
    {
        if (view == null) return;
        var themes = GameModuleManager.Instance?.ThemeManager;
        if (themes is null) return;
        // Read before UpdateCard changes the tile, so that the frame's size can be put back
        // afterwards.
        var size = view.faceImage?.RectTransform?.SizeDelta;
        view.UpdateCard(themes.GetCardSprite(themes.GetSelectTilesId(), cardId));
        // The tile keeps the frame's size rather than the sprite's own.
        if (view.faceImage is { } face)
        {
            face.Color = Color.White;
            if (size is { } s && face.RectTransform is { } rect) rect.SizeDelta = s;
        }
        if (view.bgImage is { } bg && bg.Sprite is not null) bg.Color = Color.White;
    }

    private void ShowAtOnce(int current, bool complete)
    {
        if (Task_bar != null) Task_bar.Value = current;
        // The button is hidden by scaling it to zero; its object stays active.
        if (Btn_TaskPlay != null) Btn_TaskPlay.Transform.LocalScale = complete ? Vector3.Zero : Vector3.One;
        if (Zo_Complate_Show == null) return;
        Zo_Complate_Show.SceneObject.SetActive(complete);
        // Colour and scale are both reset because Animate starts the stamp transparent and
        // enlarged.
        Zo_Complate_Show.Color = Color.White;
        Zo_Complate_Show.Transform.LocalScale = Vector3.One;
    }

    // Rows fill one after another; each ends in its stamp landing or its go button growing in.
    private void Animate(int current, bool complete)
    {
        if (Btn_TaskPlay != null) Btn_TaskPlay.Transform.LocalScale = Vector3.Zero;
        if (Zo_Complate_Show != null)
        {
            Zo_Complate_Show.SceneObject.SetActive(complete);
            Zo_Complate_Show.Color = new Color(1f, 1f, 1f, 0f);
        }
        var sequence = Tweens.Sequence();
        // A full row takes 0.6 seconds, 0.3 for the bar and 0.3 for the stamp or button, which
        // equals RowDelay. Row 2 therefore starts at 1.2 seconds, just as row 1 ends.
        sequence.AppendInterval(_index * RowDelay);
        if (Task_bar is { } bar) sequence.Append(Tweens.To(() => bar.Value, v => bar.Value = v, current, StepSeconds));
        if (complete && Zo_Complate_Show is { } stamp)
        {
            // The stamp starts 1.3 times as large and shrinks to 1 while it fades in, as Join runs
            // the scaling alongside the fade. Its alpha of 0 hides the enlarged stamp until then.
            stamp.Transform.LocalScale *= 1.3f;
            sequence.Append(stamp.FadeTo(1f, StepSeconds));
            sequence.Join(stamp.Transform.ScaleTo(1f, StepSeconds).SetEase(Ease.InOutBack));
        }
        else if (!complete && Btn_TaskPlay != null)
        {
            sequence.Append(Btn_TaskPlay.Transform.ScaleTo(1f, StepSeconds));
        }
    }

    /// <summary>
    /// The task window closes first, even when nothing follows. The rest needs an active home
    /// screen and a stored quest, and it invokes the home button's own click, so the go button does
    /// just what that button does.
    /// </summary>
    private void OnGo()
    {
        var ui = UI_Manager.Instance;
        ui?.GetWindow<UI_DailyTask_Zen>(UI_DailyTask_Zen.NAME)?.Btn_Close?.OnClick.Invoke();
        if (ui?.GetWindow<UI_MainMenu>() is not { } home || !home.SceneObject.ActiveInHierarchy || _data is null) return;
        // A mode without a home button here gives null, and the tap then only closes the window.
        var button = _data.mOpenLevelType switch
        {
            GameManager.MatchGameMode.eNormal => home.Btn_Level,
            GameManager.MatchGameMode.eDaily => home.Btn_Daily,
            GameManager.MatchGameMode.eActivity => home.Btn_Event,
            _ => null,
        };
        button?.OnClick.Invoke();
    }
}
