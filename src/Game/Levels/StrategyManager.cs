using Game.Strategies;

namespace Game.Levels;

/// <summary>Holds the current strategy objects; unset ones answer with their family's defaults at the call site.</summary>
public partial class StrategyManager
{
    public INormalStrategy? NormalStrategy { get; set; }
    public INormalModeStrategy? NormalModeStrategy { get; set; }
    public IBlockDisplayStrategy? BlockDisplayStrategy { get; set; }
    public IBlockMaterialStrategy? BlockMaterialStrategy { get; set; }
    public INormalBackStrategy? NormalBackStrategy { get; set; }
    public IQuestionInfoStrategy? QuestionInfoStrategy { get; set; }
    public IRewardLayerLevelStrategy? RewardLayerStrategy { get; set; }
    public ISpecificLayerLevelStrategy? SpecificLayerLevelStrategy { get; set; }
    public ILayerStrategy? LayerStrategy { get; set; }
    public IQuestionLayerStrategy? QuestionLayerStrategy { get; set; }
    public IBlockBackStrategy? BlockBackStrategy { get; set; }
}
