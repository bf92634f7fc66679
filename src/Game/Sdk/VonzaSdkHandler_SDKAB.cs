/*
 * Routes game calls to the native SDK singleton and takes its answers back through the static
 * events of VonzaSdkListener. Init comes first: it subscribes the event handlers, starts the SDK,
 * turns on the A/B channel and sends the install data. Showing an ad stores the caller's callbacks
 * in fields, and a later listener event fires and empties them, so each field holds one pending
 * callback. The typed A/B getters share AbText and fall back to the caller's default when the text
 * is missing or doesn't parse. Subclasses vary the channel, the header rule and the getters
 * without touching this order.
 */
using System.Globalization;
using Game.Core.Log;
using static Game.Sdk.VonzaSdk;

namespace Game.Sdk;

/// <summary>
/// The handler over the native SDK: forwards to <see cref="VonzaSdk"/>, selects the SDK's own A/B service, reads
/// every A/B value as text and turns the ad callbacks into one-shot callbacks. For early installs (3.1.0 or older)
/// it sends the local strategy group as header info.
/// </summary>
public class VonzaSdkHandler_SDKAB : SDKHandler
{
    private const string AdTag = "default";

    /// <summary>
    /// Waits for AD_REWARD_USER; a new ShowRewardedAd call overwrites it, so one reward at most is
    /// pending.
    /// </summary>
    private Action? _rewardAdSucc;
    /// <summary>
    /// Compared only while _rewardAdSucc is set, so an old placement left here after a paid reward
    /// has no effect.
    /// </summary>
    private string? _rewardPlacement;
    private Action? _rewardAdFail;
    /// <summary>
    /// Interstitial and rewarded ads share the shown and closed slots: the later show call replaces
    /// what the earlier one stored, even with null.
    /// </summary>
    private Action? _adShown;
    private Action? _adClosed;

    /// <summary>The last header and user info sent to the native side.</summary>
    public Dictionary<string, string>? HeaderInfo { get; private set; }
    /// <summary>
    /// Null until the first UpdateABConfigs, which builds a new map on each call.
    /// </summary>
    public Dictionary<string, string>? UserInfo { get; private set; }

    protected static VonzaSdk Sdk => VonzaSdk.Instance;

    /// <summary>
    /// The steps depend on their order: handlers are attached before the SDK starts, and the
    /// channel is enabled before the user info goes out. The completion callback runs synchronously
    /// at the end and does not wait for the A/B sync event.
    /// </summary>
    public override void Init(Action? complete, bool enableToast)
    {
        ILog.Log("VonzaSDK Init");
        // Read later by the remote data handler, so it is set before that handler is subscribed.
        EnableToast = enableToast;
        // Removing before adding keeps one subscription per handler object when Init runs again;
        // without it each event would be handled twice. Removing a handler that was not added does
        // nothing.
        VonzaSdkListener.OnBannerAdEvent -= VonzaSdkListener_OnBannerAdEvent;
        VonzaSdkListener.OnBannerAdEvent += VonzaSdkListener_OnBannerAdEvent;
        VonzaSdkListener.OnInterstitialAdEvent -= VonzaSdkListener_OnInterstitialAdEvent;
        VonzaSdkListener.OnInterstitialAdEvent += VonzaSdkListener_OnInterstitialAdEvent;
        VonzaSdkListener.OnRewardedAdEvent -= VonzaSdkListener_OnRewardedAdEvent;
        VonzaSdkListener.OnRewardedAdEvent += VonzaSdkListener_OnRewardedAdEvent;
        VonzaSdkListener.OnAbTestConfigsSyncEvent -= VonzaSdkListener_OnAbTestConfigsSyncEvent;
        VonzaSdkListener.OnAbTestConfigsSyncEvent += VonzaSdkListener_OnAbTestConfigsSyncEvent;
        VonzaSdkListener.OnRemoteDataSyncEvent -= VonzaSdkListener_OnRemoteDataSync;
        VonzaSdkListener.OnRemoteDataSyncEvent += VonzaSdkListener_OnRemoteDataSync;
        VonzaSdkListener.OnReceivedNotificationEvent -= VonzaSdkListener_OnReceivedNotificationEvent;
        VonzaSdkListener.OnReceivedNotificationEvent += VonzaSdkListener_OnReceivedNotificationEvent;
        // Started only after the subscriptions, so an event raised during the start already finds
        // its handler.
        Sdk.Init();
        // Fixes and stores the player's random bxid value on first use.
        _ = Game.RemoteConfig.LocalAbManager.Instance.LocalRandomBxid;
        Sdk.EnableAbTest(Channel);
        UpdateABConfigs();
        complete?.Invoke();
    }

