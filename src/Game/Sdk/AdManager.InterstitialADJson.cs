using System.Text.Json.Serialization;
using Game.Board.Model;
using Game.Core.Log;
using Game.Core.Messaging;
using Game.Core.Time;
using Game.State;

namespace Game.Sdk;

public static partial class AdManager
{
    /// <summary>Quiet time after a rewarded ad watched to its end, in seconds.</summary>
    public const double RewardedQuietSeconds = 60.0;

    private static readonly Action<LevelPlayData> _countWin = OnWinGame;

    /// <summary>
    /// The interstitial rule of each game mode; the remote configuration fills Normal, Journey and Dc. A mode
    /// without an entry (Guide, or a served entry that carried no value) never shows an interstitial.
    /// </summary>
    public static Dictionary<GameMode, InterstitialADJson> InterADData { get; } = new();

    /// <summary>Starts counting wins on the modes' rules; called once after the rules are in place.</summary>
    public static void InitInterAD()
    {
        // A second call must not count every win twice.
        MessageHandler.Remove(MessageType.OnWinGame, _countWin);
        MessageHandler.Add(MessageType.OnWinGame, _countWin);
    }

    private static void OnWinGame(LevelPlayData playData)
    {
        if (playData is not null && InterADData.TryGetValue(playData.GameMode, out var rule) && rule is not null) rule.AddPassLv();
    }

    /// <summary>Decides and, when the mode's rule allows, shows one interstitial. A <paramref name="curLv"/> of -1 means the mode's win count.</summary>
    public static void CheckCanRequestInterstitialADLogic(GameMode gameMode, ShowInterstitialEntrance entrance, int curLv)
    {
        if (curLv == -1) curLv = WinCount(gameMode);
        if (!InterADData.TryGetValue(gameMode, out var rule) || rule is null) return;
        if (!rule.CheckCanPop(entrance, curLv)) return;
        var level = curLv;
        ShowInterstitialAD(entrance.ToString(), gameMode, level, () => rule.PopCompleteCB(entrance, level));
    }

    private static int WinCount(GameMode mode)
    {
        var play = StoreDataControl.Instance?.GamePlayData;
        if (play is null) return 0;
        return mode switch
        {
            GameMode.Dc => play.DailyChallengeModeWinCount,
            GameMode.Journey => play.TravelModeWinCount,
            _ => play.NormalModeWinCount,
        };
    }

    /// <summary>Shows one interstitial and reports it; <paramref name="endCB"/> runs when it has closed.</summary>
    public static void ShowInterstitialAD(string adTag, GameMode curGameMode, int level, Action? endCB)
    {
        TrackEventDataManager.Instance?.TrackInterstitialADLogic(InterState.ShowInter, curGameMode);
        var sdk = VonzaSDKManager.Instance;
        sdk.TriggerInterstitialAd(adTag);
        sdk.ShowInterstitialAd(adTag, level, curGameMode,
            () => TrackEventDataManager.Instance?.TrackInterstitialADLogic(InterState.SuccessInter, curGameMode),
            () =>
            {
                endCB?.Invoke();
                TodoLog.Warning("On InterAD Close.");
            });
    }

    /// <summary>A rewarded ad was watched to its end: the mode's interstitials keep quiet for a while.</summary>
    public static void SkipNearlyInterAD(GameMode curGameMode)
    {
        if (InterADData.TryGetValue(curGameMode, out var rule) && rule is not null) rule.SkipNearAD();
    }

    /// <summary>
    /// One mode's interstitial rule as served remotely (field names are the served keys), with the marks of this
    /// run, which are never read from the text nor saved.
    /// </summary>
    public sealed class InterstitialADJson
    {
        public int first_show;
        public int type;
        public int show_position;
        public int restart_cd;
        public TimeBasedRule? time_based;
        public LevelBasedRule? level_based;
        public int skip_first_levels;

        /// <summary>When the last interstitial of a start or a win closed (local time).</summary>
        [JsonIgnore] public DateTime lastPopTime { get; private set; } = DateTime.MinValue;

