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
    public virtual string GetConfigVersionName() => string.Empty;
    public virtual string GetSSID() => string.Empty;
    public virtual string GetCountry() => string.Empty;
    public virtual string GetUUID() => string.Empty;
    public virtual bool RateInApp() => false;

    public virtual void ShowWebView(string title, string url)
    {
    }
}
