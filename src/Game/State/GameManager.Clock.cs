using Game.Core.Time;
using Game.UI;

namespace Game.State;

/// <summary>The day-rollover clock and the start-up checks of new day, first load and new player.</summary>
public partial class GameManager
{
    /// <summary>The next local midnight.</summary>
    public DateTime curDateTime;
    public double curTimeSecond;
    public float time;
    public DateTime loginTime;
    public bool IsNewDay;
    /// <summary>Never saved, so every start of the process is a new day.</summary>
    public DateTime LastLoginTime;

    public bool IsNewPlayer
    {
        get => mIsNewPlayer;
        set => mIsNewPlayer = value;
    }

    public bool IsLastExitInNormalGame
    {
        get => GetPref(k_IsLastExitInNormalGame, 0) == 1;
        set => SetPref(k_IsLastExitInNormalGame, value ? 1 : 0);
    }

    /// <summary>Checked about once a second; the remainder past a second is dropped.</summary>
    public void TickClock(float deltaTime)
    {
        time += deltaTime;
        if (time < 1f) return;
        time = 0f;
        RefreshTime();
    }

    /// <summary>Moves the midnight on by one day per check, so each missed midnight raises its own event.</summary>
    public void RefreshTime()
    {
        curTimeSecond = (curDateTime - WallClock.LocalNow).TotalSeconds;
        if (curTimeSecond > 0) return;
        loginTime = curDateTime;
        curDateTime = curDateTime.AddDays(1);
        UI_Manager.Instance?.InvokeRefreshEvent(string.Empty, NewDayRefreshEvent);
    }

    /// <summary>Negative for up to a second after midnight, until the next clock check.</summary>
    public float TodayLeftTimeSecond() => (float)(curDateTime - WallClock.LocalNow).TotalSeconds;

    public void CheckIsNewDay() => IsNewDay = WallClock.LocalNow.Date != LastLoginTime.Date;

    public void RefreshLastLoginTime()
    {
        if (IsNewDay) LastLoginTime = WallClock.LocalNow;
    }

    public void ResetNewDayLoadState()
    {
        if (!IsNewDay) return;
        normalLevelFirstLoad = false;
        activityLevelFirstLoad = false;
        dailyLevelFirstLoad = false;
        SetPref(k_Normal_Level_First_Load, 0);
        SetPref(k_Travel_Level_First_Load, 0);
        SetPref(k_Daily_Level_First_Load, 0);
    }

    public void LoadFirstLoadGameState()
    {
        var stored = GetPref(k_FirstLoadGame, 1);
        FirstLoadGame = stored > 0;
        if (!mIsNewPlayer && stored > 0)
        {
            SetPref(k_FirstLoadGame, 0);
            SavePrefs();
        }
    }

    public void SaveFirstLoadGame()
    {
        SetPref(k_FirstLoadGame, 0);
        SavePrefs();
    }

    public void RefreshFirstLoginTime()
    {
        if (mIsNewPlayer) mFirstLoginTime = WallClock.LocalNow;
    }

    public void RefreshNewPlayer(bool state) => mIsNewPlayer = state;

    /// <summary>Remembers whether the player left while a normal game was on the play screen.</summary>
    public void ChickGameExitState()
    {
        var play = UI_Manager.Instance?.GetWindow<Game.BoardView.UI_GamePlay>();
        IsLastExitInNormalGame = play is not null && play.IsExitInNormal();
    }
}
