using BenchmarkDotNet.Attributes;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Native;
using Engine.NativeSdk;
using Engine.Storage;
using Game.Sdk;

namespace Game.Bench;

/// <summary>
/// The SDK bridge both ways. <see cref="EventToSinkLine"/>: one analytics event from the facade through the handler,
/// the JSON writer, the bridge and the native seam to its line in the simulated side's analytics file (written and
/// flushed; the file rolls over at its bound). <see cref="CallbackParsedAndRaised"/>: one rewarded-ad callback text
/// split, parsed and raised to a subscribed handler. Goals: under 30 us and under 1 us.
/// </summary>
[MemoryDiagnoser]
public class SdkBenchmarks
{
    private readonly string _root = Path.Combine(Path.GetTempPath(), "jt-sdk-bench-" + Guid.NewGuid().ToString("N"));
    private readonly Dictionary<string, object> _data = new() { ["level"] = 57, ["mode"] = "Normal", ["time"] = 83 };
    private HeadlessHost _host = null!;
    private VonzaSdkListener _listener = null!;
    private int _rewards;

    [GlobalSetup]
    public void GlobalSetup()
    {
        EngineLog.FilterLevel = LogType.Error;
        EngineLog.ConsoleEnabled = false;
        Directory.CreateDirectory(_root);
        AppPaths.Configure("JadeTerraceBench", null, _root);
        _host = new HeadlessHost();
        NativeClasses.Register(VonzaSdk.NativeClassName, new SimulatedNativeSdk(null, VonzaSdkListener.ObjectName));
        VonzaSDKManager.Instance = new VonzaSDKManager();
        VonzaSDKManager.Instance.Initialize(null);
        _listener = VonzaSdkListener.Instance;
        VonzaSdkListener.OnRewardedAdEvent += (_, _) => _rewards++;
    }

    [GlobalCleanup]
    public void GlobalCleanup()
    {
        VonzaSdkListener.ClearAllHandlers();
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
    public void EventToSinkLine() => VonzaSDKManager.Instance.TrackEventToVonza("level_win", _data);

    [Benchmark]
    public int CallbackParsedAndRaised()
    {
        _listener.ReceiveNativeMessage("onAdRewardUser", "1|0|Shuffle");
        return _rewards;
    }
}
