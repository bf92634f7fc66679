using System.Text.Json.Nodes;
using Engine.Diagnostics;
using Engine.Native;
using Engine.NativeSdk;
using Engine.Storage;
using Game.Board.Games;
using Game.Levels;
using Game.Sdk;
using Game.State;
using Game.Tests.Content;
using Game.Tests.Core;
using Game.Tests.Hosting;

namespace Game.Tests.Sdk;

/// <summary>
/// The real analytics path: the shipped event table, the formatter, the channel router, the facade, the native
/// handler and the simulated native side writing its sink file in a data folder of its own. A store and the few
/// managers the events read are installed; <see cref="Sent"/> reads back the sink lines written since the start.
/// </summary>
public sealed class AnalyticsRig : IDisposable
{
    private readonly string _root = Path.Combine(Path.GetTempPath(), "jt-analytics-" + Guid.NewGuid().ToString("N"));
    private readonly int _linesAtStart;

    public AnalyticsRig()
    {
        AppPaths.Configure(GameStatics.TestAppFolder, null, Path.Combine(_root, "data"));
        AppPaths.ContentPath = ArtContent.ContentRoot;
        Native = new SimulatedNativeSdk(null, VonzaSdkListener.ObjectName);
        NativeClasses.Register(VonzaSdk.NativeClassName, Native);
        VonzaSDKManager.Instance.Initialize(null);
        TrackEventUtil.InitTrackEventSystem();
        // The handler's start ran the strategy group check, which logs its first choice: each test starts its own log.
        Prefs.DeleteKey(TrackEventDataManager.k_StrategyLog);
        Game.Use(new TrackEventDataManager());

        Store = new StoreDataControl();
        Store.Init();
        Game.Use(Store);
        Game.Use(new GameManager());
        Settings = new SettingsManager();
        Settings.Init(Store);
        var common = new CommonDataManager();
        common.Init(Store);
        Games = new MahjongGameManager();
        Game.UseHub(new GameModuleManager
        {
            PropManager = PropManager.Create(Store, null, null, null),
            SettingsManager = Settings,
            CommonDataManager = common,
            ThemeManager = ThemeManager.Create(Store, null, null),
            MahjongGameManager = Games,
        });
        Games.Init(Store, null, Settings, null, new QuestionManager(), null, null, null, null);
        var daily = new DailyChallengeManager();
        daily.Init(Store);
        Game.Use(daily);
        _linesAtStart = Lines().Count;
    }

    public GameTestHost Game { get; } = new();
    public LogCapture Log { get; } = new();
    public SimulatedNativeSdk Native { get; }
    public StoreDataControl Store { get; }
    public SettingsManager Settings { get; }
    public MahjongGameManager Games { get; }
    public TrackEventDataManager Track => TrackEventDataManager.Instance;

    /// <summary>Sets the normal level number (the 0-based level index is one less) and the tile and background themes.</summary>
    public void SetLevelAndThemes(int level, int tiles, int background)
    {
        Store.GamePlayData.Level = level;
        Store.ThemeData.BlockId = tiles;
        Store.ThemeData.BackgroundId = background;
    }

    public void Own(GamePropType type, int count) => Store.PropData.PropOwnedCount[(int)type] = count;

    /// <summary>The sink lines of events (every channel method, "round_start" included) since the rig was made.</summary>
    public List<SinkLine> Sent() => [.. Lines().Skip(_linesAtStart).Select(SinkLine.Parse).Where(l => l.Method.StartsWith("trackEvent", StringComparison.Ordinal))];

    /// <summary>The one event of that name; an event routed to several sinks must carry the same data on each.</summary>
    public SinkLine Single(string eventName)
    {
        var lines = Sent().Where(l => l.Event == eventName).ToList();
        Assert.NotEmpty(lines);
        Assert.All(lines, l => Assert.Equal(lines[0].Data.ToJsonString(), l.Data.ToJsonString()));
        Assert.Equal(lines.Count, lines.Select(l => l.Method).Distinct().Count());
        return lines[0];
    }

    private List<string> Lines()
    {
        var path = Path.Combine(Native.Folder!, NativeAnalyticsSink.FileName);
        return File.Exists(path) ? [.. File.ReadAllLines(path)] : [];
    }

    public IEnumerable<string> Errors => Log.Lines.Where(l => l.Type is LogType.Error or LogType.Exception).Select(l => l.Message);

    public void Dispose()
    {
        Game.Dispose();
        Log.Dispose();
        try
        {
            Directory.Delete(_root, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}

/// <summary>One line of the simulated side's analytics file.</summary>
public sealed record SinkLine(string Method, string? Event, JsonObject Data)
{
    public static SinkLine Parse(string line)
    {
        var node = JsonNode.Parse(line)!.AsObject();
        return new SinkLine(node["method"]!.GetValue<string>(), node["event"]?.GetValue<string>(),
            node["data"] as JsonObject ?? new JsonObject());
    }

    public string Keys => string.Join(",", Data.Select(kv => kv.Key));

    /// <summary>The value's JSON: numbers bare, texts quoted, so a test sees which one the sink got.</summary>
    public string Json(string key) => Data[key]?.ToJsonString() ?? "absent";
}
