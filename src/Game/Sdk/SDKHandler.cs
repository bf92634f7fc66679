/*
 * Gives the game a working answer for each SDK operation when no native side is present. Nearly
 * all operations are virtual, so a platform handler overrides those it supports and inherits the
 * offline answer for the others. Calls that only report or display do nothing, queries return
 * fixed values, and the ad calls with callbacks run them before returning. GetUserID is the
 * exception: it is not virtual, and builds on the overridable GetConfigUserID and the stored
 * preferences.
 */
using Engine.Hosting;
using Engine.Storage;

namespace Game.Sdk;

/// <summary>
/// The one layer between the facade and the native SDK. Every operation has an offline answer, so a handler that
/// replaces nothing still gives a playable game: network present, ads loaded and done at once, remote configuration
/// empty, every A/B value the caller's default.
/// </summary>
public class SDKHandler : IABConfigProvider
{
    public const string PlatformUIDKey = "_platform_uuid";

    public bool EnableToast { get; protected set; }

    /// <summary>
    /// Only the toast flag is kept; the base does not call the completion callback, so an override
    /// that finishes its start-up has to do so itself.
    /// </summary>
    public virtual void Init(Action? complete, bool enableToast) => EnableToast = enableToast;

    public virtual void Toast(string str) { }
    public virtual bool IsNetworkConnected() => true;
    public virtual void TriggerBannerAd(string placement) { }
    public virtual void ShowBannerAd(string placement) { }
    public virtual void CloseBannerAd(string placement) { }
    public virtual void TriggerInterstitialAd(string placement) { }
    public virtual bool HasInterstitialAd() => true;

    public virtual void ShowInterstitialAd(string placement, string? clientInfo, Action? onAdShown, Action? onAdClosed)
    {
        // Both callbacks run inside this call, shown before closed, so a caller must have its own
        // state ready before it asks for the ad. A null callback is skipped.
        onAdShown?.Invoke();
        onAdClosed?.Invoke();
    }

    public virtual void TriggerRewardedAd(string placement) { }
    /// <summary>
    /// Readiness has to agree with the offline ShowRewardedAd: a false here would make AdManager's
    /// kind of readiness check stop before the reward is granted.
    /// </summary>
    public virtual bool HasRewardedAd() => true;

    /// <summary>Offline the reward is granted at once; shown and closed never come.</summary>
    public virtual void ShowRewardedAd(string placement, Action? onSuccess, Action? onFailure, Action? onAdShown, Action? onAdClosed) =>
        onSuccess?.Invoke();

    /// <summary>
    /// Unlike the overload with callbacks, this one grants nothing offline.
    /// </summary>
    public virtual void ShowRewardedAd(string tag, string placement) { }
    public virtual string GetRemoteConfigString(string key) => string.Empty;
    /// <summary>
    /// There is no default parameter, so a missing key and a configured false look the same to the
    /// caller.
    /// </summary>
    public virtual bool GetRemoteConfigBoolean(string key) => false;
    public virtual void TraceEvent(string key, string data) { }
    public virtual void TraceEvent(string key, Dictionary<string, object>? data) { }
    public virtual void TrackEventToAppsflyer(string key, Dictionary<string, object>? data) { }
    public virtual void TrackEventToFirebase(string key, Dictionary<string, object>? data) { }
    public virtual void TrackEventToConversion(string key, Dictionary<string, object>? data) { }
    public virtual void TrackEventToFacebook(string key, Dictionary<string, object>? data) { }
    public virtual void TrackEventToVonza(string key, Dictionary<string, object>? data) { }
    public virtual void Rate() { }
    public virtual bool RateInApp() => false;
    public virtual void RequestNotificationPermission(Action<string>? callback) { }
    public virtual void OpenAppStore() { }
    public virtual string GetGameVersion() => string.Empty;
    public virtual string GetSSID() => "test";
    public virtual void Share(string text) { }
    public virtual string GetCountry() => string.Empty;
    public virtual string GetUUID() => string.Empty;
    public virtual string GetConfigUserID() => string.Empty;
    public virtual string GetConfigVersionName() => GameInfo.Version;
    public virtual string GetConfigVersionCode() => "0";
    public virtual bool GetAbConfigBoolean(string key, bool defaultValue) => defaultValue;
    public virtual int GetAbConfigInt(string key, int defaultValue) => defaultValue;
    public virtual long GetAbConfigLong(string key, long defaultValue) => defaultValue;
    public virtual float GetAbConfigFloat(string key, float defaultValue) => defaultValue;
    public virtual double GetAbConfigDouble(string key, double defaultValue) => defaultValue;
    public virtual string? GetAbConfigString(string key, string? defaultValue) => defaultValue;
    public virtual string GetSDKABHitResult() => string.Empty;
    public virtual void UpdateABConfigs() { }
    public virtual void PullAbTestConfigs() { }
    public virtual bool HasNotch() => false;
    /// <summary>
    /// The height is 60 even though HasNotch answers false, so a caller that skips HasNotch would
    /// reserve room for a notch that is not reported.
    /// </summary>
    public virtual float GetNotchHeight() => 60f;
    public virtual bool IsIPad() => false;
    public virtual float GetGestureBarHeight() => 0f;
    public virtual void SetUserInfo(Dictionary<string, object>? data) { }
    public virtual int GetFreeMemory() => 1000;
    public virtual int GetFreeDiskSize() => 1000;
    public virtual void ShowWebView(string title, string url) { }

    /// <summary>The kept platform user id: the stored one, else the native id (not stored), else a new GUID, stored.</summary>
    public string GetUserID()
    {
        // Without a running engine host the preferences are not touched and the stored id counts
        // as empty.
        var stored = EngineHost.Current is null ? string.Empty : Prefs.GetString(PlatformUIDKey, string.Empty);
        if (!string.IsNullOrEmpty(stored)) return stored;
        // The native id is asked for again on each call while nothing is stored. Once a GUID has
        // been stored it wins, even if a native id turns up later, so the player's id does not
        // change between runs.
        var native = GetConfigUserID();
        if (!string.IsNullOrEmpty(native)) return native;
        var made = Guid.NewGuid().ToString();
        // Without a host the new GUID is not stored, so the next call can return a different one;
        // code that needs a lasting id must call this once the host exists.
        if (EngineHost.Current is not null) Prefs.SetString(PlatformUIDKey, made);
        return made;
    }
}
