/*
 * Checks when a match makes the board finish itself, how long that run waits and what ends it. A
 * test builds a board from a layout string through BoardFixture, makes the player's match, then
 * moves the host's clock with Seconds, often checking just before and just after a pair is due.
 * The records in MatchList, the fixture's win and fail lists and the flags of the recording view
 * show the outcome. The fixture switches AutoCompleteOn off, so a test that needs the all-combo or
 * puzzle run sets it before Start.
 */
using Game.Board.Control;
using Game.Board.Model;
using Game.Tests.RemoteConfig;

namespace Game.Tests.Board;

public class AutoCompleteTests
{
    [Fact]
    public void LastStack_MatchesTheStackedPairAtOnce_AndWins()
    {
        using var f = new BoardFixture();
        // An A lies on an A at column 0 and the B pair stands beside it, so after the B match just
        // the stack is left, whose lower tile is covered and not free.
        var data = f.Start("000,4,6;100:ABBA");
        f.Match(f.At(4, 0), f.At(6, 0));
        Assert.True(f.Control.IsWin);
        Assert.Equal(AutoCompleteType.LastStack, data.MatchList[0].AutoCompleteType);
        Assert.Equal(MatchType.AutoComplete, data.MatchList[1].MatchType);
        Assert.Equal(1, data.AllMatchCount); // the auto-complete pair does not count
        // The one permitted tips call is cut out of the joined text first, so a tips call for
        // another type would still be found.
        Assert.DoesNotContain("ShowAutoCompleteTips", string.Join(";", f.View.Calls.Where(c => c.StartsWith("Show"))).Replace("ShowAutoCompleteTips LastStack", ""));
    }

    [Fact]
    public void AllCombo_WaitsLeadInAndAnnouncement_ThenPairsWin()
    {
        using var f = new BoardFixture();
        f.Settings.AutoCompleteOn = true;
        f.View.TipsSeconds = 2;
        var data = f.Start("000,2.20,2.40,2.60,2:AABBCCDD");
        f.Match(f.At(0, 0), f.At(2, 0));
        Assert.Equal(AutoCompleteType.AllCombo, data.MatchList[0].AutoCompleteType);
        Assert.True(data.IsAutoComplete && f.View.IsEnterAutoComplete);
        // The run waits the 0.8 s all-combo lead-in plus the 2 s set in TipsSeconds, 2.8 s in all,
        // so at 2.7 s the player's own match is still the only record.
        f.Seconds(2.7f);
        Assert.Single(data.MatchList);
        f.Seconds(0.4f); // first pair at 2.8 s
        Assert.Equal(2, data.MatchList.Count);
        f.Seconds(1f);
        Assert.True(f.Control.IsWin);
        Assert.Single(f.Wins);
        Assert.False(f.Control.IsAutoCompleteRunning);
    }

