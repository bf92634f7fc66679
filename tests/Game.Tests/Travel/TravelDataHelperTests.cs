/*
 * Checks the season data helper against JSON and atlas files that the constructor writes to a
 * temporary folder, with the clock at 15 March 2027 unless a test moves it. LoadInTime drives the
 * callback-based load to its end by stepping frames, and Current also installs the loaded season,
 * which the level and box lookups then work on. Tests of a faulty package change a file or mark an
 * address as not local before the first load. Results are read from the helper, its record, the
 * captured log and the loader's lists.
 */
using Game.Core.Messaging.Activities;
using Game.Travel;

namespace Game.Tests.Travel;

/// <summary>The season data over a small package of two seasons, S1 in March 2027 (now) and S2 in April.</summary>
public sealed class TravelDataHelperTests : TravelFixture
{
    private readonly TravelStoreData _record = new();
    private readonly OpenFlagManager _manager = new();
    private readonly TravelDataHelper _helper;

    public TravelDataHelperTests()
    {
        _helper = new TravelDataHelper(_record, _manager);
        // The two ranges do not overlap, so at most one season is in time. Both list "gem", which
        // the collect-id lookup needs to show that the first season wins.
        Write("TravelInfoList", """
            {"infos":[
              {"id":"S1","s":"2027-03-01 00:00:00","e":"2027-03-31 23:59:59","collectIds":["S1_1","S1_2","gem"]},
              {"id":"S2","s":"2027-04-01 00:00:00","e":"2027-04-30 23:59:59","collectIds":["S2_1","gem"]}
            ]}
            """);
        // The first two items carry no id, so the helper has to number them. The gaps between
        // levels 5, 12 and 30, and between the boxes at 3 and 20, give the lookups levels that
        // match nothing.
        Write("S1", """
            {"MaxLvCount":30,"AtlasLocation":"S1_atlas","TitleLanguages":["Spring","春"],
             "CollectionItems":[{"lv":5,"icon":"a"},{"lv":12,"icon":"b"},{"lv":30,"id":"gem","icon":"c"}],
             "RewardBoxItems":[{"mLv_":3,"mRewardList_":[{"mPropIndex_":1,"mCount_":2}]},{"mLv_":20,"mRewardList_":[]}],
             "HardLevelIDs":[7,15,25]}
            """);
        WriteAtlas("S1_atlas", "a", "b", "c");
        Write("S2", """{"MaxLvCount":30,"AtlasLocation":"S2_atlas","CollectionItems":[{"lv":30,"icon":"x"}]}""");
        WriteAtlas("S2_atlas", "x");
    }

    /// <summary>
    /// Replaces two manager calls with a settable answer and a recorder, so a test decides whether
    /// the activity counts as open and sees which season an update hands over.
    /// </summary>
    private sealed class OpenFlagManager : TravelManager
    {
        public bool Open;
        public List<TravelData?> Fetched { get; } = new();
        public override bool IsTravelOpening() => Open;
        public override void OnFetchedNewTravelDataFromRemote(TravelData? season) => Fetched.Add(season);
    }

    /// <summary>
    /// The done flag is separate from the season because null is a valid answer: waiting for a
    /// non-null season would run out of frames when none is in time.
    /// </summary>
    private TravelData? LoadInTime()
    {
        TravelData? season = null;
        var done = false;
        _helper.LoadValidJourneyDataAsync(s => (season, done) = (s, true));
        StepUntil(() => done);
        return season;
    }

    /// <summary>
    /// Asserts the load before installing, so a broken package fails here and not as a wrong lookup
    /// later.
    /// </summary>
    private TravelData Current()
    {
        var season = LoadInTime();
        Assert.NotNull(season);
        _helper.SetCurrentTravelData(season);
        return season;
    }

    [Fact]
    public void SeasonInTime_LoadsWithItsAtlasTitleAndNumberedItems()
    {
        var season = Current();
        Assert.Equal("S1", season.TravelId);
        Assert.True(season.IsResourceReady());
        Assert.True(_helper.HaveOpeningTravel());
        // An item without an id gets the season id and its 1-based position, as in S1_1; a
        // configured id such as "gem" is kept.
        Assert.Equal(["S1_1", "S1_2", "gem"], season.CollectionItems.Select(i => i.ItemID));
        // The title is a key into the term table, not one of the texts in TitleLanguages.
        Assert.Equal("Tile_Language_Key_S1", season.Title);
        Assert.Same(season, _helper.GetTravelData("S1"));
        // Installing a season also writes its id and level count into the record passed to the
        // helper.
        Assert.Equal(("S1", 30), (_record.curTourType_, _record.maxLv));
    }

