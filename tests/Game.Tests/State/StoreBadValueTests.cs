/*
 * Drives out-of-range values into the store by three routes: a slot file read at hub start-up, a
 * direct call of a section's range check, and the conversion of an old save. The table-driven test
 * goes furthest, as its corrected values must survive a save and a reload without being reported
 * again. Valid times serve as the counter-check that nothing is corrected needlessly. The last
 * test leaves the data valid and makes the preferences file unwritable instead, to see how a save
 * reports failure and recovers.
 */
using Engine.Diagnostics;
using Engine.Storage;
using Game.Core.Time;
using Game.State;

namespace Game.Tests.State;

/// <summary>
/// Saves that parse but hold values no run could have written: times past the calendar, numbers too large for
/// their members, negative counts. Each goes through the real slot, the hub start-up, a save and a new run.
/// </summary>
public sealed class StoreBadValueTests
{
    /// <summary>
    /// Json is the slot text before scrambling. An inner array of ErrorWords stands for one
    /// expected error, and its words must all occur in that same message. InRange runs twice, after
    /// start-up and after the reload, so it may only assert what holds at both moments.
    /// </summary>
    private sealed record Case(string Json, string[][] ErrorWords, Action<StoreDataControl> InRange);

    /// <summary>
    /// Evaluated when a case runs, not when the table is built, so it reads the fixture's fixed
    /// clock. That clock stands still, which is why an exact comparison with the corrected time
    /// works.
    /// </summary>
    private static long NowSeconds => WallClock.UtcNow.TimestampSecond();

    /// <summary>
    /// A run of JSON members without outer braces, spliced into a saved game next to its other
    /// members.
    /// </summary>
    private const string TwoTiles = "\"BlockDataList\":[{\"PositionId\":0,\"OriginPosition\":0,\"CardId\":5},{\"PositionId\":2,\"OriginPosition\":2,\"CardId\":5}]";

