/*
 * Builds three pop-up windows in code, each from a new window component whose view fields are
 * filled with the pieces made here. Every builder follows the same path: create the window, choose
 * how it treats the back key, frame a card of its own height, place the contents on it and return
 * the window's object. Names, theme icons and remaining times are only placeholders at this stage,
 * while fixed wording comes from the term keys below. RankingArt supplies the pieces shared with
 * the ranking rows.
 */
using System.Numerics;
using Engine;
using Game.BoardView;
using Game.State;
using Game.UI;
using static Game.BoardView.PlayScreenParts;
using static Game.Menus.SmallWindowParts;
using UiText = Engine.UI.Text;

namespace Game.Menus;

/// <summary>The templates of the ranking's start, rules and end notices, on the small pop-ups' card.</summary>
public static class RankingPopUpTemplates
{
    public const string RankingTitleTerm = "MainMenu_Ranking", PlayTerm = "common_play", GotItTerm = "HowToPlay_GetIt";
    public const string StartTextTerm = "Ranking_Start_Text", TipsTitleTerm = "Ranking_Tips_Title", TipsBodyTerm = "Ranking_Tips_Body";
    public const string CongratsTerm = "Ranking_Reward_Congrats", PlaceTerm = "Ranking_Reward_Place", CollectTerm = "Ranking_Collect";
    public const string RewardTitleTerm = "rankingchallenge_reward";

    /// <summary>
    /// One height per card. The contents sit at fixed offsets, so changing a height means checking
    /// the y values in that builder too.
    /// </summary>
    private const float StartHeight = 820f, TipsHeight = 860f, RewardHeight = 760f;

    /// <summary>The translated title of the current ranking theme; empty without theme data.</summary>
    public static string ThemeTitle(RankingManager rm) =>
        rm.GetRankingData(rm.CurRankingType) is { } data ? Term(data.mTitle_) : string.Empty;

    /// <summary>
    /// The name label starts empty and the theme icon clear, because both depend on the current
    /// ranking theme.
    /// </summary>
    public static SceneObject BuildStart()
    {
        var w = WindowTemplate.NewWindow<UI_Ranking_Start>(UILayers.PopUp);
        SwallowBackKey(w);
        var card = Frame(w, StartHeight, RankingTitleTerm);
        w.Text_ChallenageName = Fit(Label("Text_ChallenageName", card, string.Empty, 44, new Vector2(0f, 250f), new Vector2(TextWidth, 64f), Amber));
        w.Zo_Icon = RankingArt.ThemeIcon("Zo_Icon", card, new Vector2(144f, 162f), new Vector2(0f, 110f));
        w.Text_RankingStart = Body("Text_RankingStart", card, StartTextTerm, new Vector2(0f, -60f), new Vector2(TextWidth, 150f));
        w.Text_Time = TimeRow(card, -165f);
        w.Btn_Start = WideButton("Btn_Start", card, PlayTerm, new Vector2(0f, -290f));
        w.Text_Start = CaptionOf(w.Btn_Start.Transform);
        // Takes the same height as Frame, so the cross keeps its place on the card when
        // StartHeight changes.
        w.Btn_Close = CloseCross(card, StartHeight);
        return w.SceneObject;
    }

    /// <summary>
    /// Unlike the other two notices, this one uses BackKeyRunsOut and has no close cross; Btn_Ok is
    /// the button it offers.
    /// </summary>
    public static SceneObject BuildTips()
    {
        var w = WindowTemplate.NewWindow<UI_Ranking_Tips>(UILayers.PopUp);
        BackKeyRunsOut(w);
        var card = Frame(w, TipsHeight, TipsTitleTerm);
        w.Text_ChallageName = Fit(Label("Text_ChallageName", card, string.Empty, 40, new Vector2(0f, 270f), new Vector2(TextWidth, 60f), Amber));
        w.Zo_Icon = RankingArt.ThemeIcon("Zo_Icon", card, new Vector2(112f, 126f), new Vector2(-200f, 150f));
        // Shifted 60 to the right to share the line at y 150 with the theme icon, which ends at x
        // -144; the clock picture then starts at -52.
        w.Text_Time = TimeRow(card, 150f, 60f);
        w.Text_RankingTips = Body("Text_RankingTips", card, TipsBodyTerm, new Vector2(0f, -70f), new Vector2(TextWidth, 290f), 32f);
        w.Btn_Ok = WideButton("Btn_Ok", card, GotItTerm, new Vector2(0f, -320f));
        w.Text_Ok = CaptionOf(w.Btn_Ok.Transform);
        return w.SceneObject;
    }

    public static SceneObject BuildReward()
    {
        var w = WindowTemplate.NewWindow<UI_Ranking_Reward>(UILayers.PopUp);
        SwallowBackKey(w);
        var card = Frame(w, RewardHeight, RewardTitleTerm);
        w.Text_Congratulations = Fit(PlayScreenParts.Caption("Text_Congratulations", card, CongratsTerm, 44, new Vector2(0f, 230f), new Vector2(TextWidth, 64f), Amber));
        w.Text_Ranking = Body("Text_Ranking", card, PlaceTerm, new Vector2(0f, 150f), new Vector2(TextWidth, 90f), 36f);
        var boxSize = new Vector2(200f, 200f);
        // All four boxes share one spot and start hidden, so the window has to show just the one
        // for the final place. Indices 0 to 2 are places 1 to 3, and index 3 is places 4 to 6.
        w.Zo_FirstBox = Hidden(RankingArt.Box("Zo_FirstBox", card, boxSize, new Vector2(0f, -40f), 0).SceneObject);
        w.Zo_SecondBox = Hidden(RankingArt.Box("Zo_SecondBox", card, boxSize, new Vector2(0f, -40f), 1).SceneObject);
        w.Zo_ThirdBox = Hidden(RankingArt.Box("Zo_ThirdBox", card, boxSize, new Vector2(0f, -40f), 2).SceneObject);
        w.Zo_FourthBox = Hidden(RankingArt.Box("Zo_FourthBox", card, boxSize, new Vector2(0f, -40f), 3).SceneObject);
        w.Btn_Collect = WideButton("Btn_Collect", card, CollectTerm, new Vector2(0f, -270f));
        return w.SceneObject;
    }

    private static SceneObject Hidden(SceneObject obj)
    {
        obj.SetActive(false);
        return obj;
    }

    /// <summary>
    /// The x moves clock and text together: at 0 they sit at -90 and 20, at 60 they sit at -30 and
    /// 80. The text starts as TimeUp, which is also what RankingCountdown stands for at second 0.
    /// </summary>
    private static UiText TimeRow(Transform card, float y, float x = 0f)
    {
        Icon("Icon_Clock", card, Sprite(MainMenuArt.Atlas, "home_clock"), new Vector2(44f, 44f), new Vector2(x - 90f, y));
        return RankingArt.Line("Text_Time", card, RankingCountdown.TimeUp, 36, new Vector2(x + 20f, y), new Vector2(170f, 50f), Ink);
    }

    /// <summary>
    /// Finds the text by the child name "Caption"; the result is null if the button has no such
    /// child or the child has no text.
    /// </summary>
    private static UiText? CaptionOf(Transform button) => button.Find("Caption")?.SceneObject.GetComponent<UiText>();
}
