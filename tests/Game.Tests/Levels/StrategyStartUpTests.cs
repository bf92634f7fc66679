/*
 * Starts strategies through the module hub, in local mode, in SDK mode and without the SDK start,
 * and checks that each family ends up built. StartHub runs the store routine before the module
 * routine, and the tests that need a group initialise the SDK manager before calling it. The
 * remaining tests pin down the neighbours the strategies rely on: user tags, the local A/B ids,
 * the level test tag and the text form of a cell. All of them share one fixture, which supplies
 * the store, the config rows, the log and the recorded table reads.
 */
using Engine.Diagnostics;
using Engine.Storage;
using Game.Core.Config;
using Game.Core.Messaging;
using Game.Levels;
using Game.RemoteConfig;
using Game.Sdk;
using Game.State;

namespace Game.Tests.Levels;

/// <summary>The strategy manager through the hub's start-up, and the least forms of its neighbours.</summary>
public sealed class StrategyStartUpTests : IDisposable
{
    private readonly StrategyFixture _f = new();

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// The two routines are started one after the other, with host steps between them, because the
    /// modules are built on the store data. The second pair of steps lets the module routine run
    /// far enough for the hub to hold its strategy manager before it is returned.
    /// </summary>
    private GameModuleManager StartHub()
    {
        var hub = GameModuleManager.Create();
        hub.StartRoutine(hub.InitStoreData());
        _f.Store.Host.Step(1);
        hub.StartRoutine(hub.InitModules());
        _f.Store.Host.Step(2);
        return hub;
    }

    /// <summary>
    /// Lists the twelve strategy slots so that one Assert.All can find an empty one. A new family
    /// has to be added here too, or these tests would not notice it missing.
    /// </summary>
    private static object?[] Families(StrategyManager m) =>
    [
        m.QuestionInfoStrategy, m.NormalStrategy, m.NormalModeStrategy, m.LayerStrategy, m.SpecialLevelStrategy, m.BlockDisplayStrategy,
        m.SpecificLayerLevelStrategy, m.QuestionLayerStrategy, m.NormalBackStrategy, m.BlockMaterialStrategy, m.RewardLayerStrategy,
        m.BlockBackStrategy,
    ];

    [Fact]
    public void AFreshPlayerAfterTheSdkStart_KeepsLocalMode_InAGroupFolder_AndEveryFamilyIsBuilt()
    {
        _f.StrategyConfig("{\"1300001\":{\"LayerStrategy\":\"3\"}}");
        // The SDK start may place a fresh player in either m1 or m3, so both groups get a table
        // with the same value. The expected 3 then holds whichever group is chosen.
        _f.StrategyConfig("{\"3300001\":{\"LayerStrategy\":\"3\"}}", "m3");
        VonzaSDKManager.Instance.Initialize(null);

        var hub = StartHub();

        var manager = hub.StrategyManager!;
        Assert.Equal(GameInfo.Version, PlayerDataManager.Instance.FirstInstallVersion);
        Assert.False(manager.useSDKAB);
        Assert.Contains(StrategyGroupManager.Current!.mGroupID, new[] { "m1", "m3" });
        Assert.StartsWith("Config/" + StrategyGroupManager.Current.mGroupID + "/", ConfigDataUtil.GetFilePath("X", "", true), StringComparison.Ordinal);
        Assert.Equal(3, manager.GetStrategyValue(StrategyName.LayerStrategy));
        Assert.All(Families(manager), Assert.NotNull);
        Assert.Empty(_f.Log.Sink.Of(LogType.Exception));
    }

    [Fact]
    public void ASdkModePlayer_ReadsNoStrategyTable_AndEachFamilyTakesItsDefaultRow()
    {
        _f.FirstInstall("3.2.0");
        VonzaSDKManager.Instance.Initialize(null);

        var hub = StartHub();

        var manager = hub.StrategyManager!;
        Assert.True(manager.useSDKAB);
        Assert.Equal(string.Empty, StrategyGroupManager.Current!.mGroupID);
        var table = ConfigDataUtil.EncodeToFileName(StrategyManager.StrategyConfigPath);
        // Reads are recorded under encoded file names, so the path is encoded the same way before
        // comparing. Other config files may be read during start-up; just the strategy table must
        // be absent.
        Assert.DoesNotContain(_f.Reads, r => r.EndsWith(table, StringComparison.Ordinal));
        Assert.All(Families(manager), Assert.NotNull);
        Assert.Equal(0, manager.LocalABStrategyID);
    }

    [Fact]
    public void HubWithoutTheGroupCheck_WarnsOnce_AndStartsOnDefaultRows()
    {
        // The SDK manager is deliberately not initialised here, so no group has been chosen when
        // the hub starts. This has to end in one warning and a full set of strategies, not in an
        // error from the strategy code.
        var hub = StartHub();

        Assert.True(hub.isInited);
        Assert.Single(_f.Warnings, w => w.Contains("no strategy group", StringComparison.Ordinal));
        Assert.All(Families(hub.StrategyManager!), Assert.NotNull);
        Assert.DoesNotContain(_f.Errors, e => e.Contains("[Strategy]", StringComparison.Ordinal));
    }

