/*
 * Builds the album window in code and stores its parts in the fields UI_Collect works through.
 * Title, tabs and pages take their heights from CardHeight, so they move together when it changes.
 * The two pages lie on the same spot, and UI_Collect decides which one is active.
 */
using System.Numerics;
using Engine;
using Game.UI;
using Game.UI.Components;
using static Game.BoardView.PlayScreenParts;

namespace Game.Menus;

/// <summary>
/// The album's template: a tall card with the title, the journey and trophy tabs, and under them the two pages,
/// each a scroll view holding its hidden row template first.
/// </summary>
public static class UI_CollectTemplate
{
    public const string TitleTerm = "MainMenu_Album", JourneyTerm = "MainMenu_Journey", DailyTerm = "Collect_Tab_Daily";
    public const float CardHeight = 1180f;
    public static readonly Vector2 ViewSize = new(640f, 880f);

    public static SceneObject Build()
    {
        var w = WindowTemplate.NewWindow<UI_Collect>(UILayers.PopUp);
        SmallWindowParts.BackKeyRunsOut(w);
        var root = w.Transform;
        Dim(root);
        var card = Card("Panel", root, new Vector2(SmallWindowParts.CardWidth + 60f, CardHeight), Vector2.Zero).Transform;
        SmallWindowParts.Fit(Caption("Text_Title", card, TitleTerm, 50, new Vector2(0f, CardHeight / 2f - 80f), new Vector2(420f, 80f), Felt)).Wrap = false;
        w.Btn_Back = SmallWindowParts.CloseCross(card, CardHeight);
        w.Btn_Back.Transform.Name = "Btn_Back";
        // The card is 60 wider than CardWidth, so its right edge lies 30 further out, and the
        // cross follows by that much.
        w.Btn_Back.SceneObject.RectTransform!.AnchoredPosition += new Vector2(30f, 0f);

        w.Btn_CheckBox = card.SceneObject.AddComponent<UI_CheckBoxGroup>();
        var tabY = CardHeight / 2f - 180f;
        w.Btn_Journey = MetaWindowParts.Tab("Btn_Journey", card, w.Btn_CheckBox, new Vector2(280f, 90f), new Vector2(-150f, tabY), JourneyTerm);
        w.Btn_Daily = MetaWindowParts.Tab("Btn_Daily", card, w.Btn_CheckBox, new Vector2(280f, 90f), new Vector2(150f, tabY), DailyTerm);

        // The tabs stand at 590 - 180 = 410, so the page centre is 410 - 70 - 440 = -100 and its
        // top edge 340, just below the tabs' lower edge at 365.
        var at = new Vector2(0f, tabY - 70f - ViewSize.Y / 2f);
        w.PosJourney = Group("PosJourney", card, ViewSize, at);
        MetaWindowParts.ScrollView("ScrollView", w.PosJourney.Transform, ViewSize, Vector2.Zero, out var seasons, spacing: 24f);
        // Built inside the scroll content because UI_Collect puts its season rows under this row's
        // parent.
        w.EventCollectGroupJourney = EventCollectGroupJourneySAComponent.Build(seasons);
        w.EventCollectGroupJourney.SceneObject.SetActive(false);
        // A child of the journey page, so it disappears with that tab.
        w.Zo_NotCollect = SmallWindowParts.Body("Zo_NotCollect", w.PosJourney.Transform, "Collect_NotCollect", new Vector2(0f, 120f),
            new Vector2(SmallWindowParts.TextWidth, 180f), 36f).SceneObject;
        w.Zo_NotCollect.SetActive(false);

        w.PosDaily = Group("PosDaily", card, ViewSize, at);
        MetaWindowParts.ScrollView("ScrollView", w.PosDaily.Transform, ViewSize, Vector2.Zero, out var years, spacing: 30f);
        w.YearGroupItem = YearGroupItemSAComponent.Build(years);
        w.YearGroupItem.SceneObject.SetActive(false);
        // Hangs on the card, outside the year list: BuildYears only hands it to each year block as
        // the row template.
        w.CollectGroup = CollectGroupSAComponent.Build(card);
        w.CollectGroup.SceneObject.SetActive(false);
        return w.SceneObject;
    }
}
