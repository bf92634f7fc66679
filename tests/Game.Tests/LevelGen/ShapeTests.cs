/*
 * Holds the generator's shapes, and the rules Shape.Check enforces, to what a board may be. Drawn
 * shapes are checked for support, size, layers and mirror symmetry; hand-written broken layouts
 * must be refused with a message that names the rule; the guide steps must pass the same check.
 */
using LevelGen;
using LevelGen.Layout;

namespace Game.Tests.LevelGen;

public class ShapeTests
{
    public static TheoryData<string, int, int> FamilySizes()
    {
        var data = new TheoryData<string, int, int>();
        // A size above the family's MaxTiles is left out rather than expected to fail.
        foreach (var family in ShapeFamily.All)
            foreach (var (tiles, layers) in new[] { (36, 2), (56, 2), (76, 3), (100, 4), (124, 5) })
                if (tiles <= family.MaxTiles) data.Add(family.Name, tiles, layers);
        return data;
    }

    [Theory]
    [MemberData(nameof(FamilySizes))]
    public void EveryFamilyShape_IsInBoundsSupportedMirroredAndOfTheWantedSize(string name, int tiles, int layers)
    {
        var family = ShapeFamily.Find(name)!;
        var made = 0;
        for (var seed = 0; seed < 12; seed++)
        {
            var shape = ShapeMaker.Make(family, new Random(seed), tiles, layers);
            if (shape == null) continue;
            made++;
            Assert.Null(Shape.Check(shape.Cells));
            Assert.Equal(tiles, shape.Count);
            Assert.InRange(shape.Layers, 1, layers);
            var cells = shape.Cells.ToHashSet();
            // The mirror of X is sum - X: with cells from 2 to 16 the sum is 18, and a cell at 4
            // needs one at 14.
            var sum = cells.Min(c => c.X) + cells.Max(c => c.X);
            Assert.All(cells, c => Assert.Contains(c with { X = sum - c.X }, cells));
            Assert.All(cells, c => Assert.InRange(c.X, 0, 18));
        }
        // Make may return null for a seed, and such draws are skipped; without this floor a family
        // that made nothing would pass.
        Assert.True(made >= 3, $"{name} made only {made} shapes of {tiles} tiles in 12 draws");
    }

    [Theory]
    [InlineData("0,0,0 1,0,0", "overlap")]
    [InlineData("0,0,0 0,0,0", "twice")]
    [InlineData("0,0,0 1,1,1", "not fully supported")] // a quarter of it on the tile below
    [InlineData("0,0,0 0,0,2", "empty below")]
    [InlineData("0,0,0 20,0,0", "wider")]
    [InlineData("0,0,0 0,24,0", "taller")]
    [InlineData("0,0,0 62,0,0", "outside")]
    [InlineData("0,0,0 0,0,1 0,0,2 0,0,3 0,0,4 0,0,5 0,0,6", "more than 6 layers")]
    public void BrokenLayouts_AreRefusedWithTheirRule(string cells, string rule)
    {
        var list = cells.Split(' ').Select(c => c.Split(',').Select(int.Parse).ToArray()).Select(a => new Cell(a[0], a[1], a[2])).ToList();
        var error = Shape.Check(list);
        Assert.NotNull(error);
        Assert.Contains(rule, error, StringComparison.Ordinal);
    }

    /// <summary>
    /// The upper tile rests a quarter on each of the four, which adds up to full support; on one of
    /// them alone it is refused.
    /// </summary>
    [Fact]
    public void ATileOnFourBelow_AtHalfOffsets_IsSupported() =>
        Assert.Null(Shape.Check([new(0, 0, 0), new(2, 0, 0), new(0, 2, 0), new(2, 2, 0), new(1, 1, 1)]));

    [Fact]
    public void TheGuideSteps_HaveFourEightAndTwelveTiles_AndOnlyTheLastAHemmedTile()
    {
        Assert.Equal([4, 8, 12], GuideSteps.Steps.Select(s => s.Length));
        // i / 2 gives cells 0 and 1 one face and cells 2 and 3 the next, so each step becomes a
        // board of pairs.
        var hemmed = GuideSteps.Steps.Select(s => BoardMeasure.Of(new global::LevelGen.Board(s.Select((c, i) => (c, i / 2)), "guide"), 10).Hemmed).ToList();
        Assert.Equal(0, hemmed[0]);
        Assert.Equal(0, hemmed[1]);
        Assert.True(hemmed[2] > 0);
        Assert.All(GuideSteps.Steps, s => Assert.Null(Shape.Check(s)));
    }
}
