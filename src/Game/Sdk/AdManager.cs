using Engine.Hosting;
using Engine.Storage;
using Game.Board.Model;
using Game.Core.Log;
using Game.Core.Time;
using Game.RemoteConfig;
using Game.State;

namespace Game.Sdk;

/// <summary>
/// The ad policy over the SDK facade: rewarded ads offered by the reward windows, the in-game banner, and the
/// interstitials around a level, each mode governed by its <see cref="InterstitialADJson"/> rule.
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

    public const string BannerPlacement = "ingame";
    public const string EnableWatchADKey = "EnableWatchAD";

    private static bool _enableWatchAD = true;

    /// <summary>Always answers true; a written value is only kept and stored in the preferences.</summary>
    public static bool EnableWatchAD
    {
        get => true;
        set
        {
            _enableWatchAD = value;
            if (EngineHost.Current is not null) Prefs.SetInt(EnableWatchADKey, _enableWatchAD ? 1 : 0);
        }
    }

    public static bool CanShowRewardedAD() => VonzaSDKManager.Instance.HasRewardedAd();

    /// <summary>
    /// Asks for the rewarded ad of a placement; the request is counted even when none is loaded.
    /// <paramref name="completedCB"/> runs on a later frame, and only when the ad was watched to the end.
    /// </summary>
    public static void PlayRewardedAD(ADTag adTag, Action? completedCB) => PlayRewardedAD(adTag, completedCB, null);

    /// <summary>As above; <paramref name="notWatchedCB"/> runs on a later frame when the ad ended without its reward.</summary>
    public static void PlayRewardedAD(ADTag adTag, Action? completedCB, Action? notWatchedCB)
    {
        var sdk = VonzaSDKManager.Instance;
        var placement = adTag.ToString();
        sdk.TriggerRewardedAD(placement);
        GameModuleManager.Instance?.SDKConfigManager?.OnClickAD();
        if (!CanShowRewardedAD())
        {
            ILog.Log("rewarded ad not ready: " + adTag);
            return;
        }

        // The reward may be granted inside the call (offline); the game acts on the answer in a frame of its own.
        var ended = false;
        void NotWatched()
        {
            if (ended || notWatchedCB is null) return;
            ended = true;
            DelayInvoke.DelayDo(notWatchedCB, static () => true);
        }

        sdk.ShowRewardedAd(placement,
            () =>
            {
                if (ended) return;
                ended = true;
                DelayInvoke.DelayDo(() =>
                {
                    completedCB?.Invoke();
                    GameModuleManager.Instance?.SDKConfigManager?.OnSuccessAD();
                }, static () => true);
            },
            notWatchedCB is null ? null : NotWatched,
            static () => TodoLog.Warning("On RewardAD Show."),
            () =>
            {
                TodoLog.Warning("On RewardAD Close.");
                NotWatched();
            });
    }

    /// <summary>Shows the in-game banner when the banner rule of the player's local A/B row allows it.</summary>
    public static void ShowBannerAd()
    {
        var id = LocalAbManager.Instance.GetFirstShowBanner();
        // Without the local A/B asset the banner follows the rule of an unknown id.
        var type = GameManager.Instance.LocalABConfig_?.GetShowBannerType(id) ?? ShowBannerType.eOneLevel;
        var store = StoreDataControl.Instance;
        var level = store?.GamePlayData.Level ?? 1;
        var common = store?.CommonStoreData;
        if (BannerRuleAllows(type, level, common?.IsFirstOpen ?? true, common?.LiveDays ?? 0)) PlayBannerAD(BannerPlacement);
    }

    internal static bool BannerRuleAllows(ShowBannerType type, int level, bool isFirstOpen, int liveDays) => type switch
    {
        ShowBannerType.eOneLevel => level > 1,
        ShowBannerType.eSecondStartGame => level >= 10 && !isFirstOpen,
        ShowBannerType.eNextDayStartGame => liveDays > 1,
        _ => false,
    };

    public static void PlayBannerAD(string placement)
    {
        VonzaSDKManager.Instance.TriggerBannerAD(placement);
        VonzaSDKManager.Instance.ShowBannerAd(placement);
    }

    public static void CloseBannerAd() => VonzaSDKManager.Instance.CloseBannerAd(BannerPlacement);
}
