using Game.Core.Log;
using Game.RemoteConfig;
using Game.State;

namespace Game.Levels;

/// <summary>Building the families through their factories.</summary>
public partial class StrategyManager
{
    /// <summary>No table holds a negative row, so a factory given this id falls back to its default row.</summary>
    public const int NoRowId = -1;

    /// <summary>Rebuilds every family (empty name) or, in SDK A/B mode, the one of that name; then tells the listeners.</summary>
    public void UpdateStrategy(string? name)
    {
        var all = string.IsNullOrEmpty(name);
        if (!all && !useSDKAB) return;
        var store = StoreData ?? StoreDataControl.Instance ?? new StoreDataControl();
        var play = store.GamePlayData;
        var travel = store.TravelStoreData;
        var f = Factories;
        if (all || name == StrategyName.QuestionStrategy)
            QuestionInfoStrategy = Build(StrategyName.QuestionStrategy, id => f.QuestionInfo(id, store, AbTestMgr.GetLevelFluctuationTestTag()), QuestionInfoStrategy);
        if (all || name == StrategyName.NormalStrategy)
            NormalStrategy = Build(StrategyName.NormalStrategy, id => f.Normal(id, play), NormalStrategy);
        if (all || name == StrategyName.NormalModeStrategy)
            NormalModeStrategy = Build(StrategyName.NormalModeStrategy, id => f.NormalMode(id, play, travel, true), NormalModeStrategy);
        if (all || name == StrategyName.LayerStrategy)
            LayerStrategy = Build(StrategyName.LayerStrategy, id => f.Layer(id, store), LayerStrategy);
        if (all || name == StrategyName.SpecialLevelStrategy)
            SpecialLevelStrategy = Build(StrategyName.SpecialLevelStrategy, id => f.SpecialLevel(id, play), SpecialLevelStrategy);
        if (all || name == StrategyName.BlockDisplayStrategy)
            BlockDisplayStrategy = Build(StrategyName.BlockDisplayStrategy, id => f.BlockDisplay(id, store), BlockDisplayStrategy);
        if (all || name == StrategyName.DesignQuestionStrategy)
            SpecificLayerLevelStrategy = Build(StrategyName.DesignQuestionStrategy, id => f.SpecificLayerLevel(id, play, this), SpecificLayerLevelStrategy);
        if (all || name == StrategyName.QuestionLayerStrategy)
            QuestionLayerStrategy = Build(StrategyName.QuestionLayerStrategy, id => f.QuestionLayer(id, store), QuestionLayerStrategy);
        if (all || name == StrategyName.NormalBackStrategy)
            NormalBackStrategy = Build(StrategyName.NormalBackStrategy, id => f.NormalBack(id, play), NormalBackStrategy);
        if (all || name == StrategyName.BlockMaterialStrategy)
            BlockMaterialStrategy = Build(StrategyName.BlockMaterialStrategy, id => f.BlockMaterial(id, store), BlockMaterialStrategy);
        if (all || name == StrategyName.RewardLayerStrategy)
            RewardLayerStrategy = Build(StrategyName.RewardLayerStrategy, id => f.RewardLayer(id, play, this), RewardLayerStrategy);
        if (all || name == StrategyName.BlockBackStrategy)
            BlockBackStrategy = Build(StrategyName.BlockBackStrategy, id => f.BlockBack(id, store), BlockBackStrategy);
        RaiseStrategyChange();
    }

    /// <summary>
    /// One family from its row; a row that makes the factory fail is logged and the family's default row is
    /// built instead, so a bad table or remote entry never stops start-up or a tag dispatch.
    /// </summary>
    private T? Build<T>(string name, Func<int, T> factory, T? current) where T : class
    {
        var id = GetStrategyValue(name);
        try
        {
            return factory(id) ?? throw new InvalidOperationException("the factory gave nothing");
        }
        catch (Exception e)
        {
            StrategyLog.Error($"{name}: the factory failed on row {id} ({e.GetType().Name}: {e.Message}); building the default row");
        }
        try
        {
            return BuildDefault(factory) ?? throw new InvalidOperationException("the factory gave nothing");
        }
        catch (Exception e)
        {
            StrategyLog.Error($"{name}: the default row failed too ({e.GetType().Name}: {e.Message}); keeping the previous strategy");
            return current;
        }
    }

    /// <summary>Every factory takes its default row in SDK A/B mode with the remote rows held back, or for a row id no table holds.</summary>
    private T BuildDefault<T>(Func<int, T> factory)
    {
        var sdk = useSDKAB;
        useSDKAB = true;
        SDKConfigManager.DefaultRowsOnly = true;
        try
        {
            return factory(NoRowId);
        }
        finally
        {
            useSDKAB = sdk;
            SDKConfigManager.DefaultRowsOnly = false;
        }
    }
}
