/*
 * Checks strategies that draw a third layer from a weighted list of letter codes such as "H50:Q50"
 * and keep the drawn value until the next win. The parsing tests build a strategy directly, while
 * the others start it through the fixture, query it and use the fixture's Win to trigger a new
 * draw. Strategies 43, 67, 69 and 80 build on this with a layered hard bank, a fixed folder, a
 * super-hard streak and question-mark levels. Play level, layers, saved counters and the captured
 * log all live in the fixture, so changes made after the start affect the next query.
 */
using Engine.Diagnostics;
using Game.Board.Model;
using Game.Levels;
using Game.Strategies;
using Game.Strategies.Questions;

namespace Game.Tests.Strategies;

/// <summary>The layer-3 strategies: letter-coded lists, the saved third layer, the clamped tile layer and the members on them.</summary>
public class Layer3QuestionStrategyTests : IDisposable
{
    private readonly QuestionFixture _f = new();

    public void Dispose() => _f.Dispose();

    [Theory]
    [InlineData("H50:Q50", "8,17", "50,50", false)]
    [InlineData("050", "1000", "50", false)]
    [InlineData("H50:B10", "8,1000", "50,1", true)] // 'B' is not accepted
    [InlineData("H50:Z3:Q5", "8,1000", "50,1", true)] // 'Z' stands for nothing; the rest is ignored
    [InlineData("X1:Y2:I3:J4:x5", "24,25,9,10,1000", "1,2,3,4,1", true)]
    [InlineData("", "1000", "1", true)] // an empty tag takes the error path
    [InlineData("H5::Q5", "8,1000", "5,1", true)]
    public void ParseLayer3List_KeepsAcceptedCodesAndEndsBadListsWithThePlainFolder(string list, string values, string weights,
        bool error)
    {
        var strategy = new QuestionInfoStrategy10(list);
        Assert.Equal(values, string.Join(",", strategy.Layer3List));
        Assert.Equal(weights, string.Join(",", strategy.Layer3Weight));
        // The list text is part of the match, so an unrelated error line cannot satisfy the check.
        Assert.Equal(error, _f.Log.Lines.Any(l => l.Type == LogType.Error && l.Message.Contains("参数配置错误, " + list)));
    }

    /// <summary>
    /// A missing or non-numeric weight after an accepted code throws instead of taking the logged
    /// fallback, even when earlier items were good, as in "H5:Q".
    /// </summary>
    [Theory]
    [InlineData("H")]
    [InlineData("Hx")]
    [InlineData("H5:Q")]
    public void ParseLayer3List_ItemWithoutAWeightThrows(string list) =>
        Assert.ThrowsAny<FormatException>(() => new QuestionInfoStrategy10(list));

    /// <summary>
    /// -1 is the answer for a refused code. A letter's place in the alphabet is not enough, since A
    /// would be 1 and is still refused; '0' is a special code for 1000.
    /// </summary>
    [Theory]
    [InlineData('0', 1000)]
    [InlineData('H', 8)]
    [InlineData('Y', 25)]
    [InlineData('A', -1)] // 1, not accepted
    [InlineData('a', -1)] // 27, not accepted
    [InlineData('Z', -1)]
    [InlineData('!', -1)]
    public void TransformLayer3_CodesThroughTheAcceptedValues(char code, int value) =>
        Assert.Equal(value, new QuestionInfoStrategy10().TransformLayer3(code));

    [Fact]
    public void NewSave_DrawsTheThirdLayerAndKeepsItUntilTheNextWin()
    {
        var strategy = _f.Start(new QuestionInfoStrategy10("H50:Q50"), "F", "");
        // Starting draws nothing: the saved value stays 0 until the first query draws and stores
        // it. Later queries must repeat that value, and a win makes room for a new one.
        Assert.Equal(0, _f.Saved.NextLayer3);
        var first = strategy.GetNextQuestionInfo(GameType.Normal);
        Assert.Contains(first.Layer3, new[] { 8, 17 });
        Assert.Equal("F", first.QuestionDir);
        Assert.All(Enumerable.Range(0, 10), _ => Assert.Equal(first.Layer3, strategy.GetNextQuestionInfo(GameType.Normal).Layer3));
        var seen = new HashSet<int>();
        // With equal weights, forty redraws leave almost no chance that one of the two values
        // never appears.
        for (var i = 0; i < 40; i++)
        {
            _f.Win(strategy);
            seen.Add(strategy.GetNextQuestionInfo(GameType.Normal).Layer3);
        }
        Assert.Equal([8, 17], seen.Order());
    }

    [Fact]
    public void PlainFolderValue_GivesStrategyGame1WithoutAThirdLayer()
    {
        // 1000 is a marker, not a real layer: it replaces folder F with StrategyGame1 and is
        // reported as a third layer of 0.
        var strategy = _f.Start(new QuestionInfoStrategy10("050"), "F", "");
        var info = strategy.GetNextQuestionInfo(GameType.Normal);
        Assert.Equal(("StrategyGame1", 0), (info.QuestionDir, info.Layer3));
    }

