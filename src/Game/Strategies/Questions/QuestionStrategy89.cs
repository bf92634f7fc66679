using Game.Board.Model;
using Game.Levels;

namespace Game.Strategies.Questions;

/// <summary>A fixed schedule: hard on tens up to level 30, then on fives with super-hard on tens; fixed banks above level 100.</summary>
public class QuestionStrategy89 : SimpleQuestionStrategy
{
    public override bool IsNextShowHard()
    {
        var level = PlayData.Level;
        return LevelInterval.Remainder(level, 10) == (level <= 30 ? 0 : 5);
    }

    public override bool IsNextSuperHard() => PlayData.Level > 30 && LevelInterval.Remainder(PlayData.Level, 10) == 0;

    public override QuestionInfo GetNextQuestionInfo(GameType gameType)
    {
        var layers = Layers;
        var tile = layers.GetTileLayer();
        var rate = layers.GetWinRateLayer();
        var info = LayeredInfo(IsNextShowHard(), _strategyData.QuestionDir, tile, rate);
        if (PlayData.Level > 100)
        {
            info.HardTileLayer = 1;
            info.HardRateLayer = 100;
            info.SuperHardQuestionPath = QuestionDefine.GetDynamicQuestionConfig(_strategyData.QuestionDir, 1, 1000, 0);
        }
        return info;
    }
}
