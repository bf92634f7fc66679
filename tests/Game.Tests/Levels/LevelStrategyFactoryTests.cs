/*
 * Checks that each strategy factory finds a row by id, picks the class from the row's StrategyId
 * and falls back to a default row when there is none. The constructor sets up a fake text source,
 * a config group and a strategy manager; a test then stores an encrypted table and calls Create. A
 * wrongly typed value spoils the whole table and leads to the default row, while bad text inside a
 * readable row makes the factory throw. The last tests read rows from remote values and from their
 * own JSON.
 */
using System.Text.Json;
using Engine.Diagnostics;
using Game.Core.Assets;
using Game.Core.Config;
using Game.Levels;
using Game.State;
using Game.Tests.Core;
using Game.Tests.Hosting;

namespace Game.Tests.Levels;

/// <summary>The five factories of the level strategies over small group tables.</summary>
public class LevelStrategyFactoryTests : IDisposable
{
    private readonly GameTestHost _game = new(engine: false);
    private readonly FakeTextSource _source = new();
    private readonly LogCapture _log = new();
    private readonly StoreDataControl _store = new();
    private readonly StrategyManager _manager;

    public LevelStrategyFactoryTests()
    {
        // The source and the group have to be set before a table is stored or read: the fake
        // serves files by path, and the group id "m1" becomes part of that path.
        TextResources.Source = _source;
        ConfigDataUtil.CurrentGroupId = static () => "m1";
        _manager = StrategyManager.Create(_store, null);
        // The hub gets the same manager that the tests hold, so setting useSDKAB on _manager also
        // reaches factories that are not handed a manager.
        _game.UseHub(new GameModuleManager { StrategyManager = _manager });
    }

    public void Dispose()
    {
        _log.Dispose();
        _game.Dispose();
    }

    /// <summary>
    /// Stores the table the way the loader expects it, encrypted with the resource key and under
    /// the path that ConfigDataUtil builds for the name.
    /// </summary>
    private void Table(string name, string json) =>
        _source.Files[ConfigDataUtil.GetFilePath(name, "", true)] = EncryptUtils.Encrypt(json, ContentKeySettings.ResourceTextKey);

    /// <summary>
    /// True only if a single line of the given type holds all the words; words spread over several
    /// lines do not count.
    /// </summary>
    private bool Logged(LogType type, params string[] words) =>
        _log.Lines.Any(l => l.Type == type && words.All(l.Message.Contains));

    [Theory]
    [InlineData(0, typeof(LayerStrategy))]
    [InlineData(2, typeof(LayerStrategy2))]
    [InlineData(7, typeof(LayerStrategy7))]
    [InlineData(8, typeof(LayerStrategy8))]
    [InlineData(11, typeof(LayerStrategy))] // class 11 has no id
    [InlineData(15, typeof(DifficultLayerStrategy15))]
    [InlineData(30, typeof(DifficultLayerStrategy30))]
    public void Layer_TheRowsStrategyIdPicksTheClass(int strategyId, Type expected)
    {
        // Assert.IsType wants the exact class, so a subclass of LayerStrategy would fail the cases
        // that expect the base. The range "2-6" shows that the row reached the strategy, and the
        // null ExtParams must not stop it.
        Table("LayerStrategy", $"{{\"5\":{{\"ID\":5,\"StrategyId\":{strategyId},\"TileLayer\":\"2-6\",\"ExtParams\":null}}}}");
        var strategy = LayerStrategyFactory.Create(5, _store);
        Assert.IsType(expected, strategy);
        Assert.Equal((2, 6), (strategy.GetMinTileLayer(), strategy.GetMaxTileLayer()));
        Assert.True(Logged(LogType.Log, "LayerStrategyFactory.Create, id=5", "\"TileLayer\":\"2-6\"", "path=Config/m1/"));
    }

    [Fact]
    public void Layer_AMissingRow_GivesTheDefaultWithItsLine()
    {
        // The only row is 5 and asks for class 7, so getting a plain LayerStrategy for id 6 shows
        // that no neighbouring row was used.
        Table("LayerStrategy", "{\"5\":{\"ID\":5,\"StrategyId\":7}}");
        Assert.IsType<LayerStrategy>(LayerStrategyFactory.Create(6, _store));
        Assert.True(Logged(LogType.Log, "没有id=6", "\"TileLayer\":\"1-1\""));
    }

    [Fact]
    public void Layer_AStringWhereANumberBelongs_MakesTheTableUnreadable_AndTheDefaultRowServes()
    {
        // The quoted "7" is valid JSON but the wrong type. The reader logs an error and Create
        // still returns a usable strategy, unlike the malformed rows in the next test.
        Table("LayerStrategy", "{\"5\":{\"ID\":5,\"StrategyId\":\"7\"}}");
        Assert.IsType<LayerStrategy>(LayerStrategyFactory.Create(5, _store));
        Assert.True(Logged(LogType.Error, "LayerStrategy table is unreadable"));
    }

