/*
 * Drives a StrategyManager over in-memory "StrategyConfig" rows and checks which value each
 * strategy family is built with. A test sets the first-install version, group and rows on the
 * fixture, then calls Init, since these decide the mode and the row that Init reads. The fixture
 * records each factory call in Builds, so tests clear that list after Init to count just the
 * rebuilds caused by a tag change or a bus message. Other cases cover cells whose value depends on
 * the player's tags, fallback to the default row, and factories that throw.
 */
using Engine.Diagnostics;
using Game.Core.Messaging;
using Game.Levels;
using Game.RemoteConfig;

namespace Game.Tests.Levels;

/// <summary>The strategy manager over small "StrategyConfig" fixtures: mode, cells, rebuilds and failing rows.</summary>
public sealed class StrategyManagerTests : IDisposable
{
    private const int DefaultRow = StrategyManager.DefaultStrategyIdM1;
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so every case starts with its
    /// own fixture, and Dispose tears it down before its messages or settings can reach the next
    /// one.
    /// </summary>
    private readonly StrategyFixture _f = new();

    public void Dispose() => _f.Dispose();

    /// <summary>A player on v3 strategy 77 in group m1 whose row holds the given LayerStrategy cell.</summary>
    private StrategyManager LocalWithLayerCell(string cell, string seg = "", string pay = "")
    {
        _f.FirstInstall("3.1.0");
        _f.Group("m1", "77", LvVersion.v3);
        // The default row holds 1 and the player's row holds the cell under test, so a result of 1
        // would reveal that the wrong row was used.
        _f.StrategyConfig("{\"" + DefaultRow + "\":{\"LayerStrategy\":\"1\"},\"77\":{\"LayerStrategy\":\"" + cell + "\"}}");
        // The tag values have to be in place before Init, because Init already picks the cell's
        // value from them. They are written to the store directly here, whereas later changes go
        // through Tags.Set, which makes the listeners react.
        _f.Tags.Stored["seg"] = seg;
        _f.Tags.Stored["pay"] = pay;
        var manager = _f.NewManager();
        manager.Init();
        return manager;
    }

    [Theory]
    [InlineData("3.1.0", false)]
    [InlineData("3.1.1", true)]
    [InlineData("3.2.0", true)]
    [InlineData("4.0.0", true)]
    [InlineData("3.2", false)] // two parts
    [InlineData("", false)] // no stored version: the app's own 1.0.0
    [InlineData("1.0.0", false)]
    [InlineData("3.x.1", false)]
    public void FirstInstallVersion_ChoosesTheMode(string version, bool sdk)
    {
        _f.FirstInstall(version);
        _f.Group("m1", "77", LvVersion.v3);
        _f.StrategyConfig("{\"" + DefaultRow + "\":{\"LayerStrategy\":\"4\",\"LocalABStrategy\":\"9\"}}");
        var manager = _f.NewManager();

        manager.Init();

        Assert.Equal(sdk, manager.useSDKAB);
        // Row 77 is not in this table, so in local mode the values 4 and 9 come from the default
        // row. In SDK mode both are 0, as is the id handed to the factory.
        Assert.Equal(sdk ? 0 : 4, manager.GetStrategyValue(StrategyName.LayerStrategy));
        Assert.Equal(sdk ? 0 : 9, manager.LocalABStrategyID);
        Assert.Equal(sdk ? 0 : 4, _f.LastId(StrategyName.LayerStrategy));
        Assert.Equal(!sdk, _f.Reads.Count > 0); // SDK A/B mode reads no table
    }

    [Fact]
    public void AfterInit_NoFamilyIsNull_AndEachWasBuiltOnce()
    {
        var manager = LocalWithLayerCell("3");

        Assert.All(new object?[]
        {
            manager.QuestionInfoStrategy, manager.NormalStrategy, manager.NormalModeStrategy, manager.LayerStrategy,
            manager.SpecialLevelStrategy, manager.BlockDisplayStrategy, manager.SpecificLayerLevelStrategy, manager.QuestionLayerStrategy,
            manager.NormalBackStrategy, manager.BlockMaterialStrategy, manager.RewardLayerStrategy, manager.BlockBackStrategy,
        }, Assert.NotNull);
        // The two counts work together: twelve builds over twelve distinct families leaves no room
        // for one family built twice and another skipped.
        Assert.Equal(12, _f.Builds.Count);
        Assert.Equal(12, _f.Builds.Select(b => b.Family).Distinct().Count());
    }

