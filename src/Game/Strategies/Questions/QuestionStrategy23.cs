using Game.Board.Model;
using Game.Levels;
using Game.State;

namespace Game.Strategies.Questions;

/// <summary>Hard levels from the layered hard bank of the row's folder at a fixed tile layer.</summary>
public class QuestionStrategy23 : IntervalQuestionStrategy
{
    private int _hardTileLayer;

    public override void Init(QuestionInfoStrategyData infoStrategyData, StoreDataControl storeData)
    {
        base.Init(infoStrategyData, storeData);
        _hardTileLayer = QuestionParams.Int(Params()[1]);
    }

    public override QuestionInfo GetNextQuestionInfo(GameType gameType)
    {
        var info = base.GetNextQuestionInfo(gameType);
        info.IsHardDynamicQuestion = true;
        info.HardDynamicQuestionDir = _strategyData.QuestionDir;
        info.HardTileLayer = _hardTileLayer;
        return info;
    }
}
