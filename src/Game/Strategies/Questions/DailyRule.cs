using Game.State;

namespace Game.Strategies.Questions;

/// <summary>
/// Super-hard rule of 102 and 108: below the daily-game threshold of all-mode wins the perfect-win streak decides;
/// past it by the ordinary count, once more than that many levels passed since the last super-hard win.
/// </summary>
public static class DailyRule
{
    public static bool IsSuperHard(GamePlayData playData, StrategyStoreData store, int dailyGameThreshold, int ordinaryCount,
        int streak)
    {
        var wins = playData.AllModeWinCount;
        if (wins < dailyGameThreshold && store.LevelStrategyNormalPerfectWinStreak >= streak) return true;
        return wins - dailyGameThreshold >= ordinaryCount && playData.Level - store.LastDiff1Level > ordinaryCount;
    }
}
