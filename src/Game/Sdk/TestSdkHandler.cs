using Engine;
using Game.Core.Log;

namespace Game.Sdk;

/// <summary>The offline handler: the base answers, a country, rewarded ads granted at once and web pages in the browser.</summary>
public class TestSdkHandler : SDKHandler
{
    public override void Init(Action? complete, bool enableToast)
    {
        ILog.Log("TestSDK Init");
        EnableToast = enableToast;
        // Without the native side an early install still needs its local strategy group, or its levels have no tables.
        if (EarlyInstallGroup.IsEarly(EarlyInstallGroup.FirstInstallVersion)) EarlyInstallGroup.Settle();
        complete?.Invoke();
    }

    public override void ShowRewardedAd(string placement, Action? onSuccess, Action? onFailure, Action? onAdShown, Action? onAdClosed) =>
        onSuccess?.Invoke();

    public override string GetCountry() => "CN";

    /// <summary>The engine's opener takes https addresses only and logs what it refuses.</summary>
    public override void ShowWebView(string title, string url) => Application.OpenURL(url);
}
