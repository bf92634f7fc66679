/*
 * Checks the tags that are derived from play time: step times, level averages, the time of one
 * level and recent step times. A step time is seconds per pair of tiles, and the dynamic step tags
 * also divide it by a number chosen through the bucket of the speed tag. The tests store their
 * input and rows first, then start the manager, since stored tag values are read through the
 * started controls. Most cases then report a win and compare TagValue, while the divisor is read
 * from a control's description text.
 */
using Game.Board.Model;
using Game.RemoteConfig;
using static Game.Tests.RemoteConfig.UserTagFixture;

namespace Game.Tests.RemoteConfig;

public sealed class UserTagTimeTests : IDisposable
{
    private const string Speed = "first_5_level_time_r3";
    /// <summary>
    /// The position of a bucket in this row selects the divisor: 2, 2.9, 3.5 and 4.4 in that order.
    /// </summary>
    private const string SpeedBuckets = "0,40|40,70|70,110|110,";
    private readonly UserTagFixture _f = new();

    public void Dispose() => _f.Dispose();

    [Theory]
    [InlineData("0,40", "2")]
    [InlineData("40,70", "2.9")]
    [InlineData("70,110", "3.5")]
    [InlineData("110,", "4.4")]
    [InlineData("", "1")]
    [InlineData("not a bucket", "1")]
    public void TheDynamicStepTags_DivideByTheSpeedBucketsClass(string speed, string line)
    {
        // A stored text that is empty or equals none of the row's buckets gives a divisor of 1,
        // which leaves the step time unchanged.
        _f.Root.UserTagData.SetValue(Speed, speed);
        _f.Rows((Speed, SpeedBuckets), ("dynamic_step_time_1", "0,1|1,"));
        var tags = _f.Start();

        Assert.EndsWith("stepTimeLine=" + line + ")", _f.Control(tags, "dynamic_step_time_1").ToString(), StringComparison.Ordinal);
    }

    [Fact]
    public void ASpeedTagWithFewerThanFourBuckets_DividesByOneForTheMissingOnes_Logged()
    {
        // "40," is the second bucket of this shorter row, so it takes the second divisor, 2.9.
        _f.Root.UserTagData.SetValue(Speed, "40,");
        _f.Rows((Speed, "0,40|40,"), ("dynamic_step_time_1", "0,1|1,"));
        var tags = _f.Start();
        var step = _f.Control(tags, "dynamic_step_time_1");

        Assert.Single(_f.Errors, e => e.Contains("the speed tag has 2 buckets", StringComparison.Ordinal));
        Assert.EndsWith("stepTimeLine=2.9)", step.ToString(), StringComparison.Ordinal);
        // The step control is not restarted between these changes, so its divisor has to follow
        // the speed tag's current value. "70,110" is not in the two-bucket row and therefore falls
        // back to 1.
        _f.Control(tags, Speed).SetTagConfigValue("0,40");
        Assert.EndsWith("stepTimeLine=2)", step.ToString(), StringComparison.Ordinal);
        _f.Control(tags, Speed).SetTagConfigValue("70,110");
        Assert.EndsWith("stepTimeLine=1)", step.ToString(), StringComparison.Ordinal);
    }

    // Each win: 20 s over 20 tiles (10 pairs), speed unset: a step time of 2.0.
    [Theory]
    [InlineData("dynamic_step_time_1", "", 10, GameMode.Normal, 20f, "1,3")]
    [InlineData("dynamic_step_time_1", "", 11, GameMode.Journey, 20f, "1,3")] // the mode is not tested
    [InlineData("dynamic_step_time_1", "", 9, GameMode.Normal, 20f, "")]
    [InlineData("dynamic_step_time_1", "1,3", 12, GameMode.Normal, 50f, "")] // persistent: outside every bucket clears
    [InlineData("dynamic_step_time_10", "", 20, GameMode.Normal, 20f, "1,3")]
    [InlineData("dynamic_step_time_10", "", 15, GameMode.Normal, 20f, "")]
    [InlineData("dynamic_step_time_10", "", 30, GameMode.Journey, 20f, "1,3")]
    [InlineData("dynamic_step_time_v1", "", 20, GameMode.Normal, 20f, "1,3")]
    [InlineData("dynamic_step_time_v1", "0,1", 20, GameMode.Normal, 20f, "0,1")] // learned: stays
    [InlineData("dynamic_step_time_v1", "1,3", 20, GameMode.Normal, 50f, "1,3")] // outside every bucket: kept
    [InlineData("dynamic_step_time_v1", "1,3", 20, GameMode.Normal, 5f, "0,1")]
    public void DynamicStepTime_UpdatesOnItsLevels(string tag, string stored, int level, GameMode mode, float seconds, string expected)
    {
        _f.Root.UserTagData.SetValue(tag, stored);
        // The speed tag has a row but no value, so the divisor is 1. A win of 50 s gives 50 / 10 =
        // 5.0, outside both buckets: dynamic_step_time_1 is cleared, the v1 tag keeps its value. A
        // win of 5 s gives 0.5 and "0,1". Once v1 holds "0,1", a step time of 2.0 no longer moves
        // it to "1,3".
        _f.Rows((Speed, SpeedBuckets), (tag, "0,1|1,3"));
        var tags = _f.Start();

        tags.OnGameWin(Win(level, mode, seconds, tiles: 20));

        Assert.Equal(expected, _f.Control(tags, tag).TagValue);
    }

