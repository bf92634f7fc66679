/*
 * Checks what the question strategies share: interval arithmetic, weighted picks, parameter
 * parsing, table rows, the default strategy and the factory. xUnit builds a new instance of the
 * class for each case, so every case gets its own fixture and log, and Dispose releases them.
 * Tests of the factory write the table first and then call Create, while tests of a single
 * strategy go through the fixture's Start. The malformed inputs fall into two groups: an
 * unreadable table is logged and replaced by the default row, but a readable row with bad
 * parameters throws.
 */
using System.Text.Json;
using Engine.Diagnostics;
using Game.Board.Model;
using Game.Levels;
using Game.Strategies;
using Game.Strategies.Questions;

namespace Game.Tests.Strategies;

/// <summary>The family's row, factory, default strategy and the shared level tests and draws.</summary>
public class QuestionFrameworkTests : IDisposable
{
    private readonly QuestionFixture _f = new();

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// The cases follow level % interval == 0, with 0 handled apart because a plain remainder by 0
    /// throws. There the level itself serves as the remainder, so level 10 is unmarked and level 0
    /// is marked.
    /// </summary>
    [Theory]
    [InlineData(20, 10, true)]
    [InlineData(25, 10, false)]
    [InlineData(0, 10, true)]
    [InlineData(10, 0, false)] // interval 0 marks no level above 0
    [InlineData(0, 0, true)]
    [InlineData(7, -1, true)] // -1 marks every level
    [InlineData(-20, 10, true)]
    [InlineData(-5, 10, false)]
    public void IntervalTest_MarksMultiples(int level, int interval, bool marked) =>
        Assert.Equal(marked, LevelInterval.IsMarked(level, interval));

    /// <summary>
    /// A remainder in C# takes the sign of the level: -13 % 10 is -3, so slot -3 matches and slot 7
    /// does not, although 7 is the mathematical modulus.
    /// </summary>
    [Theory]
    [InlineData(13, 10, 3, true)]
    [InlineData(3, 10, 3, true)]
    [InlineData(14, 10, 3, false)]
    [InlineData(5, 0, 5, true)] // remainder by 0 is the level itself
    [InlineData(5, -1, 0, true)] // remainder by -1 is 0
    [InlineData(-13, 10, -3, true)] // remainders keep the level's sign
    [InlineData(-13, 10, 7, false)]
    public void SlotTest_UsesTheSameRemainder(int level, int interval, int slot, bool marked) =>
        Assert.Equal(marked, LevelInterval.IsSlot(level, interval, slot));

    /// <summary>
    /// 25 / 10 is cut to 2, and interval 0 gives 0 where a plain division would throw.
    /// </summary>
    [Theory]
    [InlineData(25, 10, 2)]
    [InlineData(25, 0, 0)]
    [InlineData(25, -1, -25)]
    public void IntervalDivision_NeverThrows(int level, int interval, int quotient) =>
        Assert.Equal(quotient, LevelInterval.Divide(level, interval));

    [Fact]
    public void WeightedPick_ZeroWeightsTakeTheFirstAndZeroWeightEntriesNeverWin()
    {
        var random = new Random(3);
        // When all weights are 0 the pick still returns a usable index, 0, while an empty list has
        // nothing to point at and returns -1.
        Assert.Equal(0, WeightedPick.Index([0, 0, 0], random));
        Assert.Equal(-1, WeightedPick.Index([], random));
        var counts = new int[3];
        // The weights add up to 40, so index 0 should win 10/40 of 4000 draws, about 1000. The
        // standard deviation is about 27, which leaves the band of 150 either side wide enough for
        // any ordinary seed.
        for (var i = 0; i < 4000; i++) counts[WeightedPick.Index([10, 0, 30], random)]++;
        Assert.Equal(0, counts[1]);
        Assert.InRange(counts[0], 850, 1150);
    }

    [Theory]
    [InlineData("12", 12)]
    [InlineData("-3", -3)]
    [InlineData("+4", 4)]
    public void Parameters_ReadStrictIntegers(string text, int value) => Assert.Equal(value, QuestionParams.Int(text));

