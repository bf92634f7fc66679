using BenchmarkDotNet.Attributes;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Native;
using Engine.NativeSdk;
using Engine.Storage;
using Game.Board.Model;
using Game.Sdk;
using Game.State;

namespace Game.Bench;

/// <summary>
/// One normal game's analytics from assembly to the sink lines: the start event, "round_start" and the over event,
/// each gathered from the game and the managers, formatted from the shipped table, routed through the facade and the
/// native handler and written as a flushed line of the simulated side's analytics file. Goal: under 100 us.
/// </summary>
[MemoryDiagnoser]
public class AnalyticsBenchmarks
{
    private readonly string _root = Path.Combine(Path.GetTempPath(), "jt-analytics-bench-" + Guid.NewGuid().ToString("N"));
    private HeadlessHost _host = null!;
    private TrackEventDataManager _track = null!;
    private LevelPlayData _game = null!;

    [GlobalSetup]
    public void GlobalSetup()
    {
        EngineLog.FilterLevel = LogType.Error;
        EngineLog.ConsoleEnabled = false;
        Directory.CreateDirectory(_root);
        AppPaths.Configure("JadeTerraceBench", null, _root);
        AppPaths.ContentPath = Path.Combine(BoardViewScene.RepoRoot(), "content");
        _host = new HeadlessHost();
        NativeClasses.Register(VonzaSdk.NativeClassName, new SimulatedNativeSdk(null, VonzaSdkListener.ObjectName));
        VonzaSDKManager.Instance = new VonzaSDKManager();
        VonzaSDKManager.Instance.Initialize(null);
        TrackEventUtil.InitTrackEventSystem();

        var store = new StoreDataControl();
        store.Init();
        StoreDataControl.Instance = store;
        store.PropData.PropOwnedCount[(int)GamePropType.eMatchShuffleProp] = 3;
        store.PropData.PropOwnedCount[(int)GamePropType.eMatchRecycleProp] = 5;
        GameModuleManager.Instance = new GameModuleManager { PropManager = PropManager.Create(store, null, null, null) };
        _track = TrackEventDataManager.Instance = new TrackEventDataManager();

        var blocks = new List<BlockData>();
        for (var i = 0; i < 144; i++) blocks.Add(new BlockData(i * 2, i / 2) { IsMatch = i < 100 });
        _game = new LevelPlayData
        {
            GameMode = GameMode.Normal, Level = 57, EnterCount = 1, LayerInfo = "L4", LVId = "q_57", MaterialId = 2,
            BlockDataList = blocks, AllMatchCount = 50, GameTime = 83.5f, MaxComboCount = 12, ClickLockCount = 3,
        };

        // A table or route that lost an event would time less work: the three lines must be there.
        OneNormalGame();
        var text = File.ReadAllText(Path.Combine(AppPaths.PersistentDataPath, SimulatedNativeSdk.FolderName, NativeAnalyticsSink.FileName));
        foreach (var name in new[] { "\"normalStart\"", "\"round_start\"", "\"normalOver\"" })
            if (!text.Contains(name, StringComparison.Ordinal)) throw new InvalidOperationException("no sink line for " + name);
    }

    [GlobalCleanup]
    public void GlobalCleanup()
    {
        _host.Dispose();
        try
        {
            Directory.Delete(_root, recursive: true);
        }
        catch (IOException)
        {
        }
    }

    [Benchmark]
    public void OneNormalGame()
    {
        _track.DoTrackEventLogic(_game, false, false);
        _track.DoTrackEventLogic(_game, false, true);
    }
}
