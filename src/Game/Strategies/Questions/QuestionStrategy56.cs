/*
 * Adds a super-hard rule and a bank path to what the base class builds. Init reads both from the
 * parameter fields after the first two. The query counts levels from the start level, and
 * GetNextQuestionInfo writes the path into the info.
 */
using Game.Board.Model;
using Game.Levels;
using Game.State;

namespace Game.Strategies.Questions;

/// <summary>27 with super-hard levels every n-th level from a start level, from a configured bank path.</summary>
public class QuestionStrategy56 : QuestionStrategy27
{
    private int _superHardInterval;
    private int _superHardStartLevel;
    private string _superHardQuestionPath = string.Empty;

    public override void Init(QuestionInfoStrategyData infoStrategyData, StoreDataControl storeData)
    {
        base.Init(infoStrategyData, storeData);
        var param = QuestionParams.Cut(infoStrategyData.QuestionParam, ';');
        _superHardInterval = QuestionParams.Int(param[2]);
        _superHardStartLevel = QuestionParams.Int(param[3]);
        _superHardQuestionPath = param[4];
    }

    /// <summary>
    /// The interval is counted from the start level: with start 30 and interval 10, level 40 is
    /// tested as 10. The first condition keeps negative differences from reaching IsMarked.
    /// </summary>
    public override bool IsNextSuperHard() =>
        PlayData.Level >= _superHardStartLevel && LevelInterval.IsMarked(PlayData.Level - _superHardStartLevel, _superHardInterval);

    public override QuestionInfo GetNextQuestionInfo(GameType gameType)
    {
        var info = base.GetNextQuestionInfo(gameType);
        // Written on each call, whether or not the level is super-hard.
        info.SuperHardQuestionPath = _superHardQuestionPath;
        return info;
    }
}
