/*
 * Checks the journey tasks: how JourneyTaskFactory creates one, which tiles it marks as targets,
 * and how matches and undo move its progress. Some tests play through a BoardFixture, where
 * JourneyPlugin holds the task and a completed task wins the game. Others lay out a board and call
 * a task's TryRandomTargetCard directly, then read the marks from each tile's TaskType and from
 * JourneyTarget. Seeds given to the fixture vary or fix the random draw.
 */
using Engine.Diagnostics;
using Game.Board.Control;
using Game.Board.Model;
using Game.Board.Plugins;
using Game.Board.Tasks;

namespace Game.Tests.Board;

public class LevelTaskTests
{
    /// <summary>
    /// Both values give null, but only None is reported as an error; 7 passes without a log line
    /// from the factory.
    /// </summary>
    [Theory]
    [InlineData(LevelTaskType.None, true)]
    [InlineData((LevelTaskType)7, false)]
    public void Factory_UnknownTypes_GiveNoTask(LevelTaskType type, bool logs)
    {
        using var log = new MemoryLogSink();
        Assert.Null(JourneyTaskFactory.Create(type, BoardFixture.Layout("000,2:AA")));
        Assert.Equal(logs, log.Of(LogType.Error).Any(l => l.Contains("JourneyTaskFactory.Create")));
    }

    [Fact]
    public void WinGame_CompletesWhenTheBoardIsCleared()
    {
        using var f = new BoardFixture();
        // The task type is set in the prepare callback because the plugin creates its task while
        // the game starts.
        var data = f.Start("000,2.20,2:AABB", GameMode.Journey, GameType.Journey, d => d.LevelTaskType = LevelTaskType.WinGame);
        var task = f.Control.GetPlugin<JourneyPlugin>()!.Task!;
        f.Match(f.At(0, 0), f.At(2, 0));
        // This task has a single step, so clearing half the board still shows progress 0.
        Assert.Equal((0, false), (task.Progress, f.Control.IsWin));
        f.Match(f.At(0, 2), f.At(2, 2));
        Assert.True(f.Control.IsWin);
        Assert.Equal(1, task.Progress);
        // The winning match event carries the task status, which ties the progress to that entry
        // of the history.
        Assert.Equal(LevelTaskType.WinGame, data.MatchList[^1].JourneyStatus!.TaskType);
    }

    [Fact]
    public void MatchTarget_MarksThreeOfFourFaces_AndWinsWithTheFourthLeft()
    {
        using var f = new BoardFixture();
        var data = f.Start("000,2.20,2.40,2.60,2:AABBCCDD", GameMode.Journey, GameType.Journey,
            d => d.LevelTaskType = LevelTaskType.MatchTargetBlock);
        var status = f.Control.GetPlugin<JourneyPlugin>()!.GetJourneyStatusInfo();
        // Three faces with two tiles each give a maximum of 6 and three groups; the fourth face
        // stays unmarked.
        Assert.Equal((6, 3, true), (status.MaxProgress, status.GroupStatusList.Count, status.IsUseGroup()));
        // The level's task is MatchTargetBlock, but the tiles themselves carry the Group mark, so
        // that is the value to filter by.
        var targets = data.BlockDataList!.Where(t => t.TaskType == LevelTaskType.MatchTargetBlockGroup).ToList();
        // Stepping by two works because the layout lists the tiles of a face next to each other,
        // so targets[i] and targets[i + 1] match.
        for (var i = 0; i < targets.Count; i += 2)
        {
            Assert.False(f.Control.IsWin);
            f.Match(targets[i], targets[i + 1]);
        }
        Assert.True(f.Control.IsWin);
        // The win comes from the task, not from an empty board: eight tiles minus three pairs
        // leaves two.
        Assert.Equal(2, data.GetNotMatchCount());
    }

