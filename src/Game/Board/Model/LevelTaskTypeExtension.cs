/*
 * Tells whether a task type is the multi-step one.
 */
namespace Game.Board.Model;

public static class LevelTaskTypeExtension
{
    public static bool IsUpStep(this LevelTaskType type) => type == LevelTaskType.MultiStepBlock;
}
