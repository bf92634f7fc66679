using Game.Travel;

namespace Game.Tests.Travel;

/// <summary>Progress through the open season "S1": wins, collected items, and the stretches towards the next target.</summary>
public sealed class TravelManagerProgressTests : TravelManagerFixture
{
    private void Won(int levels) => Start($$"""{"CurTourType":"S1","MaxLvIndex":"{{levels + 1}}","CurLvIndex":"{{levels}}"}""");

    [Theory]
    [InlineData(4, 5, 6, "S1_1")] // winning level 5 collects its item
    [InlineData(0, 1, 2, "")]
    [InlineData(11, 12, 13, "S1_2")] // an item and a box on one level: the item is still collected
    [InlineData(29, 30, 30, "gem")] // the last level: nothing beyond it unlocks
    public void AddTravelLevelProgress_MovesTheIndicesAndCollectsTheLevelsItem(int before, int won, int unlocked, string item)
    {
        Won(before);
        Manager.AddTravelLevelProgress();

        Assert.Equal((won, unlocked), (Manager.CurLvIndex, Manager.MaxUnlockLvIndex));
        Assert.Equal(item == "" ? [] : [item], Manager.StoreData!.CollectedItems.Keys);
    }

    [Fact]
    public void LastLevelWonTwice_StaysAtTheLastLevel_AndKeepsTheItemsFirstDate()
    {
        Won(29);
        Manager.AddTravelLevelProgress();
        var first = Manager.GetCollectionItemCollectTime("gem");
        Clock.UtcNow = Clock.UtcNow.AddDays(2);

        Manager.AddTravelLevelProgress();

        Assert.Equal((30, 30, true), (Manager.CurLvIndex, Manager.MaxUnlockLvIndex, Manager.IsMaxLv));
        Assert.Equal(first, Manager.GetCollectionItemCollectTime("gem"));
        Assert.Equal(new DateTime(2027, 3, 15), first.Date);
    }

    [Fact]
    public void CollectedItem_AsksForTheCollectionUpload()
    {
        Won(4);
        Manager.AddTravelLevelProgress();
        Manager.AddTravelLevelProgress(); // level 6 holds no item

        Assert.Equal([false], Uploads.Asks);
    }

    [Theory]
    [InlineData(1, 0, 0f, 3f, 0f)] // the box at 3 comes before the item at 5
    [InlineData(4, 4, 4f, 5f, 1f)] // the first item: counted from 0
    [InlineData(6, 6, 3f, 9f, 0f)] // item and box both at 12: the box, counted from the box at 3
    [InlineData(13, 14, 2f, 18f, 1f)] // no box left: the item at 30, counted from the item at 12
    public void GetNextTargetProgress_GivesTheNearerTarget_TheBoxOnATie(int index, int won, float done, float needed, float isItem)
    {
        Won(won);
        Assert.Equal(new TravelTargetProgress(done, needed, isItem), Manager.GetNextTargetProgress(index));
    }

    [Fact]
    public void GetNextTargetProgress_PastTheLastItem_LogsAndAnswersZeros()
    {
        Won(30);
        Assert.Equal(default, Manager.GetNextTargetProgress(31));
        Assert.Contains(Errors, e => e.Contains("旅行活动关卡数据错误") && e.Contains("31"));
    }

    [Theory]
    [InlineData(DefaultItems, 0, 0f, 5f, 0f)]
    [InlineData(DefaultItems, 5, 5f, 5f, 0f)] // the item just collected still counts as reached
    [InlineData(DefaultItems, 6, 1f, 7f, 1f)]
    [InlineData(DefaultItems, 20, 8f, 18f, 2f)]
    [InlineData("""[{"lv":5,"icon":"i1"},{"lv":12,"icon":"i2"}]""", 20, 20f, 5f, 0f)] // every item collected: back to the first
    [InlineData("[]", 3, 0f, 0f, 0f)] // no items at all
    public void GetCollectionProgress_CountsFromThePreviousItem_AndWrapsAfterTheLast(string items, int won, float done, float needed, float position)
    {
        WriteSeason(items);
        Won(won);
        Assert.Equal(new TravelCollectionProgress(done, needed, position), Manager.GetCollectionProgress());
    }

    [Theory]
    [InlineData(24, false)] // exactly 6 levels left
    [InlineData(23, true)] // 7 left
    [InlineData(30, false)] // all won
    public void IsShowDailyQuest_WantsMoreThanSixLevelsLeft(int won, bool shown)
    {
        Won(won);
        Assert.Equal(shown, Manager.IsShowDailyQuest());
    }

