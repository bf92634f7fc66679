/*
 * Checks the tags that are worked out from taps on locked tiles when a level is won. Each test
 * plants any stored value or history, writes the rows, starts a manager, sends one made-up win
 * through OnGameWin and reads the tag's bucket. Stored values must be in place before Start, since
 * the controls take their starting values from the store. Some tags use the win's own counts,
 * others the recent history in GamePlayData.
 */
using Game.Board.Model;
using static Game.Tests.RemoteConfig.UserTagFixture;

namespace Game.Tests.RemoteConfig;

public sealed class UserTagErrorRateTests : IDisposable
{
    /// <summary>
    /// With these buckets a rate of 0.1 gives "0,0.3", 0.5 gives "0.3,0.6", and 0.6 already belongs
    /// to "0.6,".
    /// </summary>
    private const string Rates = "0,0.3|0.3,0.6|0.6,";
    private readonly UserTagFixture _f = new();

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// The rate is locked taps over hemmed-in tiles: 6 over 12 is 0.5 and 1 over 10 is 0.1. With 3
    /// over 0 there is no finite rate, and the tags differ: dynamic_clamped_rate_1 is cleared while
    /// the v1 tag keeps its value. The v1 tag also stays in its lowest bucket once there, even when
    /// a win at 0.5 would move it up.
    /// </summary>
    [Theory]
    [InlineData("dynamic_clamped_rate_1", "", 10, GameMode.Normal, 6, 12, "0.3,0.6")] // 0.5
    [InlineData("dynamic_clamped_rate_1", "", 11, GameMode.Normal, 1, 10, "0,0.3")]
    [InlineData("dynamic_clamped_rate_1", "0,0.3", 11, GameMode.Normal, 3, 0, "")] // no hemmed-in tile: cleared
    [InlineData("dynamic_clamped_rate_1", "", 11, GameMode.Journey, 6, 12, "")]
    [InlineData("dynamic_clamped_rate_10", "", 30, GameMode.Normal, 6, 12, "0.3,0.6")]
    [InlineData("dynamic_clamped_rate_10", "", 25, GameMode.Normal, 6, 12, "")]
    [InlineData("dynamic_clamped_rate_10", "", 20, GameMode.Journey, 6, 12, "")]
    [InlineData("dynamic_clamped_rate_v1", "0.6,", 20, GameMode.Normal, 3, 0, "0.6,")] // not finite: kept
    [InlineData("dynamic_clamped_rate_v1", "0.6,", 20, GameMode.Normal, 1, 10, "0,0.3")]
    [InlineData("dynamic_clamped_rate_v1", "0,0.3", 20, GameMode.Normal, 6, 12, "0,0.3")] // learned: stays
    public void DynamicErrorRate_UpdatesOnItsNormalLevels(string tag, string stored, int level, GameMode mode, int taps, int hemmed, string expected)
    {
        _f.Root.UserTagData.SetValue(tag, stored);
        _f.Rows((tag, Rates));
        var tags = _f.Start();

        tags.OnGameWin(Win(level, mode, clickLock: taps, allLock: hemmed));

        Assert.Equal(expected, _f.Control(tags, tag).TagValue);
    }

    [Theory]
    [InlineData(10, 6, 12, "0.3,0.6")]
    [InlineData(10, 3, 0, "")] // the input gets no value: the copy stays unchanged
    [InlineData(20, 6, 12, "")]
    public void TheLevelRateTag_CopiesTheInputsValueFromTheSameWin(int level, int taps, int hemmed, string expected)
    {
        // The input's row stands first because a dependent tag listed before its input is skipped
        // at load. Within one win the input must also be updated before the copy is taken, as the
        // first case shows.
        _f.Rows(("dynamic_clamped_rate_v1", Rates), ("level_10_clamped_v1", Rates));
        var tags = _f.Start();

        tags.OnGameWin(Win(level, clickLock: taps, allLock: hemmed));

        Assert.Equal(expected, _f.Control(tags, "level_10_clamped_v1").TagValue);
    }

