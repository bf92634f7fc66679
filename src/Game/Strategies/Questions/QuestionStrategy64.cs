using Game.Board.Model;
using Game.Levels;

namespace Game.Strategies.Questions;

/// <summary>The default strategy; hard levels from the layered hard bank of the level's own folder and layers.</summary>
public class QuestionStrategy64 : QuestionInfoStrategy
{
    public override QuestionInfo GetNextQuestionInfo(GameType gameType)
    {
        var info = base.GetNextQuestionInfo(gameType);
        info.IsHardDynamicQuestion = true;
        info.HardDynamicQuestionDir = info.QuestionDir ?? string.Empty;
        info.HardTileLayer = info.Layer1;
        info.HardRateLayer = info.Layer2;
        return info;
    }
}
