using System.Numerics;

namespace Engine.UI;

/// <summary>
/// Scales a root screen canvas from a reference resolution. Expand: the canvas keeps at least the reference size
/// on both axes (the scale is the smaller of the two screen-to-reference ratios), so nothing designed for the
/// reference leaves the screen.
/// </summary>
public sealed class CanvasScaler : Component
{
    private Canvas? _canvas;

    public Vector2 ReferenceResolution { get; set; } = new(Screen.ReferenceWidth, Screen.ReferenceHeight);

    /// <summary>Screen pixels per canvas unit; 1 when the reference resolution is unusable.</summary>
    public float ScaleFactor
    {
        get
        {
            var r = ReferenceResolution;
            if (r.X <= 0f || r.Y <= 0f || Screen.Width <= 0 || Screen.Height <= 0) return 1f;
            return MathF.Min(Screen.Width / r.X, Screen.Height / r.Y);
        }
    }

    internal override bool ReceivesFrameCalls => false;

    protected override void OnEnable()
    {
        _canvas = SceneObject.GetComponent<Canvas>();
        if (_canvas != null) _canvas.Scaler = this;
    }

    protected override void OnDisable()
    {
        if (_canvas != null && ReferenceEquals(_canvas.Scaler, this)) _canvas.Scaler = null;
        _canvas = null;
    }
}
