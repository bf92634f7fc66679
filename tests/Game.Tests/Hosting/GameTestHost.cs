using Engine.Hosting;
using Game.RemoteConfig;
using Game.Sdk;
using Game.State;
using Game.Travel;

namespace Game.Tests.Hosting;

/// <summary>
/// What every game fixture runs on. Creating it puts every singleton, seam and hook the game keeps back to its
/// process-start state (<see cref="GameStatics.Reset"/>), then starts a headless host (adopts the one given, or,
/// for plain rules that must see no running engine, none);
/// disposing it ends an owned host and resets again, so nothing a test installed reaches the next one.
/// Fixtures install the hub and the singletons they want through <see cref="UseHub"/> and the <c>Use</c> overloads,
/// never by hand. Test classes share statics, so the assembly runs them one at a time.
/// </summary>
public sealed class GameTestHost : IDisposable
{
    private readonly bool _ownsHost;
    private bool _disposed;

    /// <summary>A fresh game on a headless host of its own, frames of <paramref name="fixedDeltaTime"/>; no engine host when <paramref name="engine"/> is false.</summary>
    public GameTestHost(bool engine = true, float fixedDeltaTime = 1f / 60f)
    {
        GameStatics.Reset();
        if (engine) _engine = new HeadlessHost(fixedDeltaTime);
        _ownsHost = true;
    }

    /// <summary>A fresh game on a host the caller made and ends (a real window, say).</summary>
    public GameTestHost(EngineHost host)
    {
        GameStatics.Reset();
        _engine = host;
    }

    private EngineHost? _engine;

    public EngineHost Engine => _engine ?? throw new InvalidOperationException("This game host runs without an engine host.");

    /// <summary>The headless host; only for a game host that made its own.</summary>
    public HeadlessHost Host => Engine as HeadlessHost ?? throw new InvalidOperationException("This game host runs on a host it was given.");

    /// <summary>The installed hub; a bare one is installed on first use.</summary>
    public GameModuleManager Hub => GameModuleManager.Instance ??= new GameModuleManager();

    public GameModuleManager UseHub(GameModuleManager hub) => GameModuleManager.Instance = hub;

    public StoreDataControl Use(StoreDataControl store) => StoreDataControl.Instance = store;

    public GameManager Use(GameManager game) => GameManager.Instance = game;

    public TravelManager Use(TravelManager travel) => TravelManagerFactory.GetInstance = travel;

    public RankingManager Use(RankingManager ranking) => RankingManager.Instance = ranking;

    public DailyQuestManager Use(DailyQuestManager quests) => DailyQuestManager.Instance = quests;

    public DailyChallengeManager Use(DailyChallengeManager daily) => DailyChallengeManager.Instance = daily;

    public PlayerDataManager Use(PlayerDataManager player) => PlayerDataManager.Instance = player;

    public PlayerTitleManager Use(PlayerTitleManager titles) => PlayerTitleManager.Instance = titles;

    public VonzaSDKManager Use(VonzaSDKManager sdk) => VonzaSDKManager.Instance = sdk;

    public VonzaSdk Use(VonzaSdk sdk) => VonzaSdk.Instance = sdk;

    public TrackEventDataManager Use(TrackEventDataManager track) => TrackEventDataManager.Instance = track;

    public LocalAbManager Use(LocalAbManager ab) => LocalAbManager.Instance = ab;

    public AbTestMgr Use(AbTestMgr ab) => AbTestMgr.Instance = ab;

    public AbTestManager Use(AbTestManager ab) => AbTestManager.Instance = ab;

    /// <summary>Starts the headless host of a game host made without one, once its fixture has set the statics up.</summary>
    public HeadlessHost StartEngine(float fixedDeltaTime = 1f / 60f)
    {
        if (_engine is not null) throw new InvalidOperationException("The engine host is already running.");
        var host = new HeadlessHost(fixedDeltaTime);
        _engine = host;
        return host;
    }

    /// <summary>
    /// A new run of the program on a new host: no hub, no store, an empty bus (all kept with
    /// <paramref name="keepRun"/>). The seams a test installed stay, as the content and the clock of a real second
    /// run would.
    /// </summary>
    public void Restart(bool keepRun = false)
    {
        var frame = Host.FixedDeltaTime;
        Engine.Dispose();
        if (!keepRun) GameStatics.ForgetRun();
        _engine = new HeadlessHost(frame);
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        if (_ownsHost) _engine?.Dispose();
        GameStatics.Reset();
    }
}
