using LevelGen.Layout;
using Xunit;

namespace Game.Tests.LevelGen;

public class TopBandTests
{
    private static List<Cell> Cells(string cells) =>
        cells.Split(' ').Select(c => c.Split(',').Select(int.Parse).ToArray()).Select(a => new Cell(a[0], a[1], a[2])).ToList();

    // The first tile is the one asked about; the others lie around it.
    [Theory]
    [InlineData("0,1,0 0,0,1", true)] // the tile above sits half a tile higher: only the bottom band shows
    [InlineData("0,1,0 0,0,2", true)] // any higher layer hides, not only the next
    [InlineData("2,1,0 1,0,1 3,0,1", true)] // two tiles above, each over half the band
    [InlineData("0,0,0 0,0,1", false)] // wholly covered: nothing of the face shows, nothing misreads
    [InlineData("0,1,0 0,0,1 0,2,1", false)] // both bands under tiles: wholly covered again
    [InlineData("0,1,0 1,0,1", false)] // half the band shows
    [InlineData("0,0,0 0,1,1", false)] // the bottom band is hidden, the top band shows
    [InlineData("0,1,0 0,0,0", false)] // a neighbour on the same layer hides nothing
    [InlineData("0,0,1 0,1,0", false)] // a tile below hides nothing
    public void TopBand_IsHiddenOnlyUnderHigherTilesWhileTheRestShows(string cells, bool hidden)
    {
        var list = Cells(cells);
        Assert.Equal(hidden, TopBands.IsHidden(list[0], list));
    }

    [Theory]
    [InlineData("0,0,0", 0.0)]
    [InlineData("0,1,0 2,1,0 0,0,1 4,1,0", 0.25)] // only the first tile misreads
    [InlineData("0,1,0 2,1,0 1,0,1", 0.0)] // the tile above straddles both: each keeps half its band
    public void HiddenShare_CountsTheTilesWithAHiddenBand(string cells, double share) =>
        Assert.Equal(share, TopBands.HiddenShare(Cells(cells)), 6);
}
