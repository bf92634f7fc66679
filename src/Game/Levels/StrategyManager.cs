using Game.Strategies;

namespace Game.Levels;

/// <summary>
/// Holds the current object of each of the twelve strategy families and rebuilds them when the player's tags or
/// the remote conditions change. Family objects keep their lasting state in the save store, so a rebuild only
/// replaces the object.
/// </summary>
public partial class StrategyManager
{
    public const string StrategyConfigPath = "StrategyConfig";

    public IQuestionInfoStrategy? QuestionInfoStrategy { get; set; }
    public INormalStrategy? NormalStrategy { get; set; }
    public INormalModeStrategy? NormalModeStrategy { get; set; }
    public ILayerStrategy? LayerStrategy { get; set; }
    public ISpecialLevelStrategy? SpecialLevelStrategy { get; set; }
    public IBlockDisplayStrategy? BlockDisplayStrategy { get; set; }
    public IBlockMaterialStrategy? BlockMaterialStrategy { get; set; }
    public INormalBackStrategy? NormalBackStrategy { get; set; }
    public IBlockBackStrategy? BlockBackStrategy { get; set; }
    public ISpecificLayerLevelStrategy? SpecificLayerLevelStrategy { get; set; }
    public IQuestionLayerStrategy? QuestionLayerStrategy { get; set; }
    public IRewardLayerLevelStrategy? RewardLayerStrategy { get; set; }

    /// <summary>The strategy row in force: 0 in SDK A/B mode or without a v3 id; the default row id when the player's row is missing.</summary>
    public int strategyId;

    /// <summary>SDK A/B mode: every family factory reads this to take its row from the remote lists.</summary>
    public bool useSDKAB;

    /// <summary>The family factories; tests put counting or failing ones in.</summary>
    public StrategyFactories Factories { get; set; } = new();

    public int LocalABStrategyID => GetStrategyValue(StrategyName.LocalABStrategy);
}
