/*
 * Builds the window object that UI_Debug hands out as its template. Build stores each control it
 * makes in the window's public fields and wires only the two closing buttons. UI_Debug.Init adds
 * the listeners of the other buttons through those fields, and skips a field left null without an
 * error.
 */
using System.Numerics;
using Engine;
using Engine.Text;
using Engine.UI;
using Game.UI;

namespace Game.Test;

/// <summary>The tester panel's template: the access-code field, and behind it the level, gold and brush rows.</summary>
public static class UI_DebugTemplate
{
    /// <summary>
    /// One row's widths add up to 120 + 300 + 150 = 570, which must fit the 600 wide allInfo box.
    /// </summary>
    private static readonly Vector2 _fieldSize = new(300f, 84f), _okSize = new(150f, 84f), _labelBox = new(120f, 84f);

    public static SceneObject Build()
    {
        var window = WindowTemplate.NewWindow<UI_Debug>(UILayers.PopUp);
        var card = TesterParts.Card(window, new Vector2(640f, 860f), Vector2.Zero);
        TesterParts.Text("Text_Title", card, "测试", 48, new Vector2(0f, 350f), new Vector2(400f, 80f));
        window.Btn_Close = TesterParts.Button("Btn_Close", card, "关闭", new Vector2(130f, 70f), new Vector2(235f, 350f), primary: false);
        window.Btn_Close.OnClick.AddListener(() => window.GetUIWindowComponent()?.RunOutAction());

        window.testInputField = TesterParts.Field("testInputField", card, "请输入测试码", new Vector2(460f, 90f), new Vector2(0f, 140f));
        // Matches the ten-character access code; a lower limit would make the code impossible to
        // type.
        window.testInputField.CharacterLimit = 10;
        window.Btn_Test = TesterParts.Button("Btn_Test", card, "进入", new Vector2(260f, 96f), new Vector2(0f, 10f));

        var info = SceneObject.CreateUI("allInfo", card);
        info.RectTransform!.SizeDelta = new Vector2(600f, 640f);
        info.RectTransform.AnchoredPosition = new Vector2(0f, -40f);
        window.levelInputField = Row(info.Transform, "level", "关卡", "关卡数", "跳转", 220f, out var yes);
        window.Btn_Yes = yes;
        window.GoldInputField = Row(info.Transform, "Gold", "金币", "数量", "确定", 90f, out var gold);
        window.BtnGold_Yes = gold;
        window.BrushInputField = Row(info.Transform, "Brush", "刷子", "数量", "确定", -40f, out var brush);
        window.BtnBrush_Yes = brush;
        window.Btn_No = TesterParts.Button("Btn_No", info.Transform, "取消", new Vector2(260f, 96f), new Vector2(0f, -220f), out var no, primary: false);
        window.Text_No = no;
        window.Btn_No.OnClick.AddListener(() => window.GetUIWindowComponent()?.RunOutAction());
        // Starts hidden because it shares the card with the access-code field; UI_Debug.Open shows
        // one or the other, and a right code switches to this one.
        info.SetActive(false);
        window.allInfo = info;
        return window.SceneObject;
    }

    // A label, a number field and its button on one line.
    private static InputField Row(Transform parent, string name, string label, string hint, string ok, float y, out Button button)
    {
        TesterParts.Text("Text_" + name, parent, label, 34, new Vector2(-225f, y), _labelBox, TextAnchor.MiddleLeft);
        var field = TesterParts.Field(name + "InputField", parent, hint, _fieldSize, new Vector2(-20f, y));
        // Keeps the object names equal to the window's field names: "level" gives "Btn_Yes", while
        // "Gold" gives "BtnGold_Yes".
        var prefix = name == "level" ? "Btn_Yes" : "Btn" + name + "_Yes";
        button = TesterParts.Button(prefix, parent, ok, _okSize, new Vector2(215f, y));
        return field;
    }
}
