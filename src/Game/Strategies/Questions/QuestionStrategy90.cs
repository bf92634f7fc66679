/*
 * Adds a choice between a default and a test folder to QuestionStrategy69. Init runs the base
 * set-up and then has TestFolderDraw parse QuestionDir into two folders, their weights and a layer
 * range. GetNextQuestionInfo uses these with the inherited layer methods.
 */
using Game.Board.Model;
using Game.Levels;
using Game.State;

namespace Game.Strategies.Questions;

/// <summary>69's streak super-hard levels with 70's test-folder draw.</summary>
public class QuestionStrategy90(string? tag) : QuestionStrategy69(tag)
{
    private string _defaultQuestionDir = string.Empty;
    private int _defaultWeight;
    private string _testQuestionDir = string.Empty;
    private int _testWeight;
    private int _testFirstLayer;
    private int _testLastLayer;

    public override void Init(QuestionInfoStrategyData infoStrategyData, StoreDataControl storeData)
    {
        base.Init(infoStrategyData, storeData);
        TestFolderDraw.Parse(infoStrategyData.QuestionDir, out _defaultQuestionDir, out _defaultWeight, out _testQuestionDir,
            out _testWeight, out _testFirstLayer, out _testLastLayer);
    }

    public override QuestionInfo GetNextQuestionInfo(GameType gameType)
    {
        var isHard = IsNextShowHard();
        var layer1 = GetLayer1();
        var layer2 = GetLayer2();
        // The tile layer is passed along with the range and weights, so it has to be known before
        // the draw. A test level gets layer 3 as 0, and GetLayer3 is called only for the default
        // folder.
        if (TestFolderDraw.IsTest(layer1, _testFirstLayer, _testLastLayer, _defaultWeight, _testWeight))
            return GetQuestionInfo(isHard, layer1, layer2, 0, _testQuestionDir);
        return GetQuestionInfo(isHard, layer1, layer2, GetLayer3(), _defaultQuestionDir);
    }
}