    [Fact]
    public void EmptyFluctuationTag_KeepsLevelsInThePlainFolder()
    {
        // The row names folder F, but an empty tag parses to the single value 1000, so the plain
        // folder wins. Redrawing after a win can only give 1000 again.
        _f.WriteTable("{\"1\":{\"StrategyId\":10,\"QuestionDir\":\"F\"}}");
        var strategy = QuestionInfoStrategyFactory.Create(1, _f.Store, "");
        Assert.Equal("StrategyGame1", strategy.GetNextQuestionInfo(GameType.Normal).QuestionDir);
        _f.Win(strategy);
        Assert.Equal("StrategyGame1", strategy.GetNextQuestionInfo(GameType.Normal).QuestionDir);
    }

    [Fact]
    public void WeightsSummingToZero_TakeTheFirstValue()
    {
        // The first listed value is used, not the smallest: Q comes first, so every redraw gives
        // 17.
        var strategy = _f.Start(new QuestionInfoStrategy10("Q0:H0"), "F", "");
        for (var i = 0; i < 10; i++)
        {
            Assert.Equal(17, strategy.GetNextQuestionInfo(GameType.Normal).Layer3);
            _f.Win(strategy);
        }
    }

    [Theory]
    [InlineData(6, 2, 4, 4)]
    [InlineData(1, 2, 4, 2)]
    [InlineData(3, 2, 4, 3)]
    public void Layer1_IsTheTileLayerClamped(int tile, int min, int max, int layer1)
    {
        // The range is set after the start, so it is read on each query: 6 comes down to 4, 1 goes
        // up to 2, and 3 is left alone.
        var strategy = _f.Start(new QuestionInfoStrategy10("H5"), "F", "");
        (_f.Layers.Tile, _f.Layers.MinTile, _f.Layers.MaxTile) = (tile, min, max);
        Assert.Equal(layer1, strategy.GetNextQuestionInfo(GameType.Normal).Layer1);
    }

    [Fact]
    public void Layer1_AReversedRangeThrowsFromTheQuery()
    {
        // Starting succeeds because the range is still in order then. The clamp runs inside the
        // query, so a minimum above the maximum shows up there and in GetLayer1.
        var strategy = _f.Start(new QuestionInfoStrategy10("H5"), "F", "");
        (_f.Layers.MinTile, _f.Layers.MaxTile) = (5, 2);
        Assert.Throws<ArgumentException>(() => strategy.GetNextQuestionInfo(GameType.Normal));
        Assert.Throws<ArgumentException>(() => strategy.GetLayer1());
    }

    [Fact]
    public void NoLayerStrategy_QueriesThrowPredictably()
    {
        var strategy = _f.Start(new QuestionInfoStrategy10("H5"), "F", "");
        // The tile layer comes from this strategy on each query, so removing it after the start
        // fails the next call.
        _f.Manager.LayerStrategy = null;
        Assert.Throws<InvalidOperationException>(() => strategy.GetNextQuestionInfo(GameType.Normal));
    }

    [Theory]
    [InlineData(10, true)]
    [InlineData(20, true)]
    [InlineData(15, false)]
    public void Layer3Base_HardEveryTenthLevel(int level, bool hard)
    {
        var strategy = _f.Start(new QuestionInfoStrategy10("H5"), "F", "");
        _f.Play.Level = level;
        Assert.Equal(hard, strategy.GetNextQuestionInfo(GameType.Normal).IsHard);
        Assert.False(strategy.IsNextSuperHard());
    }

    [Fact]
    public void Strategy43_HardLevelsFromItsOwnLayeredBank()
    {
        // The second folder carries its bank's layers in its name: HD with tile layer 4 and rate
        // layer 5.
        var strategy = _f.Start(new QuestionStrategy43("H5"), "D;HD_4_5", "H5");
        var info = strategy.GetNextQuestionInfo(GameType.Normal);
        Assert.Equal(("D", 8, true, "HD", 4, 5),
            (info.QuestionDir, info.Layer3, info.IsHardDynamicQuestion, info.HardDynamicQuestionDir, info.HardTileLayer, info.HardRateLayer));
    }

    /// <summary>
    /// Both conditions are needed for the fixed folder: level 15 is too early, and level 40 in a
    /// Journey game stays on the third-layer path.
    /// </summary>
    [Theory]
    [InlineData(15, GameType.Normal, "F", 8)]
    [InlineData(16, GameType.Normal, "StrategyGame93", 0)]
    [InlineData(40, GameType.Normal, "StrategyGame93", 0)]
    [InlineData(40, GameType.Journey, "F", 8)]
    public void Strategy67_FixedFolderFromLevel16InNormalGames(int level, GameType type, string dir, int layer3)
    {
        var strategy = _f.Start(new QuestionStrategy67("H5"), "F", "H5");
        _f.Play.Level = level;
        _f.Layers.Tile = 9; // above the range: only the layer-3 path clamps
        var info = strategy.GetNextQuestionInfo(type);
        Assert.Equal((dir, layer3), (info.QuestionDir, info.Layer3));
        Assert.Equal(dir == "F" ? 8 : 9, info.Layer1);
        // The every-tenth-level rule holds on both paths, so level 40 is hard with either folder.
        Assert.Equal(level % 10 == 0, info.IsHard);
    }

