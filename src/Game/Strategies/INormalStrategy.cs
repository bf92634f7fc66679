using Game.State;
namespace Game.Strategies;

public interface INormalStrategy
{
    /// <summary>0: the board's centre question-mark tile starts the MatchQuestion auto-complete; 1: no question mark.</summary>
    int QuestionMarkType();

    bool IsAACanMove();

    bool IsSuperHardStage();
}

/// <summary>Stand-in until the family's own factory lands (it replaces this class): an inert strategy.</summary>
public static class NormalStrategyFactory
{
    public static INormalStrategy Create(int id, GamePlayData playData) => new Inert();

    private sealed class Inert : INormalStrategy
    {
        public int QuestionMarkType() => 0;
        public bool IsAACanMove() => false;
        public bool IsSuperHardStage() => false;
    }
}
