using Game.Board.Model;
using Game.Levels;
using Game.State;

namespace Game.Strategies;

/// <summary>
/// The question family: bank folder, layers and difficulty of the next normal level.
/// A member whose row or current state does not fit throws from its queries (parse, index and clamp errors,
/// <see cref="InvalidOperationException"/> without a layer strategy); the caller catches and falls back to the default.
/// </summary>
public interface IQuestionInfoStrategy
{
    void Init(QuestionInfoStrategyData infoStrategyData, StoreDataControl storeData);

    /// <summary>The next normal level is hard.</summary>
    bool IsNextShowHard();

    /// <summary>A new answer for the next normal level; never null.</summary>
    QuestionInfo GetNextQuestionInfo(GameType gameType);

    /// <summary>After a won normal level, before the level is raised.</summary>
    void OnGameWin(LevelPlayData playData);

    bool IsNextSuperHard();

    bool IsNextExtremeHard();
}
