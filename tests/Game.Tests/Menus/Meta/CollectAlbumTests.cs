/*
 * Checks the collections album at two levels: the pure calculation of years and month rows, and
 * the opened window with its travel and daily tabs, detail pop-up and new-trophy pop-up. The
 * constructor puts configuration and daily challenge data in place before a window opens; tests
 * then add completed months or swap in a travel manager with fixed seasons. OpenAlbum does the
 * opening for most tests, and the results are read from the window's active rows and cells.
 */
using Engine.Rendering;
using Game.Menus;
using Game.RemoteConfig;
using Game.State;
using Game.Travel;
using Game.Tests.RemoteConfig;

namespace Game.Tests.Menus.Meta;

/// <summary>The collections album on the fixture's clock (5 March 2026) and twelve configured months.</summary>
public sealed class CollectAlbumTests : IDisposable
{
    private readonly MenuFixture _f = new();
    private readonly GlobalGameConfig _config = new();

    public CollectAlbumTests()
    {
        for (var m = 1; m <= 12; m++) _config.mDailyChallengeConfig.mDatas_.Add(new DailyChallengeData { mMonth_ = m, mKey_ = "DC_Month_" + m });
        // Starting in November 2025 with the clock in March 2026 gives the daily tab two years to
        // show: three months of 2026 and two of 2025.
        StartIn(2025, 11);
        GameManager.Instance.mGlobalGameConfig_ = _config;
        GlobalGameConfig.SetConfig(_config);
        DailyChallengeManager.Instance.Init(_f.StoreManager.StoreDataControl);
    }

    public void Dispose()
    {
        // The configuration is held statically and would outlive this test, so it is cleared
        // before the fixture goes.
        GlobalGameConfig.SetConfig(null);
        _f.Dispose();
    }

    private void StartIn(int year, int month)
    {
        _config.mCommonConfig_.mDailyStartYear_ = year;
        _config.mCommonConfig_.mDailyStartMonth_ = month;
    }

    /// <summary>
    /// A count that does not divide by three puts its remainder in the first row. January to July
    /// is 7 = 1 + 3 + 3, so July stands alone on top; May to December is 8 = 2 + 3 + 3. A full year
    /// leaves no remainder and gives four full rows.
    /// </summary>
    public static TheoryData<int, int, int, int, int, int[][]> MonthRowCases => new()
    {
        // year, start year, start month, now year, now month, rows
        { 2026, 2026, 1, 2026, 7, [[7], [6, 5, 4], [3, 2, 1]] },
        { 2026, 2026, 3, 2026, 3, [[3]] },
        { 2025, 2024, 5, 2026, 3, [[12, 11, 10], [9, 8, 7], [6, 5, 4], [3, 2, 1]] }, // a past year: all twelve
        { 2024, 2024, 5, 2026, 3, [[12, 11], [10, 9, 8], [7, 6, 5]] }, // the start year: from the start month
        { 2026, 2026, 1, 2026, 6, [[6, 5, 4], [3, 2, 1]] },
        { 2027, 2027, 5, 2026, 3, [] }, // a start after now
    };

    [Theory]
    [MemberData(nameof(MonthRowCases))]
    public void Months_StandNewestFirst_ThreeToARow_TheShortRowOnTop(int year, int startYear, int startMonth, int nowYear, int nowMonth, int[][] rows) =>
        Assert.Equal(rows, CollectMonthRows.Rows(year, new DateTime(startYear, startMonth, 1), new DateTime(nowYear, nowMonth, 15)));

    /// <summary>
    /// Both ends are included, and a start year later than the current one gives an empty list, not
    /// an error.
    /// </summary>
    [Theory]
    [InlineData(2024, new[] { 2026, 2025, 2024 })]
    [InlineData(2026, new[] { 2026 })]
    [InlineData(2027, new int[0])] // the daily tab is empty
    public void Years_RunFromNowDownToTheStartYear(int startYear, int[] years) =>
        Assert.Equal(years, CollectMonthRows.Years(new DateTime(startYear, 1, 1), new DateTime(2026, 3, 5)));

    [Fact]
    public void Opening_PutsOutTheCollectionRedDot_EvenWithNothingNew()
    {
        GameManager.Instance.EventCollectRedDot = true;
        var heard = 0;
        // A bare object plays the listening home screen and counts how often the red dot group is
        // refreshed.
        _f.Ui.RegisterRefreshEvent(new Engine.SceneObject("home"), _ => heard++, UI_OptionNew.RefreshRedDotGroup);

        OpenAlbum(UI_Collect.CollectType.eTravel);

        Assert.False(GameManager.Instance.EventCollectRedDot);
        Assert.Equal(1, heard);
    }