    /// <summary>
    /// Init passes this to EnableAbTest; a subclass overrides it to select another A/B service.
    /// </summary>
    protected virtual ABChannel Channel => ABChannel.SDKAB;

    /// <summary>Early installs take their level strategy locally, so only they tell the A/B service their group.</summary>
    protected virtual bool SendsHeader(string installed) => EarlyInstallGroup.IsEarly(installed);

    /// <summary>
    /// Init calls this once, and it can be called again to resend. The header, when there is one,
    /// and the user info are set before StartTrackEvent.
    /// </summary>
    public override void UpdateABConfigs()
    {
        var installed = EarlyInstallGroup.FirstInstallVersion;
        // Settle runs only if SendsHeader allows it. When it returns null, no header is sent and
        // HeaderInfo keeps its earlier value.
        if (SendsHeader(installed) && EarlyInstallGroup.Settle() is { } header)
        {
            HeaderInfo = header;
            Sdk.SetHeaderInfo(AsObjects(HeaderInfo));
        }
        // Goes out for each install, early or not, unlike the header.
        UserInfo = new Dictionary<string, string> { ["app_install_version"] = installed };
        Sdk.SetUserInfo(AsObjects(UserInfo));
        ILog.Warning("VonzaSdk_UpdateABConfigs");
        Sdk.StartTrackEvent();
    }

    /// <summary>
    /// A Dictionary of string values can't be passed as one of object values, so the entries are
    /// copied. The copy also keeps the stored HeaderInfo and UserInfo apart from the map handed to
    /// the SDK.
    /// </summary>
    private static Dictionary<string, object> AsObjects(Dictionary<string, string> map)
    {
        var d = new Dictionary<string, object>(map.Count);
        foreach (var (k, v) in map) d[k] = v;
        return d;
    }

    public override void Toast(string str) => Sdk.Toast(str);
    public override bool IsNetworkConnected() => Sdk.IsNetworkConnected();

    /// <summary>
    /// Takes no callbacks: banner events are only logged by the listener handler below.
    /// </summary>
    public override void ShowBannerAd(string placement)
    {
        Sdk.ShowBannerAd(AdTag, BannerAdPosition.POSITION_CENTER_BOTTOM, placement);
        Sdk.TriggerBannerAd(placement);
    }

    public override void CloseBannerAd(string placement) => Sdk.CloseBannerAd(placement);
    public override bool HasInterstitialAd() => Sdk.HasInterstitialAd();

    /// <summary>
    /// The callbacks are stored before the native calls, so an event that arrives during the show
    /// finds them. Either may be null, in which case its event does nothing.
    /// </summary>
    public override void ShowInterstitialAd(string placement, string? clientInfo, Action? onAdShown, Action? onAdClosed)
    {
        _adShown = onAdShown;
        _adClosed = onAdClosed;
        Sdk.TriggerInterstitialAd(placement);
        Sdk.ShowInterstitialAd(AdTag, placement, clientInfo);
    }

    public override void TriggerRewardedAd(string placement) => Sdk.TriggerRewardedAd(placement);
    public override bool HasRewardedAd() => Sdk.HasRewardedAd();

    /// <summary>
    /// Fills the slots before the show call, as for interstitials, and adds the placement that a
    /// reward must match. Success, failure, shown and closed are separate slots, so the native side
    /// may report them in any order.
    /// </summary>
    public override void ShowRewardedAd(string placement, Action? onSuccess, Action? onFailure, Action? onAdShown, Action? onAdClosed)
    {
        _rewardAdSucc = onSuccess;
        _rewardPlacement = placement;
        _rewardAdFail = onFailure;
        _adShown = onAdShown;
        _adClosed = onAdClosed;
        Sdk.ShowRewardedAd(AdTag, placement, null);
    }

    public override void ShowRewardedAd(string tag, string placement) => _ = EditorAdSimulator.EditorAdInstance;
    public override string GetRemoteConfigString(string key) => Sdk.GetRemoteConfigString(key);
    public override bool GetRemoteConfigBoolean(string key) => Sdk.GetRemoteConfigBoolean(key);
    public override void TraceEvent(string key, Dictionary<string, object>? data) => Sdk.TrackEvent(key, data);
    public override void TrackEventToAppsflyer(string key, Dictionary<string, object>? data) => Sdk.TrackEventToAppsflyer(key, data);
    public override void TrackEventToFirebase(string key, Dictionary<string, object>? data) => Sdk.TrackEventToFirebase(key, data);
    public override void TrackEventToConversion(string key, Dictionary<string, object>? data) => Sdk.TrackEventToConversion(key, data);
    public override void TrackEventToFacebook(string key, Dictionary<string, object>? data) => Sdk.TrackEventToFacebook(key, data);
    public override void TrackEventToVonza(string key, Dictionary<string, object>? data) => Sdk.TrackEventToVonza(key, data);
    public override void Rate() => Sdk.Rate();

