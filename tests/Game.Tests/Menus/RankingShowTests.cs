/*
 * Each test builds a board with SetUpRanking, sets the streak switch, opens the window through
 * Open and steps the host with Until until the climb or the arrival is reached. Board and
 * expectations both come from Score and RivalGuid, so every value follows from a rank. The
 * ranking, the switch and the win counter must be set before Open, which starts the show at once.
 * The window fixture is shared by the class, so the constructor resets it for each case.
 */
using System.Globalization;
using System.Numerics;
using System.Text.Json.Nodes;
using Game.Menus;
using Game.RemoteConfig;
using Game.State;
using Game.UI;
using Game.Tests.RemoteConfig;

namespace Game.Tests.Menus;

/// <summary>
/// The post-win ranking show over a leaderboard of twenty rivals scored 200, 190, ... 10: the rank message, the
/// streak stage and factor, the climb time, the order of the climb (rows passed, scroll, arrival) and its end.
/// </summary>
public sealed class RankingShowTests : IClassFixture<MenuWindowFixture>, IDisposable
{
    public const int Rivals = 20;
    /// <summary>
    /// Three different names, so the recorded list shows which sound was played and in what order.
    /// </summary>
    private const string StartSound = "Audio/Sfx/rank_up_start", LoopSound = "Audio/Sfx/rank_up_loop", UpSound = "Audio/Sfx/rank_up";

    private readonly MenuWindowFixture _f;
    private readonly HomeFixture.RecordingSounds _sounds = new();
    private readonly LocalAbManager _ab = new();

    public RankingShowTests(MenuWindowFixture f)
    {
        _f = f;
        // The reset comes first because the fixture may still hold the state of an earlier case;
        // the recorder and the switches are then put on top of it.
        f.Reset();
        f.Game.Hub.SoundManager = _sounds;
        f.Game.Use(_ab);
        // The streak is on by default; tests about the plain score install the switch again with
        // false.
        LocalAbAsset.Install(r => r.mIsRankStreakReward = true);
        var config = new GlobalGameConfig();
        config.mCommonConfig_.mRankUpStartSound_ = StartSound;
        config.mCommonConfig_.mRankUpLoopSound_ = LoopSound;
        config.mCommonConfig_.mRankUpSound_ = UpSound;
        GameManager.Instance.mGlobalGameConfig_ = config;
    }

    /// <summary>
    /// The configuration hangs on the GameManager singleton and would otherwise outlive the test.
    /// </summary>
    public void Dispose() => GameManager.Instance.mGlobalGameConfig_ = null;

    /// <summary>
    /// The narrowest goal wins: 12 to 3 enters the top ten as well, yet gives the top three's term,
    /// and 2 to 1 gives the term for first place. Below the top ten the term follows the places
    /// won: 11, 25 and 35 give Text_RankSign1, 2 and 3, while 9 give none. The distance is the old
    /// rank minus the new one.
    /// </summary>
    [Theory]
    [InlineData(12, 3, "Text_RankSign5", 9)]
    [InlineData(5, 5, null, 0)]
    [InlineData(2, 1, "Text_RankSign6", 1)]
    [InlineData(45, 20, "Text_RankSign2", 25)]
    [InlineData(50, 15, "Text_RankSign3", 35)]
    [InlineData(25, 14, "Text_RankSign1", 11)]
    [InlineData(11, 10, "Text_RankSign4", 1)]
    [InlineData(40, 10, "Text_RankSign4", 30)] // entering the top ten wins over a long climb
    [InlineData(3, 2, null, 0)] // from the top three within it: no message
    [InlineData(4, 3, "Text_RankSign5", 1)]
    [InlineData(20, 11, null, 0)] // nine places, still outside the top ten
    [InlineData(1, 1, null, 0)]
    public void RankSign_FollowsTheFirstMatchingRule(int lastRank, int curRank, string? term, int distance)
    {
        var sign = UI_Ranking_Show.GetRankSign(lastRank, curRank);
        Assert.Equal(term, sign?.Term);
        // Without a term there is no sign whose distance could be read, so the zeros in those rows
        // are not compared.
        if (term is not null) Assert.Equal(distance, sign!.Value.Distance);
    }

