using Game.Board.Model;
using Game.Core.Log;
using Game.Core.Time;

namespace Game.Sdk;

/// <summary>
/// The ad policy over the SDK facade. The ads themselves come from <see cref="VonzaSDKManager"/>; the interstitial
/// rules of each mode land with the ad policy's own work, so until then no mode has a rule and a request only
/// leaves its trace.
/// </summary>
public static partial class AdManager
{
    /// <summary>Rewarded placements; the value name is the placement text.</summary>
    public enum ADTag
    {
        Default = 0,
        NormalDouble = 1,
        TourDouble = 2,
        DailyTaskDouble = 3,
        Shuffle = 4,
        Hint = 5,
        GetHighLight = 6,
        DailyChallenge = 7,
        RankingBox = 8,
        SurpriseBox = 9,
    }

    /// <summary>Banner requests so far (the banner itself is the ad policy's to show).</summary>
    public static int BannerRequests { get; set; }

    public static bool IsBannerShown { get; private set; }

    /// <summary>Interstitial requests so far, and the last one; the game never waits for them.</summary>
    public static int InterstitialRequests { get; set; }
    public static (GameMode Mode, ShowInterstitialEntrance Entrance, int Level)? LastInterstitialRequest { get; set; }

    public static void ShowBannerAd()
    {
        BannerRequests++;
        IsBannerShown = true;
    }

    public static void CloseBannerAd() => IsBannerShown = false;

    public static bool CanShowRewardedAD() => VonzaSDKManager.Instance.HasRewardedAd();

    /// <summary>
    /// Shows the rewarded ad of a placement when one is ready; <paramref name="completedCB"/> runs on a later
    /// frame of the game loop, and only when the ad was watched to the end.
    /// </summary>
    public static void PlayRewardedAD(ADTag adTag, Action? completedCB) => PlayRewardedAD(adTag, completedCB, null);

    /// <summary>As above; <paramref name="notWatchedCB"/> runs on a later frame when the ad closed before its end.</summary>
    public static void PlayRewardedAD(ADTag adTag, Action? completedCB, Action? notWatchedCB)
    {
        var sdk = VonzaSDKManager.Instance;
        var placement = adTag.ToString();
        sdk.TriggerRewardedAD(placement);
        if (!sdk.HasRewardedAd())
        {
            ILog.Log("rewarded ad not ready: " + adTag);
            return;
        }
        // The reward may be granted inside the call (offline); the game acts on the answer in a frame of its own.
        var watched = false;
        sdk.ShowRewardedAd(placement,
            () =>
            {
                watched = true;
                DelayInvoke.DelayDo(completedCB, static () => true);
            },
            () => DelayInvoke.DelayDo(notWatchedCB, static () => true),
            null,
            () =>
            {
                if (!watched) DelayInvoke.DelayDo(notWatchedCB, static () => true);
            });
    }

    /// <summary>Rewarded ads watched per mode so far, each pushing that mode's next interstitial back.</summary>
    public static int SkippedInterstitials { get; set; }
    public static GameMode? LastSkippedMode { get; set; }

    public static void SkipNearlyInterAD(GameMode curGameMode)
    {
        SkippedInterstitials++;
        LastSkippedMode = curGameMode;
    }

    /// <summary>With <paramref name="curLv"/> -1 the mode's saved level is meant.</summary>
    public static void CheckCanRequestInterstitialADLogic(GameMode gameMode, ShowInterstitialEntrance entrance, int curLv)
    {
        InterstitialRequests++;
        LastInterstitialRequest = (gameMode, entrance, curLv);
    }
}
