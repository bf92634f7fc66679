/*
 * Runs TrackEventDataManager on an AnalyticsRig and checks the lines that reach its sink. A test
 * first sets up state through the rig (store, settings, owned props, level and themes), then calls
 * an operation and reads the result with Single for one named event or Sent for the whole list.
 * Line.Json gives JSON text, so a text value is expected with its quotes, a number without them,
 * and a pair that was left out as "absent". Tests that need other behaviour from a manager install
 * a subclass with _rig.Game.Use before the call.
 */
using System.Text.Json;
using Engine.Storage;
using Game.Board.Model;
using Game.Sdk;
using Game.State;
using Game.Travel;

namespace Game.Tests.Sdk;

/// <summary>Every analytics operation through the shipped table into the simulated side's sink file.</summary>
public sealed class TrackEventDataManagerTests : IDisposable
{
    private readonly AnalyticsRig _rig = new();

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// Builds a board whose second BlockData argument is 10 + i / 2, so neighbours form pairs: 10,
    /// 10, 11, 11 for the first four tiles. The first "matched" tiles are flagged as matched, so 8
    /// tiles with 2 matched leave 6.
    /// </summary>
    private static LevelPlayData Game(GameMode mode, int tiles = 8, int matched = 0)
    {
        var blocks = new List<BlockData>();
        for (var i = 0; i < tiles; i++) blocks.Add(new BlockData(i * 2, 10 + i / 2) { IsMatch = i < matched });
        return new LevelPlayData { GameMode = mode, BlockDataList = blocks };
    }

    /// <summary>
    /// Undoes the percent-encoding put on free text, so that a test can compare it with what was
    /// passed in.
    /// </summary>
    private static string Percent(string text) => Uri.UnescapeDataString(text);

    [Fact]
    public void AStartStep_SendsTheStepAlone_AndIsKept()
    {
        _rig.Track.TrackStartStep(3);

        var line = _rig.Single("appStart");
        Assert.Equal("step", line.Keys);
        Assert.Equal("3", line.Json("step"));
        Assert.Equal([3], _rig.Track.SentStartSteps);
        // Its row goes to the three sinks, Facebook first.
        Assert.Equal(["trackEventToFacebook", "trackEventToAppsflyer", "trackEventToFirebase"], _rig.Sent().Select(l => l.Method));
        Assert.Empty(_rig.Errors);
    }

    [Fact]
    public void TheAppStartSummary_CarriesTheRunOfDaysWithAStart()
    {
        // The run of days goes out with step -1, whereas the start step 3 above is sent without
        // it.
        _rig.Store.CommonStoreData.MaxContinueRunDay = 4;
        _rig.Track.TrackAppStartLogic(-1);

        var line = _rig.Single("appStart");
        Assert.Equal("maxcontinuerunday,step", line.Keys);
        Assert.Equal(("4", "-1"), (line.Json("maxcontinuerunday"), line.Json("step")));
    }

    [Theory]
    [InlineData(5, "stgame_5")]
    [InlineData(6, null)]
    [InlineData(9, null)]
    [InlineData(10, "stgame_10")]
    [InlineData(200, "stgame_200")] // rows from 22 on: 200 follows 1000 in the table
    [InlineData(500, "stgame_500")] // 500, 600 and 1000 sit before 200
    [InlineData(900, "stgame_900")]
    [InlineData(1000, "stgame_1000")]
    [InlineData(1001, null)]
    public void TheGameStartCount_SendsItsMilestoneOnly(int count, string? expected)
    {
        // The count picks the event and is not sent itself. It must hit a milestone exactly: 6 and
        // 9 send nothing, not the milestone last passed.
        _rig.Store.GamePlayData.GameStartCount = count;
        _rig.Track.TrackPurchaseQuantity();

        var sent = _rig.Sent();
        if (expected is null)
        {
            Assert.Empty(sent);
            return;
        }
        var line = Assert.Single(sent);
        Assert.Equal(("trackEventToAppsflyer", expected), (line.Method, line.Event));
        Assert.Empty(line.Data);
    }

