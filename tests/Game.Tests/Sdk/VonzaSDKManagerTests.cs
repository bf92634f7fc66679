/*
 * Tests how VonzaSDKManager passes calls on to an SDKHandler, and how TrackEventUtil.Route picks a
 * manager method from a platform text. RecordingHandler logs what reaches a sink, RoutedSdk logs
 * which channel method was chosen, and HandlerSdk installs a given handler without running
 * Initialize. The routing, sink and interstitial tests then compare the logged list with the
 * expected one, order included. xUnit builds a new instance for each test case, so each runs on
 * its own GameTestHost, disposed afterwards.
 */
using Game.Board.Model;
using Game.Sdk;
using Game.Tests.Hosting;

namespace Game.Tests.Sdk;

public sealed class VonzaSDKManagerTests : IDisposable
{
    private readonly GameTestHost _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Entries keep their arrival order and carry a prefix for each sink, so one list comparison
    /// checks which sinks were called, in what order, and that nothing else arrived. The tracking
    /// overrides record the key and not the data.
    /// </summary>
    private sealed class RecordingHandler : SDKHandler
    {
        public List<string> Calls { get; } = [];

        public override void TrackEventToAppsflyer(string key, Dictionary<string, object>? data) => Calls.Add("AF " + key);
        public override void TrackEventToFirebase(string key, Dictionary<string, object>? data) => Calls.Add("Firebase " + key);
        public override void TrackEventToConversion(string key, Dictionary<string, object>? data) => Calls.Add("Conversion " + key);
        public override void TrackEventToFacebook(string key, Dictionary<string, object>? data) => Calls.Add("Facebook " + key);
        public override void TrackEventToVonza(string key, Dictionary<string, object>? data) => Calls.Add("Vonza " + key);
        public override void Toast(string str) => Calls.Add("toast " + str);

        public override void ShowInterstitialAd(string placement, string? clientInfo, Action? onAdShown, Action? onAdClosed) =>
            Calls.Add("interstitial " + placement + " " + clientInfo);
    }

    /// <summary>
    /// The overrides do not call the base methods, so a routed event stops here and leaves a single
    /// entry. The handler serves only as the log; its own tracking methods are not reached through
    /// these channels.
    /// </summary>
    private sealed class RoutedSdk(RecordingHandler handler) : VonzaSDKManager
    {
        public override void TrackEventToAppsflyer(string key, Dictionary<string, object>? data) => handler.Calls.Add("channel AF");
        public override void TrackEventToFirebase(string key, Dictionary<string, object>? data) => handler.Calls.Add("channel Firebase");
        public override void TrackEventToAllPlatform(string key, Dictionary<string, object>? data) => handler.Calls.Add("channel All");
        public override void TrackEventToFacebookAppsflyerFirebase(string key, Dictionary<string, object>? data) => handler.Calls.Add("channel Three");
        public override void TrackEventToVonza(string key, Dictionary<string, object>? data) => handler.Calls.Add("channel Vonza");
    }

    [Theory]
    [InlineData("AF", "channel AF")]
    [InlineData("FireBase", "channel Firebase")]
    [InlineData("AllPlatform", "channel All")]
    [InlineData("Firebaseappsflyerfb", "channel Three")]
    [InlineData("af", "channel Vonza")] // the platform text is compared exactly
    [InlineData("Firebase", "channel Vonza")]
    [InlineData("", "channel Vonza")]
    public void TheRouter_ChoosesTheChannelByItsPlatformText(string platform, string expected)
    {
        var handler = new RecordingHandler();
        // Route takes no manager argument and finds it through the static Instance, so the double
        // has to be in place before the call.
        VonzaSDKManager.Instance = new RoutedSdk(handler);

        TrackEventUtil.Route("e", [], platform);

        Assert.Equal([expected], handler.Calls);
    }

