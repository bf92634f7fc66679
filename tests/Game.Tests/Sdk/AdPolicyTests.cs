/*
 * Drives AdManager against a recording handler and compares the ordered text lines it leaves
 * behind. The constructor fixes the clock and installs the store, the handler and two recording
 * managers before a test makes its first request. Interstitial rules live in the static
 * AdManager.InterADData, so tests put in the record they need and watch its fields. Shows and
 * reward callbacks come after a frame, which is why the tests step the host between a request and
 * its result.
 */
using Game.Board.Model;
using Game.Core.Messaging;
using Game.Core.Time;
using Game.RemoteConfig;
using Game.Sdk;
using Game.State;
using Game.Tests.Hosting;

namespace Game.Tests.Sdk;

/// <summary>The ad policy's requests through a recording SDK handler: interstitials, the win counter, the banner and rewarded ads.</summary>
public sealed class AdPolicyTests : IDisposable
{
    private static readonly DateTime _now = new(2027, 2, 10, 12, 0, 0, DateTimeKind.Utc);

    private readonly GameTestHost _game = new();
    private readonly FixedWallClock _clock = new(_now);
    private readonly AdRecordingHandler _ads = new();
    private readonly StoreDataControl _store;
    /// <summary>
    /// Filled by both recording managers, so their lines stay in the order of the calls.
    /// </summary>
    private readonly List<string> _seen = [];

    public AdPolicyTests()
    {
        WallClock.Current = _clock;
        _store = _game.Use(new StoreDataControl());
        _store.GamePlayData.Level = 20;
        _ads.Install();
        _game.Use(new InterTrack(_seen));
        _game.Hub.SDKConfigManager = new CountingConfig(_seen);
    }

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Replaces the mode's record in the static table and returns the same instance, so a test sees
    /// what AdManager later writes to it.
    /// </summary>
    private static AdManager.InterstitialADJson DefaultRule(GameMode mode)
    {
        var rule = new AdManager.InterstitialADJson();
        rule.DefaultValue();
        AdManager.InterADData[mode] = rule;
        return rule;
    }

    /// <summary>
    /// The query is lazy and runs again at each use, so one property shows the calls made up to
    /// that moment.
    /// </summary>
    private IEnumerable<string> InterstitialCalls => _ads.Calls.Where(static c => c.StartsWith("interstitial", StringComparison.Ordinal));

    [Fact]
    public void AnAllowedInterstitial_IsReportedTriggeredAndShownAfterTheFrame_AndItsMarksMoveOnlyWhenItCloses()
    {
        var rule = DefaultRule(GameMode.Normal);
        rule.AddPassLv();
        _store.GamePlayData.NormalModeWinCount = 7;

        // The -1 is replaced by the mode's win count, hence the 7 in the request and later in
        // lastPopLevel.
        AdManager.CheckCanRequestInterstitialADLogic(GameMode.Normal, ShowInterstitialEntrance.eEnterLevel, -1);
        Assert.Equal(["interstitial trigger eEnterLevel"], InterstitialCalls);
        Assert.Equal(["inter ShowInter Normal"], _seen);
        _game.Host.Step(2);
        Assert.Equal(["interstitial trigger eEnterLevel", "interstitial show eEnterLevel {\"level\":7,\"gamemode\":\"Normal\"}"], InterstitialCalls);
        Assert.Equal(["inter ShowInter Normal", "inter SuccessInter Normal"], _seen);
        // Moving the clock between show and close tells the two moments apart: lastPopTime must
        // hold the later one.
        _clock.Advance(TimeSpan.FromSeconds(30));
        Assert.Equal((DateTime.MinValue, -1), (rule.lastPopTime, rule.lastPopLevel));

        Assert.True(_ads.CloseInterstitial());

        Assert.Equal((WallClock.LocalNow, 7), (rule.lastPopTime, rule.lastPopLevel));
        Assert.Equal(DateTime.MinValue, rule.lastRestartTime);
    }