    [Theory]
    [InlineData(10, "absent", "absent")] // level index 9: the match options are not offered yet
    [InlineData(11, "1", "0")]
    public void TheOptionSnapshot_ReportsTheMatchOptionsFromLevelIndexTen(int level, string specialmatch, string allcombo)
    {
        _rig.SetLevelAndThemes(level, tiles: 3, background: 5);
        _rig.Own(GamePropType.eMatchShuffleProp, 2);
        // The hint amount is read from the recycle prop, so the 7 set here is what comes back as
        // hintamount.
        _rig.Own(GamePropType.eMatchRecycleProp, 7);
        _rig.Settings.HighlightOn = true;
        // One flag is on and the other off, so specialmatch and allcombo get different digits and
        // a swap of the two would show.
        _rig.Settings.IsAutoMatch = true;
        _rig.Settings.AutoMatchCompleted = false;
        _rig.Store.LevelStoreData.NormalPlayData = new LevelPlayData { Level = level };

        _rig.Track.TrackOptionLogic();

        var line = _rig.Single("option_set");
        Assert.Equal(level.ToString(), line.Json("level"));
        Assert.Equal("\"\"", line.Json("journeylevel")); // no unfinished travel game: an empty text
        Assert.Equal(("2", "7", "1"), (line.Json("shuffleamount"), line.Json("hintamount"), line.Json("highlight")));
        Assert.Equal((specialmatch, allcombo), (line.Json("specialmatch"), line.Json("allcombo")));
        // This pair appears while GetFaceScaleState returns true, as in the next test; here it is
        // left out.
        Assert.Equal("absent", line.Json("autozoom"));
        Assert.Equal(("3", "5"), (line.Json("tiles"), line.Json("background")));
    }

    [Theory]
    [InlineData(true, "1")]
    [InlineData(false, "0")]
    public void TheOptionSnapshot_ReportsAutoZoomWhileTheFaceScaleSwitchHolds(bool autoScale, string expected)
    {
        _rig.Settings.IsAutoScale = autoScale;
        _rig.Game.Use(new FaceScaleOn());

        // Called through Instance, which is the subclass that Use has just installed.
        TrackEventDataManager.Instance.TrackOptionLogic();

        Assert.Equal(expected, _rig.Single("option_set").Json("autozoom"));
    }

    private sealed class FaceScaleOn : TrackEventDataManager
    {
        protected override bool GetFaceScaleState() => true;
    }

    [Fact]
    public void ANormalStart_SendsItsValuesAsNumbers_DropsTheAbsentOnes_ThenRoundStart()
    {
        _rig.SetLevelAndThemes(12, tiles: 3, background: 5);
        _rig.Own(GamePropType.eMatchShuffleProp, 2);
        _rig.Own(GamePropType.eMatchRecycleProp, 7);
        var game = Game(GameMode.Normal);
        game.EnterCount = 1;
        game.Level = 12;
        game.SpecialLevelType = 2;
        game.SpecialQuestionType = 1;
        game.MaterialId = 4;

        // With both flags false the call reports a start. The second flag set reports a won game
        // and the third a lost one.
        _rig.Track.DoTrackEventLogic(game, false, false);

        var line = _rig.Single("normalStart");
        // No layer, no level id and the plain game type: those three pairs are left out.
        Assert.Equal("normalstart,shuffleamount,hintamount,level,tiles,background,speciallevel,materialtiles", line.Keys);
        // The special level joins its two types as "2_1", which is no number and therefore stays a
        // quoted text.
        Assert.Equal(["1", "2", "7", "12", "3", "5", "\"2_1\"", "4"], line.Data.Select(kv => kv.Value!.ToJsonString()));
        // round_start must come last, after the start event, and it goes through trackEvent
        // instead of a row's sink.
        var round = _rig.Sent()[^1];
        Assert.Equal(("trackEvent", "round_start", "\"normal\""), (round.Method, round.Event, round.Json("action")));
    }

    [Fact]
    public void ANormalStart_WithLayerLevelIdAndAGameType_SendsThemAsTexts()
    {
        // A guide game has no events of its own here: it is reported as a normalStart.
        var game = Game(GameMode.Guide);
        game.LayerInfo = "L3";
        game.LVId = "q_17";
        game.GameType = GameType.Pair;

        _rig.Track.DoTrackEventLogic(game, false, false);

        var line = _rig.Single("normalStart");
        Assert.Equal(("\"L3\"", "\"q_17\"", "\"Pair\""), (line.Json("difficulty"), line.Json("lvid"), line.Json("gameplay")));
    }

