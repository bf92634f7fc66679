using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// Draws every canvas in sorting order (layer, then order) and, within one, in hierarchy order. Runs in the Render
/// phase: inside the host's <see cref="RenderPipeline"/> when there is one (at <see cref="RenderOrder"/>), else it
/// opens and closes the back end's frame itself. Lays out dirty layout roots in LateUpdate. Allocates nothing per frame.
/// </summary>
public sealed class UiRenderSystem : IFrameSystem, IRenderable, IDisposable
{
    /// <summary>Pipeline order of the UI: after world drawing at order 0.</summary>
    public const int RenderOrder = 1000;

    private readonly EngineHost _host;
    private readonly UiService _ui;
    private IRenderBackend? _backend;
    private bool _ownsFrame;
    private readonly UiDrawContext _ctx = new();
    private bool _warnedFailure;
    private readonly RendererDrawContext _rendererCtx = new();
    private readonly List<Renderer> _renderers = [];

    private UiRenderSystem(EngineHost host, UiService ui, IRenderBackend? backend, bool ownsFrame)
    {
        _host = host;
        _ui = ui;
        _backend = backend;
        _ownsFrame = ownsFrame;
    }

    public UiService Ui => _ui;

    /// <summary>Quads and meshes emitted in the last frame.</summary>
    public int LastDrawCalls { get; private set; }

    public static UiRenderSystem? Current => EngineHost.Current?.GetService<UiRenderSystem>();

    /// <summary>
    /// Installs the UI on <paramref name="host"/>: the <see cref="UiService"/>, layout in LateUpdate and drawing into
    /// the host's render pipeline (install that first), or straight into its <see cref="IRenderBackend"/> service.
    /// </summary>
    public static UiRenderSystem Install(EngineHost host)
    {
        var existing = host.GetService<UiRenderSystem>();
        if (existing != null) return existing;
        var ui = UiService.Ensure(host);
        Material.RegisterLoader();
        var pipeline = host.GetService<RenderPipeline>();
        var backend = pipeline?.Backend ?? host.GetService<IRenderBackend>();
        var system = new UiRenderSystem(host, ui, backend, pipeline == null);
        host.SetService(system);
        if (pipeline != null)
        {
            pipeline.Add(system, RenderOrder);
            host.AddSystem(system, FramePhase.LateUpdate);
        }
        else host.AddSystem(system, FramePhase.LateUpdate, FramePhase.Render);
        return system;
    }

    public void OnPhase(FramePhase phase)
    {
        if (phase == FramePhase.LateUpdate) _ui.RebuildLayouts();
        else if (phase == FramePhase.Render && _ownsFrame)
        {
            // A pipeline installed after the UI takes the UI over from this frame on.
            if (_host.GetService<RenderPipeline>() is { } pipeline)
            {
                pipeline.Add(this, RenderOrder);
                _ownsFrame = false;
                return;
            }
            _backend ??= _host.GetService<IRenderBackend>();
            if (_backend == null) return;
            _backend.BeginFrame(_backend.ReferenceSize, Color.Black);
            try { Render(_backend); }
            finally { _backend.EndFrame(); }
        }
    }

    public void Render(IRenderBackend backend)
    {
        _ui.UpdateDrawOrder();
        _ctx.ResetCounters();
        _rendererCtx.DrawCalls = 0;
        _ctx.Grays.Prune();
        var canvases = _ui.DrawOrder;
        var renderers = SortRenderers();
        // Canvases and renderers in one order; at the same layer and order the canvas draws first.
        var r = 0;
        for (var i = 0; i < canvases.Count; i++)
        {
            var c = canvases[i];
            while (r < renderers.Count && (c.IsOverlay || Before(renderers[r], c))) DrawRenderer(backend, renderers[r++]);
            DrawCanvas(backend, c);
        }
        while (r < renderers.Count) DrawRenderer(backend, renderers[r++]);
        LastDrawCalls = _ctx.DrawCalls + _rendererCtx.DrawCalls;
    }

    private static bool Before(Renderer r, Canvas c) =>
        r.LayerIndex != c.LayerIndex ? r.LayerIndex < c.LayerIndex : r.SortingOrder < c.EffectiveSortingOrder;

    /// <summary>Active renderers by layer, order, fudge (higher first) and enable order; insertion sort, no allocation.</summary>
    private List<Renderer> SortRenderers()
    {
        _renderers.Clear();
        var all = _host.GetService<SceneService>()?.Renderers;
        if (all == null) return _renderers;
        var layers = _ui.SortingLayers;
        for (var i = 0; i < all.Count; i++)
        {
            var item = all[i];
            if (!item.IsActiveAndEnabled) continue;
            item.LayerIndex = layers.IndexOf(item.SortingLayerName);
            var j = _renderers.Count - 1;
            _renderers.Add(item);
            while (j >= 0 && CompareRenderers(_renderers[j], item) > 0)
            {
                _renderers[j + 1] = _renderers[j];
                j--;
            }
            _renderers[j + 1] = item;
        }
        return _renderers;
    }