    /// <summary>
    /// These tables read without trouble, since the faults sit inside string fields: a range
    /// without its second number, or a letter where a number belongs. They only surface when the
    /// strategy parses its row, and then no default steps in.
    /// </summary>
    [Theory]
    [InlineData("{\"5\":{\"StrategyId\":7,\"TileLayer\":\"2\"}}")]
    [InlineData("{\"5\":{\"StrategyId\":15,\"ExtParams\":\";;1:1,1:2;\"}}")]
    [InlineData("{\"5\":{\"StrategyId\":2,\"WinLayerUpgradeParam\":\"3-x\"}}")]
    public void Layer_AMalformedRow_FailsTheFactory(string table)
    {
        Table("LayerStrategy", table);
        Assert.Throws<FormatException>(() => LayerStrategyFactory.Create(5, _store));
    }

    [Theory]
    [InlineData(1, "2-3", typeof(SpecialLevelStrategy1))]
    [InlineData(2, "2-3", typeof(SpecialLevelStrategy2))]
    [InlineData(3, "2-3;6-7", typeof(SpecialLevelStrategy3))]
    [InlineData(4, "2-3#1", typeof(SpecialLevelStrategy4))]
    [InlineData(9, "2-3", typeof(SpecialLevelStrategy))]
    public void Special_TheRowsStrategyIdPicksTheClass_WithItsLine(int strategyId, string parameters, Type expected)
    {
        // Each parameter text starts with 2-3, so asking for 2 answers 3 in all five classes,
        // whatever follows the semicolon or the hash. An id without a class of its own, such as 9,
        // gets the base class.
        Table("SpecialLevelStrategy", $"{{\"3\":{{\"ID\":3,\"StrategyId\":{strategyId},\"Params\":\"{parameters}\",\"IsDynamic\":1}}}}");
        var strategy = SpecialLevelStrategyFactory.Create(3, _store.GamePlayData);
        Assert.IsType(expected, strategy);
        Assert.True(strategy.IsDynamicLevel());
        Assert.Equal(3, strategy.GetSpecialLevelQuestionType(2));
        Assert.True(Logged(LogType.Log, "[SpecialLevelStrategy]", "SpecialLevelStrategyData, id=3", "path=SpecialLevelStrategy"));
    }

    [Fact]
    public void Special_NoTable_GivesTheDefaultRowThatIsNeverSpecial()
    {
        // No table was stored, so the row is missing along with its file. Create still returns a
        // strategy, and the log tells of both the missing id and the default row used.
        var strategy = SpecialLevelStrategyFactory.Create(3, _store.GamePlayData);
        Assert.IsType<SpecialLevelStrategy>(strategy);
        _store.GamePlayData.Level = 0;
        Assert.Equal(0, strategy.GetSpecialLevelType());
        Assert.True(Logged(LogType.Log, "沒有id=3", "默认配置strategyData="));
    }

    [Theory]
    [InlineData(2, typeof(SpecificLayerLevelStrategy2))]
    [InlineData(3, typeof(SpecificLayerLevelStrategy3))]
    [InlineData(1, typeof(SpecificLayerLevelStrategy))]
    public void Designer_TheRowsStrategyIdPicksTheClass(int strategyId, Type expected)
    {
        // RandomIndexRange is left out of the row and must come back as its default "0,0", while
        // the fields that are given replace theirs.
        Table("DesignQuestionStrategy", $"{{\"8\":{{\"StrategyId\":{strategyId},\"Range\":\"10,5\",\"QuestionDir\":\"d\",\"IsRandom\":true}}}}");
        var strategy = SpecificLayerLevelFactory.Create(8, _store.GamePlayData, _manager);
        Assert.IsType(expected, strategy);
        Assert.Equal(("d", true, "0,0"), (strategy.GetDesignQuestionDir(), strategy.GetStrategyData().IsRandom, strategy.GetStrategyData().RandomIndexRange));
    }

    [Theory]
    [InlineData(1, typeof(RewardLayerLevelStrategy1))]
    [InlineData(0, typeof(RewardLayerLevelStrategy))]
    public void Reward_ReadsTheRewardQuestionStrategyTable(int strategyId, Type expected)
    {
        // The reward family has its own table, and of the two ids tried here only 1 leads to a
        // subclass.
        Table("RewardQuestionStrategy", $"{{\"4\":{{\"StrategyId\":{strategyId},\"Range\":\"10,5\",\"QuestionDir\":\"r\"}}}}");
        var strategy = RewardLayerLevelFactory.Create(4, _store.GamePlayData, _manager);
        Assert.IsType(expected, strategy);
        Assert.Equal("r", strategy.GetDesignQuestionDir());
        Assert.Equal("RewardQuestionStrategy", RewardLayerLevelFactory.ConfigPath);
    }

