/*
 * Combines an interval rule for hard levels with a slot rule for super-hard ones, both on the
 * current level. Init reads the four numbers and keeps the row's data. GetNextQuestionInfo reads
 * the layers once and uses them for both the ordinary question and the super-hard path. The two
 * card restrictions follow the super-hard answer.
 */
using Game.Board.Model;
using Game.Levels;
using Game.State;

namespace Game.Strategies.Questions;

/// <summary>Hard every n-th level; super-hard slots from the row's folder at the current layers, without score or special cards.</summary>
public class QuestionStrategy71 : BaseQuestionStrategy
{
    private int _hardInterval;
    private int _superHardStartLevel;
    private int _superHardInterval;
    private int _superHardSlot;
    private GamePlayData _playData = null!;
    private QuestionInfoStrategyData _strategyData = null!;
    private StrategyManager? _strategyManager;

    public override void Init(QuestionInfoStrategyData infoStrategyData, StoreDataControl storeData)
    {
        _playData = storeData.GamePlayData;
        _strategyData = infoStrategyData;
        _strategyManager = CurrentStrategyManager();
        var param = QuestionParams.Cut(infoStrategyData.QuestionParam, ';');
        // Field order is hard interval, super-hard start level, super-hard interval, slot;
        // "5;40;10;3" sets a hard interval of 5 and a start level of 40.
        _hardInterval = QuestionParams.Int(param[0]);
        _superHardStartLevel = QuestionParams.Int(param[1]);
        _superHardInterval = QuestionParams.Int(param[2]);
        _superHardSlot = QuestionParams.Int(param[3]);
    }

    public override bool IsNextShowHard() => LevelInterval.IsMarked(_playData.Level, _hardInterval);

    /// <summary>
    /// The start level is a lower bound only and does not shift the slots: with a start of 40,
    /// level 39 is refused even when it falls on a slot.
    /// </summary>
    public override bool IsNextSuperHard() =>
        _playData.Level >= _superHardStartLevel && LevelInterval.IsSlot(_playData.Level, _superHardInterval, _superHardSlot);

    public override QuestionInfo GetNextQuestionInfo(GameType gameType)
    {
        var layers = LayerOf(_strategyManager);
        var tile = layers.GetTileLayer();
        var rate = layers.GetWinRateLayer();
        // Asked once, so both card flags get the same answer.
        var superHard = IsNextSuperHard();
        // The super-hard path and its dynamic flag are filled on ordinary levels too; only the
        // card flags depend on superHard. The path uses the same folder and layers as the ordinary
        // question.
        return new QuestionInfo
        {
            IsHard = IsNextShowHard(),
            Layer1 = tile,
            Layer2 = rate,
            QuestionDir = _strategyData.QuestionDir,
            SuperHardQuestionPath = QuestionDefine.GetDynamicQuestionConfig(_strategyData.QuestionDir, tile, rate, 0),
            IsSuperHardQuestionDynamic = true,
            IsNotAllowScoreCard = superHard,
            IsNotAllowSpecialCard = superHard,
        };
    }

    /// <summary>
    /// The rules depend on the level alone, so a win leaves nothing to update.
    /// </summary>
    public override void OnGameWin(LevelPlayData playData)
    {
    }
}
