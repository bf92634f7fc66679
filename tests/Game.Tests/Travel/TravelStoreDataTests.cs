/*
 * Pins the text form of a TravelStoreData and the rules for changing it. Progress goes out through
 * SerializeTourActivityData and comes back through Deserialize; collected items travel inside it
 * as "id|yyyyMMdd," parts, which ParseCollectionItemStr also reads alone. The constructor fixes
 * the static clock at 3 May 2024, 09:30 UTC, because AddCollectionItem stamps items with the
 * current time, and Dispose puts the old clock back.
 */
using Game.Core.Time;
using Game.Travel;

namespace Game.Tests.Travel;

public sealed class TravelStoreDataTests : IDisposable
{
    /// <summary>
    /// Field initializers run before the constructor body, so this holds the clock from before the
    /// replacement.
    /// </summary>
    private readonly IWallClock _oldClock = WallClock.Current;

    public TravelStoreDataTests() =>
        WallClock.Current = new FixedWallClock(new DateTime(2024, 5, 3, 9, 30, 0, DateTimeKind.Utc));

    public void Dispose() => WallClock.Current = _oldClock;

    [Fact]
    public void ProgressText_HasEveryKeyInOrderAsStrings()
    {
        var record = new TravelStoreData { curTourType_ = "S1", maxLvIndex_ = 6, curLvIndex_ = 5, maxLv = 30 };
        record.AddCollectionItem("S1_1");
        // Unset times are DateTime.MinValue, hence 00010101000000, and the flag is written as "0".
        // The second literal starts with a space because a quote right after the opening quotes
        // would count as part of the delimiter; TrimStart removes that space from the second
        // literal only.
        Assert.Equal(
            """{"StartTime":"00010101000000","EndTime":"00010101000000","CurTourType":"S1","MaxLvIndex":"6","CurLvIndex":"5",""" +
            """ "LastInPanelLvIndex":"0","CollectionItemStr":"S1_1|20240503,","MaxLv":"30","Over":"0"}""".TrimStart(),
            record.SerializeTourActivityData());
    }

    [Fact]
    public void ProgressText_ReadsBackToTheSameRecord()
    {
        var record = new TravelStoreData
        {
            startTime_ = new DateTime(2027, 1, 1, 8, 5, 9), endTime_ = new DateTime(2027, 1, 31, 23, 59, 59),
            curTourType_ = "lantern_river", maxLvIndex_ = 12, curLvIndex_ = 11, lastInPanelLvIndex_ = 10, maxLv = 30, isOver = true,
        };
        record.AddCollectionItem("lantern_river_1");
        var copy = new TravelStoreData();
        copy.Deserialize(record.SerializeTourActivityData());
        Assert.Equal(record.SerializeTourActivityData(), copy.SerializeTourActivityData());
        Assert.Equal(new DateTime(2027, 1, 1, 8, 5, 9), copy.startTime_);
        Assert.True(copy.isOver);
    }

    /// <summary>
    /// Besides broken text, valid JSON that is not an object, such as [1] or "text", must leave the
    /// record untouched.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData(null)]
    [InlineData("[1]")]
    [InlineData("\"text\"")]
    [InlineData("{broken")]
    public void Deserialize_NothingReadableKeepsTheRecord(string? json)
    {
        var record = new TravelStoreData { curTourType_ = "S1", maxLvIndex_ = 4 };
        record.Deserialize(json);
        Assert.Equal(("S1", 4), (record.curTourType_, record.maxLvIndex_));
    }

    public static TheoryData<string, string, int, int, bool> DeserializeCases => new()
    {
        // json, CurTourType, MaxLvIndex, MaxLv, Over
        { """{"CurTourType":"S1","MaxLvIndex":"6","MaxLv":"30","Over":"1"}""", "S1", 6, 30, true },
        { """{"CurTourType":"S1","MaxLv":"30"}""", "S1", 0, 30, false }, // a missing MaxLvIndex reads 0, not 1
        { """{"MaxLvIndex":"six","MaxLv":"3.5"}""", "", 0, 0, false }, // not integers read 0; no CurTourType reads ""
        { """{"MaxLvIndex":7,"Over":1}""", "", 7, 0, true }, // numbers as well as strings
        { """{"Over":"true"}""", "", 0, 0, false }, // only 1 is over
        { """{"Over":"2"}""", "", 0, 0, false },
    };

    [Theory]
    [MemberData(nameof(DeserializeCases))]
    public void Deserialize_ReadsEachKeyOrItsFallback(string json, string tour, int maxLvIndex, int maxLv, bool over)
    {
        // The record starts with values that differ from the fallbacks, so a key that is missing
        // must be seen to reset its field: without MaxLvIndex the 9 becomes 0, it is not kept.
        var record = new TravelStoreData { curTourType_ = "old", maxLvIndex_ = 9, maxLv = 9, isOver = true };
        record.Deserialize(json);
        Assert.Equal((tour, maxLvIndex, maxLv, over), (record.curTourType_, record.maxLvIndex_, record.maxLv, record.isOver));
    }

