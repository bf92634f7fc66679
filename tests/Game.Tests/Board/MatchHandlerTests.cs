/*
 * Checks what happens around a match on the board: the order of plugin hooks, win and fail
 * handling, the counters, and the pooled argument records passed to DoLogic. A BoardFixture
 * supplies the control, a recording view and a clock that moves only through Seconds, so delayed
 * work can be stepped exactly. Animations likewise end only when FinishAnimations is called. A
 * RecordingPlugin added to the control writes each hook into a list, which turns the order into
 * something to compare.
 */
using Engine.Diagnostics;
using Game.Board.Control;
using Game.Board.Model;
using Game.Core.Messaging;

namespace Game.Tests.Board;

public class MatchHandlerTests
{
    // Two pairs in a row: A A B B, all free at the ends only.
    private const string TwoPairs = "000,2,4,6:AABB";

    [Fact]
    public void Match_RunsItsStepsInOrder_ThenSchedulesTheFailTest()
    {
        using var f = new BoardFixture();
        var log = new List<string>();
        f.Start(TwoPairs);
        var probe = new RecordingPlugin(log);
        // The game has already started, so the probe is initialised by hand and appended, behind
        // the plugins that are there.
        probe.Init(f.Control);
        f.Control.Plugins.Add(probe);

        f.Match(f.At(0, 0), f.At(2, 0));

        // The texts show the state at each hook: before, no tile is matched yet; at the match, the
        // event is in the history and its 240 points are booked.
        Assert.Equal(new[] { "before matched=0", "match history=1 score=240", "after" }, log);
        var e = f.Control.PlayData!.MatchList.Single();
        Assert.Equal((1, 0, AutoCompleteType.Unknown), (f.Control.PlayData.AllMatchCount, f.Control.PlayData.DragMatchCount, e.AutoCompleteType));
        // The one pending job is the delayed fail test.
        Assert.Equal(1, ((BoardScheduler)f.Control.Scheduler).PendingCount);
    }

    [Fact]
    public void Match_SortsByColumn_KeepingTheGivenOrderInOneColumn()
    {
        using var f = new BoardFixture();
        // The two A tiles share column 2, at rows 0 and 2, so sorting by column cannot separate
        // them.
        f.Start("002.22;110:AAB");
        var low = f.At(2, 2);
        var high = f.At(2, 0);
        // Given lower tile first; an unstable sort could swap the pair and change the order stored
        // in the event.
        f.Match(low, high); // same column: given order stays
        Assert.Same(low, f.Control.PlayData!.MatchList[0].MatchList[0]);
    }

    [Fact]
    public void LastPair_Wins_PluginsFirst_ThenCallbacks_AnimationCompletionLast()
    {
        using var f = new BoardFixture();
        var log = new List<string>();
        f.Start("000,2:AA");
        var probe = new RecordingPlugin(log);
        probe.Init(f.Control);
        f.Control.Plugins.Add(probe);
        f.Control.SetWinCallback(_ => log.Add("win callback"));

        f.Match(f.At(0, 0), f.At(2, 0));

        Assert.True(f.Control.IsWin);
        Assert.True(f.Control.PlayData!.MatchList[0].IsWin);
        // The first three entries are the ordinary match hooks; after them the plugins learn of
        // the win before the callback does.
        Assert.Equal(new[] { "plugin win", "win callback" }, log.Skip(3));
        Assert.True(f.View.IsWinStatus && f.View.WinTouchBlocked);
        // Winning and finishing the win animation are separate moments: the game is won already,
        // but the completion fires only when the view is done.
        Assert.Empty(f.WinAnimsDone);
        f.View.FinishAnimations();
        Assert.Single(f.WinAnimsDone);
    }

    [Fact]
    public void MatchAfterTheWin_IsRefusedWithALogLine()
    {
        using var f = new BoardFixture();
        f.Start("000,2:AA");
        f.Match(f.At(0, 0), f.At(2, 0));
        using var log = new MemoryLogSink();
        // A refused match must leave the history at one entry, or counters and undo would include
        // a move made after the end.
        f.Control.OnCardMatch(f.At(0, 0), f.At(2, 0), false, MatchType.Normal, false, true, 0, true);
        Assert.Contains("已经胜利", log.Of(LogType.Error));
        Assert.Single(f.Control.PlayData!.MatchList);
    }

    [Fact]
    public void LastPairOfAnEarlierStep_GoesToTheNextStep_WithoutWinning()
    {
        using var f = new BoardFixture();
        var steps = 0;
        MessageHandler.Add(MessageType.OnNextStepGame, () => steps++);
        // MaxStep 2 makes this the first of two steps, so an empty board means moving on instead
        // of winning.
        f.Start("000,2:AA", GameMode.Guide, prepare: d => d.MaxStep = 2);
        f.Match(f.At(0, 0), f.At(2, 0));
        Assert.False(f.Control.IsWin);
        Assert.Empty(f.Wins);
        // The message waits for the animation, so the next step does not replace the board while
        // the last pair is still moving.
        Assert.Equal(0, steps);
        f.View.FinishAnimations();
        Assert.Equal(1, steps);
    }

