using BenchmarkDotNet.Attributes;
using Engine.Diagnostics;
using Engine.NativeSdk;
using Game.Core.Messaging;
using Game.RemoteConfig;
using Game.Sdk;
using Game.State;

namespace Game.Bench;

/// <summary>
/// <see cref="SDKConfigManager.Init"/> over the shipped remote document (its 21 A/B lists as the simulated side
/// answers them): the 15 SDK-tag controls made, every list parsed with its records and conditions, the subscriptions,
/// the simple values and the interstitial rules. Goal: under 5 ms.
/// </summary>
[MemoryDiagnoser]
public class SdkConfigInitBenchmarks
{
    private readonly StoreDataControl _store = new();
    private VonzaSDKManager _previous = null!;

    [GlobalSetup]
    public void GlobalSetup()
    {
        EngineLog.FilterLevel = LogType.Error;
        EngineLog.ConsoleEnabled = false;
        _previous = VonzaSDKManager.Instance;
        VonzaSDKManager.Instance = new ShippedAb(ShippedTexts());
    }

    [GlobalCleanup]
    public void GlobalCleanup()
    {
        VonzaSDKManager.Instance = _previous;
        MessageHandler.Clear();
    }

    [Benchmark]
    public SDKConfigManager Init()
    {
        // Two tags subscribe to the game bus at creation; a fresh bus keeps every run the same.
        MessageHandler.Clear();
        var manager = new SDKConfigManager();
        manager.Init(_store);
        return manager;
    }

    private static Dictionary<string, string> ShippedTexts()
    {
        var shipped = Path.Combine(ContentRoot(), "NativeSdk", NativeSdkConfig.FileName);
        var folder = Path.Combine(Path.GetTempPath(), "jt-sdkconfig-bench-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            var config = NativeSdkConfig.Load(folder, shipped, "1.0.0");
            var section = System.Text.Json.Nodes.JsonNode.Parse(File.ReadAllText(shipped))!["abConfig"]!.AsObject();
            return section.ToDictionary(p => p.Key, p => config.AbText(p.Key) ?? string.Empty);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static string ContentRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "content");
            if (File.Exists(Path.Combine(candidate, "NativeSdk", NativeSdkConfig.FileName))) return candidate;
        }
        throw new DirectoryNotFoundException("content not found above " + AppContext.BaseDirectory);
    }

    private sealed class ShippedAb(Dictionary<string, string> texts) : VonzaSDKManager
    {
        public override string? GetAbConfigString(string key, string? defaultValue) => texts.TryGetValue(key, out var t) ? t : defaultValue;
    }
}