    [Fact]
    public void RemoteRows_AnswerTheDefault_WithTheirLine()
    {
        var row = new List<int> { 4 };

        // Assert.Same checks the reference: the caller gets back the very list it passed in, not
        // an equal copy. The log line names the type by its runtime name, hence "List`1".
        Assert.Same(row, SDKConfigManager.GetStrategyData(row));
        Assert.Contains(_f.Log.Lines, l => l.Message.Contains("List`1 is use defaultValue!!", StringComparison.Ordinal));
    }

    [Fact]
    public void LeastUserTags_KnowNoTag()
    {
        var tags = new UserTagManager();

        Assert.Null(tags.GetTagConfigValues(7));
        Assert.Equal(string.Empty, tags.GetTagName(7));
        Assert.Equal(string.Empty, tags.GetTagStoreValue("seg"));
        Assert.Null(tags.GetTagControl("seg"));
        // The error is expected once over all four queries, so an unknown tag mostly answers
        // quietly with null or an empty string.
        Assert.Single(_f.Errors, e => e.Contains("标签逻辑未实现,tagName=seg", StringComparison.Ordinal));
    }

    [Fact]
    public void TagListeners_AddedThroughTheManager_AreRemovedByClear()
    {
        var tags = new UserTagManager();
        var control = new BaseUserTagControl("seg");
        var heard = new List<string>();
        tags.AddTagChangeEvent(control, heard.Add);
        control.RaiseValueChanged("a");

        // The control itself outlives Clear and can still raise changes. What must be gone is the
        // link to the listener, so "b" is not heard while the earlier "a" stays in the list.
        tags.Clear();
        control.RaiseValueChanged("b");

        Assert.Equal(["a"], heard);
    }

    [Fact]
    public void LevelTestTag_IsEmptyUnlessSet_AndTheIgnoredTagsAreTestedAgainstThePlayersTags()
    {
        var ab = _f.Store.GameHost.Use(new AbTestMgr());
        Assert.Equal(string.Empty, AbTestMgr.GetLevelFluctuationTestTag());
        // The ignored tags are looked for in the player's tags (none in this build), not in the level tag itself.
        ab.level_exp = "exp_ABi7";
        Assert.Equal("exp_ABi7", AbTestMgr.GetLevelFluctuationTestTag());
        Assert.Equal(["ABi7", "Abi8", "Abi9"], AbTestMgr.LevelExpIgnoreTags);
        Assert.True(AbTestMgr.IsLevelExpUser());
        Assert.True(AbTestManager.IsUseV3Game());
    }

    /// <summary>
    /// The stored id is 77 in each case, yet it comes through at v3 alone: v1 gives an empty string
    /// and v2 the fixed "110110".
    /// </summary>
    [Theory]
    [InlineData(LvVersion.v1, "")]
    [InlineData(LvVersion.v2, "110110")]
    [InlineData(LvVersion.v3, "77")]
    public void LevelStrategyId_FollowsTheLevelVersion(LvVersion version, string expected)
    {
        _f.Group("m1", "77", version);
        Assert.Equal(expected, LocalAbManager.Instance.NewLevelStrategyID);
    }

    [Fact]
    public void TotalStrategyId_IsTheManagersLocalAbValueAtV3_ElseZero_AndTheTestersTextIsNeverReadBack()
    {
        _f.FirstInstall("3.1.0");
        _f.Group("m1", "77", LvVersion.v3);
        _f.StrategyConfig("{\"1300001\":{},\"77\":{\"LocalABStrategy\":\"1200\"}}");
        // The hub is created without running its start-up routines and gets the fixture's manager
        // by hand, so the total id can be traced to one known cell, the 1200 of row 77.
        var hub = GameModuleManager.Create();
        hub.StrategyManager = _f.NewManager();
        hub.StrategyManager.Init();
        LocalAbManager.Instance.mTotalStrategyID = "55";

        // Setting the property and reading it are not symmetrical: the text "55" lands in the
        // preferences, while the getter answers from the manager. After the switch to v2 the
        // getter gives "0" without another Init, so the version is looked up at each read.
        Assert.Equal("1200", LocalAbManager.Instance.mTotalStrategyID);
        _f.Group("m1", "77", LvVersion.v2);
        Assert.Equal("0", LocalAbManager.Instance.mTotalStrategyID);
        Assert.Equal("55", Prefs.GetString(LocalAbManager.curTotalStrategyIDKey, string.Empty));
    }

    [Fact]
    public void WithoutAnAsset_NoRewardLevelIsListed_AndTheImitationIdIsZero()
    {
        Assert.False(new LocalAbIDConfig().TryGetRewardLevelInfo(40, out var level, out var id));
        // On a miss the out values are still usable: the level comes back as the 40 that was asked
        // for, and the id is an empty string, not null.
        Assert.Equal((40, ""), (level, id));
        Assert.Equal(0, LocalAbManager.Instance.GetImitationStrategyID());
        Assert.Contains(_f.Log.Lines, l => l.Message.Contains("---ab_config--- mImitationStrategyID = 0", StringComparison.Ordinal));
    }

    [Fact]
    public void CellText_IsItsJson()
    {
        var cell = new StrategyCombineTagData();
        cell.ParseSingleData("LayerStrategy", "7*9?;3-3-5-6", _f.Tags);

        // The text joins the tag names with a bar and maps each combination to its number. "b;x"
        // is the fourth combination and so carries the fourth value, 6.
        Assert.Contains("\"CombineTags\":\"seg|pay\"", cell.ToString(), StringComparison.Ordinal);
        Assert.Contains("\"b;x\":6", cell.ToString(), StringComparison.Ordinal);
    }
}
