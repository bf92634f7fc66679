/*
 * Checks the plugins that react to play, such as daily quests, ranking and the guide arrow, along
 * with the flags saying which tiles are free. Each test starts a board through BoardFixture, plays
 * matches or sends actions to the control, then reads the play data or recorded calls. Small
 * subclasses of the managers are handed to GameHost before the game starts, standing in for the
 * quest and ranking services. The free-tile tests also depend on the current normal strategy.
 */
using Game.Board.Control;
using Game.Board.Model;
using Game.Board.Plugins;
using Game.State;
using Game.Strategies;

namespace Game.Tests.Board;

public class MorePluginTests
{
    /// <summary>
    /// Records each call as text, with the sign showing the method: + adds, ? offers a value, =
    /// sets. IsAllComplete returns false so the quests count as still open.
    /// </summary>
    private sealed class QuestLog : DailyQuestManager
    {
        public readonly List<string> Calls = new();
        public override bool IsAllComplete() => false;
        public override void AddQuestProgress(DailyQuestType type, int amount) => Calls.Add(type + "+" + amount);
        public override void TryAddQuestProgress(DailyQuestType type, int value) => Calls.Add(type + "?" + value);
        public override void SetQuestProgress(DailyQuestType type, int count) => Calls.Add(type + "=" + count);
    }

    [Fact]
    public void DailyQuests_NormalWinWithoutProps_AddsTheNoPropQuests()
    {
        using var f = new BoardFixture();
        var quests = new QuestLog();
        f.GameHost.Use(quests);
        var data = f.Start("000,2:AA");
        // A fraction above one half shows that the time is cut to 95, not rounded to 96.
        data.GameTime = 95.7f;
        f.Match(f.At(0, 0), f.At(2, 0));
        // The win uses no hint, undo or shuffle, so all three no-prop quests advance. Collection
        // quests are filtered out because they depend on the tiles.
        Assert.Equal(new[] { "eWinLevel+1", "eUseTime_WinLevel?95", "ePrefectWinLevelTimes+1", "eNoUseHintProp+1", "eNoUseRollBackProp+1", "eNoUseShuffleProp+1" },
            quests.Calls.Where(c => !c.StartsWith("eCollection")));
    }

    [Fact]
    public void DailyQuests_LastTravelLevel_SetsTheActivityQuestTo999()
    {
        using var f = new BoardFixture();
        var quests = new QuestLog();
        f.GameHost.Use(quests);
        // Thirty levels with the index at 30 makes this the last one, which triggers the extra set
        // call after the usual +1.
        Game.Travel.TravelManagerFactory.GetInstance = new Game.Tests.Travel.TravelOfLevels(30) { CurLvIndex = 30 };
        f.Start("000,2:AA", GameMode.Journey, GameType.Journey, d => d.LevelTaskType = LevelTaskType.WinGame);
        f.Match(f.At(0, 0), f.At(2, 0));
        Assert.Equal(new[] { "eWinActivity+1", "eWinActivity=999" }, quests.Calls.Where(c => c.StartsWith("eWin")));
    }

    [Fact]
    public void Rank_MatchThenUndo_LeavesTheCollectCount()
    {
        using var f = new BoardFixture();
        f.GameHost.Use(new OpenRanking());
        // Just one tile of the pair is a rank target, but the match collects 2, and undo must take
        // back the same amount.
        var data = f.Start("000,2.20,2:AABB", prepare: d => d.BlockDataList![0].IsRankTarget = true);
        f.Match(f.At(0, 0), f.At(2, 0));
        Assert.Equal(2, data.RankCollectCount);
        f.Control.Undo();
        Assert.Equal(0, data.RankCollectCount);
    }

    [Fact]
    public void Guide_MovesTheArrowOnClicksAndMatches_AndHidesItOnTheWin()
    {
        using var f = new BoardFixture();
        f.Start("000,2:AA", GameMode.Guide);
        f.Control.DoLogic(GameBoardAction.ClickBlock, OnCardClickParams.Get(f.At(0, 0)));
        f.Match(f.At(0, 0), f.At(2, 0));
        // One refresh for the click, one for the match, then the hide caused by the win; a refresh
        // after the hide would bring the arrow back on a finished board.
        Assert.Equal(new[] { "RefreshTutorArrowState", "RefreshTutorArrowState", "HideTutorArrow" },
            f.View.Calls.Where(c => c.Contains("Tutor")));
    }

    [Fact]
    public void SelectedLookAlike_FreesItsNeighbour_OnlyUnderTheAARule()
    {
        using var f = new BoardFixture();
        f.Start("000,2,4:ABA");
        var left = f.At(0, 0);
        var middle = f.At(2, 0);
        left.IsSelected = true;
        // The left tile now shows the same card as the middle one and is selected, while the right
        // neighbour still blocks. The default rule keeps the middle tile locked; the AA rule frees
        // it.
        left.CardId = middle.CardId;
        f.Control.DoLogic(GameBoardAction.PlayerOperate, OnOperateParams.Get(middle, true, LockState.BetweenLock, false));
        Assert.False(middle.CanMove);
        f.Strategies.NormalStrategy = new AaStrategy();
        // The same press is sent again, so the strategy is the only difference between the two
        // results.
        f.Control.DoLogic(GameBoardAction.PlayerOperate, OnOperateParams.Get(middle, true, LockState.BetweenLock, false));
        Assert.True(middle.CanMove);
    }

    [Fact]
    public void FreeFlags_AfterAShuffle_AgreeWithTheGrid()
    {
        using var f = new BoardFixture(11);
        var data = f.Start("000,2,4,6.20,2,4,6;111,3,5.33:ABCDEFABCDEF");
        f.MatchFreePairs(1);
        Assert.True(f.Control.ShuffleUse(true));
        // CanMove is a stored flag, so it can go stale when tiles are removed or moved. It is
        // compared with a fresh answer from the grid, where matched tiles no longer block.
        foreach (var t in data.BlockDataList!.Where(t => !t.IsMatch))
            Assert.Equal(f.Grid.IsCanMove(t.PositionId, x => !x.IsMatch), t.CanMove);
    }

    [Fact]
    public void SideLockCensus_CountsLayoutLocksAtStart()
    {
        using var f = new BoardFixture();
        var data = f.Start("000,2,4,6:AABB");
        // In a row of four the two end tiles are open on one side and the two inner ones are shut
        // in, hence 2.
        Assert.Equal(2, data.AllLockCount);
    }

    private sealed class OpenRanking : RankingManager
    {
        public override bool RankingIsOpen() => true;
    }

    /// <summary>
    /// Only IsAACanMove matters here; the other members return neutral values so that no other rule
    /// takes part.
    /// </summary>
    private sealed class AaStrategy : INormalStrategy
    {
        public void Init(NormalStrategyData data, GamePlayData playData) { }
        public int QuestionMarkType() => 0;
        public bool IsAACanMove() => true;
        public bool IsSuperHardStage() => false;
        public int GetSuperHardQuestionType() => 0;
        public string GetHardUserInfo(LevelPlayData playData) => "";
        public (int, int) GetMinGridArea() => (0, 0);
        public bool IsExtremeBlurCard() => false;
    }
}