    [Theory]
    [InlineData(1, typeof(QuestionLayerStrategy1))]
    [InlineData(2, typeof(QuestionLayerStrategy2))]
    [InlineData(3, typeof(QuestionLayerStrategy3))]
    [InlineData(4, typeof(QuestionLayerStrategy4))]
    [InlineData(5, typeof(QuestionLayerStrategy))]
    public void QuestionLayer_TheRowsStrategyIdPicksTheClass(int strategyId, Type expected)
    {
        // One set of parameters serves all five classes, so the id alone decides the result; 5 has
        // no class and gives the base.
        Table("QuestionLayerStrategy", $"{{\"2\":{{\"StrategyId\":{strategyId},\"LayerParam\":\"1-4\",\"UpgradeParam\":\"1\",\"DowngradeParam\":\"1\"}}}}");
        Assert.IsType(expected, QuestionLayerStrategyFactory.Create(2, _store));
    }

    [Fact]
    public void SdkAbMode_ReadsNoTable_AndEveryFamilyGetsItsDefaultRowFromTheRemoteSource()
    {
        // The flag has to be set before any Create call, as it decides whether the tables are
        // read. Row 0 asks for class 7, so a plain LayerStrategy shows that the stored table was
        // passed over, and the empty Reads list confirms it for all five families.
        _manager.useSDKAB = true;
        Table("LayerStrategy", "{\"0\":{\"StrategyId\":7}}");
        Assert.IsType<LayerStrategy>(LayerStrategyFactory.Create(0, _store));
        Assert.IsType<SpecialLevelStrategy>(SpecialLevelStrategyFactory.Create(0, _store.GamePlayData));
        Assert.IsType<SpecificLayerLevelStrategy>(SpecificLayerLevelFactory.Create(0, _store.GamePlayData, _manager));
        Assert.IsType<RewardLayerLevelStrategy>(RewardLayerLevelFactory.Create(0, _store.GamePlayData, _manager));
        Assert.IsType<QuestionLayerStrategy>(QuestionLayerStrategyFactory.Create(0, _store));
        Assert.Empty(_source.Reads);
        Assert.False(Logged(LogType.Log, "SpecialLevelStrategyData, "));
        Assert.True(Logged(LogType.Log, "RewardLayerLevelStrategyData is use defaultValue!!"));
    }

    [Fact]
    public void RemoteValues_ReadByFieldName_WithTheSameContractAsTheTables()
    {
        static JsonElement Value(string json) => JsonDocument.Parse(json).RootElement;
        // A null field (WinLayer) and a missing one (LimitLevel) both keep the row's defaults,
        // "1-1" and 10.
        var layer = LayerStrategyData.ReadRemoteValue(Value("{\"StrategyId\":15,\"ExtParams\":\";;;;5,6;0\",\"WinLayer\":null}"))!;
        Assert.Equal((15, ";;;;5,6;0", "1-1", 10), (layer.StrategyId, layer.ExtParams, layer.WinLayer, layer.LimitLevel));
        var special = SpecialLevelStrategyData.ReadRemoteValue(Value("{\"StrategyId\":2,\"StartLevel\":20,\"CheckLevel\":10}"))!;
        Assert.Equal((2, 20, 10), (special.StrategyId, special.StartLevel, special.CheckLevel));
        var designer = SpecificLayerLevelStrategyData.ReadRemoteValue(Value("{\"Range\":\"50,5,100\",\"IsExistHard\":true}"))!;
        Assert.Equal(("50,5,100", true, "1,1"), (designer.Range, designer.IsExistHard, designer.HardLayer));
        var reward = RewardLayerLevelStrategyData.ReadRemoteValue(Value("{\"Range\":\"52,5\",\"StrategyId\":1}"))!;
        Assert.Equal(("52,5", 1), (reward.Range, reward.StrategyId));
        var question = QuestionLayerStrategyData.ReadRemoteValue(Value("{\"LayerParam\":\"8-17\"}"))!;
        Assert.Equal(("8-17", "0"), (question.LayerParam, question.UpgradeParam));

        // As in the tables, a quoted number makes the value unreadable. The reader answers null
        // and logs an error instead of throwing.
        Assert.Null(RewardLayerLevelStrategyData.ReadRemoteValue(Value("{\"StrategyId\":\"1\"}")));
        Assert.True(Logged(LogType.Error, "RewardLevelStrategy remote value is unreadable"));
    }

    [Fact]
    public void RowsWriteThemselvesAsTheirJson()
    {
        // ToString writes JSON that ReadTable takes back once it is wrapped under an id. The scope
        // was never set, so its default "120-180" has to survive the round trip as well.
        var json = new LayerStrategyData { ID = 3, StrategyId = 8, ExtParams = "1;2" }.ToString();
        var row = LayerStrategyData.ReadTable("{\"3\":" + json + "}")!;
        Assert.Equal((3, 8, "1;2", "120-180"), (row[3].ID, row[3].StrategyId, row[3].ExtParams, row[3].TileLayerUpgradeScope));
    }
}
