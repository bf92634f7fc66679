/*
 * Puts a fixed hard interval on top of the inherited strategy: on interval levels its own answers
 * win, on the others the base decides. The three overrides share IsIntervalLevel, so the hard
 * flag, the super-hard flag and the bank change together.
 */
using Game.Board.Model;
using Game.Levels;
using Game.State;

namespace Game.Strategies.Questions;

/// <summary>65, except that every n-th level is hard (never super-hard) from the row folder's layered bank at a fixed tile layer.</summary>
public class QuestionStrategy103 : QuestionStrategy65
{
    private int _hardInterval;
    private int _hardTileLayer;
    private GamePlayData _playData = null!;

    public override void Init(QuestionInfoStrategyData infoStrategyData, StoreDataControl storeData)
    {
        base.Init(infoStrategyData, storeData);
        _playData = storeData.GamePlayData;
        // Fields 3 and 4 belong to this class and must be present, or the index throws.
        var param = QuestionParams.Cut(infoStrategyData.QuestionParam, ';');
        _hardInterval = QuestionParams.Int(param[2]);
        _hardTileLayer = QuestionParams.Int(param[3]);
    }

    private bool IsIntervalLevel() => LevelInterval.IsMarked(_playData.Level, _hardInterval);

    public override bool IsNextShowHard() => IsIntervalLevel() || base.IsNextShowHard();

    /// <summary>
    /// The interval is tested first, so an interval level is not super-hard even if the base would
    /// say so.
    /// </summary>
    public override bool IsNextSuperHard() => !IsIntervalLevel() && base.IsNextSuperHard();

    public override QuestionInfo GetNextQuestionInfo(GameType gameType)
    {
        var info = base.GetNextQuestionInfo(gameType);
        // The base answer is built on every level; an interval level then changes just three
        // values and keeps the rest, such as the ordinary layers.
        if (!IsIntervalLevel()) return info;
        info.IsHard = true;
        info.HardDynamicQuestionDir = _strategyData.QuestionDir;
        info.HardTileLayer = _hardTileLayer;
        return info;
    }
}
