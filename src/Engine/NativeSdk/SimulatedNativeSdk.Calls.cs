/*
 * Maps native method names to simulated answers. TryCallStatic calls Answer, which picks an arm by
 * name, reads its arguments by position and returns a value, null, or the _noSuchMethod marker.
 * Results owed to the listener go out through Callback without delay, or through Later after one.
 * Most arms work on objects that OnCreate makes; before it, null-conditional calls do nothing and
 * settings come from the default config. Exceptions may leave this code, since TryCallStatic logs
 * them and answers null.
 */
using System.Globalization;
using Engine.Diagnostics;
using static Engine.NativeSdk.NativeArgs;

namespace Engine.NativeSdk;

// The method table: one arm per native method, its arguments read in the bridge's order.
public sealed partial class SimulatedNativeSdk
{
    /// <summary>
    /// Null means the method is known but has nothing to return. A new native method needs an arm
    /// here, or its caller is told it does not exist.
    /// </summary>
    private object? Answer(string method, object?[] a)
    {
        switch (method)
        {
            // Answers true on a repeated call as well, where OnCreate returns early and keeps the
            // first context.
            case "onCreate": OnCreate(a); return true;

            // A/B testing and remote configuration.
            case "enableAbTest": _analytics?.RecordValue(method, null, Invariant(Int(a, 0))); return null;
            case "setHeaderInfo": _analytics?.RecordJson(method, null, Str(a, 0)); return null;
            case "setUserInfo": _analytics?.RecordJson(method, null, Str(a, 0)); return null;
            case "startTrackEvent": StartTrackEvent(); return null;
            // Nothing is fetched: the values already sit in Config, so the callback goes out
            // without the latency.
            case "pullAbTestConfigs": Callback("onAbTestConfigsSynced", string.Empty); return null;
            case "getAbtestSSID": return _state?.Uuid;
            // Argument 1 is the caller's own default, and its type selects the T that Ab parses
            // to.
            case "getAbConfigBoolean": return Ab(a, Bool(a, 1));
            case "getAbConfigInt": return Ab(a, Int(a, 1));
            case "getAbConfigLong": return Ab(a, Long(a, 1));
            case "getAbConfigFloat": return Ab(a, Float(a, 1));
            case "getAbConfigDouble": return Ab(a, Double(a, 1));
            // Text needs no parsing, so this skips Ab. The result is null when both the setting
            // and the caller's default are.
            case "getAbConfigString": return Config.AbText(Str(a, 0)) ?? Str(a, 1);
            case "getABHitResult": return Config.RemoteText("remoteConfig", "ABHitResult");
            case "enterVariant": Note(method, Str(a, 0)); return null;
            case "setBXId": Note(method, Str(a, 0)); return null;
            // These getters take no default from the caller. The literal gives both the fallback
            // and the returned type, so 0L here and 0 there are not interchangeable.
            case "getRemoteConfigInt": return Config.Remote("remoteConfig", Str(a, 0), 0);
            case "getRemoteConfigLong": return Config.Remote("remoteConfig", Str(a, 0), 0L);
            case "getRemoteConfigDouble": return Config.Remote("remoteConfig", Str(a, 0), 0d);
            case "getRemoteConfigBoolean": return Config.Remote("remoteConfig", Str(a, 0), false);
            case "getRemoteConfigString": return Config.RemoteText("remoteConfig", Str(a, 0));
            // Lets the caller tell a missing key from one whose value equals the getter's
            // fallback.
            case "hasVonzaRemoteConfigKey": return Config.HasKey("vonzaRemoteConfig", Str(a, 0));
            case "getVonzaRemoteConfigInt": return Config.Remote("vonzaRemoteConfig", Str(a, 0), 0);
            case "getVonzaRemoteConfigLong": return Config.Remote("vonzaRemoteConfig", Str(a, 0), 0L);
            case "getVonzaRemoteConfigDouble": return Config.Remote("vonzaRemoteConfig", Str(a, 0), 0d);
            case "getVonzaRemoteConfigBoolean": return Config.Remote("vonzaRemoteConfig", Str(a, 0), false);
            case "getVonzaRemoteConfigString": return Config.RemoteText("vonzaRemoteConfig", Str(a, 0));

            // Ads.
            case "hasBannerAd": return true;
            // Nothing is loaded; whether an ad is available depends on the fill settings, not on
            // an earlier trigger.
            case "triggerBannerAd" or "triggerInterstitialAd" or "triggerRewardedAd": Str(a, 0); return null;
            case "showBannerAd": Str(a, 0); Int(a, 1); Overlay?.ShowBanner(); return null;
            case "closeBannerAd": Overlay?.CloseBanner(); return null;
            // ShowAd reads the same setting with the same default, so the two agree on whether
            // there is an ad.
            case "hasInterstitialAd": return Config.Value("ads", "interstitialFill", true);
            case "hasRewardedAd": return Config.Value("ads", "rewardedFill", true);
            case "showInterstitialAd": ShowAd(SimulatedAdOverlay.Interstitial, StrOrEmpty(a, 1)); return null;
            case "showRewardedAd": ShowAd(SimulatedAdOverlay.Rewarded, StrOrEmpty(a, 1)); return null;

            // Analytics.
            case "trackEvent" or "trackEventToConversion" or "trackEventToFirebase" or "trackEventToFacebook"
                or "trackEventToAppsflyer" or "trackEventToVonza":
                _analytics?.RecordJson(method, Str(a, 0), Str(a, 1)); return null;
            case "setUserProperty" or "setUserPropertyToFirebase" or "setUserPropertyToVonza":
                _analytics?.RecordValue(method, Str(a, 0), Str(a, 1)); return null;
            case "setCustomUserId": _analytics?.RecordValue(method, null, Str(a, 0)); return null;

            // Notifications.
            case "loadNotificationPermissionState": return _state?.NotificationPermission ?? 0;
            // Granted without a prompt or a callback; the caller learns of it by loading the state
            // again.
            case "requestNotificationPermission": _state?.SetNotificationPermission(1); return null;
            case "openNotificationSettings": Note(method, null); return null;
            case "pushNotificationTask" or "cancelNotification" or "cancelAllNotification" or "addBootNotification"
                or "removeBootNotification" or "clearBootNotification":
                Notify(method, a); return null;

            // Device and app.
            case "getConfig": return GetConfig(Int(a, 0));
            case "isNetworkConnected": return Config.Value("device", "network", true);
            case "hasNotch" or "hasGestureBar" or "isDebug": return false;
            case "getNotchHeight" or "getGestureBarHeight": return 0;
            // The measured figure is used only when the config names none.
            case "getTotalMemory": return Megabytes("totalMemory", GC.GetGCMemoryInfo().TotalAvailableMemoryBytes);
            case "getFreeMemory": return Megabytes("freeMemory", FreeMemoryBytes());
            case "getDiskSize": return Megabytes("diskSize", Disk()?.TotalSize ?? 0);
            case "getFreeDiskSize": return Megabytes("freeDisk", Disk()?.AvailableFreeSpace ?? 0);
            case "toast": Overlay?.Toast(StrOrEmpty(a, 0)); return null;
            case "showWebView" or "openUrl": OpenAddress(method, a); return null;
            case "forceQuit": _context?.Quit(); return null;
            case "sendEmail": Note(method, null); return 0;
            case "getAppsflyerInviterId": return string.Empty;

            // Accounts: the invented ones of "accounts", signed in through the sheet; the state lives in state.json.
            case "loginGoogle": Login(NativeAccount.Google); return null;
            case "logInFacebook": Login(NativeAccount.Facebook); return null;
            case "logoutGoogle": Logout(NativeAccount.Google); return null;
            case "logoutFacebook": Logout(NativeAccount.Facebook); return null;
            // Play Games has no sign-in of its own here: both names ask for the Google account.
            case "isGoogleLogged" or "isPlayGamesLoggedIn": return SignedIn(NativeAccount.Google) != null;
            case "isFacebookLoggedIn": return SignedIn(NativeAccount.Facebook) != null;
            case "getGoogleUserId": return SignedIn(NativeAccount.Google)?.Id ?? string.Empty;
            case "getGoogleUserInfo" or "getPlayGamesUserInfo": return UserInfo(NativeAccount.Google);
            case "getFacebookUserInfo": return UserInfo(NativeAccount.Facebook);
            case "getFacebookFriends": return "[]";

            // Firebase: a stable user per account, bound at its first login.
            case "loginPlayGames" or "loginFBWithPlayGames": FirebaseLogin(PlayGamesChannel, NativeAccount.Google); return null;
            // The first argument is the channel reported back, the second the account it draws on.
            // They differ only for Play Games, which uses the Google account.
            case "loginFBWithGoogle": FirebaseLogin(NativeAccount.Google, NativeAccount.Google); return null;
            case "loginFBWithFacebook": FirebaseLogin(NativeAccount.Facebook, NativeAccount.Facebook); return null;
            case "loginFBWithAnonymous": FirebaseLogin(AnonymousChannel, AnonymousChannel); return null;
            case "getFirebaseUserId": return FirebaseUserId;
            // The requested channel is read but does not filter: the answer describes the current
            // user, whichever channel it came through.
            case "getFirebaseUserInfo": Str(a, 0); return FirebaseUserInfo();
            case "isFirebaseAnonymousLoggedIn": return FirebaseThrough(AnonymousChannel);
            case "isFirebaseLinkedWithChannel": return FirebaseThrough(Str(a, 0));
            // Unlike the account logouts, this sends no callback.
            case "logoutFirebase": _state?.FirebaseLogout(); return null;
            // Reports the held state without changing it. With channel "anonymous" and a user the
            // text is "anonymous|1"; with neither it is "|0".
            case "reloadFirebaseLogStatus":
                Later("onReloadFBLoginStatus", (_state?.FirebaseChannel ?? "") + "|" + (FirebaseUserId.Length > 0 ? "1" : "0"), Latency);
                return null;
            case "isAuthPlatformReady" or "canFirebaseUnlinkWithChannel" or "isHelperInitialized" or "hasNewHelperMessage":
                return false;
            // The address and password never reach a log.
            case "loginFBWithEmailAndPwd": Note(method, null); return null;

            // Cloud documents.
            case "saveCloudData" or "readCloudData" or "mergeCloudData" or "queryCloudData" or "deleteCloudData"
                or "updateCloudData":
                CloudCall(method, a); return null;
            // Fails after the usual latency, so a waiting listener still gets an answer.
            case "snapshotCloudData":
                Note(method, null);
                Later("onCDSnapshotFailed", StrOrEmpty(a, 0) + "|" + StrOrEmpty(a, 1), Latency);
                return null;
            case "firebaseCloudFunction":
                Note(method, null);
                Later("onCloudFunctionFailure", StrOrEmpty(a, 0) + "|not simulated", Latency);
                return null;

            // Listed so that these names count as existing. Their arguments stay out of the log,
            // and no callback follows.
            case "unlinkFirebaseWithChannel" or "unlockAchievement" or "increaseAchievement" or "showAchievement"
                or "showLeaderboards" or "showLeaderboard" or "updateLeaderboard"
                or "showHelper" or "showHelperSingleFAQ" or "listenHelperUnreadMsgCount"
                or "stopListenHelperUnreadMsgCount" or "updateHelperUserInfo" or "resetHelperUserInfo" or "closeHelper"
                or "appsflyerInviteUser" or "rate" or "systemShareText" or "systemShareImage" or "openAppStore"
                or "copyTxt" or "goLauncher" or "openFacebookPage" or "vibrate" or "vibrateWithCure":
                Note(method, null); return null;

            // A marker compared by reference, because null already means a known method without a
            // result.
            default: return _noSuchMethod;
        }
    }

