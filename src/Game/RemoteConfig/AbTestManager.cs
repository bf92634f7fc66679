using Game.State;

namespace Game.RemoteConfig;

/// <summary>
/// The travel and ranking opening levels (a remote JSON value over the local A/B tables) and the fixed answers of
/// the theme, the game version and the travel button's place.
/// </summary>
public class AbTestManager
{
    public static AbTestManager? Instance { get; set; } = new();

    /// <summary>Nothing assigns it: the combo encouragement stays 0.</summary>
    public long combo_encourage;

    /// <summary>6 selects the level rule of the combo encouragement; nothing assigns it.</summary>
    public long core_feedback_combo_switch;

    private int _rankOpenlv = -1;

    /// <summary>Always true: the next level comes from the current strategies, never from the older level path.</summary>
    public static bool IsUseV3Game() => true;

    public int CoreCardTheme() => 0;

    /// <summary>Where the home screen puts the travel button: always under the level button.</summary>
    public virtual JourneyBtnPosition JourneyMainMenu() => JourneyBtnPosition.eMainMenuDown;

    /// <summary>The travel opening level, worked out on every ask: the remote JSON, else the table of the row's id (30 without).</summary>
    public int TravelLevelOpenLv
    {
        get
        {
            var ab = LocalAbManager.Instance;
            if (ab.GetJourneyOpenByJson() is { } open) return open.unlockLv_;
            var id = ab.GetJourneyOpenStrategyID();
            return (int)(GameManager.Instance.LocalABConfig_?.GetJourneyOpenLevel(id) ?? JourneyOpenLevel.eJourneyOpen30);
        }
    }

    /// <summary>Travel is open once as many normal levels are won as its opening level.</summary>
    public bool CheckTravelLevelOpen() => GameManager.Instance.MatchLvIndex >= TravelLevelOpenLv;

    /// <summary>The ranking opening level, worked out at the first ask of the launch and held (20 without a table row).</summary>
    public int RankingOpenLevel
    {
        get
        {
            if (_rankOpenlv != -1) return _rankOpenlv;
            var ab = LocalAbManager.Instance;
            _rankOpenlv = ab.GetRankOpenByJson() is { } open
                ? open.unlockLv_
                : (int)(GameManager.Instance.LocalABConfig_?.GetRankOpenLevel(ab.GetRankOpenStrategyID()) ?? RankOpenLevel.eRankOpenLevel20);
            return _rankOpenlv;
        }
    }

    public long ComboEncourage
    {
        get
        {
            if (core_feedback_combo_switch != 6) return combo_encourage;
            if (StoreDataControl.Instance is not { } store) return 25;
            return store.GamePlayData.Level < 50 ? 2 : 25;
        }
    }

    /// <summary>2 gives the first, 5 the second, 25 both; any other value neither.</summary>
    public (bool First, bool Second) GetEncourage() => ComboEncourage switch
    {
        2 => (true, false),
        5 => (false, true),
        25 => (true, true),
        _ => (false, false),
    };
}

public enum JourneyBtnPosition
{
    eMainMenuDown = 0,
    eMainMenuUp = 1,
}
