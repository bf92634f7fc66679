/*
 * Checks the recorded levels of a simulated run against rules worked out mainly from the level
 * number. The class fixture plays the run once and xUnit hands the same object to the constructor
 * for each test, so the tests share its list and must only read it. ExpectedKind says what a level
 * should be and KindOf names what the record shows; other tests go on to the banks, special types,
 * face-down tiles, materials and layers.
 */
using System.Globalization;
using Game.Core.Assets;
using Game.Levels;
using Game.State;
using static Game.Tests.Content.ReachabilityRun;

namespace Game.Tests.Content;

/// <summary>What the simulated players of <see cref="ReachabilityRun"/> were handed, level by level.</summary>
public sealed class ReachabilityTests : IClassFixture<ReachabilityRun>
{
    /// <summary>
    /// Compared with the recorded paths by exact case, so the lower-case "game" folder here and the
    /// upper-case one below must stay as the choice writes them.
    /// </summary>
    private const string Opening = "Levels/game/game";
    private const string SharedHard = "Levels/Game/all_hard_question";
    private const string LayeredHard = "Levels/StrategyGame1/game3_100";

    private readonly ReachabilityRun _run;

    public ReachabilityTests(ReachabilityRun run) => _run = run;

    /// <summary>The kind of level the shipped rows put at a level (reward, special, designer and hard steps in the choice's order).</summary>
    private static string ExpectedKind(int level)
    {
        // The order settles levels that fit several rules: 35 fits reward and design and is a
        // reward, 55 fits reward and special and is a reward, 70 fits special, design and hard and
        // is special.
        if (level is >= 15 and < 400 && (level - 15) % 20 == 0) return "reward";
        if (level >= 25 && (level - 25) % 15 == 0) return "special";
        if (level is >= 21 and < 400 && level % 7 == 0) return "design";
        if (level >= 10 && level % 10 == 0) return "hard";
        return level < 10 ? "opening" : "adaptive";
    }

    /// <summary>
    /// Tests the flags before the path, because the layered hard bank "game3_100" also starts with
    /// the adaptive prefix and only Difficult tells it apart. An unknown path comes back as "other:
    /// ..." so that the failing assertion shows it.
    /// </summary>
    private static string KindOf(Played l) =>
        l.Reward ? "reward" : l.Special > 0 ? "special" : l.Design ? "design" : l.Difficult == 1 ? "hard"
        : l.Path == Opening ? "opening" : l.Path.StartsWith("Levels/StrategyGame1/game", StringComparison.Ordinal) ? "adaptive" : "other: " + l.Path;

    [Fact]
    public void EveryRun_PlaysAllFourHundredLevels_WithNoErrorLine()
    {
        Assert.Empty(_run.Errors);
        // Two groups, two rows and three players. Runs is derived from the recorded levels, so a
        // run that stopped before its first level would be missing here, while one that stopped
        // later fails the level sequence below.
        Assert.Equal(12, _run.Runs.Count());
        Assert.All(_run.Runs, r => Assert.Equal(Enumerable.Range(1, LastLevel), _run.Of(r.Group, r.Row, r.Player).Select(l => l.Level)));
    }

    [Fact]
    public void EveryBankAskedFor_ExistsWithItsFullCount()
    {
        var counts = new GameManager();
        using (var content = new ShippedStrategyContent())
        {
            counts.Init();
            foreach (var path in _run.Levels.Select(l => l.Path).Distinct())
            {
                var questions = QuestionCreator.ParseQuestionConfig(ResourceManager.LoadLevel(path), QuestionCreator.JsonSettings);
                Assert.True(questions is { Count: > 0 }, path + " is missing or empty");
                // The opening bank only has to be non-empty: FullCount has no arm for "game/game"
                // and would throw.
                if (path == Opening) continue;
                var name = path["Levels/".Length..].ToLowerInvariant();
                Assert.Equal(FullCount(name), questions!.Count);
                Assert.Equal(FullCount(name), counts.mGameLevelCountConfig_!.mLevelConfigAllCount[name]);
            }
            Assert.Empty(content.Errors);
        }
    }

    /// <summary>
    /// Keys are lower case without the "Levels/" prefix. The exact "game3_100" arm must stay above
    /// the "strategygame1/game" prefix arm, which would otherwise answer 40 for it instead of 30.
    /// </summary>
    private static int FullCount(string name) => name switch
    {
        "strategygame1/game3_100" => 30,
        "game/all_hard_question" => 60,
        "designgame1/designgame2_1" => 60,
        "rewardgame1/rewardgame1_1" => 30,
        _ when name.StartsWith("speciallevel/", StringComparison.Ordinal) => 20,
        _ when name.StartsWith("strategygame1/game", StringComparison.Ordinal) => 40,
        _ => throw new Xunit.Sdk.XunitException("unexpected bank " + name),
    };

