using Engine.Hosting;
using Engine.Storage;
using Game.Core.Messaging;
using Game.Core.Time;
using Game.Sdk;
using Game.State;
using Game.Tests.Core;
using Game.Tests.UI;
using Game.UI;
using Game.Tests.Hosting;

namespace Game.Tests.State;

/// <summary>
/// A headless host with its own preference file and a stepped wall clock, a fresh window manager and a game
/// manager on a scene object of the host, on a game host.
/// </summary>
public sealed class GameManagerFixture : IDisposable
{
    public readonly GameTestHost GameHost = new();
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "gm-" + Guid.NewGuid().ToString("N"));

    public readonly FixedWallClock Clock;
    public readonly LogCapture Log = new();
    public readonly GameManager Manager;
    public readonly UI_Manager Ui;
    public readonly List<string> NewDayEvents = new();

    public HeadlessHost Host => GameHost.Host;

    public GameManagerFixture(DateTime localStart)
    {
        Directory.CreateDirectory(_dir);
        Host.SetService(new PreferencesStore(Path.Combine(_dir, PreferencesStore.FileName)));
        Clock = new FixedWallClock(localStart, TimeZoneInfo.Utc);
        WallClock.Current = Clock;
        Ui = UiStart.Run(Host);
        Ui.RegisterRefreshEvent(UiStart.Owner(), NewDayEvents.Add, GameManager.NewDayRefreshEvent);
        Manager = GameHost.Use(new Engine.SceneObject("game manager").AddComponent<GameManager>());
    }

    /// <summary>Runs frames and moves the wall clock by the same time, as a running device does.</summary>
    public void Run(int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            Clock.Advance(TimeSpan.FromSeconds(Host.FixedDeltaTime));
            Host.Step(1);
        }
    }

    public void Dispose()
    {
        GameHost.Dispose();
        Log.Dispose();
        if (Directory.Exists(_dir)) Directory.Delete(_dir, true);
    }
}
