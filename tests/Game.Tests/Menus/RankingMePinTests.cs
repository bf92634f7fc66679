using Game.Menus;
using static Game.Menus.RankingMePin.Place;

namespace Game.Tests.Menus;

public sealed class RankingMePinTests
{
    [Theory]
    // own rank (0: no own row), first shown index, last shown index, rows the podium took out, place
    [InlineData(0, 0, 5, 3, Bottom)] // no own row
    [InlineData(2, 0, 5, 3, Bottom)] // on the podium
    [InlineData(40, 0, 8, 3, Bottom)] // ranks 4 to 12 on screen: far below
    [InlineData(13, 0, 8, 3, Bottom)] // just below the last shown rank (12)
    [InlineData(12, 0, 8, 3, InViewLower)] // the last shown rank
    [InlineData(4, 0, 8, 3, InViewUpper)] // the first shown rank
    [InlineData(8, 0, 8, 3, InViewUpper)] // the middle rank (8) counts as the upper half
    [InlineData(9, 0, 8, 3, InViewLower)]
    [InlineData(10, 20, 28, 3, Top)] // scrolled far down: above the first shown rank (24)
    [InlineData(23, 20, 28, 3, Top)]
    [InlineData(24, 20, 28, 3, InViewUpper)]
    [InlineData(42, 34, 39, 3, InViewLower)] // ranks 38 to 43: own row in the lower half
    [InlineData(40, 34, 39, 3, InViewUpper)] // the middle of 38 to 43 is 40
    [InlineData(2, 0, 1, 0, InViewLower)] // two rows stay in the list: the own row (index 1) is in sight
    [InlineData(1, 0, 1, 0, InViewUpper)]
    [InlineData(1, 0, 0, 0, InViewUpper)] // one row
    [InlineData(5, -1, -1, 3, Bottom)] // nothing shown yet
    public void Place_FollowsTheOwnRankAgainstTheShownRows(int rank, int first, int last, int removed, RankingMePin.Place expected) =>
        Assert.Equal(expected, RankingMePin.Of(rank == 0 ? null : rank, first, last, removed));
}
