/*
 * Reads hard and super-hard remainders and a skip list from the row's Params, then replaces the
 * parent's level tests with them. Init must run first, since the tests use only what it parsed.
 */
using Game.Core.Math;
using Game.State;

namespace Game.Levels;

/// <summary>
/// Hard and super-hard levels by remainders of their own intervals, and levels to skip:
/// <c>Params</c> "superHardInterval,hardInterval[,hard remainders a/b[,super-hard remainders c/d]][;skip levels]".
/// </summary>
public class SpecificLayerLevelStrategy3 : SpecificLayerLevelStrategy2
{
    protected int _hardInterval;
    protected int _superHardInterval;
    protected List<int> _hardIndex = new();
    protected List<int> _superHardIndex = new();
    protected List<int> _skip = new();

    public override void Init(GamePlayData playData, SpecificLayerLevelStrategyData strategyData, StrategyManager strategyManager)
    {
        base.Init(playData, strategyData, strategyManager);
        // Fresh lists keep a repeated Init from carrying over remainders or skips of an earlier
        // row.
        _hardIndex = new List<int>();
        _superHardIndex = new List<int>();
        _skip = new List<int>();
        var parts = strategyData.Params.Split(';');
        var intervals = parts[0].Split(',');
        if (intervals.Length >= 2)
        {
            // The super-hard interval comes first. "7,5,0/3,1;42" makes level 13 hard (13 mod 5 =
            // 3), level 8 hard too (8 mod 5 = 3, asked before 8 mod 7 = 1), level 22 super-hard
            // (22 mod 7 = 1), and skips level 42.
            _superHardInterval = LevelStrategyParams.Int(intervals[0]);
            _hardInterval = LevelStrategyParams.Int(intervals[1]);
            if (intervals.Length >= 3) _hardIndex = LevelStrategyParams.Ints(intervals[2], '/', false);
            if (intervals.Length >= 4) _superHardIndex = LevelStrategyParams.Ints(intervals[3], '/', false);
        }
        if (parts.Length >= 2) _skip = LevelStrategyParams.Ints(parts[1], ',', false);
    }

    public override bool IsInRange() => base.IsInRange() && !_skip.Contains(Level);

    public override bool IsShowHard() => _hardIndex.Contains(IntMath.Remainder(Level, _hardInterval));

    public override bool IsShowSuperHard() => _superHardIndex.Contains(IntMath.Remainder(Level, _superHardInterval));
}
