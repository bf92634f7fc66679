/*
 * Gives level-interval strategies their common base: Init caches the play data, the row and the
 * strategy manager, and the other methods answer from these at call time. Because the level and
 * layers are read afresh on each call, no win handling is needed to move on. A subclass that
 * overrides Init has to call this one first, since Params, Dirs and the hard test depend on its
 * fields.
 */
using Game.Board.Model;
using Game.Levels;
using Game.State;

namespace Game.Strategies.Questions;

/// <summary>
/// Shared shape of the level-interval members: hard every n-th level (field 1 of the parameters), the row's folder at
/// the current layers, nothing on a win, never super-hard.
/// </summary>
public abstract class IntervalQuestionStrategy : BaseQuestionStrategy
{
    protected int _hardInterval;
    protected GamePlayData _playData = null!;
    protected QuestionInfoStrategyData _strategyData = null!;
    protected StrategyManager? _strategyManager;

    public override void Init(QuestionInfoStrategyData infoStrategyData, StoreDataControl storeData)
    {
        _playData = storeData.GamePlayData;
        _strategyData = infoStrategyData;
        _strategyManager = CurrentStrategyManager();
        // Only the first field is read, so "10;3;1" gives 10 and subclasses may give the later
        // fields their own meaning. The default parameter "0" gives interval 0, which marks no
        // level above 0.
        _hardInterval = QuestionParams.Int(QuestionParams.Cut(infoStrategyData.QuestionParam, ';')[0]);
    }

    protected string[] Params() => QuestionParams.Cut(_strategyData.QuestionParam, ';');

    protected string[] Dirs() => QuestionParams.Cut(_strategyData.QuestionDir, ';');

    public override bool IsNextShowHard() => LevelInterval.IsMarked(_playData.Level, _hardInterval);

    public override QuestionInfo GetNextQuestionInfo(GameType gameType)
    {
        var layers = LayerOf(_strategyManager);
        return new QuestionInfo
        {
            IsHard = IsNextShowHard(),
            Layer1 = layers.GetTileLayer(),
            Layer2 = layers.GetWinRateLayer(),
            QuestionDir = _strategyData.QuestionDir,
        };
    }

    public override void OnGameWin(LevelPlayData playData)
    {
    }

    public override bool IsNextSuperHard() => false;
}