    [Fact]
    public void FailTest_RunsOneSecondAfterTheLastMatchOnly()
    {
        using var f = new BoardFixture();
        // A B A B in a row, and two free pairs apart: once those are taken nothing free pairs.
        f.Start("000,2,4,6.40,2.80,2:ABABCCDD");
        f.Match(f.At(0, 4), f.At(2, 4));
        f.Seconds(0.5f);
        // The second match restarts the wait. At 0.5 + 0.9 = 1.4 seconds the first match's delay
        // is long over but only 0.9 has passed since the second; 0.2 more makes 1.1 and the test
        // runs once.
        f.Match(f.At(0, 8), f.At(2, 8));
        f.Seconds(0.9f);
        Assert.Empty(f.Fails);
        f.Seconds(0.2f);
        Assert.Single(f.Fails);
        // The tiles left are A B A B with an A and a B free at the ends, so no free pair exists.
        Assert.Equal((false, FailType.Default), f.Fails[0]);
    }

    [Fact]
    public void DragMatch_CountsAsDrag()
    {
        using var f = new BoardFixture();
        f.Start(TwoPairs);
        f.Match(f.At(0, 0), f.At(2, 0), isDrag: true);
        Assert.Equal(1, f.Control.PlayData!.DragMatchCount);
    }

    /// <summary>
    /// Covers two known actions and 99, a code without a handler: the record must return to the
    /// pool in each case, or unhandled codes would drain it.
    /// </summary>
    [Theory]
    [InlineData(GameBoardAction.ClickBlock)]
    [InlineData(GameBoardAction.ReduceScore)]
    [InlineData(99)]
    public void DoLogic_AlwaysRecyclesTheRecord(int code)
    {
        using var f = new BoardFixture();
        f.Start(TwoPairs);
        var args = OnDragParams.Get(true, f.At(0, 0));
        // Counted after Get has taken the record out, so a single recycle shows as exactly one
        // more.
        var before = ArgsPoolCount();
        Assert.Equal(0, f.Control.DoLogic(code, args));
        Assert.Equal(before + 1, ArgsPoolCount());
        Assert.Same(args, OnDragParams.Get(false, null));
        static int ArgsPoolCount() => Game.Board.Control.ArgsPool.Instance.CountOf<OnDragParams>();
    }

    [Fact]
    public void OperateOnALockedTile_CountsTheInvalidPress()
    {
        using var f = new BoardFixture();
        var data = f.Start(TwoPairs);
        f.Control.DoLogic(GameBoardAction.PlayerOperate, OnOperateParams.Get(f.At(2, 0), true, LockState.UpLock, false));
        f.Control.DoLogic(GameBoardAction.PlayerOperate, OnOperateParams.Get(f.At(2, 0), true, LockState.NotLock, false));
        // Both presses raise the invalid count, while the lock and drag counters rise only once
        // over the two.
        Assert.Equal((2, 1, 1), (data.InvalidOperateCount, data.ClickLockCount, data.InvalidDragNum));
    }
}

public class ArgsPoolTests
{
    [Fact]
    public void RecycledRecord_IsReusedWithNewValues_AndHeldOnce()
    {
        var a = OnCardMatchParams.Get(null, null, true, MatchType.AutoMatch, 0.5f);
        a.Recycle();
        // A second Recycle must do nothing; a record held twice could be handed to two callers,
        // each overwriting the other's values.
        a.Recycle();
        Assert.Equal(1, ArgsPool.Instance.CountOf<OnCardMatchParams>());
        var tile = new BlockData(0, 1);
        var b = OnCardMatchParams.Get(tile, tile, false, MatchType.Normal, 0);
        Assert.Same(a, b);
        // The first use set other values, so each of these fields proves that Get overwrites what
        // the record held before.
        Assert.Equal((false, MatchType.Normal, 0f), (b.IsDrag, b.MatchType, b.Delay));
        b.Recycle();
    }

    // The event goes into the undo history; the control and every plugin must add nothing to it once warm.
    [Fact]
    public void WarmMatch_AllocatesNoMoreThanItsMatchEvent()
    {
        using var f = new BoardFixture();
        f.Start("000,2,4,6,8,10:AABBCC");
        // Room is reserved in both lists so that their growth is not counted against the measured
        // match.
        f.Control.PlayData!.MatchList.Capacity = 8;
        f.View.Calls.Capacity = 64;
        f.Match(f.At(0, 0), f.At(2, 0));
        // Lets the fail test scheduled by the warm-up match run out before measuring.
        f.Seconds(2f);
        var (a, b) = (f.At(4, 0), f.At(6, 0));

        // Measures an equal event with two tiles, including the growth of its list, and uses that
        // as the limit instead of a fixed byte count that would depend on the runtime.
        var start = GC.GetAllocatedBytesForCurrentThread();
        var sample = new MatchEvent();
        sample.MatchList.Add(a);
        sample.MatchList.Add(b);
        var eventBytes = GC.GetAllocatedBytesForCurrentThread() - start;
        GC.KeepAlive(sample);

        var before = GC.GetAllocatedBytesForCurrentThread();
        f.Match(a, b);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(2, f.Control.PlayData.MatchList.Count);
        Assert.InRange(allocated, 0, eventBytes);
    }
}
