/*
 * Checks when the travel manager counts as open, what start-up and update checks load, and how
 * installing a season changes the saved record. Tests set the level or clock, then either call
 * Start, which loads the progress text and waits for Initialize, or make those calls themselves to
 * watch the steps between. Opening takes both enough won levels and a season in time. Outcomes are
 * read from the manager, the recorded events, the loader's counts and the log.
 */
using Game.Travel;

namespace Game.Tests.Travel;

/// <summary>Whether the activity is open, the start-up season load, installing a season and repairing its record.</summary>
public sealed class TravelManagerOpeningTests : TravelManagerFixture
{
    /// <summary>
    /// Counted afresh from the log on each read, so a test can compare it between steps.
    /// </summary>
    private int NotOpenLines => Log.Lines.Count(l => l.Message.Contains("旅途未开启"));

    private int TravelOpens => Sdk.Events.Count(e => e.Key == TravelManager.TravelOpenEvent);

    [Theory]
    [InlineData(30, false)] // level 30 is being played
    [InlineData(31, true)] // level 30 won
    public void OpenLevel_IsTheWonLevelCount_AgainstTheOpeningLevel(int level, bool open)
    {
        // Start finds S1 in time whenever it loads, so the level alone decides here and both
        // queries must agree.
        AtLevel(level);
        Start();
        Assert.Equal((open, open), (Manager.IsOpenLevel(), Manager.IsTravelOpening()));
        Assert.Equal(open ? "S1" : "", Manager.CurTravelID);
    }

    [Fact]
    public void NotOpenLine_IsLoggedOnlyWhenTheAnswerChanges()
    {
        AtLevel(10);
        for (var i = 0; i < 3; i++) Manager.IsOpenLevel();
        Assert.Equal(1, NotOpenLines);

        // An open answer in between starts a new closed spell, which logs one more line however
        // often it is asked. Level 12 is being played, so the line counts 11 won levels.
        AtLevel(31);
        Manager.IsOpenLevel();
        AtLevel(12);
        Manager.IsOpenLevel();
        Manager.IsOpenLevel();

        Assert.Equal(2, NotOpenLines);
        Assert.Contains(Log.Lines, l => l.Message.Contains("旅途未开启, 当前关卡：11 < 30"));
    }

    [Theory]
    [InlineData(25, true)] // the opening level - 5
    [InlineData(26, true)]
    [InlineData(27, true)]
    [InlineData(28, true)]
    [InlineData(29, true)] // the opening level - 1
    [InlineData(24, false)] // six below: nothing is loaded
    public void CheckUpdate_BelowTheOpeningLevel_CachesTheSeasonWithoutOpeningIt(int levelIndex, bool cached)
    {
        // The argument is the won level count, while AtLevel takes the level being played, hence
        // the + 1: 25 won is level 26.
        AtLevel(levelIndex + 1);
        Manager.LoadSaveData(null);

        Manager.CheckUpdate();
        // CheckUpdate is given no callback to wait for, so a fixed number of frames lets the load
        // finish, or lets an unwanted one show.
        for (var i = 0; i < 5; i++) Host.Step();

        Assert.Equal(cached, Manager.TravelDataHelper!.GetTravelData("S1") is not null);
        Assert.False(Manager.IsOpenLevel());
        Assert.False(Manager.IsTravelOpening());
        Assert.Equal("", Manager.CurTravelID);
        // Both pop-up flags are set on purpose: the queries must still answer no while the
        // activity is closed.
        Manager.SetPopTravelStartPanel(true);
        Manager.IsEveryDayShowStartPanel = true;
        Assert.False(Manager.IsPopTravelStartPanel() || Manager.IsPopTravelStartPanelInEveryDay());
        Assert.Equal(0, TravelOpens);
    }

    [Fact]
    public void CheckUpdate_WhileASeasonIsOpen_ReloadsNothing()
    {
        Start();
        // Taken after Start, so only loads made by CheckUpdate itself could change the count.
        var loads = Loader.Loads.Count;
        Manager.CheckUpdate();
        Assert.Equal(loads, Loader.Loads.Count);
        Assert.False(Manager.IsUpdating);
    }

