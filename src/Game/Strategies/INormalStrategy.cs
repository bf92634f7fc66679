using Game.Board.Model;
using Game.State;

namespace Game.Strategies;

/// <summary>Per-player switches of normal play.</summary>
public interface INormalStrategy
{
    void Init(NormalStrategyData data, GamePlayData playData);

    bool IsAACanMove();

    bool IsSuperHardStage();

    int GetSuperHardQuestionType();

    /// <summary>The share of players who failed a hard level, as a coloured text; empty when none is shown.</summary>
    string GetHardUserInfo(LevelPlayData playData);

    (int, int) GetMinGridArea();

    bool IsExtremeBlurCard();

    /// <summary>0: the board's centre question-mark tile starts the MatchQuestion auto-complete; 1: no question mark.</summary>
    int QuestionMarkType();
}
