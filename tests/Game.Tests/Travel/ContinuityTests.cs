/*
 * Tests how a travel season picks one of its additional sets, its variant, and how the helper's
 * lists follow that choice. A stored AdditionID names the variant; CheckAdditionState moves it by
 * whether the last season was finished, and SetCurrentTravelData supplies the season whose
 * matching set, or own values, the lists then come from. Helper and test share one record, so
 * level progress is set on the record directly.
 */
using Game.Travel;

namespace Game.Tests.Travel;

public sealed class ContinuityTests : TravelFixture
{
    private readonly TravelStoreData _record = new();
    private readonly TravelDataHelper _helper;

    public ContinuityTests() => _helper = new TravelDataHelper(_record, new TravelManager());

    /// <summary>
    /// While the feature is on, the variant moves one step and stays within 0 and 2, so a finished
    /// 2 remains 2 and an unfinished 0 remains 0. Switched off, it becomes -1 from wherever it
    /// stood.
    /// </summary>
    [Theory]
    [InlineData(true, -1, false, 0)]
    [InlineData(true, 0, true, 1)] // finished: one variant up
    [InlineData(true, 1, true, 2)]
    [InlineData(true, 2, true, 2)]
    [InlineData(true, 2, false, 1)] // unfinished: one down
    [InlineData(true, 1, false, 0)]
    [InlineData(true, 0, false, 0)]
    [InlineData(false, 2, true, -1)]
    [InlineData(false, -1, false, -1)]
    public void CheckAdditionState_MovesTheVariant(bool on, int before, bool finished, int after)
    {
        _helper.AdditionID = before;
        _record.maxLv = 30;
        // Finished means the current index has reached the record's maximum, 30 of 30; 12 of 30 is
        // unfinished.
        _record.curLvIndex_ = finished ? 30 : 12;
        _helper.CheckAdditionState(on);
        Assert.Equal(after, _helper.AdditionID);
        // A second helper with a new manager can only know the value if it was stored outside the
        // first helper.
        Assert.Equal(after, new TravelDataHelper(_record, new TravelManager()).AdditionID); // kept in the preference
    }

    [Fact]
    public void AdditionID_AbsentPreferenceReadsNone() => Assert.Equal(-1, _helper.AdditionID);

    private static TravelData Season() => new()
    {
        MaxLvCount = 30,
        CollectionItems = [new() { levelId = 30, icon = "own" }],
        RewardBoxItems = [new() { mLv_ = 10 }],
        HardLevelIDs = [7],
        AdditionalTravelDatas =
        [
            new() { ID = 0, MaxLvCount = 24, CollectionItems = [new() { levelId = 24, icon = "v0" }], HardLevelIDs = [6] },
            new() { ID = 1, MaxLvCount = 36, CollectionItems = [], RewardBoxItems = [new() { mLv_ = 20 }] },
            new() { ID = 1, MaxLvCount = 99, CollectionItems = [new() { icon = "later" }] }, // a second set of one id is never reached
        ],
    };

    /// <summary>
    /// Each case differs from the season's own values in at least one column whenever a set
    /// matches, so a wrong fallback shows. Id 1 must give 36 levels from the first set with that
    /// id, not 99 from the second.
    /// </summary>
    public static TheoryData<int, int, string, int, int> Cases => new()
    {
        // AdditionID, MaxLvCount, item icons, first box level (0 none), hard level count
        { -1, 30, "own", 10, 1 },
        { 0, 24, "v0", 0, 1 }, // a set without boxes has none, whatever the season has
        { 1, 36, "", 20, 0 }, // a set with an empty item list has no items
        { 2, 30, "own", 10, 1 }, // no set of that id: the season's own
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Lists_ComeFromTheMatchingSetElseTheSeason(int additionId, int maxLv, string icons, int firstBox, int hardCount)
    {
        _helper.AdditionID = additionId;
        _helper.SetCurrentTravelData(Season());
        Assert.Equal(maxLv, _helper.MaxLvCount);
        Assert.Equal(icons, string.Join(",", _helper.CollectionItems.Select(i => i.icon)));
        Assert.Equal(firstBox, _helper.RewardBoxItems.FirstOrDefault()?.mLv_ ?? 0);
        Assert.Equal(hardCount, _helper.HardLevelIDs.Count);
        // The chosen level count also reaches the record, where CheckAdditionState later reads it
        // to decide whether the season was finished.
        Assert.Equal(maxLv, _record.maxLv);
    }

    [Fact]
    public void WithoutSeason_ListsAreEmpty()
    {
        Assert.Equal(0, _helper.MaxLvCount);
        Assert.Empty(_helper.CollectionItems);
        Assert.Empty(_helper.RewardBoxItems);
        Assert.Empty(_helper.HardLevelIDs);
    }

    [Fact]
    public void SeasonWithEmptyOwnLists_AnswersEmptyLists()
    {
        _helper.SetCurrentTravelData(new TravelData { CollectionItems = [], HardLevelIDs = [] });
        Assert.Empty(_helper.CollectionItems);
        Assert.Empty(_helper.HardLevelIDs);
    }

    [Fact]
    public void Variant_BoxLookupsFollowIt()
    {
        _helper.AdditionID = 1;
        _helper.SetCurrentTravelData(Season());
        // The season's own box at 10 and item at 30 must not show through: variant 1 has its first
        // box at 20 and no items, which is answered with 0.
        Assert.Equal(20, _helper.GetNextRewardBoxByLevelIndex(1)!.mLv_);
        Assert.Equal(0, _helper.GetNextUnlockCollectionLevelIndex(1));
    }
}
