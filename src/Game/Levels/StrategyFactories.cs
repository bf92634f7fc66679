/*
 * Holds one replaceable delegate for each strategy family, by default forwarding its arguments
 * unchanged to that family's static Create method. The first argument is the strategy id, and the
 * rest are the stores or play data that family needs. The defaults are static lambdas that capture
 * nothing, so whatever a strategy depends on has to come in through the call.
 */
using Game.State;
using Game.Strategies;

namespace Game.Levels;

/// <summary>The factory of each strategy family as the strategy manager calls it; tests replace single entries.</summary>
public sealed class StrategyFactories
{
    public Func<int, StoreDataControl, string, IQuestionInfoStrategy> QuestionInfo { get; set; } =
        static (id, store, tag) => QuestionInfoStrategyFactory.Create(id, store, tag);

    public Func<int, GamePlayData, INormalStrategy> Normal { get; set; } =
        static (id, play) => NormalStrategyFactory.Create(id, play);

    public Func<int, GamePlayData, TravelStoreData, bool, INormalModeStrategy> NormalMode { get; set; } =
        static (id, play, travel, isDebug) => NormalModeStrategyFactory.Create(id, play, travel, isDebug);

    public Func<int, StoreDataControl, ILayerStrategy> Layer { get; set; } =
        static (id, store) => LayerStrategyFactory.Create(id, store);

    /// <summary>
    /// The strategy comes back with Init already run, so a replacement should return a ready one
    /// too. A FormatException from a malformed row passes through to the caller.
    /// </summary>
    public Func<int, GamePlayData, ISpecialLevelStrategy> SpecialLevel { get; set; } =
        static (id, play) => SpecialLevelStrategyFactory.Create(id, play);

    public Func<int, StoreDataControl, IBlockDisplayStrategy> BlockDisplay { get; set; } =
        static (id, store) => BlockDisplayStrategyFactory.Create(id, store);

    /// <summary>
    /// The manager is an argument because a static lambda cannot capture the one that calls it.
    /// </summary>
    public Func<int, GamePlayData, StrategyManager, ISpecificLayerLevelStrategy> SpecificLayerLevel { get; set; } =
        static (id, play, manager) => SpecificLayerLevelFactory.Create(id, play, manager);

    public Func<int, StoreDataControl, IQuestionLayerStrategy> QuestionLayer { get; set; } =
        static (id, store) => QuestionLayerStrategyFactory.Create(id, store);

    public Func<int, GamePlayData, INormalBackStrategy> NormalBack { get; set; } =
        static (id, play) => NormalBackStrategyFactory.Create(id, play);

    public Func<int, StoreDataControl, IBlockMaterialStrategy> BlockMaterial { get; set; } =
        static (id, store) => BlockMaterialStrategyFactory.Create(id, store);

    /// <summary>
    /// Takes the manager for the same reason as SpecificLayerLevel.
    /// </summary>
    public Func<int, GamePlayData, StrategyManager, IRewardLayerLevelStrategy> RewardLayer { get; set; } =
        static (id, play, manager) => RewardLayerLevelFactory.Create(id, play, manager);

    public Func<int, StoreDataControl, IBlockBackStrategy> BlockBack { get; set; } =
        static (id, store) => BlockBackStrategyFactory.Create(id, store);
}
