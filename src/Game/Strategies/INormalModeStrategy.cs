using Game.Board.Model;

namespace Game.Strategies;

public interface INormalModeStrategy
{
    bool IsJourney();

    bool IsPairMode();

    LevelTaskType RandomNormalTaskType(int level);
}
