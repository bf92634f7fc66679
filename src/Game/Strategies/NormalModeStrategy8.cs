/*
 * Spreads the normal-mode questions over up to three other strategies built from rows of the same
 * table. Init splits Param at the semicolons and creates the score-card, special-challenge and
 * journey strategies by position, and the queries then forward to the one in charge. Journey and
 * Challenge put _neutral in place of a missing strategy, while calls that return nothing are
 * skipped without one. Pair mode and tile holder answers are fixed here.
 */
using Game.Board.Model;
using Game.Core.Log;
using Game.Levels;
using Game.State;

namespace Game.Strategies;

/// <summary>Three rows of the same table in one: score cards, the special challenge and the journey rhythm.</summary>
public class NormalModeStrategy8 : INormalModeStrategy
{
    private INormalModeStrategy? _scoreCardStrategy;
    private INormalModeStrategy? _specialChallengeStrategy;
    private INormalModeStrategy? _journeyStrategy;

    // Without sub-strategies (empty Param) the answers are those of the default row: no journey levels.
    private readonly NormalModeStrategy _neutral = new();

    public void Init(NormalModeStrategyData strategyData, GamePlayData playData, TravelStoreData travelStoreData)
    {
        // Comes before the Param check because the early return below leaves _neutral to answer
        // the queries.
        _neutral.Init(NormalModeStrategyData.CreateDefault(), playData, travelStoreData);
        // Cleared first so that a repeated Init with an empty or shorter Param keeps no strategy
        // from the earlier row.
        _scoreCardStrategy = _specialChallengeStrategy = _journeyStrategy = null;
        if (string.IsNullOrEmpty(strategyData?.Param))
        {
            NormalModeStrategyLog.Error("NormalModeStrategy8 param is Null!!");
            return;
        }
        var ids = strategyData.Param.Split(';');
        // Position decides the role: with Param "12;7;30", row 12 serves score cards, row 7 the
        // challenge and row 30 the journeys. With "12;7" the journeys fall to _neutral.
        if (ids.Length > 0) _scoreCardStrategy = CreateSub(ids[0], playData, travelStoreData);
        if (ids.Length > 1) _specialChallengeStrategy = CreateSub(ids[1], playData, travelStoreData);
        if (ids.Length > 2) _journeyStrategy = CreateSub(ids[2], playData, travelStoreData);
    }

    /// <summary>
    /// The numbers are row ids, not StrategyId values. The factory serves a composite row with the
    /// base strategy, so nesting ends here.
    /// </summary>
    private static INormalModeStrategy CreateSub(string id, GamePlayData playData, TravelStoreData travelStoreData) =>
        NormalModeStrategyFactory.CreateSub(LevelStrategyParams.Int(id), playData, travelStoreData);

    private INormalModeStrategy Journey => _journeyStrategy ?? _neutral;
    private INormalModeStrategy Challenge => _specialChallengeStrategy ?? _neutral;

    public bool IsJourney() => Journey.IsJourney();

    public bool IsTile() => false;

    public bool IsPairMode() => false;

    public int GetTileHolderCount(bool isDifficult) => 0;

    public int GetUnlockTileHolderCount() => 0;

    public bool IsNeedShowTileLockFly() => false;

    public bool IsTileHolderAccept(int holderCount) => true;

    public bool IsAllJourney() => Journey.IsAllJourney();

    public LevelTaskType RandomNormalTaskType(int level) => Journey.RandomNormalTaskType(level);

    public void RandomScoreCard(LevelPlayData mahjongPlayData) => _scoreCardStrategy?.RandomScoreCard(mahjongPlayData);

    public bool IsShowSpecialChallenge(LevelPlayData playData) => Challenge.IsShowSpecialChallenge(playData);

    public GameType GetSpecialChallengeGameMode() => Challenge.GetSpecialChallengeGameMode();

    public (int, int) GetSpecialChallengeTime() => Challenge.GetSpecialChallengeTime();

    public void OnStartSpecialChallenge() => _specialChallengeStrategy?.OnStartSpecialChallenge();

    public int GetSpecialQuestionType() => Challenge.GetSpecialQuestionType();

    public bool IsBackModelAddSpecialFunction() => false;

    /// <summary>
    /// Wins reach the challenge strategy only; the score-card and journey strategies are not told.
    /// </summary>
    public void OnGameWin(LevelPlayData playData) => _specialChallengeStrategy?.OnGameWin(playData);

    internal INormalModeStrategy? ScoreCardStrategy => _scoreCardStrategy;
    internal INormalModeStrategy? SpecialChallengeStrategy => _specialChallengeStrategy;
    internal INormalModeStrategy? JourneyStrategy => _journeyStrategy;
}