    /// <summary>
    /// For level_n_clamped_learned the limit is 3 and exclusive: 2.5, 1 and 2.9 pass, a 3 among
    /// them fails, and two rates are too few. The same three rates fail the v2 tag but pass the new
    /// one. A NaN among the rates fails as well.
    /// </summary>
    [Theory]
    [InlineData("level_n_clamped_learned", new[] { 2.5f, 1f, 2.9f }, 0, "1,2", 14)] // three, not 0.3
    [InlineData("level_n_clamped_learned", new[] { 2.5f, 3f, 0f }, 0, "", 0)]
    [InlineData("level_n_clamped_learned", new[] { 0f, 0f }, 0, "", 0)]
    [InlineData("level_n_clamped_learned_v2", new[] { 0.05f, 0.3f, 0.08f }, 0, "", 0)]
    [InlineData("level_n_clamped_learned_new", new[] { 0.05f, 0.3f, 0.08f }, 0, "1,2", 14)]
    [InlineData("level_n_clamped_learned_new", new[] { 0.05f, 0.3f, 0.08f }, 9, "1,2", 9)] // an earlier tag noted its level
    [InlineData("level_n_clamped_learned_new", new[] { 0.05f, float.NaN, 0.08f }, 0, "", 0)]
    public void ErrorRateLearned_HoldsWhenTheLastThreeRatesStayBelow(string tag, float[] rates, int passed, string expected, int passNewLevel)
    {
        _f.Root.GamePlayData.RecentNormalModeClickLockRate = [.. rates];
        _f.Root.UserTagData.PassNewLevel = passed;
        _f.Rows((tag, "1,2"));
        var tags = _f.Start();

        tags.OnGameWin(Win(14));

        Assert.Equal(expected, _f.Control(tags, tag).TagValue);
        // PassNewLevel takes the level of the win, 14, only while it is still 0; an earlier 9 is
        // kept. When the tag does not hold, it stays 0.
        Assert.Equal(passNewLevel, _f.Root.UserTagData.PassNewLevel);
    }

    /// <summary>
    /// The bucket is looked up by the tap count itself, not by a rate. Zero taps is a real value
    /// and gives "0,3", whereas a win at another level leaves the tag empty.
    /// </summary>
    [Theory]
    [InlineData("level_3_error_count", 3, GameMode.Journey, 4, "3,")] // the mode is not tested
    [InlineData("level_3_error_count", 4, GameMode.Normal, 4, "")]
    [InlineData("level_10_error_count", 10, GameMode.Normal, 0, "0,3")]
    [InlineData("level_1_clamped", 1, GameMode.Normal, 2, "0,3")]
    [InlineData("level_1_clamped", 1, GameMode.Journey, 2, "")]
    public void LockedTaps_OfOneLevel(string tag, int level, GameMode mode, int taps, string expected)
    {
        _f.Rows((tag, "0,3|3,"));
        var tags = _f.Start();

        tags.OnGameWin(Win(level, mode, clickLock: taps));

        Assert.Equal(expected, _f.Control(tags, tag).TagValue);
    }

    [Theory]
    [InlineData(5, 11, "1,2")] // 15 taps over 90 pairs
    [InlineData(6, 11, "")] // exactly 0.2 is not below
    [InlineData(5, 10, "")]
    public void RecentLockedTaps_AreSetOnceBelowTheTarget(int taps, int level, string expected)
    {
        // The two lists run in parallel, one entry per game, and are summed before dividing: 15
        // over 90 is about 0.17 and passes, 18 over 90 is exactly 0.2 and fails. Level 10 is still
        // too early even with the passing rate.
        _f.Root.GamePlayData.RecentNormalModeLess100GameClickLockCount = [taps, taps, taps];
        _f.Root.GamePlayData.RecentNormalModeLess100GameSteps = [30, 30, 30];
        _f.Rows(("level_n_clamped_learned_v3", "1,2"));
        var tags = _f.Start();

        tags.OnGameWin(Win(level));

        Assert.Equal(expected, _f.Control(tags, "level_n_clamped_learned_v3").TagValue);
    }
}