    [Fact]
    public void Strategy69_PerfectStreakAboveTheMinimumMakesTheNextLevelSuperHard()
    {
        // The parameters after the list ask for a streak of 3, counted only above level 10. Win
        // plays the current level and then moves on by one, so five wins from level 9 end at level
        // 14 with 11, 12 and 13 counted.
        var strategy = _f.Start(new QuestionStrategy69("H5;3;10"), "F", "H5;3;10");
        _f.Play.Level = 9;
        _f.Win(strategy); // level 9
        _f.Win(strategy); // level 10: at the minimum, not counted
        Assert.Equal(0, _f.Saved.LevelStrategyNormalPerfectWinStreak);
        _f.Win(strategy);
        _f.Win(strategy);
        Assert.False(strategy.IsNextSuperHard());
        _f.Win(strategy); // levels 11, 12, 13
        Assert.Equal(14, _f.Play.Level);
        Assert.True(strategy.IsNextSuperHard());
        // A special level type suppresses the super-hard level even though the streak is long
        // enough.
        _f.Special.Type = 2;
        Assert.False(strategy.IsNextSuperHard());
        _f.Special.Type = 0;
        _f.Win(strategy, difficult: 2);
        Assert.False(strategy.IsNextSuperHard());
        _f.Win(strategy);
        // A win that used a shuffle is not perfect and clears the streak that the win before it
        // began.
        _f.Win(strategy, allShuffles: 1);
        Assert.Equal(0, _f.Saved.LevelStrategyNormalPerfectWinStreak);
        // Level 30 is above the minimum, so only the game mode keeps this win from counting.
        strategy.OnGameWin(QuestionFixture.Won(30, mode: GameMode.Dc));
        Assert.Equal(0, _f.Saved.LevelStrategyNormalPerfectWinStreak);
    }

    [Theory]
    [InlineData(20, 0, false)] // the start level itself never
    [InlineData(21, 0, true)]
    [InlineData(30, 0, false)] // hard while none was won yet
    [InlineData(30, 1, true)]
    public void Strategy80_QuestionMarkLevelsDuringTheGuide(int level, int won, bool questionMark)
    {
        // The guide starts after level 20 and lasts for 2 question-mark wins. Level 30 is a hard
        // level, so it stays ordinary until one has been won. The weight of 0 for question-mark
        // levels does not stop the guide from giving them.
        var strategy = _f.Start(new QuestionStrategy80(), "D;Q", "H50:Q50;10;20;2;0;100;3");
        _f.Play.Level = level;
        _f.Saved.MysteryLevelWinCount = won;
        var info = strategy.GetNextQuestionInfo(GameType.Normal);
        Assert.Equal(questionMark, info.Type == QuestionInfo.QuestionType.QuestionMark);
        Assert.Equal(questionMark ? "Q" : "D", info.QuestionDir);
        if (questionMark) Assert.Equal(("Q", 3, 100), (info.HardDynamicQuestionDir, info.HardTileLayer, info.HardRateLayer));
    }

    [Fact]
    public void Strategy80_AfterTheGuideByWeightAndCountsWonQuestionMarkLevels()
    {
        // The guide here needs one win, which the call below records. After that the weights 1 and
        // 3 decide, so about 100 of the 400 queries should give a question-mark level.
        var strategy = _f.Start(new QuestionStrategy80(), "D;Q", "H50;10;0;1;1;3;3");
        _f.Play.Level = 5;
        strategy.OnGameWin(QuestionFixture.Won(5, questionMark: true));
        Assert.Equal(1, _f.Saved.MysteryLevelWinCount);
        var marks = Enumerable.Range(0, 400).Count(_ => strategy.GetNextQuestionInfo(GameType.Normal).Type == QuestionInfo.QuestionType.QuestionMark);
        Assert.InRange(marks, 60, 140);
    }

    [Fact]
    public void Strategy80_PlainFolderCodeTakesTheErrorPath()
    {
        // QuestionInfoStrategy10 accepts the code 0, but this strategy refuses it. The list holds
        // 1000 in both cases, so only the logged error tells the two apart.
        var strategy = _f.Start(new QuestionStrategy80(), "D;Q", "050;10;20;2;1;1;3");
        Assert.Equal([1000], strategy.Layer3List);
        Assert.Contains(_f.Log.Lines, l => l.Type == LogType.Error && l.Message.Contains("参数配置错误"));
    }
}