    [Fact]
    public void StartUp_AtTheOpeningLevel_LoadsTheSeasonThenCompletesAndChecksForAnUpdateOnce()
    {
        Manager.LoadSaveData(null);
        var completions = 0;
        Manager.Initialize(() =>
        {
            completions++;
            // Asserted inside the callback to prove the order at that very moment; a check after
            // the wait would also pass if the season arrived late.
            Assert.True(Manager.IsTravelOpening()); // the season is in before the title page goes on
        });
        StepUntil(() => completions > 0);
        // Extra frames let a second completion or a second update check show up in the counts.
        Host.Step(3);

        Assert.Equal((1, 1), (completions, Loader.RemoteChecks));
        Assert.Equal(1, TravelOpens);
        Assert.True(Manager.IsPopTravelStartPanel()); // a new season
    }

    [Fact]
    public void StartUp_BelowTheOpeningLevel_CompletesAtOnceWithoutAnUpdateCheck()
    {
        AtLevel(12);
        Manager.LoadSaveData(null);
        var completions = 0;
        // No frame is stepped, so the callback must run before Initialize returns. With 11 levels
        // won, the player is also below the range of 25 to 29 in which a season is cached early,
        // so nothing is loaded.
        Manager.Initialize(() => completions++);

        Assert.Equal((1, 0), (completions, Loader.RemoteChecks));
        Assert.Contains(Log.Lines, l => l.Message.Contains("旅途活动未开启"));
        Assert.Empty(Loader.Loads);
    }

    [Theory]
    [InlineData("0", 0, 1, 1)] // a stored "0" is no season: the first install resets and reports the season
    [InlineData("", 0, 1, 1)]
    [InlineData("S9", 0, 1, 1)] // another season
    [InlineData("S1", 7, 8, 0)] // the same season keeps its progress
    public void InstallingASeason_ResetsTheProgressOnlyForANewId(string stored, int won, int unlocked, int opens)
    {
        // The stored record has 7 won, 8 unlocked and the season over. A new id brings it to 0
        // won, 1 unlocked and not over, with one open event; the same id leaves it alone and
        // reports nothing.
        Start($$"""{"CurTourType":"{{stored}}","MaxLvIndex":"8","CurLvIndex":"7","Over":"1","CollectionItemStr":"S0_1|20261205,"}""");

        Assert.Equal((won, unlocked, opens), (Manager.CurLvIndex, Manager.MaxUnlockLvIndex, TravelOpens));
        Assert.Equal(opens == 1, Manager.IsShowStartPanel);
        Assert.Equal(opens == 0, Manager.IsOver);
        Assert.Equal(("S1", 30), (Manager.StoreData!.curTourType_, Manager.StoreData.maxLv));
        Assert.Equal(["S0_1"], Manager.StoreData.CollectedItems.Keys); // collected items outlive a season
        if (opens == 1) Assert.Equal("S1", Sdk.Events.Single().Data!["travelId"]);
    }

