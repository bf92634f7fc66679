/*
 * Decides hard and super-hard levels by position in a repeating level cycle. Init reads an
 * interval and an index for each kind, and the two slot tests compare them with the current level.
 * The public queries only forward to those tests, so QuestionStrategy51 can override the queries
 * and still reuse the slots.
 */
using Game.Board.Model;
using Game.Levels;
using Game.State;

namespace Game.Strategies.Questions;

/// <summary>48's folders; hard and super-hard levels by level slots instead of the layer.</summary>
public class QuestionStrategy49 : QuestionStrategy48
{
    protected int _hardInterval;
    protected int _superHardInterval;
    protected int _hardIndex;
    protected int _superHardIndex;

    public override void Init(QuestionInfoStrategyData infoStrategyData, StoreDataControl storeData)
    {
        base.Init(infoStrategyData, storeData);
        var param = QuestionParams.Cut(infoStrategyData.QuestionParam, ';');
        // Interval comes before index, hard before super-hard: fields 2 to 5 of "a;b;10;3;20;7"
        // give hard 10 and 3, super-hard 20 and 7.
        _hardInterval = QuestionParams.Int(param[2]);
        _hardIndex = QuestionParams.Int(param[3]);
        _superHardInterval = QuestionParams.Int(param[4]);
        _superHardIndex = QuestionParams.Int(param[5]);
    }

    /// <summary>
    /// An interval of 0 turns the slot off before LevelInterval is asked.
    /// </summary>
    protected bool IsHardSlot() => _hardInterval != 0 && LevelInterval.IsSlot(PlayData.Level, _hardInterval, _hardIndex);

    protected bool IsSuperHardSlot() =>
        _superHardInterval != 0 && LevelInterval.IsSlot(PlayData.Level, _superHardInterval, _superHardIndex);

    public override bool IsNextShowHard() => IsHardSlot();

    public override bool IsNextSuperHard() => IsSuperHardSlot();

    public override QuestionInfo GetNextQuestionInfo(GameType gameType)
    {
        var info = base.GetNextQuestionInfo(gameType);
        // Overwrites the flag after the base call; the call is virtual, so a subclass's rule
        // decides here.
        info.IsHard = IsNextShowHard();
        return info;
    }
}
