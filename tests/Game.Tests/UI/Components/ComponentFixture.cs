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
    public static readonly Vector2 ScreenCentre = new(360f, 640f);

    public ComponentFixture()
    {
        EngineLog.ConsoleEnabled = false;
        Log = new MemoryLogSink();
        Host = new HeadlessHost();
        Backend = new RecordingRenderBackend();
        RenderPipeline.Install(Host, Backend);
        UiRenderSystem.Install(Host);
        Pointers = new HeadlessPointerSource();
        Events = EventSystem.Install(Host, Pointers);
        Canvas = SceneObject.CreateUI("Canvas").AddComponent<Canvas>();
    }

    public HeadlessHost Host { get; }
    public MemoryLogSink Log { get; }
    public RecordingRenderBackend Backend { get; }
    public HeadlessPointerSource Pointers { get; }
    public EventSystem Events { get; }
    public Canvas Canvas { get; }

    /// <summary>A UI object under the canvas centred on a screen point.</summary>
    public RectTransform Rect(string name, Vector2 centre, Vector2 size, Transform? parent = null)
    {
        var rt = SceneObject.CreateUI(name, parent ?? Canvas.Transform).RectTransform!;
        rt.SizeDelta = size;
        rt.AnchoredPosition = parent == null ? centre - ScreenCentre : centre;
        return rt;
    }

    public Image Image(string name, Vector2 centre, Vector2 size, Transform? parent = null) =>
        Rect(name, centre, size, parent).SceneObject.AddComponent<Image>();

    public void Tap(Vector2 screen)
    {
        Pointers.Press(screen);
        Host.Step();
        Pointers.Release(screen);
        Host.Step();
    }

    public virtual void Dispose()
    {
        Host.Dispose();
        Log.Dispose();
    }
}
