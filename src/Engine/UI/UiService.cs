using Engine.Hosting;

namespace Engine.UI;

/// <summary>
/// The UI state of one host: enabled canvases, their draw order, the sorting layers and the layout controllers.
/// Created on first use by a canvas or by <see cref="UiRenderSystem.Install"/>.
/// </summary>
public sealed class UiService
{
    private readonly List<Canvas> _canvases = [];
    private readonly List<Canvas> _drawOrder = [];
    private readonly List<ILayoutController> _layoutControllers = [];
    private readonly List<RectTransform> _marked = [];
    private int _seq;

    public SortingLayers SortingLayers { get; } = new();

    /// <summary>Canvases that draw on their own (roots and nested ones with override sorting), bottom first.</summary>
    public IReadOnlyList<Canvas> DrawOrder => _drawOrder;

    public int CanvasCount => _canvases.Count;

    public static UiService? Current => EngineHost.Current?.GetService<UiService>();

    public static UiService Ensure(EngineHost host) => host.GetOrAddService(static () => new UiService());

    internal void Add(Canvas canvas)
    {
        if (_canvases.Contains(canvas)) return;
        canvas.Seq = _seq++;
        _canvases.Add(canvas);
    }

    internal void Remove(Canvas canvas)
    {
        _canvases.Remove(canvas);
        _drawOrder.Remove(canvas);
    }

    internal void AddLayoutController(ILayoutController c)
    {
        if (!_layoutControllers.Contains(c)) _layoutControllers.Add(c);
    }

    internal void RemoveLayoutController(ILayoutController c) => _layoutControllers.Remove(c);

    internal void MarkForRebuild(RectTransform rect)
    {
        if (!_marked.Contains(rect)) _marked.Add(rect);
    }

    /// <summary>
    /// Places root canvases on the screen and sorts the canvases that draw on their own: layer, then order, then
    /// nesting depth, then enable order. Insertion sort: the list is nearly sorted from the last frame and it allocates nothing.
    /// </summary>
    public void UpdateDrawOrder()
    {
        _drawOrder.Clear();
        var layers = SortingLayers;
        for (var i = 0; i < _canvases.Count; i++)
        {
            var c = _canvases[i];
            c.RefreshNesting(layers);
            if (!c.IsActiveAndEnabled || !c.DrawsSeparately) continue;
            if (c.IsRootCanvas) c.ApplyScreenPlacement();
            _drawOrder.Add(c);
        }
        for (var i = 1; i < _drawOrder.Count; i++)
        {
            var item = _drawOrder[i];
            var j = i - 1;
            while (j >= 0 && Compare(_drawOrder[j], item) > 0)
            {
                _drawOrder[j + 1] = _drawOrder[j];
                j--;
            }
            _drawOrder[j + 1] = item;
        }
    }

    /// <summary>Lays out every layout root (a controller with no controller above it) whose size or children may have changed.</summary>
    public void RebuildLayouts()
    {
        for (var i = 0; i < _marked.Count; i++)
        {
            var root = _marked[i];
            while (root.Parent is RectTransform p && LayoutRebuilder.HasControllerAbove(root)) root = p;
            LayoutRebuilder.ForceRebuildLayoutImmediate(root);
        }
        _marked.Clear();
        for (var i = 0; i < _layoutControllers.Count; i++)
        {
            var c = _layoutControllers[i];
            if (c.Rect == null || !c.IsActiveAndEnabled || LayoutRebuilder.HasControllerAbove(c.Rect)) continue;
            LayoutRebuilder.ForceRebuildLayoutImmediate(c.Rect);
        }
    }

    /// <summary>Overlay canvases draw over what cameras show, so they come after every camera or world canvas.</summary>
    private static int Compare(Canvas a, Canvas b)
    {
        if (a.IsAboveAll != b.IsAboveAll) return a.IsAboveAll ? 1 : -1;
        if (a.IsOverlay != b.IsOverlay) return a.IsOverlay ? 1 : -1;
        if (a.LayerIndex != b.LayerIndex) return a.LayerIndex.CompareTo(b.LayerIndex);
        if (a.EffectiveSortingOrder != b.EffectiveSortingOrder) return a.EffectiveSortingOrder.CompareTo(b.EffectiveSortingOrder);
        if (a.Depth != b.Depth) return a.Depth.CompareTo(b.Depth);
        return a.Seq.CompareTo(b.Seq);
    }
}