    /// <summary>
    /// The part before the semicolon names tags, the part after it lists one value per combination
    /// of their values. For "7*9?;3-3-5-6" the combinations run a; then a;x then b; then b;x, so a
    /// player with seg b and pay x takes the fourth value, 6, and one with an empty pay takes the
    /// third, 5. Several rows log an error and still yield a value, so error and value are checked
    /// separately.
    /// </summary>
    [Theory]
    [InlineData(" 12 ", "", "", 12, null)]
    [InlineData("7*9?;3-3-5-6", "b", "", 5, null)] // keys a; a;x b; b;x
    [InlineData("7*9?;3-3-5-6", "b", "x", 6, null)]
    [InlineData("7*9?;3-3-5-6", "a", "x", 3, null)]
    [InlineData("7*9;3-6", "b", "", 0, "根据标签值找不到对应策略")] // keys a;x b;x: "b;" has none
    [InlineData("7;1;2", "b", "", 0, "配置错误, strategyName=LayerStrategy")]
    [InlineData("7*abc;3-6", "b", "", 6, "标签id不是数字")] // tag 7 read before the bad id stays in use
    [InlineData("42;5-6", "", "", 5, "标签配置不存在")] // no combination: the first value
    [InlineData("8;5", "", "", 5, "标签值配置不存在")]
    [InlineData("7;3-5-6", "b", "", 5, "tag组合数量和策略参数数量不一致")]
    [InlineData("7;3", "b", "", 0, "tag组合数量和策略参数数量不一致")] // b has no value
    [InlineData("abc", "", "", 0, "配置错误")]
    public void TagCell_GivesTheValueOfThePlayersCombination(string cell, string seg, string pay, int value, string? error)
    {
        var manager = LocalWithLayerCell(cell, seg, pay);

        Assert.Equal(value, manager.GetStrategyValue(StrategyName.LayerStrategy));
        Assert.Equal(value, _f.LastId(StrategyName.LayerStrategy));
        // Other code may log errors as well, so just the lines with the strategy prefix count. A
        // case without an expected error demands that there are none of these.
        var strategyErrors = _f.Errors.Where(e => e.StartsWith("[Strategy]", StringComparison.Ordinal)).ToList();
        if (error is null) Assert.Empty(strategyErrors);
        else Assert.Contains(strategyErrors, e => e.Contains(error, StringComparison.Ordinal));
    }

    [Fact]
    public void CartesianProduct_FirstTagSlowest_EmptyBucketFirstForAQuestionMark()
    {
        // The cell is parsed without a manager here, and its stray blanks must vanish from tag
        // names and values alike. Tag 7 gives a and b; tag 9 with its question mark gives an empty
        // bucket and x. Two times two makes four keys, matching the four values by position.
        var config = SingleStrategyConfig.GetStrategyConfigInfo("LayerStrategy", " 7 * 9? ; 3-3-5-6 ", _f.Tags);

        Assert.Equal(["a;", "a;x", "b;", "b;x"], config.TagValueList);
        Assert.Equal(["seg", "pay"], config.TagNameList);
        Assert.Equal(["3", "3", "5", "6"], config.StrategyValueList);
        Assert.Equal(["", "x"], SingleStrategyConfig.GetStrategyConfigInfo("s", "9?;1-2", _f.Tags).TagValueList);
    }

    [Fact]
    public void PlainCell_RegistersNoTagListener()
    {
        LocalWithLayerCell(" 12 ");
        // Init has already recorded its own twelve builds, so the list is emptied to leave just
        // what the tag change causes.
        _f.Builds.Clear();

        _f.Tags.Set("seg", "a");

        Assert.Empty(_f.Builds);
    }

    [Fact]
    public void TagChange_RebuildsEveryFamilyOnce_WithTheNewValue_AndTellsTheListeners()
    {
        // With seg b and no pay the cell starts at 5, the value of "b;". Setting pay to x moves
        // the player to "b;x", so the rebuild must arrive with 6. Had the old reading been reused,
        // the id would still be 5.
        var manager = LocalWithLayerCell("7*9?;3-3-5-6", "b");
        var told = 0;
        manager.AddOnStrategyChange(() => told++);
        var oldLayer = manager.LayerStrategy;
        _f.Builds.Clear();

        _f.Tags.Set("pay", "x");

        Assert.Equal(12, _f.Builds.Count);
        Assert.Equal(6, _f.LastId(StrategyName.LayerStrategy));
        Assert.Equal(1, told);
        Assert.NotSame(oldLayer, manager.LayerStrategy);
    }

