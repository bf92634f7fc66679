/*
 * Carries the type, progress and images of one level task, with methods that sort the task into
 * the kinds a panel has to tell apart.
 */
using Engine.Rendering;
using Game.Board.Model;

namespace Game.Board.Control;

/// <summary>Snapshot of a level task for the target panel. Image pairs are (face, tile background).</summary>
public sealed class JourneyStatusInfo
{
    public string Describe = "";
    public (Sprite?, Sprite?) FaceImg;
    public int Progress;
    public int MaxProgress;
    public List<int> GroupStatusList = new();
    public List<(Sprite?, Sprite?)> GroupImgList = new();
    public LevelTaskType TaskType;

    public bool IsTargetCardType() => TaskType is LevelTaskType.MatchTargetBlock or LevelTaskType.MatchTargetBlockGroup;

    public bool IsUnlockCardType() => TaskType == LevelTaskType.UnlockTargetBlock;

    /// <summary>
    /// Both lists need two entries or more: 3 statuses with 1 image give false, and so does a null
    /// list.
    /// </summary>
    public bool IsUseGroup() => GroupStatusList is { Count: >= 2 } && GroupImgList is { Count: >= 2 };

    public bool IsCompleteLevel() => TaskType == LevelTaskType.WinGame;

    public LevelTaskType GetTaskType() => TaskType;
}