    private static int CompareRenderers(Renderer a, Renderer b)
    {
        if (a.LayerIndex != b.LayerIndex) return a.LayerIndex.CompareTo(b.LayerIndex);
        if (a.SortingOrder != b.SortingOrder) return a.SortingOrder.CompareTo(b.SortingOrder);
        var fa = a.SortFudge;
        var fb = b.SortFudge;
        if (fa != fb) return fb.CompareTo(fa);
        return a.Seq.CompareTo(b.Seq);
    }

    private void DrawRenderer(IRenderBackend backend, Renderer renderer)
    {
        var cams = _host.GetService<SceneService>()?.Cameras;
        if (cams == null) return;
        var layer = renderer.SceneObject.Layer;
        for (var i = 0; i < cams.Count; i++)
        {
            if (!cams[i].SeesLayer(layer)) continue;
            _rendererCtx.Begin(backend, cams[i]);
            var clips = 0;
            try
            {
                clips = PushMasks(backend, renderer.Transform.Parent, _rendererCtx.Space);
                renderer.Render(_rendererCtx);
            }
            catch (Exception e)
            {
                if (!_warnedFailure) EngineLog.Exception(e);
                _warnedFailure = true;
            }
            finally
            {
                for (var k = 0; k < clips; k++) backend.PopClip();
                _rendererCtx.End();
            }
            return;
        }
    }

    // A renderer inside a masked part of a window (a sliding page) is cut to the masks above it, as graphics are.
    private static int PushMasks(IRenderBackend backend, Transform? t, in UiSpace space)
    {
        var pushed = 0;
        for (; t != null; t = t.Parent)
        {
            if (t.SceneObject.GetComponent<RectMask>() is not { Enabled: true } mask) continue;
            backend.PushClip(mask.ClipRect(space));
            pushed++;
        }
        return pushed;
    }

    /// <summary>The host going away unloads the grey texture copies.</summary>
    public void Dispose() => _ctx.Grays.Dispose();

    private void DrawCanvas(IRenderBackend backend, Canvas canvas)
    {
        var space = new UiSpace(canvas.ViewCamera, backend.ReferenceSize);
        _ctx.BeginCanvas(backend, space);
        try
        {
            if (!Inherit(canvas, space, out var alpha)) return;
            Walk(canvas.Transform, alpha, true);
        }
        finally { _ctx.EndCanvas(); }
    }

    /// <summary>A canvas drawn apart from its parent still takes the alpha and masks of the objects above it.</summary>
    private bool Inherit(Canvas canvas, in UiSpace space, out float alpha)
    {
        alpha = 1f;
        var multiply = true;
        for (var t = canvas.Transform.Parent; t != null; t = t.Parent)
        {
            var comps = t.SceneObject.Components;
            for (var i = 0; i < comps.Count; i++)
            {
                switch (comps[i])
                {
                    case Canvas { Enabled: false }:
                        return false;
                    case CanvasGroup { Enabled: true } g when multiply:
                        alpha *= g.Alpha;
                        if (g.IgnoreParentGroups) multiply = false;
                        break;
                    case RectMask { Enabled: true } m:
                        _ctx.PushClip(m.ClipRect(space));
                        break;
                }
            }
        }
        return true;
    }

    private void Walk(Transform t, float alpha, bool isCanvasRoot)
    {
        var obj = t.SceneObject;
        if (!obj.ActiveSelf) return;
        var comps = obj.Components;
        RectMask? mask = null;
        for (var i = 0; i < comps.Count; i++)
        {
            switch (comps[i])
            {
                case Canvas c when !isCanvasRoot:
                    if (!c.Enabled || c.DrawsSeparately) return;
                    break;
                case CanvasGroup { Enabled: true } g:
                    alpha = g.IgnoreParentGroups ? g.Alpha : alpha * g.Alpha;
                    break;
                case RectMask { Enabled: true } m:
                    mask = m;
                    break;
            }
        }
        for (var i = 0; i < comps.Count; i++)
        {
            if (comps[i] is not Graphic { IsActiveAndEnabled: true } g) continue;
            try { g.Draw(_ctx, alpha); }
            catch (Exception e)
            {
                if (!_warnedFailure) EngineLog.Exception(e);
                _warnedFailure = true;
            }
        }
        if (mask != null) _ctx.PushClip(mask.ClipRect(_ctx.Space));
        var children = t.Children;
        for (var i = 0; i < children.Count; i++) Walk(children[i], alpha, false);
        if (mask != null) _ctx.PopClip();
    }
}
