/*
 * Maps testing, advertising, event and configuration operations onto native methods named by
 * string. Plain commands go through Call, questions through Query with a fallback, and data maps
 * through CallJson, which writes the map as JSON before calling. All three rely on the class
 * handle opened by Init and do nothing, or return the fallback, while it is null.
 */
namespace Game.Sdk;

// A/B testing, ads, analytics and the two remote configurations.
public partial class VonzaSdk
{
    public void EnableAbTest(ABChannel channel) => Call("enableAbTest", channel);
    /// <summary>
    /// The second string is only the start of the error line logged when the call fails. No event
    /// name is given, so the native method receives the JSON alone.
    /// </summary>
    public void SetHeaderInfo(IReadOnlyDictionary<string, object>? data) => CallJson("setHeaderInfo", "SetHeaderInfo", data);
    public void SetUserInfo(IReadOnlyDictionary<string, object>? data) => CallJson("setUserInfo", "SetUserInfo", data);
    public void StartTrackEvent() => Call("startTrackEvent");
    public void PullAbTestConfigs() => Call("pullAbTestConfigs");
    /// <summary>
    /// Asks for "getAbtestSSID", a name unlike its own. The type argument is written out because a
    /// bare null gives the compiler no type to infer; callers must expect null.
    /// </summary>
    public string? GetHuoShanSSID() => Query<string?>("getAbtestSSID", null);
    /// <summary>
    /// The default is given twice: once as Query's fallback and once as an argument for the native
    /// side. GetAbConfigInt("k", 3) returns 3 without a native class, and with one it sends "k" and
    /// 3. Keep both when editing.
    /// </summary>
    public bool GetAbConfigBoolean(string key, bool defaultValue) => Query("getAbConfigBoolean", defaultValue, key, defaultValue);
    public int GetAbConfigInt(string key, int defaultValue) => Query("getAbConfigInt", defaultValue, key, defaultValue);
    public long GetAbConfigLong(string key, long defaultValue) => Query("getAbConfigLong", defaultValue, key, defaultValue);
    public float GetAbConfigFloat(string key, float defaultValue) => Query("getAbConfigFloat", defaultValue, key, defaultValue);
    public double GetAbConfigDouble(string key, double defaultValue) => Query("getAbConfigDouble", defaultValue, key, defaultValue);
    public string? GetAbConfigString(string key, string? defaultValue) => Query("getAbConfigString", defaultValue, key, defaultValue);
    public string GetABHitResult() => Query("getABHitResult", string.Empty);

    /// <summary>Asks the native SDK to force the A/B variant <paramref name="varid"/>.</summary>
    public virtual void EnterVariants(string varid) => Call("enterVariant", varid);

    /// <summary>
    /// The native name writes "BX" in capitals, unlike this method.
    /// </summary>
    public void SetBxId(string bxid) => Call("setBXId", bxid);

    /// <summary>
    /// False without a native class, so callers that ask before showing an ad skip the show call.
    /// </summary>
    public bool HasBannerAd() => Query("hasBannerAd", false);
    public void TriggerBannerAd(string placement) => Call("triggerBannerAd", placement);
    public void ShowBannerAd(string tag, BannerAdPosition position, string placement) => Call("showBannerAd", tag, position, placement);
    /// <summary>
    /// Sends four arguments even when clientInfo is null, where the shorter overload sends three.
    /// </summary>
    public void ShowBannerAd(string tag, BannerAdPosition position, string placement, string? clientInfo) =>
        Call("showBannerAd", tag, position, placement, clientInfo);
    /// <summary>
    /// Takes the placement, not the tag that was given to ShowBannerAd.
    /// </summary>
    public void CloseBannerAd(string placement) => Call("closeBannerAd", placement);
    public bool HasInterstitialAd() => Query("hasInterstitialAd", false);
    public void TriggerInterstitialAd(string placement) => Call("triggerInterstitialAd", placement);
    public void ShowInterstitialAd(string tag, string placement, string? clientInfo) => Call("showInterstitialAd", tag, placement, clientInfo);
    public bool HasRewardedAd() => Query("hasRewardedAd", false);
    public void TriggerRewardedAd(string placement) => Call("triggerRewardedAd", placement);
    public void ShowRewardedAd(string tag, string placement, string? clientInfo) => Call("showRewardedAd", tag, placement, clientInfo);

