/*
 * Decides whether a normal level gets face-down tiles and, if so, has JourneyMatchBackCard place
 * them. Init stores the row first; TryRandomNormalBackCard then asks PassesGate, which checks the
 * state of the game, calls the overridable IsAddBackCard for the level rhythm and makes the chance
 * draw last. A subclass can thus change the rhythm and still use the gate.
 */
using Game.Board.Model;
using Game.Board.Tasks;
using Game.Core.Extensions;
using Game.State;

namespace Game.Strategies;

/// <summary>Face-down tiles every CheckLevel levels from StartLevel, with fixed tile options.</summary>
public class NormalBackStrategy : INormalBackStrategy
{
    public GamePlayData? PlayData;
    public NormalBackStrategyData StrategyData = NormalBackStrategyData.CreateDefault();

    public int DifficultToastType { get; protected set; }

    public virtual void Init(NormalBackStrategyData strategyData, GamePlayData playData)
    {
        StrategyData = strategyData ?? NormalBackStrategyData.CreateDefault();
        PlayData = playData;
    }

    public virtual void TryRandomNormalBackCard(LevelPlayData playData)
    {
        if (!PassesGate(playData)) return;
        JourneyMatchBackCard.TryRandomTargetCard(playData, StrategyData.MinNum, StrategyData.MaxNum, true, false, true, true,
            false, false, true, null, false);
    }

    public virtual void OnGameWin(LevelPlayData playData)
    {
    }

    public virtual bool IsAddBackCard(LevelPlayData playData)
    {
        if (playData.Level < StrategyData.StartLevel) return false;
        if (!StrategyData.IsAddHard && playData.Difficult > 0) return false;
        // CheckLevel 0 turns the rhythm off and keeps the remainder from dividing by zero. With
        // StartLevel 5 and CheckLevel 3, levels 5, 8 and 11 are due.
        return StrategyData.CheckLevel > 0
            && Game.Core.Math.IntMath.Remainder(playData.Level - StrategyData.StartLevel, StrategyData.CheckLevel) == 0;
    }

    public bool IsTileNeedPreTurn() => StrategyData.IsPreTurn;

    /// <summary>A new, unrestarted normal game on a due level, and the chance draw when Random is below 1.</summary>
    protected bool PassesGate(LevelPlayData playData)
    {
        if (playData.GameMode != GameMode.Normal || playData.GameType != GameType.Normal || playData.IsContinue
            || playData.RestartCount != 0 || !IsAddBackCard(playData))
            return false;
        if (StrategyData.Random < 1.0f)
        {
            var r = ListExtension.CreateRandom().Next(100);
            // r runs from 0 to 99, so Random 0.25 passes for 0 to 24, and Random 0 never passes.
            if (!(StrategyData.Random * 100 > r)) return false;
        }
        return true;
    }
}
