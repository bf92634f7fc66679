using Engine;
using Engine.Rendering;
using Engine.UI;

namespace Game.UI.Sorting;

/// <summary>Puts any renderer in its window's sorting layer, just above the window's order, when it starts.</summary>
public sealed class UI_RendererSortingLayerOption : Component
{
    public Renderer? mTargetRenderer_;
    public Canvas? mSrcCanvas_;
    public bool mFindUIWindowCanvas_;
    public int mChangeValue_ = 1;
    public bool mSyncUIManagerSortingOrder_;

    protected override void Start()
    {
        mTargetRenderer_ ??= SceneObject.GetComponent<Renderer>();
        mSrcCanvas_ = SortingOptionLogic.SourceCanvas(this, mSrcCanvas_, mFindUIWindowCanvas_);
        SortingOptionLogic.Apply(mTargetRenderer_, mSrcCanvas_, mChangeValue_, mSyncUIManagerSortingOrder_);
    }
}
