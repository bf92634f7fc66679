/*
 * Opens the reward window on a prepared box, taps its buttons and compares what was granted,
 * claimed and tracked. The constructor resets the shared fixture and installs the fakes, then each
 * test goes through Open, which must come after any remote setting the test wants. Clicks start an
 * ad that stays pending until PendingAdSdk.Finish ends it, and stepping the host clock lets
 * count-ups and closing run. Results are read as prop counts above the starting stock and as the
 * number of claim callbacks.
 */
using Game.Menus;
using Game.RemoteConfig;
using Game.Sdk;
using Game.State;
using Game.Tests.BoardView;
using Game.UI;
using Game.Tests.RemoteConfig;

namespace Game.Tests.Menus;

/// <summary>The reward-box window and its double-ad pop-up, tapped as a player would, ads played by a test SDK.</summary>
public sealed class RewardWindowTests : IClassFixture<MenuWindowFixture>
{
    private readonly MenuWindowFixture _f;
    private readonly PendingAdSdk _ads = new();
    private readonly RewardTrack _track = new();
    private readonly PropManager _props;
    /// <summary>
    /// Raised by the callback that Open hands to the window, so 1 at the end means the claim action
    /// ran exactly once.
    /// </summary>
    private int _claims;

    public RewardWindowTests(MenuWindowFixture fixture)
    {
        _f = fixture;
        _f.Reset();
        _f.Game.Use(_ads);
        _f.Game.Use(_track);
        _f.Game.Use(new LocalAbManager());
        // These hooks are static and outlive a test. Setting them here for every test undoes what
        // an earlier one left, such as a network reported as unreachable or another played level.
        GameManager.IsNetworkReachable = static () => true;
        UI_Reward.PlayedLevel = static () => 20;
        _props = PropManager.Create(new StoreDataControl(), null, null, null);
        _f.Game.Hub.PropManager = _props;
        // Read before a window opens, so that Shuffles and Hints measure only what the test's own
        // box granted.
        _startShuffles = _props.GetPropCount(GamePropType.eMatchShuffleProp);
        _startHints = _props.GetPropCount(GamePropType.eMatchRecycleProp);
        // A one-language table with a known ad text: a factor of 4 put into "Collect x{0}" must
        // show as "Collect x4".
        LocalizationPackage.Source = static () => new LocalizationTable
        {
            mLanguages = ["English"],
            mCodes = ["en"],
            mSystemNames = ["English"],
            mTerms = new() { [UI_RewardTemplate.AdTerm] = ["Collect x{0}"] },
        };
        LocalizationPackage.Reset();
    }

    private readonly int _startShuffles, _startHints;

    /// <summary>
    /// Prop index 0 pays into Shuffles and index 1 into Hints, so a plain claim of Box((0, 1), (1,
    /// 2)) gives (1, 2).
    /// </summary>
    private static List<GamePropData> Box(params (int Index, int Count)[] entries) =>
        entries.Select(e => new GamePropData { mPropIndex_ = e.Index, mCount_ = e.Count }).ToList();

    /// <summary>Opens the window on a box of <paramref name="type"/> holding <paramref name="props"/> (none: no prop list).</summary>
    private UI_Reward Open(RewardBoxType type, List<GamePropData>? props, int index = 0)
    {
        var config = new GlobalGameConfig();
        var travel = new FakeTravel { NextBoxIndex = index, BoxProps = props };
        if (props is not null && type == RewardBoxType.eNormalLevelBox)
        {
            // A level box is looked up by position in the config, so the list is filled up to that
            // position with the same rewards: index 1 needs two entries. The other box types get
            // their props through the FakeTravel alone.
            for (var i = 0; i <= index; i++) config.mCommonConfig_.mNormalMatchLevelTreasureBoxRewards_.Add(new RewardBoxData { mRewardProps_ = props });
        }
        // The local AB config is read from the current manager before the new one replaces it, so
        // settings a test installed before Open stay in force.
        _f.Game.Use(new GameManager { mGlobalGameConfig_ = config, mLocalABConfig_ = GameManager.Instance.mLocalABConfig_ });
        _f.Game.Use(travel);
        var window = _f.Ui.CreateAndAddWindowByName<UI_Reward>(UI_Reward.NAME, UILayers.PopUp, UIAddType.eSuperposition, null)!;
        window.InitWithData(type, index, () => _claims++);
        _f.Host.StepSeconds(0.4f);
        return window;
    }

    /// <summary>Props granted since the test began (a new player starts with some).</summary>
    private int Shuffles => _props.GetPropCount(GamePropType.eMatchShuffleProp) - _startShuffles;
    private int Hints => _props.GetPropCount(GamePropType.eMatchRecycleProp) - _startHints;

