using BenchmarkDotNet.Attributes;
using Engine;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.UI.Lists;
using Game.Menus;
using Game.State;
using PlayerRankingData = Game.State.RankingManager.PlayerRankingData;

namespace Game.Bench;

/// <summary>
/// The ranking window with 100 places, headless at 60 frames a second: its list scrolled 23 px a frame up and down
/// its whole length, rows rebinding as they come into sight, the pinned own row (place 40) following, the
/// countdown running. Goal: under 1 ms per frame and 0 bytes allocated per frame in steady scroll.
/// </summary>
[MemoryDiagnoser]
public class RankingWindowBenchmarks
{
    private HeadlessHost _host = null!;
    private RecyclingListView _list = null!;
    private float _step = 23f;

    [GlobalSetup]
    public void Setup()
    {
        EngineLog.FilterLevel = LogType.Error;
        EngineLog.ConsoleEnabled = false;
        _host = new HeadlessHost();
        PlayerDataManager.Instance = new PlayerDataManager();
        PlayerDataManager.Instance.Init(new ProfileData());
        RankingManager.Instance = new HundredPlaces(PlayerDataManager.Instance.PlayerGUID);
        var window = UI_RankingTemplate.Build().GetComponent<UI_Ranking>()!;
        _host.StepSeconds(3f); // started, podium and entrances played
        _list = window.mScrollView!;
        for (var i = 0; i < 600; i++) Frame(); // every row seen, icons asked for once
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark(Description = "Ranking window: one frame of steady scroll over 100 places")]
    public void Frame()
    {
        var next = _list.ScrollPosition + _step;
        if (next <= 0f || next >= _list.ScrollSize) _step = -_step;
        _list.ScrollPosition = next;
        _host.Step(1);
    }

    private sealed class HundredPlaces : RankingManager
    {
        private readonly List<PlayerRankingData> _rows = new();

        public HundredPlaces(string own)
        {
            for (var rank = 1; rank <= 100; rank++)
                _rows.Add(new PlayerRankingData
                {
                    guid_ = rank == 40 ? own : "rival-" + rank,
                    avactarId_ = rank % 8 + 1,
                    frameId_ = rank % 4 + 1,
                    name_ = "Player " + rank,
                    score_ = 5000 - rank * 10,
                    rank_ = rank,
                });
            EndTime = DateTime.Now.AddHours(5);
        }

        public override bool RankingIsOpen() => true;

        public override List<PlayerRankingData> GetPlayerRankingDatas() => new(_rows);

        public override PlayerRankingData? GetSelfRankingData() => _rows[39];
    }
}
