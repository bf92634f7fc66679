/*
 * Copies layer and order from a source canvas to the target at Start and again on each refresh,
 * since later changes of the source are not followed.
 */
using Engine;
using Engine.UI;

namespace Game.UI.Sorting;

/// <summary>Puts a nested canvas in its window's sorting layer, just above the window's order.</summary>
public sealed class UI_CanvasSortingLayerOption : Component
{
    public Canvas? mTargetCanvas_;
    public Canvas? mSrcCanvas_;
    public bool mFindUIWindowCanvas_;
    /// <summary>
    /// Added to the source order: 100 gives 101, and with syncing on the window manager is then
    /// handed 102.
    /// </summary>
    public int mChangeValue_ = 1;
    public bool mSyncUIManagerSortingOrder_;

    protected override void Start() => RefreshTargetCanvas();

    public void ForceRefresh() => RefreshTargetCanvas();

    public void RefreshTargetCanvas()
    {
        mTargetCanvas_ ??= SceneObject.GetComponent<Canvas>();
        // The canvas found replaces the assigned one; without a parent window the assigned one
        // stays.
        mSrcCanvas_ = SortingOptionLogic.SourceCanvas(this, mSrcCanvas_, mFindUIWindowCanvas_);
        if (mTargetCanvas_ == null || mSrcCanvas_ == null) return;
        mTargetCanvas_.SortingLayerName = mSrcCanvas_.SortingLayerName;
        mTargetCanvas_.SortingOrder = mSrcCanvas_.SortingOrder + mChangeValue_;
        SortingOptionLogic.Sync(mTargetCanvas_.SortingOrder, mSyncUIManagerSortingOrder_);
    }
}
