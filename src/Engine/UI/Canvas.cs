using System.Numerics;
using Engine.Diagnostics;
using Engine.Hosting;

namespace Engine.UI;

/// <summary>
/// The root of a drawn UI tree. A root canvas draws in its sorting layer and order; a nested canvas draws with its
/// parent unless <see cref="OverrideSorting"/> is set, then in its own layer and order. Within a canvas, hierarchy
/// order is draw order.
/// </summary>
public sealed class Canvas : Component
{
    private string _sortingLayerName = SortingLayers.DefaultLayer;
    private bool _warnedNoRect;

    public CanvasRenderMode RenderMode { get; set; } = CanvasRenderMode.ScreenSpaceOverlay;

    /// <summary>Camera of a screen-space-camera or world canvas; none means the main camera.</summary>
    public Camera? WorldCamera { get; set; }

    /// <summary>Distance in front of the camera of a screen-space-camera canvas.</summary>
    public float PlaneDistance { get; set; } = 100f;

    public string SortingLayerName
    {
        get => _sortingLayerName;
        set
        {
            _sortingLayerName = string.IsNullOrEmpty(value) ? SortingLayers.DefaultLayer : value;
        }
    }

    public int SortingOrder { get; set; }

    /// <summary>A nested canvas with this set draws in its own sorting layer and order instead of its parent's.</summary>
    public bool OverrideSorting { get; set; }

    /// <summary>A root canvas drawn after every other canvas, whatever its layer, and so hit-tested first (the native overlay).</summary>
    public bool AboveAll { get; set; }

    /// <summary>UI pixels per world unit of sprites with that many texels per unit (sprite sizes and borders scale by it).</summary>
    public float ReferencePixelsPerUnit { get; set; } = 100f;

    /// <summary>The nearest enabled canvas above this one, or null for a root canvas.</summary>
    public Canvas? ParentCanvas
    {
        get
        {
            for (var t = Transform.Parent; t != null; t = t.Parent)
                if (t.SceneObject.GetComponent<Canvas>() is { } c) return c;
            return null;
        }
    }

    public bool IsRootCanvas => ParentCanvas == null;

    public Canvas RootCanvas
    {
        get
        {
            var c = this;
            while (c.ParentCanvas is { } p) c = p;
            return c;
        }
    }

    // Refreshed once per frame by UiService.UpdateDrawOrder.
    internal int Seq;
    internal int Depth;
    internal int LayerIndex;
    internal int EffectiveSortingOrder;
    internal bool DrawsSeparately;
    internal bool IsOverlay;
    internal bool IsAboveAll;
    internal Canvas Root = null!;
    internal CanvasScaler? Scaler;

    internal override bool ReceivesFrameCalls => false;

    protected override void OnEnable()
    {
        var host = EngineHost.Current;
        if (host != null) UiService.Ensure(host).Add(this);
    }

    protected override void OnDisable() => UiService.Current?.Remove(this);

    protected override void OnDestroy() => UiService.Current?.Remove(this);

    internal void RefreshNesting(SortingLayers layers)
    {
        Canvas? parent = null;
        var depth = 0;
        for (var t = Transform.Parent; t != null; t = t.Parent)
        {
            depth++;
            if (parent == null && t.SceneObject.GetComponent<Canvas>() is { } c) parent = c;
        }
        Depth = depth;
        DrawsSeparately = parent == null || OverrideSorting;
        Root = parent == null ? this : parent.RootCanvas;
        IsOverlay = Root.RenderMode == CanvasRenderMode.ScreenSpaceOverlay || Root.ViewCamera == null;
        // An inline canvas sorts with the canvas that draws it.
        var source = this;
        while (!(source.OverrideSorting || source.ParentCanvas == null)) source = source.ParentCanvas!;
        LayerIndex = layers.IndexOf(source._sortingLayerName);
        EffectiveSortingOrder = source.SortingOrder;
        IsAboveAll = Root.AboveAll;
    }

    /// <summary>The camera screen points go through for this canvas's tree (null for an overlay canvas).</summary>
    public Camera? EventCamera
    {
        get
        {
            var root = RootCanvas;
            return root.RenderMode == CanvasRenderMode.ScreenSpaceOverlay ? null : root.WorldCamera ?? Camera.Main;
        }
    }

    /// <summary>The camera this canvas's tree is seen through, or null when screen pixels are world units.</summary>
    internal Camera? ViewCamera
    {
        get
        {
            var root = Root;
            return root.RenderMode == CanvasRenderMode.ScreenSpaceOverlay ? null : root.WorldCamera ?? Camera.Main;
        }
    }

    /// <summary>Sizes and places a root canvas over the screen; writes only what changed so child matrices stay cached.</summary>
    internal void ApplyScreenPlacement()
    {
        if (RenderMode == CanvasRenderMode.WorldSpace) return;
        if (SceneObject.RectTransform is not { } rt)
        {
            if (!_warnedNoRect) EngineLog.Error($"Canvas '{Name}' needs a rect transform (create its object with SceneObject.CreateUI).");
            _warnedNoRect = true;
            return;
        }
        var factor = Scaler is { IsActiveAndEnabled: true } scaler ? scaler.ScaleFactor : 1f;
        var size = new Vector2(Screen.Width, Screen.Height) / factor;
        var cam = ViewCamera;
        Vector3 position;
        float scale;
        if (cam == null)
        {
            position = new Vector3(Screen.Width * 0.5f, Screen.Height * 0.5f, 0f);
            scale = factor;
        }
        else
        {
            var c = cam.Transform.Position;
            position = new Vector3(c.X, c.Y, c.Z - PlaneDistance);
            scale = cam.UnitsPerPixel * factor;
        }
        if (rt.SizeDelta != size) rt.SizeDelta = size;
        if (rt.Pivot != new Vector2(0.5f, 0.5f)) rt.Pivot = new Vector2(0.5f, 0.5f);
        if (rt.LocalRotation != Quaternion.Identity) rt.LocalRotation = Quaternion.Identity;
        var s = new Vector3(scale, scale, scale);
        if (rt.LocalScale != s) rt.LocalScale = s;
        if (Vector3.DistanceSquared(rt.Position, position) > 1e-10f) rt.Position = position;
    }
}
