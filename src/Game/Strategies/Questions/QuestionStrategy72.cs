/*
 * Gives super-hard levels a folder and tile layer of their own, while the base class keeps
 * deciding which levels they are. Init reads the two folders and the layer. GetNextQuestionInfo
 * corrects the base's info accordingly.
 */
using Game.Board.Model;
using Game.Levels;
using Game.State;

namespace Game.Strategies.Questions;

/// <summary>24's slots; super-hard levels from a folder of their own at a fixed tile layer, without score or special cards.</summary>
public class QuestionStrategy72 : QuestionStrategy24
{
    private int _superHardTileLayer;
    private string _questionDir = string.Empty;
    private string _superHardQuestionDir = string.Empty;

    public override void Init(QuestionInfoStrategyData infoStrategyData, StoreDataControl storeData)
    {
        base.Init(infoStrategyData, storeData);
        // The fifth parameter field, so the text needs at least five.
        _superHardTileLayer = QuestionParams.Int(QuestionParams.Cut(infoStrategyData.QuestionParam, ';')[4]);
        var dirs = QuestionParams.Cut(infoStrategyData.QuestionDir, ';');
        _questionDir = dirs[0];
        _superHardQuestionDir = dirs[1];
    }

    public override QuestionInfo GetNextQuestionInfo(GameType gameType)
    {
        var info = base.GetNextQuestionInfo(gameType);
        // Replaces the folder from the base, since the setting here holds two folders joined by
        // ';'.
        info.QuestionDir = _questionDir;
        // On other levels the path is emptied, so nothing the base put there remains, and the card
        // flags stay as the base left them.
        if (IsNextSuperHard())
        {
            // Uses the configured tile layer, not the Layer1 in info, so the player's current
            // layer does not move the super-hard bank.
            info.SuperHardQuestionPath = QuestionDefine.GetDynamicQuestionConfig(_superHardQuestionDir, _superHardTileLayer, 1000, 0);
            info.IsNotAllowScoreCard = true;
            info.IsNotAllowSpecialCard = true;
        }
        else info.SuperHardQuestionPath = string.Empty;
        return info;
    }
}
