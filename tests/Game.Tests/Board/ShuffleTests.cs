/*
 * Covers what a shuffle must keep true, and how the hint, undo and revive props count their use.
 * Some shuffle tests run the full path through ShuffleUse on the control; others call
 * MahjongShuffleUtils on bare play data to look at one step, such as parking an odd card, moving a
 * lone free tile or checking a saved board. The prop tests play through the control and read its
 * counters, events and recorded view calls.
 */
using Game.Board.Control;
using Game.Board.Model;
using Game.Board.Plugins;
using Game.Board.Utils;

namespace Game.Tests.Board;

public class ShuffleTests
{
    // Two layers: eight tiles below, four above.
    private const string Pyramid = "000,2,4,6.20,2,4,6;111,3,5.33:ABCDEFABCDEF";

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    public void AfterAShuffle_TheBoardCanStillBeCleared(int seed)
    {
        using var f = new BoardFixture(seed);
        var data = f.Start(Pyramid);
        // Matches one pair first, so the shuffles run on a list that also holds matched tiles,
        // which must stay out of the deal.
        f.MatchFreePairs(1);
        var before = data.BlockDataList!.Where(t => !t.IsMatch).Select(t => t.PositionId).OrderBy(p => p).ToList();
        for (var round = 0; round < 3; round++)
        {
            Assert.True(f.Control.ShuffleUse(true));
            var after = data.BlockDataList!.Where(t => !t.IsMatch).Select(t => t.PositionId).OrderBy(p => p).ToList();
            Assert.Equal(before, after); // same places, dealt anew
            Assert.True(BoardSolver.CanClear(data.BlockDataList!));
        }
        // The pair matched before the first shuffle has left the history: a successful shuffle
        // empties MatchList, so undo cannot reach back past it.
        Assert.Empty(data.MatchList);
        Assert.Equal((3, 3), (data.ShuffleCount, data.AllShuffleCount));
        // Control and play data must go on sharing one list object; if a shuffle replaced only one
        // of them, the two would drift apart.
        Assert.Same(data.BlockDataList, f.Control.CellDataList);
    }

    [Fact]
    public void ShuffleThatChangesNothing_IsReportedFailed_AndCostsNothing()
    {
        using var f = new BoardFixture();
        var data = f.Start("000,2.40,2:AABB");
        f.Match(f.At(0, 4), f.At(2, 4));
        // Kept to prove by identity that the failed shuffle left the same object in its place.
        var a = f.At(0, 0);
        Assert.False(f.Control.ShuffleUse(true)); // only two look-alike tiles remain
        Assert.Same(a, f.At(0, 0));
        // A failed shuffle leaves the history alone, unlike a successful one, which is why the
        // undo at the end still works.
        Assert.Single(data.MatchList);
        Assert.Equal(0, data.ShuffleCount);
        Assert.DoesNotContain("ApplyShuffleAnim", f.View.Calls);
        Assert.True(f.Control.Undo());
    }

    [Fact]
    public void OddCard_IsParkedOnTheLastPosition_TheRestDealtInPairs()
    {
        var data = BoardFixture.Layout("000,2,4,6,8:IIIAA");
        var shuffle = MahjongShuffleUtils.InitShuffleData(data);
        var firstNine = data.BlockDataList![0];
        MahjongShuffleUtils.TryShuffleSingleCard(shuffle);
        Assert.Equal(8, shuffle.PositionDict[firstNine.PositionId]);
        Assert.Equal(4, shuffle.ShuffleDataList.Count);
        Assert.DoesNotContain(firstNine, shuffle.ShuffleDataList);
    }

    [Fact]
    public void QuestionMarkPairs_AreDealtLast()
    {
        var data = BoardFixture.Layout("000,2,4,6,8,A:AAEEBB");
        data.BlockDataList![2].IsMagicCubeCard = true;
        var list = data.BlockDataList.ToList();
        // 14 is the card id of E. Marking one E is enough to send both to the end, behind the four
        // A and B tiles, hence Skip(4) below.
        Assert.True(MahjongShuffleUtils.TrySortIdList(list, 14));
        Assert.Equal(new[] { 14, 14 }, list.Skip(4).Select(t => t.CardId));
    }

    /// <summary>
    /// Builds a board whose only free tile is at index 0, at x 2 on layer 1. The locked tile at
    /// index 1 sits far off at x 20 on layer 0, which puts the middle of the board to the right of
    /// the free tile. The extra (x, z) tiles follow from index 2, locked as well.
    /// </summary>
    private static LevelPlayData OneFreeTile(params (int x, int z)[] others)
    {
        var data = new LevelPlayData { BlockDataList = new List<BlockData>() };
        var f = new BlockData(PlayBoardDefine.GetPositionId(2, 0, 1), 1) { CanMove = true };
        data.BlockDataList.Add(f);
        data.BlockDataList.Add(new BlockData(PlayBoardDefine.GetPositionId(20, 0, 0), 2) { CanMove = false });
        foreach (var (x, z) in others)
            data.BlockDataList.Add(new BlockData(PlayBoardDefine.GetPositionId(x, 0, z), 3) { CanMove = false });
        return data;
    }

    [Fact]
    public void OnlyFreeTile_MovesThreeHalfUnitsTowardTheMiddle()
    {
        var data = OneFreeTile();
        MahjongShuffleUtils.TryChangePosition(data);
        // With nothing else on layer 1 the full step is taken toward the middle: 2 + 3 = 5.
        Assert.Equal(PlayBoardDefine.GetPositionId(5, 0, 1), data.BlockDataList![0].PositionId);
    }

