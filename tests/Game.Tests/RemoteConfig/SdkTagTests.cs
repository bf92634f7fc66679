/*
 * Checks how SDK tags are counted, saved and announced as a player launches, wins, uses ads and
 * answers questions. One store and one clock last for the whole test, while Launch clears the
 * message handlers and builds a new hub and manager over them, so values carried across launches
 * come from the save. Tag reads the live value and Saved the stored one; they can differ, since an
 * initial value is shown without being stored. Launch has to run before Tag or Win, because
 * _manager is null until then.
 */
using Game.Board.Model;
using Game.Core.Messaging;
using Game.Core.Time;
using Game.RemoteConfig;
using Game.RemoteConfig.SDKABConfig;
using Game.State;
using Game.Tests.Hosting;

namespace Game.Tests.RemoteConfig;

/// <summary>The SDK tags over launches on a stepped clock: each launch is a fresh process over the same save.</summary>
public sealed class SdkTagTests : IDisposable
{
    private readonly GameTestHost _game = new(engine: false);
    private readonly FixedWallClock _clock = new(new DateTime(2026, 12, 1, 9, 0, 0, DateTimeKind.Utc));
    private readonly StoreDataControl _store = new();
    private readonly SdkConfigServed _sdk = new(new Dictionary<string, string>()) { Country = "DE" };
    private SDKConfigManager _manager = null!;

    public SdkTagTests()
    {
        WallClock.Current = _clock;
        _game.Use(_sdk);
    }

    public void Dispose() => _game.Dispose();

    private Dictionary<string, string> Saved => _store.UserTagData.SDKTagDict;

    private string Tag(SDKTagType tag) => _manager.GetTagValue(tag);

    /// <summary>The start-up as the title page runs it: the hub's managers, then the app-open forward and the rate message.</summary>
    private void Launch()
    {
        // Drops the handlers of the previous launch, whose managers would otherwise go on
        // answering messages beside the new ones.
        MessageHandler.Clear();
        var hub = _game.UseHub(new GameModuleManager());
        _manager = new SDKConfigManager();
        hub.SDKConfigManager = _manager;
        _manager.Init(_store);
        hub.CommonDataManager = new CommonDataManager();
        hub.CommonDataManager.Init(_store);
        _manager.OpenGame();
        MessageHandler.Dispatch(MessageType.SDKTagEvent_CalculatorRewardAD);
    }

    /// <summary>
    /// Keeps the order of a win: the store still holds the won level while OnGameWin runs and moves
    /// to the next one only afterwards, and only in normal mode.
    /// </summary>
    private void Win(int level, GameMode mode = GameMode.Normal, int lockedTaps = 0, float seconds = 60f)
    {
        _store.GamePlayData.Level = level;
        _manager.OnGameWin(new LevelPlayData { GameMode = mode, Level = level, ClickLockCount = lockedTaps, GameTime = seconds });
        if (mode == GameMode.Normal) _store.GamePlayData.Level = level + 1;
    }

    [Fact]
    public void TheFirstLaunch_CountsDayOne_AndLeavesTheGapTagsEmpty()
    {
        Launch();

        Assert.Equal("1", Tag(SDKTagType.local_active_day));
        Assert.Equal("DE", Tag(SDKTagType.country_code_tag));
        Assert.Equal(string.Empty, Tag(SDKTagType.return_after_day));
        Assert.Equal(string.Empty, Tag(SDKTagType.last_loginday_level_num));
        Assert.Equal("1", Tag(SDKTagType.normal_level_start));
        Assert.False(Saved.ContainsKey("normal_level_start")); // the initial value is not stored
    }

