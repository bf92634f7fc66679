using System.Numerics;
using Engine;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Input;
using Engine.Rendering;
using Engine.UI;

namespace Game.Tests.UI.Components;

/// <summary>
/// A headless host with the recording back end, the UI and the event system fed by injected pointers, and one
/// overlay canvas. Screen points are reference pixels, origin bottom-left.
/// </summary>
public class ComponentFixture : IDisposable
{
    public static readonly Vector2 ScreenCentre = UiRig.ScreenCentre;

    public ComponentFixture()
    {
        EngineLog.ConsoleEnabled = false;
        Log = new MemoryLogSink();
        Host = new HeadlessHost();
        Backend = new RecordingRenderBackend();
        Pointers = new HeadlessPointerSource();
        Events = UiRig.Install(Host, Backend, Pointers);
        Canvas = SceneObject.CreateUI("Canvas").AddComponent<Canvas>();
    }

    public HeadlessHost Host { get; }
    public MemoryLogSink Log { get; }
    public RecordingRenderBackend Backend { get; }
    public HeadlessPointerSource Pointers { get; }
    public EventSystem Events { get; }
    public Canvas Canvas { get; }

    /// <summary>A UI object under the canvas centred on a screen point.</summary>
    public RectTransform Rect(string name, Vector2 centre, Vector2 size, Transform? parent = null) => UiRig.Rect(Canvas, name, centre, size, parent);

    public Image Image(string name, Vector2 centre, Vector2 size, Transform? parent = null) => UiRig.Image(Canvas, name, centre, size, parent);

    public void Tap(Vector2 screen) => UiRig.Click(Host, Pointers, screen);

    public virtual void Dispose()
    {
        Host.Dispose();
        Log.Dispose();
    }
}