    [Theory]
    [InlineData(GameMode.Normal, -1, 7)]
    [InlineData(GameMode.Journey, -1, 5)]
    [InlineData(GameMode.Dc, -1, 3)]
    [InlineData(GameMode.Normal, 12, 12)] // a level given is kept
    public void MinusOne_StandsForTheWinCountOfTheMode(GameMode mode, int curLv, int sent)
    {
        AdRecordingHandler.AllowEveryInterstitial(mode);
        (_store.GamePlayData.NormalModeWinCount, _store.GamePlayData.TravelModeWinCount, _store.GamePlayData.DailyChallengeModeWinCount) = (7, 5, 3);

        AdManager.CheckCanRequestInterstitialADLogic(mode, ShowInterstitialEntrance.eEnterLevel, curLv);
        _game.Host.Step(2);

        Assert.Equal("interstitial show eEnterLevel {\"level\":" + sent + ",\"gamemode\":\"" + mode + "\"}", InterstitialCalls.Last());
    }

    [Theory]
    [InlineData(GameMode.Guide)] // never has a record
    [InlineData(GameMode.Normal)] // its served entry carried no value, so it was left without one
    public void AModeWithoutARecord_ShowsNothing_AndItsWinsAndQuietTimeAreDropped(GameMode mode)
    {
        // A record for another mode is present so that a win or quiet time booked to the wrong one
        // would show in its fields.
        var other = DefaultRule(GameMode.Dc);
        AdManager.InitInterAD();

        AdManager.CheckCanRequestInterstitialADLogic(mode, ShowInterstitialEntrance.eEnterLevel, 30);
        MessageHandler.Dispatch(MessageType.OnWinGame, new LevelPlayData { GameMode = mode });
        AdManager.SkipNearlyInterAD(mode);
        _game.Host.Step(2);

        Assert.Empty(InterstitialCalls);
        Assert.Empty(_seen);
        // Asking for a mode without a record must not create one as a side effect.
        Assert.False(AdManager.InterADData.ContainsKey(mode));
        Assert.Equal((0, DateTime.MinValue), (other.passLv, other.skipNearTime));
    }

    [Fact]
    public void TheWinCounter_CountsEachWinOnTheWonModesRecord_OnceEvenWhenStartedTwice()
    {
        var (normal, journey, dc) = (DefaultRule(GameMode.Normal), DefaultRule(GameMode.Journey), DefaultRule(GameMode.Dc));
        AdManager.InitInterAD();
        // If the second start subscribed the win handler again, the two Normal wins would count as
        // 4.
        AdManager.InitInterAD();

        MessageHandler.Dispatch(MessageType.OnWinGame, new LevelPlayData { GameMode = GameMode.Normal });
        MessageHandler.Dispatch(MessageType.OnWinGame, new LevelPlayData { GameMode = GameMode.Normal });
        MessageHandler.Dispatch(MessageType.OnWinGame, new LevelPlayData { GameMode = GameMode.Dc });

        Assert.Equal((2, 0, 1), (normal.passLv, journey.passLv, dc.passLv));
    }

    [Fact]
    public void SkipNearlyInterAD_StartsTheQuietTimeOfThatModeOnly()
    {
        var (normal, dc) = (DefaultRule(GameMode.Normal), DefaultRule(GameMode.Dc));

        AdManager.SkipNearlyInterAD(GameMode.Normal);

        // The fixed clock does not move by itself, so the time can be compared exactly.
        Assert.Equal((WallClock.LocalNow, DateTime.MinValue), (normal.skipNearTime, dc.skipNearTime));
    }

    /// <summary>
    /// The pairs bracket each type's limit. The second-start type fails at level 9, passes at 10
    /// and is stopped by a first open even at 40. The next-day type fails with 1 live day and
    /// passes with 2, even at level 1. A value outside the enum shows nothing.
    /// </summary>
    [Theory]
    [InlineData(ShowBannerType.eOneLevel, 1, false, 9, false)]
    [InlineData(ShowBannerType.eOneLevel, 2, true, 0, true)]
    [InlineData(ShowBannerType.eSecondStartGame, 9, false, 9, false)]
    [InlineData(ShowBannerType.eSecondStartGame, 10, false, 1, true)]
    [InlineData(ShowBannerType.eSecondStartGame, 40, true, 9, false)] // the play screen was never set up yet
    [InlineData(ShowBannerType.eNextDayStartGame, 40, false, 1, false)]
    [InlineData(ShowBannerType.eNextDayStartGame, 1, true, 2, true)]
    [InlineData((ShowBannerType)3, 40, false, 9, false)]
    public void TheBannerRule_ShowsByItsType(ShowBannerType type, int level, bool isFirstOpen, int liveDays, bool shows) =>
        Assert.Equal(shows, AdManager.BannerRuleAllows(type, level, isFirstOpen, liveDays));

