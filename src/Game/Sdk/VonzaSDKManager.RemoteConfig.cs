namespace Game.Sdk;

/// <summary>
/// The native remote configuration behind the local A/B overrides: a key is asked first, then read by type.
/// Asked on every call; without the native side no key is held.
/// </summary>
public partial class VonzaSDKManager
{
    public virtual bool HasVonzaRemoteConfigKey(string key) => VonzaSdk.Instance.HasVonzaRemoteConfigKey(key);
    public virtual bool GetVonzaRemoteConfigBoolean(string key) => VonzaSdk.Instance.GetVonzaRemoteConfigBoolean(key);
    public virtual int GetVonzaRemoteConfigInt(string key) => VonzaSdk.Instance.GetVonzaRemoteConfigInt(key);
    public virtual long GetVonzaRemoteConfigLong(string key) => VonzaSdk.Instance.GetVonzaRemoteConfigLong(key);
    public virtual double GetVonzaRemoteConfigDouble(string key) => VonzaSdk.Instance.GetVonzaRemoteConfigDouble(key);
    public virtual string GetVonzaRemoteConfigString(string key) => VonzaSdk.Instance.GetVonzaRemoteConfigString(key);
}