    /// <summary>
    /// The native method gets the event name first and the JSON second. If the map for
    /// "round_start" cannot be written, the log reads "track event:round_start failed!!!, param
    /// convert failed" and the event is dropped.
    /// </summary>
    public void TrackEvent(string eventName, IReadOnlyDictionary<string, object>? data) =>
        CallJson("trackEvent", "track event:" + eventName, data, eventName);
    public void TrackEventToConversion(string eventName, IReadOnlyDictionary<string, object>? data) =>
        CallJson("trackEventToConversion", "track event to conversion:" + eventName, data, eventName);
    public void TrackEventToFirebase(string eventName, IReadOnlyDictionary<string, object>? data) =>
        CallJson("trackEventToFirebase", "track event to firebase:" + eventName, data, eventName);
    public void TrackEventToFacebook(string eventName, IReadOnlyDictionary<string, object>? data) =>
        CallJson("trackEventToFacebook", "track event to facebook:" + eventName, data, eventName);
    public void TrackEventToAppsflyer(string eventName, IReadOnlyDictionary<string, object>? data) =>
        CallJson("trackEventToAppsflyer", "track event to appsflyer:" + eventName, data, eventName);
    public void TrackEventToVonza(string eventName, IReadOnlyDictionary<string, object>? data) =>
        CallJson("trackEventToVonza", "track event to vonza:" + eventName, data, eventName);
    /// <summary>
    /// Values are plain text, not JSON, so the caller formats numbers and flags.
    /// </summary>
    public void SetUserProperty(string key, string value) => Call("setUserProperty", key, value);
    public void SetUserPropertyToFirebase(string key, string value) => Call("setUserPropertyToFirebase", key, value);
    public void SetUserPropertyToVonza(string key, string value) => Call("setUserPropertyToVonza", key, value);
    public void SetCustomUserId(string value) => Call("setCustomUserId", value);

    /// <summary>
    /// There is no default parameter, so a returned 0 may be a configured zero or no answer.
    /// </summary>
    public int GetRemoteConfigInt(string key) => Query("getRemoteConfigInt", 0, key);
    /// <summary>
    /// The L matters: Query infers its type from the fallback, and a plain 0 would compile but ask
    /// for an int. The same goes for 0d below.
    /// </summary>
    public long GetRemoteConfigLong(string key) => Query("getRemoteConfigLong", 0L, key);
    public double GetRemoteConfigDouble(string key) => Query("getRemoteConfigDouble", 0d, key);
    public bool GetRemoteConfigBoolean(string key) => Query("getRemoteConfigBoolean", false, key);
    public string GetRemoteConfigString(string key) => Query("getRemoteConfigString", string.Empty, key);
    /// <summary>
    /// Ask this before the typed reads below: once the key is known to be held, 0, false or "" can
    /// be taken as its value.
    /// </summary>
    public bool HasVonzaRemoteConfigKey(string key) => Query("hasVonzaRemoteConfigKey", false, key);
    public int GetVonzaRemoteConfigInt(string key) => Query("getVonzaRemoteConfigInt", 0, key);
    public long GetVonzaRemoteConfigLong(string key) => Query("getVonzaRemoteConfigLong", 0L, key);
    public double GetVonzaRemoteConfigDouble(string key) => Query("getVonzaRemoteConfigDouble", 0d, key);
    public bool GetVonzaRemoteConfigBoolean(string key) => Query("getVonzaRemoteConfigBoolean", false, key);
    public string GetVonzaRemoteConfigString(string key) => Query("getVonzaRemoteConfigString", string.Empty, key);
}
