/*
 * Assembles the leaderboard window in code and hands each part to the UI_Ranking fields that drive
 * it later. Build makes the window and a fading panel, then passes both to one method per area.
 * Parts that depend on data start hidden or with placeholder text, and UI_Ranking shows and fills
 * them. The podium's widgets go into lists by position, so the order in which its steps are built
 * decides which row each one receives. The pinned row's area is computed from the list's size and
 * centre, so moving the list moves both of its stops.
 */
using System.Numerics;
using Engine;
using Engine.Text;
using Engine.UI;
using Engine.UI.Lists;
using Game.UI;
using static Game.BoardView.PlayScreenParts;

namespace Game.Menus;

/// <summary>
/// The ranking window's template: title bar with the time left, the podium, the list of the other places with the
/// player's pinned row, and the play button. The pinned row's parent is laid out so that its top line (-220 from
/// the top) and bottom line (650 from the bottom) are the list's own edges.
/// </summary>
public static class UI_RankingTemplate
{
    public const string LevelTerm = "MainMenu_Level", HardTerm = "MainMenu_Hard", ZenTerm = "MainMenu_Zen";
    /// <summary>
    /// Centred at y -200 with a height of 560, the list reaches from 80 down to -480 in the panel;
    /// PinnedRow computes its area from the same two values.
    /// </summary>
    public static readonly Vector2 ListSize = new(680f, 560f);
    public const float ListCentreY = -200f, RowSpacing = 6f;

    public static SceneObject Build()
    {
        var w = WindowTemplate.NewWindow<UI_Ranking>(UILayers.PopUp);
        var root = w.Transform;
        UiBlocks.Cover("Bg", root, Felt);
        var panel = FadingPanel("Panel", root, new Vector2(720f, 1280f), "FadeIn", "FadeOut");
        TitleBar(w, panel);
        Podium(w, panel);
        List(w, panel);
        PinnedRow(w, panel);
        PlayButton(w, panel);
        return w.SceneObject;
    }

    private static void TitleBar(UI_Ranking w, Transform panel)
    {
        var back = Kit("icon_back");
        // A button that has its sprite is left untinted; without the sprite a plain colour keeps
        // it visible.
        w.Btn_Back = UiBlocks.Button("Btn_Back", panel, new Vector2(88f, 88f), back is null ? Amber : Color.White, back);
        w.Btn_Back.SceneObject.RectTransform!.AnchoredPosition = new Vector2(-300f, 575f);
        w.Text_TitleChallageName = RankingArt.Line("Text_TitleChallageName", panel, string.Empty, 46, new Vector2(0f, 585f),
            new Vector2(440f, 70f), Ivory);
        Icon("Icon_Clock", panel, Sprite(MainMenuArt.Atlas, "home_clock"), new Vector2(40f, 40f), new Vector2(-80f, 525f));
        // Holds the time-up text only until the window's Update writes the countdown.
        w.Text_Time = RankingArt.Line("Text_Time", panel, RankingCountdown.TimeUp, 34, new Vector2(20f, 525f),
            new Vector2(160f, 46f), Gold);
        var round = Kit("btn_round_normal");
        w.Btn_Tips = UiBlocks.Button("Btn_Tips", panel, new Vector2(80f, 80f), round is null ? Gold : Color.White, round);
        w.Btn_Tips.SceneObject.RectTransform!.AnchoredPosition = new Vector2(300f, 575f);
        // The mark takes no raycasts, so a press lands on the button's own graphic beneath it.
        Label("Mark", w.Btn_Tips.Transform, "?", 44, Vector2.Zero, new Vector2(70f, 70f), Ink).RaycastTarget = false;
    }

    // Places 1, 2, 3 stand centre, left and right; each slot holds all three box pictures and shows its place's.
    private static void Podium(UI_Ranking w, Transform panel)
    {
        // Must be built in the order 1, 2, 3: each call appends to the window's lists, and
        // UpdateRankingItem reads index 0 as the first row. Reordering would put names and scores
        // on the wrong steps.
        w.Zo_Prizeawarding_01 = Step(w, panel, "Zo_Prizeawarding_01", new Vector2(0f, 300f), 1, 150f);
        w.Zo_Prizeawarding_02 = Step(w, panel, "Zo_Prizeawarding_02", new Vector2(-225f, 275f), 2, 115f);
        w.Zo_Prizeawarding_03 = Step(w, panel, "Zo_Prizeawarding_03", new Vector2(225f, 260f), 3, 90f);
    }

