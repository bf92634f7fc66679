/*
 * Checks what the level-complete window shows and does after a win in normal, daily, guide and
 * travel mode. A test typically builds a result with Won, shows it through Open, steps the
 * headless host's clock past the pop-in and bar animations, then reads widgets or clicks buttons.
 * The class fixture is shared by the tests, so the constructor resets it and Dispose puts the
 * stored level back. Tests that change the shared config, rating or music settings restore them in
 * a finally block.
 */
using Engine.Diagnostics;
using Game.Board.Control;
using Game.Board.Model;
using Game.BoardView;
using Game.Menus;
using Game.RemoteConfig;
using Game.Sdk;
using Game.State;
using Game.Tests.Sdk;
using Game.Travel;
using Game.Tests.RemoteConfig;

namespace Game.Tests.BoardView;

/// <summary>The level-complete window in every mode, opened as the play screen opens it after a win.</summary>
public sealed partial class LevelCompleteTests : IClassFixture<EndWindowFixture>, IDisposable
{
    /// <summary>
    /// xUnit builds this class anew for each test but hands over the same fixture, so state left in
    /// it would reach the next test without the Reset in the constructor.
    /// </summary>
    private readonly EndWindowFixture _f;
    private readonly AdRecordingHandler _ads = new();

    /// <summary>
    /// The stored level is read after Reset, so Dispose restores the value the test really started
    /// from. The recorder is new for each test, so its call list starts empty.
    /// </summary>
    public LevelCompleteTests(EndWindowFixture fixture)
    {
        _f = fixture;
        _f.Reset();
        _ads.Install();
        _storedLevel = StoreDataControl.Instance!.GamePlayData.Level;
        LocalAbAsset.Install();
    }

    /// <summary>
    /// Steps 0.4 s before returning, so callers read a settled card. Waits for the reward bar come
    /// on top of this and are counted from here.
    /// </summary>
    private UI_GameComplete Open(LevelPlayData won, JourneyStatusInfo? journey = null)
    {
        Assert.True(UI_GameComplete.Open(won, journey));
        var window = _f.Ui.GetWindow<UI_GameComplete>()!;
        _f.Host.StepSeconds(0.4f); // the card has popped in
        return window;
    }

    /// <summary>
    /// BeatRate is a percentage here: 50 means 50 %. The score of 4321 is the value the score text
    /// assertions look for.
    /// </summary>
    private static LevelPlayData Won(int level, GameMode mode = GameMode.Normal, float beatRate = 50f) =>
        new() { Level = level, GameMode = mode, Score = 4321, BeatRate = beatRate, GameTime = 90 };

    /// <summary>
    /// Kept because the data store is a singleton that outlives the test; StoreLevel would
    /// otherwise change the level seen by later tests.
    /// </summary>
    private readonly int _storedLevel;

    public void Dispose() => StoreDataControl.Instance!.GamePlayData.Level = _storedLevel;

    // The banner of the next game follows the stored level, which the real win has already moved on.
    private void StoreLevel(int level) => StoreDataControl.Instance!.GamePlayData.Level = level;

    /// <summary>
    /// The tests take a rise of one in this count as the sign that a new game has started. They
    /// compare with an earlier reading, not with zero.
    /// </summary>
    private int Banners => _ads.Calls.Count(static c => c == "banner show ingame");

    private bool CompleteOpen => _f.Ui.IsWindowExist(UI_GameComplete.WindowName);

