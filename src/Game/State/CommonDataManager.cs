using Game.Core.Extensions;
using Game.Core.Messaging;
using Game.Core.Time;

namespace Game.State;

/// <summary>
/// App-level dates over <see cref="CommonStoreData"/>: install days, live days and their change message,
/// consecutive days, the login interval, the first start of the day and a version change.
/// </summary>
public class CommonDataManager
{
    public const float UpdateCrossDayInterval = 60f;
    public const int MaxRecentActiveDays = 8;

    private CommonStoreData _commonData = new();
    private float _curCrossDayTime;

    public DateTime InstallTime { get; private set; }
    public DateTime LastDayTime { get; private set; }
    public bool IsTodayFirstOpen { get; private set; }
    public bool IsUpVersionOpen { get; private set; }
    /// <summary>Whole days since installation (0 on the day of installation).</summary>
    public int InstallDays { get; set; }
    public int LoginIntervalDay { get; private set; }
    public int ContinueLoginDays => _commonData.MaxContinueRunDay;

    public void Init(StoreDataControl storeData)
    {
        _commonData = storeData.CommonStoreData;
        InstallTime = _commonData.InstallTime;
        var now = WallClock.LocalNow;
        LastDayTime = ReadLastDay(now);
        var utcNow = WallClock.UtcNow;
        LoginIntervalDay = ReadLoginInterval(utcNow);
        _commonData.LastOpenTime = utcNow.TimestampSecond();
        InstallDays = now.TotalOfDays() - InstallTime.TotalOfDays();
        OnLoginChange();
        CheckLiveDayChange();
        // The first timed check falls on the next minute boundary.
        _curCrossDayTime = UpdateCrossDayInterval - now.Second;
        MessageHandler.Add(MessageType.OnUpdate, Update);
    }

    private DateTime ReadLastDay(DateTime now)
    {
        // Without a stored day, yesterday: the first check counts today. Local, so no zone can make it "today".
        if (_commonData.LastDayTime <= 0) return now.AddDays(-1);
        if (DateTimeExtension.TryToDateTime(_commonData.LastDayTime, out var day)) return day;
        StoreLog.Error("The saved day LastDayTime " + _commonData.LastDayTime + " is past the calendar; it reads as today");
        _commonData.LastDayTime = now.TotalOfDays();
        return now;
    }

    private int ReadLoginInterval(DateTime utcNow)
    {
        var seconds = _commonData.LastOpenTime;
        if (seconds == 0) return 0;
        if (DateTimeExtension.TryFromSeconds(seconds, out var lastOpen)) return (utcNow.Date - lastOpen.Date).Days;
        StoreLog.Error("The saved time LastOpenTime " + seconds + " is outside the calendar; it reads as now");
        return 0;
    }

    public bool HasShowQuestionMarkGuide() => false;

    public void OnLoginChange()
    {
        var now = WallClock.LocalNow;
        IsTodayFirstOpen = !_commonData.LastAppStartTime.IsSameDay(now);
        _commonData.LastAppStartTime = now;
        var version = StoreSettings.ApplicationVersion;
        if (version != _commonData.LastAppOpenVersion)
        {
            _commonData.LastAppOpenVersion = version;
            IsUpVersionOpen = true;
        }
    }

    public void OnAppPause() => OnLoginChange();

    public void CheckLiveDayChange()
    {
        var now = WallClock.LocalNow;
        // A day without a start breaks the run of consecutive days.
        if (LastDayTime.Date <= now.Date.AddDays(-2)) _commonData.MaxContinueRunDay = 0;
        if (LastDayTime.IsSameDay(now)) return;
        LastDayTime = now;
        var today = now.TotalOfDays();
        InstallDays = today - InstallTime.TotalOfDays();
        _commonData.LastDayTime = today;
        _commonData.LiveDays++;
        _commonData.MaxContinueRunDay++;
        UpdateActiveDaysTag(today);
        MessageHandler.Dispatch(MessageType.OnLiveDayChange);
    }

    public void UpdateActiveDaysTag(int nowDays) => _commonData.RecentActiveDaysTime.AddWithMaxCount(nowDays, MaxRecentActiveDays);

    /// <summary>Counts down to the first minute boundary, then checks every frame, as the countdown is never re-armed.</summary>
    public void Update()
    {
        _curCrossDayTime -= Engine.Time.DeltaTime;
        if (_curCrossDayTime < 0f) CheckLiveDayChange();
    }
}
