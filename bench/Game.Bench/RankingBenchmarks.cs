using BenchmarkDotNet.Attributes;
using Engine.Diagnostics;
using Game.State;

namespace Game.Bench;

/// <summary>
/// The ranking's away catch-up at its worst: saved times that promise centuries of one-second score steps for a
/// full board of 50 rivals, so the step cap decides the cost. It runs at the first level start of a run.
/// Goal: under 100 ms.
/// </summary>
[MemoryDiagnoser]
public class RankingBenchmarks
{
    private static readonly DateTime _now = new(2026, 3, 5, 10, 0, 0, DateTimeKind.Local);
    private RankingTurn _turn = null!;

    [GlobalSetup]
    public void GlobalSetup()
    {
        EngineLog.FilterLevel = LogType.Error;
        EngineLog.ConsoleEnabled = false;
        var rules = new RankingRules
        {
            mPlayerCountChangeTime_ = 0, // no arrivals: the board is already full
            mMaxPlayerCount_ = 50,
            mScoreChangeTime_ = 1,
            mScoreChangeRange_ = new(1, 5),
            mMaxScore_ = int.MaxValue / 2,
            mMaxScorePlayerCount_ = 10,
        };
        _turn = new RankingTurn(() => rules, () => null)
        {
            StartTime = new DateTime(1900, 1, 1),
            ExitTime = new DateTime(1900, 1, 1),
            EndTime = new DateTime(2900, 1, 1),
        };
        for (var i = 0; i < rules.mMaxPlayerCount_; i++)
            _turn.SetRow("r" + i, new RankingManager.PlayerRankingData { guid_ = "r" + i, name_ = "rival " + i, score_ = 2 });
    }

    [Benchmark]
    public int CatchUpAfterCenturies()
    {
        _turn.CatchUp(_now, hasInit: false);
        return _turn.Rows.Count;
    }
}