    [Fact]
    public void OnlyFreeTile_TakesTheSpotOfAMatchedTileOfItsLayer()
    {
        var data = OneFreeTile((10, 1));
        data.BlockDataList![2].IsMatch = true;
        MahjongShuffleUtils.TryChangePosition(data);
        // The two tiles swap places, x 2 for x 10, so no position id is held twice.
        Assert.Equal((PlayBoardDefine.GetPositionId(10, 0, 1), PlayBoardDefine.GetPositionId(2, 0, 1)),
            (data.BlockDataList[0].PositionId, data.BlockDataList[2].PositionId));
    }

    [Theory]
    [InlineData(6)] // would share cells 6 with the tile at 6-7
    [InlineData(4)] // would share cells 4-5
    public void OnlyFreeTile_NeverMovesOntoAnOverlappingSpot(int otherX)
    {
        // A tile is two cells wide, so the step from x 2 to x 5 would fill cells 5-6. That meets a
        // tile on 6-7 at cell 6 and one on 4-5 at cell 5, and the free tile stays where it was.
        var data = OneFreeTile((otherX, 1));
        MahjongShuffleUtils.TryChangePosition(data);
        Assert.Equal(PlayBoardDefine.GetPositionId(2, 0, 1), data.BlockDataList![0].PositionId);
    }

    [Theory]
    [InlineData("000,2,4,6:AABB", true)]
    [InlineData("000,2,4,6:ABCD", false)] // no pair anywhere
    public void SavedBoardCheck_NeedsAPair(string layout, bool ok) =>
        Assert.Equal(ok, MahjongShuffleUtils.CheckPlayData(BoardFixture.Layout(layout)));

    [Fact]
    public void SavedBoardCheck_RejectsAFaceOnTwoCardIds_AndOneColourSetOnly()
    {
        var data = BoardFixture.Layout("000,2,4,6:AABB");
        // Gives the first B the picture of A, so one face now belongs to two card ids.
        data.BlockDataList![2].ResourceId = data.BlockDataList[0].ResourceId;
        Assert.False(MahjongShuffleUtils.CheckPlayData(data));
        var oneSet = BoardFixture.Layout("000,2,4,6:AABB");
        // Pairs exist on this board too; what differs from the accepted layout is that all tiles
        // share one BackIndex.
        foreach (var t in oneSet.BlockDataList!) t.BackIndex = 1;
        Assert.False(MahjongShuffleUtils.CheckPlayData(oneSet));
    }
}

public class PropTests
{
    [Theory]
    [InlineData("000,4:AA", 2)]
    [InlineData("000,4,8:AAA", 3)]
    public void Hint_GroupsFreeTilesThatPair(string layout, int groupSize)
    {
        // Columns 4 apart leave gaps between the tiles, so the middle A of the second layout is
        // free too. All three then form one group of 3 rather than several pairs.
        using var f = new BoardFixture();
        f.Start(layout);
        var groups = f.Control.GetHintMatchCards();
        Assert.Equal(groupSize, Assert.Single(groups).Count);
        Assert.True(f.Control.HintUse());
        Assert.Equal(1, f.Control.PlayData!.HintCount);
    }

    [Fact]
    public void HintWithNothingToShow_RunsTheFailTestAtOnce()
    {
        using var f = new BoardFixture();
        // Only the row's ends are free, A at x 0 and B at x 6, so no pair is open.
        f.Start("000,2,4,6:ABAB");
        Assert.False(f.Control.HintUse());
        Assert.Equal((true, FailType.Default), Assert.Single(f.Fails));
    }

    [Fact]
    public void MultiStepTileAndPlainTileOfOneFace_AreNoPair_ForHintFailAndPairCount()
    {
        using var f = new BoardFixture();
        f.Start("000,4,8,C:AABC", prepare: d => d.BlockDataList![0].TaskType = LevelTaskType.MultiStepBlock);
        // Hint, pair count and fail test must agree with this rule. If they differed, a game could
        // end while a hint was still on offer, or run on with no move left.
        Assert.False(CardMatchRule.Shared.Match(f.At(0, 0), f.At(4, 0)));
        Assert.Empty(f.Control.GetHintMatchCards());
        Assert.Equal(0, f.Control.GetPlugin<LightPlugin>()!.GetMatchCount());
        f.Control.CheckGameFail(false);
        Assert.Single(f.Fails);
    }

    [Fact]
    public void Undo_RestoresTheTiles_UntilTheHistoryIsEmpty()
    {
        using var f = new BoardFixture();
        var data = f.Start("000,2.20,2:AABB");
        var undoCounts = new List<int>();
        f.Control.GetPlugin<UndoPlugin>()!.OnUndoChangeEvent.AddListener(undoCounts.Add);
        f.Match(f.At(0, 0), f.At(2, 0));
        Assert.True(f.Control.Undo());
        Assert.False(f.At(0, 0).IsMatch || f.At(2, 0).IsMatch);
        Assert.False(f.Control.Undo());
        // The match raises the count to 1 and the undo lowers it to 0. The refused second undo
        // raises no event and leaves UndoCount at 1.
        Assert.Equal(new[] { 1, 0 }, undoCounts);
        Assert.Contains("ApplyUndoAnim", f.View.Calls);
        Assert.Equal(1, data.UndoCount);
    }

    [Fact]
    public void Revive_IsCountedAndRelit()
    {
        using var f = new BoardFixture();
        var data = f.Start("000,2.20,2:AABB");
        f.Control.OnRevive(true);
        f.Control.OnRevive(false);
        // Both calls count as a revive, but only one of the two argument values also raises
        // ReviveVedioCount.
        Assert.Equal((2, 1), (data.ReviveCount, data.ReviveVedioCount));
    }
}