    [Fact]
    public void Skip_MatchesTheRestAtOnce_AndWins()
    {
        using var f = new BoardFixture();
        f.Settings.AutoCompleteOn = true;
        f.Start("000,2.20,2.40,2.60,2:AABBCCDD");
        f.Match(f.At(0, 0), f.At(2, 0));
        f.Seconds(1f);
        Assert.NotNull(f.View.SkipAction);
        f.View.SkipAction!();
        Assert.True(f.Control.IsWin);
        Assert.Single(f.WinAnimsDone); // not animated: the completion runs at once
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)] // the skip button ends it the same way
    public void QuestionMark_AutoCompleteThatEmptiesTheBoard_WinsTheGame(bool skip)
    {
        using var f = new BoardFixture();
        // The flag is set in prepare, before the game is loaded. AutoCompleteOn stays false here,
        // so this run starts without the setting.
        var data = f.Start("000,2.20,2.40,2:AABBCC", prepare: d => d.BlockDataList![0].IsMagicCubeCard = true);
        f.Match(f.At(0, 0), f.At(2, 0));
        Assert.Equal(AutoCompleteType.MatchQuestion, data.MatchList[0].AutoCompleteType);
        if (skip)
        {
            // The lead-in after an undragged MatchQuestion match is 3.2 s, so the skip comes just
            // after it.
            f.Seconds(3.3f);
            f.View.SkipAction!();
        }
        else
        {
            f.Seconds(5f);
        }
        Assert.Equal(0, data.GetNotMatchCount());
        Assert.True(f.Control.IsWin);
        Assert.Single(f.Wins);
        Assert.Single(f.WinAnimsDone);
        Assert.True(data.MatchList[^1].IsWin);
    }

    [Fact]
    public void BreakPuzzle_AutoCompleteThatEmptiesTheBoard_WinsTheGame()
    {
        using var f = new BoardFixture();
        f.Settings.AutoCompleteOn = true;
        // Four A tiles fill the first two rows. Taking one A pair leaves the type Unknown; taking
        // the second, after which no A is left, starts the run.
        var data = f.Start("000,2.20,2.40,2.60,2:AAAABBCC", GameMode.Dc, prepare: d =>
        {
            d.IsPuzzle = true;
            d.RestartCount = 1;
        });
        f.Match(f.At(0, 0), f.At(2, 0));
        Assert.Equal(AutoCompleteType.Unknown, data.MatchList[0].AutoCompleteType);
        f.Match(f.At(0, 2), f.At(2, 2));
        Assert.Equal(AutoCompleteType.BreakPuzzle, data.MatchList[1].AutoCompleteType);
        // Leaves room for the 1.4 s BreakPuzzle lead-in and then for the B and C pairs.
        f.Seconds(3f);
        Assert.True(f.Control.IsWin);
        Assert.Single(f.Wins);
    }

    [Fact]
    public void SwitchedOffForTheGame_NoMatchStartsIt_ButTheLastPairStillWins()
    {
        using var f = new BoardFixture();
        f.Settings.AutoCompleteOn = true;
        // The same layout and match end as LastStack in the first test; with ShowAllcomboStrategy
        // false the type stays Unknown and the game is not won. The value is set before Start, so
        // it holds for the whole game.
        LocalAbAsset.Simple(("ShowAllcomboStrategy", false));
        var data = f.Start("000,4,6;100:ABBA");
        f.Match(f.At(4, 0), f.At(6, 0));
        Assert.Equal(AutoCompleteType.Unknown, data.MatchList[0].AutoCompleteType);
        Assert.False(f.Control.IsWin);
    }

    [Fact]
    public void LoadingANewGame_CancelsTheOldAutoComplete()
    {
        using var f = new BoardFixture();
        f.Settings.AutoCompleteOn = true;
        var first = f.Start("000,2.20,2.40,2.60,2:AABBCCDD");
        f.Match(f.At(0, 0), f.At(2, 0)); // starts the all-combo auto-complete
        var second = BoardFixture.Layout("000,2.20,2:AABB", GameMode.Dc);
        f.Load(second);
        f.Seconds(6f);
        // Two matched tiles are the player's own pair, so no step of the first game's run came
        // through after the load.
        Assert.Equal(2, first.BlockDataList!.Count(t => t.IsMatch));
        Assert.Empty(second.MatchList);
        Assert.Empty(f.Wins);
    }

    [Fact]
    public void LoadingANewGame_CancelsTheOldFailTest()
    {
        using var f = new BoardFixture();
        // In a row A B A B just the outer A and B are free, and they do not match.
        f.Start("000,2,4,6.40,2:ABABCC");
        f.Match(f.At(0, 4), f.At(2, 4)); // leaves a dead row; its test is due in 1 s
        f.Load(BoardFixture.Layout("000,2,4,6:ABAB")); // dead from the start: a stale test would report it
        f.Seconds(2f);
        Assert.Empty(f.Fails);
    }

    [Fact]
    public void MergeAfterAJourneyWin_MatchesTheRest_ThenRunsItsCompletionOnce()
    {
        using var f = new BoardFixture();
        f.View.TipsSeconds = 2;
        var data = f.Start("000,2.20,2.40,2:AABBCC", GameMode.Journey, GameType.Journey,
            d => d.LevelTaskType = LevelTaskType.WinGame);
        var done = 0;
        // No match comes before this call, so the wait counts from here: nothing is taken by 2.1
        // s, one pair by 2.3 s, and all three, with the completion, by 3.3 s.
        f.Control.StartAutoMergeAllLeftTile(() => done++);
        f.Seconds(2.1f);
        Assert.Empty(data.MatchList);
        f.Seconds(0.2f);
        Assert.Single(data.MatchList);
        f.Seconds(1f);
        Assert.Equal((3, 1), (data.MatchList.Count, done));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)] // the skip button leaves it the same way
    public void RunThatEnds_LeavesTheAutoCompleteLook(bool skip)
    {
        using var f = new BoardFixture();
        f.Start("000,2.20,2.40,2:AABBCC", prepare: d => d.BlockDataList![0].IsMagicCubeCard = true);
        f.Match(f.At(0, 0), f.At(2, 0));
        f.Seconds(3.3f);
        Assert.True(f.View.IsEnterAutoComplete);
        if (skip) f.View.SkipAction!();
        else f.Seconds(2f);
        Assert.False(f.View.IsEnterAutoComplete);
        Assert.Null(f.View.SkipAction);
        Assert.False(f.Control.IsAutoCompleteRunning);
        Assert.Single(f.Wins);
    }

    [Fact]
    public void PairLimitedRun_StopsAfterItsPairs_RunsItsCompletionOnce_AndGivesTheTouchBack()
    {
        using var f = new BoardFixture();
        var data = f.Start("000,2.20,2.40,2:AABBCC");
        var done = 0;
        // The 1 is the pair limit: one of three pairs is taken, and the completion runs although
        // tiles are left and the game is not won.
        f.Control.StartAutoComplete(MatchType.AutoComplete, false, AutoCompleteType.JourneyLevelComplete, 1, () => done++);
        f.Seconds(2f);
        Assert.Equal((1, 1), (data.MatchList.Count, done));
        Assert.False(f.Control.IsAutoCompleteRunning);
        Assert.False(f.View.WinTouchBlocked);
        Assert.False(f.View.IsEnterAutoComplete);
        Assert.False(f.Control.IsWin);
        Assert.Empty(f.Fails); // two free pairs are left: the board is not dead
    }
}