    /// <summary>
    /// Pins the table row by row. Ranking pictures follow the index up to RankingBox4, which also
    /// serves index 5, while index 6 has none. A type value outside the known ones falls back to
    /// the BoxShow group, no picture and the Default tag.
    /// </summary>
    [Theory]
    [InlineData(RewardBoxType.eNormalLevelBox, 0, 1, "BoxShow", "SkeletonBox", 4, AdManager.ADTag.NormalDouble)]
    [InlineData(RewardBoxType.eNormalLevelBox, 1, 2, "BoxShow", "SkeletonBox", 2, AdManager.ADTag.NormalDouble)]
    [InlineData(RewardBoxType.eTourBox, 5, 1, "TourBoxShow", "SkeletonBoxTour", 2, AdManager.ADTag.TourDouble)] // one entry is worth 4 only in a level box
    [InlineData(RewardBoxType.eRankingBox, 0, 2, "RankingBoxShow", "RankingBox1", 2, AdManager.ADTag.RankingBox)]
    [InlineData(RewardBoxType.eRankingBox, 2, 2, "RankingBoxShow", "RankingBox3", 2, AdManager.ADTag.RankingBox)]
    [InlineData(RewardBoxType.eRankingBox, 3, 2, "RankingBoxShow", "RankingBox4", 2, AdManager.ADTag.RankingBox)]
    [InlineData(RewardBoxType.eRankingBox, 5, 2, "RankingBoxShow", "RankingBox4", 2, AdManager.ADTag.RankingBox)]
    [InlineData(RewardBoxType.eRankingBox, 6, 2, "RankingBoxShow", null, 2, AdManager.ADTag.RankingBox)]
    [InlineData(RewardBoxType.eDailyBox, 2, 2, "DailyTaskBoxShow", "DailyTaskBox3", 2, AdManager.ADTag.DailyTaskDouble)]
    [InlineData(RewardBoxType.eDailyBox, 0, 1, "DailyTaskBoxShow", "DailyTaskBox1", 2, AdManager.ADTag.DailyTaskDouble)]
    [InlineData(RewardBoxType.eDailyChallenge, 1, 2, "DailyChallengeBoxShow", "DailyChallengeBox2", 2, AdManager.ADTag.DailyChallenge)]
    [InlineData((RewardBoxType)9, 0, 2, "BoxShow", null, 2, AdManager.ADTag.Default)]
    public void BoxTable_GivesGroupPictureFactorAndTag(RewardBoxType type, int index, int entries, string group, string? picture, int factor,
        AdManager.ADTag tag)
    {
        Assert.Equal(new RewardBoxLook(group, picture, factor, tag), RewardBoxTable.Look(type, index, entries));
    }

    [Theory]
    [InlineData(RewardBoxType.eNormalLevelBox, 0, "BoxShow", "SkeletonBox")]
    [InlineData(RewardBoxType.eTourBox, 0, "TourBoxShow", "SkeletonBoxTour")]
    [InlineData(RewardBoxType.eRankingBox, 3, "RankingBoxShow", "RankingBox4")]
    [InlineData(RewardBoxType.eDailyBox, 2, "DailyTaskBoxShow", "DailyTaskBox3")]
    [InlineData(RewardBoxType.eDailyChallenge, 0, "DailyChallengeBoxShow", "DailyChallengeBox1")]
    public void Opening_ShowsOnlyTheGroupAndPictureOfItsBox(RewardBoxType type, int index, string group, string picture)
    {
        var window = Open(type, Box((0, 1)), index);

        // The search has to include inactive objects: the groups and pictures that should be
        // hidden must still be found, or Single would throw for them.
        var all = window.SceneObject.GetComponentsInChildren<Engine.Transform>(true);
        bool Shown(string name) => all.Single(t => t.Name == name).SceneObject.ActiveSelf;
        var shownGroups = RewardBoxTable.Groups.Where(Shown);
        var shownPictures = RewardBoxTable.Pictures.SelectMany(p => p).Where(Shown);
        Assert.Equal([group], shownGroups);
        Assert.Equal([picture], shownPictures);
    }