    [Theory]
    [InlineData(null, 7, 8, true)] // "MaxLvIndex" missing: read as 0
    [InlineData("3", 7, 8, true)]
    [InlineData("0", 30, 30, true)] // all won: the last level
    [InlineData("9", 7, 9, false)] // sound: kept
    public void CorruptUnlockedLevel_IsRepairedWhenTheSeasonIsInstalled(string? storedUnlocked, int won, int unlocked, bool repaired)
    {
        // Null leaves the field out of the record altogether, which is a different case from
        // storing "0".
        var maxField = storedUnlocked is null ? "" : "\"MaxLvIndex\":\"" + storedUnlocked + "\",";
        Start($$"""{"CurTourType":"S1",{{maxField}}"CurLvIndex":"{{won}}"}""");

        // The unlocked level must lie above the won count, capped at the last level: 7 won with 3
        // stored becomes 8, and 30 won becomes 30, not 31. A stored 9 with 7 won already satisfies
        // this.
        Assert.Equal((unlocked, won), (Manager.MaxUnlockLvIndex, Manager.CurLvIndex)); // nothing else changes
        Assert.Equal(repaired, Errors.Any(e => e.Contains("travel progress repaired")));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)] // the reload found no season: the flag is still set
    public void ReloadAfterAPackageUpdate_SetsTheStartPopUpFlag(bool seasonGone)
    {
        Start("""{"CurTourType":"S1","MaxLvIndex":"3","CurLvIndex":"2"}""");
        // Cleared first, so that the wait below can only be ended by the reload setting the flag
        // again.
        Manager.SetPopTravelStartPanel(false);
        Manager.TravelDataHelper!.ClearCurrentTravelAsset(); // not open: the update reloads
        // The clock moves past the season's end before the update is raised, so the reload reads
        // the list but finds no season in time.
        if (seasonGone) Clock.UtcNow = new DateTime(2027, 6, 1, 12, 0, 0, DateTimeKind.Utc);

        Loader.RaiseUpdated();
        StepUntil(() => Manager.IsShowStartPanel);
        Host.Step(3);

        Assert.Equal(seasonGone ? "" : "S1", Manager.CurTravelID);
        Assert.Equal(2, Manager.CurLvIndex); // the same season id keeps its progress
    }

    [Fact]
    public void WithoutASeason_TheQueriesAnswerTheClosedDefaults()
    {
        // Initialize is not called, so the manager has a record but neither a season nor a season
        // list.
        Manager.LoadSaveData(null);
        Assert.Equal(("", 0, false, false), (Manager.CurTravelID, Manager.MaxLvCount, Manager.IsMoveBG, Manager.IsDownloadSuccess));
        Assert.Equal(0, Manager.FestivalFaceCount());
        Assert.True(Manager.IsShowDownloadFailed()); // at the opening level with no season list read
        // The clock is fixed, so comparing with the current time is exact.
        Assert.Equal(Game.Core.Time.WallClock.LocalNow, Manager.GetCurrentTravelEndTime());
        Assert.Equal(default, Manager.GetCollectionProgress());
    }

    [Theory]
    [InlineData(3, 15, false)] // in the season's window
    [InlineData(6, 1, true)] // the list is read, but none of its seasons holds now
    public void DownloadFailed_IsTheOpeningLevelWithNoSeasonInTime(int month, int day, bool failed)
    {
        Clock.UtcNow = new DateTime(2027, month, day, 12, 0, 0, DateTimeKind.Utc);
        // The level stays at the fixture's 31, so only the date decides between an open season and
        // a failed download.
        Start();
        Assert.Equal((failed, !failed), (Manager.IsShowDownloadFailed(), Manager.IsTravelOpening()));
    }

    [Fact]
    public void OpenSeason_AnswersItsLengthEndAndFaces()
    {
        Start();
        Assert.Equal((30, 4, false), (Manager.MaxLvCount, Manager.FestivalFaceCount(), Manager.IsShowDownloadFailed()));
        Assert.Equal(new DateTime(2027, 3, 31, 23, 59, 59), Manager.GetCurrentTravelEndTime());
    }

    [Theory]
    [InlineData(0, 30, false)]
    [InlineData(29, 30, false)]
    [InlineData(30, 30, true)]
    [InlineData(0, 0, true)] // no season: nothing is left to win
    public void IsMaxLv_IsTheWonCountReachingTheLevelCount(int won, int levels, bool max) =>
        Assert.Equal(max, new TravelOfLevels(levels) { CurLvIndex = won }.IsMaxLv);

    [Fact]
    public void ManagerWithoutASave_KeepsItsIndicesInAnEmptyRecord()
    {
        // LoadSaveData is not called, so the setters must work without a loaded save. The
        // serialized text holds the index as a string, "3".
        var manager = new TravelManager { CurLvIndex = 3, MaxUnlockLvIndex = 4, LastInPanelLvIndex = 2, IsOver = true };
        Assert.Equal((3, 4, 2, true), (manager.CurLvIndex, manager.MaxUnlockLvIndex, manager.LastInPanelLvIndex, manager.IsOver));
        Assert.Contains("\"CurLvIndex\":\"3\"", manager.SerializeTourActivityData());
    }

    [Fact]
    public void TravelLevelConfigIndex_IsCopiedToTheGameManager()
    {
        // The setter must pass the value on, since the game manager keeps its own
        // TravelLevelIndex.
        Manager.TravelLevelConfigIndex = 17;
        Assert.Equal(17, Game.State.GameManager.Instance.TravelLevelIndex);
    }
}