    [Theory]
    [InlineData(true, "1", "1", "absent")]   // won with every pair in one combo: no tiles left to report
    [InlineData(false, "0", "0", "6")]       // lost: allcombo is "0" whatever the combo, failtile the unmatched tiles
    public void ANormalGameOver_ReportsSuccessAllComboAndFailTile(bool won, string success, string allcombo, string failtile)
    {
        _rig.SetLevelAndThemes(12, tiles: 3, background: 5);
        // The won board has 4 tiles, so 2 pairs, and a highest combo of 2 covers them both:
        // allcombo is 1. The lost board has 8 tiles with 2 matched, so failtile is 6. The won
        // board also has 2 unmatched tiles, which shows that failtile depends on the outcome and
        // not on the tiles left.
        var game = Game(GameMode.Normal, tiles: won ? 4 : 8, matched: 2);
        game.Level = 12;
        game.MaxComboCount = won ? 2 : 1;
        game.AllMatchCount = 1;
        game.BackCount = 2;
        game.GameTime = 75.5f;
        // The counters get different values, so two that were swapped on their way to the event
        // would show up.
        game.ShuffleCount = 1;
        game.HintCount = 3;
        game.UndoCount = 4;
        game.RestartCount = 5;
        game.ReviveCount = 6;
        game.ReviveVedioCount = 7;
        game.ClickLockCount = 9;
        // Tiles 0 and 1 are matched and tile 2 is not, so specialmatchtile=2 shows that special
        // tiles count whether or not they have been matched.
        game.BlockDataList![0].SpecialType = (int)SpecialCardType.AutoMatch;
        game.BlockDataList[1].SpecialType = (int)SpecialCardType.Firecrackers;
        game.BlockDataList[2].SpecialType = (int)SpecialCardType.AutoMatch;

        _rig.Track.DoTrackEventLogic(game, won, !won);

        var line = _rig.Single("normalOver");
        Assert.Equal((success, allcombo, failtile), (line.Json("success"), line.Json("allcombo"), line.Json("failtile")));
        // The time of 75.5 is sent as a quoted text because it is not a whole number; a time of 12
        // goes out as the bare number 12.
        Assert.Equal(
            "level=12 matches=1 back=2 time=\"75.5\" useshuffle=1 usehint=3 usereverse=4 restart=5 revive=6 revivevideo=7 "
            + "highestcombo=" + game.MaxComboCount + " tiles=3 background=5 tilecount=" + game.GetNormalCellCount()
            + " specialmatchtile=2 firecrackertile=1 speciallevel=\"0_0\" mistake=9 materialtiles=0",
            string.Join(" ", line.Data.Where(kv => kv.Key is not ("success" or "allcombo" or "failtile"))
                .Select(kv => kv.Key + "=" + kv.Value!.ToJsonString())));
        Assert.DoesNotContain(_rig.Sent(), l => l.Event == "round_start");
    }

    /// <summary>
    /// Stands for a loaded season by returning a fixed id, which the journey events send as
    /// journeytheme.
    /// </summary>
    private sealed class Season(string id) : TravelManager
    {
        public override string CurTravelID => id;
    }

    [Theory]
    [InlineData(null, "\"\"")] // no season loaded: an empty theme, still sent
    [InlineData("frost_market", "\"frost_market\"")]
    public void AJourneyStart_CarriesTheLoadedSeason_ThenRoundStart(string? season, string expected)
    {
        // A null season leaves the rig's own travel manager in place. Its theme is an empty text,
        // which is sent, unlike an absent value, whose pair is dropped.
        if (season is not null) _rig.Game.Use(new Season(season));
        var game = Game(GameMode.Journey);
        game.EnterCount = 2;
        game.Level = 31;

        _rig.Track.DoTrackEventLogic(game, false, false);

        var line = _rig.Single("journeyStart");
        Assert.Equal("journeytheme,journeystart,shuffleamount,hintamount,level,tiles,background", line.Keys);
        Assert.Equal((expected, "2", "31"), (line.Json("journeytheme"), line.Json("journeystart"), line.Json("level")));
        Assert.Equal("\"journey\"", _rig.Sent()[^1].Json("action"));
    }

