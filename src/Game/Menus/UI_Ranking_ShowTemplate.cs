/*
 * Builds the whole window in code and stores each piece that UI_Ranking_Show works with in that
 * window's fields. Build creates the window, its dim layer and the card, then hands the card to
 * BuildList, BuildStreak and BuildSign and adds the button last. Those calls run in drawing order,
 * because a sibling added later is painted over the earlier ones. Texts start empty or with
 * placeholder values, and the bubble starts switched off, so the window has to fill and reveal
 * them itself.
 */
using System.Numerics;
using Engine;
using Engine.Text;
using Engine.UI;
using Game.UI;
using static Game.BoardView.PlayScreenParts;

namespace Game.Menus;

/// <summary>
/// The ranking show's template: a tall card with the ranking's title and countdown, the list of rows under a
/// mask, the streak panel (three stages, the walking marker, the rank tile and its "+N") drawn over the list so
/// the flying tiles pass over the rows, the rank message bubble and the continue button. The card pops in and
/// out; the back key does nothing while the climb holds the end of the level.
/// </summary>
public static class UI_Ranking_ShowTemplate
{
    public const string ContinueTerm = "Complete_Continue", StreakTerm = "RankShow_StreakReward";
    public static readonly Vector2 CardSize = new(700f, 1250f), ViewSize = new(640f, 760f);
    /// <summary>
    /// With positions taken as centres, the 760-high view at -110 reaches from 270 down to -490.
    /// Its top meets the lower edge of the streak panel (380 - 110 = 270), and its bottom stays 20
    /// above the button, whose top is at -510. Change one of these numbers and the others must
    /// follow.
    /// </summary>
    public const float ViewY = -110f, StageSpacing = 190f;
    public const int Spacing = 10, Padding = 10;

    public static SceneObject Build()
    {
        var window = WindowTemplate.NewWindow<UI_Ranking_Show>(UILayers.PopUp);
        SwallowBackKey(window);
        var root = window.Transform;
        Dim(root);
        var card = Card("Panel", root, CardSize, Vector2.Zero).Transform;
        window.Text_ChagllenageName = SmallWindowParts.Fit(Label("Text_ChagllenageName", card, string.Empty, 48, new Vector2(0f, 565f), new Vector2(560f, 76f), Felt));
        window.Text_ChagllenageName.Wrap = false;
        window.Text_Time = Label("Text_Time", card, "00:00:00", 32, new Vector2(0f, 510f), new Vector2(300f, 44f), Amber);
        BuildList(window, card);
        BuildStreak(window, card);
        BuildSign(window, card);
        window.Btn_Start = Button("Btn_Start", card, new Vector2(420f, 100f), new Vector2(0f, -560f), null);
        window.Text_Continue = SmallWindowParts.Fit(Caption("Text_Continue", window.Btn_Start.Transform, ContinueTerm, 38, Vector2.Zero, new Vector2(380f, 86f), Ink));
        window.Text_Continue.Wrap = false;
        // The label takes no touches, so a press on the words lands on the button's own graphic.
        window.Text_Continue.RaycastTarget = false;
        return window.SceneObject;
    }

    private static void BuildList(UI_Ranking_Show window, Transform card)
    {
        var view = Picture("ScrollView", card, ItemRankTemplate.Atlas, "list_back", ViewSize, new Color(0f, 0f, 0f, 0.12f));
        view.RectTransform!.AnchoredPosition = new Vector2(0f, ViewY);
        // The backing catches touches, so a drag that begins in a gap between rows still reaches
        // the ScrollRect on this same object.
        view.RaycastTarget = true;
        var viewport = Rect("Viewport", view.Transform, ViewSize);
        viewport.SceneObject.AddComponent<RectMask>();
        var content = Rect("Content", viewport.Transform, new Vector2(ViewSize.X, 0f));
        // Anchored along the viewport's top edge with the pivot at the top, so the list grows
        // downwards as rows are added.
        content.AnchorMin = new Vector2(0f, 1f);
        content.AnchorMax = new Vector2(1f, 1f);
        content.Pivot = new Vector2(0.5f, 1f);
        // With stretched anchors this size is added to the parent's width. The 640 given at
        // creation would make the content 1280 wide, so it is zeroed; the height comes from the
        // fitter.
        content.SizeDelta = Vector2.Zero;
        content.AnchoredPosition = Vector2.Zero;
        var layout = content.SceneObject.AddComponent<VerticalLayoutGroup>();
        layout.Spacing = Spacing;
        layout.Padding = new RectOffset(0, 0, Padding, Padding);
        layout.ChildAlignment = TextAnchor.UpperCenter;
        // The group only places the rows and neither sizes nor stretches them, so each row must
        // bring its own width and height.
        layout.ChildControlWidth = false;
        layout.ChildControlHeight = false;
        layout.ChildForceExpandWidth = false;
        layout.ChildForceExpandHeight = false;
        var fitter = content.SceneObject.AddComponent<ContentSizeFitter>();
        // The height follows the rows: three rows 100 high give 10 + 300 + 2 * 10 + 10 = 340. The
        // scroll range depends on this, since the ScrollRect measures the content.
        fitter.VerticalFit = ContentSizeFitter.FitMode.PreferredSize;
        window._contentSizeFitter = fitter;
        window.Content = layout;
        var scroll = view.SceneObject.AddComponent<ScrollRect>();
        scroll.Content = content;
        scroll.Viewport = viewport;
        scroll.Horizontal = false;
        scroll.MovementType = ScrollMovement.Clamped;
        window.ScrollView = scroll;
    }

