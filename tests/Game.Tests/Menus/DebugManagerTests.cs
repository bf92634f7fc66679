using Engine;
using Game.Board.Model;
using Game.Test;
using Game.Tests.Board;

namespace Game.Tests.Menus;

/// <summary>The tester's automatic player on small boards: pair choice, ranking and the back-tracking over undo.</summary>
public sealed class DebugManagerTests : IDisposable
{
    // Layer 0: B at x 0, 2, 4, 6, C at x 10, A at x 14; layer 1: A at x 1 (over the first two Bs), A at x 5 (over
    // the other two), A at x 10 over the C, C at x 14 over the A. The ranking takes the two As over the Bs first;
    // after the Bs the A and C left on top each cover the other's partner: a dead end of four tiles (two would
    // auto-complete). Pairing the A over the C first wins.
    private const string DeadEndFirst = "000,2,4,6,A,E;101,5,A,E:BBBBCAAAAC";

    private readonly BoardFixture _f = new();
    private readonly DebugManager _debug;

    public DebugManagerTests()
    {
        _f.Games.PlayControl = _f.Control;
        _debug = new SceneObject("debug").AddComponent<DebugManager>();
    }

    public void Dispose() => _f.Dispose();

    private static int Pos(int x, int z) => PlayBoardDefine.GetPositionId(x, 0, z);

    [Fact]
    public void WithBack_AtTheDeadEnd_BacksUpToTheFirstChoice_AndThenPlaysTheBoardToTheWin()
    {
        _f.Start(DeadEndFirst);
        var firstChoice = (Pos(1, 1), Pos(5, 1));
        var excluded = new List<(int, int)>();
        for (var call = 0; call < 20 && _f.Wins.Count == 0; call++)
        {
            _debug.DebugAutoMatchWithBack();
            // The routine undoes one match per frame; give it the frames it needs.
            _f.Host.Step(8);
            excluded.AddRange(_debug.invalidMatchPairs);
        }
        Assert.Single(_f.Wins);
        Assert.Contains(firstChoice, excluded);
    }

    [Fact]
    public void WithBack_TakesTheRankedPairFirst_AndEmptiesTheExclusions()
    {
        _f.Start(DeadEndFirst);
        _debug.invalidMatchPairs.Add((1, 2));
        _debug.DebugAutoMatchWithBack();
        Assert.True(_f.At(1, 0, 1).IsMatch && _f.At(5, 0, 1).IsMatch);
        Assert.Empty(_debug.invalidMatchPairs);
    }

    [Fact]
    public void BackTracking_WithoutAChoicePoint_UndoesEveryMatch_AndEnds()
    {
        var data = _f.Start(DeadEndFirst);
        _debug.DebugAutoMatchWithBack();
        _debug.DebugAutoMatchWithBack();
        Assert.Equal(2, data.MatchList.Count);
        // B never has two candidate pairs in this history, so no point is a choice point for it.
        var routine = _debug.StartRoutine(_debug.BackToMatchPoint([_f.At(0, 0)]));
        _f.Host.Step(DebugAutoMatch.BackStepBudget + 2);
        Assert.True(routine.IsDone);
        Assert.Empty(data.MatchList);
        Assert.Empty(_debug.invalidMatchPairs);
    }

    [Fact]
    public void CandidatePairs_OfFourFreeTilesOfOneCard_AreEveryPairInListOrder_BeforeRanking()
    {
        _f.Start("000,4,8,C:AAAA");
        var tiles = _f.Control.PlayData!.BlockDataList!;
        var pairs = DebugManager.GetCanMatchPair(_f.Grid, tiles)!.Select(p => (p.Item1.X, p.Item2.X));
        // Equal ranks keep the order they were made in.
        Assert.Equal([(0, 4), (0, 8), (0, 12), (4, 8), (4, 12), (8, 12)], pairs);
    }

    [Theory]
    // Layer 0: B B at x 0, 2, C C at x 8, 10; layer 1: an A over both Bs, an A over both Cs, D D with nothing beneath.
    [InlineData("000,2,8,A;101,9,K,O:BBCCAADD", 1, 9)]
    // Nothing beneath either pair: the pair on the higher layer comes first, though it was made last.
    [InlineData("000,4;10C,G:AABB", 12, 16)]
    public void CandidatePairs_RankMoreTilesBeneathFirst_ThenTheHigherLayer(string layout, int firstX, int secondX)
    {
        _f.Start(layout);
        var ranked = DebugManager.GetCanMatchPair(_f.Grid, _f.Control.PlayData!.BlockDataList!)!;
        Assert.Equal((Pos(firstX, 1), Pos(secondX, 1)), DebugAutoMatch.Key(ranked[0].Item1, ranked[0].Item2));
    }

    [Fact]
    public void CandidatePairs_NoFreePair_IsNull()
    {
        _f.Start("000,2,4,6:ABAB");
        Assert.Null(DebugManager.GetCanMatchPair(_f.Grid, [_f.At(0, 0), _f.At(6, 0)]));
    }

    [Theory]
    [InlineData(LevelTaskType.UnlockTargetBlock, false)] // an unlock target never pairs in one match
    [InlineData(LevelTaskType.None, true)]
    public void MatchOne_PairsFreeTilesOfOneCardAndTask_NeverAnUnlockTarget(LevelTaskType secondTask, bool matched)
    {
        _f.Start("000,4:AA", prepare: d => d.BlockDataList![1].TaskType = secondTask);
        // The ranked player ignores task types.
        Assert.NotNull(DebugManager.GetCanMatchPair(_f.Grid, _f.Control.PlayData!.BlockDataList!));
        _debug.DebugAutoMatchOne();
        Assert.Equal(matched, _f.At(0, 0).IsMatch);
    }

    [Fact]
    public void MatchOne_SameCardDifferentTasks_NeverPair_ButAnotherCardDoes()
    {
        _f.Start("000,4,8,C:AABB", prepare: d => d.BlockDataList![1].TaskType = LevelTaskType.MatchBackBlock);
        _debug.DebugAutoMatchOne();
        Assert.False(_f.At(0, 0).IsMatch);
        Assert.True(_f.At(8, 0).IsMatch && _f.At(12, 0).IsMatch);
    }

    [Theory]
    [InlineData(false, "a", -1, "")]
    [InlineData(true, "a", 5, "a")]
    public void Overrides_FollowTheirSwitches(bool on, string question, int expectedId, string expectedQuestion)
    {
        _debug.IsDebugQuestionConfig = on;
        _debug.debugQuestion = question;
        _debug.IsDebugStrategyID = on;
        _debug.debugStrategyID = 5;
        _debug.IsDebugRewardLvStrategy = on;
        _debug.debugRewardStrategy = question;
        Assert.Equal((expectedQuestion, expectedId, expectedQuestion, string.Empty), (_debug.DebugQuestion, _debug.DebugStrategyID, _debug.DebugRewardStrategy, _debug.DebugStrategyConfigs));
    }
}
