/*
 * Checks how a cloud document changes local level, prop, travel and daily-challenge progress. The
 * constructor starts the hub, sets local progress and signs in with Google, which leaves the cloud
 * reads asked but unanswered. A test then answers a read through the rig, mainly with a document
 * from LevelDoc, and compares the managers with the expected state. xUnit makes a new instance for
 * each test case, so each begins with the same local progress and disposes its own rig.
 */
using Game.Sdk;
using Game.State;

namespace Game.Tests.Sdk;

/// <summary>
/// A read cloud document applied over local progress (a started hub): the higher normal level wins with its prop
/// counts, the daily-challenge progress of both sides is kept, the same season's higher travel index is taken.
/// </summary>
public sealed class CloudCoverRuleTests : IDisposable
{
    private readonly CloudRig _rig = new();
    private readonly GameModuleManager _hub;

    public CloudCoverRuleTests()
    {
        _hub = _rig.StartHub();
        // These counts differ from LevelDoc's defaults of 12 and 7, so a covered prop count can be
        // told from a kept one.
        SetLocal(level: 5, hint: 2, shuffle: 1);
        _rig.SignInGoogle();
    }

    public void Dispose() => _rig.Dispose();

    private void SetLocal(int level, int hint, int shuffle)
    {
        _hub.MahjongGameManager!.SetLevel(level);
        // The document's hint count belongs to the recycle prop: PropCount_Hint lands in this type
        // when the cloud level wins.
        _hub.PropManager!.SetPropCount(GamePropType.eMatchRecycleProp, hint);
        _hub.PropManager.SetPropCount(GamePropType.eMatchShuffleProp, shuffle);
    }

    /// <summary>
    /// Read through the hub's managers on each access, so an assertion sees what the last read
    /// left. The level is the 1-based number, one above the index a document carries.
    /// </summary>
    private (int Level, int Hint, int Shuffle) Local =>
        (_hub.MahjongGameManager!.GetLevel(), _hub.PropManager!.GetPropCount(GamePropType.eMatchRecycleProp),
            _hub.PropManager.GetPropCount(GamePropType.eMatchShuffleProp));

    /// <summary>
    /// Serializes through the game's own factory, giving the text that AnswerRead sends as the
    /// native answer. The index is 0-based: 9 means level 10.
    /// </summary>
    private static string LevelDoc(int index, int hint = 12, int shuffle = 7, string travelId = "", int travel = 0,
        string days = "", string months = "", string claims = "") =>
        PlayerDataFactory.SerializeData(new SavePlayerLevelData
        {
            NormalMatchLevel = index, PropCount_Hint = hint, PropCount_Shuffle = shuffle, TravelID = travelId, TravelMaxLvIndex = travel,
            DCCompleteStatusStr_ = days, DCMonthCollectionStr_ = months, DCMonthIsGetRewardStr_ = claims,
        });

    // Local level 5 is index 4; only a strictly greater cloud index covers it.
    [Theory]
    [InlineData(9, 10, 12, 7)]
    [InlineData(5, 6, 12, 7)]
    [InlineData(4, 5, 2, 1)] // equal: nothing of the level part changes
    [InlineData(0, 5, 2, 1)]
    public void CloudLevel_CoversTheLocalOne_OnlyWhenGreater(int cloudIndex, int level, int hint, int shuffle)
    {
        _rig.AnswerRead(SaveLoadManager.PlayerLevelData, LevelDoc(cloudIndex));

        Assert.Equal((level, hint, shuffle), Local);
    }

    /// <summary>
    /// Level index 0 loses to local index 4, so the travel part is judged apart from the level. A
    /// taken index sets the current level to one below it: 7 gives 7 and 6, 30 gives 30 and 29.
    /// Index 31 exceeds the 30 levels SeasonTravel reports, so 3 and 1 stay.
    /// </summary>
    [Theory]
    [InlineData("s1", 7, 7, 6)]   // same season, higher: taken, and the current level follows it
    [InlineData("s1", 3, 3, 2)]   // same season, equal: set again, and the current level still follows it
    [InlineData("s1", 2, 3, 1)]   // same season, lower: kept
    [InlineData("s2", 9, 3, 1)]   // another season: nothing, even higher
    [InlineData("", 9, 3, 1)]     // no season in the record
    [InlineData("s1", 30, 30, 29)] // the season's last level
    [InlineData("s1", 31, 3, 1)]  // past the season's 30 levels: the document is rejected
    public void CloudTravelIndex_IsTakenForTheSameSeasonWhenNotLower(string season, int cloudIndex, int max, int current)
    {
        _rig.Travel.MaxUnlockLvIndex = 3;
        _rig.Travel.CurLvIndex = 1;

        _rig.AnswerRead(SaveLoadManager.PlayerLevelData, LevelDoc(0, travelId: season, travel: cloudIndex));

        Assert.Equal((max, current), (_rig.Travel.MaxUnlockLvIndex, _rig.Travel.CurLvIndex));
    }

    [Fact]
    public void CloudTravelIndex_NeverLowersTheCurrentLevel()
    {
        _rig.Travel.MaxUnlockLvIndex = 3;
        _rig.Travel.CurLvIndex = 3;

        _rig.AnswerRead(SaveLoadManager.PlayerLevelData, LevelDoc(0, travelId: "s1", travel: 4));

        Assert.Equal((4, 3), (_rig.Travel.MaxUnlockLvIndex, _rig.Travel.CurLvIndex));
    }