    [Theory]
    [InlineData(LevelTaskType.MatchTargetBlock)]
    [InlineData(LevelTaskType.MatchTargetBlockGroup)]
    [InlineData(LevelTaskType.UnlockTargetBlock)]
    public void TasksWithDrawnTargets_KeepTheLevelsTargets_ElseDrawThem_OneStepPerTarget(LevelTaskType type)
    {
        using var f = new BoardFixture(1);
        // Two rows of four between single Z tiles: the inner tiles of each row have neighbours on
        // both sides, which gives the unlock task something to draw.
        const string layout = "000.20,2,4,6.40,2,4,6.60:ZABCADEFDZ";
        var given = BoardFixture.Layout(layout);
        // Targets are stored as origin positions. Two of them must survive creation unchanged and
        // yield a maximum of 2.
        given.JourneyTarget = [given.BlockDataList![1].OriginPosition, given.BlockDataList[2].OriginPosition];

        var kept = JourneyTaskFactory.Create(type, given)!;

        Assert.Equal([given.BlockDataList[1].OriginPosition, given.BlockDataList[2].OriginPosition], given.JourneyTarget);
        Assert.Equal((2, 0), (kept.MaxProgress, kept.Progress));
        Assert.Same(given, kept.LevelPlayData);

        var fresh = BoardFixture.Layout(layout);
        var drawn = JourneyTaskFactory.Create(type, fresh)!;

        // No exact number is expected, as the draw decides it; what must hold is one progress step
        // per drawn target.
        Assert.Equal(fresh.JourneyTarget?.Count ?? 0, drawn.MaxProgress);
        Assert.NotEmpty(fresh.JourneyTarget!);
    }

    [Fact]
    public void MatchTargetIndex_IsTheFaceWhoseCountChanged()
    {
        var data = BoardFixture.Layout("000,2.20,2.40,2:AABBCC");
        // Distinct resource ids per pair make the three faces distinguishable; they are set before
        // the task is created, since it groups the targets by face then.
        data.BlockDataList![0].ResourceId = data.BlockDataList[1].ResourceId = 103;
        data.BlockDataList[2].ResourceId = data.BlockDataList[3].ResourceId = 205;
        data.BlockDataList[4].ResourceId = data.BlockDataList[5].ResourceId = 311;
        data.LevelTaskType = LevelTaskType.MatchTargetBlock;
        var task = JourneyTaskFactory.Create(LevelTaskType.MatchTargetBlock, data)!;
        data.BlockDataList[2].IsMatch = data.BlockDataList[3].IsMatch = true;
        // The event is empty, so the index has to come from comparing each face's remaining tiles
        // with the earlier count. Only 205, the second face, has changed, hence 1.
        task.OnCardMatch(new MatchEvent());
        Assert.Equal(1, task.LastCompleteTargetIndex);
        task.OnCardMatch(new MatchEvent());
        // Nothing changed since the last call, so no face is named and the index returns to -1.
        Assert.Equal(-1, task.LastCompleteTargetIndex);
    }

    [Fact]
    public void MatchTargetGroup_PicksASuitThatIsOnTheBoard()
    {
        // Several seeds are tried because the suit is drawn at random; one that drew the absent
        // bamboos would leave nothing marked and fail the Single check.
        for (var seed = 0; seed < 6; seed++)
        {
            using var f = new BoardFixture(seed);
            // Card ids 0-8 are dots, 18-26 characters in the test table; no bamboo on this board.
            var data = BoardFixture.Layout("000,2.20,2:00II");
            JourneyMatchTargetCardGroup.TryRandomTargetCard(data);
            var marked = data.BlockDataList!.Where(t => t.TaskType == LevelTaskType.MatchTargetBlockGroup).Select(t => t.CardId).Distinct();
            Assert.Single(marked);
            Assert.Contains(marked.Single(), new[] { 0, 18 });
        }
    }

    [Fact]
    public void Unlock_ChoosesEnclosedIdsAwayFromTheEdgeRowsFirst_AtMostTwo()
    {
        // Row y2 holds enclosed B (x2) and C (x4) between A tiles; rows y0 and y4 are the edge rows.
        var data = BoardFixture.Layout("000.20,2,4,6.40,2,4,6.60:ZABCADEFDZ");
        // ids: Z at (0,0); row 2: A B C A; row 4: D E F D; Z at (0,6)
        JourneyUnlockTargetCard.TryRandomTargetCard(data);
        var ids = data.BlockDataList!.Where(t => t.TaskType == LevelTaskType.UnlockTargetBlock).Select(t => t.CardId).ToHashSet();
        // B, C, E and F all have neighbours on both sides, so four ids could qualify, yet two is
        // the limit.
        Assert.Equal(2, ids.Count);
        Assert.DoesNotContain(10, ids); // A has free-standing tiles
    }

    [Fact]
    public void MatchBack_DefaultMarking_MirrorsEachPick()
    {
        using var f = new BoardFixture(3);
        var data = BoardFixture.Layout("000,2,4,6,8,A,C,E,G,I,K,M:ABCDEFFEDCBA");
        // Asks for three to four picks, each of which brings its mirror tile, so 6 or 8 tiles end
        // up marked.
        var marked = JourneyMatchBackCard.TryRandomTargetCard(data, 3, 4, false, false, true, true, false, false, true, null, false)!;
        Assert.True(marked.Count is 6 or 8);
        Assert.Equal(marked.Count, data.JourneyTarget!.Count);
        // The row spans x 0 to 22 (M), so the mirror of x is 22 - x: the C at 4 belongs to the C
        // at 18.
        foreach (var t in marked) Assert.Contains(marked, m => m.X == 22 - t.X);
    }

