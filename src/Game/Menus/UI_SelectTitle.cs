/*
 * Lays out a card with a heading, two tabs in one check box group and a confirm button, and keeps
 * each view in a field of the window. All of this happens in BuildTemplate, which finds some texts
 * by the child names that the shared builders give them.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Game.UI;
using Game.UI.Components;
using UiText = Engine.UI.Text;

namespace Game.Menus;

/// <summary>An empty shell of a sex choice for the titles: its views are there, it does nothing yet.</summary>
[UIWindow]
public class UI_SelectTitle : UI_WindowBase
{
    public const string NAME = "UI_SelectTitle";

    public UiText? Text_Title, Text_Title2;
    public UI_CheckBoxGroup? SelectTitle;
    public UI_CheckBox? Female, Male;
    public UiText? Text_F_Title, Text_M_Title;
    public Button? Btn_Confirm;

    public static SceneObject BuildTemplate()
    {
        var w = WindowTemplate.NewWindow<UI_SelectTitle>(UILayers.PopUp);
        Game.BoardView.PlayScreenParts.SwallowBackKey(w);
        var card = SmallWindowParts.Frame(w, 620f, "Info_Titles");
        // The frame has already made the heading, so it is looked up by name; a renamed child
        // would make this line throw.
        w.Text_Title = card.Find("Text_Title")!.GetComponent<UiText>();
        w.Text_Title2 = SmallWindowParts.Body("Text_Title2", card, "TitleSelect_Title", new Vector2(0f, 110f), new Vector2(SmallWindowParts.TextWidth, 100f));
        // The group has to exist before the tabs, since each tab takes it as an argument.
        w.SelectTitle = card.SceneObject.AddComponent<UI_CheckBoxGroup>();
        // The tabs are 250 wide and centred at -140 and 140, which leaves 30 units between them.
        w.Female = MetaWindowParts.Tab("Female", card, w.SelectTitle, new Vector2(250f, 90f), new Vector2(-140f, -20f), "Info_Female");
        w.Male = MetaWindowParts.Tab("Male", card, w.SelectTitle, new Vector2(250f, 90f), new Vector2(140f, -20f), "Info_Male");
        w.Text_F_Title = w.Female.Transform.Find("Caption")!.GetComponent<UiText>();
        w.Text_M_Title = w.Male.Transform.Find("Caption")!.GetComponent<UiText>();
        w.Btn_Confirm = SmallWindowParts.WideButton("Btn_Confirm", card, "common_continue", new Vector2(0f, -190f), width: 360f);
        return w.SceneObject;
    }

    public override string GetWindowName() => NAME;

    public override void Init()
    {
    }

    public void InitUI()
    {
    }

    public void InitBtnEventListener()
    {
    }

    /// <summary>
    /// Drops the references only; the scene objects are not destroyed here.
    /// </summary>
    public override void ClearUIComponents()
    {
        Text_Title = Text_Title2 = Text_F_Title = Text_M_Title = null;
        SelectTitle = null;
        Female = Male = null;
        Btn_Confirm = null;
    }
}
