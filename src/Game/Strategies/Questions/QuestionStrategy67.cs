/*
 * Leaves early levels to the base class and serves later normal ones from a fixed folder, for
 * ordinary and hard questions alike.
 */
using Game.Board.Model;
using Game.Levels;

namespace Game.Strategies.Questions;

/// <summary>Layer-3 levels up to level 15, then one fixed folder at the plain layers.</summary>
public class QuestionStrategy67(string? tag) : QuestionInfoStrategy10(tag)
{
    public const string StoneQuestionDir = "StrategyGame93";

    public override QuestionInfo GetNextQuestionInfo(GameType gameType)
    {
        // Level 15 still goes to the base and 16 is the first with the fixed folder; other game
        // types go to the base at each level.
        if (gameType != GameType.Normal || PlayData.Level < 16) return base.GetNextQuestionInfo(gameType);
        var layers = LayerOf(StrategyManager);
        return new QuestionInfo
        {
            Layer1 = layers.GetTileLayer(),
            Layer2 = layers.GetWinRateLayer(),
            HardTileLayer = 1,
            IsHardDynamicQuestion = true,
            IsHard = IsNextShowHard(),
            HardDynamicQuestionDir = StoneQuestionDir,
            QuestionDir = StoneQuestionDir,
        };
    }
}