    /// <summary>
    /// int.Parse in its default style would accept the two blank-padded texts, so these cases pin a
    /// stricter reading. 2147483648 is one above int.MaxValue and must fail instead of wrapping.
    /// </summary>
    [Theory]
    [InlineData(" 1")]
    [InlineData("1 ")]
    [InlineData("1.0")]
    [InlineData("")]
    [InlineData("2147483648")]
    [InlineData("1,000")]
    public void Parameters_RejectAnythingElse(string text) =>
        Assert.ThrowsAny<Exception>(() => QuestionParams.Int(text));

    [Fact]
    public void DefaultRow_GivesTheDefaultStrategyAtTheCurrentLayers()
    {
        // No table has been written, so id 5 finds no row and the default one is used; the failed
        // load is checked in the log at the end. The layers are changed after Create, which shows
        // that the strategy asks for them at each query and does not keep what it saw in Init.
        var strategy = QuestionInfoStrategyFactory.Create(5, _f.Store, "");
        Assert.IsType<QuestionInfoStrategy>(strategy);
        _f.Layers.Tile = 4;
        _f.Layers.Rate = 3;
        for (var level = 1; level <= 30; level++)
        {
            _f.Play.Level = level;
            var info = strategy.GetNextQuestionInfo(GameType.Normal);
            Assert.Equal(("StrategyGame1", 4, 3, 0, false), (info.QuestionDir, info.Layer1, info.Layer2, info.Layer3, info.IsHard));
            Assert.False(strategy.IsNextSuperHard() || strategy.IsNextExtremeHard());
        }
        Assert.Contains(_f.Log.Lines, l => l.Type == LogType.Error && l.Message.Contains("Resources load failed"));
    }

    /// <summary>
    /// Unlike LevelInterval.IsMarked, where -1 marks every level, the default strategy treats -1 as
    /// no hard levels, the same as 0.
    /// </summary>
    [Theory]
    [InlineData("10", 10, true)]
    [InlineData("10", 20, true)]
    [InlineData("10", 15, false)]
    [InlineData("-1", 10, false)]
    [InlineData("0", 10, false)]
    public void DefaultStrategy_HardEveryNthLevel(string param, int level, bool hard)
    {
        var strategy = _f.Start(new QuestionInfoStrategy(), "F", param);
        _f.Play.Level = level;
        // The announcement and the question itself must agree, or the player would be shown a
        // different difficulty from the one dealt.
        Assert.Equal(hard, strategy.IsNextShowHard());
        Assert.Equal(hard, strategy.GetNextQuestionInfo(GameType.Normal).IsHard);
    }

    /// <summary>
    /// Ids 0, -4, 20, 70, 77 and 113 have no class of their own here and end in the default one,
    /// while 12 shares the class of 10. Each parameter text has to suit its class, because Create
    /// may throw on one that does not.
    /// </summary>
    [Theory]
    [InlineData(0, "F", "0", typeof(QuestionInfoStrategy))]
    [InlineData(-4, "F", "0", typeof(QuestionInfoStrategy))]
    [InlineData(1, "F", "10;10;3;5", typeof(QuestionStrategy1))]
    [InlineData(10, "F", "", typeof(QuestionInfoStrategy10))]
    [InlineData(12, "F", "H50:Q50", typeof(QuestionInfoStrategy10))]
    [InlineData(15, "F", "1,2,6", typeof(QuestionStrategy15))]
    [InlineData(20, "F", "0", typeof(QuestionInfoStrategy))]
    [InlineData(27, "A_3;B", "10;30:70", typeof(QuestionStrategy27))]
    [InlineData(41, "D;T", "3;4", typeof(QuestionStrategy41))]
    [InlineData(43, "D;H_2_3", "H50", typeof(QuestionStrategy43))]
    [InlineData(48, "D:1;T:1", "3;4", typeof(QuestionInfoStrategy48))]
    [InlineData(52, "D;T", "3;4;5;5", typeof(QuestionStrategy52))]
    [InlineData(65, "F", "3;4", typeof(QuestionStrategy65))]
    [InlineData(66, "F", "10;30;20;10", typeof(QuestionStrategy66))]
    [InlineData(69, "F", "H50;3;10", typeof(QuestionStrategy69))]
    [InlineData(70, "F", "0", typeof(QuestionInfoStrategy))]
    [InlineData(77, "F", "0", typeof(QuestionInfoStrategy))]
    [InlineData(80, "D;Q", "H50;10;20;2;1;1;3", typeof(QuestionStrategy80))]
    [InlineData(113, "F", "0", typeof(QuestionInfoStrategy))]
    [InlineData(1001, "F;H1", "10;5_3_2_1_50", typeof(QuestionStrategy1001))]
    public void Factory_ChoosesTheClassByTheRowsStrategyId(int strategyId, string dir, string param, Type type)
    {
        // The row is stored under key 3 in every case, so only its StrategyId can make the
        // resulting class differ.
        _f.WriteTable("{\"3\":" + QuestionFixture.Row(dir, param, strategyId: strategyId).ToJson() + "}");
        Assert.IsType(type, QuestionInfoStrategyFactory.Create(3, _f.Store, "H50"));
    }