    [Fact]
    public void NothingCollected_WithoutContinuity_ShowsOnlyTheNote()
    {
        var w = OpenAlbum(UI_Collect.CollectType.eTravel);

        Assert.True(w.Zo_NotCollect!.ActiveSelf);
        Assert.Empty(SeasonRows(w));
        Assert.True(w.PosJourney!.ActiveSelf);
        Assert.False(w.PosDaily!.ActiveSelf);
    }

    [Fact]
    public void ARunningSeason_WithContinuity_ShowsItsCellsInOrder_TheUnheldOnesLocked_AndNoNote()
    {
        // This setting is what separates this test from the one without continuity, where a
        // running season gets no row.
        LocalAbAsset.Install(r => r.mTravelLevelType = 1);
        // Only s2 of the running season is held, while "past" is known from the collected list
        // alone. Holding the middle item shows that locks follow the item and not its position.
        TravelManagerFactory.GetInstance = new Seasons(
            collected: new() { ["past"] = ["p1"], ["spring"] = ["s2"] },
            running: new() { ["spring"] = ["s1", "s2", "s3"] });

        var w = OpenAlbum(UI_Collect.CollectType.eTravel);

        Assert.False(w.Zo_NotCollect!.ActiveSelf);
        var rows = SeasonRows(w);
        Assert.Equal(["spring", "past"], rows.Select(r => r.travelId_CollectIds.Key)); // running seasons on top
        var cells = rows[0].SceneObject.GetComponentsInChildren<EventCollect_ItemSAComponent>();
        Assert.Equal(["s1", "s2", "s3"], cells.Select(c => c._type));
        Assert.Equal([true, false, true], cells.Select(c => c.Islock));
        Assert.Equal([false, true, false], cells.Select(c => c.btn_Click!.Interactable));
    }

