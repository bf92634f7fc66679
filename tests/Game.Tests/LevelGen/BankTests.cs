using Game.Board.Model;
using Game.Board.Tasks;
using Game.Tests.Board;
using LevelGen;
using LevelGen.Layout;
using LevelGen.Solving;
using LevelBoard = LevelGen.Board;

namespace Game.Tests.LevelGen;

public class BankTests(PackedBanks banks) : IClassFixture<PackedBanks>
{
    private const string Travel = "Levels/game/travel";

    [Fact]
    public void TheTable_HoldsTheFirstBanksAndTheStrategyBanks_AndTheSummaryListsThemFullAndSolvable()
    {
        Assert.Equal(["Levels/game/levelTutors", "Levels/game/game", "Levels/game/dc", Travel], banks.Rows.Take(4).Select(r => r.Path));
        Assert.Equal([3, 20, 100, 90], banks.Rows.Take(4).Select(r => r.Count));
        string[] strategyBanks =
        [
            .. Enumerable.Range(1, 5).SelectMany(t => Enumerable.Range(1, 3).Select(w => $"Levels/StrategyGame1/game{t}_{w}")),
            "Levels/StrategyGame1/game3_100", "Levels/Game/all_hard_question", "Levels/Game/game_super_hard",
            .. new[] { 1, 2, 4, 6 }.Select(n => "Levels/SpecialLevel/special_level_game_" + n),
            "Levels/DesignGame1/designGame2_1", "Levels/RewardGame1/rewardGame1_1",
        ];
        Assert.Equal(strategyBanks, banks.Rows.Skip(4).Select(r => r.Path));
        Assert.Equal(1103, banks.Rows.Sum(r => r.Count));
        var lines = BankOutput.ReadText(banks.Root, BankOutput.SummaryPath).TrimEnd('\n').Split('\n');
        Assert.Equal(BankOutput.SummaryHeader, lines[0]);
        foreach (var (row, line) in banks.Rows.Zip(lines.Skip(1)))
        {
            var f = line.Split('\t');
            Assert.Equal(row.Path, f[0]);
            Assert.Equal(row.Count.ToString(), f[1]);
            Assert.Equal(f[1], f[2]);
        }
    }

    [Fact]
    public void EveryPackedBoard_IsReadByTheGame_ReSolved_AndMeetsItsRow_ClearRatesOnASeededSample()
    {
        var offset = new Random(2024).Next(10);
        var failures = banks.Rows.SelectMany(r => Verifier.CheckBank(r, banks.Questions[r.Path], clearEvery: 10, clearOffset: offset)).ToList();
        Assert.Empty(failures);
    }

    [Fact]
    public void SolutionsOfASampleOfEveryBank_ReplayThroughTheGamesFreeTileRule()
    {
        foreach (var row in banks.Rows)
        {
            var questions = banks.Questions[row.Path]!;
            foreach (var i in new[] { 0, questions.Count / 2, questions.Count - 1 })
            {
                Assert.True(BoardLayout.TryParse(questions[i].question, out var tiles, out _));
                var board = LevelBoard.FromLayout(questions[i].question, "", out _)!;
                var result = new Solver().Solve(board.Geometry);
                Assert.Equal(SolveStatus.Cleared, result.Status);
                Replay.ThroughTheGame(board, tiles, result.Pairs);
            }
        }
    }

    [Fact]
    public void TheGuideBank_AndOneBoardOfEveryFamily_RegenerateToTheCommittedBytes()
    {
        var guide = banks.Row("Levels/game/levelTutors");
        var committed = BankOutput.ReadText(banks.Root, BankOutput.SourcePath(guide));
        Assert.Equal(committed, BankOutput.BankJson(guide, BankGenerator.Generate(guide, parallel: false).Select(b => b.Board).ToList()));

        var travel = banks.Row(Travel);
        var lines = BankOutput.ReadText(banks.Root, BankOutput.SourcePath(travel)).Split('\n');
        for (var family = 0; family < travel.Families.Count; family++)
        {
            // Board i starts with family i mod 6; boards of up to 76 tiles may use all six.
            var index = 30 + family;
            var made = BankGenerator.GenerateBoard(travel, index).Board;
            var line = lines[index + 1].TrimEnd(',');
            Assert.Equal(line, OneLine(travel, index, made));
        }
    }

    [Fact]
    public void TwoRuns_WriteTheSameBytes()
    {
        var row = banks.Row("Levels/game/game");
        Assert.Equal(BankOutput.BankJson(row, [BankGenerator.GenerateBoard(row, 7).Board]),
            BankOutput.BankJson(row, [BankGenerator.GenerateBoard(row, 7).Board]));
    }

    [Fact]
    public void TheLevelCounts_NameTheBanksAsShipped()
    {
        var counts = BankOutput.ReadText(banks.Root, BankOutput.CountsPath);
        Assert.Equal(counts, BankOutput.Counts(counts, banks.Rows.Select(r => (r, banks.Questions[r.Path]!.Count))));
        Assert.Contains("\"dc\": 100", counts);
        Assert.Contains("\"travel\": 90", counts);
    }

    [Theory]
    [InlineData(LevelTaskType.WinGame)]
    [InlineData(LevelTaskType.MatchBackBlock)]
    [InlineData(LevelTaskType.MatchTargetBlock)]
    [InlineData(LevelTaskType.UnlockTargetBlock)]
    [InlineData(LevelTaskType.MatchTargetBlockGroup)]
    [InlineData(LevelTaskType.MultiStepBlock)]
    public void EveryTravelBoard_GivesEveryTaskItsTargets(LevelTaskType taskType)
    {
        using var fixture = new BoardFixture();
        foreach (var question in banks.Questions[Travel]!)
        {
            var data = LevelPlayData.Create(question, GameMode.Journey, GameType.Journey, false)!;
            foreach (var t in data.BlockDataList!) t.ResourceId = 1000 + t.CardId;
            data.LevelTaskType = taskType;
            var task = JourneyTaskFactory.Create(taskType, data);
            Assert.NotNull(task);
            Assert.False(task.IsComplete(), question.id);
            if (taskType != LevelTaskType.WinGame) Assert.True(data.JourneyTarget is { Count: > 0 }, question.id);
        }
    }

    private static string OneLine(BankRow row, int index, LevelBoard board) =>
        $"{{\"id\":\"{BankOutput.LevelId(row, index)}\",\"difficult\":0,\"question\":\"{board.ToLayout()}\"}}";
}
