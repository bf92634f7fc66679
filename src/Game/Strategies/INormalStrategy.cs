namespace Game.Strategies;

public interface INormalStrategy
{
    /// <summary>0: the board's centre question-mark tile starts the MatchQuestion auto-complete; 1: no question mark.</summary>
    int QuestionMarkType();

    bool IsAACanMove();

    bool IsSuperHardStage();

    int GetSuperHardQuestionType();
}