    /// <summary>
    /// The bar counts places within a block of ten. Level 13 is third in 11 to 20, so it runs from
    /// 2 to 3 towards "reach 20". Level 10 runs from 9 to 10, which fills the bar, opens box 0 and
    /// moves the goal on to 20.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 1, "reach 10", true, -1, "reach 10")]
    [InlineData(9, 8, 9, "reach 10", true, -1, "reach 10")]
    [InlineData(10, 9, 10, "reach 10", false, 0, "reach 20")]
    [InlineData(13, 2, 3, "reach 20", true, -1, "reach 20")]
    [InlineData(95, 4, 5, "reach 100", true, -1, "reach 100")]
    [InlineData(100, 9, 10, "reach 100", false, 1, "reach 110")]
    public void NormalLevel_BarAndBox_FollowTheBoxOfTen(int level, int barFrom, int barTo, string reach, bool nextAtOnce,
        int rewardIndex, string reachAfter)
    {
        var window = Open(Won(level));

        // Read before the bar's delay has passed, so it still shows the place before this win: 2
        // for level 13.
        Assert.Equal(barFrom, window.Reward_Slider!.Value);
        Assert.Equal(10f, window.Reward_Slider.MaxValue);
        Assert.Equal(reach, window.Text_ReachLevel!.text);
        Assert.Equal("level " + (level + 1), window.Text_Level!.text);
        // With no box to open, the next-level button is there at once and the window is unlocked.
        // A full bar holds both back until the reward is claimed.
        Assert.Equal(nextAtOnce, window.Result_Level!.ActiveSelf);
        Assert.Equal(nextAtOnce, !window.IsLock);

        // Waits out the delay and the bar's run, with 0.1 s to spare so that frame rounding can't
        // leave the bar short.
        _f.Host.StepSeconds(window.sliderPlayDelayTime + UI_GameComplete.BarSeconds + 0.1f);
        Assert.Equal(barTo, window.Reward_Slider.Value);
        // The opened box takes the place of the closed one only when the bar is full; otherwise
        // the closed box stays.
        Assert.Equal(rewardIndex >= 0, window.Reward_ItemOpen!.SceneObject.ActiveInHierarchy);
        Assert.Equal(rewardIndex < 0, window.Reward_Item!.SceneObject.ActiveSelf);
        _f.Host.StepSeconds(1.3f);
        // CollectReward reports whether there was a reward to claim, so the rows without a box
        // also prove that no reward window came up.
        Assert.Equal(rewardIndex >= 0, _f.CollectReward());

        // A box opens and, once claimed, the bar starts the next ten from empty.
        Assert.Equal(rewardIndex < 0 ? barTo : 0, window.Reward_Slider.Value);
        // The request stays null unless a box was due, so a partly filled bar must not ask for a
        // reward. Level 10 asks for normal box 0, level 100 for box 1.
        Assert.Equal(rewardIndex < 0 ? null : (RewardBoxType.eNormalLevelBox, rewardIndex), window.RewardRequest);
        Assert.False(window.IsLock);
        Assert.True(window.Result_Level.ActiveSelf);
        Assert.Equal(reachAfter, window.Text_ReachLevel.text);
        Assert.True(window.Reward_Item.SceneObject.ActiveSelf);
        Assert.False(window.Reward_ItemOpen.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// Pins which box the preview uses: levels 13 and 89 show normal box 0, level 95 already shows
    /// box 1.
    /// </summary>
    [Theory]
    [InlineData(13, 0)]
    [InlineData(89, 0)]
    [InlineData(95, 1)]
    public void BoxPreview_ShowsTheNormalBoxOfTheLevel(int level, int boxIndex)
    {
        var window = Open(Won(level));

        // Clicked twice on purpose: the second click must not add another preview, which the
        // single-component check at the end proves.
        _f.Screen.Click(window.Reward_Item!);
        _f.Screen.Click(window.Reward_Item!);

        var box = window.ItemBox!.GetComponent<ItemBoxComponent>()!;
        var expected = GameManager.Instance.GetNormalLevelBoxData(boxIndex);
        Assert.NotNull(expected);
        // Compares the instance, not the contents: the preview has to hold the configured list
        // itself.
        Assert.Same(expected, box.datas);
        // The preview has a shuffle row and a hint row; the late box's undo has none.
        Assert.Equal(expected.Count(p => p.mPropIndex_ is 0 or 1), box.ShownCount);
        Assert.Same(window.Reward_Item!.Transform, window.ItemBox.Transform.Parent);
        // The search includes inactive objects, so a second preview that was merely hidden would
        // fail it too.
        Assert.Single(window.Reward_Item.SceneObject.GetComponentsInChildren<ItemBoxComponent>(true));
    }

    /// <summary>
    /// The rate is printed with two decimals and is not rounded up to full: 99.99 still counts as
    /// beaten by rate. At exactly 100 the rate text is filled in but hidden, and the full-score
    /// text shows instead.
    /// </summary>
    [Theory]
    [InlineData(87.54f, "beat 87.54%", false)]
    [InlineData(99.99f, "beat 99.99%", false)]
    [InlineData(100f, "beat 100.00%", true)]
    public void Evaluation_ShowsTheBeatRate_OrTheFullScoreText(float beatRate, string evaluate, bool full)
    {
        var window = Open(Won(13, beatRate: beatRate));

        Assert.Equal(evaluate, window.Text_Evaluate!.text);
        Assert.Equal(!full, window.Text_Evaluate.SceneObject.ActiveSelf);
        Assert.Equal(full, window.Text_EvaluateFull!.SceneObject.ActiveSelf);
        Assert.Equal("4321", window.Text_ScoreValue!.text);
    }

    /// <summary>
    /// Takes a fraction, not the percentage held in BeatRate. Lower bounds are inclusive: 0.9 still
    /// gives entry 0 while 0.89 gives 1, and 0.5 gives 4 while 0.49 gives 5.
    /// </summary>
    [Theory]
    [InlineData(1f, 0)]
    [InlineData(0.9f, 0)]
    [InlineData(0.89f, 1)]
    [InlineData(0.74f, 2)]
    [InlineData(0.6f, 3)]
    [InlineData(0.5f, 4)]
    [InlineData(0.49f, 5)]
    [InlineData(0f, 5)]
    public void VictoryTitle_IsChosenByTheBeatRate(float beat, int entry) =>
        Assert.Equal(entry, UI_GameComplete.VictoryTitleIndex(beat));

    [Fact]
    public void ShortVictoryTitleList_UsesItsLastEntry()
    {
        var config = GameManager.Instance.mGlobalGameConfig_!.mCommonConfig_!;
        var titles = config.mNormalLevelVictoryTitleConfig_;
        // A beat rate of 30 % asks for entry 5, but this list ends at entry 1. The window has to
        // fall back to "Title_B" and log a warning instead of running past the end.
        config.mNormalLevelVictoryTitleConfig_ = [new GameTextKeyData { mKey_ = "Title_A" }, new GameTextKeyData { mKey_ = "Title_B" }];
        try
        {
            var window = Open(Won(13, beatRate: 30f));

            Assert.Equal("Title_B", window.Text_Victory!.text);
            Assert.Contains(_f.Screen.Content.Log.Lines, l => l.Type == LogType.Warning && l.Message.Contains("victory-title"));
        }
        finally
        {
            // The config is shared through GameManager, so the old list goes back even when an
            // assertion fails.
            config.mNormalLevelVictoryTitleConfig_ = titles;
        }
    }

    [Fact]
    public void NextLevelTappedTwice_StartsOneGame()
    {
        StoreLevel(14);
        var window = Open(Won(13));
        // Read after the window has opened, so the difference covers only what the two taps cause.
        var banners = Banners;

        // Both invocations come before the host steps, so no frame passes between them. The second
        // has to be ignored by the button's own handling, not by the window having gone.
        window.Btn_Level!.OnClick.Invoke();
        window.Btn_Level.OnClick.Invoke();
        _f.Host.Step(2);

        Assert.Equal(banners + 1, Banners);
        Assert.False(CompleteOpen);
    }

    [Fact]
    public void NormalWin_RunsTheResultBookkeeping()
    {
        var center = GameCenterManager.Instance!;
        var (passes, streak) = (center.NormalGameLvPassTimes, GameManager.Instance.WinStreakDays);
        var redDots = new List<string>();
        _f.Ui.RegisterRefreshEvent(Game.Tests.UI.UiStart.Owner(), redDots.Add, UI_GameComplete.RedDotEvent);
        // Shows the banner first, so that the later check proves opening the window hid it.
        AdManager.PlayBannerAD("ingame");

        Open(Won(1));

        // The counters are compared with their values from before the win, because the managers
        // may carry counts over. One win adds exactly one to each.
        Assert.Equal((passes + 1, streak + 1), (center.NormalGameLvPassTimes, GameManager.Instance.WinStreakDays));
        Assert.False(_ads.BannerShown);
        Assert.Equal([string.Empty], redDots);
        Assert.True(GameManager.Instance.ThemeRedDot);
    }

    /// <summary>
    /// The date is set before opening because the window fills its text from the manager. Month and
    /// day are padded to two digits, so day 3 reads "03".
    /// </summary>
    [Fact]
    public void DailyChallenge_ShowsTheDate_AndNextLeadsBackToThePageItCameFrom()
    {
        DailyChallengeManager.Instance.CurPlayDate = new DateTime(2026, 12, 3);
        var window = Open(Won(5, GameMode.Dc));

        Assert.Equal("2026/12/03", window.Text_DailyDate!.text);
        Assert.Equal("4321", window.Text_DailyScoreValue!.text);
        Assert.True(window.Result_Daily!.ActiveSelf);
        Assert.False(window.Result_Reward!.ActiveSelf);
        Assert.False(window.IsLock);

        _f.Screen.Click(window.Btn_Level!);

        Assert.False(CompleteOpen);
        // Unlike a normal win, the button starts no new game: the play screen itself is hidden.
        Assert.False(_f.Play.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// Walks the tree depth first and gathers the texts a player can see. An inactive object ends
    /// its branch, so texts below it are left out. The recursion passes the same list down; only
    /// the outermost call creates it.
    /// </summary>
    private static List<Engine.UI.Text> ShownTexts(Engine.Transform t, List<Engine.UI.Text>? found = null)
    {
        found ??= [];
        if (!t.SceneObject.ActiveInHierarchy) return found;
        if (t.SceneObject.GetComponent<Engine.UI.Text>() is { } text) found.Add(text);
        for (var i = 0; i < t.ChildCount; i++) ShownTexts(t.GetChild(i), found);
        return found;
    }

    [Theory]
    [InlineData(95f, 0)]
    [InlineData(30f, 5)]
    public void DailyChallenge_HasATitle_AContinueButton_AndNoUnfilledText(float beatRate, int titleEntry)
    {
        var config = GameManager.Instance.mGlobalGameConfig_!.mCommonConfig_!;
        var titles = config.mNormalLevelVictoryTitleConfig_;
        // Six entries, so both ends of the title table have a text of their own: 95 % picks entry
        // 0 and 30 % picks entry 5.
        config.mNormalLevelVictoryTitleConfig_ = [.. Enumerable.Range(0, 6).Select(i => new GameTextKeyData { mKey_ = "Title_" + i })];
        try
        {
            DailyChallengeManager.Instance.CurPlayDate = new DateTime(2026, 12, 20);
            var window = Open(Won(5, GameMode.Dc, beatRate));

            var shown = ShownTexts(window.Transform);
            Assert.Equal("Title_" + titleEntry, window.Text_Victory!.text);
            // A brace left in a visible text means a format placeholder was never filled; a blank
            // one means the text was never set.
            Assert.DoesNotContain(shown, t => string.IsNullOrWhiteSpace(t.text) || t.text.Contains('{'));
            Assert.Contains(window.Text_Continue!, shown);
            Assert.Same(window.Btn_Level!.Transform, window.Text_Continue!.Transform.Parent);
            Assert.DoesNotContain(window.Text_Level!, shown);
            Assert.DoesNotContain(window.Text_ReachLevel!, shown);
            Assert.Equal("2026/12/20", window.Text_DailyDate!.text);
        }
        finally
        {
            config.mNormalLevelVictoryTitleConfig_ = titles;
        }
    }

    /// <summary>
    /// The platform review is asked for on levels 8 and 51 unless the player has already rated. The
    /// game's own window follows only when that review reports it was not shown: level 51 with a
    /// shown review asks once and stops there. Level 9 asks for nothing.
    /// </summary>
    [Theory]
    [InlineData(8, false, false, 1, true)]
    [InlineData(51, false, false, 1, true)]
    [InlineData(51, false, true, 1, false)]
    [InlineData(8, true, false, 0, false)]
    [InlineData(9, false, false, 0, false)]
    public void RatingCheck_AsksForTheReviewOnLevels8And51_AndFallsBackToTheGamesOwnWindow(int level, bool rated, bool reviewShown,
        int reviewsAsked, bool ownWindowAsked)
    {
        var sdk = new ReviewSdk { Shown = reviewShown };
        // Has to be in place before the window opens, since the rating check runs as part of the
        // result flow.
        _f.GameHost.Use(sdk);
        var wasRated = PlayerDataManager.Instance.IsRate;
        PlayerDataManager.Instance.IsRate = rated;
        try
        {
            var window = Open(Won(level));
            _f.Host.StepSeconds(window.sliderPlayDelayTime + UI_GameComplete.BarSeconds + 0.2f);

            Assert.Equal(reviewsAsked, sdk.Asked);
            Assert.Equal(ownWindowAsked, window.AskedForScoreGuide);
            // The rating question must not leave the window locked, whichever way it went.
            Assert.False(window.IsLock);
        }
        finally
        {
            PlayerDataManager.Instance.IsRate = wasRated;
        }
    }

    /// <summary>
    /// Stands in for the platform SDK: counts the requests and answers with Shown, so a test
    /// decides whether the review appeared.
    /// </summary>
    private sealed class ReviewSdk : VonzaSDKManager
    {
        public bool Shown;
        public int Asked;

        public override bool RateInApp()
        {
            Asked++;
            return Shown;
        }
    }

    /// <summary>
    /// Opening with null still succeeds. The window logs an error and stays unlocked, and its
    /// button starts the next game, so the player is not stuck.
    /// </summary>
    [Fact]
    public void WithoutAWonGame_TheWindowLogsAndStillLeadsToTheNextLevel()
    {
        StoreLevel(14);
        var banners = Banners;
        Assert.True(UI_GameComplete.Open(null!, null));
        var window = _f.Ui.GetWindow<UI_GameComplete>()!;
        _f.Host.Step(2);

        Assert.Contains(_f.Screen.Content.Log.Lines, l => l.Type == LogType.Error && l.Message.Contains("without a won game"));
        Assert.False(window.IsLock);
        _f.Screen.Click(window.Btn_Level!);
        Assert.Equal(banners + 1, Banners);
    }

    [Fact]
    public void PlayMusic_FadesOutBehindTheWindow_AndBackInWhenItGoes()
    {
        var sound = Game.Core.Sound.SoundManager.Instance!;
        var settings = GameModuleManager.Instance!.SettingsManager!;
        var config = GameManager.Instance.mGlobalGameConfig_!.mCommonConfig_!;
        var wasOn = settings.MusicOn;
        settings.MusicOn = true;
        // Starts from an audible volume, so that reaching 0 proves a fade took place.
        sound.SetMusicVolume(0.8f);
        try
        {
            var window = Open(Won(13));
            _f.Host.StepSeconds(config.mGameMusicDiffTime + 0.1f);
            Assert.Equal(0f, sound.GetMusicVolume(), 3);

            _f.Screen.Click(window.Btn_Level!);
            _f.Host.StepSeconds(config.mGameMusicDiffTime + 0.1f);
            // The music returns to the configured game volume, not to the 0.8 it had before the
            // window opened.
            Assert.Equal(config.mGameMusicVolume, sound.GetMusicVolume(), 3);
        }
        finally
        {
            settings.MusicOn = wasOn;
        }
    }

    /// <summary>
    /// The guide result offers the ordinary next-level button, and the game it starts runs in
    /// Normal mode rather than repeating the guide.
    /// </summary>
    [Fact]
    public void GuideGame_KeepsTheWayToANormalLevel()
    {
        StoreLevel(2);
        var banners = Banners;
        var window = Open(Won(2, GameMode.Guide));

        Assert.True(window.Result_Level!.ActiveSelf);
        _f.Screen.Click(window.Btn_Level!);

        Assert.Equal(banners + 1, Banners);
        Assert.Equal(GameMode.Normal, _f.Play.GameData!.GameMode);
    }

    [Fact]
    public void LastTravelLevelWithNothingToHandOut_LeadsToTheMap()
    {
        // Level 30 of 30 with progress 1 of 4: no travel level follows and no target is reached.
        // The next-level button therefore stays hidden, and the back button appears once the bar
        // has run.
        _f.SetTravel(new FakeTravel { CurLvIndex = 30, Levels = 30, Progress = new TravelTargetProgress(1f, 4f, 0f) });
        var window = Open(Won(1, GameMode.Journey), new JourneyStatusInfo());
        Assert.False(window.Result_Level!.ActiveSelf);

        _f.Host.StepSeconds(window.sliderPlayDelayTime + UI_GameComplete.BarSeconds + 0.2f);
        Assert.True(window.Result_Back!.ActiveSelf);
        _f.Screen.Click(window.Btn_Back!);

        Assert.False(CompleteOpen);
    }

    [Fact]
    public void TravelBoxPreview_ShowsTheNextTravelBox()
    {
        var props = new List<GamePropData> { new() { mPropIndex_ = 0, mCount_ = 2 }, new() { mPropIndex_ = 1, mCount_ = 1 } };
        _f.SetTravel(new FakeTravel { CurLvIndex = 3, Progress = new TravelTargetProgress(1f, 4f, 0f), BoxProps = props });
        var window = Open(Won(1, GameMode.Journey), new JourneyStatusInfo());

        _f.Screen.Click(window.Reward_TourItem!);

        var box = window.ItemBox!.GetComponent<ItemBoxComponent>()!;
        // The preview must hold the travel source's own list; both of its props get a row.
        Assert.Same(props, box.datas);
        Assert.Equal(2, box.ShownCount);
    }

    [Fact]
    public void ContinuousTravel_ShowsTheNextCollectionItemsIcon()
    {
        // Replaces the asset setup made by the constructor. It has to come before Open, since the
        // window chooses its travel layout while opening.
        LocalAbAsset.Install(r => r.mTravelLevelType = 1);
        var icon = new Engine.Rendering.Sprite(null!, new Engine.Rendering.RectF(0, 0, 64, 64), "collection");
        _f.SetTravel(new FakeTravel { CurLvIndex = 3, Progress = new TravelTargetProgress(1f, 4f, 1f), CollectionIcon = icon });
        var window = Open(Won(1, GameMode.Journey), new JourneyStatusInfo());

        Assert.True(window.Reward_TourCollect!.SceneObject.ActiveSelf);
        Assert.Same(icon, window.Reward_TourCollect.Sprite);
        Assert.Equal(1f, window.Reward_TourCollect.Alpha);
        // With an icon available, the separate _Sp picture must be hidden, or the two would show
        // together.
        Assert.False(window.Reward_TourCollect_Sp!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void BackKey_LeavesTheWindowOpen()
    {
        // Reuses the input state if one exists and installs one on this host otherwise.
        var input = Engine.Platform.InputState.Current ?? Engine.Platform.InputState.Install(_f.Host);
        Open(Won(13));

        // Press and release get a frame each, so the window has a chance to see both before the
        // check.
        input.PressKey(Engine.Platform.Key.Escape);
        _f.Host.Step(1);
        input.ReleaseKey(Engine.Platform.Key.Escape);
        _f.Host.Step(1);

        Assert.True(CompleteOpen);
    }

    /// <summary>
    /// The third number marks a collection target (1) or a box (0). At 2 of 5 the caption reads "7
    /// to 12" and the window is free. At 5 of 5 it reads "7 reached 12" or "7 reached 20" and the
    /// window is locked; only a reached collection hides the next-level button.
    /// </summary>
    [Theory]
    [InlineData(2f, 5f, 1f, false, true, "7 to 12")]
    [InlineData(5f, 5f, 1f, true, false, "7 reached 12")]
    [InlineData(5f, 5f, 0f, true, true, "7 reached 20")]
    public void TravelLevel_ShowsTheStretchToTheNextTarget(float done, float needed, float isCollection, bool locked,
        bool nextShown, string caption)
    {
        var travel = new FakeTravel
        {
            CurLvIndex = 7,
            Progress = new TravelTargetProgress(done, needed, isCollection),
            CollectionLevel = 12,
            BoxLevel = 20,
        };
        _f.SetTravel(travel);
        var won = Won(1, GameMode.Journey);
        won.LevelTaskType = LevelTaskType.MatchTargetBlock;
        var window = Open(won, new JourneyStatusInfo());
        var collection = isCollection > 0.5f;

        // Opening must refresh the travel progress exactly once.
        Assert.Equal(1, travel.Refreshes);
        Assert.Equal(locked, window.IsLock);
        Assert.Equal(nextShown, window.Result_Level!.ActiveSelf);
        Assert.Equal(!collection, window.Reward_TourItem!.SceneObject.ActiveSelf);
        Assert.Equal(collection, window.Reward_TourCollect_Sp!.SceneObject.ActiveSelf);
        Assert.True(window.Zo_TourTaget_1!.ActiveSelf);
        var shown = done == needed ? window.Text_TourLevel_2! : window.Text_TourLevel_1!;
        Assert.True(shown.SceneObject.ActiveSelf);
        Assert.Equal(caption, shown.text);
        // The bar opens one step behind and then fills: from 1 of 5 for the first row, from 4 of 5
        // for the others.
        Assert.Equal((needed, done - 1f), (window.Reward_Slider_1!.MaxValue, window.Reward_Slider_1.Value));

        _f.Host.StepSeconds(window.sliderPlayDelayTime + UI_GameComplete.BarSeconds + 0.2f);

        // A reached collection closes the window by itself after the bar. A reached box keeps it
        // open and requests the travel box; an unfinished stretch stays open without a request.
        var handsOverToTheMap = collection && done == needed;
        Assert.Equal(!handsOverToTheMap, CompleteOpen);
        Assert.Equal(!collection && done == needed ? (RewardBoxType.eTourBox, travel.BoxIndex) : null, window.RewardRequest);
    }
}
