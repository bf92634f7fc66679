/*
 * Builds and fills a tip window that has two button layouts on one card. BuildTemplate creates
 * both: a single confirm button, shown at first, and a hidden group with cancel and OK. The
 * InitWith overload taking an id changes the text alone, while the one taking a text and an action
 * swaps to the group. Closing goes through the window component's out action, and
 * ClearUIComponents drops the references at the end.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Game.Core.Log;
using Game.State;
using Game.UI;
using UiText = Engine.UI.Text;

namespace Game.Test;

/// <summary>The tester's small tip window: a text, or a text with OK and cancel; no game window opens it.</summary>
[UIWindow]
public class UI_Tips : UI_WindowBase
{
    public const string NAME = "UI_Tips";

    public Button? Btn_Close;
    public Button? Btn_Stage;
    public SceneObject? Group;
    public Button? Btn_Cancel;
    public Button? Btn_Ok;
    public UiText? Text_Stage;
    public UiText? Text_iceTips;

    public static SceneObject BuildTemplate()
    {
        var window = WindowTemplate.NewWindow<UI_Tips>(UILayers.PopUp);
        var card = TesterParts.Card(window, new Vector2(600f, 520f), Vector2.Zero);
        window.Text_iceTips = TesterParts.Text("Text_iceTips", card, "测试提示", 36, new Vector2(0f, 70f), new Vector2(520f, 220f));
        window.Btn_Close = TesterParts.Button("Btn_Close", card, "关闭", new Vector2(130f, 70f), new Vector2(215f, 200f), primary: false);
        // The template's own binding: the close button leaves as the window's out action does.
        var close = window.Btn_Close;
        // The window component is looked up at the click, not while building; a click with no
        // component does nothing.
        close.OnClick.AddListener(() => window.GetUIWindowComponent()?.RunOutAction());
        window.Btn_Stage = TesterParts.Button("Btn_Stage", card, "确定", new Vector2(260f, 96f), new Vector2(0f, -160f), out var stage);
        window.Text_Stage = stage;
        window.Btn_Stage.OnClick.AddListener(() => window.GetUIWindowComponent()?.RunOutAction());
        var group = SceneObject.CreateUI("Group", card);
        group.RectTransform!.SizeDelta = new Vector2(560f, 110f);
        // Same centre as Btn_Stage, so one of the two must be inactive or the buttons would
        // overlap.
        group.RectTransform.AnchoredPosition = new Vector2(0f, -160f);
        window.Btn_Cancel = TesterParts.Button("Btn_Cancel", group.Transform, "取消", new Vector2(230f, 96f), new Vector2(-130f, 0f), primary: false);
        window.Btn_Ok = TesterParts.Button("Btn_Ok", group.Transform, "确定", new Vector2(230f, 96f), new Vector2(130f, 0f));
        // The one-button form is the default; the question overload of InitWith reverses it.
        group.SetActive(false);
        window.Group = group;
        return window.SceneObject;
    }

    public override string GetWindowName() => NAME;

    public override void Init()
    {
    }

    /// <summary>The translation of entry <paramref name="textID"/> of the designer text-key list.</summary>
    public void InitWith(int textID)
    {
        // Null when there is no game manager or no global config yet, which is then handled like
        // an id out of range.
        var keys = GameManager.Instance?.mGlobalGameConfig_?.mGameTextKeyConfig_.mDatas_;
        // Valid ids run from 0 to Count - 1. Any other id is logged and leaves the label's present
        // text: with 10 keys, 10 gives "[ UI_Tips:]no text key 10".
        if (keys is null || textID < 0 || textID >= keys.Count)
        {
            ShowLog("no text key " + textID);
            return;
        }
        var key = keys[textID].mKey_;
        // A key without a translation is shown as the key itself, so the tester can see which one
        // is missing.
        if (Text_iceTips != null) Text_iceTips.text = LocalizationPackage.GetTranslation(key) ?? key;
    }

    /// <summary>A question: <paramref name="sure"/> runs on OK (the window stays), cancel runs the out action.</summary>
    public void InitWith(string text, Action? sure)
    {
        if (Text_iceTips != null) Text_iceTips.text = text;
        Btn_Stage?.SceneObject.SetActive(false);
        Group?.SetActive(true);
        // A null action is allowed; OK then does nothing when pressed.
        Btn_Ok?.OnClick.AddListener(() => sure?.Invoke());
        Btn_Cancel?.OnClick.AddListener(() => GetUIWindowComponent()?.RunOutAction());
    }

    /// <summary>
    /// After this the null checks in both InitWith overloads turn their label and button work into
    /// no-ops.
    /// </summary>
    public override void ClearUIComponents()
    {
        Btn_Close = Btn_Stage = Btn_Cancel = Btn_Ok = null;
        Group = null;
        Text_Stage = Text_iceTips = null;
    }

    public override void OnClose() => base.OnClose();

    public override void OnHide() => base.OnHide();

    public override void OnShow() => base.OnShow();

    public void ShowLog(string content) => ILog.Log("[ " + nameof(UI_Tips) + ":]" + content);
}