    [Theory]
    [InlineData(1, new string[0])]
    [InlineData(2, new[] { "banner trigger ingame", "banner show ingame" })]
    public void ShowBannerAd_FollowsTheRuleOfTheLocalRow_AndCloseBannerAdClosesTheInGameOne(int level, string[] shown)
    {
        // Without the local A/B asset the banner id's rule is the one of an unknown id: beyond level 1.
        _store.GamePlayData.Level = level;

        AdManager.ShowBannerAd();
        // At level 1 the rule stops the request before the trigger, so the list is still empty.
        Assert.Equal(shown, _ads.Calls);
        AdManager.CloseBannerAd();

        // The close is sent at level 1 too, though no banner was shown there.
        Assert.Equal("banner close ingame", _ads.Calls[^1]);
    }

    [Theory]
    [InlineData(true, true, new[] { "rewarded trigger Shuffle", "click", "rewarded show Shuffle", "completed", "success" })]
    [InlineData(true, false, new[] { "rewarded trigger Shuffle", "click", "rewarded show Shuffle" })]
    [InlineData(false, true, new[] { "rewarded trigger Shuffle", "click" })] // asked for and counted though none is loaded
    public void ARewardedAd_IsTriggeredAndCountedFirst_AndRewardsOnALaterFrameOnlyWhenWatched(bool ready, bool watched, string[] expected)
    {
        _ads.RewardedReady = ready;
        _ads.RewardedWatched = watched;
        // The managers write into the handler's own list, so the lines keep the order the calls came in.
        _game.Hub.SDKConfigManager = new CountingConfig(_ads.Calls);

        AdManager.PlayRewardedAD(AdManager.ADTag.Shuffle, () => _ads.Calls.Add("completed"));
        // The reward may not be given inside the call, even when the ad counts as watched at once.
        Assert.DoesNotContain("completed", _ads.Calls);
        _game.Host.Step(2);

        Assert.Equal(expected, _ads.Calls);
    }

    [Fact]
    public void TheLongOverload_ReportsAnAdClosedEarly_OnceOnALaterFrame()
    {
        _ads.RewardedWatched = false;
        var (completed, notWatched) = (0, 0);

        // This overload takes a second callback for an ad that was shown but not watched to the
        // end; exactly one of the two may run.
        AdManager.PlayRewardedAD(AdManager.ADTag.Hint, () => completed++, () => notWatched++);
        Assert.Equal(0, notWatched);
        _game.Host.Step(2);

        Assert.Equal((0, 1), (completed, notWatched));
    }

    [Fact]
    public void EnableWatchAD_AlwaysReadsTrue_AndAWrittenValueGoesToThePreferences()
    {
        AdManager.EnableWatchAD = false;

        Assert.True(AdManager.EnableWatchAD);
        // The default of -1 tells a stored 0, written for false, from a key that was never
        // written.
        Assert.Equal(0, Engine.Storage.Prefs.GetInt(AdManager.EnableWatchADKey, -1));
    }

    /// <summary>
    /// Turns each tracked interstitial state into a text line, so its order can be compared with
    /// the other calls.
    /// </summary>
    private sealed class InterTrack(List<string> seen) : TrackEventDataManager
    {
        public override void TrackInterstitialADLogic(InterState state, GameMode mode) => seen.Add("inter " + state + " " + mode);
    }

    /// <summary>
    /// Writes to whichever list it is given: _seen by default, or the handler's own calls when a
    /// test needs clicks and successes in sequence with the ad requests.
    /// </summary>
    private sealed class CountingConfig(List<string> seen) : SDKConfigManager
    {
        public override void OnClickAD() => seen.Add("click");
        public override void OnSuccessAD() => seen.Add("success");
    }
}
