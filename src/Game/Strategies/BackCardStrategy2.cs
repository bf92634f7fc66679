/*
 * Turns the row's Params text into six switches and hands them, with the row's count range, to the
 * back-card picker. Init has to run first, because AddBackCards reads the switches it fills.
 * TryRandomNormalBackCard asks the inherited gate before any card is placed.
 */
using Game.Board.Model;
using Game.Board.Tasks;
using Game.Levels;
using Game.State;

namespace Game.Strategies;

/// <summary>Tile options from Params: up to six 0/1 flags, a missing one repeating the last one given.</summary>
public class BackCardStrategy2 : NormalBackStrategy
{
    protected bool _isExceptLayer0;
    protected bool _isExceptLayerMax;
    protected bool _isMirrorFill;
    protected bool _isSortByZ;
    protected bool _isSortByClamped;
    protected bool _isSortByPressure;

    public override void Init(NormalBackStrategyData strategyData, GamePlayData playData)
    {
        base.Init(strategyData, playData);
        var parts = StrategyData.Params.Split(';');
        var flags = new bool[6];
        var last = false;
        for (var i = 0; i < flags.Length; i++)
        {
            // Past the end of the list the previous value carries on: "1;0" gives true, then five
            // times false, while a lone "1" turns all six on. A number other than 1 counts as off.
            if (i < parts.Length) last = LevelStrategyParams.Int(parts[i]) == 1;
            flags[i] = last;
        }
        (_isExceptLayer0, _isExceptLayerMax, _isMirrorFill, _isSortByZ, _isSortByClamped, _isSortByPressure) =
            (flags[0], flags[1], flags[2], flags[3], flags[4], flags[5]);
    }

    public override void TryRandomNormalBackCard(LevelPlayData playData)
    {
        if (!PassesGate(playData)) return;
        AddBackCards(playData);
    }

    protected void AddBackCards(LevelPlayData playData) =>
        JourneyMatchBackCard.TryRandomTargetCard(playData, StrategyData.MinNum, StrategyData.MaxNum, _isExceptLayer0,
            _isExceptLayerMax, _isMirrorFill, _isSortByZ, _isSortByClamped, _isSortByPressure, true, null, false);
}