    [Fact]
    public void OneEntryLevelBox_AdShowsFactorFour_AndGrantsFourTimesAfterTheAd()
    {
        var rule = new AdManager.InterstitialADJson();
        rule.DefaultValue();
        // Registered before the ad plays, so the test can see its skipNearTime move away from
        // DateTime.MinValue once the ad has been watched.
        AdManager.InterADData[Game.Board.Model.GameMode.Normal] = rule;
        // A single entry in a level box earns factor 4, so its 2 hints become 2 x 4 = 8. The lone
        // entry is shown in the second item, and the first one is hidden.
        var window = Open(RewardBoxType.eNormalLevelBox, Box((1, 2)));
        Assert.Equal("x2", window.Text_Level_2!.text);
        Assert.False(window.RewardItem1!.ActiveSelf);
        Assert.Equal("Collect x4", window.Text_Level!.text);

        _f.Click(window.Btn_AD!);
        _ads.Finish();
        // Long enough for the 1.1 s count-up to reach x8 while the label can still be read; the
        // next wait covers the grant and the closing.
        _f.Host.StepSeconds(1.2f);
        Assert.Equal("x8", window.Text_Level_2.text);
        _f.Host.StepSeconds(1.5f);

        Assert.Equal(8, Hints);
        Assert.Equal(0, Shuffles);
        Assert.Equal(1, _claims);
        Assert.False(_f.IsOpen(UI_Reward.NAME));
        // The watched ad starts the normal interstitials' quiet time.
        Assert.NotEqual(DateTime.MinValue, rule.skipNearTime);
        Assert.Equal(
            ["normal show levelcomplete", "video ShowVideo NormalDouble", "video ClickVideo NormalDouble", "normal videoclick levelcomplete",
                "video SuccessVideo NormalDouble", "normal videocollect levelcomplete"], _track.Calls);
    }

