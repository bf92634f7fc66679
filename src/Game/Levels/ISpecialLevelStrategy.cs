namespace Game.Levels;

/// <summary>Stand-in of the special-level family: the members the next-level choice asks; the level-shape strategies complete it.</summary>
public interface ISpecialLevelStrategy
{
    int GetSpecialLevelType();

    int GetSpecialLevelQuestionType(int type);

    bool IsDynamicLevel();
}
