using Game.State;

namespace Game.Levels;

/// <summary>How the module hub makes the question supplier.</summary>
public partial class QuestionManager
{
    public StoreDataControl? StoreData { get; private set; }
    public StrategyManager? StrategyManager { get; private set; }

    public static QuestionManager Create(StoreDataControl storeData, StrategyManager? strategyManager) =>
        new() { StoreData = storeData, StrategyManager = strategyManager };
}
