/*
 * Tells whether a task type is MultiStepBlock, the only one it accepts.
 */
using Game.Board.Model;

namespace Game.Core.Extensions;

public static class LevelTaskTypeExtension
{
    public static bool IsUpStep(this LevelTaskType type) => type == LevelTaskType.MultiStepBlock;
}
