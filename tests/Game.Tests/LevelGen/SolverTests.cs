/*
 * Tests the solver, the card rules and the reverse builder. Small boards written as layout text
 * have known outcomes; larger ones go from ShapeMaker through ReverseBuilder to Solver, and the
 * solved pairs of every family are then replayed on the game's own grid.
 */
using Game.Board.Model;
using LevelGen;
using LevelGen.Layout;
using LevelGen.Solving;
using LevelBoard = LevelGen.Board;

namespace Game.Tests.LevelGen;

public class SolverTests
{
    /// <summary>
    /// In the layout text the first digit is the layer, commas add tiles along the same row, and
    /// the letters give the faces in that order: 000,4;100,4:AABB is two A below two B.
    /// </summary>
    private static LevelBoard Parse(string layout) => LevelBoard.FromLayout(layout, "fixture", out var error) ?? throw new ArgumentException(error);

    [Theory]
    [InlineData("000;100:AA")]          // a tile on its own twin
    [InlineData("000,2,4;112:ABAB")]    // the lower B lies under its own twin
    [InlineData("000,4;100,4:ABBA")]    // each tile under the other face's twin
    public void DeadBoards_AreProvenDead(string layout) =>
        Assert.Equal(SolveStatus.Dead, new Solver().Solve(Parse(layout).Geometry).Status);

    [Fact]
    public void ABoardWithOneClearingOrder_IsClearedInThatOrder()
    {
        // The B pair lies on the A pair: B must come off first.
        var board = Parse("000,4;100,4:AABB");
        var result = new Solver().Solve(board.Geometry);
        Assert.Equal(SolveStatus.Cleared, result.Status);
        // A pair's two ends may come in either order, so the smaller index is put first; the order
        // of the pairs themselves still counts.
        Assert.Equal([(2, 3), (0, 1)], result.Pairs.Select(p => (Math.Min(p.A, p.B), Math.Max(p.A, p.B))));
    }

    [Fact]
    public void TheNodeBudget_StopsTheSearch()
    {
        var shape = ShapeMaker.Make(ShapeFamily.Find("towers")!, new Random(3), 76, 3)!;
        var board = ReverseBuilder.Build(shape, new Random(3), 1)!;
        Assert.Equal(SolveStatus.OutOfBudget, new Solver(nodeBudget: 2).Solve(board.Geometry).Status);
        // The same board clears with the default budget, so the status above comes from the limit
        // and not from the board.
        Assert.Equal(SolveStatus.Cleared, new Solver().Solve(board.Geometry).Status);
    }

    [Theory]
    [InlineData("000,2,4:AAA", false)] // three of a face
    [InlineData("000,2:AA", true)]
    [InlineData("000,2,4,6:AAAA", true)]
    public void CardRules_TwoOrFourTilesAFace(string layout, bool ok) => Assert.Equal(ok, Parse(layout).CheckCards() == null);

    [Fact]
    public void MoreThanFortyFaces_AreRefused()
    {
        // 82 cells in twos give faces 0 to 40, which makes 41, one over the limit.
        var cells = Enumerable.Range(0, 82).Select(i => (new Cell(i % 10 * 2, i / 10 * 2, 0), i / 2));
        Assert.Contains("more than 40", new LevelBoard(cells, "fixture").CheckCards());
    }

    public static TheoryData<string, double> FamiliesAndQuads()
    {
        var data = new TheoryData<string, double>();
        foreach (var family in ShapeFamily.All)
        {
            data.Add(family.Name, 0);
            data.Add(family.Name, 1);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(FamiliesAndQuads))]
    public void ReverseConstruction_IsAlwaysClearable_AndTheGameAgreesStepByStep(string family, double quads)
    {
        for (var seed = 0; seed < 4; seed++)
        {
            // One random source serves the shape and then the board, so a seed fixes both and the
            // order of the two calls matters.
            var rng = new Random(seed);
            var shape = ShapeMaker.Make(ShapeFamily.Find(family)!, rng, 100, 4);
            if (shape == null) continue;
            var board = ReverseBuilder.Build(shape, rng, quads);
            Assert.NotNull(board);
            Assert.Null(board.CheckCards());
            var layout = board.ToLayout();
            Assert.True(BoardLayout.TryParse(layout, out var tiles, out _));
            Assert.Equal(board.Count, tiles.Count);
            var result = new Solver().Solve(board.Geometry);
            Assert.Equal(SolveStatus.Cleared, result.Status);
            Replay.ThroughTheGame(board, tiles, result.Pairs);
        }
    }
}
