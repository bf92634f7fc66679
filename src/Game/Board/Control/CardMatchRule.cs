using Game.Board.Model;

namespace Game.Board.Control;

/// <summary>Whether two tiles form a pair.</summary>
public sealed class CardMatchRule
{
    public static readonly CardMatchRule Shared = new();

    /// <summary>Equal card ids, and a multi-step tile pairs only with another multi-step tile.</summary>
    public bool Match(BlockData data1, BlockData data2)
    {
        if (data1.CardId != data2.CardId) return false;
        var step1 = data1.TaskType == LevelTaskType.MultiStepBlock;
        var step2 = data2.TaskType == LevelTaskType.MultiStepBlock;
        return (!step1 && !step2) || data1.TaskType == data2.TaskType;
    }

    /// <summary>
    /// A key on which two tiles agree exactly when <see cref="Match"/> pairs them, so pair counts can group tiles
    /// without comparing every two.
    /// </summary>
    public static int PairKey(BlockData tile) =>
        tile.CardId * 2 + (tile.TaskType == LevelTaskType.MultiStepBlock ? 1 : 0);
}
