/*
 * Checks the simulated ads, the banner and the toasts, from the call that shows them to the
 * callbacks that report on them. Time passes only when a test steps Host, so an ad's length, the
 * delay of its close button and a toast's turn are tested by stepping to just before and just
 * after the moment. Sdk.Overlay tells what is on screen and can close an ad, while Callbacks
 * returns texts that end in the placement given to the show call.
 */
using Engine.NativeSdk;
using Engine.Platform;

namespace Engine.Tests.NativeSdk;

public sealed class SimulatedAdsTests : NativeSdkFixture
{
    [Fact]
    public void RewardedAd_WatchedToTheEnd_GrantsOnce_ThenClosed()
    {
        Create();
        Bridge.CallStatic("showRewardedAd", "default", "Shuffle", null);
        // At 14.5 seconds the reward must still be missing. The steps below bring the total to
        // 18.5 seconds, past the end of the ad, and the single entry expected later shows that the
        // extra time grants no second reward.
        Host.StepSeconds(14.5f);
        Assert.Empty(Callbacks("onAdRewardUser"));
        Host.StepSeconds(1f);
        Host.StepSeconds(3f);

        Assert.True(Sdk.Overlay!.TryClose());
        Host.Step(2);

        Assert.Equal(["2|0|Shuffle"], Callbacks("onAdShowSuccess"));
        Assert.Equal(["1|0|Shuffle"], Callbacks("onAdRewardUser"));
        Assert.Equal(["2|0|Shuffle"], Callbacks("onAdClosed"));
        Assert.False(Sdk.Overlay.IsShowingAd);
    }

    [Fact]
    public void RewardedAd_ClosedEarly_GrantsNothing()
    {
        Create();
        Bridge.CallStatic("showRewardedAd", "default", "Hint", null);
        Host.StepSeconds(3f);

        Assert.True(Sdk.Overlay!.CloseShown);
        Assert.True(Sdk.Overlay.TryClose());
        // The wait runs well past the ad's full length, so a reward countdown that went on after
        // the close would show up here.
        Host.StepSeconds(20f);

        Assert.Empty(Callbacks("onAdRewardUser"));
        Assert.Equal(["2|0|Hint"], Callbacks("onAdClosed"));
    }

    [Fact]
    public void Interstitial_ClosesByEscape_OnlyOnceItsCloseButtonShows()
    {
        var input = InputState.Install(Host);
        Create();
        Bridge.CallStatic("showInterstitialAd", "default", "Win", "{\"level\":3}");
        // After 2 seconds Escape must do nothing; after a further 3.5 seconds it closes the ad.
        // The key is released in between so that the second PressKey is a new press and not one
        // held down.
        Host.StepSeconds(2f);
        input.PressKey(Key.Escape);
        Host.Step();
        input.ReleaseKey(Key.Escape);
        Host.Step();
        Assert.True(Sdk.Overlay!.IsShowingAd);

        Host.StepSeconds(3.5f);
        input.PressKey(Key.Escape);
        Host.Step(2);

        Assert.False(Sdk.Overlay.IsShowingAd);
        Assert.Equal(["1|0|Win"], Callbacks("onAdShowSuccess"));
        Assert.Equal(["1|0|Win"], Callbacks("onAdClosed"));
    }

    [Fact]
    public void OneAdAtATime_TheSecondShowFails()
    {
        Create();
        Bridge.CallStatic("showRewardedAd", "default", "A", null);
        // The second request is neither queued nor allowed to replace the first: it fails under
        // its own placement, B, while A stays on screen.
        Bridge.CallStatic("showInterstitialAd", "default", "B", null);
        Host.Step();

        Assert.Equal("A", Sdk.Overlay!.ShowingPlacement);
        Assert.Equal(["1|0|B"], Callbacks("onAdShowFailed"));
    }

    [Fact]
    public void NoFill_NoRewardedAdReady_AndAnInterstitialFails()
    {
        WriteConfig("{\"ads\":{\"rewardedFill\":false,\"interstitialFill\":false}}");
        Create();

        // The fallbacks are true, so both false answers come from the side.
        Assert.False(Bridge.CallStaticOr("hasRewardedAd", true));
        Assert.False(Bridge.CallStaticOr("hasInterstitialAd", true));
        Bridge.CallStatic("showInterstitialAd", "default", "Win", null);
        Host.Step();

        Assert.Equal(["1|0|Win"], Callbacks("onAdShowFailed"));
        Assert.False(Sdk.Overlay!.IsShowingAd);
    }

    [Fact]
    public void ShortenedAds_FollowTheirSeconds()
    {
        WriteConfig("{\"ads\":{\"rewardedSeconds\":2}}");
        Create();
        Bridge.CallStatic("showRewardedAd", "default", "P", null);
        // The ad is set to 2 seconds and nobody closes it, so the reward depends on the time
        // watched and not on the close.
        Host.StepSeconds(2.2f);

        Assert.Equal(["1|0|P"], Callbacks("onAdRewardUser"));
    }

    [Fact]
    public void Banner_StaysUntilClosed_ToastsQueueTwoSecondsEach()
    {
        Create();
        Bridge.CallStatic("showBannerAd", "default", 4, "Home");
        Bridge.CallStatic("toast", "one");
        Bridge.CallStatic("toast", "two");
        Host.Step();

        Assert.True(Sdk.Overlay!.BannerShown);
        Assert.Equal("one", Sdk.Overlay.ToastShown);
        // Each wait is a little longer than a toast's 2 seconds: "one" gives way to "two" after
        // 2.1, and nothing is left after 4.2. The banner is not timed and goes at the close call,
        // with no step needed.
        Host.StepSeconds(2.1f);
        Assert.Equal("two", Sdk.Overlay.ToastShown);
        Host.StepSeconds(2.1f);
        Assert.Null(Sdk.Overlay.ToastShown);
        Bridge.CallStatic("closeBannerAd", "Home");
        Assert.False(Sdk.Overlay.BannerShown);
    }

    [Fact]
    public void ABadArgument_AnswersNone_AndTheSideGoesOn()
    {
        Create();

        // getConfig is called with a number elsewhere, so the text "seven" cannot serve as its
        // key. The caller gets its own fallback, an error is logged, and the next call is answered
        // as usual.
        Assert.Equal(-1, Bridge.CallStaticOr("getConfig", -1, "seven"));
        Assert.Contains(Log.Of(Diagnostics.LogType.Error), l => l.Contains("getConfig", StringComparison.Ordinal));
        Assert.True(Bridge.CallStaticOr("isNetworkConnected", false));
    }
}