    /// <summary>
    /// The caller's default wins whenever TryParseAb refuses the text: with a default of 5 and an
    /// unparsable entry, getAbConfigInt returns 5.
    /// </summary>
    private T Ab<T>(object?[] a, T fallback) where T : struct =>
        NativeSdkConfig.TryParseAb(Config.AbText(Str(a, 0)), out T value) ? value : fallback;

    /// <summary>
    /// Analytics starts before the callbacks, so events the listener tracks in reply come after the
    /// start.
    /// </summary>
    private void StartTrackEvent()
    {
        _analytics?.Start();
        Callback("onAbTestConfigsSynced", string.Empty);
        Callback("onRemoteConfigSynced", string.Empty);
    }

    /// <summary>
    /// The kind selects the settings, with 15 seconds by default for a rewarded ad and 5 for an
    /// interstitial.
    /// </summary>
    private void ShowAd(int kind, string placement)
    {
        var fill = Config.Value("ads", kind == SimulatedAdOverlay.Rewarded ? "rewardedFill" : "interstitialFill", true);
        var seconds = Config.Value("ads", kind == SimulatedAdOverlay.Rewarded ? "rewardedSeconds" : "interstitialSeconds",
            kind == SimulatedAdOverlay.Rewarded ? 15f : 5f);
        // Fails on no fill, no overlay, or an overlay that refuses to show. On success nothing is
        // sent from here; the overlay was given Callback when it was made.
        if (!fill || Overlay is not { } overlay || !overlay.Show(kind, placement, seconds))
            Callback("onAdShowFailed", $"{kind}|0|{placement}");
    }

