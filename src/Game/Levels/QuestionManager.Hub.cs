using Game.State;

namespace Game.Levels;

/// <summary>How the module hub makes the question supplier.</summary>
public partial class QuestionManager
{
    public StoreDataControl? StoreData { get; private set; }
    public StrategyManager? StrategyManager { get; private set; }

    /// <summary>The supplier of one run; the shared hard bank is made here and loads at its first question.</summary>
    public static QuestionManager Create(StoreDataControl storeData, StrategyManager? strategyManager)
    {
        var manager = new QuestionManager { StoreData = storeData, StrategyManager = strategyManager };
        manager.GetBank(QuestionDefine.HardQuestionKey, manager.NewHardBank, load: false);
        return manager;
    }
}
