using Game.Board.Model;
using Game.Levels;
using Game.State;

namespace Game.Strategies;

/// <summary>
/// The question family: bank folder, layers and difficulty of the next normal level.
/// Queries can throw, and callers catch and fall back to the default strategy: the type-list members (15, 19) parse
/// their types at every call (<see cref="FormatException"/>); the layer-3 members clamp the tile layer and throw
/// <see cref="ArgumentException"/> for a range whose maximum is below its minimum; every member throws
/// <see cref="InvalidOperationException"/> when the manager holds no layer strategy, and a weighted draw over a
/// folder list that does not fit its weights throws an index or invalid-operation error. Every failure is of a kind
/// <see cref="Game.Core.IO.OutsideJson.IsReadFailure"/> recognises.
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
