/*
 * Splits ordinary and hard questions between two configured folders. Init stores the folders and
 * the hard tile layer, and GetNextQuestionInfo writes them over the info from the base class.
 */
using Game.Board.Model;
using Game.Levels;
using Game.State;

namespace Game.Strategies.Questions;

/// <summary>Ordinary levels from folder 2, hard levels from the layered hard bank of folder 1.</summary>
public class QuestionStrategy62 : IntervalQuestionStrategy
{
    private string _questionDir1 = string.Empty;
    private string _questionDir2 = string.Empty;
    private int _hardTileLayer;

    public override void Init(QuestionInfoStrategyData infoStrategyData, StoreDataControl storeData)
    {
        base.Init(infoStrategyData, storeData);
        var dirs = Dirs();
        // The order matters: the first folder listed serves hard levels, the second ordinary ones.
        _questionDir1 = dirs[0];
        _questionDir2 = dirs[1];
        _hardTileLayer = QuestionParams.Int(Params()[1]);
    }

    public override QuestionInfo GetNextQuestionInfo(GameType gameType)
    {
        var info = base.GetNextQuestionInfo(gameType);
        info.QuestionDir = _questionDir2;
        // Set on each level; the base class's info still carries the hard decision.
        info.IsHardDynamicQuestion = true;
        info.HardDynamicQuestionDir = _questionDir1;
        info.HardTileLayer = _hardTileLayer;
        return info;
    }
}
