/*
 * Turns each native callback's text into typed event arguments. Most callbacks hand the text to a
 * small helper that splits it with Fields or FieldsWithRest, checks the count and invokes the
 * event passed in or chosen by type. Text with the wrong number of fields raises nothing, and an
 * event without subscribers is skipped. Success and failure of one operation usually share an
 * event and differ in its last bool argument.
 */
using static Game.Sdk.VonzaSdk;

namespace Game.Sdk;

// The callbacks by their native names; the names and text layouts are the contract with the native side.
public sealed partial class VonzaSdkListener
{
#pragma warning disable IDE1006 // the native side calls these by name
    public void onRemoteConfigSynced() => OnRemoteDataSyncEvent?.Invoke();

    public void onAbTestConfigsSynced() => OnAbTestConfigsSyncEvent?.Invoke();

    /// <summary>
    /// The catch covers both a count that doesn't parse and an exception thrown by a subscriber;
    /// neither reaches the native caller.
    /// </summary>
    public void unreadHelperMsgCount(string? text)
    {
        try
        {
            if (string.IsNullOrEmpty(text)) return;
            var count = ParseInt(text);
            HelperUnreadMsgCountEvent?.Invoke(count);
        }
        catch (Exception) { }
    }

    public void onAuthPlatformsInitialized(string? text) => OnAuthPlatformInitializeEvent?.Invoke();

    /// <summary>
    /// The whole text is the channel name, with no fields to split.
    /// </summary>
    public void onLoginSuccess(string? text)
    {
        try { RaiseLogin(text, true); }
        catch (Exception) { }
    }

    public void onLoginFailed(string? text)
    {
        try
        {
            // Needs a '|' after the channel: "google|12|x" splits into "google" and "12|x", and
            // only the channel is used. A bare "google" raises nothing.
            if (FieldsWithRest(text, 2) is { } f) RaiseLogin(f[0], false);
        }
        catch (Exception) { }
    }

    /// <summary>
    /// The match is exact and case-sensitive; an unknown or null channel raises no event.
    /// </summary>
    private static void RaiseLogin(string? channel, bool success)
    {
        switch (channel)
        {
            case "play_games": OnPlayGamesLoginEvent?.Invoke(success); break;
            case "facebook": OnFacebookLoginEvent?.Invoke(success); break;
            case "google": OnGoogleLoginEvent?.Invoke(success); break;
        }
    }

    public void onLogout(string? text)
    {
        try
        {
            switch (text)
            {
                case "facebook": OnFacebookLogoutEvent?.Invoke(true); break;
                case "google": OnGoogleLogoutEvent?.Invoke(true); break;
            }
        }
        catch (Exception) { }
    }

    public void onReceivedNotifyAction(string? text)
    {
        if (string.IsNullOrEmpty(text)) return;
        OnReceivedNotificationEvent?.Invoke(text);
    }

    /// <summary>
    /// Loaded and load-failed texts hold just the ad type, so AdWhole parses the text whole; the
    /// other ad callbacks have three fields.
    /// </summary>
    public void onAdLoaded(string? text) => AdWhole(text, AdEvents.AD_LOADED);
    public void onAdLoadFailed(string? text) => AdWhole(text, AdEvents.AD_LOAD_FAILED);
    public void onAdShowSuccess(string? text) => AdFields(text, AdEvents.AD_SHOW_SUCCEED);
    public void onAdShowFailed(string? text) => AdFields(text, AdEvents.AD_SHOW_FAILED);
    public void onAdClicked(string? text) => AdFields(text, AdEvents.AD_CLICKED);
    public void onAdClosed(string? text) => AdFields(text, AdEvents.AD_CLOSED);

    /// <summary>
    /// Goes straight to the rewarded event instead of through RaiseAd, and only when the first
    /// field parses to 1. The third field is the placement that the subscriber compares with its
    /// pending request.
    /// </summary>
    public void onAdRewardUser(string? text)
    {
        if (Fields(text, 3) is not { } f) return;
        if (ParseInt(f[0]) == 1) OnRewardedAdEvent?.Invoke(AdEvents.AD_REWARD_USER, f[2]);
    }

    private static void AdWhole(string? text, AdEvents adEvent)
    {
        if (string.IsNullOrEmpty(text)) return;
        // There is no placement in this text, so subscribers receive "0" in its place.
        RaiseAd(ParseInt(text), adEvent, "0");
    }

    private static void AdFields(string? text, AdEvents adEvent)
    {
        // The middle field is counted but not passed on: "T|x|home" yields type T and placement
        // "home".
        if (Fields(text, 3) is not { } f) return;
        RaiseAd(ParseInt(f[0]), adEvent, f[2]);
    }

