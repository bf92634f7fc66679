/*
 * Answers which kind of game a normal level is from a single row. IsJourney marks every
 * CheckLevel-th level from StartLevel, thinned by a chance draw, and RandomNormalTaskType names
 * the task for a given level. Init supplies the row and the play data that IsJourney reads.
 * Subclasses can override these answers, pair mode and score cards, while the tile holder and
 * special challenge answers are fixed.
 */
using Game.Board.Model;
using Game.Core.Extensions;
using Game.State;

namespace Game.Strategies;

/// <summary>A journey-type level every CheckLevel levels from StartLevel, with the fixed task schedule.</summary>
public class NormalModeStrategy : INormalModeStrategy
{
    private static readonly LevelTaskType[] _randomTasks =
    {
        LevelTaskType.MatchTargetBlock, LevelTaskType.UnlockTargetBlock, LevelTaskType.MatchTargetBlockGroup,
        LevelTaskType.MatchBackBlock,
    };

    public GamePlayData? PlayData;
    public TravelStoreData? TravelStoreData;
    public NormalModeStrategyData StrategyData = NormalModeStrategyData.CreateDefault();

    public virtual void Init(NormalModeStrategyData strategyData, GamePlayData playData, TravelStoreData travelStoreData)
    {
        StrategyData = strategyData ?? NormalModeStrategyData.CreateDefault();
        PlayData = playData;
        TravelStoreData = travelStoreData;
    }

    public virtual bool IsPairMode() => false;

    public virtual LevelTaskType RandomNormalTaskType(int level)
    {
        // Early levels get a fixed task by number: level 1 gives 4, level 2 gives 3 and level 3
        // gives 2.
        if (level < 4) return (LevelTaskType)(5 - level);
        // Levels 9, 19, 29 and so on get WinGame; the rest draw from the list.
        if (Game.Core.Math.IntMath.Remainder(level, 10) == 9) return LevelTaskType.WinGame;
        return _randomTasks.GetRandomOne();
    }

    public virtual void RandomScoreCard(LevelPlayData mahjongPlayData)
    {
    }

    /// <summary>Due levels qualify with probability Random, drawn afresh on every call.</summary>
    public virtual bool IsJourney()
    {
        // The default row has CheckLevel 0, so it yields no journey levels, and the remainder
        // below is never taken by zero.
        if (StrategyData.CheckLevel <= 0) return false;
        if (StrategyData.Random < 1.0f)
        {
            var r = ListExtension.CreateRandom().Next(100);
            if (!(StrategyData.Random * 100 > r)) return false;
        }
        // Without play data the level counts as 0, which is due when StartLevel is 0.
        var level = PlayData?.Level ?? 0;
        if (level < StrategyData.StartLevel) return false;
        return Game.Core.Math.IntMath.Remainder(level - StrategyData.StartLevel, StrategyData.CheckLevel) == 0;
    }

    public bool IsTile() => false;

    public int GetTileHolderCount(bool isDifficult) => 0;

    public int GetUnlockTileHolderCount() => 0;

    public bool IsNeedShowTileLockFly() => false;

    public bool IsTileHolderAccept(int holderCount) => true;

    /// <summary>
    /// Looks at the rhythm alone; StartLevel and Random can still make IsJourney answer false.
    /// </summary>
    public bool IsAllJourney() => StrategyData.CheckLevel == 1;

    public bool IsShowSpecialChallenge(LevelPlayData playData) => false;

    public GameType GetSpecialChallengeGameMode() => GameType.Normal;

    public (int, int) GetSpecialChallengeTime() => (0, 0);

    public void OnStartSpecialChallenge()
    {
    }

    public int GetSpecialQuestionType() => 0;

    public bool IsBackModelAddSpecialFunction() => false;

    public void OnGameWin(LevelPlayData playData)
    {
    }
}