    /// <summary>
    /// The stage is the win count held between 1 and 3, and the factor equals it. The stage before
    /// is one win less, held between 0 and 3: three wins walk from 2 to 3, while four give 3 and 3,
    /// so nothing moves.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 0, 1)] // no win counted yet: shown as the first stage
    [InlineData(1, 1, 0, 1)]
    [InlineData(2, 2, 1, 2)]
    [InlineData(3, 3, 2, 3)]
    [InlineData(4, 3, 3, 3)]
    [InlineData(7, 3, 3, 3)] // the top stage holds: no walk to a new one
    public void Streak_StageBeforeAndAfterAndFactor_FromTheWinCounter(int wins, int streak, int last, int factor)
    {
        Assert.Equal((streak, last, factor), UI_Ranking_Show.GetStreak(wins));
    }

    /// <summary>
    /// Each row after the first adds 0.2 s, within 0.3 to 1 s: five rows give 4 x 0.2 = 0.8 s.
    /// </summary>
    [Theory]
    [InlineData(0, 0.3f)]
    [InlineData(1, 0.3f)]
    [InlineData(2, 0.3f)] // 0.2 s raised to the lower bound
    [InlineData(5, 0.8f)]
    [InlineData(10, 1f)] // 1.8 s lowered to the upper bound
    public void ClimbTime_OneStepPerRowAfterTheFirst_HeldBetweenTheBounds(int d, float seconds)
    {
        // Asked of a window that was never opened, so the calculation must not need its scene
        // parts.
        Assert.Equal(seconds, new UI_Ranking_Show().GetClimbTime(d), 4);
    }

    [Fact]
    public void FlyPath_EndsInTheRow_BowingAwayFromTheStraightLine()
    {
        // The ends lie 2 apart across and 6 down, and their straight middle is (1, 0). A bow of 3
        // to the left therefore puts the second point at (-2, 0).
        var s = new Vector3(2f, 3f, 0f);
        var e = new Vector3(0f, -3f, 0f);
        var path = RankingShowStreak.FlyPath(s, e, 2f);
        Assert.Equal(4, path.Length);
        Assert.Equal(e, path[^1]);
        // The middle point lies to the left of both ends, by the larger of the two pulls: 0.25 x 2 x 6 = 3.
        Assert.Equal(1f - 3f, path[1].X, 4);
        Assert.Equal(0f, path[1].Y, 4);
    }

    [Theory]
    [InlineData(12, 3, true)]
    [InlineData(7, 2, true)]
    [InlineData(4, 1, false)] // the old place is in the first rows: the list stays
    [InlineData(2, 1, false)]
    [InlineData(5, 5, false)] // no place won: nothing moves, the arrival runs at once
    public void Climb_ShiftsThePassedRowsDown_ScrollsOnlyFromBelowTheFifthRow_AndLandsAtTheNewPlace(int lastRank, int curRank, bool scrolls)
    {
        var own = SetUpRanking(lastRank);
        LocalAbAsset.Install(r => r.mIsRankStreakReward = false);
        var ends = 0;
        // The added score is the gap between two ranks: from 12 to 3 it is 180 - 90 = 90. That
        // ties with the rival at rank 3, and the own row goes first among equals, so it lands
        // exactly there. The streak is off because a factor would overshoot.
        var show = Open(Score(curRank) - Score(lastRank), () => ends++);
        var content = show.Content!.SceneObject.RectTransform!;
        // Kept from before the climb, as the value the list must still have when it is not meant
        // to scroll.
        var startY = content.AnchoredPosition.Y;
        Assert.Equal(lastRank - 1, show.SelfRankItem!.Transform.GetSiblingIndex());
        Assert.Equal(lastRank.ToString(CultureInfo.InvariantCulture), show.SelfRankItem.Text_None_Me!.text);

        Until(() => show.ClimbTime > 0f, "the climb");
        var climb = show.Climb;
        var d = lastRank - curRank;
        Assert.Equal(show.GetClimbTime(d), climb.Time, 4);
        // The passed rivals run from the new rank to the one just above the old place: for 12 to 3
        // these are ranks 3 to 11, nine rows.
        Assert.Equal(Enumerable.Range(curRank, d).Select(RivalGuid), climb.Passed.Select(p => p.Data.guid_));
        // Every passed row is down one place before the own row arrives.
        _f.Host.StepSeconds(0.1f * d + 0.05f);
        // The wait ends just short of the climb time: 0.95 s against 1 s for nine places, 0.35 s
        // against 0.4 s for three. With no place won the arrival has already run, so that case is
        // left out.
        Assert.False(show.Arrived && d > 0);
        foreach (var row in climb.Passed) Assert.Equal(-climb.Pitch, row.Root!.AnchoredPosition.Y, 1);

        Until(() => show.Arrived, "the arrival");
        _f.Host.StepSeconds(1f);
        var self = show.SelfRankItem!;
        Assert.Equal(curRank - 1, self.Transform.GetSiblingIndex());
        // After landing, the own plate is back under its own row and no row keeps an offset: the
        // new order lives in the sibling indexes alone.
        Assert.Same(self.Transform, self.Root!.Parent);
        Assert.All(show.RankItems, r => Assert.Equal(Vector2.Zero, r.Root!.AnchoredPosition));
        Assert.Equal(curRank.ToString(CultureInfo.InvariantCulture), self.Text_None_Me!.text);
        Assert.Equal(Score(curRank).ToString(CultureInfo.InvariantCulture), self.Text_GoalMePoint!.text);
        Assert.Equal(scrolls ? climb.ScrollTarget(curRank - 1, show.RankCount) : startY, content.AnchoredPosition.Y, 1);
        // Scrolling by hand must be possible again once the show is over.
        Assert.True(show.ScrollView!.Vertical);
        Assert.Equal(UI_Ranking_Show.GetRankSign(lastRank, curRank) is not null, show.RankSign!.ActiveSelf);
        Assert.Equal(StartSound, _sounds.Played[0]);
        Assert.Equal(UpSound, _sounds.Played[^1]);
        Assert.Equal(d > 0, _sounds.Played.Contains(LoopSound));
        Assert.Equal(own, show.SelfRankItem.Data.guid_);
        // Arriving does not lead on by itself; the end action waits for the button.
        Assert.Equal(0, ends);
    }

