/*
 * Takes 88's answer and applies separate configured rate steps for hard and super-hard banks.
 */
using Game.Board.Model;
using Game.Levels;
using Game.State;

namespace Game.Strategies.Questions;

/// <summary>88 with the hard and super-hard banks a step above the win-rate layer.</summary>
public class QuestionStrategy98 : QuestionStrategy88
{
    private int _hardRatePlus;
    private int _superHardRatePlus;

    public override void Init(QuestionInfoStrategyData infoStrategyData, StoreDataControl storeData)
    {
        base.Init(infoStrategyData, storeData);
        // The base Init must run first, since _groups is read here; its second group reads "hard
        // step,super-hard step".
        var plus = QuestionParams.Cut(_groups[1], ',');
        _hardRatePlus = QuestionParams.Int(plus[0]);
        _superHardRatePlus = QuestionParams.Int(plus[1]);
    }

    public override QuestionInfo GetNextQuestionInfo(GameType gameType)
    {
        var info = base.GetNextQuestionInfo(gameType);
        ApplyRatePlus(info, _hardRatePlus, _superHardRatePlus);
        return info;
    }
}
