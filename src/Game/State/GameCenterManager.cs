/*
 * Keeps login and level-pass counters in preferences, so each property reads and writes the stored
 * value directly and a counter never written reads as 0. The login flag and the one-minute pass
 * count live in memory only and start again with the process. The achievement and leaderboard
 * methods have empty bodies, so calling them changes nothing.
 */
using Engine.Storage;
using Game.Core.Singletons;

namespace Game.State;

/// <summary>Pass counters kept in preferences, with empty hooks where platform achievements and leaderboards would go.</summary>
public sealed class GameCenterManager : Singleton<GameCenterManager>
{
    public const string LoginDaysKey = "LoginDays";
    public const string NormalGameLvPassTimesKey = "NormalGameLvPassTimes";
    public const string TourGameLvPassTimesKey = "TourGameLvPassTimes";
    public const string TourGameLvPassTotalTimesKey = "TourGameLvPassTotalTimes";
    public const int MaxTourGameLvPassTimes = 90;

    public bool IsLoginSuccess { get; set; }
    public int OneMinutePassLvTimes { get; set; }

    public int LoginDays
    {
        get => Prefs.GetInt(LoginDaysKey, 0);
        set => Prefs.SetInt(LoginDaysKey, value);
    }

    public int NormalGameLvPassTimes
    {
        get => Prefs.GetInt(NormalGameLvPassTimesKey, 0);
        set => Prefs.SetInt(NormalGameLvPassTimesKey, value);
    }

    /// <summary>Capped at 90.</summary>
    public int TourGameLvPassTimes
    {
        get => Prefs.GetInt(TourGameLvPassTimesKey, 0);
        // The cap is applied on writing: 91 is stored as 90. There is no lower bound.
        set => Prefs.SetInt(TourGameLvPassTimesKey, Math.Min(value, MaxTourGameLvPassTimes));
    }

    public int TourGameLvPassTotalTimes
    {
        get => Prefs.GetInt(TourGameLvPassTotalTimesKey, 0);
        set => Prefs.SetInt(TourGameLvPassTotalTimesKey, value);
    }

    /// <summary>
    /// Adds the tour total, which has no cap, rather than the tour counter that stops at 90.
    /// </summary>
    public int AccumulatePassTimes => NormalGameLvPassTimes + TourGameLvPassTotalTimes;

    public void LoginDaysAchievement()
    {
    }

    public void NormalGameLvPassTimesAchievement()
    {
    }

    public void TourGameLvPassTimesAchievement()
    {
    }

    public void AccumulatePassTimesLeaderboard()
    {
    }
}
