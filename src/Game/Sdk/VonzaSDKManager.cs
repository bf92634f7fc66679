namespace Game.Sdk;

/// <summary>
/// The game's facade over the native SDK. Without an SDK handler every call answers its offline default;
/// the bridge work fills the handler in.
/// </summary>
public class VonzaSDKManager
{
    public static VonzaSDKManager Instance { get; set; } = new();

    public virtual bool HasNotch() => false;
    public virtual float GetNotchHeight() => 0f;
    public virtual string GetConfigVersionCode() => string.Empty;
    /// <summary>Offline: the app's own version name.</summary>
    public virtual string GetConfigVersionName() => GameInfo.Version;
    /// <summary>The remote-config text of a key; "" offline.</summary>
    public virtual string GetRemoteConfigString(string key) => string.Empty;
    public virtual string GetSSID() => string.Empty;
    public virtual string GetCountry() => string.Empty;
    public virtual string GetUUID() => string.Empty;
    public virtual bool RateInApp() => false;
    /// <summary>Opens the store's rating page of the game; offline there is none.</summary>
    public virtual void Rate()
    {
    }
    /// <summary>The remote A/B hit result as text; offline there is none.</summary>
    public virtual string GetABHintResult() => string.Empty;

    public virtual void ShowWebView(string title, string url)
    {
    }

    /// <summary>A rewarded ad is loaded; offline there is none.</summary>
    public virtual bool IsRewardedVideoReady() => false;

    /// <summary>Shows the loaded rewarded ad of a placement; <paramref name="closed"/> says whether it was watched to the end.</summary>
    public virtual void ShowRewardedVideo(string placement, Action<bool> closed) => closed(false);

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

    /// <summary>The SDK handler; the offline one until the native bridge lands.</summary>
    public VonzaSdkHandler_SDKAB? Handler { get; private set; }

    /// <summary>Creates the handler, lets it settle the A/B strategy, then calls back.</summary>
    public virtual void Initialize(Action? callback)
    {
        Handler = new VonzaSdkHandler_SDKAB();
        Handler.UpdateABConfigs();
        callback?.Invoke();
    }
}
