using Game.Sdk;

namespace Game.Tests.Menus;

/// <summary>
/// An SDK facade whose rewarded ad is always loaded and plays until the test ends it with <see cref="Finish"/>, so
/// taps can land while it plays. <see cref="Ready"/> false stands for a player with no ad to offer.
/// </summary>
public sealed class PendingAdSdk : VonzaSDKManager
{
    private readonly List<(Action? Success, Action? Closed)> _playing = [];

    public bool Ready { get; set; } = true;
    public int Shown { get; private set; }
    public int Rates { get; private set; }

    public override bool HasRewardedAd() => Ready;

    public override void ShowRewardedAd(string placement, Action? onSuccess, Action? onFailure, Action? onAdShown, Action? onAdClosed)
    {
        Shown++;
        onAdShown?.Invoke();
        _playing.Add((onSuccess, onAdClosed));
    }

    /// <summary>Ends every ad now playing, watched to its end or not; the reward comes before the close, as the SDK sends them.</summary>
    public void Finish(bool watched = true)
    {
        var playing = _playing.ToArray();
        _playing.Clear();
        foreach (var (success, closed) in playing)
        {
            if (watched) success?.Invoke();
            closed?.Invoke();
        }
    }

    public override void Rate() => Rates++;
}

/// <summary>The reward analytics as text lines: "normal show levelcomplete", "video ClickVideo NormalDouble".</summary>
public sealed class RewardTrack : TrackEventDataManager
{
    public readonly List<string> Calls = [];

    public override void TrackNormalReward(string rewardType, string placement) => Calls.Add("normal " + rewardType + " " + placement);

    public override void TrackRewardADLogic(VideoState state, AdManager.ADTag tag) => Calls.Add("video " + state + " " + tag);
}
