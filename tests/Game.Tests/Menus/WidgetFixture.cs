using System.Numerics;
using Engine;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Input;
using Engine.Rendering;
using Engine.Storage;
using Engine.UI;
using Game.Tests.Hosting;
using Game.Tests.UI;

namespace Game.Tests.Menus;

/// <summary>
/// A game host with the UI, the event system fed by injected pointers, one overlay canvas, preferences in a folder
/// of the test's own and the log captured. Screen points are reference pixels, origin bottom-left.
/// </summary>
public class WidgetFixture : IDisposable
{
    public static readonly Vector2 ScreenCentre = UiRig.ScreenCentre;
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "jt-widgets-" + Guid.NewGuid().ToString("N"));

    public WidgetFixture(float fixedDeltaTime = 1f / 60f)
    {
        EngineLog.ConsoleEnabled = false;
        Game = new GameTestHost(fixedDeltaTime: fixedDeltaTime);
        Directory.CreateDirectory(_folder);
        (Events, Canvas) = StartUi();
    }

    private (EventSystem, Canvas) StartUi()
    {
        var events = UiRig.Install(Host, new RecordingRenderBackend(), Pointers);
        Host.SetService(new PreferencesStore(PrefsPath));
        return (events, SceneObject.CreateUI("Canvas").AddComponent<Canvas>());
    }

    public GameTestHost Game { get; }
    public HeadlessHost Host => Game.Host;
    public MemoryLogSink Log { get; } = new();
    public HeadlessPointerSource Pointers { get; } = new();
    public EventSystem Events { get; private set; }
    public Canvas Canvas { get; private set; }
    public string PrefsPath => Path.Combine(_folder, PreferencesStore.FileName);

    /// <summary>A UI object under the canvas (or <paramref name="parent"/>) centred on a screen point.</summary>
    public RectTransform Rect(string name, Vector2 centre, Vector2 size, Transform? parent = null) => UiRig.Rect(Canvas, name, centre, size, parent);

    public Image Image(string name, Vector2 centre, Vector2 size, Transform? parent = null) => UiRig.Image(Canvas, name, centre, size, parent);

    /// <summary>Presses, then releases a frame later, at a screen point.</summary>
    public void Tap(Vector2 screen) => UiRig.Click(Host, Pointers, screen);

    /// <summary>A new run on a new host whose preferences are read back from the file this one saved.</summary>
    public void RestartWithSavedPrefs()
    {
        Prefs.Save();
        Game.Restart(keepRun: true);
        (Events, Canvas) = StartUi();
    }

    public virtual void Dispose()
    {
        Game.Dispose();
        Log.Dispose();
        EngineLog.ConsoleEnabled = true;
        try { Directory.Delete(_folder, true); }
        catch (IOException) { }
        GC.SuppressFinalize(this);
    }
}
