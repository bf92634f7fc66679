using Game.State;

namespace Game.Levels;

/// <summary>Whether the normal level about to be played is a special level, of which type and question type.</summary>
public interface ISpecialLevelStrategy
{
    void Init(SpecialLevelStrategyData data, GamePlayData playData);

    /// <summary>Special type of the current level; 0 for none. Drawn anew at every call.</summary>
    int GetSpecialLevelType();

    int GetSpecialLevelQuestionType(int type);

    bool IsDynamicLevel();
}