    [Fact]
    public void NoSeasonInTime_AnswersNone()
    {
        Clock.UtcNow = new DateTime(2027, 6, 1, 12, 0, 0, DateTimeKind.Utc);
        Assert.Null(LoadInTime());
        Assert.Contains(Log.Lines, l => l.Message.Contains("该时间段内没有没有找到配置数据"));
    }

    [Fact]
    public void UnreadableList_StaysEmptyForTheRun()
    {
        Write("TravelInfoList", "{not json");
        Assert.Null(LoadInTime());
        Assert.Contains(Errors, l => l.Contains("本地活动列表序列化失败"));
        Write("TravelInfoList", """{"infos":[{"id":"S1","s":"2027-03-01","e":"2027-03-31"}]}""");
        Assert.Null(LoadInTime()); // the mended list is not read again until a package update
        // One load for two calls shows that the failed parse is remembered, and not that a second
        // read failed as well.
        Assert.Equal(1, Loader.Loads.Count(l => l == TravelDefine.AllTravelInfoDataAddress));
    }

    [Fact]
    public void MissingList_IsAnEmptyList()
    {
        // With the file gone the load itself fails, before any parsing, so a different error line
        // is expected. The list must then be empty and not null.
        File.Delete(Path.Combine(Folder, "TravelInfoList.json"));
        Assert.Null(LoadInTime());
        Assert.Contains(Errors, l => l.Contains("本地活动列表加载失败"));
        Assert.Empty(_helper.GetAllTravelInfos());
    }

    /// <summary>
    /// The rows follow the loading steps: config present, config parsed, atlas present, atlas
    /// loaded. The first string picks the case in the test's switch, the second is a fragment of
    /// the expected log line.
    /// </summary>
    public static TheoryData<string, string> SeasonFaults => new()
    {
        { "not local", "赛季资源不在本地" },
        { "bad config", "旅途数据解析失败" },
        { "atlas not local", "图集资源不在本地" },
        { "bad atlas", "赛季图集加载失败" },
    };

    [Theory]
    [MemberData(nameof(SeasonFaults))]
    public void SeasonFault_AnswersNoneWithItsLine(string fault, string line)
    {
        // There is no default case: a row with an unknown name would leave the package intact, and
        // the null assertion would then fail.
        switch (fault)
        {
            case "not local": Loader.NotLocal.Add("S1"); break;
            case "bad config": Write("S1", "[1,2"); break;
            case "atlas not local": Loader.NotLocal.Add("S1_atlas"); break;
            case "bad atlas": Write("S1_atlas", "{}"); break;
        }
        Assert.Null(LoadInTime());
        Assert.Contains(Log.Lines, l => l.Message.Contains(line));
        // A season whose config was read but whose atlas failed must not stay behind as a loaded
        // one.
        Assert.Null(_helper.GetTravelData("S1"));
    }

    [Fact]
    public void OverlappingLoads_ShareOneEntry()
    {
        var info = new TravelInfo { tID = "S1", startTime = "2027-03-01", endTime = "2027-03-31" };
        TravelData? first = null, second = null;
        // Both calls are issued before a frame is stepped, and both callbacks must get the same
        // object, not two parsed copies.
        _helper.LoadTravelDataAsync(info, s => first = s);
        _helper.LoadTravelDataAsync(info, s => second = s);
        StepUntil(() => first is not null && second is not null);
        Assert.Same(first, second);
    }

    /// <summary>
    /// The "next" lookups take the first entry at or above the argument: level 6 passes the item at
    /// 5 and finds 12, at position 1, while 12 finds itself. Past the last entry they answer 0 for
    /// a level, -1 for a position and null for an object. BoxIndexAtLevel gives 0 for level 19,
    /// where no box stands, so 0 alone does not prove a box at that level.
    /// </summary>
    public static TheoryData<string, int, object?> LookupCases => new()
    {
        // lookup, argument, expected (positions 0-based, levels 1-based)
        { "NextItemLevel", 1, 5 },
        { "NextItemLevel", 6, 12 },
        { "NextItemLevel", 31, 0 },
        { "NextItemIndex", 12, 1 },
        { "NextItemIndex", 31, -1 },
        { "NextItem", 13, "c" },
        { "NextItem", 31, null },
        { "ItemAtLevel", 12, "b" },
        { "ItemAtLevel", 11, null },
        { "NextBoxIndex", 4, 1 },
        { "NextBoxIndex", 21, -1 },
        { "NextBox", 1, 3 },
        { "NextBox", 21, null },
        { "BoxIndexAtLevel", 20, 1 },
        { "BoxIndexAtLevel", 19, 0 },
        { "BoxAtLevel", 3, 3 },
        { "BoxAtLevel", 4, null },
        { "BoxByIndex", 1, 20 },
    };

