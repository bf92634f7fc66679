using BenchmarkDotNet.Attributes;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Native;
using Engine.NativeSdk;
using Engine.Storage;
using Game.RemoteConfig;
using Game.Sdk;
using Game.State;

namespace Game.Bench;

/// <summary>
/// One local A/B switch read as the menus and tile themes ask it many times a frame: the travel opening level, its
/// JSON switch and its id override each asked of the simulated native side's remote configuration (which holds the
/// id), then the asset's table. The value does not change, so no log line is written. Goal: under 2 us.
/// </summary>
[MemoryDiagnoser]
public class LocalAbBenchmarks
{
    private readonly string _root = Path.Combine(Path.GetTempPath(), "jt-localab-bench-" + Guid.NewGuid().ToString("N"));
    private HeadlessHost _host = null!;
    private AbTestManager _holder = null!;

    [GlobalSetup]
    public void GlobalSetup()
    {
        EngineLog.FilterLevel = LogType.Error;
        EngineLog.ConsoleEnabled = false;
        Directory.CreateDirectory(Path.Combine(_root, SimulatedNativeSdk.FolderName));
        File.WriteAllText(Path.Combine(_root, SimulatedNativeSdk.FolderName, NativeSdkConfig.FileName),
            "{\"vonzaRemoteConfig\": {\"mTravelLevelID\": 2}}");
        AppPaths.Configure("JadeTerraceBench", null, _root);
        _host = new HeadlessHost();
        NativeClasses.Register(VonzaSdk.NativeClassName, new SimulatedNativeSdk(null, VonzaSdkListener.ObjectName));
        VonzaSDKManager.Instance = new VonzaSDKManager();
        VonzaSDKManager.Instance.Initialize(null);

        var config = new LocalAbIDConfig();
        config.mAllStrategy.Add(new AllStrategyData { mStrategyID = "0", mTravelLevelID = 1 });
        config.mJourneyOpen.Add(new JourneyOpen { mStrategyID = 1, mJourneyOpenType = JourneyOpenLevel.eJourneyOpen30 });
        config.mJourneyOpen.Add(new JourneyOpen { mStrategyID = 2, mJourneyOpenType = JourneyOpenLevel.eJourneyOpen20 });
        config.InitOtherStrategyData();
        config.InitJourneyOpen();
        GameManager.Instance.mLocalABConfig_ = config;
        LocalAbManager.Instance = new LocalAbManager();
        _holder = new AbTestManager();
        if (_holder.TravelLevelOpenLv != 20) throw new InvalidOperationException("the remote id did not reach the switch");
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
    public int TravelLevelOpenLv() => _holder.TravelLevelOpenLv;
}
