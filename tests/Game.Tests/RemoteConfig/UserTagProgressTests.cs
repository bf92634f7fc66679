/*
 * Checks how a won level moves the progress tags: level marks, win counts, full combos, recent
 * counts and the layer average. The tests put play data and tag rows into the fixture, start the
 * tag manager, report a win through OnGameWin and read TagValue, where an empty text means the tag
 * is unset. xUnit builds a new instance, and so a new fixture, for each case.
 */
using Game.Board.Model;
using static Game.Tests.RemoteConfig.UserTagFixture;

namespace Game.Tests.RemoteConfig;

public sealed class UserTagProgressTests : IDisposable
{
    private readonly UserTagFixture _f = new();

    public void Dispose() => _f.Dispose();

    [Theory]
    [InlineData("level_10_complete", 10, GameMode.Normal, "1,2")]
    [InlineData("level_10_complete", 14, GameMode.Normal, "1,2")] // a player who starts beyond the level
    [InlineData("level_10_complete", 12, GameMode.Journey, "")]
    [InlineData("level_10_complete", 9, GameMode.Normal, "")]
    [InlineData("level_50_complete_v2", 50, GameMode.Normal, "1,2")]
    [InlineData("journey_level_6_complete", 6, GameMode.Journey, "1,2")]
    [InlineData("journey_level_6_complete", 8, GameMode.Normal, "")]
    [InlineData("journey_level_6_complete", 5, GameMode.Journey, "")]
    public void LevelMarks_AreSetAtAWinOfTheirModeAtOrAboveTheLevel(string tag, int level, GameMode mode, string expected)
    {
        // The single bucket "1,2" works as a mark here: level 14 lies outside it, yet its text is
        // stored once level and mode fit.
        _f.Rows((tag, "1,2"));
        var tags = _f.Start();

        tags.OnGameWin(Win(level, mode));

        Assert.Equal(expected, _f.Control(tags, tag).TagValue);
    }

    [Theory]
    [InlineData(5, GameMode.Normal, "")]
    [InlineData(6, GameMode.Normal, "1,2")]
    [InlineData(6, GameMode.Journey, "")]
    public void TheSixWinMark_NeedsSixNormalWins(int wins, GameMode mode, string expected)
    {
        // The six is compared with this stored count, not with the level of the win, which is 2 in
        // each case.
        _f.Root.GamePlayData.NormalModeWinCount = wins;
        _f.Rows(("game_nromal_6_complete", "1,2"));
        var tags = _f.Start();

        tags.OnGameWin(Win(2, mode));

        Assert.Equal(expected, _f.Control(tags, "game_nromal_6_complete").TagValue);
    }

    [Theory]
    [InlineData("local_level_state_v3", 37, GameMode.Normal, "31,")]
    [InlineData("local_level_state_v3", 37, GameMode.Journey, "")]
    [InlineData("level_state_interval_10", 37, GameMode.Normal, "7,8")]
    [InlineData("level_state_interval_10", 40, GameMode.Normal, "0,1")]
    public void TheLevelItself_AndItsRemainderByTen(string tag, int level, GameMode mode, string expected)
    {
        // A lower bound belongs to its bucket: 37 % 10 = 7 gives "7,8" and 40 % 10 = 0 gives
        // "0,1".
        _f.Rows((tag, "0,1|7,8|31,"));
        var tags = _f.Start();

        tags.OnGameWin(Win(level, mode));

        Assert.Equal(expected, _f.Control(tags, tag).TagValue);
    }

    /// <summary>
    /// The newest win is last in the list. 0,1,0,1 ends in 1,0,1, two combos in three, and sets the
    /// first tag; 1,1,0,0 ends in 1,0,0 and does not. The v2 tag follows the last entry.
    /// </summary>
    [Theory]
    [InlineData("level_n_fullcombo_learned", new[] { 0, 1, 0, 1 }, "1,2")]
    [InlineData("level_n_fullcombo_learned", new[] { 1, 1, 0, 0 }, "")]
    [InlineData("level_n_fullcombo_learned", new[] { 1, 1 }, "")] // fewer than three entries
    [InlineData("level_n_fullcombo_learned_v2", new[] { 0, 1 }, "1,2")]
    [InlineData("level_n_fullcombo_learned_v2", new[] { 1, 0 }, "")]
    public void FullCombo_CountsTheNewestWinsOfAnyMode(string tag, int[] states, string expected)
    {
        _f.Root.GamePlayData.RecentAllComboStates = [.. states];
        _f.Rows((tag, "1,2"));
        var tags = _f.Start();

        tags.OnGameWin(Win(3, GameMode.Journey));

        Assert.Equal(expected, _f.Control(tags, tag).TagValue);
    }

    [Theory]
    [InlineData("local_level_8_perfect_count", new[] { 1, 1, 0, 1, 0, 1, 0, 1 }, 8, "5,6")]
    [InlineData("local_level_8_perfect_count", new[] { 1, 1, 0, 1, 0, 1, 1 }, 8, "")] // seven recorded
    [InlineData("local_level_8_perfect_count", new[] { 1, 1, 0, 1, 0, 1, 0, 1 }, 7, "")]
    [InlineData("local_level_8_restart_count", new[] { 0, 1, 0, 2, 0, 1, 0, 1 }, 8, "5,6")]
    public void RecentCounts_OverTheLastEightNormalWins_AtLevelEight(string tag, int[] list, int level, string expected)
    {
        // The eight-entry lists add up to 5. The restart list holds a 2, so counting its non-zero
        // entries would give 4 and "0,5" instead. The seven-entry list also adds up to 5, so its
        // length keeps the tag unset.
        _f.Root.GamePlayData.RecentNormalModePerfectGames = [.. list];
        _f.Root.GamePlayData.RecentNormalModeRestartCounts = [.. list];
        _f.Rows((tag, "0,5|5,6|6,"));
        var tags = _f.Start();

        tags.OnGameWin(Win(level));

        Assert.Equal(expected, _f.Control(tags, tag).TagValue);
    }

    [Fact]
    public void TheLayerTag_AveragesTenBoards_AndEmptiesTheList()
    {
        var layers = _f.Root.StrategyStoreData.RecentNormalLayer1List;
        // The ten boards add up to 23, so the average 2.3 falls on a shared bound and goes to the
        // bucket that starts there.
        layers.AddRange([2, 2, 2, 3, 2, 2, 3, 2, 2, 3]);
        _f.Rows(("test_level_10_tile_layer", "0,2.3|2.3,2.4|2.4,"));
        var tags = _f.Start();
        var tag = _f.Control(tags, "test_level_10_tile_layer");

        tags.OnGameWin(Win(20));
        Assert.Equal("2.3,2.4", tag.TagValue);
        Assert.Empty(layers);

        // Nine ones would average 1 and give "0,2.3"; with fewer than ten boards the tag and the
        // list both stay as they are.
        layers.AddRange([1, 1, 1, 1, 1, 1, 1, 1, 1]);
        tags.OnGameWin(Win(21));
        Assert.Equal("2.3,2.4", tag.TagValue);
        Assert.Equal(9, layers.Count);
    }
}
