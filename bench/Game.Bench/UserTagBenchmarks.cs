using BenchmarkDotNet.Attributes;
using Engine.Diagnostics;
using Engine.Storage;
using Game.Board.Model;
using Game.Core.Config;
using Game.Levels;
using Game.RemoteConfig;
using Game.State;
using Game.Tests.Hosting;

namespace Game.Bench;

/// <summary>
/// A normal-mode win heard by every user-tag control of the shipped "UserTag" rows and by the SDK tags, over the
/// shipped strategy tables of group m1 on its default row (local A/B mode). <see cref="NormalWinAtLevel10"/>
/// alternates two games whose step times and error rates fall in different buckets, so the level-10 tags change
/// at every call. <see cref="FifthWinMovesTag3"/> alternates the first five levels' average between two buckets
/// of tag 3, so every call moves it and rebuilds the strategies that listen to it. Goals: under 200 us and 2 ms.
/// </summary>
[MemoryDiagnoser]
public class UserTagBenchmarks
{
    private readonly string _root = Path.Combine(Path.GetTempPath(), "jt-usertag-bench-" + Guid.NewGuid().ToString("N"));
    private GameTestHost _game = null!;
    private StoreDataControl _store = null!;
    private UserTagManager _tags = null!;
    private SDKConfigManager _sdk = null!;
    private StrategyManager _strategies = null!;
    private LevelPlayData[] _level10 = null!;
    private LevelPlayData _level5 = null!;
    private int _turn;

    [GlobalSetup]
    public void GlobalSetup()
    {
        _game = new GameTestHost();
        EngineLog.FilterLevel = LogType.Error;
        EngineLog.ConsoleEnabled = false;
        AppPaths.Configure("JadeTerraceBench", null, _root);
        AppPaths.ContentPath = Path.Combine(BoardViewScene.RepoRoot(), "content");
        CoreSeams.Install();
        Prefs.SetString(StrategyGroupManager.k_GroupID, "m1");
        Prefs.SetString(StrategyGroupManager.k_StrategyID, StrategyManager.DefaultRowId("m1").ToString(System.Globalization.CultureInfo.InvariantCulture));
        Prefs.SetString(StrategyGroupManager.k_StrategyLvVersion, LvVersion.v3.ToString());
        ConfigContainer.ClearCache();

        _store = new StoreDataControl();
        _store.Init();
        _store.GamePlayData.Level = 10;
        _tags = new UserTagManager();
        var routine = GameModuleManager.Create().StartRoutine(_tags.Init(_store));
        for (var i = 0; i < 10 && !routine.IsDone; i++) _game.Host.Step(1);
        if (!routine.IsDone || _tags.UserTagControls.Count == 0) throw new InvalidOperationException("the shipped UserTag rows did not load");
        _sdk = new SDKConfigManager();
        _sdk.Init(_store);
        _strategies = StrategyManager.Create(_store, _tags);
        _game.UseHub(new GameModuleManager { StrategyManager = _strategies, UserTagManager = _tags, SDKConfigManager = _sdk });
        _strategies.Init();

        // 72 tiles (36 pairs): 18 s and 72 s give 0.5 and 2 s a pair; 2 and 20 locked taps over 20 hemmed-in tiles.
        _level10 = [Game(10, 18f, 2), Game(10, 72f, 20)];
        _level5 = Game(5, 60f, 0);
    }

    [GlobalCleanup]
    public void GlobalCleanup()
    {
        _strategies.Clear();
        _game.Dispose();
        try
        {
            Directory.Delete(_root, recursive: true);
        }
        catch (IOException)
        {
        }
    }

    [Benchmark(Description = "Normal-mode win at level 10 fanned out to every user tag and SDK tag")]
    public string NormalWinAtLevel10()
    {
        var win = _level10[_turn++ & 1];
        _tags.OnGameWin(win);
        _sdk.OnGameWin(win);
        return _tags.GetTagStoreValue(UserTagName.Step1DynamicStepTime_Persistant);
    }

    [Benchmark(Description = "Fifth win moving tag 3, with the strategy rebuild it causes")]
    public int FifthWinMovesTag3()
    {
        // 100 s and 450 s over five levels: the first and the third bucket of tag 3.
        _store.GamePlayData.NormalModeTotalTime = (_turn++ & 1) == 0 ? 100 : 450;
        _tags.OnGameWin(_level5);
        _sdk.OnGameWin(_level5);
        return _strategies.GetStrategyValue(StrategyName.LayerStrategy);
    }

    private static LevelPlayData Game(int level, float seconds, int lockedTaps) => new()
    {
        Level = level,
        GameMode = GameMode.Normal,
        GameTime = seconds,
        BlockDataList = Enumerable.Range(0, 72).Select(i => new BlockData(i, i / 2)).ToList(),
        ClickLockCount = lockedTaps,
        AllLockCount = 20,
    };
}
