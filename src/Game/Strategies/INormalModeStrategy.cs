/*
 * Contract for asking which kind of game a normal level is and what task it carries. Init hands
 * over the row and the stores that the answers come from, so it goes before the queries.
 */
using Game.Board.Model;
using Game.State;

namespace Game.Strategies;

/// <summary>Which kind of game the next normal level is (plain, journey-type, pairs) and a journey level's task.</summary>
public interface INormalModeStrategy
{
    void Init(NormalModeStrategyData strategyData, GamePlayData playData, TravelStoreData travelStoreData);

    /// <summary>
    /// May make a fresh random draw on each call, so ask once per level and keep the answer.
    /// </summary>
    bool IsJourney();

    bool IsTile();

    bool IsPairMode();

    int GetTileHolderCount(bool isDifficult);

    int GetUnlockTileHolderCount();

    bool IsNeedShowTileLockFly();

    bool IsTileHolderAccept(int holderCount);

    bool IsAllJourney();

    LevelTaskType RandomNormalTaskType(int level);

    void RandomScoreCard(LevelPlayData mahjongPlayData);

    bool IsShowSpecialChallenge(LevelPlayData playData);

    GameType GetSpecialChallengeGameMode();

    (int, int) GetSpecialChallengeTime();

    void OnStartSpecialChallenge();

    int GetSpecialQuestionType();

    bool IsBackModelAddSpecialFunction();

    void OnGameWin(LevelPlayData playData);
}
