using Game.Core.Time;

namespace Game.State;

/// <summary>
/// The day-rollover clock: the next local midnight, checked about once a second, with one new-day notice per
/// midnight passed. Beside it, whether this start of the process falls on a new day, and a whole-seconds clock kept
/// across focus loss.
/// </summary>
public sealed class GameDayClock
{
    private readonly Action _onNewDay;
    private ulong _secondsClock;
    private ulong _focusLostAt;

    /// <param name="onNewDay">Raised once for each midnight the clock moves past.</param>
    public GameDayClock(Action onNewDay)
    {
        _onNewDay = onNewDay;
        var now = WallClock.LocalNow;
        CurDateTime = now.Date.AddDays(1);
        LoginTime = now;
    }

    /// <summary>The next local midnight.</summary>
    public DateTime CurDateTime { get; set; }
    /// <summary>Seconds to <see cref="CurDateTime"/> at the last check.</summary>
    public double CurTimeSecond { get; set; }
    /// <summary>Time since the last check.</summary>
    public float Time { get; set; }
    /// <summary>When the current day began for this process: the start, then each midnight passed.</summary>
    public DateTime LoginTime { get; set; }
    public bool IsNewDay { get; set; }
    /// <summary>Never saved, so every start of the process is a new day.</summary>
    public DateTime LastLoginTime { get; set; }

    /// <summary>Checked about once a second; the remainder past a second is dropped.</summary>
    public void Tick(float deltaTime)
    {
        Time += deltaTime;
        if (Time < 1f) return;
        Time = 0f;
        RefreshTime();
    }

    /// <summary>Moves the midnight on by one day per check, so each missed midnight raises its own event.</summary>
    public void RefreshTime()
    {
        CurTimeSecond = (CurDateTime - WallClock.LocalNow).TotalSeconds;
        if (CurTimeSecond > 0) return;
        LoginTime = CurDateTime;
        CurDateTime = CurDateTime.AddDays(1);
        _onNewDay();
    }

    /// <summary>Negative for up to a second after midnight, until the next clock check.</summary>
    public float TodayLeftTimeSecond() => (float)(CurDateTime - WallClock.LocalNow).TotalSeconds;

    public void CheckIsNewDay() => IsNewDay = WallClock.LocalNow.Date != LastLoginTime.Date;

    public void RefreshLastLoginTime()
    {
        if (IsNewDay) LastLoginTime = WallClock.LocalNow;
    }

    /// <summary>Whole seconds of the current time from now on; nothing reads it yet.</summary>
    public void StartSecondsClock() => _secondsClock = TimeUtil.GetTimeSpanTotalSeconds_UtcNow();

    /// <summary>The seconds clock runs on through the time the game spent without focus.</summary>
    public void OnFocus(bool hasFocus)
    {
        var now = TimeUtil.GetTimeSpanTotalSeconds_UtcNow();
        if (!hasFocus) _focusLostAt = now;
        else if (now > _focusLostAt) _secondsClock += now - _focusLostAt;
    }
}