    [Theory]
    [MemberData(nameof(LookupCases))]
    public void Lookups_OnTheCurrentSeason(string lookup, int argument, object? expected)
    {
        Current();
        // Answers are boxed to object so that one theory can compare numbers, names and null. An
        // int? without a value boxes to null, so a missing box does not read as level 0.
        object? answer = lookup switch
        {
            "NextItemLevel" => _helper.GetNextUnlockCollectionLevelIndex(argument),
            "NextItemIndex" => _helper.GetNextUnlockCollectionIndex(argument),
            "NextItem" => _helper.GetNextUnlockCollectionItem(argument)?.icon,
            "ItemAtLevel" => _helper.GetCollectionItemByLevelIndex(argument)?.icon,
            "NextBoxIndex" => _helper.GetNextRewardBoxIndexByLevelIndex(argument),
            "NextBox" => _helper.GetNextRewardBoxByLevelIndex(argument)?.mLv_,
            "BoxIndexAtLevel" => _helper.GetRewardBoxItemIndexByLevelIndex(argument),
            "BoxAtLevel" => _helper.GetRewardBoxByLevelIndex(argument)?.mLv_,
            "BoxByIndex" => _helper.GetRewardBoxByIndex(argument)?.mLv_,
            _ => throw new ArgumentException(lookup),
        };
        Assert.Equal(expected, answer);
    }

    /// <summary>
    /// S1 has two boxes, at positions 0 and 1, so these are the nearest positions outside each end.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(2)]
    public void BoxByIndex_OutsideTheListLogsTheError(int index)
    {
        Current();
        Assert.Null(_helper.GetRewardBoxByIndex(index));
        Assert.Contains(Errors, l => l.Contains("宝箱列表"));
    }

    [Fact]
    public void BoxByIndex_EmptyListAnswersNoneQuietly()
    {
        // A season without boxes is a valid state, so asking for position 0 must not log the error
        // that a bad position in a filled list does.
        _helper.SetCurrentTravelData(new TravelData());
        Assert.Null(_helper.GetRewardBoxByIndex(0));
        Assert.Empty(Errors);
    }

    [Fact]
    public void Icons_ComeAtOnceFromTheCurrentAtlasOneObjectPerName()
    {
        Current();
        // Level 6 leads on to the item at 12, the same item the next lookup names directly, so
        // both must return one sprite object. No frame is stepped between asking and checking.
        var icon = _helper.GetNextUnlockCollectionIcon(6);
        Assert.Equal("b", icon?.Name);
        Assert.Same(icon, _helper.GetCollectionIconByLevelIndex(12));
        Assert.Null(_helper.GetCollectionIconByLevelIndex(11));
    }

    [Theory]
    [InlineData("S1_2", "S1")]
    [InlineData("gem", "S1")] // listed by both seasons: the first only
    [InlineData("S2_1", "S2")]
    [InlineData("none", "")]
    public void CollectIds_FindTheirFirstSeason(string collectId, string season)
    {
        // Only S1 gets loaded here; S2_1 is still found because the ids come from the season list,
        // not from each season's own config.
        LoadInTime();
        Assert.Equal(season, _helper.GetTravelIdByCollectId(collectId));
    }

    [Fact]
    public void CollectionItemOfAnotherSeason_LoadsThatSeasonAndItStays()
    {
        LoadInTime();
        Assert.Null(_helper.GetCollectionItem("S2_1")); // S2 is not loaded yet
        TravelCollectionItem? item = null;
        var done = false;
        // The plain getter sees loaded seasons only, while this one loads the season that lists
        // the id. S2's single item has no id of its own, so numbering makes it S2_1, matching the
        // list.
        _helper.GetCollectionItemAsync("S2_1", i => (item, done) = (i, true));
        StepUntil(() => done);
        Assert.Equal("x", item?.icon);
        Assert.NotNull(_helper.GetTravelData("S2"));
        Assert.Same(item, _helper.GetCollectionItem("S2_1"));
    }

