/*
 * Runs the SDK facade end to end against a simulated native side: a game call goes out through the
 * handler and bridge, and the answer comes back through the listener as the host is stepped. Time
 * moves only when a test steps the host, so ads play, close and call back at known moments. The
 * native class must be registered before the facade is initialized, because that decides which
 * handler is used.
 */
using System.Text.Json;
using Engine.Native;
using Engine.NativeSdk;
using Game.Board.Model;
using Game.Sdk;
using Game.Tests.Hosting;

namespace Game.Tests.Sdk;

/// <summary>The real facade, handler, bridge and listener over the simulated native side, in stepped time.</summary>
public sealed class NativeSdkFlowTests : IDisposable
{
    private readonly GameTestHost _game = new();
    /// <summary>
    /// Given the listener's object name so that its answers are addressed to the listener the
    /// bridge uses.
    /// </summary>
    private readonly SimulatedNativeSdk _native = new(null, VonzaSdkListener.ObjectName);

    public NativeSdkFlowTests()
    {
        NativeClasses.Register(VonzaSdk.NativeClassName, _native);
        VonzaSDKManager.Instance.Initialize(null);
    }

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// The overlay is nullable, so a test that uses it relies on the setup in the constructor
    /// having created it.
    /// </summary>
    private SimulatedAdOverlay Ads => _native.Overlay!;

    [Fact]
    public void TheStartSceneFacade_ChoosesTheNativeHandler_WhenTheNativeClassIsRegistered()
    {
        Assert.IsType<VonzaSdkHandler_SDKAB>(VonzaSDKManager.Instance.SDKHandler);
        Assert.True(VonzaSdk.Instance.HasNativeClass);
        Assert.False(VonzaSDKManager.Instance.EnableToast);
    }

    [Fact]
    public void ARewardedAdWatchedToTheEnd_GrantsOnce()
    {
        var granted = 0;
        AdManager.PlayRewardedAD(AdManager.ADTag.Shuffle, () => granted++);
        _game.Host.StepSeconds(16f);
        // After 16 seconds the ad counts as watched; the three steps that follow let the close and
        // the reward reach the game.
        Ads.TryClose();
        _game.Host.Step(3);

        Assert.Equal(1, granted);
        Assert.False(Ads.IsShowingAd);
    }

    [Fact]
    public void ARewardedAdClosedEarly_GrantsNothing()
    {
        var granted = 0;
        AdManager.PlayRewardedAD(AdManager.ADTag.Hint, () => granted++);
        _game.Host.StepSeconds(4f);
        // Closing at 4 seconds is accepted but earns nothing, and the 20 further seconds show that
        // no late callback grants it either.
        Assert.True(Ads.TryClose());
        _game.Host.StepSeconds(20f);

        Assert.Equal(0, granted);
    }

    [Fact]
    public void AnInterstitial_IsAskedForAfterTheFrame_ShownThenClosed()
    {
        var seen = new List<string>();
        VonzaSDKManager.Instance.ShowInterstitialAd("Win", 12, GameMode.Normal, () => seen.Add("shown"), () => seen.Add("closed"));
        // The request does not show the ad within the same call; it takes the steps below before
        // the overlay has it.
        Assert.False(Ads.IsShowingAd);
        _game.Host.Step(2);
        Assert.Equal("Win", Ads.ShowingPlacement);
        Assert.Equal(["shown"], seen);

        _game.Host.StepSeconds(5.5f);
        Assert.True(Ads.TryClose());
        _game.Host.Step(2);

        Assert.Equal(["shown", "closed"], seen);
    }

    [Fact]
    public void AnAnalyticsEvent_ReachesItsSinkLine()
    {
        TrackEventUtil.Route("level_win", new Dictionary<string, object> { ["level"] = 3, ["mode"] = "Normal" }, "AF");

        var lines = File.ReadAllLines(Path.Combine(_native.Folder!, NativeAnalyticsSink.FileName));
        // The sink writes one JSON object per line, and the newest event is the last one.
        using var last = JsonDocument.Parse(lines[^1]);
        Assert.Equal("trackEventToAppsflyer", last.RootElement.GetProperty("method").GetString());
        Assert.Equal("level_win", last.RootElement.GetProperty("event").GetString());
        Assert.Equal(3, last.RootElement.GetProperty("data").GetProperty("level").GetInt32());
        // The start sent its header and user info before any event.
        Assert.Contains(lines, l => l.Contains("\"setUserInfo\"", StringComparison.Ordinal));
    }

    [Fact]
    public void RemoteValues_ReachTheGameThroughTheFacade()
    {
        Assert.Equal(GameInfo.Version, VonzaSDKManager.Instance.GetRemoteConfigString("VersionUpdate"));
        Assert.Equal(GameInfo.Version, VonzaSDKManager.Instance.GetConfigVersionName());
        Assert.Equal(36, VonzaSDKManager.Instance.GetSSID().Length);
        // Both getters must give the same id, so code may use either to name this install.
        Assert.Equal(VonzaSDKManager.Instance.GetSSID(), VonzaSDKManager.Instance.GetUUID());
    }
}
