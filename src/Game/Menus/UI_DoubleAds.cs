using System.Numerics;
using Engine;
using Engine.Diagnostics;
using Engine.UI;
using Game.Core.Log;
using Game.Sdk;
using Game.UI;
using static Game.BoardView.PlayScreenParts;
using static Game.Menus.SmallWindowParts;
using UiText = Engine.UI.Text;

namespace Game.Menus;

/// <summary>
/// The second chance before the level box's ad: one button plays the ad. Taps while the ad plays are ignored, and
/// after the ad was watched the pop-up runs the success once and leaves, so one tap grants one multiplied claim.
/// </summary>
[UIWindow]
public class UI_DoubleAds : UI_WindowBase
{
    public const string NAME = "UI_DoubleAds", LogPrefix = "[ UI_DoubleAds:]";
    public const string TitleTerm = "DoubleAds_Title", DescTerm = "DoubleAds_Desc", WatchTerm = "GetItem_AD";
    private const float Height = 600f;

    public AdManager.ADTag mTag;
    public Action? SuccessADCB;
    private bool _adPlaying, _done;

    public Button? Btn_DoubleAds;
    public UiText? Text_Level;
    /// <summary>The close cross (its object is named "Close"; the window base already has a <c>Close</c>).</summary>
    public Button? CloseButton;

    public bool IsAdPlaying => _adPlaying;

    public static SceneObject BuildTemplate()
    {
        var window = WindowTemplate.NewWindow<UI_DoubleAds>(UILayers.PopUp);
        BackKeyRunsOut(window);
        var card = Frame(window, Height, TitleTerm);
        window.Text_Level = Body("Text_Level", card, DescTerm, new Vector2(0f, 50f), new Vector2(TextWidth, 200f));
        window.Btn_DoubleAds = WideButton("Btn_DoubleAds", card, WatchTerm, new Vector2(0f, -180f));
        window.CloseButton = CloseCross(card, Height);
        return window.SceneObject;
    }

    public override string GetWindowName() => NAME;

    public void SetInfo(AdManager.ADTag tag, Action? cb)
    {
        mTag = tag;
        SuccessADCB = cb;
    }

    public override void Init()
    {
        UI_Savedata.Bind(Btn_DoubleAds, OnWatch);
        UI_Savedata.Bind(CloseButton, () => RunOut(this));
    }

    public void InitUI()
    {
    }

    private void OnWatch()
    {
        if (_adPlaying || _done) return;
        // No ad ready: nothing would call back, so the button stays live for another try.
        if (!AdManager.CanShowRewardedAD())
        {
            EngineLog.Info(LogPrefix + " no ad ready: " + mTag);
            return;
        }
        _adPlaying = true;
        AdManager.PlayRewardedAD(mTag, OnWatched, () => _adPlaying = false);
    }

    private void OnWatched()
    {
        _adPlaying = false;
        if (_done) return;
        _done = true;
        SuccessADCB?.Invoke();
        if (Exists(this)) RunOut(this);
    }

    public override void ClearUIComponents()
    {
        Btn_DoubleAds = null;
        Text_Level = null;
        CloseButton = null;
    }

    public override void OnShow() => base.OnShow();

    public override void OnHide() => base.OnHide();

    public override void OnClose() => base.OnClose();
}