    [Fact]
    public void Factory_TakesTheLayer3ListOfTenFromTheTagAndOfTwelveFromTheRow()
    {
        // Both rows hold Q5 and both calls pass the tag H5, so the two different lists can only
        // come from the source each id reads: H5 gives 8 for id 10, and Q5 gives 17 for id 12.
        _f.WriteTable("{\"1\":{\"ID\":1,\"StrategyId\":10,\"QuestionDir\":\"F\",\"QuestionParam\":\"Q5\"},"
            + "\"2\":{\"ID\":2,\"StrategyId\":12,\"QuestionDir\":\"F\",\"QuestionParam\":\"Q5\"}}");
        var ten = Assert.IsType<QuestionInfoStrategy10>(QuestionInfoStrategyFactory.Create(1, _f.Store, "H5"));
        var twelve = Assert.IsType<QuestionInfoStrategy10>(QuestionInfoStrategyFactory.Create(2, _f.Store, "H5"));
        Assert.Equal([8], ten.Layer3List);
        Assert.Equal([17], twelve.Layer3List);
    }

    [Fact]
    public void Factory_InRemoteModeTakesTheRemoteRowWhateverTheId()
    {
        // The table holds a valid row for id 3 that would give strategy 41. Getting the default
        // class instead proves that the table is passed over once the flag is set.
        _f.WriteTable("{\"3\":{\"StrategyId\":41,\"QuestionDir\":\"D;T\",\"QuestionParam\":\"3;4\"}}");
        _f.Manager.useSDKAB = true;
        Assert.IsType<QuestionInfoStrategy>(QuestionInfoStrategyFactory.Create(3, _f.Store, ""));
        Assert.Contains(_f.Log.Lines, l => l.Message.Contains("QuestionInfoStrategyData is use defaultValue!!"));
    }

    [Theory]
    [InlineData(41, "D", "3;4")] // a missing field
    [InlineData(41, "D;T", "3;x")] // not an integer
    [InlineData(0, "F", "1 0")] // blanks are not trimmed
    [InlineData(48, "D:1,T;T:1", "3;4")] // folder item without a weight
    public void Factory_MalformedRowThrows(int strategyId, string dir, string param)
    {
        // The table itself is readable, so no default row steps in and the exception leaves
        // Create.
        _f.WriteTable("{\"3\":" + QuestionFixture.Row(dir, param, strategyId: strategyId).ToJson() + "}");
        Assert.ThrowsAny<Exception>(() => QuestionInfoStrategyFactory.Create(3, _f.Store, ""));
    }

    [Fact]
    public void RowContract_ReadsTablesAndRemoteValuesAndKeepsDefaultsForNulls()
    {
        // Row 4 gives null for QuestionDir and leaves out QuestionParam, and both keep their
        // defaults. The commas after row 5's ID and after the row itself are tolerated.
        var table = QuestionInfoStrategyData.ReadTable(
            "{\"4\":{\"ID\":4,\"StrategyId\":41,\"QuestionDir\":null,\"QuestionParam2\":\"a,1\"},\"5\":{\"ID\":5,},}");
        Assert.NotNull(table);
        Assert.Equal((4, 41, "StrategyGame1", "0", "a,1"),
            (table[4].ID, table[4].StrategyId, table[4].QuestionDir, table[4].QuestionParam, table[4].QuestionParam2));
        Assert.Null(table[5].QuestionParam2);

        using var remote = JsonDocument.Parse("{\"conditions\":[],\"value\":{\"StrategyId\":52,\"QuestionDir\":\"D;T\"}}");
        // Only the inner value object is passed on; the conditions beside it are not part of the
        // row.
        var row = QuestionInfoStrategyData.ReadRemoteValue(remote.RootElement.GetProperty("value"));
        Assert.Equal((52, "D;T", "0"), (row!.StrategyId, row.QuestionDir, row.QuestionParam));
    }