    /// <summary>
    /// The request depends on the native state read first: 2 leads to it, and any other value is
    /// only logged.
    /// </summary>
    public override void RequestNotificationPermission(Action<string>? callback)
    {
        var state = Sdk.LoadNotificationPermissionState();
        ILog.Log(string.Format(CultureInfo.InvariantCulture, "NotificationPermissionState:{0}", state));
        if (state == 2) Sdk.RequestNotificationPermission();
    }

    public override void OpenAppStore() => Sdk.OpenAppStore(null);
    public override string GetGameVersion() => Sdk.GetConfig(ConfigKeys.CONFIG_KEY_VERSION_NAME);
    /// <summary>
    /// Reads the same config key as GetConfigUserID, whereas the A/B log lines print the masked
    /// GetHuoShanSSID value.
    /// </summary>
    public override string GetSSID() => Sdk.GetConfig(ConfigKeys.CONFIG_KEY_UUID);
    public override void Share(string text) => Sdk.SystemShareText(text);
    public override string GetCountry() => Sdk.GetConfig(ConfigKeys.CONFIG_KEY_COUNTRY);
    public override string GetConfigUserID() => Sdk.GetConfig(ConfigKeys.CONFIG_KEY_UUID);
    public override string GetConfigVersionName() => Sdk.GetConfig(ConfigKeys.CONFIG_KEY_VERSION_NAME);
    public override string GetConfigVersionCode() => Sdk.GetConfig(ConfigKeys.CONFIG_KEY_VERSION_CODE);

    /// <summary>
    /// The flag is parsed as an integer: "1" gives true, "0" and "2" give false, and "true" doesn't
    /// parse, so the default is returned.
    /// </summary>
    public override bool GetAbConfigBoolean(string key, bool defaultValue) =>
        AbText(key, defaultValue, "GetAbConfigBoolean") is { } t && int.TryParse(t, NumberStyles.Integer, CultureInfo.InvariantCulture, out var i) ? i == 1 : defaultValue;

    /// <summary>
    /// Text outside the int range also gives the default: "3000000000" fails here but parses in
    /// GetAbConfigLong.
    /// </summary>
    public override int GetAbConfigInt(string key, int defaultValue) =>
        AbText(key, defaultValue, "GetAbConfigInt") is { } t && int.TryParse(t, NumberStyles.Integer, CultureInfo.InvariantCulture, out var i) ? i : defaultValue;

    public override long GetAbConfigLong(string key, long defaultValue) =>
        AbText(key, defaultValue, "GetAbConfigLong") is { } t && long.TryParse(t, NumberStyles.Integer, CultureInfo.InvariantCulture, out var l) ? l : defaultValue;

    /// <summary>
    /// The invariant culture makes '.' the decimal sign whatever the device language: "0.5" parses,
    /// while "0,5" gives the default.
    /// </summary>
    public override float GetAbConfigFloat(string key, float defaultValue) =>
        AbText(key, defaultValue, "GetAbConfigFloat") is { } t && float.TryParse(t, NumberStyles.Float, CultureInfo.InvariantCulture, out var f) ? f : defaultValue;

    public override double GetAbConfigDouble(string key, double defaultValue) =>
        AbText(key, defaultValue, "GetAbConfigDouble") is { } t && double.TryParse(t, NumberStyles.Float, CultureInfo.InvariantCulture, out var d) ? d : defaultValue;

    // The typed getters read the text and parse it here: the native typed getters are not used by this handler.
    protected virtual string? AbText<T>(string key, T defaultValue, string getter)
    {
        var text = Sdk.GetAbConfigString(key, string.Empty);
        // Logs the raw text before parsing, so a value that later falls back to the default can
        // still be seen. The getter name becomes part of the format string and so must not contain
        // braces.
        ILog.Warning(string.Format(CultureInfo.InvariantCulture, getter + ", SSID: {0}, key:{1},defaultValue:{2} => {3}",
            SdkLogMask.Mask(Sdk.GetHuoShanSSID()), key, defaultValue, text));
        // Null tells the typed getters that there is no value: their "is { } t" test fails and the
        // caller's default stands.
        return string.IsNullOrEmpty(text) ? null : text;
    }