    [Fact]
    public void Continue_MidClimb_ClosesAndRunsTheEndOnce_TheScoreStaysAdded()
    {
        SetUpRanking(12);
        LocalAbAsset.Install(r => r.mIsRankStreakReward = false);
        var ends = 0;
        var show = Open(Score(3) - Score(12), () => ends++);
        Until(() => show.ClimbTime > 0f, "the climb");
        show.Btn_Start!.Click();
        // The second click comes before the host steps and must not run the end action again.
        show.Btn_Start.Click();
        _f.Host.Step(2);
        Assert.Equal(1, ends);
        Assert.False(_f.IsOpen(UI_Ranking_Show.NAME));
        // The score was added when the show started, so leaving in the middle of the climb loses
        // nothing.
        Assert.Equal(Score(3), RankingManager.Instance.Score);
        // Three more seconds are longer than any climb, so a leftover step that called the end
        // again would show up.
        _f.Host.StepSeconds(3f);
        Assert.Equal(1, ends);
    }

    [Fact]
    public void Continue_ByPointer_LeadsOnAfterTheClimb()
    {
        SetUpRanking(2);
        LocalAbAsset.Install(r => r.mIsRankStreakReward = false);
        var ends = 0;
        var show = Open(Score(1) - Score(2), () => ends++);
        Until(() => show.Arrived, "the arrival");
        _f.Click(show.Btn_Start!);
        _f.Host.Step(2);
        Assert.Equal(1, ends);
        Assert.False(_f.IsOpen(UI_Ranking_Show.NAME));
    }

    /// <summary>
    /// The win counter gives the factor, held at 3: seven wins with 6 tiles add 6 x 3 = 18.
    /// </summary>
    [Theory]
    [InlineData(2, 6, 12, 2)]
    [InlineData(7, 6, 18, 3)]
    [InlineData(0, 2, 2, 1)] // no win counted: stage 1, factor 1
    [InlineData(3, 2, 6, 3)]
    public void Streak_MultipliesTheTiles_AndEachLandedTileCountsTheOwnScoreUpByOne(int wins, int tiles, int added, int stage)
    {
        SetUpRanking(15, open: true);
        LocalAbAsset.Install(r => r.mIsRankStreakReward = true);
        GameManager.Instance.RankRankStreakNum = wins;
        var before = Score(15);
        var show = Open(tiles, () => { });
        Assert.True(show.UseRankStreak);
        Assert.Equal(added, show.AddScore);
        Assert.Equal(before + added, RankingManager.Instance.Score);
        Assert.True(show.Zo_RankingRate!.ActiveSelf);

        // Collects each new value the score text shows, starting with the old score, so that the
        // whole count can be compared and not just its end.
        var seen = new List<int> { before };
        var text = show.SelfRankItem!.Text_GoalMePoint!;
        Until(() =>
        {
            var shown = int.Parse(text.text, CultureInfo.InvariantCulture);
            if (shown != seen[^1]) seen.Add(shown);
            return show.ClimbTime > 0f;
        }, "the tiles landed and the climb");
        // From 60 with 12 added the list must read 60, 61 and so on to 72; a jump by the factor
        // would leave gaps, and a step back would break the order.
        Assert.Equal(Enumerable.Range(before, added + 1), seen);
        // Single throws unless exactly one stage object is on, so this also rules out two stages
        // lit together.
        Assert.Equal(stage - 1, Enumerable.Range(0, 3).Single(i => show.go_stageList[i].ActiveSelf));
    }

