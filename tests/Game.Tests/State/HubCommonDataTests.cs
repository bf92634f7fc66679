/*
 * Checks how live days, the run of consecutive days and the list of recent days are counted. Most
 * tests use Start, which builds a manager over a given store, so calling it again with the same
 * store acts as a later start of the game. The midnight and resume tests run the whole hub
 * instead, where host frames and pause notices trigger the check. The fixture's clock decides the
 * date and is moved separately from the host's frames.
 */
using Game.Core.Messaging;
using Game.Core.Time;
using Game.State;

namespace Game.Tests.State;

public sealed class HubCommonDataTests
{
    private static readonly DateTime _day1 = new(2026, 3, 5, 10, 0, 0, DateTimeKind.Utc);

    /// <summary>
    /// Old handlers are cleared so that an earlier start's counter is not raised again, and the new
    /// one is added before Init, which announces the day itself. The returned count is a copy taken
    /// at that moment; later announcements do not change it.
    /// </summary>
    private static (CommonDataManager Manager, int Changes) Start(StoreFixture f, StoreDataControl store)
    {
        MessageHandler.Clear();
        var changes = 0;
        MessageHandler.Add(MessageType.OnLiveDayChange, () => changes++);
        var manager = new CommonDataManager();
        manager.Init(store);
        return (manager, changes);
    }

    [Fact]
    public void FirstStartEver_CountsALiveDayAtOnce()
    {
        using var f = new StoreFixture(_day1);
        var store = new StoreDataControl();
        var (m, changes) = Start(f, store);
        var common = store.CommonStoreData;

        Assert.Equal(1, changes);
        Assert.Equal((1, 1), (common.LiveDays, common.MaxContinueRunDay));
        Assert.Single(common.RecentActiveDaysTime);
        Assert.True(m.IsTodayFirstOpen);
        Assert.True(m.IsUpVersionOpen);
        Assert.Equal(0, m.LoginIntervalDay);
        Assert.Equal(0, m.InstallDays);
    }

    [Theory]
    [InlineData(-10)] // far west: UTC minus a day could fall on today's local date
    [InlineData(0)]
    [InlineData(13)]
    public void FirstStartEver_CountsTheDay_InAnyZone(int hours)
    {
        var zone = TimeZoneInfo.CreateCustomTimeZone("z", TimeSpan.FromHours(hours), "z", "z");
        // 23:30 UTC on 5 March is 13:30 the same day at -10 hours and 12:30 on 6 March at +13, so
        // the zones differ in local date, yet each must count one day.
        using var f = new StoreFixture(new DateTime(2026, 3, 5, 23, 30, 0, DateTimeKind.Utc), zone);
        var store = new StoreDataControl();
        Assert.Equal(1, Start(f, store).Changes);
    }

    [Theory]
    [InlineData(0, 0, 3, false)]  // same day again: no new day
    [InlineData(1, 1, 4, true)]   // the next day continues the run
    [InlineData(2, 1, 1, true)]   // a day without a start restarts the run
    [InlineData(9, 1, 1, true)]
    public void LaterStart_CountsDaysAndTheRun(int daysLater, int expectedChanges, int expectedRun, bool firstOpen)
    {
        using var f = new StoreFixture(_day1);
        var store = new StoreDataControl();
        Start(f, store);
        // A run of 3 set by hand makes the outcomes distinct: 3 if unchanged, 4 if continued, 1 if
        // restarted.
        store.CommonStoreData.MaxContinueRunDay = 3;
        f.Clock.Advance(TimeSpan.FromDays(daysLater) + TimeSpan.FromHours(1));

        var (m, changes) = Start(f, store);
        Assert.Equal(expectedChanges, changes);
        Assert.Equal(expectedRun, store.CommonStoreData.MaxContinueRunDay);
        Assert.Equal(firstOpen, m.IsTodayFirstOpen);
        Assert.Equal(daysLater, m.LoginIntervalDay);
        Assert.Equal(daysLater, m.InstallDays);
        Assert.False(m.IsUpVersionOpen);
    }

    [Fact]
    public void RunningAcrossMidnight_AnnouncesTheNewDayOnce_AfterTheMinuteCountdown()
    {
        using var f = new StoreFixture(new DateTime(2026, 3, 5, 23, 59, 30, DateTimeKind.Utc));
        var hub = GameModuleManager.Create();
        hub.StartRoutine(hub.InitStoreData());
        hub.StartRoutine(hub.InitModules());
        f.Host.Step(2);
        var changes = 0;
        // Added after the start-up frames, so the announcement of the first day is not counted.
        MessageHandler.Add(MessageType.OnLiveDayChange, () => changes++);

        f.Host.StepSeconds(20);
        // The clock now stands at 00:00:05, but the countdown runs on host time. It began with 30
        // seconds left in the minute, so 25 stepped seconds announce nothing and 31 do.
        f.Clock.Advance(TimeSpan.FromSeconds(35));
        f.Host.StepSeconds(5);
        Assert.Equal(0, changes);
        f.Host.StepSeconds(6);
        Assert.Equal(1, changes);
        f.Host.StepSeconds(5);
        Assert.Equal(1, changes);
        Assert.Equal(2, StoreDataControl.Instance!.CommonStoreData.LiveDays);
    }

    [Fact]
    public void ManyDays_KeepTheEightLatestDayNumbers()
    {
        using var f = new StoreFixture(_day1);
        var store = new StoreDataControl();
        var m = Start(f, store).Manager;
        for (var i = 0; i < 10; i++)
        {
            f.Clock.Advance(TimeSpan.FromDays(1));
            m.CheckLiveDayChange();
        }
        var today = WallClock.LocalNow.TotalOfDays();
        // The list holds day numbers, oldest first, ending with today. The start and ten further
        // days make 11 live days, of which today - 7 up to today remain.
        Assert.Equal(Enumerable.Range(today - 7, 8).Select(d => (long)d), store.CommonStoreData.RecentActiveDaysTime);
        Assert.Equal(11, store.CommonStoreData.LiveDays);
    }

    [Fact]
    public void ResumeOnALaterDay_CountsTheDayAtTheResumeNotice()
    {
        using var f = new StoreFixture(_day1);
        var hub = GameModuleManager.Create();
        hub.StartRoutine(hub.InitStoreData());
        hub.StartRoutine(hub.InitModules());
        f.Host.Step(3);
        var changes = 0;
        MessageHandler.Add(MessageType.OnLiveDayChange, () => changes++);

        f.Host.NotifyPause(true);
        f.Clock.Advance(TimeSpan.FromDays(1));
        // No frame is stepped between pause and resume, so the new day can come only from the
        // resume notice and not from the countdown.
        f.Host.NotifyPause(false);
        Assert.Equal(1, changes);
        Assert.Equal(2, StoreDataControl.Instance!.CommonStoreData.LiveDays);
    }
}
