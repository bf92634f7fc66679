using Game.Levels;
using Game.State;
using LevelGen.Layout;
using LevelGen.Solving;

namespace LevelGen;

/// <summary>Checks a bank as the game reads it against its table row; one line per failure.</summary>
public static class Verifier
{
    /// <summary>The bank read through the game's level loader and question parser; null when it cannot be read.</summary>
    public static List<Question>? LoadPacked(BankRow row) => new QuestionManager().StringToQuestionList(ResourceManager.LoadLevel(row.Path));

    /// <summary>
    /// Every board is parsed by the game, checked for layout and card rules and re-solved; the clear rate is
    /// measured on every <paramref name="clearEvery"/>-th board, starting at <paramref name="clearOffset"/>.
    /// </summary>
    public static List<string> CheckBank(BankRow row, IReadOnlyList<Question>? questions, int clearEvery = 1, int clearOffset = 0)
    {
        var failures = new List<string>();
        void Fail(string what) => failures.Add(row.Path + ": " + what);
        if (questions == null)
        {
            Fail("cannot be read");
            return failures;
        }
        if (questions.Count != row.Count) Fail($"{questions.Count} questions, the table says {row.Count}");
        var ids = new HashSet<string>();
        for (var i = 0; i < questions.Count; i++)
        {
            var q = questions[i];
            if (string.IsNullOrEmpty(q.id) || !ids.Add(q.id)) Fail($"question {i} ({q.id}): missing or repeated id");
            if (q.difficult != 0) Fail($"question {i} ({q.id}): difficult is not 0");
        }
        if (row.DistinctShapes)
        {
            var shapes = new Dictionary<string, string>(StringComparer.Ordinal);
            foreach (var q in questions)
            {
                var key = (q.question ?? "").Split(':')[0];
                if (!shapes.TryAdd(key, q.id ?? "")) Fail($"question {q.id}: the same shape as {shapes[key]}");
            }
        }
        // Boards are checked in parallel and reported in bank order.
        var perBoard = new List<string>[questions.Count];
        Parallel.For(0, questions.Count, i =>
        {
            var q = questions[i];
            var name = $"{row.Path}: question {i} ({q.id}): ";
            var board = Board.FromLayout(q.question, "", out var error);
            perBoard[i] = board == null
                ? [name + "the game refuses the layout: " + error]
                : CheckBoard(row, board, i % clearEvery == clearOffset % clearEvery).Select(p => name + p).ToList();
        });
        foreach (var list in perBoard) failures.AddRange(list);
        return failures;
    }

    public static IEnumerable<string> CheckBoard(BankRow row, Board board, bool measureClear)
    {
        var shapeError = Shape.Check(board.Tiles.Select(t => t.Cell).ToList());
        if (shapeError != null) yield return shapeError;
        var cardError = board.CheckCards();
        if (cardError != null) yield return cardError;
        if (board.Count < row.TilesMin || board.Count > row.TilesMax) yield return $"{board.Count} tiles, outside {row.TilesMin}-{row.TilesMax}";
        if (board.Layers > row.LayersOf(board.Count)) yield return $"{board.Layers} layers, more than {row.LayersOf(board.Count)}";
        var solution = new Solver().Solve(board.Geometry);
        if (solution.Status != SolveStatus.Cleared) yield return "the solver does not clear it (" + solution.Status + ")";
        if (row.TravelChecks && TravelChecks.FirstFailure(board) is { } travel) yield return travel;
        if (!measureClear) yield break;
        var percent = BoardMeasure.Of(board).ClearRate * 100;
        if (percent < row.ClearMin || percent > row.ClearMax) yield return $"clear rate {percent:0.0}% outside {row.ClearMin}-{row.ClearMax}%";
    }
}
