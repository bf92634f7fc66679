using System.Globalization;
using Engine;
using Engine.Tweening;
using Engine.UI;
using Game.State;
using Game.UI;
using UiText = Engine.UI.Text;

namespace Game.Menus;

/// <summary>
/// The win-streak window: the day counter turns from yesterday's streak to today's, and a row of days shows which
/// are done, with a box every fourth day. Nothing opens it yet; it works when opened by name.
/// </summary>
[UIWindow]
public class UI_WinStread : UI_WindowBase
{
    public const string NAME = "UI_WinStread";
    public const float CounterSeconds = 0.4f;

    public List<UIWinStreadItemSAComponent> ItemLists = [];
    public float MoveTime = 0.4f;
    public Ease MoveEase = Ease.Linear;
    public Action? closeAction;

    public RectTransform? DayAnimation;
    public UiText? Text_DayNow, Text_DayNext;
    public HorizontalLayoutGroup? DayProgressGroup;
    public Button? Btn_Close;

    public bool Slid { get; private set; }

    public static SceneObject BuildTemplate() => UI_WinStreadTemplate.Build();

    public override string GetWindowName() => NAME;

    public void InitData(Action? onClose) => closeAction = onClose;

    public override void Init()
    {
        InitUI();
        UI_Savedata.Bind(Btn_Close, () => SmallWindowParts.RunOut(this));
    }

    public void InitUI()
    {
        Text_DayNow?.SceneObject.SetActive(true);
        Text_DayNext?.SceneObject.SetActive(false);
        var days = GameManager.Instance.WinStreakDays;
        SetText(Text_DayNow, days);
        if (days > 1)
        {
            SetText(Text_DayNow, days - 1);
            SetText(Text_DayNext, days);
            Text_DayNext?.SceneObject.SetActive(true);
            PlayDayAnimation();
        }
        RefreshItem();
    }

    public void RefreshItem()
    {
        var days = GameManager.Instance.WinStreakDays;
        for (var i = 0; i < ItemLists.Count; i++) ItemLists[i].InitWithData(days != 1 ? days + i - 1 : days + i, this);
    }

    /// <summary>Slides the row one item to the left.</summary>
    public void MoveItems()
    {
        if (DayProgressGroup?.SceneObject.RectTransform is not { } row || ItemLists.Count == 0) return;
        var first = ItemLists[0].SceneObject.RectTransform?.SizeDelta.X ?? 0f;
        Slid = true;
        row.LocalMoveXTo(-(first + DayProgressGroup.Spacing), MoveTime).SetEase(MoveEase).SetTarget(this);
    }

    // Yesterday's number rises away as today's comes up from below.
    private void PlayDayAnimation()
    {
        if (Text_DayNow == null || Text_DayNext == null) return;
        var now = Text_DayNow.Transform;
        var next = Text_DayNext.Transform;
        var height = Text_DayNow.RectTransform!.SizeDelta.Y;
        next.LocalPosition = now.LocalPosition with { Y = now.LocalPosition.Y - height };
        now.LocalMoveYTo(now.LocalPosition.Y + height, CounterSeconds).SetTarget(this);
        Text_DayNow.FadeTo(0f, CounterSeconds).SetTarget(this);
        next.LocalMoveYTo(now.LocalPosition.Y, CounterSeconds).SetTarget(this);
    }

    private static void SetText(UiText? label, int value)
    {
        if (label != null) label.text = value.ToString(CultureInfo.InvariantCulture);
    }

    public override void ClearUIComponents()
    {
        DayAnimation = null;
        Text_DayNow = Text_DayNext = null;
        DayProgressGroup = null;
        Btn_Close = null;
    }

    public override void OnShow() => base.OnShow();

    public override void OnHide() => base.OnHide();

    public override void OnClose()
    {
        base.OnClose();
        RunCloseAction();
    }

    // The out action removes the window without its close, so leaving that way runs the action too, once.
    protected override void OnDestroy()
    {
        base.OnDestroy();
        RunCloseAction();
    }

    private void RunCloseAction()
    {
        var action = closeAction;
        closeAction = null;
        action?.Invoke();
    }
}