    /// <summary>
    /// A repeated name would silently replace the earlier case, because the entries are set through
    /// the indexer. Numbers beyond a type's range are read as 0 first: 1e309 exceeds a double, and
    /// the resulting open time still ends up as now; 1e39 exceeds a single, while the 2.5 beside it
    /// is kept.
    /// </summary>
    private static readonly Dictionary<string, Case> _cases = new()
    {
        ["last open time past the calendar"] = new("{\"CommonStoreData\":{\"LOT\":1e12}}", [["LastOpenTime", "calendar"]],
            s => Assert.Equal(NowSeconds, s.CommonStoreData.LastOpenTime)),
        ["last open time before the calendar"] = new("{\"CommonStoreData\":{\"LOT\":-1}}", [["LastOpenTime", "calendar"]],
            s => Assert.Equal(NowSeconds, s.CommonStoreData.LastOpenTime)),
        ["last day past the calendar"] = new("{\"CommonStoreData\":{\"LastDayTime\":2147483647}}", [["LastDayTime", "calendar"]],
            s => Assert.Equal(WallClock.LocalNow.TotalOfDays(), s.CommonStoreData.LastDayTime)),
        ["double too large"] = new("{\"CommonStoreData\":{\"LOT\":1e309}}", [["too large", "read as 0"]],
            s => Assert.Equal(NowSeconds, s.CommonStoreData.LastOpenTime)),
        ["single too large"] = new("{\"StrategyStoreData\":{\"L1GT\":1e39,\"LST\":2.5}}", [["too large", "read as 0"]],
            s => Assert.Equal((0f, 2.5f), (s.StrategyStoreData.Level1GameTime, s.StrategyStoreData.Level1StepTime))),
        ["single too large in a list"] = new("{\"GamePlayData\":{\"Level\":4,\"RNMCLR\":[0.5,-1e39]}}", [["too large"]],
            s => Assert.Equal([0.5f, 0f], s.GamePlayData.RecentNormalModeClickLockRate)),
        ["negative level and prop count"] = new("{\"GamePlayData\":{\"Level\":-3},\"PropData\":{\"PropOwnedCount\":{\"6\":-5,\"4\":2}}}",
            [["GamePlayData", "Level -3 -> 1"], ["PropData", "PropOwnedCount[6] -5 -> 0"]],
            s => Assert.Equal((1, 0, 2), (s.GamePlayData.Level, s.PropData.PropOwnedCount[6], s.PropData.PropOwnedCount[4]))),
        ["negative win count, time and counters"] = new(
            "{\"GamePlayData\":{\"Level\":9,\"NMWC\":-2,\"NMTT\":-100,\"GSC\":-1,\"RNRCounts\":[3,-1]}}",
            [["GamePlayData", "NormalModeWinCount", "NormalModeTotalTime", "GameStartCount", "RecentNormalModeRestartCounts[1]"]],
            s =>
            {
                // Only the bad values change: level 9 stays, and the list [3,-1] becomes [3,0]
                // with its length and order kept.
                var play = s.GamePlayData;
                Assert.Equal((9, 0, 0L, 0), (play.Level, play.NormalModeWinCount, play.NormalModeTotalTime, play.GameStartCount));
                Assert.Equal([3, 0], play.RecentNormalModeRestartCounts);
            }),
        ["negative day counts"] = new("{\"CommonStoreData\":{\"LiveDays\":-4,\"MCRD\":-1}}", [["CommonStoreData", "LiveDays", "MaxContinueRunDay"]],
            s => Assert.True(s.CommonStoreData is { LiveDays: >= 0, MaxContinueRunDay: >= 0 })),
        ["negative strategy and surprise-box values"] = new("{\"StrategyStoreData\":{\"MLWC\":-1},\"SurpriseBoxStoreData\":{\"CP\":-0.5,\"LOL\":-2}}",
            [["StrategyStoreData", "MysteryLevelWinCount"], ["SurpriseBoxStoreData", "curProbability", "lastOpenLevel"]],
            s => Assert.Equal((0, 0f, 0), (s.StrategyStoreData.MysteryLevelWinCount, s.SurpriseBoxStoreData.curProbability,
                s.SurpriseBoxStoreData.lastOpenLevel))),
        ["negative counts, time, score and prop uses of a saved game"] = new(
            "{\"LevelStoreData\":{\"NormalPlayData\":{\"Level\":12,\"Index\":-1,\"Score\":-50,\"SubScore\":-40,\"UndoCount\":-3," +
            "\"HintCount\":-1,\"ShuffleCount\":-2,\"GameTime\":-12.5,\"RestartCount\":-1,\"CC\":-4,\"HSPP\":0," + TwoTiles + "}}}",
            [["LevelStoreData", "NormalPlayData.Score -50 -> 0", "NormalPlayData.UndoCount", "NormalPlayData.HintCount",
                "NormalPlayData.ShuffleCount", "NormalPlayData.GameTime", "NormalPlayData.RestartCount", "NormalPlayData.ComboCount"]],
            s =>
            {
                // Seven corrected members share one error, since the words of a case must be found
                // in a single message. The score is reported with both values, -50 and 0.
                var game = s.LevelStoreData.NormalPlayData!;
                Assert.Equal((0, 0, 0, 0, 0f, 0, 0), (game.Score, game.UndoCount, game.HintCount, game.ShuffleCount, game.GameTime,
                    game.RestartCount, game.ComboCount));
                // An index, the deductions and an undrawn percentage keep what they say.
                Assert.Equal((12, -1, -40, 0f), (game.Level, game.Index, game.SubScore, game.HardStartPlayerPercent));
                Assert.Equal(2, game.BlockDataList!.Count);
            }),
        ["negative counts of the daily and journey games"] = new(
            "{\"LevelStoreData\":{\"DcPlayData\":{\"ReviveCount\":-1,\"MaterialId\":-1," + TwoTiles + "}," +
            "\"JourneyPlayData\":{\"AllMatchCount\":-6,\"RCC\":-2,\"CS\":-1," + TwoTiles + "}}}",
            [["LevelStoreData", "DcPlayData.ReviveCount", "JourneyPlayData.AllMatchCount", "JourneyPlayData.RankCollectCount"]],
            s =>
            {
                // Both games belong to one section, so their corrections come in one error.
                // MaterialId and CurrentStage may be -1 and pass unchanged, which is why they are
                // missing from the error words.
                var (dc, journey) = (s.LevelStoreData.DcPlayData!, s.LevelStoreData.JourneyPlayData!);
                Assert.Equal((0, -1), (dc.ReviveCount, dc.MaterialId));
                Assert.Equal((0, 0, -1), (journey.AllMatchCount, journey.RankCollectCount, journey.CurrentStage));
            }),
        ["negative click-lock rate"] = new("{\"GamePlayData\":{\"Level\":4,\"RNMCLR\":[0.25,-0.5]}}",
            [["GamePlayData", "RecentNormalModeClickLockRate[1] -0.5 -> 0"]],
            s => Assert.Equal([0.25f, 0f], s.GamePlayData.RecentNormalModeClickLockRate)),
    };

