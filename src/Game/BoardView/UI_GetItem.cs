/*
 * Offers a prop in return for a rewarded ad, or a loading hint when no ad can be shown.
 * BuildTemplate creates the window; InitGamePropType has to run before Init, because Init picks
 * the caption, icon and ad tag from the stored type. A click on the ad button checks again, starts
 * the ad through AdManager, and the completion callback adds the prop and closes the window.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Game.Sdk;
using Game.State;
using Game.UI;

namespace Game.BoardView;

/// <summary>
/// The get-item pop-up: one free shuffle or hint for a rewarded ad. The prop granted is not used at once: the bar's
/// badge shows it and the player presses the button again.
/// </summary>
[UIWindow]
public class UI_GetItem : UI_WindowBase
{
    /// <summary>
    /// Read again when the ad completes, so a change made while the ad plays also changes which
    /// prop is granted.
    /// </summary>
    public GamePropType mGamePropType_;

    public UI_Base? Panel;
    public SceneObject? Text_Freeshuffle, Icon_Shuffle, Text_Freehint, Icon_Hint;
    public Button? Btn_AD, Btn_NoAD;

    /// <summary>The "Close" button.</summary>
    public Button? CloseButton;

    /// <summary>
    /// Created on the first use and kept, so running Init again makes no new delegates.
    /// </summary>
    private Action? _onAd, _onNoAd, _onClose, _onAdCompleted;

    public override string GetWindowName() => nameof(UI_GetItem);

    public void InitGamePropType(GamePropType type) => mGamePropType_ = type;

    public override void Init()
    {
        // Listeners are replaced rather than added: after a second Init, one click would otherwise
        // run its handler twice.
        Replace(Btn_NoAD, _onNoAd ??= OnClickNoAdEvent);
        Replace(Btn_AD, _onAd ??= OnClickAdEvent);
        Replace(CloseButton, _onClose ??= PopOut);

        // The recycle prop is the one presented as a hint. A type that is neither recycle nor
        // shuffle leaves the captions and icons as they were.
        var isHint = mGamePropType_ == GamePropType.eMatchRecycleProp;
        var isShuffle = mGamePropType_ == GamePropType.eMatchShuffleProp;
        if (isHint || isShuffle)
        {
            Text_Freehint?.SetActive(isHint);
            Icon_Hint?.SetActive(isHint);
            Text_Freeshuffle?.SetActive(isShuffle);
            Icon_Shuffle?.SetActive(isShuffle);
        }

        // Exactly one of the two buttons is shown, according to this single check. The showing is
        // tracked only when an ad is available and the type has a tag.
        var canShow = AdManager.CanShowRewardedAD();
        Btn_AD?.SceneObject.SetActive(canShow);
        Btn_NoAD?.SceneObject.SetActive(!canShow);
        if (canShow && Tag() is { } tag) TrackEventDataManager.Instance?.TrackRewardADLogic(VideoState.ShowVideo, tag);
    }

    private static void Replace(Button? button, Action listener)
    {
        if (button == null) return;
        button.OnClick.RemoveAllListeners();
        button.OnClick.AddListener(listener);
    }

    /// <summary>
    /// Null for other prop types, which makes the ad click do nothing and skips the tracking.
    /// </summary>
    private AdManager.ADTag? Tag() => mGamePropType_ switch
    {
        GamePropType.eMatchShuffleProp => AdManager.ADTag.Shuffle,
        GamePropType.eMatchRecycleProp => AdManager.ADTag.Hint,
        _ => null,
    };

    public void OnClickAdEvent()
    {
        if (!GameManager.Instance.ChickCollectInternet()) return;
        if (Tag() is not { } tag) return;
        // Availability is asked again because it may have changed since Init chose the button. The
        // click is tracked only after this check, so a refused click is not counted.
        if (!AdManager.CanShowRewardedAD())
        {
            GameManager.Instance.ShowHintWindow(TextString.Localize("Text_Network_Load"));
            return;
        }
        TrackEventDataManager.Instance?.TrackRewardADLogic(VideoState.ClickVideo, tag);
        AdManager.PlayRewardedAD(tag, _onAdCompleted ??= OnAdCompleted);
    }

    private void OnAdCompleted()
    {
        // The prop is added before the window is looked at, so the player gets it even if the
        // window was removed while the ad played.
        GameModuleManager.Instance?.PropManager?.AddPropCount(mGamePropType_, 1, string.Empty);
        if (Exists(this)) Close(true);
    }

    public void OnClickNoAdEvent()
    {
        // No prop is granted on this path; the player only sees the hint and the window closes.
        GameManager.Instance.ShowHintWindow(TextString.Localize("Desc_loading"));
        Close(true);
    }

    /// <summary>Plays the out action, whose end removes the window.</summary>
    public void PopOut() => GetUIWindowComponent()?.RunOutAction();

    public static SceneObject BuildTemplate()
    {
        var window = WindowTemplate.NewWindow<UI_GetItem>(UILayers.PopUp);
        var root = window.Transform;
        var ui = window.GetUIWindowComponent()!;
        ui.mRegisterBackKeyEvent_ = true;
        ui.mUIWindowBackKeyEventType_ = UI_Window.UIWindowBackKeyEventType.eCloseWithOutAction;

        // Created before the panel, so the dimming lies behind it.
        UiBlocks.Cover("Dim", root, new Color(0, 0, 0, 0.55f));
        var panelImage = UiBlocks.Panel("Panel", root, new Vector2(580, 620), Color.White, PlayScreenParts.Kit("panel_popup"));
        panelImage.SceneObject.AddComponent<CanvasGroup>();
        var panel = panelImage.SceneObject.AddComponent<UI_Base>();
        panel.enterActionDescription_ = "PopIn";
        panel.outActionDescription_ = "PopOut";
        window.Panel = panel;
        var p = panelImage.Transform;

        // Both captions share one position, as do both icons and both ad buttons. The template
        // leaves each pair overlapping, and Init must run to choose one of each.
        window.Text_Freeshuffle = Caption(p, "Text_Freeshuffle", "GetItem_FreeShuffle");
        window.Text_Freehint = Caption(p, "Text_Freehint", "GetItem_FreeHint");
        window.Icon_Shuffle = Icon(p, "Icon_Shuffle", "prop_shuffle");
        window.Icon_Hint = Icon(p, "Icon_Hint", "prop_hint");

        window.Btn_AD = Action(p, "Btn_AD", "GetItem_AD", "btn_primary_normal");
        window.Btn_NoAD = Action(p, "Btn_NoAD", "GetItem_NoAD", "btn_secondary_normal");
        window.CloseButton = UiBlocks.Button("Close", p, new Vector2(72, 72), Color.White, PlayScreenParts.Kit("icon_close"));
        // Measured from the panel's centre, the button reaches 250 + 36 = 286 and 270 + 36 = 306,
        // just inside the panel's half size of 290 by 310.
        window.CloseButton.SceneObject.RectTransform!.AnchoredPosition = new Vector2(250, 270);
        return window.SceneObject;
    }

    private static SceneObject Caption(Transform panel, string name, string term)
    {
        // The term is looked up once, when the template is built; Init only switches the finished
        // captions on and off.
        return PlayScreenParts.Label(name, panel, TextString.Localize(term), 42, new Vector2(0, 200), new Vector2(520, 70), PlayScreenParts.Ink, rich: true).SceneObject;
    }

    private static SceneObject Icon(Transform panel, string name, string sprite)
    {
        var image = PlayScreenParts.Image(name, panel, new Vector2(200, 200), PlayScreenParts.Prop(sprite), Color.White);
        // Keeps a picture that is not square from being stretched to the 200 by 200 rect.
        image.PreserveAspect = true;
        image.RectTransform!.AnchoredPosition = new Vector2(0, 30);
        return image.SceneObject;
    }

    private static Button Action(Transform panel, string name, string term, string sprite)
    {
        var button = UiBlocks.Button(name, panel, new Vector2(300, 100), Color.White, PlayScreenParts.Kit(sprite),
            caption: TextString.Localize(term), fontSize: 38, captionColor: Color.White);
        button.SceneObject.RectTransform!.AnchoredPosition = new Vector2(0, -200);
        return button;
    }
}