    private static CanvasGroup Step(UI_Ranking w, Transform panel, string name, Vector2 at, int place, float plinth)
    {
        var group = Rect(name, panel, new Vector2(210f, 330f), at);
        var canvas = group.SceneObject.AddComponent<CanvasGroup>();
        var stand = RankingArt.PodiumStep("Plinth", group, new Vector2(200f, plinth), place);
        // The slot is 330 high, so its bottom edge lies 165 below its centre. A plinth of 150 is
        // centred at -90 and stands on that edge.
        stand.RectTransform!.AnchoredPosition = new Vector2(0f, -165f + plinth * 0.5f);
        RankingArt.Medal("Medal", stand.Transform, new Vector2(0f, -4f), place);
        // Everything above the plinth is placed from its top, so a lower step lowers its contents
        // too: 150 gives a top of -15 and an avatar at 135, while 90 gives -75 and 75.
        var top = -165f + plinth;
        var (avatar, frame) = RankingArt.Avatar(group, "Icon_Heard", "Icon_Frame", 100f, new Vector2(0f, top + 150f));
        w.iconHeard_.Add(avatar);
        w.iconFrame_.Add(frame);
        w.playerName_.Add(RankingArt.Line("Text_Name", group, string.Empty, 28, new Vector2(0f, top + 78f), new Vector2(200f, 40f), Ivory));
        w.iconScore_.Add(RankingArt.ThemeIcon("Icon_Score", group, new Vector2(36f, 36f), new Vector2(-50f, top + 36f)));
        w.playerScore_.Add(RankingArt.Line("Text_Score", group, "0", 28, new Vector2(20f, top + 36f), new Vector2(110f, 40f),
            Gold, TextAnchor.MiddleLeft));
        w.iconBox1_.Add(BoxPicture("Icon_Box1", group, top, 0));
        w.iconBox2_.Add(BoxPicture("Icon_Box2", group, top, 1));
        w.iconBox3_.Add(BoxPicture("Icon_Box3", group, top, 2));
        // A slot stays hidden until DoTopThreeAction shows it, so a ranking with fewer than three
        // rows leaves the remaining steps empty.
        group.SceneObject.SetActive(false);
        return canvas;
    }

    private static SceneObject BoxPicture(string name, Transform group, float top, int boxIndex)
    {
        // Box pictures count from 0, so places 1 to 3 use 0 to 2. They stay hidden until the row's
        // rank is known.
        var box = RankingArt.Box(name, group, new Vector2(58f, 58f), new Vector2(70f, top + 190f), boxIndex).SceneObject;
        box.SetActive(false);
        return box;
    }

    private static void List(UI_Ranking w, Transform panel)
    {
        // The bottom padding is only a starting value; the window's InitUI sets it again once the
        // player's rank is known.
        var list = MetaWindowParts.RecyclingList("mScrollView", panel, ListSize, new Vector2(0f, ListCentreY), RowSpacing,
            new RectOffset(10, 10, 6, (int)UI_Ranking.InsetOtherwise));
        w.mScrollView = list;
        var template = EngineObject.Instantiate(Zo_RankingList_BgSAComponent.Template(), panel);
        template.Name = "cellTemplate_";
        // The row is only a pattern that GetCellView passes to the list for its cells, so it is
        // kept inactive and does not appear in the panel itself.
        template.SetActive(false);
        w.cellTemplate_ = template.GetComponent<Zo_RankingList_BgSAComponent>();
    }

