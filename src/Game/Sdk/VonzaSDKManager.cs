using System.Collections;
using Engine;
using Engine.Diagnostics;
using Engine.Native;
using Engine.Routines;
using Game.Board.Model;
using Game.Core.Log;

namespace Game.Sdk;

/// <summary>
/// The one place game code reaches the native SDK's services. It picks its handler once in <see cref="Initialize"/>
/// (the native one when the bridge's native class is registered, else <see cref="TestSdkHandler"/>) and forwards;
/// before that it answers as the offline handler does.
/// </summary>
public partial class VonzaSDKManager
{
    public static VonzaSDKManager Instance { get; set; } = new();

    // Answers before Initialize (the notch adapter asks that early).
    private static readonly SDKHandler _offline = new TestSdkHandler();

    private bool? _enableSdk;
    private LogType? _logType;
    private SDKHandler? _sdkHandler;
    private FrameOwner? _frameOwner;

    /// <summary>The native handler; on unless set, when the bridge's native class is registered on the host.</summary>
    public bool EnableSDK
    {
        get => _enableSdk ?? NativeClasses.IsRegistered(VonzaSdk.NativeClassName);
        set => _enableSdk = value;
    }

    /// <summary>Debug toasts on every analytics call.</summary>
    public bool EnableToast { get; set; }

    /// <summary>The log filter set at <see cref="Initialize"/>; the engine's current one unless set.</summary>
    public LogType LogType
    {
        get => _logType ?? EngineLog.FilterLevel;
        set => _logType = value;
    }

    /// <summary>The handler chosen by <see cref="Initialize"/>; null before.</summary>
    public SDKHandler? SDKHandler => _sdkHandler;

    private SDKHandler Handler => _sdkHandler ?? _offline;

    /// <summary>A facade over a handler of the caller's (a test's fake handler), as if Initialize had chosen it.</summary>
    protected void UseHandler(SDKHandler handler) => _sdkHandler = handler;

    /// <summary>Creates the handler, stores it (its start reaches back here), starts it, then sets the log level.</summary>
    public virtual void Initialize(Action? completeCallback)
    {
        var level = LogType;
        _sdkHandler = EnableSDK ? new VonzaSdkHandler_SDKAB() : new TestSdkHandler();
        _sdkHandler.Init(completeCallback, EnableToast);
        ILog.Init(level);
    }

    public virtual bool IsNetworkConnected() => Handler.IsNetworkConnected();
    public virtual bool HasNotch() => Handler.HasNotch();
    public virtual float GetNotchHeight() => Handler.GetNotchHeight();

    /// <summary>The native user id: the handler's config user id.</summary>
    public virtual string GetUUID() => Handler.GetConfigUserID();
    public virtual string GetSSID() => Handler.GetSSID();
    public virtual string GetConfigVersionName() => Handler.GetConfigVersionName();
    public virtual string GetConfigVersionCode() => Handler.GetConfigVersionCode();
    /// <summary>The remote-config text of a key; "" offline.</summary>
    public virtual string GetRemoteConfigString(string key) => Handler.GetRemoteConfigString(key);
    public virtual bool GetRemoteConfigBoolean(string key) => Handler.GetRemoteConfigBoolean(key);
    public virtual void TriggerBannerAD(string placement) => Handler.TriggerBannerAd(placement);
    public virtual void ShowBannerAd(string placement) => Handler.ShowBannerAd(placement);
    public virtual void CloseBannerAd(string placement) => Handler.CloseBannerAd(placement);
    public virtual void TriggerInterstitialAd(string placement) => Handler.TriggerInterstitialAd(placement);

    /// <summary>Asks for the interstitial after this frame is drawn, with {"level", "gamemode"} as its client info.</summary>
    public virtual void ShowInterstitialAd(string placement, int level, GameMode curmode, Action? onAdShown, Action? onAdClosed)
    {
        var clientInfo = InterstitialClientInfo(level, curmode);
        var handler = Handler;
        var owner = FrameOwner.Get(ref _frameOwner);
        if (owner is null)
        {
            handler.ShowInterstitialAd(placement, clientInfo, onAdShown, onAdClosed);
            return;
        }
        RoutineScheduler.Require().Start(owner, AtEndOfFrame(() => handler.ShowInterstitialAd(placement, clientInfo, onAdShown, onAdClosed)));
    }

    public static string InterstitialClientInfo(int level, GameMode mode) =>
        "{\"level\":" + level.ToString(System.Globalization.CultureInfo.InvariantCulture) + ",\"gamemode\":\"" + mode + "\"}";

    private static IEnumerator AtEndOfFrame(Action action)
    {
        yield return new WaitForEndOfFrame();
        action();
    }

    public virtual void TriggerRewardedAD(string placement) => Handler.TriggerRewardedAd(placement);

    /// <summary>A rewarded ad is ready to show.</summary>
    public virtual bool HasRewardedAd() => Handler.HasRewardedAd();

    /// <summary>Shows the rewarded ad of a placement; <paramref name="onSuccess"/> runs once the reward is granted.</summary>
    public virtual void ShowRewardedAd(string placement, Action? onSuccess, Action? onFailure, Action? onAdShown, Action? onAdClosed) =>
        Handler.ShowRewardedAd(placement, onSuccess, onFailure, onAdShown, onAdClosed);

    public virtual void ShowRewardedAd(string tag, string placement) => Handler.ShowRewardedAd(tag, placement);

    public virtual string? GetAbConfigString(string key, string? defaultValue)
    {
        var value = Handler.GetAbConfigString(key, defaultValue);
        ILog.Log("SDKAB get " + key + " is " + value);
        return value;
    }

    public virtual bool RateInApp() => Handler.RateInApp();
    public virtual void Rate() => Handler.Rate();

    public virtual void TraceEvent(string key, Dictionary<string, object>? data) => _sdkHandler?.TraceEvent(key, data);

    public virtual void ShowWebView(string title, string url) => _sdkHandler?.ShowWebView(title, url);

    public virtual string GetCountry() => Handler.GetCountry();

    /// <summary>The remote A/B hit result as text; offline there is none.</summary>
    public virtual string GetABHintResult() => Handler.GetSDKABHitResult();

    public virtual void Toast(string str)
    {
        if (EnableToast) Handler.Toast(str);
    }

    /// <summary>
    /// Signs out of a channel through the native SDK: 1 Facebook, 2 Google (without it a confirmed Google sign-out
    /// left the SDK signed in, and the account window kept offering to sign out); other values do nothing.
    /// </summary>
    public virtual void Logout(int platform)
    {
        switch (platform)
        {
            case 1: VonzaSdk.Instance.LogoutFacebook(); break;
            case 2: VonzaSdk.Instance.LogoutGoogle(); break;
        }
    }

    // The scene object the facade's frame routines run on.
    private sealed class FrameOwner : Component
    {
        public static FrameOwner? Get(ref FrameOwner? owner)
        {
            if (Exists(owner)) return owner;
            if (Engine.Hosting.EngineHost.Current is null) return null;
            var obj = new SceneObject("VonzaSDKManager");
            DontDestroyOnLoad(obj);
            owner = obj.AddComponent<FrameOwner>();
            return owner;
        }
    }
}