    /// <summary>
    /// Answers are text even for numbers, and an unknown key gives an empty string. An empty
    /// versionCode or versionName in the config counts as unset and falls through to the next
    /// source.
    /// </summary>
    private string GetConfig(int key) => key switch
    {
        1 => "jadeterrace.desktop",
        3 => "1",
        4 => Screen.Width.ToString(CultureInfo.InvariantCulture),
        5 => Screen.Height.ToString(CultureInfo.InvariantCulture),
        6 => CultureInfo.CurrentUICulture.TwoLetterISOLanguageName,
        7 => Country(),
        8 => Config.DeviceText("versionCode") is { Length: > 0 } code ? code : "1",
        9 => Config.DeviceText("versionName") is { Length: > 0 } name ? name : _context?.AppVersion ?? string.Empty,
        10 => "jadeterrace.desktop",
        11 => _state?.Uuid ?? string.Empty,
        21 => "1",
        22 => Config.Value("device", "network", true) ? "wifi" : "none",
        _ => string.Empty,
    };

    /// <summary>
    /// Tries the configured country, then the current culture's region, then "US".
    /// </summary>
    private string Country()
    {
        if (Config.DeviceText("country") is { Length: > 0 } set) return set;
        try
        {
            // Throws ArgumentException for a culture without a region, such as the invariant one
            // with its empty name; the catch leads on to "US".
            var region = new RegionInfo(CultureInfo.CurrentCulture.Name).TwoLetterISORegionName;
            // Area cultures such as es-419 give a three-digit code, which is passed over.
            if (region.Length == 2) return region;
        }
        catch (ArgumentException) { }
        return "US";
    }

