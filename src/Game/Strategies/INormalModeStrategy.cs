using Game.State;
using Game.Board.Model;

namespace Game.Strategies;

public interface INormalModeStrategy
{
    bool IsJourney();

    bool IsPairMode();

    LevelTaskType RandomNormalTaskType(int level);
}

/// <summary>Stand-in until the family's own factory lands (it replaces this class): an inert strategy.</summary>
public static class NormalModeStrategyFactory
{
    public static INormalModeStrategy Create(int id, GamePlayData playData, TravelStoreData travelData, bool isDebug) => new Inert();

    private sealed class Inert : INormalModeStrategy
    {
        public bool IsJourney() => false;
        public bool IsPairMode() => false;
        public LevelTaskType RandomNormalTaskType(int level) => LevelTaskType.MatchTargetBlock;
    }
}