    [Theory]
    [InlineData(2, 1, 3, 2)] // the level before the one to play
    [InlineData(4, 5, 5, 5)] // already there: unchanged
    [InlineData(30, 28, 30, 30)] // all won: the last level itself
    public void UpdateLastInPanelLvIndex_BringsTheMapUpToTheLevelBeforeTheOneToPlay(int won, int shown, int unlocked, int expected)
    {
        Start($$"""{"CurTourType":"S1","MaxLvIndex":"{{unlocked}}","CurLvIndex":"{{won}}","LastInPanelLvIndex":"{{shown}}"}""");
        Manager.UpdateLastInPanelLvIndex();
        Assert.Equal(expected, Manager.LastInPanelLvIndex);
    }

    [Theory]
    [InlineData(1, 5)]
    [InlineData(6, 12)]
    [InlineData(12, 12)]
    [InlineData(31, 30)] // no item at or after: the whole map, with a data error
    public void GetNextUnlockLevelIndex_IsTheNextItemsLevel_ElseTheLastLevel(int level, int expected)
    {
        Won(0);
        Assert.Equal(expected, Manager.GetNextUnlockLevelIndex(level));
        Assert.Equal(level == 31, Errors.Any(e => e.Contains("no collection item at or after level 31")));
    }

    [Theory]
    [InlineData(1, 0, 3, 0)] // before the first box
    [InlineData(4, 1, 12, 0)] // the second box; no box on level 4 answers the first box's position
    [InlineData(12, 1, 12, 1)]
    [InlineData(13, -1, 0, 0)] // no box left
    public void RewardBoxLookups_FindTheNextBoxAndTheBoxOnALevel(int level, int next, int nextLevel, int onLevel)
    {
        Won(0);
        Assert.Equal((next, nextLevel, onLevel), (Manager.GetNextUnlockRewardBoxIndex(level),
            Manager.GetNextUnlockRewardBoxLevelIndex(level), Manager.GetRewardBoxItemIndexByLevelIndex(level)));
    }

    [Theory]
    [InlineData(0, 3, true)]
    [InlineData(3, 3, false)] // won: no longer ahead
    [InlineData(0, 4, false)] // no box there
    public void HasValidRewardBoxLevel_IsABoxStillAhead(int won, int level, bool valid)
    {
        Won(won);
        Assert.Equal(valid, Manager.HasValidRewardBoxLevel(level));
        Assert.Equal(level == 3, Manager.IsRewardLevel(level));
    }

    [Fact]
    public void LevelLookups_ReadTheSeasonsLists()
    {
        Won(0);
        Assert.Equal((true, false), (Manager.IsHardLevel(7), Manager.IsHardLevel(8)));
        Assert.Equal(("S1_2", "", true), (Manager.GetNextUnlockCollectionID(12), Manager.GetNextUnlockCollectionID(13), Manager.HasCollectionItemByLevelIndex(30)));
        Assert.Equal((2, 0), (Manager.GetNextUnlockCollectionIndex(13), Manager.GetNextUnlockCollectionIndex(31)));
        Assert.Equal(2, Manager.GetTravelBoxPropsData(0)![0].mCount_);
        Assert.Null(Manager.GetTravelBoxPropsData(5));
        Assert.Contains(Errors, e => e.Contains("宝箱列表"));
    }

    [Fact]
    public void CollectionCloudStoreStr_MergesTheCloudsItemsIntoTheRecord()
    {
        Start("""{"CurTourType":"S1","CollectionItemStr":"S1_1|20270302,"}""");
        Manager.CollectionCloudStoreStr = "gem|20270310,S1_1|20270301,";

        Assert.Equal("S1_1|20270301,gem|20270310,", Manager.CollectionCloudStoreStr);
    }

    [Fact]
    public void AllCollectedIds_AreGroupedBySeason_AndUnlistedOnesLogged()
    {
        Start("""{"CurTourType":"S1","CollectionItemStr":"gem|20270302,S0_1|20261205,lost|20270101,S1_1|20270303,"}""");
        Dictionary<string, List<string>>? collected = null, running = null;
        Manager.GetAllCollectedCollectionIdDict((c, r) => (collected, running) = (c, r));
        StepUntil(() => collected is not null);

        Assert.Equal(["S1", "S0"], collected!.Keys);
        Assert.Equal(["S1_1", "gem"], collected["S1"]); // in the season's order
        Assert.Equal(["S1"], running!.Keys);
        Assert.Contains(Log.Lines, l => l.Message.Contains("没有找到收集物信息") && l.Message.Contains("lost"));
    }
}
