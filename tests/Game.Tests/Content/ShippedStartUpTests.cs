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
        // is tagged on tag 3, which the shipped "UserTag" rows define with four buckets: neither the missing-tag line
        // nor the count mismatch is written, and no other line is an error. A fresh player has tag 3 unset.
        var tagged = sid == StrategyManager.DefaultRowId(group);
        var errors = _c.Errors.ToList();
        Assert.DoesNotContain(errors, e => e.Contains("标签配置不存在", StringComparison.Ordinal));
        Assert.DoesNotContain(errors, e => e.Contains("配置错误，tag组合数量和策略参数数量不一致", StringComparison.Ordinal));
        Assert.Empty(errors);
        Assert.Equal(4, hub.UserTagManager!.GetTagConfigValues(3)!.Count);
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
