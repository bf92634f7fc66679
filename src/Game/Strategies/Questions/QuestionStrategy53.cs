using Game.Board.Model;
using Game.Levels;
using Game.State;

namespace Game.Strategies.Questions;

/// <summary>Designed levels in order: level n is question n - 1 of the row's folder at a fixed tile layer.</summary>
public class QuestionStrategy53 : IntervalQuestionStrategy
{
    private int _designTileLayer;

    public override void Init(QuestionInfoStrategyData infoStrategyData, StoreDataControl storeData)
    {
        base.Init(infoStrategyData, storeData);
        _designTileLayer = QuestionParams.Int(Params()[1]);
    }

    public override QuestionInfo GetNextQuestionInfo(GameType gameType)
    {
        var info = base.GetNextQuestionInfo(gameType);
        info.Layer1 = _designTileLayer;
        info.QuestionIndex = _playData.Level - 1;
        return info;
    }
}
