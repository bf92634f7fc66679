using System.Globalization;
using Engine;
using Engine.UI;
using Game.Core.Log;
using Game.State;
using Game.UI;
using Game.UI.Pager;
using UiText = Engine.UI.Text;

namespace Game.Test;

/// <summary>
/// The tester panel behind an access code: jump to a level through the loading scene, and the gold and brush
/// fields, which grant nothing. It acts only with the tester setting on; no game window opens it.
/// </summary>
[UIWindow]
public class UI_Debug : UI_WindowBase
{
    public const string NAME = "UI_Debug";

    public Button? Btn_Close;
    public SceneObject? allInfo;
    public InputField? levelInputField;
    public Button? Btn_Yes;
    public InputField? BrushInputField;
    public Button? BtnBrush_Yes;
    public InputField? GoldInputField;
    public Button? BtnGold_Yes;
    public Button? Btn_No;
    public UiText? Text_No;
    public InputField? testInputField;
    public Button? Btn_Test;

    public static SceneObject BuildTemplate() => UI_DebugTemplate.Build();

    public override string GetWindowName() => NAME;

    public override void Init()
    {
        Open(true);
        Btn_Yes?.OnClick.AddListener(GOLevel);
        BtnGold_Yes?.OnClick.AddListener(GetGold);
        BtnBrush_Yes?.OnClick.AddListener(GetBrush);
        Btn_Test?.OnClick.AddListener(OpenGM);
    }

    /// <summary>True shows only the access-code field and its button; false shows the panel instead.</summary>
    public void Open(bool isShow)
    {
        allInfo?.SetActive(!isShow);
        testInputField?.SceneObject.SetActive(isShow);
        Btn_Test?.SceneObject.SetActive(isShow);
    }

    public void OpenGM()
    {
        if (TesterMode.IsAccessCode(testInputField?.Text)) Open(false);
    }

    /// <summary>Level 0 is a level here; the game then starts it through the loading scene.</summary>
    public void GOLevel()
    {
        if (!TryReadCount(levelInputField, out var level)) return;
        Close(true);
        if (StoreDataControl.Instance is { } store) store.GamePlayData.Level = level;
        SceneLoading.LoadAlone(GameManager.SceneTransitionTarget.eMatchGame, GameManager.MatchGameMode.eNormal);
    }

    // The legacy save call of these two does nothing in this build, so they only close.
    public void GetGold()
    {
        if (TryReadCount(GoldInputField, out _)) Close(true);
    }

    public void GetBrush()
    {
        if (TryReadCount(BrushInputField, out _)) Close(true);
    }

    private static bool TryReadCount(InputField? field, out int value)
    {
        value = 0;
        return GameManager.Instance is { IsDebug: true } && field is not null
               && int.TryParse(field.Text, NumberStyles.Integer, CultureInfo.InvariantCulture, out value) && value >= 0;
    }

    public override void ClearUIComponents()
    {
        Btn_Close = Btn_Yes = BtnBrush_Yes = BtnGold_Yes = Btn_No = Btn_Test = null;
        allInfo = null;
        levelInputField = BrushInputField = GoldInputField = testInputField = null;
        Text_No = null;
    }

    public override void OnClose() => base.OnClose();

    public override void OnHide() => base.OnHide();

    public override void OnShow() => base.OnShow();

    protected override void OnDestroy()
    {
        HVPageView.sEnableTapAction_ = true;
        base.OnDestroy();
    }

    public void ShowLog(string content) => ILog.Log("[ " + nameof(UI_Debug) + ":]" + content);
}
