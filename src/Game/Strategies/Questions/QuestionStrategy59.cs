using Game.Board.Model;
using Game.Levels;
using Game.State;

namespace Game.Strategies.Questions;

/// <summary>The folder follows the tile layer: low layers share folders 3 and 2, layer 5 folders 1 and 3, higher ones folder 1.</summary>
public class QuestionStrategy59 : IntervalQuestionStrategy
{
    private string _questionDir1 = string.Empty;
    private string _questionDir2 = string.Empty;
    private string _questionDir3 = string.Empty;

    public override void Init(QuestionInfoStrategyData infoStrategyData, StoreDataControl storeData)
    {
        base.Init(infoStrategyData, storeData);
        // The whole parameter text is the interval.
        _hardInterval = QuestionParams.Int(infoStrategyData.QuestionParam);
        var dirs = Dirs();
        _questionDir1 = dirs[0];
        _questionDir2 = dirs[1];
        _questionDir3 = dirs[2];
    }

    public override QuestionInfo GetNextQuestionInfo(GameType gameType)
    {
        var info = base.GetNextQuestionInfo(gameType);
        var tile = info.Layer1;
        info.QuestionDir = tile switch
        {
            <= 4 => CoinFlip() == 0 ? _questionDir3 : _questionDir2,
            5 => CoinFlip() == 0 ? _questionDir1 : _questionDir3,
            _ => _questionDir1,
        };
        return info;
    }

    private static int CoinFlip() => StateRandom.Range(StateRandom.Global, 0, 2);
}