        /// <summary>The level index given with that interstitial; -1 before the first.</summary>
        [JsonIgnore] public int lastPopLevel { get; private set; } = -1;

        [JsonIgnore] public DateTime lastRestartTime { get; private set; } = DateTime.MinValue;

        /// <summary>Won games of this mode since the record was made.</summary>
        [JsonIgnore] public int passLv { get; private set; }

        /// <summary>When a rewarded ad was last watched to its end.</summary>
        [JsonIgnore] public DateTime skipNearTime { get; private set; } = DateTime.MinValue;

        /// <summary>The rule a mode gets when nothing is served for it.</summary>
        public void DefaultValue()
        {
            first_show = 20;
            type = 0;
            show_position = 0;
            restart_cd = 60;
            time_based = new TimeBasedRule { enabled = true, cd = 180 };
            level_based = new LevelBasedRule { enabled = false, interval = 0 };
            skip_first_levels = 1;
        }

        /// <summary>Whether an interstitial may show at <paramref name="entrance"/> now; the first step that decides answers.</summary>
        public bool CheckCanPop(ShowInterstitialEntrance entrance, int levelindex)
        {
            var now = WallClock.LocalNow;
            var level = GameModuleManager.Instance?.MahjongGameManager?.GetLevel()
                ?? StoreDataControl.Instance?.GamePlayData.Level ?? 1;
            var liveDays = StoreDataControl.Instance?.CommonStoreData?.LiveDays ?? 0;

            var gateOpen = type switch
            {
                0 => level >= first_show,
                1 => level >= first_show || liveDays >= 2,
                _ => true,
            };
            if (!gateOpen) return false;

            var entranceOpen = entrance switch
            {
                ShowInterstitialEntrance.eEnterLevel or ShowInterstitialEntrance.eEnterChallengeLevel
                    or ShowInterstitialEntrance.eEnterTravelLevel => show_position is 0 or 1,
                ShowInterstitialEntrance.eNextLevel or ShowInterstitialEntrance.eSuccessLevel => show_position is 0 or 2,
                ShowInterstitialEntrance.eRestartLevel => restart_cd >= 1,
                _ => false,
            };
            if (!entranceOpen) return false;

            if ((now - skipNearTime).TotalSeconds < RewardedQuietSeconds) return false;
            if (passLv < skip_first_levels) return false;
            if (entrance == ShowInterstitialEntrance.eRestartLevel) return (now - lastRestartTime).TotalSeconds > restart_cd;
            // The win that reaches the skip count shows nothing; the next start may.
            if (entrance == ShowInterstitialEntrance.eSuccessLevel && passLv == skip_first_levels) return false;
            // A served rule without a part reads that part as disabled.
            if (time_based is { enabled: true }) return (now - lastPopTime).TotalSeconds > time_based.cd;
            if (level_based is { enabled: true }) return levelindex - lastPopLevel > level_based.interval;
            return false;
        }

        /// <summary>A shown interstitial closed: the marks of its entrance move.</summary>
        public void PopCompleteCB(ShowInterstitialEntrance entrance, int levelindex)
        {
            switch (entrance)
            {
                case ShowInterstitialEntrance.eEnterLevel or ShowInterstitialEntrance.eEnterChallengeLevel
                    or ShowInterstitialEntrance.eEnterTravelLevel or ShowInterstitialEntrance.eSuccessLevel:
                    lastPopTime = WallClock.LocalNow;
                    lastPopLevel = levelindex;
                    break;
                case ShowInterstitialEntrance.eRestartLevel:
                    lastRestartTime = WallClock.LocalNow;
                    break;
            }
        }

        public void SkipNearAD() => skipNearTime = WallClock.LocalNow;

        public void AddPassLv() => passLv++;
    }

    public sealed class TimeBasedRule
    {
        public bool enabled;
        public int cd;
    }

    public sealed class LevelBasedRule
    {
        public bool enabled;
        public int interval;
    }
}