    [Theory]
    [InlineData(GameMode.Normal, "1,3")]
    [InlineData(GameMode.Journey, "")]
    public void TheStaticStepTag_CopiesWhatItsInputTookFromTheSameNormalWin(GameMode mode, string expected)
    {
        _f.Rows((Speed, SpeedBuckets), ("dynamic_step_time_1", "0,1|1,3"), ("level_10_step_time_v2", "0,1|1,3"));
        var tags = _f.Start();

        // One win feeds both tags, so the dynamic tag must be updated before the static one reads
        // it; in the other order the static tag would still find an empty value. In the Journey
        // case the dynamic tag is set, but the static one ignores the win.
        tags.OnGameWin(Win(10, mode, 20f, tiles: 20));

        Assert.Equal("1,3", _f.Control(tags, "dynamic_step_time_1").TagValue);
        Assert.Equal(expected, _f.Control(tags, "level_10_step_time_v2").TagValue);
    }

    [Theory]
    [InlineData("first_5_level_time", 5, 300L, GameMode.Normal, "40,70")] // 60 s a level
    [InlineData("first_5_level_time", 5, 150L, GameMode.Journey, "0,40")] // the mode is not tested
    [InlineData("first_5_level_time", 4, 300L, GameMode.Normal, "")]
    [InlineData("first_9_level_time", 9, 990L, GameMode.Normal, "110,")]
    public void LevelAverageTime_IsTheTotalNormalTimeOverTheLevel(string tag, int level, long total, GameMode mode, string expected)
    {
        // The average uses this stored total, and the win itself is given no time. 990 / 9 = 110
        // falls on a shared bound and goes to "110,", not to "70,110".
        _f.Root.GamePlayData.NormalModeTotalTime = total;
        _f.Rows((tag, SpeedBuckets));
        var tags = _f.Start();

        tags.OnGameWin(Win(level, mode));

        Assert.Equal(expected, _f.Control(tags, tag).TagValue);
    }

    [Theory]
    [InlineData(10, GameMode.Journey, 75f, "60,120")]
    [InlineData(11, GameMode.Normal, 75f, "")]
    public void LevelTime_IsThatLevelsPlayTime(int level, GameMode mode, float seconds, string expected)
    {
        _f.Rows(("finish_time_lv10", "0,60|60,120|120,"));
        var tags = _f.Start();

        // The time comes from the reported win, with nothing stored beforehand. Level 11 leaves
        // the tag unset, so a later level does not make up for level 10.
        tags.OnGameWin(Win(level, mode, seconds));

        Assert.Equal(expected, _f.Control(tags, "finish_time_lv10").TagValue);
    }

    [Theory]
    [InlineData(new[] { 60, 40, 50 }, new[] { 20, 20, 30 }, 3, "2.1,2.2")] // 150 / 70
    [InlineData(new[] { 99, 60, 40, 50 }, new[] { 1, 20, 20, 30 }, 3, "2.1,2.2")] // only the newest three
    [InlineData(new[] { 40, 50 }, new[] { 20, 30 }, 3, "")]
    [InlineData(new[] { 60, 40, 50 }, new[] { 20, 20, 30 }, 2, "")] // another level
    public void MultiLevelStepTime_IsTheLastThreeNormalWinsTimeOverPairs(int[] times, int[] steps, int level, string expected)
    {
        // The times and the pairs are summed before dividing: 150 / 70 is about 2.14. Averaging
        // the three quotients 3, 2 and 1.67 would give about 2.22 and the wrong bucket. In the
        // four-entry case the oldest pair would raise the result to 249 / 71, about 3.5, so it
        // must be left out.
        _f.Root.GamePlayData.RecentNormalModeGameTimes = [.. times];
        _f.Root.GamePlayData.RecentNormalModeGameSteps = [.. steps];
        _f.Rows(("level_3_step_time", "0,2.1|2.1,2.2|2.2,"));
        var tags = _f.Start();

        tags.OnGameWin(Win(level));

        Assert.Equal(expected, _f.Control(tags, "level_3_step_time").TagValue);
    }

    [Theory]
    [InlineData(53, 11, 0, "")] // exactly 5.3 is not below
    [InlineData(52, 11, 0, "1,2")]
    [InlineData(52, 10, 0, "")] // not above level 10
    [InlineData(52, 11, 1, "")] // a hard level
    public void RecentStepTime_IsSetOnceBelowTheTarget(int seconds, int level, int difficult, string expected)
    {
        // Three equal entries make the sums easy to follow: 159 / 30 = 5.3 misses the target, 156
        // / 30 = 5.2 is below it. The result is not looked up in the row, whose one bucket "1,2"
        // is just stored as a mark.
        _f.Root.GamePlayData.RecentNormalModeLess100GameTimes = [seconds, seconds, seconds];
        _f.Root.GamePlayData.RecentNormalModeLess100GameSteps = [10, 10, 10];
        _f.Rows(("level_n_turntime_learned_v1", "1,2"));
        var tags = _f.Start();

        tags.OnGameWin(Win(level, difficult: difficult));

        Assert.Equal(expected, _f.Control(tags, "level_n_turntime_learned_v1").TagValue);
    }
}
