/*
 * Extends the base strategy with a super-hard decision taken by DailyRule from the play data, the
 * stored state and two extra row parameters. Init must run first, as it loads both values.
 */
using Game.Board.Model;
using Game.Levels;
using Game.State;

namespace Game.Strategies.Questions;

/// <summary>97 with 102's super-hard rule.</summary>
public class QuestionStrategy108(string? tag) : QuestionStrategy97(tag)
{
    private int _dailyGameThreshold;
    private int _ordinaryCount;

    public override void Init(QuestionInfoStrategyData infoStrategyData, StoreDataControl storeData)
    {
        base.Init(infoStrategyData, storeData);
        var param = QuestionParams.Cut(infoStrategyData.QuestionParam, ';');
        // These are the eleventh and twelfth fields, so the row needs at least twelve.
        _dailyGameThreshold = QuestionParams.Int(param[10]);
        _ordinaryCount = QuestionParams.Int(param[11]);
    }

    public override bool IsNextSuperHard() => SpecialLevelTypeOf(StrategyManager) <= 0
        && DailyRule.IsSuperHard(PlayData, StrategyStoreData, _dailyGameThreshold, _ordinaryCount, NormalStreakWinCountToNextSuperHard);

    public override void OnGameWin(LevelPlayData playData)
    {
        base.OnGameWin(playData);
        // The level of a win at Difficult 2 is stored after the base has handled that win.
        if (playData.Difficult == 2) StrategyStoreData.LastDiff1Level = playData.Level;
    }
}
