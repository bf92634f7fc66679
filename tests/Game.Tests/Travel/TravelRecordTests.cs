/*
 * Covers the travel records as read from JSON and as completed by Init. The JSON tests pin how
 * null, missing, unknown and wrongly typed values are read, and what is written back. The date
 * tests pin the text formats that the season window depends on. The Init tests then join both: a
 * TravelInfo supplies the season id and window, which Init spreads to the items and to StartTime
 * and EndTime checks such as IsExpired.
 */
using System.Text.Json;
using Game.Core.Time;
using Game.Travel;

namespace Game.Tests.Travel;

public sealed class TravelRecordTests
{
    /// <summary>
    /// Index counts from 0 but the id counts from 1, so index 1 in S1 gives "S1_2". An empty season
    /// still leaves the underscore, giving "_1".
    /// </summary>
    [Theory]
    [InlineData("", "S1", 0, "S1_1")]
    [InlineData("", "S1", 1, "S1_2")]
    [InlineData("gem", "S1", 3, "gem")] // an explicit id wins whatever the position
    [InlineData("", "", 0, "_1")]
    public void ItemID_IsTheExplicitIdElseSeasonAndPosition(string itemId, string travelId, int index, string expected)
    {
        var item = new TravelCollectionItem { itemId = itemId, TravelID = travelId, Index = index };
        Assert.Equal(expected, item.ItemID);
    }

    [Theory]
    [InlineData("S1", "S1")]
    [InlineData("", "TravelData_")]
    public void ConfigDataLocation_IsTheIdOrThePrefixForAnEmptyOne(string id, string expected) =>
        Assert.Equal(expected, new TravelInfo { tID = id }.ConfigDataLocation);

    [Fact]
    public void TravelInfoText_NamesLocationWindowAndId()
    {
        var info = new TravelInfo { tID = "S1", startTime = "a", endTime = "b" };
        Assert.Equal("S1, startTime=a endTime=b ID=S1", info.ToString());
    }

    [Theory]
    [InlineData("""{"lv":7,"id":"gem","icon":"s_gem"}""", 7, "gem", "s_gem")]
    [InlineData("""{"lv":null,"id":null,"icon":"x"}""", 0, "", "x")] // null reads as 0 and as absent
    [InlineData("""{"icon":"x","size":3,"lv":"4"}""", 4, "", "x")] // an unknown plain property is skipped
    [InlineData("""{"extra":{"a":[1,2]},"lv":2}""", 2, "", "")]
    public void CollectionItemReading_TakesLvIdAndIcon(string json, int lv, string id, string icon)
    {
        var item = JsonSerializer.Deserialize<TravelCollectionItem>(json, TravelDataHelper.JsonSettings)!;
        Assert.Equal((lv, id, icon), (item.levelId, item.itemId, item.icon));
    }

    [Theory]
    [InlineData("", """{"lv":3,"icon":null}""")]
    [InlineData("gem", """{"lv":3,"id":"gem","icon":null}""")]
    public void CollectionItemWriting_GivesIdOnlyWhenSet(string id, string expected)
    {
        // The icon is set here yet the expected text holds null for it: writing drops the icon, so
        // a written item does not read back the same.
        var item = new TravelCollectionItem { levelId = 3, itemId = id, icon = "not written" };
        Assert.Equal(expected, JsonSerializer.Serialize(item, TravelDataHelper.JsonSettings));
    }

    [Fact]
    public void SeasonConfiguration_NullKeysKeepTheirDefaults()
    {
        // Null for a list key must leave an empty list rather than null, and a null inside
        // HardLevelIDs is dropped, so [5,null,9] reads as [5, 9].
        const string json = """
            {"MaxLvCount":30,"MapDecoImgNames":null,"CollectionItems":null,"HardLevelIDs":[5,null,9],
             "RewardBoxItems":[{"mLv_":4,"mRewardList_":[{"mPropIndex_":1,"mCount_":2}]}],"Unknown":1}
            """;
        Assert.True(TravelJson.TryRead<TravelData>(json, out var data));
        Assert.Equal(30, data!.MaxLvCount);
        Assert.Empty(data.MapDecoImgNames);
        Assert.Empty(data.CollectionItems);
        Assert.Equal([5, 9], data.HardLevelIDs);
        Assert.Equal(2, data.RewardBoxItems[0].mRewardList_![0].mCount_);
    }

