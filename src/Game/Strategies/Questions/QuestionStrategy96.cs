/*
 * Chooses between a default and a test folder from the current tile layer and a weighted draw, and
 * marks a hard level at a fixed interval. Init reads the interval and both folder entries, which
 * GetNextQuestionInfo then combines with the layers of the moment.
 */
using Game.Board.Model;
using Game.Levels;
using Game.State;

namespace Game.Strategies.Questions;

/// <summary>Hard every n-th level; 70's test-folder draw without a third layer; hard levels from the default folder's layered bank.</summary>
public class QuestionStrategy96 : SimpleQuestionStrategy
{
    private int _hardInterval;
    private string _defaultQuestionDir = string.Empty;
    private int _defaultWeight;
    private string _testQuestionDir = string.Empty;
    private int _testWeight;
    private int _testFirstLayer;
    private int _testLastLayer;

    public override void Init(QuestionInfoStrategyData infoStrategyData, StoreDataControl storeData)
    {
        base.Init(infoStrategyData, storeData);
        _hardInterval = QuestionParams.Int(Params()[0]);
        TestFolderDraw.Parse(infoStrategyData.QuestionDir, out _defaultQuestionDir, out _defaultWeight, out _testQuestionDir,
            out _testWeight, out _testFirstLayer, out _testLastLayer);
    }

    public override bool IsNextShowHard() => LevelInterval.IsMarked(PlayData.Level, _hardInterval);

    public override QuestionInfo GetNextQuestionInfo(GameType gameType)
    {
        var layers = Layers;
        var tile = layers.GetTileLayer();
        // With test layers 2 to 4 and weights 80 and 20, layer 3 takes the test folder on draws 80
        // to 99; layer 5 takes the default whatever is drawn.
        var test = TestFolderDraw.IsTest(tile, _testFirstLayer, _testLastLayer, _defaultWeight, _testWeight);
        return new QuestionInfo
        {
            IsHard = IsNextShowHard(),
            Layer1 = tile,
            Layer2 = layers.GetWinRateLayer(),
            QuestionDir = test ? _testQuestionDir : _defaultQuestionDir,
            IsHardDynamicQuestion = true,
            HardDynamicQuestionDir = _defaultQuestionDir,
            HardTileLayer = tile,
            IsHardDynamicLayer = true,
        };
    }
}
