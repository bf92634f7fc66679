using System.Text.Json;
using Game.Core.Log;
using Game.Sdk;

namespace Game.State;

/// <summary>The help desk's web page, opened with the device's id, version and country.</summary>
public static class FeedbackPage
{
    /// <summary>The page and the product id: deployment settings, empty until the build sets them.</summary>
    public static string BaseUrl { get; set; } = string.Empty;
    public static string AppId { get; set; } = string.Empty;

    /// <summary>The address of the page; every value from the device and SDK is URL-encoded.</summary>
    public static string BuildUrl(string baseUrl, string appId, string ssid, string versionName, string country)
    {
        var json = JsonSerializer.Serialize(new Dictionary<string, string> { ["Version"] = versionName, ["Country"] = country }, GameRecordJson.Default.DictionaryStringString);
        return baseUrl + "?appid=" + Uri.EscapeDataString(appId) + "&uuid=" + Uri.EscapeDataString(ssid)
            + "&json=" + Uri.EscapeDataString(json);
    }

    public static void Show()
    {
        if (string.IsNullOrEmpty(BaseUrl))
        {
            ILog.Warning("feedback page address is not configured", "GameManager");
            return;
        }
        var sdk = VonzaSDKManager.Instance;
        var url = BuildUrl(BaseUrl, AppId, sdk.GetSSID() ?? "", sdk.GetConfigVersionName() ?? "", sdk.GetCountry() ?? "");
        sdk.ShowWebView("FeedBack", url);
    }
}
