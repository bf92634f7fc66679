/*
 * Adds question-mark levels to 69's answers, with a guided phase first and a weighted draw
 * afterwards. Init parses the settings, GetNextQuestionInfo applies the decision to the base
 * answer, and OnGameWin counts the won ones, which moves play out of the guided phase.
 */
using Game.Board.Model;
using Game.Levels;
using Game.State;

namespace Game.Strategies.Questions;

/// <summary>69's streak super-hard levels with question-mark levels: never on a hard level, and after the first won one not on a super-hard level.</summary>
public class QuestionStrategy97(string? tag) : QuestionStrategy69(tag)
{
    protected QuestionMarkLevel _questionMark = new();

    public override void Init(QuestionInfoStrategyData infoStrategyData, StoreDataControl storeData)
    {
        base.Init(infoStrategyData, storeData);
        _questionMark = QuestionMarkLevel.Parse(infoStrategyData);
    }

    public override bool IsNextShowHard() => LevelInterval.IsMarked(PlayData.Level, _questionMark.HardInterval);

    public override bool IsLayer3Accept(int layer3) => layer3 != DefaultQuestionLayer && base.IsLayer3Accept(layer3);

    /// <summary>
    /// The first possible level is StartLevel + 1. Past the guided wins every call draws again, so
    /// two calls for one level can disagree; with rates 1 and 3, one draw in four says yes.
    /// </summary>
    public bool IsQuestionMarkLevel()
    {
        var won = StrategyStoreData.MysteryLevelWinCount;
        if (PlayData.Level <= _questionMark.StartLevel || IsNextShowHard()) return false;
        if (won > 0 && IsNextSuperHard()) return false;
        if (won < _questionMark.GuideCount) return true;
        return StateRandom.Range(StateRandom.Global, 0, _questionMark.QuestionMarkRate + _questionMark.NormalRate)
            < _questionMark.QuestionMarkRate;
    }

    public override QuestionInfo GetNextQuestionInfo(GameType gameType)
    {
        var info = base.GetNextQuestionInfo(gameType);
        _questionMark.Apply(info, IsQuestionMarkLevel());
        return info;
    }

    public override void OnGameWin(LevelPlayData playData)
    {
        base.OnGameWin(playData);
        // This count both ends the guided phase and starts the rule that keeps super-hard levels
        // free of question marks.
        if (playData.HasQuestionMark) StrategyStoreData.MysteryLevelWinCount++;
    }
}