    private static void RaiseAd(int adType, AdEvents adEvent, string placement)
    {
        // Picks the current handler list by ad type. An unknown type and an event without
        // subscribers both give null, and nothing is raised.
        var handler = adType switch
        {
            (int)ADTypes.AD_TYPE_INTERSTITIAL => OnInterstitialAdEvent,
            (int)ADTypes.AD_TYPE_REWARDED => OnRewardedAdEvent,
            (int)ADTypes.AD_TYPE_BANNER => OnBannerAdEvent,
            _ => null,
        };
        handler?.Invoke(adEvent, placement);
    }

    public void onFirebaseUnlinkSuccess(string? text)
    {
        if (string.IsNullOrEmpty(text)) return;
        OnFirebaseUnlinkEvent?.Invoke(text, true);
    }

    /// <summary>
    /// Passes on the text after the first '|', including later ones: "a|b|c" gives "b|c". Success
    /// passes its text whole.
    /// </summary>
    public void onFirebaseUnlinkFailed(string? text)
    {
        if (FieldsWithRest(text, 2) is { } f) OnFirebaseUnlinkEvent?.Invoke(f[1], false);
    }

    public void onReloadFBLoginStatus(string? text)
    {
        if (Fields(text, 2) is not { } f) return;
        var code = ParseInt(f[1]);
        // This message supplies no first argument for the event, so an empty string is passed;
        // only a code of 1 counts as logged in.
        OnFirebaseLoginEvent?.Invoke(string.Empty, code == 1);
    }

    public void onFirebaseLoginResult(string? text)
    {
        // All three fields must be present, though only the first two are used.
        if (Fields(text, 3) is not { } f) return;
        var code = ParseInt(f[1]);
        OnFirebaseLoginEvent?.Invoke(f[0], code == 1);
    }

    /// <summary>
    /// The event's handler list is read when the helper is called, and may be null if nobody
    /// subscribed.
    /// </summary>
    public void onCDSaveSuccess(string? text) => Two(text, OnCloudDataSaveEvent, true);
    public void onCDSaveFailed(string? text) => Two(text, OnCloudDataSaveEvent, false);
    public void onCDReadSuccess(string? text) => ThreeWithRest(text, OnCloudDataReadEvent, true);
    /// <summary>
    /// Failed reads and queries carry two fields, so their events get null as the third argument; a
    /// failed update has three and keeps its last field.
    /// </summary>
    public void onCDReadFailed(string? text) => TwoAbsent(text, OnCloudDataReadEvent);
    public void onCDMergeSuccess(string? text) => Two(text, OnCloudDataMergeEvent, true);
    public void onCDMergeFailed(string? text) => Two(text, OnCloudDataMergeEvent, false);
    public void onCDQuerySuccess(string? text) => ThreeWithRest(text, OnCloudDataQueryEvent, true);
    public void onCDQueryFailed(string? text) => TwoAbsent(text, OnCloudDataQueryEvent);
    public void onCDDeleteSuccess(string? text) => Two(text, OnCloudDataDeleteEvent, true);
    public void onCDDeleteFailed(string? text) => Two(text, OnCloudDataDeleteEvent, false);
    public void onCDUpdateSuccess(string? text) => ThreeWithRest(text, OnCloudDataUpdateEvent, true);
    public void onCDUpdateFailed(string? text) => ThreeWithRest(text, OnCloudDataUpdateEvent, false);
    public void onCDSnapshotSuccess(string? text) => Two(text, OnCloudDataSnapshotEvent, true);
    public void onCDSnapshotFailed(string? text) => Two(text, OnCloudDataSnapshotEvent, false);
    public void onCloudFunctionSuccess(string? text) => Two(text, OnFirebaseCloudFunctionEvent, true);
    public void onCloudFunctionFailure(string? text) => Two(text, OnFirebaseCloudFunctionEvent, false);
#pragma warning restore IDE1006

    /// <summary>
    /// Exactly two fields are required, so an extra '|' in either drops the message.
    /// </summary>
    private static void Two(string? text, Action<string, string, bool>? handler, bool success)
    {
        if (Fields(text, 2) is { } f) handler?.Invoke(f[0], f[1], success);
    }

    private static void TwoAbsent(string? text, Action<string, string, string?, bool>? handler)
    {
        if (Fields(text, 2) is { } f) handler?.Invoke(f[0], f[1], null, false);
    }

    /// <summary>
    /// The third field takes the rest: "users|42|x|y" gives "users", "42" and "x|y".
    /// </summary>
    private static void ThreeWithRest(string? text, Action<string, string, string?, bool>? handler, bool success)
    {
        if (FieldsWithRest(text, 3) is { } f) handler?.Invoke(f[0], f[1], f[2], success);
    }
}
