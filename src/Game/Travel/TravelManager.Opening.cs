using System.Globalization;
using Game.Core.Time;
using Game.RemoteConfig;
using Game.Sdk;
using Game.State;
using Game.UI;

namespace Game.Travel;

// Whether the activity is open, the season reload near the opening level and installing a season.
public partial class TravelManager
{
    public const int UpdateOpenLevelOffset = -5;
    public const string TravelOpenEvent = "travelOpen";

    private readonly Dictionary<int, bool> _lastOpenAnswers = new();
    private bool _isUpdating;

    /// <summary>The season start pop-up is due.</summary>
    public bool IsShowStartPanel;

    /// <summary>A season reload started by <see cref="UpdateJourneyData"/> is running.</summary>
    public bool IsUpdating => _isUpdating;

    /// <summary>The player's normal level index is at or above the travel opening level.</summary>
    public virtual bool IsOpenLevel() => IsOpenLevel(0);

    /// <summary>
    /// The opening test on the 0-based normal level index (travel opens once the opening level is won); the
    /// not-open line is logged only when the answer for this offset changes, not on every ask.
    /// </summary>
    protected bool IsOpenLevel(int offset)
    {
        if (AbTestManager.Instance is not { } ab) return false;
        var level = GameManager.Instance.MatchLvIndex;
        var openLevel = ab.TravelLevelOpenLv;
        var open = level >= openLevel + offset;
        var changed = !_lastOpenAnswers.TryGetValue(offset, out var last) || last != open;
        _lastOpenAnswers[offset] = open;
        if (!open && changed)
            TravelManagerFactory.Log(string.Format(CultureInfo.InvariantCulture, "旅途未开启, 当前关卡：{0} < {1}", level, openLevel));
        return open;
    }

    /// <summary>The opening level is reached and a season is current, in its window, with its atlas loaded.</summary>
    public virtual bool IsTravelOpening() => IsOpenLevel() && Data.HaveOpeningTravel();

    /// <summary>A season is current, in its window and its atlas loaded.</summary>
    public virtual bool IsDownloadSuccess => Data.HaveOpeningTravel();

    /// <summary>A season of the loaded season list contains now.</summary>
    public virtual bool HasInTimeTravelConfigNow() => Data.GetTravelInfoInTime(WallClock.LocalNow) is not null;

    /// <summary>At the opening level, but no season list is loaded or none of its seasons is in time.</summary>
    public virtual bool IsShowDownloadFailed() => IsOpenLevel() && !HasInTimeTravelConfigNow();

    /// <summary>From five levels before the opening level on, reloads the season when none is open and none is loading.</summary>
    public virtual void CheckUpdate()
    {
        if (!IsOpenLevel(UpdateOpenLevelOffset)) return;
        if (HasInTimeTravelConfigNow() && Data.HaveOpeningTravel()) return;
        if (_isUpdating) return;
        UpdateJourneyData(_ => RaiseTravelButtonRefresh());
    }

    /// <summary>Answers the open season, or drops the current one and loads and installs the season in time.</summary>
    public virtual void UpdateJourneyData(Action<TravelData?>? complete)
    {
        _isUpdating = true;
        if (Data.HaveOpeningTravel())
        {
            complete?.Invoke(Data.CurrentTravelData);
            _isUpdating = false;
            return;
        }
        Data.ClearCurrentTravelAsset();
        Data.LoadValidJourneyDataAsync(season =>
        {
            if (season is not null) SetCurrentJourneySeasonInfo(season);
            complete?.Invoke(season);
            _isUpdating = false;
        });
    }

    /// <summary>
    /// Makes the season current for a player at the opening level; a new season id resets the progress and
    /// makes the start pop-up due.
    /// </summary>
    public virtual void SetCurrentJourneySeasonInfo(TravelData? season)
    {
        if (season is null || !IsOpenLevel()) return;
        var storedId = Record.GetCurrentTravelID();
        if (string.IsNullOrEmpty(storedId) || storedId != season.TravelId)
        {
            // The variant move reads the old season's progress, so it comes before the reset.
            Data.CheckAdditionState();
            TraceTravelOpen(season.TravelId);
            Data.ResetJourneyStoreData();
            IsOver = false;
            IsShowStartPanel = true;
        }
        Data.SetCurrentTravelData(season);
        RepairUnlockedLevel();
        UI_Manager.Instance?.InvokeRefreshEvent(string.Empty, OpenTourPanelRefreshEvent);
        RaiseTravelButtonRefresh();
    }

    // A record that lost its "MaxLvIndex" (read 0) or unlocks less than the level to play would lock the map.
    private void RepairUnlockedLevel()
    {
        var least = Math.Max(1, Math.Min(CurLvIndex + 1, MaxLvCount));
        if (MaxUnlockLvIndex >= least) return;
        TravelManagerFactory.LogError(string.Format(CultureInfo.InvariantCulture,
            "travel progress repaired: unlocked level {0} is below {1} (won {2} of {3})", MaxUnlockLvIndex, least, CurLvIndex, MaxLvCount));
        MaxUnlockLvIndex = least;
    }

    /// <summary>A package update brought a reload: the start pop-up is due whether or not it found a season.</summary>
    public virtual void OnFetchedNewTravelDataFromRemote(TravelData? season)
    {
        IsShowStartPanel = true;
        SetCurrentJourneySeasonInfo(season);
    }

    public static void TraceTravelOpen(string travelId) =>
        VonzaSDKManager.Instance.TraceEvent(TravelOpenEvent, new Dictionary<string, object> { ["travelId"] = travelId });

    public virtual bool IsPopTravelStartPanel() => IsTravelOpening() && IsShowStartPanel;

    public virtual bool IsPopTravelStartPanelInEveryDay() => IsTravelOpening() && IsEveryDayShowStartPanel;

    public virtual void SetPopTravelStartPanel(bool pop) => IsShowStartPanel = pop;

    /// <summary>The end of the current season; now without one.</summary>
    public virtual DateTime GetCurrentTravelEndTime() => Data.GetCurrentTravelEndTime();

    /// <summary>The daily quests may offer travel wins: a season is open with more than 6 levels to go.</summary>
    public virtual bool IsShowDailyQuest() => IsTravelOpening() && !IsMaxLv && MaxLvCount - CurLvIndex > 6;

    /// <summary>The open season's festival face count for normal games; 0 when none is open.</summary>
    public virtual int FestivalFaceCount()
    {
        if (!IsOpenLevel() || !Data.HaveOpeningTravel()) return 0;
        return Data.CurrentTravelData?.NormalModeTravelFaceTiles?.Count ?? 0;
    }
}