    [Fact]
    public void AJourneyOver_SendsTheOverValuesInOrder()
    {
        _rig.Game.Use(new Season("coral_coast"));
        var game = Game(GameMode.Journey);
        game.Level = 31;
        game.AllMatchCount = 3;
        game.GameTime = 12f;

        _rig.Track.DoTrackEventLogic(game, false, true);

        var line = _rig.Single("journeyOver");
        // Unlike normalOver, this event has neither allcombo nor failtile, even though the game
        // was lost.
        Assert.Equal("journeytheme,level,matches,back,time,useshuffle,usehint,usereverse,success,restart,revive,revivevideo,tiles,background", line.Keys);
        Assert.Equal(("\"coral_coast\"", "3", "12", "0"), (line.Json("journeytheme"), line.Json("matches"), line.Json("time"), line.Json("success")));
    }

    [Fact]
    public void DailyGames_SendTheirStartWithRoundStartAndTheirOverWithTheCompletedMonths()
    {
        // The empty entry is not a month, so collection counts 2 of these 3 entries.
        _rig.Store.DailyChallengeStoreData.CompleteMonthList = ["202611", "", "202612"];
        var game = Game(GameMode.Dc);
        game.EnterCount = 3;

        _rig.Track.DoTrackEventLogic(game, false, false);
        // The same game is started and then won, and the sink keeps both. Single("round_start")
        // below therefore also proves that the over did not send a second one.
        _rig.Track.DoTrackEventLogic(game, true, false);

        Assert.Equal("dailystart,shuffleamount,hintamount,tiles,background", _rig.Single("dailyStart").Keys);
        Assert.Equal("3", _rig.Single("dailyStart").Json("dailystart"));
        Assert.Equal("\"daily\"", _rig.Single("round_start").Json("action"));
        var over = _rig.Single("dailyOver");
        Assert.Equal("back,matches,time,useshuffle,usehint,usereverse,success,restart,revive,revivevideo,collection,tiles,background", over.Keys);
        Assert.Equal(("1", "2"), (over.Json("success"), over.Json("collection")));
    }

    [Fact]
    public void AGameOfAnUnknownMode_SendsNothing()
    {
        // The cast makes a value that matches none of the handled modes; it must be ignored
        // without an exception.
        _rig.Track.DoTrackEventLogic(Game((GameMode)9), false, false);
        Assert.Empty(_rig.Sent());
    }

    /// <summary>
    /// A type that matches no case falls back to "daily", so a newly added game type would be
    /// reported as daily until it gets a case of its own.
    /// </summary>
    [Theory]
    [InlineData(TrackType.eNormalGame, "normal")]
    [InlineData(TrackType.eJourneyGame, "journey")]
    [InlineData(TrackType.eDailyGame, "daily")]
    [InlineData((TrackType)7, "daily")]
    public void RoundStart_GoesStraightToTheFacade(TrackType type, string action)
    {
        _rig.Track.RoundStart(type);

        var line = Assert.Single(_rig.Sent());
        Assert.Equal(("trackEvent", "round_start", "action"), (line.Method, line.Event, line.Keys));
        Assert.Equal("\"" + action + "\"", line.Json("action"));
    }

    [Fact]
    public void ARevive_SendsTheLevelTheNotedShufflesAndTheTilesLeft()
    {
        var game = Game(GameMode.Normal, tiles: 10, matched: 4);
        game.Level = 8;
        game.LVId = "q_3";

        // The 2 passed here is sent as shuffleamount. Of the 10 tiles 4 are matched, so tilecount
        // is 10 and revivetile 6.
        _rig.Track.TrackNormalRevive(game, 2);

        var line = _rig.Single("normalRevive");
        Assert.Equal("lvid,level,shuffleamount,tilecount,revivetile", line.Keys);
        Assert.Equal(["\"q_3\"", "8", "2", "10", "6"], line.Data.Select(kv => kv.Value!.ToJsonString()));
    }

