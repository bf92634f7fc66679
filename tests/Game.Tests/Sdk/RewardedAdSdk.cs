using Game.Sdk;

namespace Game.Tests.Sdk;

/// <summary>
/// An SDK facade with a rewarded ad always loaded; <see cref="Watched"/> decides whether the player sits it out.
/// Install it on <see cref="VonzaSDKManager.Instance"/> and put a fresh facade back when done.
/// </summary>
public sealed class RewardedAdSdk : VonzaSDKManager
{
    public bool Watched { get; set; } = true;
    public List<string> Shown { get; } = [];

    public override bool IsRewardedVideoReady() => true;

    public override void ShowRewardedVideo(string placement, Action<bool> closed)
    {
        Shown.Add(placement);
        closed(Watched);
    }
}