    [Fact]
    public void ThreeWins_ThenALaunchTheNextDay_GiveTheGapAndTheLastDaysWins_ThenTwoDaysLater()
    {
        Launch();
        Win(1);
        Win(2);
        Win(3, GameMode.Journey);
        _clock.Advance(TimeSpan.FromHours(2));
        Launch(); // the same day: nothing for the gap tags
        Assert.Equal(string.Empty, Tag(SDKTagType.return_after_day));
        Assert.Equal(string.Empty, Tag(SDKTagType.last_loginday_level_num));

        // Now the calendar day after the first launch. The gap counts the days missed in between,
        // hence 0. All three wins count, the Journey one included, and the saved running count
        // starts again at 0.
        _clock.Advance(TimeSpan.FromDays(1));
        Launch();
        Assert.Equal("0", Tag(SDKTagType.return_after_day));
        Assert.Equal("3", Tag(SDKTagType.last_loginday_level_num));
        Assert.Equal("0", _store.UserTagData.SDKTagOtherValue["last_loginday_level_num"]);
        Assert.Equal("2", Tag(SDKTagType.local_active_day));

        Win(4);
        // Two days on, one day was missed, so the gap is 1, and only the single win since the
        // previous launch counts. The active-day tag counts days with a launch, so it is 3
        // although four calendar days are spanned.
        _clock.Advance(TimeSpan.FromDays(2));
        Launch();
        Assert.Equal("1", Tag(SDKTagType.return_after_day));
        Assert.Equal("1", Tag(SDKTagType.last_loginday_level_num));
        Assert.Equal("3", Saved["local_active_day"]);
    }

    [Fact]
    public void DayOneAdCounts_GiveTheRate075_AtALaterDaysLaunch()
    {
        Launch();
        for (var i = 0; i < 4; i++) _manager.OnClickAD();
        for (var i = 0; i < 3; i++) _manager.OnSuccessAD();
        Assert.Equal(("4", "3"), (Tag(SDKTagType.ad_click_num_1), Tag(SDKTagType.ad_view_success_1)));
        // The rate stays empty on day one itself, even with both counts present.
        Assert.Equal(string.Empty, Tag(SDKTagType.ad_click_view_rate_1));

        _clock.Advance(TimeSpan.FromDays(1));
        Launch();
        // These day-two calls must leave the day-one counts at 4 and 3, so the rate stays 3 / 4 =
        // 0.75.
        _manager.OnClickAD();
        _manager.OnSuccessAD();

        Assert.Equal("0.75", Tag(SDKTagType.ad_click_view_rate_1));
        Assert.Equal(("4", "3"), (Tag(SDKTagType.ad_click_num_1), Tag(SDKTagType.ad_view_success_1)));
    }

    [Fact]
    public void NoDayOneRequest_LeavesTheRate()
    {
        Launch();
        _clock.Advance(TimeSpan.FromDays(1));
        Launch();

        // With no clicks there is nothing to divide by, so the tag stays empty instead of showing
        // a number.
        Assert.Equal(string.Empty, Tag(SDKTagType.ad_click_view_rate_1));
    }

    [Fact]
    public void ASavedCounterThatIsNoInteger_CountsAgainFromTheStep()
    {
        // A saved text that does not parse is taken as no count, so one click gives 1 and nothing
        // is thrown.
        Saved["ad_click_num_1"] = "many";
        Launch();

        _manager.OnClickAD();

        Assert.Equal("1", Tag(SDKTagType.ad_click_num_1));
    }

    [Theory]
    [InlineData(1, TagQuestionnaireType.Age, 2, SDKTagType.user_age_1, "2")]
    [InlineData(2, TagQuestionnaireType.Age, 3, SDKTagType.user_age_2, "3")]
    [InlineData(3, TagQuestionnaireType.Age, 1, SDKTagType.user_age_3, "1")]
    [InlineData(4, TagQuestionnaireType.Age, 1, SDKTagType.none, "")] // no fourth age tag
    [InlineData(1, (TagQuestionnaireType)5, 1, SDKTagType.none, "")] // another questionnaire
    public void AnAgeAnswer_SetsTheTagOfItsCount(int count, TagQuestionnaireType type, int answer, SDKTagType set, string value)
    {
        Launch();

        MessageHandler.Dispatch(MessageType.SDKTagEvent_TagQuestionSelect, count, type, answer);

        // The count picks the tag and the answer becomes its value. In the rows with none, no tag
        // in this loop matches, so all three must be empty.
        foreach (var tag in new[] { SDKTagType.user_age_1, SDKTagType.user_age_2, SDKTagType.user_age_3 })
            Assert.Equal(tag == set ? value : string.Empty, Tag(tag));
    }

    [Theory]
    [InlineData(GameMode.Normal, 10, "4")]
    [InlineData(GameMode.Journey, 10, "")]
    [InlineData(GameMode.Normal, 11, "")]
    [InlineData(GameMode.Normal, 9, "")]
    public void TheLockedTapsOfLevelTen_AreTakenFromTheNormalWinOfLevelTen(GameMode mode, int level, string expected)
    {
        Launch();

        Win(level, mode, lockedTaps: 4);

        Assert.Equal(expected, Tag(SDKTagType.level_10_error_count));
    }

