using System.Numerics;
using Engine.Tweening;

namespace Engine.UI;

/// <summary>
/// Something a canvas draws on a UI object: images and texts. Drawn in hierarchy order; hit by pointer raycasts
/// when <see cref="RaycastTarget"/> is set.
/// </summary>
public abstract class Graphic : Component, IColorTarget, IAlphaTarget
{
    private Color _color = Color.White;

    public Color Color
    {
        get => _color;
        set
        {
            if (_color == value) return;
            _color = value;
            SetVerticesDirty();
        }
    }

    /// <summary>The colour's alpha.</summary>
    public float Alpha
    {
        get => _color.A;
        set => Color = _color with { A = value };
    }

    /// <summary>None: the plain material. <see cref="UI.Material.Gray"/> draws desaturated.</summary>
    public Material? Material { get; set; }

    public bool RaycastTarget { get; set; } = true;

    public RectTransform? RectTransform => SceneObject.RectTransform;

    /// <summary>The nearest canvas above (or on) this object.</summary>
    public Canvas? Canvas => SceneObject.GetComponentInParent<Canvas>();

    internal override bool ReceivesFrameCalls => false;

    /// <summary>The rect in local space (relative to the pivot); empty without a rect transform.</summary>
    public Rect LocalRect => RectTransform?.Rect ?? default;

    /// <summary>
    /// Raised when what the graphic shows changed (text, sprite, fill, colour), at once, so a listener can re-lay out
    /// its container in the same frame.
    /// </summary>
    public event Action<Graphic>? ContentChanged;

    /// <summary>Tells listeners the graphic's content changed.</summary>
    protected void SetVerticesDirty()
    {
        // A new colour, text, sprite or fill is a change on screen even when nothing animates it.
        Application.RequestDraw();
        Diagnostics.Listeners.Raise(ContentChanged, this);
    }

    /// <summary>A hit at <paramref name="localPoint"/> (edges count).</summary>
    public virtual bool Raycast(Vector2 localPoint) => LocalRect.Contains(localPoint);

    /// <summary>Emits the draw calls for this graphic; <paramref name="alpha"/> is the canvas groups' product.</summary>
    internal abstract void Draw(UiDrawContext ctx, float alpha);
}