    /// <summary>
    /// Bypasses AbText: the default goes to the native getter, and its answer is returned
    /// unchanged, even when empty.
    /// </summary>
    public override string? GetAbConfigString(string key, string? defaultValue)
    {
        var value = Sdk.GetAbConfigString(key, defaultValue);
        ILog.Warning("GetAbConfigString, SSID: " + SdkLogMask.Mask(Sdk.GetHuoShanSSID()) + ", key:" + key + ",defaultValue:" + defaultValue + " => " + value);
        return value;
    }

    public override string GetSDKABHitResult() => Sdk.GetABHitResult();
    public override void PullAbTestConfigs() => Sdk.PullAbTestConfigs();
    public override bool HasNotch() => Sdk.HasNotch();
    public override float GetNotchHeight() => Sdk.GetNotchHeight();
    public override float GetGestureBarHeight() => Sdk.GetGestureBarHeight();

    public override void SetUserInfo(Dictionary<string, object>? data)
    {
        ILog.Warning("[VonzaSdkHandler] SetUserInfo, " + SdkLogMask.Mask(data));
        Sdk.SetUserInfo(data);
    }

    public override int GetFreeMemory() => Sdk.GetFreeMemory();
    public override int GetFreeDiskSize() => Sdk.GetFreeDiskSize();
    /// <summary>
    /// The suffix begins with '&amp;', so the url must already have a query: "page?a=1" becomes
    /// "page?a=1&amp;os=android".
    /// </summary>
    public override void ShowWebView(string title, string url) => Sdk.ShowWebView(title, url + "&os=android");

    private void VonzaSdkListener_OnBannerAdEvent(AdEvents adEvent, string placement) =>
        ILog.Log("OnBannerAdEvent, adEvent:" + adEvent + " placement:" + placement);

    /// <summary>
    /// Only shown and closed reach the caller; loads, failures and clicks are just logged.
    /// </summary>
    private void VonzaSdkListener_OnInterstitialAdEvent(AdEvents adEvent, string placement)
    {
        ILog.Log("OnInterstitialAdEvent, adEvent:" + adEvent + " placement:" + placement);
        if (adEvent == AdEvents.AD_SHOW_SUCCEED) Fire(ref _adShown);
        else if (adEvent == AdEvents.AD_CLOSED) Fire(ref _adClosed);
    }

    private void VonzaSdkListener_OnRewardedAdEvent(AdEvents adEvent, string placement)
    {
        ILog.Log("OnRewardedAdEvent, adEvent:" + adEvent + " placement:" + placement);
        switch (adEvent)
        {
            // A failed load and a failed show both end in the one failure callback. The load event
            // carries the placement "0", so it can't be matched against _rewardPlacement.
            case AdEvents.AD_LOAD_FAILED or AdEvents.AD_SHOW_FAILED: Fire(ref _rewardAdFail); break;
            case AdEvents.AD_SHOW_SUCCEED: Fire(ref _adShown); break;
            case AdEvents.AD_CLOSED: Fire(ref _adClosed); break;
            case AdEvents.AD_REWARD_USER:
                // A late reward of an earlier ad must not pay out the request waiting now.
                if (_rewardAdSucc != null && _rewardPlacement != placement)
                {
                    // Leaves the slot filled: with "revive" pending, a reward for "shop" is logged
                    // and dropped, and a later one for "revive" still pays.
                    ILog.Warning("OnRewardedAdEvent, reward for " + placement + " ignored: the pending reward is for " + _rewardPlacement);
                    break;
                }
                Fire(ref _rewardAdSucc);
                break;
        }
    }

    private void VonzaSdkListener_OnAbTestConfigsSyncEvent()
    {
        ILog.Warning("VonzaSdkListener_OnAbTestConfigsSyncEvent");
        ILog.Warning("SSID: " + SdkLogMask.Mask(Sdk.GetHuoShanSSID()));
    }

    private void VonzaSdkListener_OnRemoteDataSync()
    {
        if (EnableToast) Sdk.Toast("get vonzaRemoteConfig success!");
    }

    private void VonzaSdkListener_OnReceivedNotificationEvent(string data) => ILog.Log("OnReceivedNotificationEvent, data:" + data);

    // Cleared after the call, so a callback stored while it runs is cleared too.
    private static void Fire(ref Action? slot)
    {
        // Passing the slot by ref lets this method empty the field itself, so a repeated event of
        // the same kind finds null and calls nothing.
        slot?.Invoke();
        slot = null;
    }
}
