using Game.Board.Model;
using Game.Sdk;

namespace Game.Tests.Sdk;

/// <summary>
/// An SDK handler that writes down every ad call as a line: "banner trigger ingame", "banner show ingame",
/// "banner close ingame", "interstitial trigger eEnterLevel", "interstitial show eEnterLevel {client info}",
/// "rewarded trigger Shuffle", "rewarded show Shuffle". A rewarded ad ends at once, watched unless
/// <see cref="RewardedWatched"/> is off; an interstitial is shown at once and stays open until
/// <see cref="CloseInterstitial"/>, unless <see cref="CloseAtOnce"/>. <see cref="Install"/> puts it behind the facade.
/// </summary>
public sealed class AdRecordingHandler : SDKHandler
{
    private readonly List<Action?> _open = [];

    public List<string> Calls { get; } = [];
    public bool RewardedReady { get; set; } = true;
    public bool RewardedWatched { get; set; } = true;
    public bool CloseAtOnce { get; set; }
    public bool BannerShown { get; private set; }

    /// <summary>The placements of the interstitials shown, in order.</summary>
    public IEnumerable<string> Interstitials =>
        Calls.Where(static c => c.StartsWith("interstitial show ", StringComparison.Ordinal)).Select(static c => c.Split(' ')[2]);

    public VonzaSDKManager Install() => VonzaSDKManager.Instance = new Facade(this);

    /// <summary>Gives each mode a rule under which every entrance that may ever show does, from the first game on.</summary>
    public static void AllowEveryInterstitial(params GameMode[] modes)
    {
        foreach (var mode in modes)
        {
            AdManager.InterADData[mode] = new AdManager.InterstitialADJson
            {
                type = 2,
                restart_cd = 1,
                time_based = new AdManager.TimeBasedRule { enabled = true, cd = -1 },
            };
        }
    }

    public override void TriggerBannerAd(string placement) => Calls.Add("banner trigger " + placement);

    public override void ShowBannerAd(string placement)
    {
        Calls.Add("banner show " + placement);
        BannerShown = true;
    }

    public override void CloseBannerAd(string placement)
    {
        Calls.Add("banner close " + placement);
        BannerShown = false;
    }

    public override void TriggerInterstitialAd(string placement) => Calls.Add("interstitial trigger " + placement);

    public override void ShowInterstitialAd(string placement, string? clientInfo, Action? onAdShown, Action? onAdClosed)
    {
        Calls.Add("interstitial show " + placement + " " + clientInfo);
        onAdShown?.Invoke();
        if (CloseAtOnce) onAdClosed?.Invoke();
        else _open.Add(onAdClosed);
    }

    /// <summary>Closes every interstitial still open; false when none was.</summary>
    public bool CloseInterstitial()
    {
        if (_open.Count == 0) return false;
        var open = _open.ToArray();
        _open.Clear();
        foreach (var closed in open) closed?.Invoke();
        return true;
    }

    public override void TriggerRewardedAd(string placement) => Calls.Add("rewarded trigger " + placement);

    public override bool HasRewardedAd() => RewardedReady;

    public override void ShowRewardedAd(string placement, Action? onSuccess, Action? onFailure, Action? onAdShown, Action? onAdClosed)
    {
        Calls.Add("rewarded show " + placement);
        onAdShown?.Invoke();
        if (RewardedWatched) onSuccess?.Invoke();
        onAdClosed?.Invoke();
    }

    private sealed class Facade : VonzaSDKManager
    {
        public Facade(SDKHandler handler) => UseHandler(handler);
    }
}