    /// <summary>
    /// Only fourteen digits, year to second, are taken. The twelve-digit text lacks the seconds and
    /// is refused, leaving DateTime.MinValue.
    /// </summary>
    [Theory]
    [InlineData("20270102030405", true)]
    [InlineData("2027-01-02 03:04:05", false)]
    [InlineData("202701020304", false)]
    [InlineData("", false)]
    public void Deserialize_TakesOnlyExactTimes(string text, bool taken)
    {
        var record = new TravelStoreData();
        record.Deserialize("{\"StartTime\":\"" + text + "\",\"EndTime\":\"" + text + "\"}");
        var expected = taken ? new DateTime(2027, 1, 2, 3, 4, 5) : DateTime.MinValue;
        Assert.Equal((expected, expected), (record.startTime_, record.endTime_));
    }

    [Theory]
    [InlineData("0", "")]
    [InlineData("S1", "S1")]
    [InlineData("", "")]
    public void CurrentTravelId_ZeroMeansNone(string stored, string expected) =>
        Assert.Equal(expected, new TravelStoreData { curTourType_ = stored }.GetCurrentTravelID());

    [Fact]
    public void CollectionString_SkipsEveryMalformedPart()
    {
        var record = new TravelStoreData();
        // Only a survives: the second part is empty, b has dashes in its date, c has a third
        // field, d has no date and e has seven digits instead of eight.
        record.ParseCollectionItemStr("a|20240501,,b|2024-05-01,c|20240501|x,d,e|2024050", false);
        Assert.Equal(["a"], record.CollectedItems.Keys);
        Assert.Equal(new DateTime(2024, 5, 1), record.CollectedItems["a"]);
    }

    [Theory]
    [InlineData(true, "a|20240502,b|20240501,")] // merge overwrites a and keeps b
    [InlineData(false, "a|20240502,")] // replace keeps only what the string holds
    public void CollectionString_MergesOrReplaces(bool isMix, string expected)
    {
        var record = new TravelStoreData();
        record.ParseCollectionItemStr("a|20240501,b|20240501,", false);
        record.ParseCollectionItemStr("a|20240502,", isMix);
        Assert.Equal(expected, record.SerializeCollectionItemStr());
    }

    /// <summary>
    /// Even with isMix false, where a filled string replaces the items, an empty one does not clear
    /// them, so an empty cloud text cannot wipe the collection.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void CollectionString_EmptyChangesNothing(bool isMix)
    {
        var record = new TravelStoreData();
        record.ParseCollectionItemStr("a|20240501,", false);
        record.ParseCollectionItemStr("", isMix);
        Assert.Equal("a|20240501,", record.GetCloudCollectionItemStr());
    }

    [Fact]
    public void AddCollectionItem_KeepsTheFirstDate()
    {
        var record = new TravelStoreData();
        record.AddCollectionItem("a");
        ((FixedWallClock)WallClock.Current).Advance(TimeSpan.FromDays(3));
        // The clock now stands at 6 May, but an id already held keeps its 3 May date. The empty id
        // on the next step adds nothing.
        record.AddCollectionItem("a");
        record.AddCollectionItem("");
        Assert.Equal("a|20240503,", record.SerializeCollectionItemStr());
        // The record keeps the time of day, 09:30, although the text holds only the day. An id
        // never collected answers the current time, so a caller cannot tell it from an item
        // collected just now.
        Assert.Equal(new DateTime(2024, 5, 3, 9, 30, 0), record.GetCollectionItemCollectTime("a"));
        Assert.Equal(WallClock.LocalNow, record.GetCollectionItemCollectTime("never"));
    }

    [Fact]
    public void ClearData_StartsASeasonKeepingItemsAndWindow()
    {
        var record = new TravelStoreData
        {
            curTourType_ = "S1", maxLvIndex_ = 9, curLvIndex_ = 8, lastInPanelLvIndex_ = 7, maxLv = 30, isOver = true,
            startTime_ = new DateTime(2027, 1, 1),
        };
        record.AddCollectionItem("S1_1");
        record.ClearData();
        // The season fields go back to their starting values, with maxLvIndex_ at 1 so that the
        // first level is unlocked. maxLv becomes 1 here, whereas a record newly made by the
        // manager has 0.
        Assert.Equal(("", 1, 0, 0, 1, false), (record.curTourType_, record.maxLvIndex_, record.curLvIndex_,
            record.lastInPanelLvIndex_, record.maxLv, record.isOver));
        Assert.Equal(new DateTime(2027, 1, 1), record.startTime_);
        Assert.Single(record.CollectedItems);
    }
}