    [Fact]
    public void ATagUsedByTwoCells_RebuildsOncePerCell_AlsoAfterASecondInitWithoutClear()
    {
        _f.FirstInstall("3.1.0");
        _f.Group("m1", "77", LvVersion.v3);
        _f.StrategyConfig("{\"" + DefaultRow + "\":{\"BlockBackStrategy\":\"9;1\"},\"77\":{\"LayerStrategy\":\"9?;3-4\",\"BlockDisplayStrategy\":\"7*9?;1-2-3-4\"}}");
        var manager = _f.NewManager();
        manager.Init();
        manager.Init(); // the tester switch and the debug manager do this
        _f.Builds.Clear();

        _f.Tags.Set("pay", "x");

        // Three cells listen to tag 9 (two of the player's row, one of the default row): three full rebuilds.
        Assert.Equal(3 * 12, _f.Builds.Count);
        _f.Builds.Clear();
        // An empty name asks for all families. It reaches the manager once however many cells
        // listen to tags, so the second Init must not have left a second bus handler behind: 12
        // builds, not 24.
        MessageHandler.Dispatch(MessageType.OnTagValueUpdate, string.Empty);
        Assert.Equal(12, _f.Builds.Count);
    }

    [Fact]
    public void Clear_DropsTagListenersAndBusHandlers()
    {
        var manager = LocalWithLayerCell("9?;3-4");
        // Clear has to cut two separate routes to a rebuild: the cells' tag listeners and the
        // manager's own bus handlers. The test tries each in turn, and one surviving subscription
        // would show up in Builds.
        manager.Clear();
        _f.Builds.Clear();

        _f.Tags.Set("pay", "x");
        MessageHandler.Dispatch(MessageType.OnTagValueUpdate, string.Empty);

        Assert.Empty(_f.Builds);
    }

    [Fact]
    public void NamedUpdate_DoesNothingInLocalMode_AndRebuildsOnlyThatFamilyInSdkMode()
    {
        var manager = LocalWithLayerCell("3");
        var told = 0;
        manager.AddOnStrategyChange(() => told++);
        _f.Builds.Clear();
        MessageHandler.Dispatch(MessageType.OnTagValueUpdate, StrategyName.LayerStrategy);
        Assert.Empty(_f.Builds);
        Assert.Equal(0, told);

        // Switching the flag on the live manager is enough to change how the next message is
        // handled; no Init is needed in between.
        manager.useSDKAB = true;
        MessageHandler.Dispatch(MessageType.OnTagValueUpdate, StrategyName.LayerStrategy);
        Assert.Equal([(StrategyName.LayerStrategy, 0)], _f.Builds);
        MessageHandler.Dispatch(MessageType.OnTagValueUpdate, "NoSuchStrategy");
        Assert.Single(_f.Builds);
        // The unknown name builds nothing, yet the listeners are still told. That gives two
        // notices for two messages in SDK mode, against one build.
        Assert.Equal(2, told);
    }

    [Fact]
    public void MissingPlayerRow_WarnsAndTheDefaultRowDecides_AndNormalModeIsAlwaysZero()
    {
        _f.FirstInstall("3.1.0");
        _f.Group("m1", "55", LvVersion.v3);
        // NormalModeStrategy is given 5 on purpose: the factory must still receive 0, which shows
        // that this family does not take its id from the table.
        _f.StrategyConfig("{\"" + DefaultRow + "\":{\"LayerStrategy\":\"8\",\"NormalModeStrategy\":\"5\"}}");
        var manager = _f.NewManager();

        manager.Init();

        Assert.Contains(_f.Warnings, w => w.Contains("策略配置获取失败", StringComparison.Ordinal) && w.Contains("55", StringComparison.Ordinal));
        Assert.Equal(DefaultRow, manager.strategyId);
        Assert.Equal(8, manager.GetStrategyValue(StrategyName.LayerStrategy));
        Assert.Equal(0, _f.LastId(StrategyName.NormalModeStrategy));
    }