    [Fact]
    public void NoFallbackOfTheChoice_IsTaken_AndEachLevelFallsWhereTheRowsPutIt()
    {
        foreach (var l in _run.Levels)
        {
            var where = $"{l.Group} {l.Row} {l.Player} level {l.Level}";
            Assert.True(ExpectedKind(l.Level) == KindOf(l), $"{where}: {KindOf(l)} instead of {ExpectedKind(l.Level)}");
            // The bank is named by the layers before the win, since the win itself may move them:
            // tile layer 2 and win-rate layer 1 give "Levels/StrategyGame1/game2_1".
            if (KindOf(l) == "adaptive")
                Assert.Equal(string.Format(CultureInfo.InvariantCulture, "Levels/StrategyGame1/game{0}_{1}", l.TileBefore, l.WinBefore), l.Path);
        }
    }

    [Fact]
    public void HardLevels_ComeFromTheSharedBank_OrOnTheSecondRowFromTheLayeredOneAfterACleanWin()
    {
        foreach (var l in _run.Levels.Where(l => KindOf(l) == "hard"))
        {
            var secondRow = l.Row == StrategyManager.DefaultRowId(l.Group) + 1;
            if (!secondRow) Assert.Equal(SharedHard, l.Path);
            else if (l.Player == Player.FastClean) Assert.Equal(LayeredHard, l.Path);
            else Assert.Contains(l.Path, new[] { SharedHard, LayeredHard });
        }
        // The loop accepts either bank for the slower players on the second row, so this makes
        // sure that the shared one really turns up there.
        Assert.Contains(_run.Levels, l => l.Player == Player.Struggling && l.Path == SharedHard && l.Row % 10 == 2);
    }

    [Fact]
    public void SpecialLevels_DrawEveryListedType_AndTheSecondRowAlternatesWithIce()
    {
        foreach (var (group, row, player) in _run.Runs)
        {
            var special = _run.Of(group, row, player).Where(l => l.Special > 0).ToList();
            Assert.All(special, l => Assert.Contains(l.Special, new[] { 1, 2, 4, 6 }));
            Assert.All(special, l => Assert.StartsWith("Levels/SpecialLevel/special_level_game_", l.Path, StringComparison.Ordinal));
            // Counts by schedule slot, not by position in the list: 25 is slot 0 and 85 slot 4, so
            // both must be type 4, while 40 and 70 are odd slots and left open. Slot 2, level 55,
            // is a reward level and not in the list.
            if (row % 10 == 2)
                Assert.All(special.Where(l => (l.Level - 25) / 15 % 2 == 0), l => Assert.Equal(4, l.Special));
        }
        // the draw is the game's own unseeded one: over all runs every type turns up
        Assert.Equal([1, 2, 4, 6], _run.Levels.Where(l => l.Special > 0).Select(l => l.Special).Distinct().Order());
    }

    [Fact]
    public void FaceDownTiles_AreLaidOnlyOnEveryTenthLevelFrom33_AndOnEachOfThemOverDeepBoards()
    {
        foreach (var l in _run.Levels)
        {
            var due = l.Level >= 33 && (l.Level - 33) % 10 == 0 && l.Difficult == 0;
            var where = $"{l.Group} {l.Row} {l.Player} level {l.Level}";
            if (!due) Assert.True(l.BackTiles == 0, where + ": face-down tiles on a level not due");
            // Face-down tiles go on middle layers only, so a flat board of the lowest tile layer may get none.
            else if (l.Player == Player.FastClean) Assert.True(l.BackTiles >= 2, where + ": no face-down tiles");
        }
        // The loop sets a lower bound for the fast player alone; this asks at least one level with
        // face-down tiles of the others too.
        Assert.All(_run.Runs, r => Assert.Contains(_run.Of(r.Group, r.Row, r.Player), l => l.BackTiles > 0));
    }

    [Fact]
    public void Materials_FollowTheScheduleFromLevel40()
    {
        foreach (var l in _run.Levels)
        {
            // Position in a cycle of twenty levels: 48 and 49 have material 1, 58 and 59 have
            // material 2, and 68 starts the pattern again.
            var step = (l.Level - 40) % 20;
            var expected = l.Level < 40 ? 0 : step is 8 or 9 ? 1 : step is 18 or 19 ? 2 : 0;
            Assert.True(expected == l.Material, $"{l.Group} {l.Row} {l.Player} level {l.Level}: material {l.Material}");
        }
    }

    [Fact]
    public void AFastCleanPlayer_ReachesTileLayerFiveAndWinLayerThree_WhileAStrugglingOneStaysLow()
    {
        foreach (var (group, row, player) in _run.Runs)
        {
            var levels = _run.Of(group, row, player).ToList();
            // Peaks over the whole run, taken separately, so the two highest layers need not fall
            // on the same level. The mixed player has no target and is held only to the ranges
            // below.
            var (tile, win) = (levels.Max(l => l.TileAfter), levels.Max(l => l.WinAfter));
            var where = $"{group} {row} {player}";
            if (player == Player.FastClean) Assert.True((tile, win) == (5, 3), $"{where}: reached {tile}_{win}");
            if (player == Player.Struggling) Assert.True(tile <= 2 && win <= 2, $"{where}: reached {tile}_{win}");
            Assert.All(levels, l => Assert.InRange(l.TileAfter, 1, 5));
            Assert.All(levels, l => Assert.InRange(l.WinAfter, 1, 3));
        }
    }
}
