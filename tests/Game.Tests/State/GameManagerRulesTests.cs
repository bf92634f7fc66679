/*
 * Checks the game manager's rules for level numbers, reward boxes, the travel type draw and the
 * streak and fail counters. Many tests need no scene: they call a bare manager or a static method,
 * and a board fixture supplies the stored level where one is read. The travel draw is checked
 * through the static draw, with its history and random source passed in, and through the instance
 * method that keeps the history in fields. The rank streak test uses the full game manager
 * fixture, as it needs a preference file.
 */
using Engine.Storage;
using Game.State;
using Game.Tests.Board;
using static Game.State.GameManager;

namespace Game.Tests.State;

public class GameManagerRulesTests
{
    [Theory]
    [InlineData(1, 0)]
    [InlineData(2, 1)]
    [InlineData(57, 56)]
    public void MatchLvIndex_IsTheNormalLevelMinusOne(int level, int expected)
    {
        // The manager is handed no store, so the fixture has to exist first: MatchLvIndex finds
        // the level in the shared state that the fixture sets up.
        using var board = new BoardFixture();
        board.Store.GamePlayData.Level = level;
        Assert.Equal(expected, new GameManager().MatchLvIndex);
    }

    [Theory]
    [InlineData(10, true)]
    [InlineData(20, true)]
    [InlineData(0, true)]
    [InlineData(11, false)]
    [InlineData(9, false)]
    public void OldVersionHardLevel_IsEveryTenth(int level, bool hard) =>
        Assert.Equal(hard, new GameManager().ChickHardLevelInOldVersion(level));

    [Theory]
    [InlineData(0, 2)]
    [InlineData(1, 1)]
    [InlineData(2, -1)]
    [InlineData(-1, -1)]
    public void NormalLevelBox_AnswersTheEntryOrNullPastTheEnd(int index, int expectedCount)
    {
        var gm = new GameManager { mGlobalGameConfig_ = new GlobalGameConfig() };
        var boxes = gm.mGlobalGameConfig_.mCommonConfig_.mNormalMatchLevelTreasureBoxRewards_;
        Assert.Null(gm.GetNormalLevelBoxData(0));
        boxes.Add(new RewardBoxData { mRewardProps_ = [new GamePropData(), new GamePropData()] });
        boxes.Add(new RewardBoxData { mRewardProps_ = [new GamePropData()] });

        // The fallback of -1 stands for a null answer, so an index past the end (2) and a negative
        // one (-1) stay distinct from a box with an empty reward list, which would count 0.
        Assert.Equal(expectedCount, gm.GetNormalLevelBoxData(index)?.Count ?? -1);
    }

    [Theory]
    [InlineData(0, false, TravelLevelType.eRelateUnlock)]
    [InlineData(1, false, TravelLevelType.eFaceCollect)]
    [InlineData(2, false, TravelLevelType.eFlipCard)]
    [InlineData(0, true, TravelLevelType.eFaceCollect)] // a hard next level always collects faces
    [InlineData(2, true, TravelLevelType.eFaceCollect)]
    [InlineData(40, true, TravelLevelType.eFaceCollect)]
    public void TravelDraw_FixedForTheFirstLevelsAndHardLevels(int index, bool nextHard, TravelLevelType expected) =>
        Assert.Equal(expected, DrawTravelLevelType(index, nextHard, TravelLevelType.eNone, TravelLevelType.eNone, new Random(1)));

    [Theory]
    [InlineData(TravelLevelType.eFaceCollect)]
    [InlineData(TravelLevelType.eFlipCard)]
    [InlineData(TravelLevelType.eRelateUnlock)]
    public void TravelDraw_FromLevelThreeOn_NeverGivesATypeAThirdTimeInARow(TravelLevelType repeated)
    {
        var random = new Random(42);
        var seen = new HashSet<TravelLevelType>();
        for (var i = 0; i < 300; i++)
        {
            // Both history arguments hold the same type, so a third draw of it would break the
            // rule. Indices start at 3 because levels 0 to 2 have fixed types, and the seed makes
            // each run draw the same sequence.
            var drawn = DrawTravelLevelType(3 + i, false, repeated, repeated, random);
            Assert.NotEqual(repeated, drawn);
            seen.Add(drawn);
        }
        Assert.Equal(2, seen.Count);
    }

    [Fact]
    public void TravelDraw_ShiftsTheHistory_AndAtStartUpKeepsACurrentType()
    {
        using var board = new BoardFixture();
        var travel = new OpenTravel { CurLvIndex = 1 };
        Game.Travel.TravelManagerFactory.GetInstance = travel;
        var gm = new GameManager();

        gm.DoRandomGetTravelLevelType(false);
        Assert.Equal(TravelLevelType.eFaceCollect, gm.mCurTravelLevelType);
        // Index 2 would give eFlipCard if a draw took place, so the unchanged eFaceCollect shows
        // that the call was skipped.
        travel.CurLvIndex = 2;
        gm.DoRandomGetTravelLevelType(false); // start-up draw with a type already set does nothing
        Assert.Equal(TravelLevelType.eFaceCollect, gm.mCurTravelLevelType);

        // With true the draw runs: the current eFaceCollect moves to the last type, and the eNone
        // held there moves to the second last.
        gm.DoRandomGetTravelLevelType(true);
        Assert.Equal(TravelLevelType.eFlipCard, gm.mCurTravelLevelType);
        Assert.Equal(TravelLevelType.eFaceCollect, gm.mTravelLastTravelType);
        Assert.Equal(TravelLevelType.eNone, gm.mSecondLastTravelType);
    }

    private sealed class OpenTravel : Game.Travel.TravelManager
    {
        public override bool IsTravelOpening() => true;
    }

    [Fact]
    public void Counters_WinStreakAndRecentFails()
    {
        var gm = new GameManager();
        gm.UpdateWinStreakDays(true);
        gm.UpdateWinStreakDays(true);
        Assert.Equal(2, gm.WinStreakDays);
        gm.UpdateWinStreakDays(false);
        Assert.Equal(0, gm.WinStreakDays);

        Assert.Empty(gm.GetRecentFailData()); // no record yet: an empty list, never null
        gm.AddRecentFailData(3);
        // Without a record the added 3 is dropped and no record is created, which is why it is
        // missing from the final list 1, 2, 4.
        Assert.Null(gm.playerLevelData);
        gm.RefreshRecentFailData(null);
        gm.RefreshRecentFailData([1, 2]);
        gm.AddRecentFailData(4);
        Assert.Equal([1, 2, 4], gm.GetRecentFailData());
    }

    [Fact]
    public void RankStreak_LivesInItsPreference()
    {
        using var f = new GameManagerFixture(new DateTime(2026, 6, 1));
        f.Manager.RankRankStreakNum += 1;
        f.Manager.RankRankStreakNum += 1;
        Assert.Equal(2, Prefs.GetInt(GameManager.k_Rank_StreakNum));
        // Writing the preference behind the property's back shows that the getter reads it anew
        // and keeps no copy of its own.
        Prefs.SetInt(GameManager.k_Rank_StreakNum, 7);
        Assert.Equal(7, f.Manager.RankRankStreakNum);
    }
}