    /// <summary>
    /// Only the names go to xUnit, because a Case holds a delegate that cannot be serialised; the
    /// test looks the case up again by name.
    /// </summary>
    public static TheoryData<string> CaseNames => new(_cases.Keys);

    /// <summary>
    /// Runs the two start-up routines in order, stepping the host in between so that the store is
    /// loaded before the modules start on it. Callers expect a hub that is ready on return.
    /// </summary>
    private static GameModuleManager StartHub(StoreFixture f)
    {
        var hub = GameModuleManager.Create();
        hub.StartRoutine(hub.InitStoreData());
        f.Host.Step(1);
        hub.StartRoutine(hub.InitModules());
        f.Host.Step(2);
        return hub;
    }

    [Theory]
    [MemberData(nameof(CaseNames))]
    public void BadSavedValue_StartUpEndsReady_WithOneErrorPerSection_AndTheValueIsInRangeAfterASaveAndANewRun(string name)
    {
        var c = _cases[name];
        using var f = new StoreFixture();
        // Only slot 1 is written, so the file found in slot 2 further down can only come from the
        // save made on pause.
        f.WriteSlot(f.Slot1, c.Json);

        var hub = StartHub(f);
        Assert.True(hub.isInited);
        // Exactly one match is demanded: a section that stays silent fails, and so does one that
        // reports the same correction twice.
        foreach (var words in c.ErrorWords)
            Assert.Single(f.Errors, e => words.All(w => e.Contains(w, StringComparison.Ordinal)));
        Assert.Empty(f.Log.Sink.Of(LogType.Exception));
        c.InRange(hub.StoreManager!.StoreDataControl);

        // Pause saves, as it must for a playable run.
        f.Host.NotifyPause(true);
        Assert.True(File.Exists(f.Slot2));
        f.Restart();
        // Counted after the restart but before the load. The log capture lives on across runs, so
        // an unchanged count proves that the corrected values reached the disk and were not
        // corrected a second time.
        var errors = f.Errors.Count();
        var reloaded = f.Load().StoreDataControl;
        c.InRange(reloaded);
        Assert.Equal(errors, f.Errors.Count());
    }

