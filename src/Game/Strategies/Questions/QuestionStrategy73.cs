/*
 * Picks between two question folders, each with its own hard tile layer. Init splits QuestionDir
 * and QuestionParam into fields, and GetNextQuestionInfo combines those with the level and layers
 * read at the time of the call. No result is carried from one level to the next, so OnGameWin is
 * empty. Init must run first, because the queries read the play data it stores.
 */
using Game.Board.Model;
using Game.Levels;
using Game.State;

namespace Game.Strategies.Questions;

/// <summary>Hard every n-th level; above a test level normal games switch to a test folder with its own hard tile layer.</summary>
public class QuestionStrategy73 : BaseQuestionStrategy
{
    private int _hardInterval;
    private int _testLevel;
    private string _defaultQuestionDir = string.Empty;
    private int _defaultHardTileLayer;
    private string _testQuestionDir = string.Empty;
    private int _testHardTileLayer;
    private GamePlayData _playData = null!;
    private QuestionInfoStrategyData _strategyData = null!;
    private StrategyManager? _strategyManager;

    public override void Init(QuestionInfoStrategyData infoStrategyData, StoreDataControl storeData)
    {
        _playData = storeData.GamePlayData;
        _strategyData = infoStrategyData;
        _strategyManager = CurrentStrategyManager();
        // Both halves are required and have the form folder_layer: "a_3;b_5" gives folder a with
        // hard layer 3 and folder b with hard layer 5.
        var dirs = QuestionParams.Cut(infoStrategyData.QuestionDir, ';');
        var defaults = QuestionParams.Cut(dirs[0], '_');
        _defaultQuestionDir = defaults[0];
        _defaultHardTileLayer = QuestionParams.Int(defaults[1]);
        var test = QuestionParams.Cut(dirs[1], '_');
        _testQuestionDir = test[0];
        _testHardTileLayer = QuestionParams.Int(test[1]);
        var param = QuestionParams.Cut(infoStrategyData.QuestionParam, ';');
        _hardInterval = QuestionParams.Int(param[0]);
        _testLevel = QuestionParams.Int(param[1]);
    }

    public override bool IsNextShowHard() => LevelInterval.IsMarked(_playData.Level, _hardInterval);

    public override bool IsNextSuperHard() => false;

    public override QuestionInfo GetNextQuestionInfo(GameType gameType)
    {
        var layers = LayerOf(_strategyManager);
        // The comparison is strict: with a test level of 50, level 50 still uses the default
        // folder and level 51 the test folder.
        var test = gameType == GameType.Normal && _playData.Level > _testLevel;
        var dir = test ? _testQuestionDir : _defaultQuestionDir;
        var hardTile = test ? _testHardTileLayer : _defaultHardTileLayer;
        var info = new QuestionInfo
        {
            IsHard = IsNextShowHard(),
            Layer1 = layers.GetTileLayer(),
            Layer2 = layers.GetWinRateLayer(),
            QuestionDir = dir,
        };
        // A layer of 0 or less turns the separate hard bank off, leaving those fields of the
        // answer at their defaults.
        if (hardTile > 0)
        {
            info.IsHardDynamicQuestion = true;
            info.HardDynamicQuestionDir = dir;
            info.HardTileLayer = hardTile;
        }
        return info;
    }

    public override void OnGameWin(LevelPlayData playData)
    {
    }
}
