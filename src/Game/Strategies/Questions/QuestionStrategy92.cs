/*
 * Answers each level with a tile layer, a win-rate layer and a folder drawn by weight between a
 * default and a test bank. Init splits the row into the hard interval, the hard tile layer, an
 * optional flag and the two folder entries. GetNextQuestionInfo then makes one draw and uses it
 * for both the ordinary and the hard folder.
 */
using Game.Board.Model;
using Game.Levels;
using Game.State;

namespace Game.Strategies.Questions;

/// <summary>Hard every n-th level; in a win-rate range some levels by weight come from a test folder, optionally their hard bank too.</summary>
public class QuestionStrategy92 : SimpleQuestionStrategy
{
    private int _hardInterval;
    private int _hardTileLayer;
    private bool _isRandomHardFolder;
    private string _defaultQuestionDir = string.Empty;
    private int _defaultWeight;
    private string _testQuestionDir = string.Empty;
    private int _testWeight;
    private int _testFirstLayer;
    private int _testLastLayer;

    public override void Init(QuestionInfoStrategyData infoStrategyData, StoreDataControl storeData)
    {
        base.Init(infoStrategyData, storeData);
        var param = Params();
        _hardInterval = QuestionParams.Int(param[0]);
        _hardTileLayer = QuestionParams.Int(param[1]);
        // The third parameter may be missing; only the value 1 lets hard levels use the test
        // folder.
        _isRandomHardFolder = param.Length > 2 && QuestionParams.Int(param[2]) == 1;
        TestFolderDraw.Parse(infoStrategyData.QuestionDir, out _defaultQuestionDir, out _defaultWeight, out _testQuestionDir,
            out _testWeight, out _testFirstLayer, out _testLastLayer);
    }

    public override bool IsNextShowHard() => LevelInterval.IsMarked(PlayData.Level, _hardInterval);

    public override QuestionInfo GetNextQuestionInfo(GameType gameType)
    {
        var layers = Layers;
        var tile = layers.GetTileLayer();
        var rate = layers.GetWinRateLayer();
        // Drawn before the range is checked, so each call takes one number from the shared source.
        // With weights 70 and 30, draws 70 to 99 choose the test folder.
        var drawTest = TestFolderDraw.DrawAtLeast(_defaultWeight, _testWeight);
        var inRange = rate >= _testFirstLayer && rate <= _testLastLayer;
        return new QuestionInfo
        {
            IsHard = IsNextShowHard(),
            Layer1 = tile,
            Layer2 = rate,
            QuestionDir = drawTest && inRange ? _testQuestionDir : _defaultQuestionDir,
            IsHardDynamicQuestion = true,
            HardDynamicQuestionDir = _isRandomHardFolder && drawTest ? _testQuestionDir : _defaultQuestionDir,
            HardTileLayer = _hardTileLayer,
        };
    }
}
