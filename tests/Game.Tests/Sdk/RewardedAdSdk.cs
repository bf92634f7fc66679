using Game.Sdk;

namespace Game.Tests.Sdk;

/// <summary>
/// An SDK facade with a rewarded ad loaded unless <see cref="Ready"/> is off; <see cref="Watched"/> decides whether
/// the player sits it out. Install it on <see cref="VonzaSDKManager.Instance"/> and put a fresh facade back when done.
/// </summary>
public sealed class RewardedAdSdk : VonzaSDKManager
{
    public bool Ready { get; set; } = true;
    public bool Watched { get; set; } = true;
    public List<string> Shown { get; } = [];

    public override bool HasRewardedAd() => Ready;

    public override void ShowRewardedAd(string placement, Action? onSuccess, Action? onFailure, Action? onAdShown, Action? onAdClosed)
    {
        Shown.Add(placement);
        onAdShown?.Invoke();
        if (Watched) onSuccess?.Invoke();
        onAdClosed?.Invoke();
    }
}
