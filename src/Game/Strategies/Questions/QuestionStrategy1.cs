/*
 * Extends the interval strategy with a repeating special slot and a design index, both worked out
 * from the current level. The base builds the answer, then GetNextQuestionInfo replaces its folder
 * and adds the index. Nothing is saved, so the same level gives the same slot and index.
 */
using Game.Board.Model;
using Game.Levels;
using Game.State;

namespace Game.Strategies.Questions;

/// <summary>Special-level slots from the row's folder, the rest from the plain folder; the first few at fixed indices.</summary>
public class QuestionStrategy1 : IntervalQuestionStrategy
{
    public const string DefaultQuestionDir = "StrategyGame1";
    private int _levelInterval;
    private int _specialLevel;
    private int _designCount;

    public override void Init(QuestionInfoStrategyData infoStrategyData, StoreDataControl storeData)
    {
        // The base must run first: it stores the row that Params cuts and reads field 1, the hard
        // interval. Fields 2 to 4 are required here.
        base.Init(infoStrategyData, storeData);
        var param = Params();
        _levelInterval = QuestionParams.Int(param[1]);
        _specialLevel = QuestionParams.Int(param[2]);
        _designCount = QuestionParams.Int(param[3]);
    }

    /// <summary>
    /// With interval 5 and slot 2, levels 7 and 12 are special.
    /// </summary>
    public bool IsSpecialLevel() => LevelInterval.IsSlot(_playData.Level, _levelInterval, _specialLevel);

    /// <summary>
    /// Levels in one interval share an index: with interval 5 and count 3, levels 10 to 14 give 2,
    /// and level 15 gives 3, which is out of range and becomes -1.
    /// </summary>
    public int GetDesignIndex()
    {
        var index = LevelInterval.Divide(_playData.Level, _levelInterval);
        return index < _designCount ? index : -1;
    }

    public override QuestionInfo GetNextQuestionInfo(GameType gameType)
    {
        var info = base.GetNextQuestionInfo(gameType);
        info.QuestionDir = IsSpecialLevel() ? _strategyData.QuestionDir : DefaultQuestionDir;
        info.IsForceChangeRandom = true;
        info.QuestionIndex = GetDesignIndex();
        return info;
    }
}
