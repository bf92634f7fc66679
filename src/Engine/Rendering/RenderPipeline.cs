using System.Numerics;
using Engine.Diagnostics;
using Engine.Hosting;

namespace Engine.Rendering;

/// <summary>
/// The Render phase of a host: opens the back end's frame, lets every registered renderable draw in order
/// (lower order first, then the order they were added), closes the frame. A failing renderable is logged and
/// the frame still closes.
/// </summary>
public sealed class RenderPipeline : IFrameSystem
{
    public static readonly Vector2 DefaultReferenceSize = new(720f, 1280f);

    private readonly List<(IRenderable Item, int Order, int Seq)> _items = [];
    private IRenderable[] _snapshot = [];
    private bool _dirty;
    private int _seq;

    public RenderPipeline(IRenderBackend backend, TextureCache textures)
    {
        Backend = backend;
        Textures = textures;
    }

    public IRenderBackend Backend { get; }
    public TextureCache Textures { get; }
    public Vector2 ReferenceSize { get; set; } = DefaultReferenceSize;
    public Color ClearColor { get; set; } = Color.Black;
    public int FramesRendered { get; private set; }

    /// <summary>Makes the pipeline for <paramref name="backend"/> and registers it, the back end and the texture cache as services.</summary>
    public static RenderPipeline Install(EngineHost host, IRenderBackend backend)
    {
        var pipeline = new RenderPipeline(backend, new TextureCache(backend));
        host.SetService(pipeline);
        host.SetService(backend);
        host.SetService(pipeline.Textures);
        host.AddSystem(pipeline, FramePhase.Render);
        RenderLoaders.Register();
        return pipeline;
    }

    /// <summary>The pipeline of the current host, or null when it draws nothing.</summary>
    public static RenderPipeline? Current => EngineHost.Current?.GetService<RenderPipeline>();

    public void Add(IRenderable item, int order = 0)
    {
        _items.Add((item, order, _seq++));
        _dirty = true;
    }

    public void Remove(IRenderable item)
    {
        _items.RemoveAll(i => ReferenceEquals(i.Item, item));
        _dirty = true;
    }

    public void OnPhase(FramePhase phase)
    {
        if (phase != FramePhase.Render) return;
        if (_dirty) Rebuild();
        Backend.BeginFrame(ReferenceSize, ClearColor);
        var items = _snapshot;
        for (var i = 0; i < items.Length; i++)
        {
            try { items[i].Render(Backend); }
            catch (Exception e) { EngineLog.Exception(e); }
        }
        Backend.EndFrame();
        FramesRendered++;
    }

    private void Rebuild()
    {
        _items.Sort((a, b) => a.Order != b.Order ? a.Order.CompareTo(b.Order) : a.Seq.CompareTo(b.Seq));
        _snapshot = new IRenderable[_items.Count];
        for (var i = 0; i < _items.Count; i++) _snapshot[i] = _items[i].Item;
        _dirty = false;
    }
}