    [Fact]
    public void TheThreeSinkChannel_GoesFacebookAppsflyerFirebase_WithOneToast()
    {
        var handler = new RecordingHandler();
        var sdk = new HandlerSdk(handler) { EnableToast = true };

        sdk.TrackEventToFacebookAppsflyerFirebase("win", new Dictionary<string, object> { ["level"] = 2 });

        // One call fans out to three sinks and ends with a single toast, whose text holds the data
        // as JSON: the map with level 2 becomes {"level":2}. A sink added, dropped or moved breaks
        // this comparison.
        Assert.Equal(["Facebook win", "AF win", "Firebase win", "toast TrackEvent:::Firebase&AF&fb:::{\"level\":2}"], handler.Calls);
    }

    [Fact]
    public void WithToastsOff_NoToastShows()
    {
        var handler = new RecordingHandler();
        var sdk = new HandlerSdk(handler);

        sdk.TrackEventToAppsflyer("e", null);
        // EnableToast keeps its default here, so neither the tracked event nor this direct call
        // adds a toast entry, while the event itself still reaches its sink.
        sdk.Toast("x");

        Assert.Equal(["AF e"], handler.Calls);
    }

    [Fact]
    public void AnInterstitial_CarriesItsClientInfo_AtTheEndOfTheFrame()
    {
        var handler = new RecordingHandler();
        var sdk = new HandlerSdk(handler);

        sdk.ShowInterstitialAd("Win", 12, GameMode.Normal, null, null);
        // The request is deferred: nothing has reached the handler when the call returns, and the
        // one host step below delivers it. Without this check an immediate call would pass as
        // well.
        Assert.Empty(handler.Calls);
        _game.Host.Step();

        // The level and the mode travel as one JSON text, with the enum written by its name: 12
        // and GameMode.Normal give {"level":12,"gamemode":"Normal"}.
        Assert.Equal(["interstitial Win {\"level\":12,\"gamemode\":\"Normal\"}"], handler.Calls);
    }

    [Fact]
    public void BeforeInitialize_TheFacadeAnswersAsTheOfflineHandler()
    {
        var sdk = new VonzaSDKManager();

        // The handler is still null at this point, yet the queries below answer with fixed values
        // instead of throwing, so callers may ask before Initialize has run.
        Assert.Null(sdk.SDKHandler);
        Assert.Equal(("test", "CN", 60f, false), (sdk.GetSSID(), sdk.GetCountry(), sdk.GetNotchHeight(), sdk.HasNotch()));
        Assert.Equal(("0", GameInfo.Version), (sdk.GetConfigVersionCode(), sdk.GetConfigVersionName()));
        Assert.True(sdk.HasRewardedAd());
    }

    [Fact]
    public void WithoutANativeClass_InitializeChoosesTheOfflineHandler()
    {
        var sdk = new VonzaSDKManager();
        var called = false;

        sdk.Initialize(() => called = true);

        // No host step comes before this check, so the completion callback has to run before
        // Initialize returns.
        Assert.True(called);
        Assert.IsType<TestSdkHandler>(sdk.SDKHandler);
        Assert.Equal(string.Empty, sdk.GetUUID());
    }

    [Theory]
    [InlineData(1, "logoutFacebook")]
    [InlineData(2, "logoutGoogle")]
    [InlineData(3, null)]
    public void Logout_SignsOutOfItsChannel(int platform, string? expected)
    {
        // The fake must be open before Logout, and opening it records "onCreate". That is why each
        // expected list starts with that entry, and why platform 3, which calls nothing, still
        // expects one.
        var native = new FakeNativeClass().Open();

        VonzaSDKManager.Instance.Logout(platform);

        Assert.Equal(expected is null ? ["onCreate"] : ["onCreate", expected], native.Methods);
    }

    // A facade over a given handler, as Initialize would leave it.
    private sealed class HandlerSdk : VonzaSDKManager
    {
        public HandlerSdk(SDKHandler handler) => UseHandler(handler);
    }
}
