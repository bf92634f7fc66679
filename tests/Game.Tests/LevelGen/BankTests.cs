/*
 * Checks the packed level banks against the bank table, the written summary and counts, the solver
 * and the game's own board rules. PackedBanks reads the table and the packed questions once, and
 * the tests work from those shared lists. Some tests hold the summary's numbers against the
 * table's limits or against values measured anew; others regenerate boards and compare them with
 * the committed text. The rest solve boards and replay the pairs on the game's grid, or hand
 * boards to the task factory.
 */
using System.Globalization;
using Game.Board.Model;
using Game.Levels;
using Game.Board.Tasks;
using Game.Tests.Board;
using LevelGen;
using LevelGen.Layout;
using LevelGen.Solving;
using LevelBoard = LevelGen.Board;

namespace Game.Tests.LevelGen;

/// <summary>
/// Xunit builds one PackedBanks for the class and hands it to each test's new instance, so a test
/// that alters a bank must alter a copy.
/// </summary>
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
        // The first four banks hold 213 boards (3 + 20 + 100 + 90), which leaves 890 for the rest.
        Assert.Equal(1103, banks.Rows.Sum(r => r.Count));
        var lines = BankOutput.ReadText(banks.Root, BankOutput.SummaryPath).TrimEnd('\n').Split('\n');
        Assert.Equal(BankOutput.SummaryHeader, lines[0]);
        foreach (var (row, line) in banks.Rows.Zip(lines.Skip(1)))
        {
            var f = line.Split('\t');
            Assert.Equal(row.Path, f[0]);
            Assert.Equal(row.Count.ToString(), f[1]);
            // Column 1 already equals the table's count, so this holds column 2 to the full count
            // as well: 100 and 100 for dc.
            Assert.Equal(f[1], f[2]);
        }
    }

    [Fact]
    public void TheVerifyCheck_OnASeededSample_HoldsForEveryBank()
    {
        // Every board is read by the game and checked; one in ten is re-solved and measured. The tool's own
        // --verify re-solves and remakes everything.
        Assert.Empty(Program.VerifySample(banks.Root, banks.Rows, seed: 2024));
    }

    [Fact]
    public void TheVerifyCheck_FindsAStaleBoard_AndTwoDesignerBoardsOfOneShape()
    {
        var design = banks.Row("Levels/DesignGame1/designGame2_1");
        var questions = banks.Questions[design.Path]!.ToList();
        // Board 5 keeps its id but takes board 4's layout, in a copied list so the shared bank
        // stays intact. The failure must name both ids, since either board could be the one to
        // replace.
        questions[5] = new Question { id = questions[5].id, question = questions[4].question };
        var failures = Verifier.CheckBank(design, questions, sampleEvery: 60);
        Assert.Contains(failures, f => f.Contains(questions[4].id!) && f.Contains(questions[5].id!) && f.Contains("shared"));

        var hard = banks.Row("Levels/Game/all_hard_question");
        var easy = banks.Questions["Levels/RewardGame1/rewardGame1_1"]![0];
        // 59 of the bank's own boards and one reward board: the single stranger must trip the tile
        // range check.
        Assert.Contains(Verifier.CheckBank(hard, [.. banks.Questions[hard.Path]!.Take(59), easy]), f => f.Contains("tiles, outside"));
    }

    [Theory]
    [InlineData("Levels/StrategyGame1/game3_100", 3, 15)]
    [InlineData("Levels/Game/all_hard_question", 3, 15)]
    [InlineData("Levels/Game/game_super_hard", 1, 8)]
    [InlineData("Levels/RewardGame1/rewardGame1_1", 85, 100)]
    public void HardAndRewardBanks_KeepTheirClearBands(string path, int clearMin, int clearMax)
    {
        var row = banks.Row(path);
        Assert.Equal((clearMin, clearMax), (row.ClearMin, row.ClearMax));
        var f = Summary()[path];
        // Columns 6 and 8 hold the bank's lowest and highest clear rate, so with both ends inside
        // the band the boards between them are too.
        Assert.InRange(double.Parse(f[6], CultureInfo.InvariantCulture), clearMin, clearMax);
        Assert.InRange(double.Parse(f[8], CultureInfo.InvariantCulture), clearMin, clearMax);
    }

    [Fact]
    public void TheAdaptiveBanks_RiseInTilesWithTheTileLayer_AndFallInClearRateWithTheWinLayer()
    {
        var summary = Summary();
        // Reads one summary number by tile layer t, win layer w and column: 3 and 4 are the fewest
        // and most tiles, 6 and 8 the lowest and highest clear rate. Invariant culture keeps the
        // decimal point readable on a machine that writes commas.
        double Cell(int t, int w, int column) => double.Parse(summary[$"Levels/StrategyGame1/game{t}_{w}"][column], CultureInfo.InvariantCulture);
        for (var w = 1; w <= 3; w++)
            for (var t = 1; t < 5; t++)
            {
                // Neighbouring layers may touch but not overlap: if game1_1 ended at 60 tiles,
                // game2_1 could start at 60 but not at 58.
                Assert.True(Cell(t + 1, w, 3) >= Cell(t, w, 4), $"game{t + 1}_{w} starts below the most tiles of game{t}_{w}");
                Assert.True(Cell(t + 1, w, 4) > Cell(t, w, 4));
            }
        // Even the easiest board of a higher win layer may clear no more often than the hardest
        // board of the layer before.
        for (var t = 1; t <= 5; t++)
            for (var w = 1; w < 3; w++)
                Assert.True(Cell(t, w + 1, 8) <= Cell(t, w, 6), $"game{t}_{w + 1} clears more often than game{t}_{w}");
    }

    [Fact]
    public void EveryBank_KeepsFewTilesWithAHiddenTopBand_AsItsSummarySays()
    {
        var summary = Summary();
        foreach (var row in banks.Rows)
        {
            // Each board is measured anew from its packed layout. The share is a fraction and the
            // summary holds percent, hence the factor 100 below.
            var shares = banks.Questions[row.Path]!
                .Select(q => TopBands.HiddenShare(LevelBoard.FromLayout(q.question, "", out _)!.Tiles.Select(t => t.Cell).ToList()))
                .ToList();
            var f = summary[row.Path];
            // A number rounded to one decimal is off by up to 0.05, and 0.051 leaves room for
            // floating point: a measured 2.34 passes against a written 2.3, 2.36 does not.
            Assert.Equal(shares.Average() * 100, double.Parse(f[9], CultureInfo.InvariantCulture), 0.051);
            Assert.Equal(shares.Max() * 100, double.Parse(f[10], CultureInfo.InvariantCulture), 0.051);
            Assert.True(shares.Average() <= 0.03, $"{row.Path}: {shares.Average():P1} of its tiles show only their bottom band");
            // The largest boards, where a hidden band is hardest to spot, all keep within the generator's cap.
            if (row.TilesMax == 144) Assert.All(shares, s => Assert.True(s <= BankGenerator.MaxHiddenBands, $"{row.Path}: {s:P1}"));
        }
    }

    [Theory]
    [InlineData("Levels/game/dc", "content-src/Levels/game/dc.json")]
    [InlineData("Levels/Game/all_hard_question", "content-src/Levels/game/all_hard_question.json")]
    [InlineData("Levels/DesignGame1/designGame2_1", "content-src/Levels/designgame1/designGame2_1.json")]
    public void SourceFolders_AreLowerCase_SoTheLoadersCaseFoldingFindsOneFolder(string path, string source) =>
        Assert.Equal(source, BankOutput.SourcePath(banks.Row(path)));

    [Fact]
    public void SolutionsOfASampleOfEveryBank_ReplayThroughTheGamesFreeTileRule()
    {
        foreach (var row in banks.Rows)
        {
            var questions = banks.Questions[row.Path]!;
            // First, middle and last board: 0, 1 and 2 in a bank of 3; 0, 10 and 19 in one of 20.
            foreach (var i in new[] { 0, questions.Count / 2, questions.Count - 1 })
            {
                // The replay needs the game's tiles and the tool's tile indexes, so the same text
                // goes through both parsers.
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
            // The file's first line comes before the boards, so board 30 is at lines[31]. The
            // trailing comma separates boards and is not part of the board's own text.
            var line = lines[index + 1].TrimEnd(',');
            Assert.Equal(line, OneLine(travel, index, made));
        }
    }

    /// <summary>
    /// Both texts come from one process, so state carried from the first call into the second, such
    /// as a shared random source, would show as a difference.
    /// </summary>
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
        // Writing the counts into the committed text must give that text back; a count that no
        // longer fits its bank would change it.
        Assert.Equal(counts, BankOutput.Counts(counts, banks.Rows.Select(r => (r, banks.Questions[r.Path]!.Count))));
        Assert.Contains("\"dc\": 100", counts);
        Assert.Contains("\"travel\": 90", counts);
        // Every bank counts under its level path name, and nothing else is counted.
        foreach (var row in banks.Rows)
            Assert.Equal(row.Name is "dc" or "travel" ? row.Name : row.Path["Levels/".Length..].ToLowerInvariant(), row.CountKey);
        var asset = System.Text.Json.Nodes.JsonNode.Parse(counts)!["mLevelConfigAllCount"]!.AsObject();
        // Sorting both sides leaves only membership to compare, so a missing key and a surplus key
        // both fail. Levels/StrategyGame1/game1_1 counts as strategygame1/game1_1.
        Assert.Equal(banks.Rows.Select(r => r.CountKey!).Order(), asset.Select(e => e.Key).Order());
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
            // Tiles of one card share one resource id: card 5 becomes 1005 wherever it lies.
            foreach (var t in data.BlockDataList!) t.ResourceId = 1000 + t.CardId;
            data.LevelTaskType = taskType;
            var task = JourneyTaskFactory.Create(taskType, data);
            Assert.NotNull(task);
            Assert.False(task.IsComplete(), question.id);
            // WinGame is excused from having targets; the other types must find at least one on
            // the board.
            if (taskType != LevelTaskType.WinGame) Assert.True(data.JourneyTarget is { Count: > 0 }, question.id);
        }
    }

    private static string OneLine(BankRow row, int index, LevelBoard board) => BankOutput.QuestionLine(row, index, board);

    /// <summary>
    /// Keyed by the path in column 0, without the header. The trailing newline is trimmed first,
    /// since it would add an empty row; ToDictionary throws if a path is listed twice.
    /// </summary>
    private Dictionary<string, string[]> Summary() =>
        BankOutput.ReadText(banks.Root, BankOutput.SummaryPath).TrimEnd('\n').Split('\n').Skip(1)
            .Select(l => l.Split('\t')).ToDictionary(f => f[0]);
}
