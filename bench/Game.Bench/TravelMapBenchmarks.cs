using BenchmarkDotNet.Attributes;
using Engine;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.UI.Lists;
using Game.Core.Time;
using Game.Travel;

namespace Game.Bench;

/// <summary>
/// The travel map over a 30-level season with its next item on the last level, so the list holds 31 stage cells,
/// headless at 60 frames a second. `FirstLaidOutFrame`: the window built from its template, started and laid out in
/// its first frame, then destroyed. `ScrollFrame`: one frame of the list scrolled 23 px up and down its whole
/// length, cells rebinding as they come into sight, the countdown running. Goals: first frame under 8 ms; a
/// scrolling frame under 1 ms and 0 bytes allocated in steady state.
/// </summary>
[MemoryDiagnoser]
public class TravelMapBenchmarks
{
    private HeadlessHost _host = null!;
    private IWallClock _oldClock = null!;
    private RecyclingListView _list = null!;
    private float _step = 23f;

    [GlobalSetup]
    public void Setup()
    {
        EngineLog.FilterLevel = LogType.Error;
        EngineLog.ConsoleEnabled = false;
        _oldClock = WallClock.Current;
        WallClock.Current = new FixedWallClock(new DateTime(2026, 12, 26, 12, 0, 0));
        _host = new HeadlessHost();
        TravelManagerFactory.GetInstance = new ThirtyLevels();
        var map = UI_EventTemplate.Build().GetComponent<UI_Event>()!;
        _host.StepSeconds(1f); // started, opening clip played
        _list = map.scroller!;
        for (var i = 0; i < 600; i++) ScrollFrame(); // every cell seen and pooled
        for (var i = 0; i < 20; i++) FirstLaidOutFrame();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _host.Dispose();
        WallClock.Current = _oldClock;
    }

    [Benchmark(Description = "Travel map: 31 cells, built, started and laid out in its first frame")]
    public void FirstLaidOutFrame()
    {
        var map = UI_EventTemplate.Build();
        _host.Step(1);
        EngineObject.DestroyImmediate(map);
    }

    [Benchmark(Description = "Travel map: one frame of steady scroll over 31 cells")]
    public void ScrollFrame()
    {
        var next = _list.ScrollPosition + _step;
        if (next <= 0f || next >= _list.ScrollSize) _step = -_step;
        _list.ScrollPosition = next;
        _host.Step(1);
    }

    // Level 30 of 30 to play next; the only item on the last level.
    private sealed class ThirtyLevels : TravelManager
    {
        public ThirtyLevels()
        {
            CurLvIndex = 28;
            MaxUnlockLvIndex = 29;
            LastInPanelLvIndex = 28;
        }

        public override string CurTravelID => "bench";
        public override int MaxLvCount => 30;
        public override DateTime GetCurrentTravelEndTime() => new(2027, 1, 2, 3, 4, 0);
        public override string GetTravelTitle(string travelId) => "Bench Season";
        public override bool HasCollectionItemByLevelIndex(int levelIndex) => levelIndex == 30;
        public override int GetNextUnlockLevelIndex(int levelIndex) => levelIndex <= 30 ? 30 : 0;
        public override TravelCollectionProgress GetCollectionProgress() => new(28f, 30f, 1f);
    }
}
