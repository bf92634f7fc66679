using Game.Board.Model;
using Game.Board.Utils;

namespace Game.Travel;

public static class TravelUtils
{
    private static readonly LevelTaskType[] _randomTasks =
    {
        LevelTaskType.MatchTargetBlock, LevelTaskType.UnlockTargetBlock, LevelTaskType.MatchTargetBlockGroup,
        LevelTaskType.MatchBackBlock,
    };

    /// <summary>Set: every travel level gets this task (the desktop program's check option); null: chosen as below.</summary>
    public static LevelTaskType? ForcedJourneyTask { get; set; }

    /// <summary>The task of a travel level; the caller passes the travel level index.</summary>
    public static LevelTaskType RandomOneJourneyTask(int level) => ForcedJourneyTask ?? level switch
    {
        1 => LevelTaskType.UnlockTargetBlock,
        2 => LevelTaskType.MatchTargetBlock,
        3 => LevelTaskType.MatchBackBlock,
        4 => LevelTaskType.MatchTargetBlockGroup,
        _ => _randomTasks[BoardRandom.Create().Next(_randomTasks.Length)],
    };
}
