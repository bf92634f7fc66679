using Game.Board.Model;
using Game.Levels;
using Game.State;

namespace Game.Strategies.Questions;

/// <summary>77 with extreme parameters that are read and not used: extreme levels take the default extreme bank.</summary>
public class QuestionStrategy93 : QuestionStrategy77
{
    public int ExtremeTileLayer { get; private set; }
    public int ExtremeWinRateLayer { get; private set; }
    public string ExtremeQuestionDir { get; private set; } = string.Empty;

    public override void Init(QuestionInfoStrategyData infoStrategyData, StoreDataControl storeData)
    {
        base.Init(infoStrategyData, storeData);
        var param = QuestionParams.Cut(infoStrategyData.QuestionParam, ';');
        ExtremeTileLayer = QuestionParams.Int(param[3]);
        ExtremeWinRateLayer = QuestionParams.Int(param[4]);
        ExtremeQuestionDir = param[5];
    }

    // The layer-3 answer: nothing extreme is put into it.
    public override QuestionInfo GetNextQuestionInfo(GameType gameType) => base.GetNextQuestionInfo(gameType);
}
