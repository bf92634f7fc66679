/*
 * Receives native messages by callback name and passes them to the matching method, which raises
 * static events for the game. ReceiveNativeMessage is the entry point; the callbacks then use
 * Fields, FieldsWithRest and ParseInt to read the text. The events are static, so handlers can
 * subscribe before a listener object exists and stay subscribed if it is replaced. Instance finds
 * or creates the object that the messages are addressed to.
 */
using System.Globalization;
using Engine;
using Engine.Native;
using static Game.Sdk.VonzaSdk;

namespace Game.Sdk;

/// <summary>
/// Where the native SDK's answers arrive: messages to the object "VonzaSdkListener" naming one callback and one
/// text of '|'-separated fields. Each callback checks its field count, parses its numbers and raises one static event.
/// Adding and removing handlers swaps the handler list atomically (so any thread may subscribe); raising reads it
/// without a lock.
/// </summary>
public sealed partial class VonzaSdkListener : Component, INativeMessageReceiver
{
    /// <summary>
    /// Given to the created object and part of the contract with the native side: messages are sent
    /// to this name, so changing it here alone would cut them off.
    /// </summary>
    public const string ObjectName = "VonzaSdkListener";

    /// <summary>
    /// Caches the listener; the getter checks it with Exists before each reuse and searches again
    /// if that fails.
    /// </summary>
    private static VonzaSdkListener? _instance;

    /// <summary>The listener in the loaded scenes, or a new kept one.</summary>
    public static VonzaSdkListener Instance
    {
        get
        {
            if (Exists(_instance)) return _instance!;
            // Looks for a listener already in a scene before creating one, so that a second
            // receiver isn't made beside it.
            _instance = FindObjectOfType<VonzaSdkListener>(false);
            if (_instance != null) return _instance;
            var obj = new SceneObject(ObjectName);
            _instance = obj.AddComponent<VonzaSdkListener>();
            // Only a listener created here is marked to survive scene loads; one found in a scene
            // is returned as it is.
            DontDestroyOnLoad(obj);
            return _instance;
        }
    }

    /// <summary>
    /// Being static, the events hold a reference to each subscriber until it is removed, so an
    /// object that should go away must unsubscribe first.
    /// </summary>
    public static event Action<int>? HelperUnreadMsgCountEvent;
    public static event Action? OnAuthPlatformInitializeEvent;
    public static event Action<bool>? OnPlayGamesLoginEvent;
    public static event Action<bool>? OnGoogleLoginEvent;
    public static event Action<bool>? OnGoogleLogoutEvent;
    public static event Action<bool>? OnFacebookLoginEvent;
    public static event Action<bool>? OnFacebookLogoutEvent;
    /// <summary>
    /// The first argument is empty when the event comes from onReloadFBLoginStatus, and the first
    /// field of the text when it comes from onFirebaseLoginResult.
    /// </summary>
    public static event Action<string, bool>? OnFirebaseLoginEvent;
    public static event Action<string>? OnReceivedNotificationEvent;
    /// <summary>
    /// The three ad events share one shape, the event kind and then the placement, which is "0" for
    /// loaded and load-failed.
    /// </summary>
    public static event Action<AdEvents, string>? OnInterstitialAdEvent;
    public static event Action<AdEvents, string>? OnRewardedAdEvent;
    public static event Action<AdEvents, string>? OnBannerAdEvent;
    public static event Action<string, bool>? OnFirebaseUnlinkEvent;
    public static event Action<string, string, bool>? OnCloudDataSaveEvent;
    /// <summary>
    /// The nullable third argument is null after a failed read or query, so subscribers check the
    /// bool before using it.
    /// </summary>
    public static event Action<string, string, string?, bool>? OnCloudDataReadEvent;
    public static event Action<string, string, bool>? OnCloudDataMergeEvent;
    public static event Action<string, string, string?, bool>? OnCloudDataQueryEvent;
    public static event Action<string, string, bool>? OnCloudDataDeleteEvent;
    public static event Action<string, string, string?, bool>? OnCloudDataUpdateEvent;
    public static event Action<string, string, bool>? OnCloudDataSnapshotEvent;
    public static event Action<string, string, bool>? OnFirebaseCloudFunctionEvent;
    public static event Action? OnAbTestConfigsSyncEvent;
    public static event Action? OnRemoteDataSyncEvent;

    /// <summary>Drops every handler (tests start clean).</summary>
    public static void ClearAllHandlers()
    {
        // Only the declaring class may assign an event, so the reset has to live here. A new event
        // must be added to this list or its handlers survive the reset.
        HelperUnreadMsgCountEvent = null;
        OnAuthPlatformInitializeEvent = null;
        // Events chained in one assignment must have the same delegate type, which is why they are
        // grouped by signature and not by topic.
        OnPlayGamesLoginEvent = OnGoogleLoginEvent = OnGoogleLogoutEvent = OnFacebookLoginEvent = OnFacebookLogoutEvent = null;
        OnFirebaseLoginEvent = OnFirebaseUnlinkEvent = null;
        OnReceivedNotificationEvent = null;
        OnInterstitialAdEvent = OnRewardedAdEvent = OnBannerAdEvent = null;
        OnCloudDataSaveEvent = OnCloudDataMergeEvent = OnCloudDataDeleteEvent = OnCloudDataSnapshotEvent = OnFirebaseCloudFunctionEvent = null;
        OnCloudDataReadEvent = OnCloudDataQueryEvent = OnCloudDataUpdateEvent = null;
        OnAbTestConfigsSyncEvent = OnRemoteDataSyncEvent = null;
    }

