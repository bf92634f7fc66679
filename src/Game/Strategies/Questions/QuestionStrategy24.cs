/*
 * Derives hard and super-hard levels purely from the level number and the row's parameters, so
 * nothing needs recording on a win. Init must run first, since it sets the play data, the row and
 * the intervals used by the other methods. GetNextQuestionInfo combines the current layers with
 * the row's folder and the fixed super-hard path.
 */
using Game.Board.Model;
using Game.Levels;
using Game.State;

namespace Game.Strategies.Questions;

/// <summary>Hard every n-th level; super-hard on a slot from a start level, from a fixed test bank.</summary>
public class QuestionStrategy24 : BaseQuestionStrategy
{
    public const string SuperHardQuestionPath = "Question/Game/game_super_hard_test";
    protected int _hardInterval;
    protected int _superHardStartLevel;
    protected int _superHardInterval;
    protected int _superHardSlot;
    protected GamePlayData PlayData = null!;
    protected QuestionInfoStrategyData _strategyData = null!;
    protected StrategyManager? StrategyManager;

    public override void Init(QuestionInfoStrategyData infoStrategyData, StoreDataControl storeData)
    {
        PlayData = storeData.GamePlayData;
        _strategyData = infoStrategyData;
        StrategyManager = CurrentStrategyManager();
        // Four fields are expected, in this order: hard interval, super-hard start level,
        // super-hard interval and slot.
        var param = QuestionParams.Cut(infoStrategyData.QuestionParam, ';');
        _hardInterval = QuestionParams.Int(param[0]);
        _superHardStartLevel = QuestionParams.Int(param[1]);
        _superHardInterval = QuestionParams.Int(param[2]);
        _superHardSlot = QuestionParams.Int(param[3]);
    }

    public override bool IsNextShowHard() => LevelInterval.IsMarked(PlayData.Level, _hardInterval);

    /// <summary>
    /// The start level itself can qualify. This test does not look at IsNextShowHard, so one level
    /// may satisfy both.
    /// </summary>
    public override bool IsNextSuperHard() =>
        PlayData.Level >= _superHardStartLevel && LevelInterval.IsSlot(PlayData.Level, _superHardInterval, _superHardSlot);

    public override QuestionInfo GetNextQuestionInfo(GameType gameType)
    {
        var layers = LayerOf(StrategyManager);
        return new QuestionInfo
        {
            IsHard = IsNextShowHard(),
            Layer1 = layers.GetTileLayer(),
            Layer2 = layers.GetWinRateLayer(),
            QuestionDir = _strategyData.QuestionDir,
            SuperHardQuestionPath = SuperHardQuestionPath,
        };
    }

    public override void OnGameWin(LevelPlayData playData)
    {
    }
}
