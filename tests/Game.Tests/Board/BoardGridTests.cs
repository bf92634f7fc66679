/*
 * Tests the tile grid's neighbour queries and the sorting of tile lists. Grid fills a
 * PlayBoardData with tiles two columns wide and two rows high, keyed by position id, and most
 * queries concern the tile at (4, 4), which fills columns and rows 4 and 5. With a null filter,
 * matched tiles count as well.
 */
using Game.Board.Model;
using Game.Board.Utils;

namespace Game.Tests.Board;

public class BoardGridTests
{
    private static PlayBoardData<BlockData> Grid(params (int x, int y, int z)[] cells)
    {
        var grid = new PlayBoardData<BlockData>();
        foreach (var (x, y, z) in cells)
        {
            var id = PlayBoardDefine.GetPositionId(x, y, z);
            grid.Set(id, new BlockData(id, 0), 2, 2);
        }
        return grid;
    }

    private static int Id(int x, int y, int z = 0) => PlayBoardDefine.GetPositionId(x, y, z);

    /// <summary>
    /// A tile at (5, 5) fills columns and rows 5 and 6, so it shares cell (5, 5) with the base; one
    /// at (4, 2) ends at row 3, just short of it.
    /// </summary>
    [Theory]
    [InlineData(5, 5, 1, true)]
    [InlineData(6, 5, 1, false)] // touches the edge only
    [InlineData(4, 2, 1, false)]
    [InlineData(4, 4, 2, false)] // two layers up never counts
    public void OutCover_FindsOverlapsOnTheLayerAbove(int x, int y, int z, bool covers) =>
        Assert.Equal(covers, Grid((4, 4, 0), (x, y, z)).OutCover(Id(4, 4), null).Count == 1);

    /// <summary>
    /// A neighbour one row off still shares a row with the base: the left one fills rows 5 and 6,
    /// the right one rows 3 and 4.
    /// </summary>
    [Theory]
    [InlineData(2, 5, 6, 3, true)] // left one row down, right one row up
    [InlineData(1, 4, 7, 4, false)] // three columns away never hems in
    public void IsBetween_NeedsNeighboursTwoColumnsAway(int lx, int ly, int rx, int ry, bool between) =>
        Assert.Equal(between, Grid((4, 4, 0), (lx, ly, 0), (rx, ry, 0)).IsBetween(Id(4, 4), null));

    /// <summary>
    /// From columns 0 and 1 two steps left falls below zero, and from 98 two steps right gives 100,
    /// so one side stays open.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(98)]
    public void IsBetween_EdgeColumns_AreNeverHemmedIn(int x) =>
        Assert.False(Grid((x, 4, 0), (x - 2, 4, 0), (x + 2, 4, 0)).IsBetween(Id(x, 4), null));

    [Fact]
    public void Filter_IgnoresMatchedTiles()
    {
        var grid = Grid((4, 4, 0), (5, 5, 1));
        grid.Get(Id(5, 5, 1))!.IsMatch = true;
        Assert.True(grid.IsCanMove(Id(4, 4), t => !t.IsMatch));
        Assert.False(grid.IsCanMove(Id(4, 4), null));
    }

    [Fact]
    public void OutPre_ListsLeftThenUpperNeighbours()
    {
        var all = new List<(int, int, int)> { (4, 4, 0) };
        for (var y = 1; y <= 7; y++) all.Add((2, y, 0));
        for (var x = 1; x <= 7; x++) all.Add((x, 2, 0));
        all.Add((4, 2, 1)); // another layer never counts
        // (2, 2) belongs to both the column and the row, so Distinct drops the second copy.
        var grid = Grid(all.Distinct().ToArray());
        string Names(bool corner) => string.Join(" ", grid.OutPre(Id(4, 4), corner, null).Select(t => t.X + "," + t.Y));
        Assert.Equal("2,3 2,4 2,5 2,6 3,2 4,2 5,2", Names(false));
        // The corner flag adds (2, 2) and (6, 2), which touch the base at a corner; (2, 6) is
        // listed with or without it.
        Assert.Equal("2,3 2,4 2,5 2,6 2,2 3,2 4,2 5,2 6,2", Names(true));
    }

    [Fact]
    public void AllDownBlocks_ListsLowerLayersInTheWindow()
    {
        var grid = Grid((3, 3, 0), (5, 5, 0), (4, 4, 1), (8, 8, 0));
        Assert.Empty(grid.AllDownBlocks(4, 4, 0, null));
        Assert.Equal(new[] { 0, 0, 1 }, grid.AllDownBlocks(4, 4, 2, null).Select(t => t.Z));
    }

    [Fact]
    public void Sort_TwoByTwoBlock_NeedsTheSecondPass()
    {
        var grid = Grid((0, 0, 0), (2, 0, 0), (0, 2, 0), (2, 2, 0));
        var list = new List<BlockData>();
        grid.For(list.Add);
        // The letters follow the order in which For visits the tiles, so ACBD means that the
        // second and third changed places.
        var names = new Dictionary<BlockData, string> { [list[0]] = "A", [list[1]] = "B", [list[2]] = "C", [list[3]] = "D" };
        Assert.False(MahjongSortUtils.MahjongSort(list, grid, true));
        Assert.Equal("ABCD", string.Concat(list.Select(t => names[t]))); // untouched
        Assert.True(MahjongSortUtils.MahjongSort(list, grid, false));
        Assert.Equal("ACBD", string.Concat(list.Select(t => names[t])));
    }

    [Fact]
    public void Sort_PutsLowerLayersFirst()
    {
        var grid = Grid((0, 9, 0), (1, 0, 1), (4, 0, 0));
        var list = new List<BlockData>();
        grid.For(list.Add);
        // Reversed so that the expected order cannot simply be the one For gave.
        list.Reverse();
        MahjongSortUtils.MahjongSort(list, grid, false);
        Assert.Equal(new[] { 0, 0, 1 }, list.Select(t => t.Z));
    }
}