    [Fact]
    public void TheFirstFiveTimes_AverageAtTheFifthWin_AndTheNineStayEmpty()
    {
        Launch();
        // Gives 10, 20, 30 and 40 seconds, one time short of the five needed, so no average is
        // shown yet.
        for (var level = 1; level <= 4; level++) Win(level, seconds: level * 10f);
        Assert.Equal(string.Empty, Tag(SDKTagType.first_5_level_time));

        Win(5, seconds: 50f);
        // The list is full at five times: (10 + 20 + 30 + 40 + 50) / 5 = 30. This sixth time must
        // alter neither the average nor the saved list.
        Win(6, seconds: 500f);

        Assert.Equal("30", Tag(SDKTagType.first_5_level_time));
        Assert.Equal(string.Empty, Tag(SDKTagType.first_9_level_time));
        Assert.Equal("[10,20,30,40,50]", _store.UserTagData.SDKTagOtherValue["first_5_level_time"]);
    }

    [Fact]
    public void TheCollectedTimes_SurviveALaunch()
    {
        Launch();
        for (var level = 1; level <= 3; level++) Win(level, seconds: 7f);
        Launch();
        for (var level = 4; level <= 5; level++) Win(level, seconds: 8f);

        // (3 × 7 + 2 × 8) / 5 = 7.4. Had the launch lost the first three times, only two would be
        // collected and the tag would be empty.
        Assert.Equal("7.4", Tag(SDKTagType.first_5_level_time));
    }

    [Fact]
    public void UnreadableSavedTimes_StartAgainFromNone()
    {
        // Not valid JSON; it is read as an empty list, so five new wins are needed before an
        // average appears.
        _store.UserTagData.SDKTagOtherValue["first_5_level_time"] = "{oops";
        Launch();

        for (var level = 1; level <= 5; level++) Win(level, seconds: 4f);

        Assert.Equal("4", Tag(SDKTagType.first_5_level_time));
    }

    [Fact]
    public void WinningNormalLevelOne_SetsCompleteToOne_AndStartToTwo()
    {
        Launch();

        Win(1);

        Assert.Equal("1", Tag(SDKTagType.normal_level_complete));
        Assert.Equal("2", Tag(SDKTagType.normal_level_start));
        // Once the tag moves off its initial 1 it is stored as well.
        Assert.Equal("2", Saved["normal_level_start"]);
    }

    [Fact]
    public void AnEqualValue_IsNeitherHeardNorSaved()
    {
        Launch();
        var control = _manager.TagControls[SDKTagType.level_10_error_count];
        var heard = 0;
        control.AddTagValueChangeEvent(() => heard++);

        // The tag is already empty, so this counts as no change: no listener runs and not even an
        // empty entry is saved.
        control.ChangeValue(string.Empty);
        Assert.Equal(0, heard);
        Assert.False(Saved.ContainsKey("level_10_error_count"));

        control.ChangeValue("2");
        control.ChangeValue("2");
        Assert.Equal(1, heard);
    }

    [Fact]
    public void AListener_ReadsTheNewValueThroughTheManager_BeforeTheStoreHasIt()
    {
        Launch();
        var seen = new List<string>();
        // Listeners run after the live value changes and before the save is written, so a listener
        // that needs the new value has to ask the manager and not the store.
        _manager.AddTagEvent(SDKTagType.normal_level_complete, () =>
            seen.Add(Tag(SDKTagType.normal_level_complete) + "/" + (Saved.TryGetValue("normal_level_complete", out var s) ? s : "none")));

        Win(7);

        Assert.Equal(["7/none"], seen);
    }

    [Theory]
    [InlineData(0.75f, "0.75")]
    [InlineData(2f, "2")]
    [InlineData(1f / 3f, "0.3333333")]
    [InlineData(12345678f, "1.234568E+07")]
    [InlineData(0.1f, "0.1")]
    public void SinglePrecisionResults_AreWrittenInTheG7Form(float value, string expected)
    {
        // Seven significant digits are kept: 1/3 ends after seven threes, and 12345678, with eight
        // digits before the point, switches to exponent form.
        Assert.Equal(expected, BaseSDKUseTagControl.FloatText(value));
    }
}