    [Fact]
    public void CollectedSeasons_WithoutContinuity_AreAllEarned_AndRunningOnesGetNoRow()
    {
        TravelManagerFactory.GetInstance = new Seasons(
            collected: new() { ["past"] = ["p1", "p2"] },
            running: new() { ["spring"] = ["s1"] });

        var w = OpenAlbum(UI_Collect.CollectType.eTravel);

        // Single fails on a second row as well as on none, so this also proves that the running
        // "spring" was left out.
        var row = Assert.Single(SeasonRows(w));
        Assert.Equal("past", row.travelId_CollectIds.Key);
        Assert.Equal("Season past", row.Text_EventName!.text);
        Assert.All(row.SceneObject.GetComponentsInChildren<EventCollect_ItemSAComponent>(), c => Assert.False(c.Islock));
        // Two items fill the first two places of the row, and the holder of the unused third must
        // be switched off.
        Assert.False(row.ItemPos3!.Parent!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void FromTheCalendar_TheDailyTabShowsAfterAMoment_WithTheTravelTabHidden()
    {
        // Opened directly and not through OpenAlbum, whose half-second wait would run past the
        // moment being looked at.
        var w = _f.Ui.CreateAndAddWindowByName<UI_Collect>(UI_Collect.NAME, Game.UI.UILayers.PopUp, Game.UI.UIAddType.eSuperposition, null)!;
        w._isMainMenu = true;
        w._type = UI_Collect.CollectType.eDailyChallenge;
        _f.Host.Step(2);
        Assert.Equal(0f, w.PosDaily!.GetComponent<Engine.UI.CanvasGroup>()!.Alpha);

        _f.Host.StepSeconds(0.1f);

        Assert.True(w.Btn_Daily!.isChecked);
        Assert.True(w.PosDaily.ActiveSelf);
        Assert.False(w.PosJourney!.ActiveSelf);
        // The group that kept the tab transparent is removed once the tab is shown, so its absence
        // is the sign of full visibility, not an alpha of 1.
        Assert.Null(w.PosDaily.GetComponent<Engine.UI.CanvasGroup>());
    }

    [Fact]
    public void DailyTab_HoldsAYearBlockPerYear_WithItsMonthRows_AndEarnedMonthsUngreyed()
    {
        DailyChallengeManager.Instance.AddCompleteMonth(new DateTime(2026, 2, 1));

        var w = OpenAlbum(UI_Collect.CollectType.eDailyChallenge);

        // Child searches here are filtered by ActiveSelf, so that switched-off blocks do not count
        // as shown.
        var years = w.PosDaily!.GetComponentsInChildren<YearGroupItemSAComponent>().Where(y => y.SceneObject.ActiveSelf).ToArray();
        Assert.Equal([2026, 2025], years.Select(y => y._year));
        var months2026 = years[0].SceneObject.GetComponentsInChildren<Collect_ItemBgSAComponent>().Where(c => c.SceneObject.ActiveSelf).ToArray();
        Assert.Equal([3, 2, 1], months2026.Select(c => c._data!.mMonth_));
        // Months stand newest first, so index 1 is February, the only month completed above; got
        // and not-got marks must be exact opposites.
        Assert.Equal([false, true, false], months2026.Select(c => c.Collect_Item_Get!.ActiveSelf));
        Assert.Equal([true, false, true], months2026.Select(c => c.Collect_Item_Notget!.ActiveSelf));
        // An earned month is drawn without a special material, while an unearned one carries one.
        Assert.Null(months2026[1].Collect_Item!.Material);
        Assert.NotNull(months2026[0].Collect_Item!.Material);
        var rows2025 = years[1].SceneObject.GetComponentsInChildren<CollectGroupSAComponent>().Where(r => r.SceneObject.ActiveSelf);
        Assert.Equal([[12, 11]], rows2025.Select(r => r._dataList.Select(d => d.mMonth_).ToArray()));
    }

    [Theory]
    [InlineData(2, true)]
    [InlineData(1, false)] // not earned: a tap does nothing
    public void TappingAMonth_OpensItsDetailOnlyWhenEarned(int month, bool opens)
    {
        DailyChallengeManager.Instance.AddCompleteMonth(new DateTime(2026, 2, 1));
        var w = OpenAlbum(UI_Collect.CollectType.eDailyChallenge);
        // The year is part of the search because month numbers repeat from one year block to the
        // next.
        var cell = w.PosDaily!.GetComponentsInChildren<Collect_ItemBgSAComponent>().First(c => c.SceneObject.ActiveSelf && c._year == 2026 && c._data!.mMonth_ == month);

        _f.Click(cell.Collect_Item!);
        _f.Host.StepSeconds(0.5f);

        var pop = _f.Ui.GetWindow<UI_DailyCollectPop>();
        Assert.Equal(opens, pop is not null);
        // For the unearned month the missing pop-up is the whole result; the checks below apply
        // only to the opened detail.
        if (pop is null) return;
        Assert.True(pop.isDailyCollect);
        Assert.Equal("2026/02", pop.Text_Date!.text);
        Assert.True(pop.Text_Congratulations_C!.SceneObject.ActiveSelf);
        Assert.False(pop.Text_Congratulations_J!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void TravelItemDetail_ShowsTheDayItWasCollected()
    {
        // Passing an item id with the date selects the travel form, which prints the day too,
        // where the daily form stops at the month. The date differs from the fixture's clock, so
        // it can only come from the argument.
        var pop = _f.Open<UI_DailyCollectPop>(p => p.InitWithData(new DateTime(2025, 12, 24), "p1"));

        Assert.False(pop.isDailyCollect);
        Assert.Equal("2025/12/24", pop.Text_Date!.text);
        Assert.True(pop.Text_Congratulations_J!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void NewTrophyPopUp_LeavesByItselfAfterThreeSeconds()
    {
        _f.Open<UI_DailyCollectGet>(p => p.InitWithData(2));
        Assert.True(_f.IsOpen(UI_DailyCollectGet.NAME));

        // Open has already used half a second, so the pop-up has had 3.7 seconds in all, a little
        // over its three.
        _f.Host.StepSeconds(3.2f);

        Assert.False(_f.IsOpen(UI_DailyCollectGet.NAME));
    }

    [Fact]
    public void Back_ClosesTheAlbum()
    {
        var w = OpenAlbum(UI_Collect.CollectType.eTravel);

        _f.Click(w.Btn_Back!);
        _f.Host.Step(2);

        // The window object can still be read after closing, and its lock stays on.
        Assert.True(w._locked);
        Assert.False(_f.IsOpen(UI_Collect.NAME));
    }

    /// <summary>
    /// The type is set before Open runs its half second, so the tab is chosen before the first
    /// frame and has appeared by the time the window is returned.
    /// </summary>
    private UI_Collect OpenAlbum(UI_Collect.CollectType type) => _f.Open<UI_Collect>(w => w.InitWithData(true, type));

    private static EventCollectGroupJourneySAComponent[] SeasonRows(UI_Collect w) =>
        w.PosJourney!.GetComponentsInChildren<EventCollectGroupJourneySAComponent>().Where(r => r.SceneObject.ActiveSelf).ToArray();

    /// <summary>
    /// Answers with fixed seasons inside the call itself, so the rows need no real loading. The
    /// icon callback gets null, which means the cells must be built without a picture.
    /// </summary>
    private sealed class Seasons(Dictionary<string, List<string>> collected, Dictionary<string, List<string>> running) : TravelManager
    {
        public override void GetAllCollectedCollectionIdDict(Action<Dictionary<string, List<string>>, Dictionary<string, List<string>>> callback) =>
            callback(collected, running);

        public override string GetTravelTitle(string travelId) => "Season " + travelId;

        public override void GetCollectionIconAsync(string collectionId, Action<Sprite?> callback) => callback(null);
    }
}
