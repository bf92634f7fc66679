using LevelGen.Layout;
using LevelGen.Solving;

namespace LevelGen;

/// <summary>Makes the boards of one bank row; every board gets its own seed, so boards can be made in parallel.</summary>
public static class BankGenerator
{
    public const int MaxDraws = 120;

    /// <summary>
    /// Most tiles with a hidden top band (<see cref="TopBands"/>) that a board's shape may have on the first round of
    /// draws; a board that no such shape gives is drawn again, the same draws, taking any shape.
    /// </summary>
    public const double MaxHiddenBands = 0.10;

    public static List<GeneratedBoard> Generate(BankRow row, bool parallel = true)
    {
        var boards = new GeneratedBoard?[row.Count];
        var failures = new string?[row.Count];
        void One(int i)
        {
            try { boards[i] = GenerateBoard(row, i); }
            catch (LevelGenException e) { failures[i] = e.Message; }
        }
        // A bank of distinct shapes is made in order, each board refusing the shapes already taken.
        if (row.DistinctShapes) return GenerateDistinct(row);
        if (parallel) Parallel.For(0, row.Count, One);
        else for (var i = 0; i < row.Count; i++) One(i);
        var failure = failures.FirstOrDefault(f => f != null);
        if (failure != null) throw new LevelGenException(failure);
        return boards.Select(b => b!).ToList();
    }

    private static List<GeneratedBoard> GenerateDistinct(BankRow row)
    {
        var taken = new List<HashSet<Cell>>();
        var boards = new List<GeneratedBoard>();
        for (var i = 0; i < row.Count; i++)
        {
            var board = GenerateBoard(row, i, taken);
            taken.Add(DistinctShapes.Positions(board.Board));
            boards.Add(board);
        }
        return boards;
    }

    public static GeneratedBoard GenerateBoard(BankRow row, int index, IReadOnlyList<HashSet<Cell>>? takenShapes = null)
    {
        var tiles = row.TilesOf(index);
        var layers = row.LayersOf(tiles);
        var families = row.Families.Where(f => f == BankTable.GuideFamily || ShapeFamily.Find(f)!.MaxTiles >= tiles).ToList();
        if (families.Count == 0)
            throw new LevelGenException($"{row.Path}: board {index + 1}: no family of {string.Join(",", row.Families)} makes {tiles} tiles");
        // A guide step is drawn by hand and taken as it is.
        foreach (var capBands in families.Contains(BankTable.GuideFamily) ? [false] : new[] { true, false })
            for (var draw = 0; draw < MaxDraws; draw++)
            {
                var family = families[(index + draw) % families.Count];
                var rng = new Random(unchecked(row.Seed * 7919 + index * 104729 + draw * 1_000_003));
                var shape = family == BankTable.GuideFamily
                    ? new Shape(GuideSteps.Steps[index], family)
                    : ShapeMaker.Make(ShapeFamily.Find(family)!, rng, tiles, layers);
                if (shape == null || (capBands && TopBands.HiddenShare(shape.Cells) > MaxHiddenBands)) continue;
                var made = TryBoard(row, index, shape, rng, takenShapes);
                if (made != null) return made;
            }
        throw new LevelGenException($"{row.Path}: board {index + 1} ({tiles} tiles, {layers} layers): " +
            $"families {string.Join(",", row.Families)} cannot meet clear {row.ClearMin}-{row.ClearMax}% in {MaxDraws} draws");
    }

    private static GeneratedBoard? TryBoard(BankRow row, int index, Shape shape, Random rng, IReadOnlyList<HashSet<Cell>>? takenShapes)
    {
        // Half position, half chance: later boards lean to more four-tile faces, so the bank gets harder as it goes.
        var position = row.Count == 1 ? 0.5 : (double)index / (row.Count - 1);
        var quadShare = row.QuadsMin + (row.QuadsMax - row.QuadsMin) * (position + rng.NextDouble()) / 2;
        if (takenShapes != null && DistinctShapes.Clashes(DistinctShapes.Positions(shape.Cells), takenShapes)) return null;
        var board = ReverseBuilder.Build(shape, rng, quadShare);
        if (board == null || board.CheckCards() != null) return null;
        if (row.TravelChecks && TravelChecks.FirstFailure(board) != null) return null;
        var measure = BoardMeasure.Of(board);
        var percent = measure.ClearRate * 100;
        if (percent < row.ClearMin || percent > row.ClearMax) return null;
        var solution = new Solver().Solve(board.Geometry);
        return solution.Status == SolveStatus.Cleared ? new GeneratedBoard(board, measure, solution) : null;
    }
}
