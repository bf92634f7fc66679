using Game.Core.Log;
using System.Globalization;
using static Game.Sdk.VonzaSdk;

namespace Game.Sdk;

/// <summary>
/// The older native handler, kept for its contract; nothing creates it. It selects the maker's A/B service, always
/// sends the strategy header and reads typed A/B values from the native typed getters.
/// </summary>
public class VonzaSdkHandler : VonzaSdkHandler_SDKAB
{
    protected override ABChannel Channel => ABChannel.VONZA;

    protected override bool SendsHeader(string installed) => true;

    public override bool GetAbConfigBoolean(string key, bool defaultValue) => Logged("GetAbConfigBoolean", key, defaultValue, Sdk.GetAbConfigBoolean(key, defaultValue));
    public override int GetAbConfigInt(string key, int defaultValue) => Logged("GetAbConfigInt", key, defaultValue, Sdk.GetAbConfigInt(key, defaultValue));
    public override long GetAbConfigLong(string key, long defaultValue) => Logged("GetAbConfigLong", key, defaultValue, Sdk.GetAbConfigLong(key, defaultValue));
    public override float GetAbConfigFloat(string key, float defaultValue) => Logged("GetAbConfigFloat", key, defaultValue, Sdk.GetAbConfigFloat(key, defaultValue));
    public override double GetAbConfigDouble(string key, double defaultValue) => Logged("GetAbConfigDouble", key, defaultValue, Sdk.GetAbConfigDouble(key, defaultValue));
    public override string GetSSID() => Sdk.GetHuoShanSSID() ?? string.Empty;
    public override string GetSDKABHitResult() => string.Empty;

    private static T Logged<T>(string getter, string key, T defaultValue, T value)
    {
        ILog.Warning(string.Format(CultureInfo.InvariantCulture, getter + ", SSID: {0}, key:{1},defaultValue:{2} => {3}",
            SdkLogMask.Mask(Sdk.GetHuoShanSSID()), key, defaultValue, value));
        return value;
    }
}
