/*
 * Turns a task type into a ready task object, or only marks the target tiles for it.
 * TryRandomTargetCard writes the marks and JourneyTarget into the level data without making a
 * task; Create builds the task and runs its Init, which for the face-down and multi-step tasks
 * keeps such targets if there are any. A new type with target tiles needs a case in both switches.
 */
using Game.Board.Model;
using Game.Board.Utils;
using Game.Core.Log;

namespace Game.Board.Tasks;

/// <summary>Maps a level task type to its task class and target marking.</summary>
public static class JourneyTaskFactory
{
    public static BaseJourneyTask? Create(LevelTaskType taskType, LevelPlayData playData)
    {
        BaseJourneyTask? task = taskType switch
        {
            LevelTaskType.WinGame => new JourneyWinGame(),
            LevelTaskType.MatchBackBlock => new JourneyMatchBackCard(),
            LevelTaskType.MatchTargetBlock => new JourneyMatchTargetCard(),
            LevelTaskType.UnlockTargetBlock => new JourneyUnlockTargetCard(),
            LevelTaskType.MatchTargetBlockGroup => new JourneyMatchTargetCardGroup(),
            LevelTaskType.MultiStepBlock => new JourneyMatchElfCard(),
            _ => null,
        };
        if (task == null)
        {
            // A type without a class gives null; only values below 1 are logged as well, the
            // others pass silently.
            if ((int)taskType < 1) TodoLog.Error("JourneyTaskFactory.Create");
            return null;
        }
        task.Init(playData);
        return task;
    }

    public static void TryRandomTargetCard(JourneyQuestionData questionData, LevelPlayData playData)
    {
        switch (questionData.TaskType)
        {
            case LevelTaskType.MatchBackBlock:
                JourneyMatchBackCard.TryRandomTargetCard(playData, questionData.MatchBackMin, questionData.MatchBackMax,
                    false, false, true, true, false, false, true, null, false);
                break;
            case LevelTaskType.MatchTargetBlock:
                JourneyMatchTargetCard.TryRandomTargetCard(playData);
                break;
            case LevelTaskType.UnlockTargetBlock:
                JourneyUnlockTargetCard.TryRandomTargetCard(playData);
                break;
            case LevelTaskType.MatchTargetBlockGroup:
                JourneyMatchTargetCardGroup.TryRandomTargetCard(playData);
                break;
            case LevelTaskType.MultiStepBlock:
                // Step 0 marks just the first pair; later steps are drawn from the board as play
                // has left it.
                JourneyMatchElfCard.TryRandomTargetCard(playData, 0);
                break;
            default:
                TodoLog.Error("JourneyTaskFactory.TryRandomTargetCard");
                break;
        }
    }
}
