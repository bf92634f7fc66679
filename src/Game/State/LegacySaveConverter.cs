using Engine.Storage;
using Game.Core.Config;
using Game.Core.Time;

namespace Game.State;

/// <summary>
/// One-time conversion of the old save ("system.dat" and the old preferences) into the store, tried once per
/// store version. The old file is only read. A file that cannot be read is logged and skipped, and nothing of
/// it is copied: the record is read whole before the store changes.
/// </summary>
public static class LegacySaveConverter
{
    public const string VersionKey = "__game_store_version";
    public const string OldFileName = "system.dat";

    public static void Convert(StoreDataControl store)
    {
        if (Prefs.GetInt(VersionKey, 0) == store.Version) return;
        // Set first, so a conversion that fails is not tried again.
        Prefs.SetInt(VersionKey, store.Version);
        var path = Path.Combine(AppPaths.PersistentDataPath, OldFileName);
        if (!File.Exists(path)) return;
        LegacyGameSaver old;
        try
        {
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
            old = LegacyGameSaver.Read(stream);
        }
        catch (Exception e)
        {
            StoreLog.Error("The old save " + path + " could not be read and is skipped: " + e.Message);
            return;
        }
        try
        {
            Apply(store, old);
        }
        catch (Exception e)
        {
            // Start-up goes on with what was copied; the store itself stays usable.
            StoreLog.Error("The old save " + path + " was only partly converted: " + e.Message);
        }
    }

    public static void Apply(StoreDataControl store, LegacyGameSaver old)
    {
        var play = store.GamePlayData;
        play.TransformAllModeWinCount(Prefs.GetInt(Consts.k_All_Lv_Num, 0));
        play.Level = old.MatchLvIndex + 1;
        play.NormalModelMaxScore = Prefs.GetInt(Consts.k_Normal_Lv_Max_Score, 0);
        play.NormalModelTotalScore = Prefs.GetInt(Consts.k_Normal_Lv_Total_Score, 0);
        play.TransformAllModeGameTime(old.AllPlayLevelTime);
        play.MaxComboValue = Prefs.GetInt(Consts.k_BestCombo_Num, 0);
        play.AllComboGameCount = Prefs.GetInt(Consts.k_AlCombo_Lv_Num, 0);
        if (play.Level > 1) play.AddCompleteGuide(GuideType.MatchGuide);
        play.GoldCollectRankingPlayData = old.RankingDatasJson;
        store.TravelStoreData.DataJson = old.TourActivityDataJson;

        var common = store.CommonStoreData;
        common.InstallTime = old.FirstLoginTime;
        common.LiveDays = WallClock.LocalNow.TotalOfDays() - old.FirstLoginTime.TotalOfDays() + 1;
        common.MaxContinueRunDay = old.MaxContinueRunDay;
        common.LastDayTime = old.LastLoginTime.TotalOfDays();
        common.IsFirstOpen = false;

        var props = store.PropData.PropOwnedCount;
        props[(int)GamePropType.eMatchShuffleProp] = old.ShuffleCount;
        props[(int)GamePropType.eMatchRecycleProp] = old.RecycleCount;
        props[(int)GamePropType.eMatchRollBackProp] = old.RollBackCount;

        store.ThemeData.BlockId = old.ThemeCardIndex % 6;
        store.ThemeData.BackgroundId = old.ThemeBgIndex % 5;

        var profile = store.ProfileData;
        var players = PlayerDataManager.Instance;
        profile.PlayerGUID = string.IsNullOrEmpty(old.PlayerGuid) ? players.CreatePlayerGuid() : old.PlayerGuid;
        profile.PlayerName = string.IsNullOrEmpty(old.PlayerName) ? players.CreatePlayerName() : old.PlayerName;
        profile.AvatarFrameID = old.PlayerAvatarFrameId;
        profile.AvatarID = old.PlayerAvatarId;
        profile.IsRate = old.PlayerIsRate;
        profile.IsAuthorization = old.PlayerAuthorization;
        profile.IsMusicOn = IsOn("PP_MusicOn");
        profile.IsSoundOn = IsOn("PP_SoundOn");
        profile.IsVibrateOn = IsOn("PP_VibrateOn");
        profile.IsHighlightOn = IsOn("PP_Highlight");
        profile.IsAutoCompleteOn = IsOn("PP_AutoMatchCompleted");
        profile.IsAutoMatchOn = IsOn("PP_AutoMatch");
        profile.IsAutoScaleOn = IsOn("PP_AutoScale");

        var daily = store.DailyChallengeStoreData;
        daily.SetCompleteDayList(old.DailyChallengeCompleteStatus);
        daily.SetCompleteMonthList(old.DailyChallengeMonthCollection);
        daily.SetIsGetRewardList(old.DailyChallengeMonthIsGetReward);
        // The old file is as foreign as any save: a negative count in it is clamped here too.
        store.CheckRanges();
    }

    // An old switch is on only when it holds exactly 1; a missing key is off.
    private static bool IsOn(string key) => Prefs.GetInt(key, 0) == 1;
}