    private static void BuildStreak(UI_Ranking_Show window, Transform card)
    {
        var panel = Group("Zo_RankingRate", card, new Vector2(640f, 220f), new Vector2(0f, 380f));
        window.Zo_RankingRate = panel;
        var t = panel.Transform;
        Picture("Back", t, ItemRankTemplate.Atlas, "streak_back", new Vector2(640f, 220f), new Color(0f, 0f, 0f, 0.15f));
        window.Text_StreakReward = SmallWindowParts.Fit(Caption("Text_StreakReward", t, StreakTerm, 30, new Vector2(0f, 82f), new Vector2(600f, 44f), Felt));
        window.Text_StreakReward.Wrap = false;
        // Stages 1 to 3 sit at x = -190, 0 and 190, because (i - 1) * 190 centres the middle one.
        for (var i = 0; i < 3; i++)
        {
            var n = (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
            var at = new Vector2((i - 1) * StageSpacing, -30f);
            Picture("Slot_" + n, t, ItemRankTemplate.Atlas, "stage_slot", new Vector2(170f, 96f), new Color(1f, 1f, 1f, 0.35f))
                .RectTransform!.AnchoredPosition = at;
            // Laid exactly over its slot, so switching this object off uncovers the dim slot
            // beneath. The list is filled in stage order: entry 0 is stage 1.
            var lit = Picture("Stage_" + n, t, ItemRankTemplate.Atlas, "stage_lit", new Vector2(170f, 96f), Gold);
            lit.RectTransform!.AnchoredPosition = at;
            window.go_stageList.Add(lit.SceneObject);
            var label = Label("Text_Rate_" + n, t, "x" + n, 34, at + new Vector2(52f, -14f), new Vector2(60f, 44f), Ink);
            label.Wrap = false;
        }
        var man = Picture("mahjongMan", t, ItemRankTemplate.Atlas, "streak_marker", new Vector2(64f, 64f), Amber);
        // The marker, the tile and the gain text share the first stage's x, so the three start in
        // one column.
        man.RectTransform!.AnchoredPosition = new Vector2(-StageSpacing, 42f);
        window.mahjongMan = man.RectTransform;
        var goal = Rect("Goal", t, new Vector2(56f, 66f), new Vector2(-StageSpacing, -30f));
        // One group on the parent lets the tile and its icon fade together. The gain text hangs on
        // the panel instead, so it neither fades nor moves with the tile.
        goal.SceneObject.AddComponent<CanvasGroup>();
        window.Goal = goal;
        // It has no sprite and the Clear colour at first, so whoever sets the picture must set a
        // colour as well.
        window.Icon = Picture("Icon", goal.Transform, null, new Vector2(56f, 66f), Clear);
        window.Icon.PreserveAspect = true;
        var gain = Label("Text_GoalValue", t, "+0", 40, new Vector2(-StageSpacing, -96f), new Vector2(160f, 50f), Amber);
        gain.Wrap = false;
        window.Text_GoalValue = gain;
    }

    private static void BuildSign(UI_Ranking_Show window, Transform card)
    {
        var bubble = Picture("RankSign", card, ItemRankTemplate.Atlas, "sign_bubble", new Vector2(600f, 150f), Ivory);
        // Same centre as the streak panel and smaller than it (600 by 150 against 640 by 220), so
        // the bubble covers the middle of the panel while shown.
        bubble.RectTransform!.AnchoredPosition = new Vector2(0f, 380f);
        window.RankSign = bubble.SceneObject;
        var text = Label("Text_RankSign", bubble.Transform, string.Empty, 34, new Vector2(0f, 8f), new Vector2(540f, 110f), Ink, wrap: true);
        text.BalanceLines = true;
        window.Text_RankSign = SmallWindowParts.Fit(text);
        bubble.SceneObject.SetActive(false);
    }

}