    [Fact]
    public void WithoutTheStreak_ThePanelHides_AndTheScoreIsTheTileCount()
    {
        SetUpRanking(15, open: true);
        LocalAbAsset.Install(r => r.mIsRankStreakReward = false);
        // Three wins would make 12 out of 4 tiles; the plain 4 below shows that the counter is
        // ignored while the switch is off.
        GameManager.Instance.RankRankStreakNum = 3;
        var show = Open(4, () => { });
        Assert.False(show.UseRankStreak);
        Assert.Equal(4, show.AddScore);
        Assert.False(show.Zo_RankingRate!.ActiveSelf);
    }

    [Fact]
    public void EveryRow_IsListedAtOnce_InRankOrder()
    {
        // Rank 21 puts the own row below all rivals with a score of 0, so the list holds 21 rows.
        SetUpRanking(21);
        var show = Open(0, () => { });
        Assert.Equal(Rivals + 1, show.RankCount);
        Assert.Equal(Rivals + 1, show.Content!.Transform.ChildCount);
        Assert.Equal(Enumerable.Range(1, Rivals + 1), show.RankItems.Select(r => r.Data.rank_));
    }

    // The score of rank r on the board: the rival there (the own row goes first among equals).
    private static int Score(int rank) => 10 * (Rivals - rank + 1);

    private static string RivalGuid(int rank) => "00000000-0000-0000-0000-" + rank.ToString("D12", CultureInfo.InvariantCulture);

    /// <summary>Twenty rivals and the own row at <paramref name="ownRank"/>; answers the own GUID.</summary>
    private string SetUpRanking(int ownRank, bool open = false)
    {
        // Builds the board as JSON, one entry per player under its GUID plus the own score as text
        // under "Score", and lets ParseRankingData work out the order. No rank is written, so
        // places follow from the scores and from the rule for ties.
        var ranking = _f.Game.Use(new SwitchRanking(open, false));
        var own = PlayerDataManager.Instance.PlayerGUID;
        var root = new JsonObject();
        for (var rank = 1; rank <= Rivals; rank++)
            root[RivalGuid(rank)] = new JsonObject { ["guid_"] = RivalGuid(rank), ["name_"] = "Rival" + rank, ["score_"] = Score(rank) };
        // Held at 0 below the last rival, because the formula would turn negative from rank 22 on.
        var score = ownRank > Rivals ? 0 : Score(ownRank);
        root[own] = new JsonObject { ["guid_"] = own, ["name_"] = "Me", ["score_"] = score };
        root["Score"] = score.ToString(CultureInfo.InvariantCulture);
        ranking.ParseRankingData(root.ToJsonString());
        return own;
    }

    /// <summary>
    /// Opens the window and starts the show with the score to add and the action for its end. The
    /// single step afterwards lets the first frame run before a test reads the rows.
    /// </summary>
    private UI_Ranking_Show Open(int addScore, Action end)
    {
        var show = _f.Ui.CreateAndAddWindowByName<UI_Ranking_Show>(UI_Ranking_Show.NAME, UILayers.PopUp, UIAddType.eSuperposition, null)!;
        show.InitWithData(addScore, end);
        _f.Host.Step();
        return show;
    }

    /// <summary>
    /// Tests the condition before each step, so a state already reached costs no time. After 1,800
    /// steps it throws with the name of what was awaited, so a stuck show fails instead of hanging.
    /// </summary>
    private void Until(Func<bool> done, string what)
    {
        for (var i = 0; i < 60 * 30; i++)
        {
            if (done()) return;
            _f.Host.Step();
        }
        throw new Xunit.Sdk.XunitException("never reached: " + what);
    }
}
