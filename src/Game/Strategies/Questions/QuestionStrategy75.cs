/*
 * Builds each level either from the main folder with all three layers or from a test folder with a
 * fixed win-rate layer. Init runs the base set-up and then reads the interval, layer-3 list,
 * weights and folders. GetNextQuestionInfo draws between the folders, and the inherited layer
 * methods supply the rest.
 */
using Game.Board.Model;
using Game.Levels;
using Game.State;

namespace Game.Strategies.Questions;

/// <summary>Layer-3 levels from the folder, or by weight a test-folder level at win-rate layer 1000.</summary>
public class QuestionStrategy75 : QuestionInfoStrategy10
{
    private int _hardInterval;
    private int _defaultWeight;
    private int _testWeight;
    private string _questionDir = string.Empty;
    private string _testQuestionDir = string.Empty;

    public override void Init(QuestionInfoStrategyData infoStrategyData, StoreDataControl storeData)
    {
        base.Init(infoStrategyData, storeData);
        var param = QuestionParams.Cut(infoStrategyData.QuestionParam, ';');
        _hardInterval = QuestionParams.Int(param[0]);
        ParseLayer3List(param[1]);
        _defaultWeight = QuestionParams.Int(param[2]);
        _testWeight = QuestionParams.Int(param[3]);
        var dirs = QuestionParams.Cut(infoStrategyData.QuestionDir, ';');
        _questionDir = dirs[0];
        _testQuestionDir = dirs[1];
    }

    public override bool IsNextShowHard() => LevelInterval.IsMarked(PlayData.Level, _hardInterval);

    /// <summary>
    /// The default layer is refused before the base check, so listing it in the parameters does not
    /// make it acceptable.
    /// </summary>
    public override bool IsLayer3Accept(int layer3) => layer3 != DefaultQuestionLayer && base.IsLayer3Accept(layer3);

    public override QuestionInfo GetNextQuestionInfo(GameType gameType)
    {
        var isHard = IsNextShowHard();
        var layer1 = GetLayer1();
        // The draw comes before GetLayer2 and GetLayer3, so a test level is answered without
        // consulting either.
        if (TestFolderDraw.DrawAtLeast(_defaultWeight, _testWeight))
            return new QuestionInfo { IsHard = isHard, Layer1 = layer1, Layer2 = 1000, QuestionDir = _testQuestionDir };
        return GetQuestionInfo(isHard, layer1, GetLayer2(), GetLayer3(), _questionDir);
    }
}
