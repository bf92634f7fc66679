/*
 * Checks how GetTravelInfoInTime picks a season for a given time: both ends of a window are
 * excluded, the first match in list order wins, and null comes back when nothing fits. The lists
 * are built in memory from id, start and end strings, so no content file is involved.
 */
using Game.Travel;

namespace Game.Tests.Travel;

public sealed class SeasonInTimeTests
{
    private static TravelInfoList List(params (string Id, string Start, string End)[] seasons) => new()
    {
        travelInfos = seasons.Select(s => new TravelInfo { tID = s.Id, startTime = s.Start, endTime = s.End }).ToList(),
    };

    private static readonly TravelInfoList _may = List(("may", "2027-05-01 00:00:00", "2027-05-31 23:59:59"));

    [Theory]
    [InlineData(2027, 5, 15, 12, 0, 0, "may")]
    [InlineData(2027, 5, 1, 0, 0, 0, null)] // the start itself is outside: strict
    [InlineData(2027, 5, 31, 23, 59, 59, null)] // and so is the end
    [InlineData(2027, 5, 1, 0, 0, 1, "may")]
    [InlineData(2027, 6, 1, 0, 0, 0, null)]
    public void OneSeason_HoldsOnlyTheTimesStrictlyInside(int y, int mo, int d, int h, int mi, int s, string? expected) =>
        Assert.Equal(expected, TravelDataHelper.GetTravelInfoInTime(_may, new DateTime(y, mo, d, h, mi, s))?.tID);

    /// <summary>
    /// The expected id comes first, with an empty string for no season. An entry with an unreadable
    /// date is passed over: "someday" and the empty start let "good" win. Slashed dates are read
    /// month first, so 31/5/2027 has no valid month and "dayFirst" drops out.
    /// </summary>
    public static TheoryData<string, TravelInfoList> ListCases => new()
    {
        // expected id at noon of 15 May 2027
        { "first", List(("first", "2027-05-01", "2027-05-31"), ("second", "2027-05-10", "2027-05-20")) }, // overlap: list order
        { "good", List(("bad", "2027-05-01", "someday"), ("good", "2027-05-01", "2027-05-31")) },
        { "good", List(("empty", "", "2027-05-31"), ("good", "2027-05-01", "2027-05-31")) },
        { "monthFirst", List(("dayFirst", "1/5/2027", "31/5/2027"), ("monthFirst", "5/1/2027", "5/31/2027")) },
        { "", List() },
    };

    [Theory]
    [MemberData(nameof(ListCases))]
    public void List_FirstReadableSeasonInTimeWins(string expected, TravelInfoList list) =>
        Assert.Equal(expected, TravelDataHelper.GetTravelInfoInTime(list, new DateTime(2027, 5, 15, 12, 0, 0))?.tID ?? "");

    [Fact]
    public void NoList_HasNoSeason() => Assert.Null(TravelDataHelper.GetTravelInfoInTime(null, DateTime.Now));
}
