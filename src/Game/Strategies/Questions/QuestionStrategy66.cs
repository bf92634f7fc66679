using Game.Levels;
using Game.State;

namespace Game.Strategies.Questions;

/// <summary>Hard every n-th level; super-hard on a slot from a start level, from the default super-hard bank.</summary>
public class QuestionStrategy66 : IntervalQuestionStrategy
{
    private int _startSuperHardLevel;
    private int _superHardInterval;
    private int _superHardLevel;

    public override void Init(QuestionInfoStrategyData infoStrategyData, StoreDataControl storeData)
    {
        base.Init(infoStrategyData, storeData);
        var param = Params();
        _startSuperHardLevel = QuestionParams.Int(param[1]);
        _superHardInterval = QuestionParams.Int(param[2]);
        _superHardLevel = QuestionParams.Int(param[3]);
    }

    public override bool IsNextSuperHard() =>
        _playData.Level >= _startSuperHardLevel && LevelInterval.IsSlot(_playData.Level, _superHardInterval, _superHardLevel);
}
