/*
 * Declares the contracts for choices made per board or level, such as faces, materials and
 * question marks. Methods that take LevelPlayData return nothing, so an implementation delivers
 * its result through that object or its own state.
 */
using Game.Board.Model;

namespace Game.Strategies;

public interface IBlockDisplayStrategy
{
    void CreateBlockDisplayID(LevelPlayData playData, int level);

    void CreateSpecialBlockDisplayID(LevelPlayData playData);
}

public interface INormalStrategy
{
    /// <summary>0: the board's centre question-mark tile starts the MatchQuestion auto-complete; 1: no question mark.</summary>
    int QuestionMarkType();

    bool IsAACanMove();

    bool IsSuperHardStage();
}

public interface INormalModeStrategy
{
    bool IsJourney();

    bool IsPairMode();

    LevelTaskType RandomNormalTaskType(int level);
}

public interface INormalBackStrategy
{
    void TryRandomNormalBackCard(LevelPlayData playData);

    void OnGameWin(LevelPlayData playData);
}

/// <summary>
/// A call may leave the board without a material, as BlockMaterialStrategy does between its due
/// levels.
/// </summary>
public interface IBlockMaterialStrategy
{
    void CreateBlockMaterialID(LevelPlayData playData);
}

public interface IQuestionInfoStrategy
{
    bool IsNextSuperHard();

    /// <summary>The next normal level is hard.</summary>
    bool IsNextShowHard() => false;

    void OnGameWin(LevelPlayData playData);
}
