using System.Numerics;
using Engine;
using Engine.Hosting;
using Engine.Input;
using Engine.Rendering;
using Engine.UI;

namespace Game.Tests.UI;

/// <summary>
/// What the UI test fixtures share: the render, UI and event systems on a headless host, UI objects placed by
/// screen point, and pointer clicks as a mouse gives them. Screen points are reference pixels, origin bottom-left.
/// </summary>
public static class UiRig
{
    public static readonly Vector2 ScreenCentre = new(360f, 640f);

    /// <summary>Drawing into <paramref name="backend"/>, canvases placed by the UI system, events from <paramref name="pointers"/>.</summary>
    public static EventSystem Install(HeadlessHost host, IRenderBackend backend, HeadlessPointerSource? pointers)
    {
        RenderPipeline.Install(host, backend);
        UiRenderSystem.Install(host);
        return EventSystem.Install(host, pointers);
    }

    /// <summary>A UI object under <paramref name="canvas"/> (or <paramref name="parent"/>, by its local point) centred on a screen point.</summary>
    public static RectTransform Rect(Canvas canvas, string name, Vector2 centre, Vector2 size, Transform? parent = null)
    {
        var rt = SceneObject.CreateUI(name, parent ?? canvas.Transform).RectTransform!;
        rt.SizeDelta = size;
        rt.AnchoredPosition = parent == null ? centre - ScreenCentre : centre;
        return rt;
    }

    public static Image Image(Canvas canvas, string name, Vector2 centre, Vector2 size, Transform? parent = null) =>
        Rect(canvas, name, centre, size, parent).SceneObject.AddComponent<Image>();

    /// <summary>The screen point of a world point under <paramref name="under"/>'s canvas (pixels for an overlay canvas).</summary>
    public static Vector2 ScreenOf(Component under, Vector3 world)
    {
        var camera = under.SceneObject.GetComponentInParent<Canvas>()?.EventCamera;
        var p = camera is null ? world : camera.WorldToScreenPoint(world);
        return new Vector2(p.X, p.Y);
    }

    /// <summary>A press and a release a frame later at a screen point.</summary>
    public static void Click(HeadlessHost host, HeadlessPointerSource pointers, Vector2 at)
    {
        pointers.Press(at);
        host.Step();
        pointers.Release(at);
        host.Step();
    }

    /// <summary>A click on the centre of <paramref name="target"/>.</summary>
    public static void Click(HeadlessHost host, HeadlessPointerSource pointers, Component target) =>
        Click(host, pointers, ScreenOf(target, target.Transform.Position));
}