    /// <summary>
    /// The level is compared by its zero-based index and the limit is inclusive: level 6 is index
    /// 5, which meets an ad level of 5.
    /// </summary>
    [Theory]
    [InlineData(3, 5, true, false)] // level 3 is index 2, below the ad level
    [InlineData(6, 5, true, true)]
    [InlineData(20, 0, true, true)]
    [InlineData(20, 0, false, false)] // no ad ready
    public void AdButton_ShowsFromTheAdLevel_WhenAnAdIsReady(int level, int adLevel, bool ready, bool shown)
    {
        UI_Reward.PlayedLevel = () => level;
        LocalAbAsset.Install(r => r.mNormalRewardADLv = adLevel);
        _ads.Ready = ready;

        var window = Open(RewardBoxType.eNormalLevelBox, Box((0, 1), (1, 1)));

        Assert.Equal(shown, window.Btn_AD!.SceneObject.ActiveSelf);
        // A hidden button must have one of two causes, the level rule reported by IgnoreADBtn or
        // no ad being ready; a shown button must have neither.
        Assert.Equal(!shown, window.IgnoreADBtn || !ready);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void WeakStyle_ShowsTheSecondCollectButton_WhichClaimsTheSame(bool weak)
    {
        // Must be installed before Open, because the window takes its button style from this
        // config when it is set up.
        LocalAbAsset.Install(r => r.mDoubleRewardVideoUIIsWeak = weak);
        var window = Open(RewardBoxType.eTourBox, Box((0, 3)));
        Assert.Equal(!weak, window.Btn_Collect!.SceneObject.ActiveSelf);
        Assert.Equal(weak, window.Btn_Collect_1!.SceneObject.ActiveSelf);

        _f.Click(weak ? window.Btn_Collect_1 : window.Btn_Collect);
        _f.Settle();

        Assert.Equal(3, Shuffles);
        Assert.False(_f.IsOpen(UI_Reward.NAME));
    }

    /// <summary>
    /// Each row is a box type, the taps in order and the factor expected at the end. "ad" only
    /// starts the video and "watched" ends it, so whichever claim gets through first decides: 1 for
    /// a plain collect, 2 for a finished ad.
    /// </summary>
    public static TheoryData<RewardBoxType, string, int> ClaimOrders => new()
    {
        { RewardBoxType.eNormalLevelBox, "collect collect", 1 },
        // The ad's success and its 1.1 s count-up, then a collect tap before the window has gone.
        { RewardBoxType.eNormalLevelBox, "ad watched collect", 2 },
        { RewardBoxType.eNormalLevelBox, "collect ad watched", 1 },
        // The ad plays while the player taps collect; the ad ends after the plain claim.
        { RewardBoxType.eNormalLevelBox, "ad collect watched", 1 },
        { RewardBoxType.eNormalLevelBox, "ad ad watched", 2 },
        // A box that is not a level box is granted at once, without the fly-away (the ranking box takes this path too).
        { RewardBoxType.eTourBox, "ad watched collect", 2 },
        { RewardBoxType.eTourBox, "collect collect", 1 },
        { RewardBoxType.eTourBox, "ad ad watched collect", 2 },
    };

    [Theory]
    [MemberData(nameof(ClaimOrders))]
    public void EveryOrderOfTaps_GrantsOnce_AndRunsTheClaimActionOnce(RewardBoxType type, string taps, int factor)
    {
        // Two entries keep the level box at factor 2 instead of 4, so both box types share one
        // table. With factor 2 the grant is (1 x 2, 2 x 2) = (2, 4).
        var window = Open(type, Box((0, 1), (1, 2)));
        var collect = window.Btn_Collect!;
        foreach (var tap in taps.Split(' '))
        {
            switch (tap)
            {
                case "collect": _f.Click(collect); break;
                case "ad": _f.Click(window.Btn_AD!); break;
                case "watched":
                    _ads.Finish();
                    // Just past the 1.1 s count-up, so a following "collect" lands after the ad's
                    // reward but before the window has gone.
                    _f.Host.StepSeconds(1.15f);
                    break;
            }
        }
        // Leaves time for a late second grant or claim to show up before the counts are checked.
        _f.Host.StepSeconds(2.5f);

        Assert.Equal((1 * factor, 2 * factor), (Shuffles, Hints));
        Assert.Equal(1, _claims);
        Assert.False(_f.IsOpen(UI_Reward.NAME));
    }

    [Fact]
    public void SecondAdTip_OpensTheDoubleAdPopUp_WhichPlaysOneAdForManyTaps_AndLeavesAfterIt()
    {
        // With this setting on, the ad button opens the pop-up instead of playing at once, which
        // is why no ad has been shown before the pop-up's own button is tapped.
        LocalAbAsset.Simple(("VideoConfirmStrategy", true));
        var window = Open(RewardBoxType.eNormalLevelBox, Box((0, 1), (1, 1)));

        _f.Click(window.Btn_AD!);
        _f.Host.StepSeconds(0.4f);
        var ask = _f.Ui.GetWindow<UI_DoubleAds>(UI_DoubleAds.NAME)!;
        Assert.NotNull(ask);
        Assert.Equal(0, _ads.Shown);
        _f.Click(ask.Btn_DoubleAds!);
        // The first ad is still pending, so the repeated taps must be ignored; otherwise Shown
        // would be 3.
        _f.Click(ask.Btn_DoubleAds!);
        _f.Click(ask.Btn_DoubleAds!);
        Assert.Equal(1, _ads.Shown);
        _ads.Finish();
        _f.Host.StepSeconds(3f);

        Assert.False(_f.IsOpen(UI_DoubleAds.NAME));
        Assert.False(_f.IsOpen(UI_Reward.NAME));
        Assert.Equal((2, 2), (Shuffles, Hints));
        Assert.Equal(1, _claims);
    }

    [Fact]
    public void DoubleAdPopUp_AfterAnAdClosedEarly_OffersTheAdAgain()
    {
        var ask = _f.Open<UI_DoubleAds>(UI_DoubleAds.NAME);
        var successes = 0;
        ask.SetInfo(AdManager.ADTag.NormalDouble, () => successes++);

        _f.Click(ask.Btn_DoubleAds!);
        // Only the closed callback runs, without the success one. The pop-up therefore has to
        // accept taps again on closing, or the second click would show no ad.
        _ads.Finish(watched: false);
        _f.Host.Step(2);
        _f.Click(ask.Btn_DoubleAds!);

        Assert.Equal(2, _ads.Shown);
        Assert.Equal(0, successes);
        Assert.True(_f.IsOpen(UI_DoubleAds.NAME));
    }

    [Fact]
    public void BoxWithoutProps_ShowsTheEmptyBox_AndCollectOnlyCloses()
    {
        // A null prop list still opens the box picture. Collect grants nothing here, yet the claim
        // action must run once so that the caller can go on.
        var window = Open(RewardBoxType.eTourBox, null, 1);

        Assert.True(window.TourBoxShow!.SceneObject.ActiveSelf);
        Assert.False(window.RewardItem1!.ActiveSelf || window.RewardItem2!.ActiveSelf);
        Assert.False(window.Btn_AD!.SceneObject.ActiveSelf);
        _f.Click(window.Btn_Collect!);
        _f.Settle();

        Assert.False(_f.IsOpen(UI_Reward.NAME));
        Assert.Equal(1, _claims);
        Assert.Equal((0, 0), (Shuffles, Hints));
    }

    [Fact]
    public void NoInternet_AdTapDoesNothing_AndCollectStillWorks()
    {
        // Set before Open, so the window is offline from its start. The ad itself stays ready,
        // which leaves the network check as the only thing stopping the tap.
        GameManager.IsNetworkReachable = static () => false;
        var window = Open(RewardBoxType.eTourBox, Box((0, 2)));

        _f.Click(window.Btn_AD!);
        Assert.Equal(0, _ads.Shown);
        _f.Click(window.Btn_Collect!);
        _f.Settle();

        Assert.Equal(2, Shuffles);
    }
}