    private static void PinnedRow(UI_Ranking w, Transform panel)
    {
        var listTop = ListCentreY + ListSize.Y * 0.5f;
        var listBottom = ListCentreY - ListSize.Y * 0.5f;
        var rowHeight = RankingRowTemplate.Size.Y;
        // The area's edges are worked back from the two stops. A row hung TopY from areaTop has
        // its top edge at listTop, 80; one set BottomY above areaBottom has its top edge one row
        // height over listBottom, so its lower edge rests at -480.
        var areaTop = listTop - RankingMePin.TopY;
        var areaBottom = listBottom + rowHeight - RankingMePin.BottomY;
        var area = Rect("Zo_MeArea", panel, new Vector2(ListSize.X, areaTop - areaBottom), new Vector2(0f, (areaTop + areaBottom) * 0.5f));
        // The 20 taken off the width equals the list's left and right padding of 10 each.
        var me = Rect("Zo_Ranking_Me", area, RankingRowTemplate.Size - new Vector2(20f, 0f));
        // Both stops measure to the row's top edge, so the pivot has to stay there; a centred
        // pivot would shift the row by half its height.
        me.Pivot = new Vector2(0.5f, 1f);
        me.AnchorMin = me.AnchorMax = new Vector2(0.5f, 0f);
        me.AnchoredPosition = new Vector2(0f, RankingMePin.BottomY);
        w.Zo_Ranking_Me = me;
        // A separate child carries the visible content, so its entrance slide and fade leave the
        // row's pinned position untouched.
        var content = Rect("Zo_Me", me, me.SizeDelta, new Vector2(0f, -rowHeight * 0.5f));
        w.Zo_Me = content.SceneObject.AddComponent<CanvasGroup>();
        RankingArt.RowBack("Zo_RankingList_Me_Bg", content, me.SizeDelta - new Vector2(0f, 8f), own: true);
        w.Text_None_Me = RankingArt.Line("Text_None_Me", content, "-", 38, new Vector2(-270f, 0f), new Vector2(80f, 60f), Ink);
        (w.Zo_Avatar, w.Zo_Frame) = RankingArt.Avatar(content, "Zo_Avatar", "Zo_Frame", 76f, new Vector2(-180f, 0f));
        w.Text_AvatarName_Me = RankingArt.Line("Text_AvatarName_Me", content, string.Empty, 32, new Vector2(-10f, 0f),
            new Vector2(230f, 60f), Ink, TextAnchor.MiddleLeft);
        var goal = Rect("Zo_GoalMe", content, new Vector2(190f, 60f), new Vector2(180f, 0f));
        w.Icon_Me = RankingArt.ThemeIcon("Icon_Me", goal, new Vector2(48f, 48f), new Vector2(-70f, 0f));
        w.Text_GoalMePoint = RankingArt.Line("Text_GoalMePoint", goal, "0", 32, new Vector2(25f, 0f), new Vector2(130f, 56f),
            Ink, TextAnchor.MiddleLeft);
        // Picture 3 follows the podium's 0 to 2; the window shows it for ranks 4 to 6.
        var box = RankingArt.Box("Zo_FourthBox_Me", content, new Vector2(64f, 64f), new Vector2(282f, 0f), 3).SceneObject;
        box.SetActive(false);
        w.Zo_FourthBox_Me = box;
    }

    private static void PlayButton(UI_Ranking w, Transform panel)
    {
        w.Btn_Start = Button("Btn_Start", panel, new Vector2(440f, 120f), new Vector2(0f, -565f), null);
        var t = w.Btn_Start.Transform;
        w.Text_Level = Fit(Caption("Text_Level", t, LevelTerm, 40, new Vector2(30f, 0f), new Vector2(280f, 90f), Ink));
        var holder = Rect("Icon_1_Holder", t, new Vector2(96f, 108f), new Vector2(-160f, 0f));
        // The scale sits on the holder because UpdateButton resets the icon to its sprite's native
        // size: a 100 by 120 sprite still ends up as 60 by 72 on the button.
        holder.LocalScale = new Vector3(0.6f, 0.6f, 1f);
        w.Icon_1 = RankingArt.ThemeIcon("Icon_1", holder, new Vector2(96f, 108f), Vector2.Zero);
        w.Icon_Event = Icon("Icon_Event", t, Kit("badge_red_dot"), new Vector2(36f, 36f), new Vector2(205f, 45f)).SceneObject;
        (w.level_Hard, w.Text_levelHard) = Badge("level_Hard", "Text_levelHard", t, "home_badge_hard", HardTerm);
        (w.level_Zen, w.Text_levelZen) = Badge("level_Zen", "Text_levelZen", t, "home_badge_zen", ZenTerm);
        var (superHard, superHardText) = Badge("level_SuperHard", "Text_levelSuperHard", t, "home_badge_hard", HardTerm);
        superHard.SetActive(false);
        superHardText.SceneObject.SetActive(false);
        Fit(Caption("Text_Next", t, LevelTerm, 30, new Vector2(0f, -80f), new Vector2(300f, 40f), Ivory)).SceneObject.SetActive(false);
        Fit(Caption("Text_Continue", t, LevelTerm, 30, new Vector2(0f, -80f), new Vector2(300f, 40f), Ivory)).SceneObject.SetActive(false);
    }

    private static (SceneObject Badge, Engine.UI.Text Label) Badge(string name, string labelName, Transform button, string sprite, string term)
    {
        var badge = Icon(name, button, Sprite(MainMenuArt.Atlas, sprite), new Vector2(150f, 64f), new Vector2(0f, 78f));
        var label = Fit(Caption(labelName, badge.Transform, term, 28, Vector2.Zero, new Vector2(130f, 50f), Ivory));
        // Badge and label are both switched off, so the window has to activate both; turning on
        // the badge alone would show it without its text.
        badge.SceneObject.SetActive(false);
        label.SceneObject.SetActive(false);
        return (badge.SceneObject, label);
    }

    private static Engine.UI.Text Fit(Engine.UI.Text label) => SmallWindowParts.Fit(label);
}