    /// <summary>
    /// The enum members' names are the values sent, so renaming a member changes the reported data.
    /// </summary>
    [Fact]
    public void AVideoStep_SendsTheStepAndThePlacementByName()
    {
        _rig.Track.TrackRewardADLogic(VideoState.ClickVideo, AdManager.ADTag.Shuffle);

        var line = _rig.Single("video");
        Assert.Equal("trackEventToConversion", line.Method);
        Assert.Equal(("\"ClickVideo\"", "\"Shuffle\""), (line.Json("condition"), line.Json("videotype")));
    }

    [Theory]
    [InlineData(InterState.ShowInter, GameMode.Normal, "NormalInter")]
    [InlineData(InterState.SuccessInter, GameMode.Dc, "DailyInter")]
    [InlineData(InterState.ShowInter, GameMode.Journey, "JourneyInter")]
    [InlineData(InterState.SuccessInter, GameMode.Guide, "None")]
    public void AnInterstitialStep_SendsTheStepAndTheModesKind(InterState state, GameMode mode, string kind)
    {
        _rig.Track.TrackInterstitialADLogic(state, mode);

        var line = _rig.Single("inter_show");
        Assert.Equal(("\"" + state + "\"", "\"" + kind + "\""), (line.Json("condition"), line.Json("intertype")));
    }

    [Fact]
    public void ANormalReward_CarriesTheZeroBasedLevelIndex()
    {
        // Level 21 is sent as index 20, whereas option_set and normalStart send the level
        // unchanged.
        _rig.SetLevelAndThemes(21, 0, 0);

        _rig.Track.TrackNormalReward("videoclick", "levelcomplete");

        var line = _rig.Single("normalReward");
        Assert.Equal(["20", "\"videoclick\"", "\"levelcomplete\""], line.Data.Select(kv => kv.Value!.ToJsonString()));
    }

    /// <summary>
    /// For a completed task the event and its key differ by one letter, task_completed against
    /// task_complete, so they cannot be built from one text.
    /// </summary>
    [Theory]
    [InlineData(true, "task_completed", "task_complete")]
    [InlineData(false, "task_click", "task_click")]
    public void TheTaskEvents_SendOne(bool completed, string eventName, string key)
    {
        _rig.Track.TrackTaskLogic(completed);
        Assert.Equal("1", _rig.Single(eventName).Json(key));
    }

    private sealed class Ranked(int? rank) : RankingManager
    {
        /// <summary>
        /// A null rank gives no row at all, which stands for a player who is missing from the
        /// ranking.
        /// </summary>
        public override PlayerRankingData? GetSelfRankingData() => rank is { } r ? new PlayerRankingData { rank_ = r } : null;
    }

    [Theory]
    [InlineData(false, 4, "leaderboard_click", "1")]
    [InlineData(true, 4, "leaderboard_result", "4")]
    [InlineData(true, null, null, null)] // no own row: no result
    public void TheLeaderboardEvents_SendTheClickOrTheOwnRank(bool completed, int? rank, string? eventName, string? value)
    {
        _rig.Game.Use(new Ranked(rank));

        // A click sends 1 whatever the rank: the first row has rank 4 and still expects "1".
        _rig.Track.TrackLeaderBoardLogic(completed);

        if (eventName is null)
        {
            Assert.Empty(_rig.Sent());
            return;
        }
        // Both leaderboard events use their own name as the key of their value.
        Assert.Equal(value, _rig.Single(eventName).Json(eventName));
    }

    [Fact]
    public void EntriesFromTheHomeScreen_AreCountedPerModeAndNotSent()
    {
        _rig.Track.CheckTravelClickCountLogic(GameMode.Journey);
        _rig.Track.CheckTravelClickCountLogic(GameMode.Journey);
        _rig.Track.CheckTravelClickCountLogic(GameMode.Dc);
        _rig.Track.CheckTravelClickCountLogic(GameMode.Normal);

        // Two journey entries and one daily entry are counted; the normal entry changes neither
        // counter.
        Assert.Equal((2, 1), (_rig.Track.TravelClick, _rig.Track.DailyClick));
        Assert.Empty(_rig.Sent());
    }

