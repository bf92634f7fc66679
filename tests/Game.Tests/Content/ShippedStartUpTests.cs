using Engine.Diagnostics;
using Game.Levels;
using Game.Sdk;
using Game.State;

namespace Game.Tests.Content;

/// <summary>A first start on a fresh data folder with the shipped content: designer assets, the group check and the hub.</summary>
public sealed class ShippedStartUpTests : IDisposable
{
    private readonly ShippedStrategyContent _c = new();

    public void Dispose() => _c.Dispose();

    [Theory]
    [InlineData(true, "m1", 1300001)]
    [InlineData(false, "m3", 3300002)]
    public void AFreshStart_LogsNoErrorLine_ButTheTaggedCellsLines(bool firstDraws, string group, int sid)
    {
        StrategyGroupManager.Current!.RandomRange = firstDraws ? static (min, _) => min : static (_, max) => max - 1;
        var game = new GameManager();
        game.PreInit();
        game.Init();
        VonzaSDKManager.Instance.Initialize(null);
        var hub = GameModuleManager.Create();
        hub.StartRoutine(hub.InitStoreData());
        _c.Store.Host.Step(1);
        hub.StartRoutine(hub.InitModules());
        _c.Store.Host.Step(2);

        Assert.True(hub.isInited);
        Assert.Equal((group, sid.ToString(System.Globalization.CultureInfo.InvariantCulture)),
            (StrategyGroupManager.Current!.mGroupID, StrategyGroupManager.Current.mStrategyID));
        var manager = hub.StrategyManager!;
        Assert.False(manager.useSDKAB);
        Assert.Equal(sid, manager.strategyId);
        Assert.NotNull(manager.LayerStrategy);
        // The default row is always read (and read again as the player's own row when it is theirs); its layer cell
        // is tagged on a tag the least user-tag manager does not know. Each reading logs the cell's two lines (no
        // such tag, so no combination for its five values); nothing else is an error.
        var tagged = sid == StrategyManager.DefaultRowId(group);
        var errors = _c.Errors.ToList();
        bool Strategy(string e, string words) => e.Contains("[Strategy]", StringComparison.Ordinal) && e.Contains(words, StringComparison.Ordinal);
        Assert.Equal(tagged ? 2 : 1, errors.Count(e => Strategy(e, "标签配置不存在") && e.Contains("tagId: 3", StringComparison.Ordinal)));
        Assert.Equal(tagged ? 2 : 1, errors.Count(e => Strategy(e, "LayerStrategy 3?;1-2-2-1-1")));
        Assert.Equal(tagged ? 4 : 2, errors.Count);
        Assert.Equal(tagged ? 1 : 2, manager.GetStrategyValue(StrategyName.LayerStrategy));
        Assert.NotNull(game.mStrategyDataConfig_);
        Assert.NotNull(game.mMatchItemsSpriteConfig_);
    }

    [Fact]
    public void DesignerAssets_HoldTheImitationEntryOne_AndSmallValidFaceAndSpriteLists()
    {
        var game = new GameManager();
        game.Init();
        var strategies = game.mStrategyDataConfig_!;
        Assert.NotNull(strategies.GetStrategyParamsData(1));
        Assert.Single(strategies.mTagConfigDatas_);
        Assert.NotNull(strategies.GetLayerStrategy(1));
        var faces = LevelFixedFaceConfig.AssetName;
        var fixedFaces = GameManager.LoadAsset<LevelFixedFaceConfig>(faces)!;
        Assert.NotEmpty(fixedFaces.mFixedFaceList);
        var sprites = game.mMatchItemsSpriteConfig_!;
        Assert.NotEmpty(sprites.GetMatchItemSprite("dots")!);
        Assert.NotEmpty(sprites.GetBackItemSprites(BackItemType.eBack)!);
        Assert.All(sprites.mConfigData.Values.SelectMany(v => v).Concat(sprites.mBackConfigData.Values.SelectMany(v => v)),
            reference => Assert.Contains(':', reference));
        Assert.Empty(_c.Errors);
        Assert.DoesNotContain(_c.Log.Sink.Of(LogType.Warning), w => w.Contains("GameStrategyDataConfig", StringComparison.Ordinal));
    }
}