    /// <summary>
    /// The result says whether the name is known, not whether an event was raised: "onAdClosed"
    /// with a malformed field count still returns true. Names match exactly, including case, and a
    /// new callback needs its own case here as well as its method. Exceptions that a callback
    /// doesn't catch pass on to the caller.
    /// </summary>
    public bool ReceiveNativeMessage(string method, string? text)
    {
        switch (method)
        {
            case "onRemoteConfigSynced": onRemoteConfigSynced(); return true;
            case "onAbTestConfigsSynced": onAbTestConfigsSynced(); return true;
            case "unreadHelperMsgCount": unreadHelperMsgCount(text); return true;
            case "onAuthPlatformsInitialized": onAuthPlatformsInitialized(text); return true;
            case "onLoginSuccess": onLoginSuccess(text); return true;
            case "onLoginFailed": onLoginFailed(text); return true;
            case "onLogout": onLogout(text); return true;
            case "onReceivedNotifyAction": onReceivedNotifyAction(text); return true;
            case "onAdLoaded": onAdLoaded(text); return true;
            case "onAdLoadFailed": onAdLoadFailed(text); return true;
            case "onAdShowSuccess": onAdShowSuccess(text); return true;
            case "onAdShowFailed": onAdShowFailed(text); return true;
            case "onAdClicked": onAdClicked(text); return true;
            case "onAdClosed": onAdClosed(text); return true;
            case "onAdRewardUser": onAdRewardUser(text); return true;
            case "onFirebaseUnlinkSuccess": onFirebaseUnlinkSuccess(text); return true;
            case "onFirebaseUnlinkFailed": onFirebaseUnlinkFailed(text); return true;
            case "onReloadFBLoginStatus": onReloadFBLoginStatus(text); return true;
            case "onFirebaseLoginResult": onFirebaseLoginResult(text); return true;
            case "onCDSaveSuccess": onCDSaveSuccess(text); return true;
            case "onCDSaveFailed": onCDSaveFailed(text); return true;
            case "onCDReadSuccess": onCDReadSuccess(text); return true;
            case "onCDReadFailed": onCDReadFailed(text); return true;
            case "onCDMergeSuccess": onCDMergeSuccess(text); return true;
            case "onCDMergeFailed": onCDMergeFailed(text); return true;
            case "onCDQuerySuccess": onCDQuerySuccess(text); return true;
            case "onCDQueryFailed": onCDQueryFailed(text); return true;
            case "onCDDeleteSuccess": onCDDeleteSuccess(text); return true;
            case "onCDDeleteFailed": onCDDeleteFailed(text); return true;
            case "onCDUpdateSuccess": onCDUpdateSuccess(text); return true;
            case "onCDUpdateFailed": onCDUpdateFailed(text); return true;
            case "onCDSnapshotSuccess": onCDSnapshotSuccess(text); return true;
            case "onCDSnapshotFailed": onCDSnapshotFailed(text); return true;
            case "onCloudFunctionSuccess": onCloudFunctionSuccess(text); return true;
            case "onCloudFunctionFailure": onCloudFunctionFailure(text); return true;
            // An unknown name changes nothing and raises no event; false leaves the decision to
            // the caller.
            default: return false;
        }
    }

    /// <summary>Exactly <paramref name="count"/> fields, or null.</summary>
    private static string[]? Fields(string? text, int count)
    {
        if (string.IsNullOrEmpty(text)) return null;
        // Empty fields count: "a||c" has three fields, the middle one empty, while "a|b" asked for
        // three gives null.
        var f = text.Split('|');
        return f.Length == count ? f : null;
    }

    /// <summary>
    /// At least <paramref name="count"/> fields, the last taking the rest of the text: a cloud document or a reason
    /// may hold '|' itself, and it is not dropped for that.
    /// </summary>
    private static string[]? FieldsWithRest(string? text, int count)
    {
        if (string.IsNullOrEmpty(text)) return null;
        // The limit makes Split stop after count fields, so the equality test below really means
        // "at least count": "a|b|c|d" with 3 gives "a", "b", "c|d", and "a|b" gives null.
        var f = text.Split('|', count);
        return f.Length == count ? f : null;
    }

    /// <summary>
    /// Throws on text that isn't a whole number or doesn't fit an int, such as "1.0" or
    /// "3000000000"; a sign and surrounding spaces are accepted. Callers check for empty text
    /// first, but an empty field between two separators still gets here and throws.
    /// </summary>
    private static int ParseInt(string s) => int.Parse(s, NumberStyles.Integer, CultureInfo.InvariantCulture);
}
