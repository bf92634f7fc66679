/*
 * Sends some levels to a test folder and the rest to the default one. Init has TestFolderDraw
 * split the folder setting into two folders, their weights and a tile-layer range.
 * GetNextQuestionInfo reads the first two layers, asks for the draw, and builds the info with the
 * matching folder.
 */
using Game.Board.Model;
using Game.Levels;
using Game.State;

namespace Game.Strategies.Questions;

/// <summary>Layer-3 levels; in a tile-layer range some levels by weight come from a test folder without the third layer.</summary>
public class QuestionStrategy70 : QuestionInfoStrategy10
{
    protected string _defaultQuestionDir = string.Empty;
    protected int _defaultWeight;
    protected string _testQuestionDir = string.Empty;
    protected int _testWeight;
    protected int _testFirstLayer;
    protected int _testLastLayer;

    public QuestionStrategy70()
    {
    }

    public QuestionStrategy70(string? tag) : base(tag)
    {
    }

    public override void Init(QuestionInfoStrategyData infoStrategyData, StoreDataControl storeData)
    {
        base.Init(infoStrategyData, storeData);
        // One text supplies all six values, so they are replaced together on each Init.
        TestFolderDraw.Parse(infoStrategyData.QuestionDir, out _defaultQuestionDir, out _defaultWeight, out _testQuestionDir,
            out _testWeight, out _testFirstLayer, out _testLastLayer);
    }

    public override QuestionInfo GetNextQuestionInfo(GameType gameType)
    {
        var isHard = IsNextShowHard();
        var layer1 = GetLayer1();
        var layer2 = GetLayer2();
        // Layer 1 is needed before the draw because the range test uses it. The test branch passes
        // 0 as third layer and never calls GetLayer3.
        if (TestFolderDraw.IsTest(layer1, _testFirstLayer, _testLastLayer, _defaultWeight, _testWeight))
            return GetQuestionInfo(isHard, layer1, layer2, 0, _testQuestionDir);
        return GetQuestionInfo(isHard, layer1, layer2, GetLayer3(), _defaultQuestionDir);
    }
}