    /// <summary>
    /// Calls the range check directly, because JSON has no way to write NaN or infinity. NaN also
    /// makes any ordered comparison false, so a plain test for "less than 0" would let it through.
    /// </summary>
    [Theory]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)] // passes "at least 0" but is no rate
    [InlineData(float.NegativeInfinity)]
    [InlineData(-0.5f)]
    public void ClickLockRateNotFiniteOrNegative_IsClampedToZero_OthersKept(float bad)
    {
        using var f = new StoreFixture();
        var play = new GamePlayData { Level = 3, RecentNormalModeClickLockRate = [0.25f, bad, 1.5f] };
        var check = new StoreRangeCheck("GamePlayData");

        play.CheckRanges(check);
        // Report comes after CheckRanges on the same object; the single error asserted below is
        // the outcome of the two together.
        check.Report();

        // The bad entry is replaced in place, so the list keeps its length. 1.5 is kept too: the
        // check sets no upper limit of 1 on a rate.
        Assert.Equal([0.25f, 0f, 1.5f], play.RecentNormalModeClickLockRate);
        Assert.Single(f.Errors, e => e.Contains("RecentNormalModeClickLockRate[1]"));
    }

    [Fact]
    public void InRangeSavedTimes_KeepTheirMeaning()
    {
        using var f = new StoreFixture();
        // The two saved times use different units: the open time is in seconds, the last day is a
        // count of local days.
        var threeDaysAgo = WallClock.UtcNow.AddDays(-3).TimestampSecond();
        f.WriteSlot(f.Slot1, "{\"CommonStoreData\":{\"LOT\":" + threeDaysAgo + ",\"LastDayTime\":" + WallClock.LocalNow.TotalOfDays() + "}}");

        StartHub(f);
        var common = GameModuleManager.Instance!.CommonDataManager!;
        Assert.Equal(3, common.LoginIntervalDay);
        Assert.Equal(WallClock.LocalNow.Date, common.LastDayTime.Date);
        // Guards against a range check so strict that it rejects ordinary saves.
        Assert.Empty(f.Errors);
    }

    /// <summary>
    /// The converter is called without a store manager, so the clamping must happen inside the
    /// conversion. Level is the old index plus one: -10 would give -9 and is lifted to 1.
    /// </summary>
    [Fact]
    public void OldSaveWithNegativeCounts_IsClampedByTheConversion()
    {
        using var f = new StoreFixture();
        var store = new StoreDataControl();
        // The total that the win counts per mode are split from; below zero, it would make the
        // shares negative as well. AllPlayLevelTime does the same for the mode times.
        Prefs.SetInt("k_All_Lv_Num", -50);
        var old = new LegacyGameSaver
        {
            MatchLvIndex = -10, ShuffleCount = -5, RecycleCount = 2, MaxContinueRunDay = -3, AllPlayLevelTime = -100f,
            PlayerGuid = "7d1f2b6e-0a39-4c51-9b8e-2a7f1c3d4e5f", PlayerName = "OLD",
            FirstLoginTime = WallClock.LocalNow.AddDays(5), LastLoginTime = WallClock.LocalNow,
        };

        LegacySaveConverter.Apply(store, old);
        var play = store.GamePlayData;
        Assert.Equal(1, play.Level);
        Assert.True(play is { TravelModeWinCount: >= 0, NormalModeWinCount: >= 0, DailyChallengeModeWinCount: >= 0 });
        Assert.True(play is { NormalModeTotalTime: >= 0, TravelModeTotalTime: >= 0, DailyChallengeModeTotalTime: >= 0 });
        // Shuffle count -5 lands under prop 6 as 0, while recycle count 2 is valid and passes to
        // prop 4.
        Assert.Equal((0, 2), (store.PropData.PropOwnedCount[6], store.PropData.PropOwnedCount[4]));
        Assert.True(store.CommonStoreData is { LiveDays: >= 0, MaxContinueRunDay: 0 });
        Assert.Single(f.Errors, e => e.Contains("GamePlayData") && e.Contains("Level"));
        Assert.Single(f.Errors, e => e.Contains("PropData"));
        Assert.Single(f.Errors, e => e.Contains("CommonStoreData"));
    }

    /// <summary>
    /// A save is complete only when the preference flag is stored as well as the slot. The level
    /// differs before each save, so the number read back at the end tells which save counted.
    /// </summary>
    [Fact]
    public void UnwritablePreferences_FailTheSave_UntilTheFlagCanBeWrittenAgain()
    {
        using var f = new StoreFixture();
        var hub = StartHub(f);
        var play = hub.StoreManager!.StoreDataControl.GamePlayData;
        play.Level = 3;
        Assert.True(hub.SaveStore());
        var prefsPath = Path.Combine(f.DataPath, PreferencesStore.FileName);
        // The file has to go first, since a directory cannot be created where a file exists. The
        // directory then blocks writing the preferences but leaves the slot folder usable.
        File.Delete(prefsPath);
        Directory.CreateDirectory(prefsPath);

        play.Level = 4;
        Assert.False(hub.SaveStore());
        Assert.Single(f.Errors, e => e.Contains("slot flag"));
        play.Level = 5;
        Assert.False(hub.SaveStore());
        // The second failure is logged again, so an error is due per failed save and not just for
        // the first.
        Assert.Equal(2, f.Errors.Count(e => e.Contains("slot flag")));
        Assert.True(hub.isInited);

        // This overload deletes only an empty directory, so it would throw if anything had been
        // written inside.
        Directory.Delete(prefsPath);
        play.Level = 6;
        Assert.True(hub.SaveStore());
        // The new run reads the preferences from disk; a flag that had changed only in memory
        // would not lead to level 6.
        f.Restart();
        Assert.Equal(6, f.Load().StoreDataControl.GamePlayData.Level);
    }
}
