/*
 * Shows the yearly trophy blocks alone, in a window with a title, a scroll view and a close cross.
 * BuildTemplate makes the parts and stores them in the fields; Init then lets
 * UI_Collect.BuildYears copy the blocks, so the fields must be set before it runs.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Game.Core.Time;
using Game.State;
using Game.UI;
using static Game.BoardView.PlayScreenParts;
using UiText = Engine.UI.Text;

namespace Game.Menus;

/// <summary>The daily tab of the album as a window of its own; nothing opens it.</summary>
[UIWindow]
public class UI_DailyCollect : UI_WindowBase
{
    public const string NAME = "UI_DailyCollect";

    public CollectGroupSAComponent? CollectGroup;
    public YearGroupItemSAComponent? YearGroupItem;
    public UiText? Text_TitleTrophines;
    public Button? Btn_Back;

    public static SceneObject BuildTemplate()
    {
        var w = WindowTemplate.NewWindow<UI_DailyCollect>(UILayers.PopUp);
        SmallWindowParts.BackKeyRunsOut(w);
        var card = SmallWindowParts.Frame(w, 1100f, "Collect_Tab_Daily");
        // The name must match the title that Frame creates; if none is found, this line throws.
        w.Text_TitleTrophines = card.Find("Text_Title")!.GetComponent<UiText>();
        w.Btn_Back = SmallWindowParts.CloseCross(card, 1100f);
        MetaWindowParts.ScrollView("ScrollView", card, new Vector2(620f, 900f), new Vector2(0f, -60f), out var content, spacing: 24f);
        // Built inside the scroll content because BuildYears puts the year blocks under this
        // template's parent.
        w.YearGroupItem = YearGroupItemSAComponent.Build(content);
        w.YearGroupItem.SceneObject.SetActive(false);
        // Stays hidden on the card and serves only as the row template handed to the year blocks.
        w.CollectGroup = CollectGroupSAComponent.Build(card);
        w.CollectGroup.SceneObject.SetActive(false);
        return w.SceneObject;
    }

    public override string GetWindowName() => NAME;

    public override void Init()
    {
        UI_Collect.BuildYears(YearGroupItem, CollectGroup);
        Btn_Back?.OnClick.AddListener(() => Close(true));
    }

    public override void ClearUIComponents()
    {
        CollectGroup = null;
        YearGroupItem = null;
        Text_TitleTrophines = null;
        Btn_Back = null;
    }
}
