using Game.Core.Log;
using Game.State;
using Game.Travel;

namespace Game.Sdk;

// The cover rule: what of the cached cloud records replaces or joins the local progress.
public partial class SaveLoadManager
{
    /// <summary>
    /// The higher normal level wins, with its prop counts; the daily-challenge days, months and claims of both are
    /// kept; the same season's higher travel index is taken; the collection text is merged by the travel manager.
    /// </summary>
    public void CheckCloudDataCoverLogic()
    {
        var level = PlayerDataFactory.savePlayerLevelData;
        ILog.Error("CheckCloudDataCoverLogic 0 :" + (level is null ? "null" : PlayerDataFactory.SerializeData(level)));
        var travel = TravelManagerFactory.GetInstance;
        if (level is not null)
        {
            var hub = GameModuleManager.Instance;
            var game = hub?.MahjongGameManager;
            if (game is not null && level.NormalMatchLevel > game.GetLevel() - 1)
            {
                game.SetLevel(level.NormalMatchLevel + 1);
                hub!.PropManager?.SetPropCount(GamePropType.eMatchRecycleProp, level.PropCount_Hint);
                hub.PropManager?.SetPropCount(GamePropType.eMatchShuffleProp, level.PropCount_Shuffle);
            }
            MergeDailyChallenge(level);
            if (!string.IsNullOrEmpty(level.TravelID) && level.TravelID == travel.CurTravelID
                && level.TravelMaxLvIndex >= travel.MaxUnlockLvIndex)
            {
                travel.MaxUnlockLvIndex = level.TravelMaxLvIndex;
                // The next win would set the unlocked index back from the level played.
                if (travel.CurLvIndex < travel.MaxUnlockLvIndex - 1) travel.CurLvIndex = travel.MaxUnlockLvIndex - 1;
            }
        }
        if (PlayerDataFactory.savePlayerCollectionData is { } collection)
            travel.CollectionCloudStoreStr = collection.str_Journey ?? string.Empty;
    }

    // Days won only on this device stay won: each of the three is the union of both sides.
    private static void MergeDailyChallenge(SavePlayerLevelData level)
    {
        var daily = DailyChallengeManager.Instance;
        var days = UnionList(daily.GetCompleteDayStr(), level.DCCompleteStatusStr_);
        if (days.Length > 0) daily.SetCompleteDayList(days);
        var months = UnionList(daily.GetCompleteMonthStr(), level.DCMonthCollectionStr_);
        if (months.Length > 0) daily.SetCompleteMonthList(months);
        var claims = UnionRewards(daily.GetIsGetRewardStr(), level.DCMonthIsGetRewardStr_);
        if (claims.Length > 0) daily.SetIsGetRewardList(claims);
    }

    public static string UnionList(string? local, string? cloud)
    {
        var all = new List<string>();
        foreach (var text in new[] { local, cloud })
            foreach (var entry in DailyChallengeStrings.ParseList(text) ?? [])
                if (entry.Length > 0 && !all.Contains(entry)) all.Add(entry);
        return DailyChallengeStrings.JoinList(all);
    }

    public static string UnionRewards(string? local, string? cloud)
    {
        var mine = new Dictionary<string, List<string>>();
        DailyChallengeStrings.ParseRewards(local, mine);
        var theirs = new Dictionary<string, List<string>>();
        DailyChallengeStrings.ParseRewards(cloud, theirs);
        foreach (var (month, slots) in theirs)
        {
            if (!mine.TryGetValue(month, out var kept)) mine[month] = kept = [];
            foreach (var slot in slots)
                if (!kept.Contains(slot)) kept.Add(slot);
        }
        return DailyChallengeStrings.JoinRewards(mine);
    }
}
