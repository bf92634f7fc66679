using Game.Board.Model;
using Game.State;

namespace Game.Levels;

/// <summary>Extra difficulty layers (indexes in <see cref="QuestionLayerDefine"/>); 0 for a layer a strategy does not keep.</summary>
public interface IQuestionLayerStrategy
{
    void Init(QuestionLayerStrategyData strategyData, StoreDataControl storeData);

    /// <summary>After each won normal-mode level, once the user tags are updated.</summary>
    void OnGameWin(LevelPlayData playData);

    int GetLayer(int layerIndex);

    int GetMaxLayer(int layerIndex);

    int GetMinLayer(int layerIndex);
}