    [Fact]
    public void AnAgeAnswer_SendsTheIdAndTheChoice()
    {
        _rig.Track.TrackTagQuestionnaire_Age(1, 3);

        var line = _rig.Single("age");
        Assert.Equal(("1", "3"), (line.Json("ageshow"), line.Json("ageselect")));
    }

    [Fact]
    public void TheTravelPopUp_SendsTheSeasonShownWithoutAFailure()
    {
        // journeyOpen serves both the pop-up and a failed download. Each use fills its own pairs,
        // and the unfilled ones are left out.
        _rig.Track.TrackJourneyPopStart("plum_hills");

        var line = _rig.Single("journeyOpen");
        Assert.Equal("journeytheme,show", line.Keys);
        Assert.Equal(("\"plum_hills\"", "1"), (line.Json("journeytheme"), line.Json("show")));
    }

    [Fact]
    public void ATravelPackageFailure_SendsItsTextWhole_CommasAndPercentsEncoded()
    {
        // A row's content is a comma-separated list of keys and values, so the commas in this text
        // would split it into false pairs if it were not encoded. The percent sign needs encoding
        // too, or decoding would misread it.
        const string failure = "Manifest Update Error! timeout, 100% of 3, retry";

        _rig.Track.TrackJourneyDownloadFail(failure);

        var line = _rig.Single("journeyOpen");
        Assert.Equal("fail", line.Keys);
        Assert.Equal(failure, Percent(line.Data["fail"]!.GetValue<string>()));
    }

    [Fact]
    public void AnEmptyStrategyLog_SendsNothing()
    {
        _rig.Track.TrackStrategyLog();
        Assert.Empty(_rig.Sent());
    }

    [Fact]
    public void OneStrategyEntry_IsSentAsAOneEntryList()
    {
        _rig.Track.AddStrategyGroupData("Date:20261228_ CountryCode:CN_ mStrategyID:3");

        _rig.Track.TrackStrategyLog();

        var data = Percent(_rig.Single("strategyChangeInfo").Data["data"]!.GetValue<string>());
        // A single entry still arrives as a JSON list, so a reader can parse one entry and many in
        // the same way.
        Assert.Equal(["Date:20261228_ CountryCode:CN_ mStrategyID:3"], JsonSerializer.Deserialize<List<string>>(data));
    }

    [Fact]
    public void TheStrategyLog_ReadsBackWhole_AndKeepsTheNewestFifty()
    {
        // The log holds 50 entries, so adding 60 pushes out 1 to 10 and leaves 11 to 60, oldest
        // first. The comma and percent sign in the country code check that the list survives
        // encoding.
        for (var i = 1; i <= 60; i++) _rig.Track.AddStrategyGroupData($"Date:202612{i:00}_ CountryCode:C,{i}%_ mStrategyID:{i}");
        var expected = Enumerable.Range(11, 50).Select(i => $"Date:202612{i:00}_ CountryCode:C,{i}%_ mStrategyID:{i}").ToList();

        _rig.Track.TrackStrategyLog();

        var data = Percent(_rig.Single("strategyChangeInfo").Data["data"]!.GetValue<string>());
        Assert.Equal(expected, JsonSerializer.Deserialize<List<string>>(data));
        // The stored copy is plain JSON; percent-encoding is applied to the sent value and not to
        // what is kept in Prefs.
        Assert.Equal(expected, JsonSerializer.Deserialize<List<string>>(Prefs.GetString(TrackEventDataManager.k_StrategyLog, "")));
        Assert.Empty(_rig.Errors);
    }

    [Fact]
    public void AnOverlongStoredLog_IsCutToTheNewestFiftyWhenRead()
    {
        var stored = Enumerable.Range(1, 70).Select(i => "e" + i).ToList();
        Prefs.SetString(TrackEventDataManager.k_StrategyLog, JsonSerializer.Serialize(stored));

        // A new manager is created after the write, so its log comes from the stored text. Of 70
        // entries the first 20 are cut, which leaves e21 to e70.
        Assert.Equal(stored.Skip(20), new TrackEventDataManager().StrategyLog);
    }
}
