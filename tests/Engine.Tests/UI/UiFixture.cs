using System.Numerics;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Input;
using Engine.Rendering;
using Engine.UI;

namespace Engine.Tests.UI;

/// <summary>
/// A headless host with the recording back end, the UI drawn through the render pipeline and the event system fed
/// by injected pointers. Screen points are reference pixels with the origin bottom-left (overlay canvases: world units).
/// </summary>
public abstract class UiFixture : IDisposable
{
    protected UiFixture()
    {
        EngineLog.ConsoleEnabled = false;
        Log = new MemoryLogSink();
        Host = new HeadlessHost();
        Backend = new RecordingRenderBackend();
        Pipeline = RenderPipeline.Install(Host, Backend);
        Ui = UiRenderSystem.Install(Host);
        Pointers = new HeadlessPointerSource();
        Events = EventSystem.Install(Host, Pointers);
    }

    protected HeadlessHost Host { get; }
    protected MemoryLogSink Log { get; }
    protected RecordingRenderBackend Backend { get; }
    protected RenderPipeline Pipeline { get; }
    protected UiRenderSystem Ui { get; }
    protected HeadlessPointerSource Pointers { get; }
    protected EventSystem Events { get; }

    protected static readonly Vector2 ScreenCentre = new(360f, 640f);

    protected Texture CreateTexture(string name, int w = 256, int h = 256) => Backend.CreateTexture(name, w, h, ReadOnlySpan<byte>.Empty);

    protected static Canvas CreateCanvas(string name, int order = 0, string layer = "Default")
    {
        var obj = SceneObject.CreateUI(name);
        var canvas = obj.AddComponent<Canvas>();
        canvas.SortingOrder = order;
        canvas.SortingLayerName = layer;
        return canvas;
    }

    /// <summary>A UI object centred on <paramref name="centre"/> (screen point when the parent is a root canvas).</summary>
    protected static RectTransform CreateRect(Transform parent, string name, Vector2 centre, Vector2 size)
    {
        var obj = SceneObject.CreateUI(name, parent);
        var rt = obj.RectTransform!;
        rt.SizeDelta = size;
        rt.AnchoredPosition = parent.SceneObject.GetComponent<Canvas>() is { IsRootCanvas: true } ? centre - ScreenCentre : centre;
        return rt;
    }

    protected static Image CreateImage(Transform parent, string name, Vector2 centre, Vector2 size, Sprite? sprite = null)
    {
        var image = CreateRect(parent, name, centre, size).SceneObject.AddComponent<Image>();
        image.Sprite = sprite;
        return image;
    }

    /// <summary>Down in one frame, up in the next.</summary>
    protected void Tap(Vector2 screen, int pointerId = 0)
    {
        Pointers.Press(screen, pointerId);
        Host.Step();
        Pointers.Release(screen, pointerId);
        Host.Step();
    }

    /// <summary>Press at <paramref name="from"/>, move in <paramref name="steps"/> frames to <paramref name="to"/>, release there.</summary>
    protected void Drag(Vector2 from, Vector2 to, int steps = 4, int pointerId = 0)
    {
        Pointers.Press(from, pointerId);
        Host.Step();
        for (var i = 1; i <= steps; i++)
        {
            Pointers.Move(Vector2.Lerp(from, to, i / (float)steps), pointerId);
            Host.Step();
        }
        Pointers.Release(to, pointerId);
        Host.Step();
    }

    public void Dispose()
    {
        Host.Dispose();
        Log.Dispose();
        EngineLog.ConsoleEnabled = true;
        GC.SuppressFinalize(this);
    }
}