    [Fact]
    public void MatchBack_NeverPicksMarkedQuestionOrBonusTiles()
    {
        using var f = new BoardFixture(3);
        // Seven tiles from x 0 to 12. The three marks below spoil one tile of each mirrored pair,
        // and G at x 6 is its own mirror, so no pick remains.
        var data = BoardFixture.Layout("000,2,4,6,8,A,C:ABCGCBA");
        data.BlockDataList![0].IsMagicCubeCard = true;
        data.BlockDataList[1].ExtraScore = 1;
        data.BlockDataList[2].TaskType = LevelTaskType.UnlockTargetBlock;
        var marked = JourneyMatchBackCard.TryRandomTargetCard(data, 3, 3, false, false, true, true, false, false, true, null, false);
        Assert.Empty(marked!);
    }

    /// <summary>
    /// Columns four apart leave gaps between tiles, so all are free. In the second row C has three
    /// tiles and F four, so C (12) wins, and still just two tiles are marked.
    /// </summary>
    [Theory]
    [InlineData("000,4,8,C,G:77CCC", 7)] // the only id with exactly two free tiles
    [InlineData("000,4,8,C,G,K,O:CCCFFFF", 12)] // none with two: the smaller group first
    public void MultiStep_FirstPick(string layout, int cardId)
    {
        var data = BoardFixture.Layout(layout);
        var picked = JourneyMatchElfCard.TryRandomTargetCard(data, 0);
        Assert.Equal(2, picked.Count);
        Assert.All(picked, t => Assert.Equal((cardId, LevelTaskType.MultiStepBlock, 0), (t.CardId, t.TaskType, t.TransStep)));
    }

    [Fact]
    public void MultiStep_FollowUpPrefersAPairWithOneFreeTile()
    {
        // A: both free; B: one covered from above; C: both covered.
        var data = BoardFixture.Layout("000,A.40,A.80,A;14A.80,A:AABBCCDEF");
        // The second argument is the step; at 1 the half-covered pair B (11) is preferred to the
        // open A and the fully covered C.
        var picked = JourneyMatchElfCard.TryRandomTargetCard(data, 1);
        Assert.All(picked, t => Assert.Equal(11, t.CardId));
    }

    [Fact]
    public void MultiStep_ProgressNeedsEightTargets_OrAClearedBoard()
    {
        var data = BoardFixture.Layout("000,2,4,6,8,A,C,E,G,I:AABBCCDDEE");
        data.LevelTaskType = LevelTaskType.MultiStepBlock;
        data.JourneyTarget = data.BlockDataList!.Take(8).Select(t => t.OriginPosition).ToList();
        foreach (var t in data.BlockDataList!.Take(8)) t.TaskType = LevelTaskType.MultiStepBlock;
        var task = (JourneyMatchElfCard)JourneyTaskFactory.Create(LevelTaskType.MultiStepBlock, data)!;
        // Seven of eight targets are matched and progress is still 0: targets do not count singly,
        // the step is earned when the eighth goes.
        foreach (var t in data.BlockDataList!.Take(7)) t.IsMatch = true;
        task.UpdateProgress();
        Assert.Equal(0, task.Progress);
        data.BlockDataList![7].IsMatch = true;
        task.UpdateProgress();
        Assert.True(task.IsComplete());
    }

    [Fact]
    public void MultiStep_MatchingATargetPromotesTheNext_UndoTakesItBack()
    {
        using var f = new BoardFixture();
        var data = f.Start("000,4.40,4.80,4:AABBCC", GameMode.Journey, GameType.Journey, d => d.LevelTaskType = LevelTaskType.MultiStepBlock);
        var first = data.BlockDataList!.Where(t => t.TaskType == LevelTaskType.MultiStepBlock).ToList();
        Assert.Equal(2, first.Count);
        f.Match(first[0], first[1]);
        // The first two targets stay listed and the promoted pair joins them, 2 + 2 = 4. The new
        // pair has TransStep 1, which is how undo can be seen to remove exactly that pair.
        Assert.Equal(4, data.JourneyTarget!.Count);
        Assert.Equal(2, data.BlockDataList!.Count(t => t.TransStep == 1));
        f.Control.Undo();
        Assert.Equal(2, data.JourneyTarget.Count);
        Assert.Equal(0, data.BlockDataList!.Count(t => t.TransStep == 1));
    }
}