    [Theory]
    [InlineData("{\"4\":{\"StrategyId\":\"41\"}}")]
    [InlineData("{\"4\":{\"StrategyId\":41.5}}")]
    [InlineData("{\"x\":{}}")]
    [InlineData("[1,2]")]
    public void RowContract_BadTableIsOneErrorAndTheDefaultRow(string json)
    {
        // A bad table yields null here, and the factory then reads the same text once more, so the
        // log must hold two errors, one for each read.
        Assert.Null(QuestionInfoStrategyData.ReadTable(json));
        _f.WriteTable(json);
        Assert.IsType<QuestionInfoStrategy>(QuestionInfoStrategyFactory.Create(4, _f.Store, ""));
        Assert.Equal(2, _f.Log.Lines.Count(l => l.Type == LogType.Error && l.Message.Contains("unreadable")));
    }

    /// <summary>
    /// The number before the colon is the layer the item applies to: -1 matches both 0 and 9, while
    /// 2 matches 2 and not 3.
    /// </summary>
    [Theory]
    [InlineData("-1:3~10,4~30", 0, true)]
    [InlineData("-1:3~10,4~30", 9, true)]
    [InlineData("2:5", 2, true)]
    [InlineData("2:5", 3, false)]
    public void LayerWeightItem_Matches(string info, int layer, bool match) =>
        Assert.Equal(match, new LayerWeightItem(info).IsMatch(layer));

    [Fact]
    public void LayerWeightItem_DrawsByWeightAndASingleLayerAlways()
    {
        var item = new LayerWeightItem("-1:3~10,4~30");
        // Layer 3 has weight 10 of 40, so about 1000 of the 4000 draws should give it.
        var threes = Enumerable.Range(0, 4000).Count(_ => item.GetRandomLayer() == 3);
        Assert.InRange(threes, 850, 1150);
        var single = new LayerWeightItem("2:5");
        Assert.All(Enumerable.Range(0, 20), _ => Assert.Equal(5, single.GetRandomLayer()));
        // An item without '~' ends the list after its layer.
        Assert.All(Enumerable.Range(0, 20), _ => Assert.Equal(6, new LayerWeightItem("1:6,7~5").GetRandomLayer()));
    }

    [Fact]
    public void FailingQueries_AreFailuresTheCallersFilterRecognises()
    {
        // Each Start stands outside the throw checks, so these malformed parameters must pass Init
        // and fail only when a query needs them.
        var typeList = _f.Start(new QuestionStrategy15(), "F", "x");
        var layer3 = _f.Start(new QuestionInfoStrategy10("H5"), "F", "");
        var folders = _f.Start(new QuestionStrategy27(), "A", "10;0:5");
        (_f.Layers.MinTile, _f.Layers.MaxTile) = (4, 1);
        var failures = new List<Exception>
        {
            Assert.ThrowsAny<Exception>(() => typeList.IsNextShowHard()),
            Assert.ThrowsAny<Exception>(() => layer3.GetNextQuestionInfo(GameType.Normal)),
            Assert.ThrowsAny<Exception>(() => folders.GetNextQuestionInfo(GameType.Normal)),
        };
        // Taken away only now, because the queries above need a layer strategy; the default
        // strategy then fails for want of one.
        _f.Manager.LayerStrategy = null;
        failures.Add(Assert.ThrowsAny<Exception>(() => _f.Start(new QuestionInfoStrategy(), "F", "1").GetNextQuestionInfo(GameType.Normal)));
        // Callers catch by this filter, so an exception type it does not recognise would escape
        // them. The type name is the failure message, which shows which one to look at.
        Assert.All(failures, e => Assert.True(Game.Core.IO.OutsideJson.IsReadFailure(e), e.GetType().Name));
    }
}
