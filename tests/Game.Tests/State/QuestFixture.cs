using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Storage;
using Game.Board.Model;
using Game.Core.Messaging;
using Game.Core.Time;
using Game.Menus;
using Game.RemoteConfig;
using Game.Sdk;
using Game.State;
using Game.Tests.Board;
using Game.Tests.Core;
using Game.Travel;
using Game.Tests.UI;
using Game.UI;
using Game.Tests.Hosting;

namespace Game.Tests.State;

/// <summary>
/// Shared by the tests of the meta features (quests, calendar, profile, titles, ranking, surprise box, server):
/// a headless host over a data folder of its own, a fixed wall clock, seeded generators, a fresh store and
/// configuration, and fresh managers behind every static the meta managers read.
/// </summary>
public sealed class QuestFixture : IDisposable
{
    public readonly GameTestHost GameHost = new(engine: false);
    public readonly string Root = Path.Combine(Path.GetTempPath(), "jt-meta-" + Guid.NewGuid().ToString("N"));
    public readonly LogCapture Log = new();
    public readonly FixedWallClock Clock;
    public readonly StoreDataControl Store = new();
    public readonly GlobalGameConfig Config = new();
    public readonly EventLog Events = new();
    public HeadlessHost Host => GameHost.Host;
    public UI_Manager Ui { get; private set; }

    public QuestFixture(DateTime? localNow = null, int seed = 11)
    {
        Clock = new FixedWallClock(localNow ?? new DateTime(2024, 4, 10, 10, 0, 0), TimeZoneInfo.Utc);
        WallClock.Current = Clock;
        AppPaths.Configure(GameStatics.TestAppFolder, null, Path.Combine(Root, "data"));
        var rng = new Random(seed);
        StateRandom.Global = new Random(seed);
        StateRandom.Fresh = () => new Random(rng.Next());
        GameHost.Use(Store);
        GlobalGameConfig.SetConfig(Config);
        GameHost.Use(Events);
        GameHost.Use(new GameManager());
        BlockSpriteConfig.TableSource = FaceTables.Classic;
        BlockSpriteConfig.Reload();
        PlayerDataManager.Instance.Init(Store.ProfileData);
        GameHost.StartEngine();
        Ui = UiStart.Run(Host);
    }

    /// <summary>A new run of the program: a new host, so the preferences are read back from disk.</summary>
    public void Restart()
    {
        GameHost.Restart(keepRun: true);
        Ui = UiStart.Run(Host);
    }

    public IEnumerable<string> Errors => Log.Sink.Of(LogType.Error);

    /// <summary>Moves the wall clock; the frame clock is stepped by the tests that need frames.</summary>
    public void Advance(TimeSpan span) => Clock.Advance(span);

    public void Dispose()
    {
        GameHost.Dispose();
        Log.Dispose();
        try
        {
            Directory.Delete(Root, recursive: true);
        }
        catch (IOException)
        {
        }
    }

    /// <summary>Counts the analytics calls the meta managers make.</summary>
    public sealed class EventLog : TrackEventDataManager
    {
        public int TasksCompleted;
        public int LeaderBoardResults;

        public override void TrackTaskLogic(bool isCompleted)
        {
            if (isCompleted) TasksCompleted++;
        }

        public override void TrackLeaderBoardLogic(bool isCompleted)
        {
            if (isCompleted) LeaderBoardResults++;
        }
    }
}
