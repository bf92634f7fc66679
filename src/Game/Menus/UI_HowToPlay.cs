/*
 * Runs a two-page rules pop-up whose pages lie side by side in one strip. Init starts the first
 * rule's animation and wires the buttons; next and back slide the strip through GoToPageByIndex,
 * then swap which buttons and animators are on. Both closing buttons end in the window component's
 * RunOutAction. The view fields must be filled before Init, because a button that is still null
 * gets no handler, and after ClearUIComponents the helpers do nothing.
 */
using Engine;
using Engine.Tweening;
using Engine.UI;
using Game.Core.Log;
using Game.UI;
using UiText = Engine.UI.Text;

namespace Game.Menus;

/// <summary>
/// The rules: two pages side by side in one sliding strip, switched with next and back. Only the rule animations
/// of the page in view run.
/// </summary>
[UIWindow]
public class UI_HowToPlay : UI_WindowBase
{
    public const string NAME = "UI_HowToPlay";

    /// <summary>The strip's x for the first page and for the second.</summary>
    public const float FirstPageX = 920f, SecondPageX = -35f;

    public float moveTime_ = 0.5f;
    public Ease easeType_ = Ease.InBack;

    public RectTransform? Zo_HowToPlay;
    public SpriteAnimator? Rule_1;
    public UiText? Text_Rule_1, Text_Rule_2;
    public SpriteAnimator? Rule_3;
    public UiText? Text_Rule_3;
    public SpriteAnimator? Rule_4;
    public UiText? Text_Rule_4;
    public Button? Btn_Next, Btn_Back, Btn_GetIt;

    /// <summary>The view named "Close" (the name of the window's own close call).</summary>
    public Button? Btn_Close;

    public static SceneObject BuildTemplate() => UI_HowToPlayTemplate.Build();

    public override string GetWindowName() => NAME;

    public override void Init()
    {
        InitUI();
        InitBtnEventListener();
    }

    /// <summary>
    /// The template builds this animator switched off, so the first rule stands still until Init
    /// gets here.
    /// </summary>
    private void InitUI() => Enable(Rule_1, true);

    private void InitBtnEventListener()
    {
        On(Btn_Close, RunOut);
        On(Btn_GetIt, RunOut);
        On(Btn_Next, () =>
        {
            GoToPageByIndex(1);
            Show(Btn_Next, false);
            Show(Btn_Back, true);
            Show(Btn_GetIt, true);
            Enable(Rule_1, false);
            Enable(Rule_3, true);
        });
        On(Btn_Back, () =>
        {
            GoToPageByIndex(0);
            Show(Btn_Next, true);
            Show(Btn_Back, false);
            Show(Btn_GetIt, false);
            Enable(Rule_1, true);
            Enable(Rule_3, false);
            Enable(Rule_4, false);
        });
    }

    /// <summary>
    /// Index 0 puts the strip at x 920, any other value at -35. The template offsets each page
    /// inside the strip by the negated value, so page two lands at -35 + 35 = 0, the middle of the
    /// view.
    /// </summary>
    public void GoToPageByIndex(int index)
    {
        if (Zo_HowToPlay == null) return;
        Zo_HowToPlay.AnchorPosXTo(index == 0 ? FirstPageX : SecondPageX, moveTime_).SetEase(easeType_).SetSnapping(false);
    }

    private void RunOut() => GetUIWindowComponent()?.RunOutAction();

    /// <summary>
    /// Clears old handlers first, so a second Init leaves one handler per button instead of two.
    /// </summary>
    private static void On(Button? button, Action action)
    {
        if (button == null) return;
        button.OnClick.RemoveAllListeners();
        button.OnClick.AddListener(action);
    }

    private static void Show(Button? button, bool shown) => button?.SceneObject.SetActive(shown);

    private static void Enable(SpriteAnimator? animator, bool enabled)
    {
        if (animator != null) animator.Enabled = enabled;
    }

    public void ShowLog(string content) => ILog.Log("[ " + NAME + ":]" + content);

    public override void OnShow() => base.OnShow();

    public override void OnHide() => base.OnHide();

    public override void OnClose() => base.OnClose();

    public override void ClearUIComponents()
    {
        Zo_HowToPlay = null;
        Rule_1 = Rule_3 = Rule_4 = null;
        Text_Rule_1 = Text_Rule_2 = Text_Rule_3 = Text_Rule_4 = null;
        Btn_Next = Btn_Back = Btn_GetIt = Btn_Close = null;
    }
}