    [Fact]
    public void AllCollectionIds_AnswerAFrameLaterWithThoseInTime()
    {
        LoadInTime();
        Dictionary<string, List<string>>? all = null, inTime = null;
        // The routine is advanced by hand, without the host, so the loop can check at each pause
        // that the callback has not run yet.
        var routine = _helper.GetAllCollectionIdDictEnumerator((a, t) => (all, inTime) = (a, t));
        while (routine.MoveNext()) Assert.Null(all);
        Assert.Equal(["S1", "S2"], all!.Keys);
        Assert.Equal(["S1"], inTime!.Keys);
    }

    [Fact]
    public void ChangingSeason_UnloadsThePreviousOneAndReleasesItsAssets()
    {
        var s1 = Current();
        string? cleared = null;
        // Kept in a variable so that the finally block removes the same delegate; a listener left
        // registered could be called during later tests.
        Action<string> listener = id => cleared = id;
        MessageHandler.Add(MessageType.ClearJourneySeasonData, listener);
        try
        {
            TravelData? s2 = null;
            // S2 is fetched by id, because in March the in-time load would answer S1.
            _helper.GetTravelDataAsync("S2", s => s2 = s);
            StepUntil(() => s2 is not null);
            _helper.SetCurrentTravelData(s2!);
            Assert.Equal("S1", cleared);
        }
        finally { MessageHandler.Remove(MessageType.ClearJourneySeasonData, listener); }
        Assert.Null(_helper.GetTravelData("S1"));
        Assert.Null(s1.Atlas);
        Assert.Contains("S1_atlas", Loader.Unloads);
        Assert.Contains("S1", Loader.Unloads);
        Assert.Equal(-1, Loader.SpriteHandler.GetAtlasId("S1_atlas"));
    }

    [Fact]
    public void ResourceUpdate_WhileOpen_KeepsTheSeason()
    {
        Current();
        _manager.Open = true;
        _helper.OnResourceUpdated();
        // A few frames give an unwanted reload time to show itself before its absence is checked.
        Host.Step(3);
        Assert.Contains(Log.Lines, l => l.Message.Contains("不重新加载"));
        Assert.Empty(_manager.Fetched);
        Assert.NotNull(_helper.GetTravelData("S1"));
    }

    [Fact]
    public void ResourceUpdate_ReadsTheListAgainAndHandsTheSeasonOver()
    {
        // The broken list is read first so that its empty result is the remembered one; only the
        // update can then bring the mended list in.
        Write("TravelInfoList", "{broken");
        Assert.Null(LoadInTime());
        Write("TravelInfoList", """{"infos":[{"id":"S1","s":"2027-03-01","e":"2027-03-31 23:59:59"}]}""");
        _helper.OnResourceUpdated();
        StepUntil(() => _manager.Fetched.Count == 1);
        Assert.Equal("S1", _manager.Fetched[0]?.TravelId);
    }

    [Fact]
    public void ClearCurrentTravelAsset_LeavesNoSeason()
    {
        Current();
        _helper.ClearCurrentTravelAsset();
        Assert.Null(_helper.CurrentTravelData);
        Assert.False(_helper.HaveOpeningTravel());
        Assert.Null(_helper.GetTravelData("S1"));
    }

    [Theory]
    [InlineData(2027, 3, 1, 0, 0, 0, true)] // a current season is open at its exact start
    [InlineData(2027, 3, 31, 23, 59, 59, true)]
    [InlineData(2027, 4, 1, 0, 0, 0, false)]
    public void HaveOpeningTravel_IncludesTheEnds(int y, int mo, int d, int h, int mi, int s, bool open)
    {
        Current();
        // The clock moves after the season is installed, so only the opening check sees the new
        // time. The range is inclusive: 23:59:59 on 31 March is open, one second later is closed,
        // and the end time is still answered.
        Clock.UtcNow = new DateTime(y, mo, d, h, mi, s, DateTimeKind.Utc);
        Assert.Equal(open, _helper.HaveOpeningTravel());
        Assert.Equal(new DateTime(2027, 3, 31, 23, 59, 59), _helper.GetCurrentTravelEndTime());
    }

    [Fact]
    public void ListLoad_IsAlwaysForced()
    {
        LoadInTime();
        var done = false;
        // LoadInTime has already read the list, yet this second load must go to the loader again,
        // seen as exactly one released handle for the list address.
        _helper.LoadAllTravelInfoListAsync(_ => done = true);
        StepUntil(() => done);
        Assert.Single(Loader.Released, h => h.Location == TravelDefine.AllTravelInfoDataAddress);
    }
}