    [Fact]
    public void CollectionDocument_HandsItsTextToTheTravelManager_AndEachLaterDocumentAgain()
    {
        var collection = PlayerDataFactory.SerializeData(new SavePlayerCollectionData { str_Journey = "item_1|item_2|" });

        _rig.AnswerRead(SaveLoadManager.PlayerCollectionData, collection);
        // This document carries no collection text, yet its arrival hands over the earlier one
        // again. SeasonTravel records every set, even of an equal value, hence two entries.
        _rig.AnswerRead(SaveLoadManager.PlayerLevelData, LevelDoc(0));

        Assert.Equal(["item_1|item_2|", "item_1|item_2|"], _rig.Travel.CollectionSets);
    }

    /// <summary>
    /// Each entry ends with a bar. A claims entry is a month, a colon and comma-ended indexes, and
    /// it merges by month: 0,1 with 1,2 gives 0,1,2, while different months stay separate.
    /// </summary>
    public static TheoryData<string, string, string, string> Unions => new()
    {
        // which list, local text, cloud text, the text after the read
        { "days", "20260301|20260302|", "20260302|20260303|", "20260301|20260302|20260303|" },
        { "days", "20260301|", "", "20260301|" },
        { "days", "", "20260303|", "20260303|" },
        { "months", "202601|", "202602|", "202601|202602|" },
        { "months", "202601|", "202601|", "202601|" },
        { "claims", "202603:0,1,|", "202603:1,2,|", "202603:0,1,2,|" },
        { "claims", "202603:0,1,|", "202604:0,1,|", "202603:0,1,|202604:0,1,|" },
        { "claims", "", "202604:0,1,|", "202604:0,1,|" },
    };

    // Whichever level wins, nothing won on either device is lost.
    [Theory]
    [MemberData(nameof(Unions))]
    public void DailyChallengeProgress_IsTheUnionOfBothSides_WhateverTheLevel(string list, string local, string cloud, string expected)
    {
        // Index 9 beats the local level and 0 does not, so both outcomes of the level rule run.
        // The first pass leaves the level at 10, and index 0 still loses to that.
        foreach (var cloudIndex in new[] { 9, 0 })
        {
            var daily = DailyChallengeManager.Instance;
            Set(daily, list, local);

            _rig.AnswerRead(SaveLoadManager.PlayerLevelData, list switch
            {
                "days" => LevelDoc(cloudIndex, days: cloud),
                "months" => LevelDoc(cloudIndex, months: cloud),
                _ => LevelDoc(cloudIndex, claims: cloud),
            });

            Assert.Equal(expected, list switch
            {
                "days" => daily.GetCompleteDayStr(),
                "months" => daily.GetCompleteMonthStr(),
                _ => daily.GetIsGetRewardStr(),
            });
        }
    }

    private static void Set(DailyChallengeManager daily, string list, string text)
    {
        // Init on a new store comes before the empty-text return, so the second pass does not
        // build on the first one's union even when the local text is empty.
        daily.Init(new StoreDataControl());
        if (text.Length == 0) return;
        if (list == "days") daily.SetCompleteDayList(text);
        else if (list == "months") daily.SetCompleteMonthList(text);
        else daily.SetIsGetRewardList(text);
    }

    /// <summary>
    /// Level index 100000 still passes, but a prop count must stay below 100000. One bad value
    /// rejects the whole document: index 9 with hint 100000 leaves 5, 2, 1, although 9 alone would
    /// win.
    /// </summary>
    [Theory]
    [InlineData(-1, 0, 0, false)]
    [InlineData(0, -3, 0, false)]
    [InlineData(100001, 0, 0, false)]
    [InlineData(100000, 0, 0, true)]
    [InlineData(9, 100000, 0, false)]
    [InlineData(9, 0, 100000, false)]
    [InlineData(9, 99999, 99999, true)]
    public void OutOfBoundsDocument_IsRejected_LoggedAndNotCached(int index, int hint, int shuffle, bool applied)
    {
        _rig.AnswerRead(SaveLoadManager.PlayerLevelData, LevelDoc(index, hint, shuffle));

        Assert.Equal(applied, PlayerDataFactory.savePlayerLevelData is not null);
        Assert.Equal(applied ? (index + 1, hint, shuffle) : (5, 2, 1), Local);
        Assert.Equal(applied ? 0 : 1, _rig.Errors.Count(e => e.Contains("the cloud document of playerLevelData is rejected", StringComparison.Ordinal)));
    }

    [Theory]
    [InlineData("{}")]
    [InlineData("")]
    public void ReadWithoutDocument_ChangesNothing_AndLogsOnlyTheFirstReadLine(string json)
    {
        _rig.AnswerRead(SaveLoadManager.PlayerLevelData, json);

        Assert.Equal((5, 2, 1), Local);
        // The 000 line is written at error level, so it is searched for among the errors even
        // though nothing failed.
        Assert.Contains(_rig.Errors, e => e.StartsWith("OnFirestoreReadData 000: ", StringComparison.Ordinal));
        Assert.DoesNotContain(_rig.Errors, e => e.StartsWith("OnFirestoreReadData 111", StringComparison.Ordinal));
    }

    [Fact]
    public void UploadAfterARead_BehindThisDevice_LiftsTheCloudCopyToLocalProgress()
    {
        // Cloud index 2 is behind local index 4, so the read leaves local progress as it is.
        _rig.AnswerBothReads(LevelDoc(2, hint: 9));

        _rig.Save.CheckCanUploadDataToFirestore(true);

        // Single also fails the test when more than one upload was made. The third argument is the
        // document text; level 5 is saved as index 4, and hint is the local 2, not the cloud's 9.
        var saved = PlayerDataFactory.DeserializeData((string)_rig.CallsOf("saveCloudData").Single()[2]!) as SavePlayerLevelData;
        Assert.Equal((4, 2, 1, "s1"), (saved!.NormalMatchLevel, saved.PropCount_Hint, saved.PropCount_Shuffle, saved.TravelID));
    }
}
