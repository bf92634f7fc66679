/*
 * Serves levels from a default folder and, on certain recurring levels, from a test folder. Init
 * reads four numbers and two folders, and the queries work from these and the current level. Both
 * folders use the same tile and win-rate layers, so a test level differs only in where its
 * question comes from.
 */
using Game.Board.Model;
using Game.Levels;
using Game.State;

namespace Game.Strategies.Questions;

/// <summary>Hard every n-th level; test-folder levels on a slot from a start level.</summary>
public class QuestionStrategy76 : BaseQuestionStrategy
{
    private int _hardInterval;
    private int _testStartLevel;
    private int _testInterval;
    private int _testSlot;
    private string _defaultQuestionDir = string.Empty;
    private string _testQuestionDir = string.Empty;
    private GamePlayData _playData = null!;
    private StrategyManager? _strategyManager;

    public override void Init(QuestionInfoStrategyData infoStrategyData, StoreDataControl storeData)
    {
        _playData = storeData.GamePlayData;
        _strategyManager = CurrentStrategyManager();
        var param = QuestionParams.Cut(infoStrategyData.QuestionParam, ';');
        _hardInterval = QuestionParams.Int(param[0]);
        _testStartLevel = QuestionParams.Int(param[1]);
        _testInterval = QuestionParams.Int(param[2]);
        _testSlot = QuestionParams.Int(param[3]);
        var dirs = QuestionParams.Cut(infoStrategyData.QuestionDir, ';');
        _defaultQuestionDir = dirs[0];
        _testQuestionDir = dirs[1];
    }

    public override bool IsNextShowHard() => LevelInterval.IsMarked(_playData.Level, _hardInterval);

    public override bool IsNextSuperHard() => false;

    public override QuestionInfo GetNextQuestionInfo(GameType gameType)
    {
        var layers = LayerOf(_strategyManager);
        var level = _playData.Level;
        // Both conditions must hold: with a start level of 20, level 19 stays on the default
        // folder even if it falls on the slot. IsSlot gets the level itself, not its distance from
        // the start, so changing the start level does not shift the slots.
        var test = level >= _testStartLevel && LevelInterval.IsSlot(level, _testInterval, _testSlot);
        return new QuestionInfo
        {
            IsHard = IsNextShowHard(),
            Layer1 = layers.GetTileLayer(),
            Layer2 = layers.GetWinRateLayer(),
            QuestionDir = test ? _testQuestionDir : _defaultQuestionDir,
        };
    }

    /// <summary>
    /// Each answer is worked out from the level and layers, so a win leaves nothing to record.
    /// </summary>
    public override void OnGameWin(LevelPlayData playData)
    {
    }
}