    [Fact]
    public void PlayerRowWithoutAName_FallsToTheDefaultRowsCell_AndWithoutV3IdRowZeroIsLookedUp()
    {
        _f.FirstInstall("3.1.0");
        _f.Group("m1", "77", LvVersion.v3);
        // Each row holds a different number, so the result tells which one was read: 8 is the
        // default row, 2 the player's own cell, 6 row zero. Fallback works per cell, as row 77
        // supplies one name while the default row supplies the other.
        _f.StrategyConfig("{\"" + DefaultRow + "\":{\"LayerStrategy\":\"8\"},\"77\":{\"BlockBackStrategy\":\"2\"},\"0\":{\"LayerStrategy\":\"6\"}}");
        var manager = _f.NewManager();
        manager.Init();
        Assert.Equal((77, 8, 2), (manager.strategyId, manager.GetStrategyValue("LayerStrategy"), manager.GetStrategyValue("BlockBackStrategy")));

        _f.Group("m1", "77", LvVersion.v2);
        // The second Init, with no Clear before it, must take up the changed level version. At v2
        // the id 77 is no longer used, strategyId becomes 0 and row "0" answers with 6.
        manager.Init();
        Assert.Equal((0, 6), (manager.strategyId, manager.GetStrategyValue("LayerStrategy")));
    }

    [Fact]
    public void MissingTable_LogsOneStrategyError_AndEveryValueIsZero()
    {
        _f.FirstInstall("3.1.0");
        // No table is set up for this group, so the load itself fails. The manager still finishes
        // Init, with 0 for each build, and the static id check answers false instead of throwing.
        _f.Group("m3", "77", LvVersion.v3);
        var manager = _f.NewManager();

        manager.Init();

        Assert.Single(_f.Errors, e => e.Contains("File load filed", StringComparison.Ordinal));
        Assert.All(_f.Builds, b => Assert.Equal(0, b.Id));
        Assert.False(StrategyManager.CheckStrategyID("77"));
    }

    [Fact]
    public void CheckStrategyID_AsksTheCurrentGroupsTable()
    {
        // The ids are stored under m3 and no manager exists, so the static check must find the
        // table through the current group. An id that is not a number, such as "4x", simply counts
        // as unknown.
        _f.Group("m3");
        _f.StrategyConfig("{\"3300001\":{},\"42\":{}}", "m3");

        Assert.True(StrategyManager.CheckStrategyID("42"));
        Assert.False(StrategyManager.CheckStrategyID("43"));
        Assert.False(StrategyManager.CheckStrategyID("4x"));
    }

    [Fact]
    public void FailingFactory_IsLoggedWithItsRow_AndTheFamilyGetsItsDefaultRow_WhileTheOthersBuild()
    {
        _f.FailingRows.Add(StrategyName.LayerStrategy);
        var manager = LocalWithLayerCell("3");

        Assert.Contains(_f.Errors, e => e.Contains("LayerStrategy", StringComparison.Ordinal) && e.Contains("row 3", StringComparison.Ordinal));
        // Builds records attempts, including the one that throws: first row 3, then the retry with
        // NoRowId. The two flags checked below must be off again afterwards, or later builds would
        // run in the wrong mode.
        Assert.Equal([3, StrategyManager.NoRowId], _f.Builds.Where(b => b.Family == StrategyName.LayerStrategy).Select(b => b.Id));
        Assert.NotNull(manager.LayerStrategy);
        Assert.False(manager.useSDKAB);
        Assert.False(SDKConfigManager.DefaultRowsOnly);
        Assert.Equal(12, _f.Builds.Select(b => b.Family).Distinct().Count());
    }

    [Fact]
    public void FactoryFailingEvenOnItsDefaultRow_KeepsThePreviousObject_AndTheDispatchGoesOn()
    {
        var manager = LocalWithLayerCell("3");
        var layer = manager.LayerStrategy;
        var told = 0;
        manager.AddOnStrategyChange(() => told++);
        // The failure is switched on after Init, so there is an earlier object to keep. Both the
        // row and the default row now fail, yet the slot keeps its old instance, the listeners are
        // told once, and no exception escapes into the dispatcher's log.
        _f.AlwaysFailing.Add(StrategyName.LayerStrategy);

        MessageHandler.Dispatch(MessageType.OnTagValueUpdate, string.Empty);

        Assert.Same(layer, manager.LayerStrategy);
        Assert.Contains(_f.Errors, e => e.Contains("default row failed", StringComparison.Ordinal));
        Assert.Equal(1, told);
        Assert.Empty(_f.Log.Sink.Of(LogType.Exception));
    }
}
