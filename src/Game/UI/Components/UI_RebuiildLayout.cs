using Engine;
using Engine.UI;

namespace Game.UI.Components;

/// <summary>
/// Re-lays out a container when the graphic beside it changes its content (a text or image changing size), late
/// in the same frame.
/// </summary>
public sealed class UI_RebuiildLayout : Component
{
    public RectTransform? mDestRT_;
    /// <summary>Take the parent's rectangle.</summary>
    public bool mUseParentRT_;
    public bool mNeedRefresh_;

    private Graphic? _graphic;

    protected override void OnEnable()
    {
        _graphic = SceneObject.GetComponent<Graphic>();
        if (_graphic != null) _graphic.ContentChanged += OnContentChanged;
    }

    protected override void OnDisable()
    {
        if (_graphic != null) _graphic.ContentChanged -= OnContentChanged;
        _graphic = null;
    }

    private void OnContentChanged(Graphic graphic)
    {
        if (!IsActiveAndEnabled) return;
        if (mUseParentRT_) mDestRT_ = Transform.Parent?.SceneObject.RectTransform;
        if (mDestRT_ != null) mNeedRefresh_ = true;
    }

    protected override void LateUpdate()
    {
        if (!mNeedRefresh_) return;
        mNeedRefresh_ = false;
        if (mDestRT_ != null && Exists(mDestRT_)) LayoutRebuilder.ForceRebuildLayoutImmediate(mDestRT_);
    }
}
