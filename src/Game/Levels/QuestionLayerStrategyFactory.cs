using Game.RemoteConfig;
using Game.State;

namespace Game.Levels;

/// <summary>Builds the question-layer strategy of a strategy value; the row's StrategyId, not the value, picks the class.</summary>
public static class QuestionLayerStrategyFactory
{
    public const string ConfigPath = "QuestionLayerStrategy";

    /// <summary>A malformed row throws <see cref="FormatException"/>; the strategy manager catches and builds the default row.</summary>
    public static IQuestionLayerStrategy Create(int id, StoreDataControl storeData)
    {
        var data = LoadData(id);
        IQuestionLayerStrategy strategy = data.StrategyId switch
        {
            1 => new QuestionLayerStrategy1(),
            2 => new QuestionLayerStrategy2(),
            3 => new QuestionLayerStrategy3(),
            4 => new QuestionLayerStrategy4(),
            _ => new QuestionLayerStrategy(),
        };
        strategy.Init(data, storeData);
        return strategy;
    }

    /// <summary>The family has no remote list: in SDK A/B mode the default row; else the group table's row, else the default.</summary>
    public static QuestionLayerStrategyData LoadData(int id)
    {
        if (LevelStrategyRows.UseSdkAb) return SDKConfigManager.GetStrategyData(QuestionLayerStrategyData.CreateDefault());
        return LevelStrategyRows.FindRow(ConfigPath, id, QuestionLayerStrategyData.ReadTable, out _)
               ?? QuestionLayerStrategyData.CreateDefault();
    }
}
