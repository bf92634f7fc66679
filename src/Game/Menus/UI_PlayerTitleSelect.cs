/*
 * A small pop-up that asks which form the titles take. InitData stores the opener's action and
 * Init attaches the listeners; ticking a box stores that form through PlayerTitleManager, and the
 * button closes by way of CloseUI. The field playerSex only records whether a choice was made in
 * this window, so the button knows when to fall back to the female form.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Game.Core.Log;
using Game.State;
using Game.UI;
using Game.UI.Components;
using static Game.BoardView.PlayScreenParts;
using UiText = Engine.UI.Text;

namespace Game.Menus;

/// <summary>
/// Asks whether the titles read in their female or male form; the choice is stored at once, and leaving without
/// one stores the female form. Its opener's action runs when it closes.
/// </summary>
[UIWindow]
public class UI_PlayerTitleSelect : UI_WindowBase
{
    public const string NAME = "UI_PlayerTitleSelect";

    public Action? closeAction;
    /// <summary>
    /// None means nothing has been picked here. This class does not load the stored form into it.
    /// </summary>
    public EPlayerSex playerSex = EPlayerSex.None;

    public UiText? Text_Title;
    public UI_CheckBoxGroup? SelectTitle;
    public UI_CheckBox? CheckBox_Female, CheckBox_Male;
    public UiText? Text_F_Title, Text_M_Title;
    public Button? Btn_Back;

    public static SceneObject BuildTemplate()
    {
        var w = WindowTemplate.NewWindow<UI_PlayerTitleSelect>(UILayers.PopUp);
        // Keeps the back key from closing the window, since the fallback choice and closeAction
        // run only from the button.
        SwallowBackKey(w);
        var card = SmallWindowParts.Frame(w, 620f, "Info_Titles");
        w.Text_Title = SmallWindowParts.Body("Text_Question", card, "TitleSelect_Title", new Vector2(0f, 110f), new Vector2(SmallWindowParts.TextWidth, 100f));
        // The group must exist before the two tabs, which are both created with it.
        w.SelectTitle = card.SceneObject.AddComponent<UI_CheckBoxGroup>();
        w.CheckBox_Female = MetaWindowParts.Tab("CheckBox_Female", card, w.SelectTitle, new Vector2(250f, 90f), new Vector2(-140f, -20f), "Info_Female");
        w.CheckBox_Male = MetaWindowParts.Tab("CheckBox_Male", card, w.SelectTitle, new Vector2(250f, 90f), new Vector2(140f, -20f), "Info_Male");
        // Relies on Tab naming its text child "Caption"; under another name the lookup finds
        // nothing and building the template fails.
        w.Text_F_Title = w.CheckBox_Female.Transform.Find("Caption")!.GetComponent<UiText>();
        w.Text_M_Title = w.CheckBox_Male.Transform.Find("Caption")!.GetComponent<UiText>();
        w.Btn_Back = SmallWindowParts.WideButton("Btn_Back", card, "common_continue", new Vector2(0f, -190f), width: 360f);
        return w.SceneObject;
    }

    public override string GetWindowName() => NAME;

    public void InitData(Action? action) => closeAction = action;

    public void InitUI()
    {
    }

    public override void Init()
    {
        // Only a box being ticked stores a form; the change to off is ignored.
        CheckBox_Female?.onValueChanged.AddListener(on => { if (on) SelectPLayerTitleSex(EPlayerSex.Woman); });
        CheckBox_Male?.onValueChanged.AddListener(on => { if (on) SelectPLayerTitleSex(EPlayerSex.Man); });
        Btn_Back?.OnClick.AddListener(() =>
        {
            // Stored before CloseUI, so the opener's action already finds a form set.
            if (playerSex == EPlayerSex.None) PlayerTitleManager.Instance.SetPlayerSex(EPlayerSex.Woman);
            CloseUI();
        });
    }

    public void SelectPLayerTitleSex(EPlayerSex sex)
    {
        playerSex = sex;
        PlayerTitleManager.Instance.SetPlayerSex(sex);
    }

    /// <summary>
    /// The action runs while this window is still open, and an exception in it would keep the
    /// window from closing. Calling Close directly skips the action.
    /// </summary>
    public void CloseUI()
    {
        closeAction?.Invoke();
        Close(true);
    }

    public override void OnHide()
    {
        base.OnHide();
        ILog.Error("close select UI", PlayerTitleManager.Tag);
    }

    public override void ClearUIComponents()
    {
        Text_Title = Text_F_Title = Text_M_Title = null;
        SelectTitle = null;
        CheckBox_Female = CheckBox_Male = null;
        Btn_Back = null;
    }
}
