/*
 * Checks the user tags that depend on days, start counts, network states and the player's age.
 * Each test plants state in the fixture's store, writes the tag rows, starts a manager, calls one
 * of its hooks or a control's own method, and compares the control's TagValue with the bucket
 * expected. The rows must be written before Start, which loads the table and creates the controls.
 * An empty TagValue means that the tag has no bucket.
 */
using Engine.Diagnostics;
using Game.Core.Time;
using Game.RemoteConfig.UserTags;
using static Game.Tests.RemoteConfig.UserTagFixture;

namespace Game.Tests.RemoteConfig;

public sealed class UserTagDayTests : IDisposable
{
    private readonly UserTagFixture _f = new();

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Eight of these ten are 1. They go to the front of the list, which is its newest end: the
    /// rate over the newest ten is 0.8, while ten taken from the back would give 1.
    /// </summary>
    private static readonly int[] _tenStates = [1, 1, 0, 1, 0, 1, 1, 1, 1, 1];

    /// <summary>
    /// At start 30 both tags get 0.8 and so "0.7,0.9". At start 31 only the dynamic tag moves: 18
    /// of 20 is 0.9, which the exclusive upper bound pushes into "0.9,".
    /// </summary>
    [Theory]
    [InlineData("static_network_rate", 30, "0.7,0.9")] // 8 of the newest 10
    [InlineData("dynamic_network_rate", 30, "0.7,0.9")]
    [InlineData("static_network_rate", 31, "")]
    [InlineData("dynamic_network_rate", 31, "0.9,")] // 18 of 20, over up to 30
    [InlineData("dynamic_network_rate", 29, "")]
    public void NetworkRate_AtTheThirtiethStart_AndLaterForTheDynamicTag(string tag, int starts, string expected)
    {
        _f.Root.CommonStoreData.RecentNetStates = [.. _tenStates, .. Enumerable.Repeat(1, 10)];
        _f.Root.GamePlayData.GameStartCount = starts;
        _f.Rows((tag, "0,0.7|0.7,0.9|0.9,"));
        var tags = _f.Start();

        tags.OnGameStart(Win(3), true);

        Assert.Equal(expected, _f.Control(tags, tag).TagValue);
    }

    [Fact]
    public void NoRecordedNetworkState_GivesTheRateOne_WithAnErrorLine()
    {
        _f.Rows(("static_network_rate", "0,1|1,"));
        var tags = _f.Start();

        // Nothing is recorded, so there are no states to divide by; the method answers 1 and logs
        // an error. The cast is needed because Control returns the base type.
        Assert.Equal(1f, ((NetworkStatusTagControl)_f.Control(tags, "static_network_rate")).ComputeNetRate(10));
        Assert.Single(_f.Errors, e => e.Contains("未统计到网络状态", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(1, "1,2")]
    [InlineData(5, "4,")]
    public void LivingDays_AreTakenAtCreation_AndAtEachDayChange(int days, string expected)
    {
        _f.Root.CommonStoreData.LiveDays = days;
        _f.Rows(("local_living_state", "1,2|2,4|4,"));
        var tags = _f.Start();
        // Read before any hook is called, so this value can only come from the control's creation
        // inside Start.
        Assert.Equal(expected, _f.Control(tags, "local_living_state").TagValue);

        _f.Root.CommonStoreData.LiveDays = 3;
        tags.OnLiveDayChange();
        Assert.Equal("2,4", _f.Control(tags, "local_living_state").TagValue);
    }

    /// <summary>
    /// Level 9 belongs in "6,16". In the last case the stored "1,6" stays although the level has
    /// moved on, because a value once taken is not replaced.
    /// </summary>
    [Theory]
    [InlineData(2, "", "6,16")]
    [InlineData(3, "", "")] // missed on the second day: never taken
    [InlineData(2, "1,6", "1,6")]
    public void FirstDayLevel_IsTakenOnceOnTheSecondActiveDay(int liveDays, string stored, string expected)
    {
        _f.Root.UserTagData.SetValue("first_day_level", stored);
        _f.Root.GamePlayData.Level = 9;
        _f.Root.CommonStoreData.LiveDays = liveDays;
        _f.Rows(("first_day_level", "1,6|6,16|16,"));
        var tags = _f.Start();

        tags.OnAppStart();

        Assert.Equal(expected, _f.Control(tags, "first_day_level").TagValue);
    }

    /// <summary>
    /// Only offsets -5 to -1 count. The first case has -4, -2 and -1 there, giving 3 and "3,4". The
    /// second has five, and its two zeros only bring the list up to seven entries. The third would
    /// also count 3 but has six entries.
    /// </summary>
    [Theory]
    [InlineData(new[] { -8, -7, -6, -4, -2, -1, 0 }, "3,4")] // today itself does not count
    [InlineData(new[] { -5, -4, -3, -2, -1, 0, 0 }, "5,")]
    [InlineData(new[] { -4, -2, -1, 0, 0, 0 }, "")] // six recorded days: nothing
    public void ActiveDays_CountTheFiveDaysBeforeToday(int[] offsets, string expected)
    {
        // The offsets are added to today's day number, so the list holds whole days and not
        // timestamps.
        long today = WallClock.LocalNow.TotalOfDays();
        _f.Root.CommonStoreData.RecentActiveDaysTime = offsets.Select(o => today + o).ToList();
        _f.Rows(("local_activeday7_5", "0,3|3,4|4,5|5,"));
        var tags = _f.Start();

        tags.OnLiveDayChange();

        Assert.Equal(expected, _f.Control(tags, "local_activeday7_5").TagValue);
    }

    [Fact]
    public void ActivationInterval_StaysWithoutValue_SinceTheReferenceIsNow()
    {
        _f.Root.CommonStoreData.InstallTime = WallClock.LocalNow.AddDays(-3);
        _f.Rows(("activation_interval", "0,3600|3600,"));
        var tags = _f.Start();

        tags.OnAppStart();

        Assert.Equal(string.Empty, _f.Control(tags, "activation_interval").TagValue);
    }

    [Fact]
    public void AdWillingness_KeepsItsStoredValue_AndNotesTheMissingAdDataAtANewGame()
    {
        _f.Root.UserTagData.SetValue("props_rv_willingness", "1,");
        _f.Rows(("props_rv_willingness", "0,1|1,"));
        var tags = _f.Start();

        tags.OnGameStart(Win(4), false);
        // The start with false must leave the log without the warning; the single line found below
        // therefore comes from the start with true.
        Assert.DoesNotContain(_f.Store.Log.Sink.Of(LogType.Warning), w => w.Contains("广告相关数据", StringComparison.Ordinal));
        tags.OnGameStart(Win(4), true);

        Assert.Single(_f.Store.Log.Sink.Of(LogType.Warning), w => w.Contains("广告相关数据", StringComparison.Ordinal));
        Assert.Equal("1,", _f.Control(tags, "props_rv_willingness").TagValue);
    }

    [Theory]
    [InlineData(-1, "-1,0")]
    [InlineData(40, "35,55")]
    public void UserAge_TakesTheBucketOfTheAge(int age, string expected)
    {
        // The age is handed straight to the control by SetUserAge, not read from the store by a
        // hook. The value -1 has a bucket of its own, "-1,0", so it does not clear the tag.
        _f.Rows(("user_age", "-1,0|0,35|35,55|55,"));
        var tags = _f.Start();

        ((Game.RemoteConfig.UserTags.UserAgeTagControl)_f.Control(tags, "user_age")).SetUserAge(age);

        Assert.Equal(expected, _f.Control(tags, "user_age").TagValue);
    }
}