    /// <summary>
    /// Has is asked first so that a configured 0 counts as a value. Measured bytes are divided
    /// rounding down, 8589934592 giving 8192, and clamped before the cast so a huge figure cannot
    /// wrap negative.
    /// </summary>
    private int Megabytes(string key, long measuredBytes) =>
        Config.Has("device", key) ? Config.Value("device", key, 0) : (int)Math.Clamp(measuredBytes / (1024 * 1024), 0, int.MaxValue);

    private static long FreeMemoryBytes()
    {
        // The runtime's figures date from its last collection, so they can lag behind the present
        // load.
        var info = GC.GetGCMemoryInfo();
        return Math.Max(0, info.TotalAvailableMemoryBytes - info.MemoryLoadBytes);
    }

    /// <summary>
    /// Null before onCreate or for an unusable root, which the callers turn into size 0. On Unix
    /// the root is "/", whatever volume holds the folder.
    /// </summary>
    private DriveInfo? Disk()
    {
        try { return Folder == null ? null : new DriveInfo(Path.GetPathRoot(Path.GetFullPath(Folder)) ?? "/"); }
        catch (ArgumentException) { return null; }
    }

    private void OpenAddress(string method, object?[] a)
    {
        // showWebView carries its address in argument 1, openUrl in argument 0. Both end in the
        // same opener, with no view inside the app.
        var url = Str(a, method == "showWebView" ? 1 : 0);
        // The engine's opener takes https only and logs what it refuses.
        if (url != null) Application.OpenURL(url);
        else EngineLog.Warning($"NativeSdk: {method} without an address.");
    }

    /// <summary>
    /// Schedules and shows nothing: the call becomes one JSON line in the notifications log.
    /// </summary>
    private void Notify(string method, object?[] a)
    {
        var fields = new System.Text.Json.Nodes.JsonArray();
        // Values other than strings pass through Invariant, so a number 5 is stored as the text
        // "5" whatever the system's language.
        foreach (var v in a) fields.Add((System.Text.Json.Nodes.JsonNode)System.Text.Json.Nodes.JsonValue.Create(v is string s ? s : Invariant(v)));
        var line = new System.Text.Json.Nodes.JsonObject
        {
            ["time"] = _utcNow().ToUniversalTime().ToString("yyyy-MM-ddTHH:mm:ss.fffZ", CultureInfo.InvariantCulture),
            ["method"] = method,
            ["args"] = fields,
        };
        _notifications?.Append(line.ToJsonString());
    }

    /// <summary>
    /// Pass null for arg when the argument should not appear in the log.
    /// </summary>
    private static void Note(string method, string? arg) =>
        EngineLog.Info(arg == null ? $"NativeSdk: {method} (simulated: no effect)." : $"NativeSdk: {method} {arg} (simulated: no effect).");
}
