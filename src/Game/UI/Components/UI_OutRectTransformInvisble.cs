/*
 * Switches a node on or off by comparing its rectangle with an area's. DoInitLogic measures both
 * offsets and sets mDoCheckLogic_; from then on Update combines the offsets with current
 * positions. It runs from Start when there is no delay, from Update once the delay has passed, or
 * through ManualStartCheck. A later change of size is not noticed until it runs again.
 */
using Engine;
using Game.Core.Extensions;

namespace Game.UI.Components;

/// <summary>
/// Hides a node while it lies outside an area (edges count as inside). Both extents are measured once when
/// checking starts; positions are read every frame.
/// </summary>
public sealed class UI_OutRectTransformInvisble : Component
{
    public enum CheckAxis
    {
        eHorizontal = 0,
        eVertical = 1,
        eBoth = 2,
    }

    public CheckAxis mCheckAxis_ = CheckAxis.eHorizontal;
    public RectTransform? mControlNode_;
    public RectTransform? mCheckRectTransform_;
    /// <summary>Scaled seconds to wait before measuring.</summary>
    public float mDelayTime_;
    public float mDelayTimer_;
    public bool mDoCheckLogic_;
    public RectRelativeOffset? mControlNodeRRO_;
    public RectRelativeOffset? mCheckRectTransformRRO_;
    public Transform? mControlNodeTF_;
    public Transform? mCheckRectTransformTF_;

    public void ManualStartCheck()
    {
        // With a delay set, zeroing the timer makes Update wait the full delay and measure again
        // before it checks.
        mDelayTimer_ = 0f;
        DoInitLogic();
    }

    public void DoInitLogic()
    {
        if (mControlNode_ == null || mCheckRectTransform_ == null)
        {
            // Also stops a check already running when either reference has been cleared.
            mDoCheckLogic_ = false;
            return;
        }
        mControlNode_.GetRectOffset(out mControlNodeRRO_);
        mCheckRectTransform_.GetRectOffset(out mCheckRectTransformRRO_);
        mControlNodeTF_ = mControlNode_;
        mCheckRectTransformTF_ = mCheckRectTransform_;
        mDoCheckLogic_ = true;
    }

    protected override void Start()
    {
        if (mDelayTime_ <= 0f) DoInitLogic();
    }

    protected override void Update()
    {
        if (mDelayTime_ > 0f && mDelayTimer_ < mDelayTime_)
        {
            mDelayTimer_ += Engine.Time.DeltaTime;
            // With a delay of 0.5 and frames of 0.2 seconds, the timer reaches 0.6 on the third
            // frame and measures; checking starts on the fourth.
            if (mDelayTimer_ >= mDelayTime_) DoInitLogic();
            return;
        }
        if (!mDoCheckLogic_ || mControlNodeTF_ == null || mCheckRectTransformTF_ == null || !Exists(mControlNodeTF_)
            || !Exists(mCheckRectTransformTF_)) return;
        var node = mControlNodeTF_.Position;
        var area = mCheckRectTransformTF_.Position;
        var inside = mCheckAxis_ switch
        {
            CheckAxis.eVertical => RectOverlapExtention.IsOverlapVertical(node, mControlNodeRRO_!, area, mCheckRectTransformRRO_!),
            CheckAxis.eBoth => RectOverlapExtention.IsOverlap(node, mControlNodeRRO_!, area, mCheckRectTransformRRO_!),
            _ => RectOverlapExtention.IsOverlapHorizontal(node, mControlNodeRRO_!, area, mCheckRectTransformRRO_!),
        };
        var obj = mControlNodeTF_.SceneObject;
        // Calls SetActive just when the state changes, not on each frame.
        if (obj.ActiveSelf != inside) obj.SetActive(inside);
    }
}