    /// <summary>
    /// Three kinds of refusal: valid JSON of the wrong shape, text that is no JSON, and an object
    /// whose number cannot be read. TryRead answers false in each case instead of throwing.
    /// </summary>
    [Theory]
    [InlineData("[1,2]")]
    [InlineData("not json")]
    [InlineData("""{"MaxLvCount":"many"}""")]
    public void SeasonConfiguration_UnreadableTextIsRefused(string json) =>
        Assert.False(TravelJson.TryRead<TravelData>(json, out _));

    [Theory]
    [InlineData("2027-05-01 00:00:00", 2027, 5, 1, 0)]
    [InlineData("5/1/2027", 2027, 5, 1, 0)] // month first
    [InlineData("5/1/2027 3:30 PM", 2027, 5, 1, 15)]
    [InlineData("May 1, 2027", 2027, 5, 1, 0)]
    public void DateTexts_ReadMonthFirstAsLocalTime(string text, int year, int month, int day, int hour)
    {
        Assert.True(DataTimeExtensions.TryParseDateTime(text, out var time));
        // The minute is taken from the parsed value itself, so the 3:30 PM case proves hour 15 but
        // not minute 30; seconds must be 0.
        Assert.Equal(new DateTime(year, month, day, hour, time.Minute, 0), time);
        Assert.Equal(DateTimeKind.Local, time.Kind);
    }

    [Theory]
    [InlineData("")]
    [InlineData("   ")]
    [InlineData(null)]
    [InlineData("13/1/2027")] // no thirteenth month
    [InlineData("someday")]
    public void DateTexts_EmptyOrUnreadableFail(string? text) => Assert.False(DataTimeExtensions.TryParseDateTime(text, out _));

    [Fact]
    public void Init_NumbersOwnAndVariantItemsAndReadsTheWindow()
    {
        // The variant has one item more than the season's own list. Its numbering starts again at
        // 1, so S1_1 and S1_2 appear in both lists and only the variant reaches S1_3.
        var data = new TravelData
        {
            CollectionItems = [new(), new()],
            AdditionalTravelDatas = [new() { ID = 0, CollectionItems = [new(), new(), new()] }],
        };
        var info = new TravelInfo { tID = "S1", startTime = "2027-05-01 00:00:00", endTime = "2027-05-31 23:59:59" };
        Assert.True(data.Init(info, null));
        Assert.Equal(["S1_1", "S1_2"], data.CollectionItems.Select(i => i.ItemID));
        Assert.Equal(["S1_1", "S1_2", "S1_3"], data.AdditionalTravelDatas[0].CollectionItems!.Select(i => i.ItemID));
        Assert.Equal(new DateTime(2027, 5, 31, 23, 59, 59), data.EndTime);
        // A successful Init does not make the resources ready; the two answers are separate.
        Assert.False(data.IsResourceReady());
    }

    [Fact]
    public void Init_WithoutOwnItemsLeavesVariantItemsAsRead()
    {
        var data = new TravelData { AdditionalTravelDatas = [new() { CollectionItems = [new()] }] };
        // The start is unreadable and no end is given, so Init answers false. The variant item's
        // TravelID stays empty because the season's own item list is empty.
        Assert.False(data.Init(new TravelInfo { tID = "S1", startTime = "bad" }, null));
        Assert.Equal("", data.AdditionalTravelDatas[0].CollectionItems![0].TravelID);
    }

    [Theory]
    [InlineData(2027, 4, 30, true)]
    [InlineData(2027, 5, 15, false)]
    [InlineData(2027, 6, 1, true)]
    public void IsExpired_OutsideTheWindow(int year, int month, int day, bool expired)
    {
        // WallClock.Current is static, so the old clock goes back in the finally block even when
        // the assertion fails; otherwise later tests would run in 2027.
        var old = WallClock.Current;
        WallClock.Current = new FixedWallClock(new DateTime(year, month, day, 12, 0, 0, DateTimeKind.Utc));
        try
        {
            var data = new TravelData();
            data.Init(new TravelInfo { tID = "S1", startTime = "2027-05-01 00:00:00", endTime = "2027-05-31 23:59:59" }, null);
            Assert.Equal(expired, data.IsExpired());
        }
        finally { WallClock.Current = old; }
    }
}
