/*
 * Raises the win-rate layer for players with many wins. GetNextQuestionInfo builds the base answer
 * first and then overrides two of its fields, so the folder and other layers stay as the base
 * chose them.
 */
using Game.Board.Model;
using Game.Levels;
using Game.State;

namespace Game.Strategies.Questions;

/// <summary>Layer-3 levels; active players (enough wins in all modes) play at the highest win-rate layer, not dynamic.</summary>
public class QuestionStrategy81 : QuestionInfoStrategy10
{
    private int _hardInterval;
    private int _activeWinCount;

    public override void Init(QuestionInfoStrategyData infoStrategyData, StoreDataControl storeData)
    {
        base.Init(infoStrategyData, storeData);
        var param = QuestionParams.Cut(infoStrategyData.QuestionParam, ';');
        ParseLayer3List(param[0]);
        _hardInterval = QuestionParams.Int(param[1]);
        _activeWinCount = QuestionParams.Int(param[2]);
    }

    public override bool IsNextShowHard() => LevelInterval.IsMarked(PlayData.Level, _hardInterval);

    public override QuestionInfo GetNextQuestionInfo(GameType gameType)
    {
        var info = base.GetNextQuestionInfo(gameType);
        // Reaching the count is enough: with a setting of 20, 19 wins keep the base answer and 20
        // switch to the highest layer.
        if (PlayData.AllModeWinCount >= _activeWinCount)
        {
            info.Layer2 = LayerOf(StrategyManager).GetMaxRateLayer();
            info.IsDynamic = false;
        }
        return info;
    }
}
