/*
 * Start adapts the rectangles at once or after some frames, provided the manager reports a notch,
 * and then registers for orientation changes. AdaptNow first records the offsets and then calls
 * DoAdapterLogic, which later changes reach directly. Entries in ex mode are computed from the
 * recorded offsets, the others get a new X size from the notch offset alone. Tweens carry the
 * component as their id, so a new run can stop the previous one.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Engine;
using Engine.Tweening;

namespace Game.UI.Notch;

/// <summary>
/// In landscape, moves the left or right edges of its rectangles in by the notch offset with a short tween, and
/// back when the device turns to the other side. Follows orientation changes through the refresh group.
/// </summary>
public class UI_NotchAdapterOrientation : Component
{
    public enum AdapterPos { eLeft = 0, eRight = 1 }

    public enum AdapterType { eNone = 0, eChangeOffset = 1 }

    public enum ChangeOffsetType { eOffsetMinChangeWhenLandscape = 0, eOffsetMaxChangeWhenLandscape = 1 }

    /// <summary>
    /// The integer values of the screen orientation that count as landscape here; others move
    /// nothing.
    /// </summary>
    private const int LandscapeLeft = 3, LandscapeRight = 4;
    private const float TweenSeconds = 0.5f;

    public bool mDelayFrameDoAdapterLogic_;
    public int mDelayFrameDoAdapterLogicValue_ = 1;
    public List<UI_NAO_Data> mAdaptDatas_ = new();
    private Dictionary<RectTransform, UI_NAO_RecoverData>? _allAdapterObjectsRecoverData;
    private UI_NotchAdapterManager? _nam;

    protected override void Awake() => _nam = UI_NotchAdapterManager.Instance;

    protected override void Start()
    {
        if (mDelayFrameDoAdapterLogic_) StartRoutine(DoDelayAdapterLogic());
        else AdaptNow();
        UI_Manager.Instance?.RegisterRefreshEvent(SceneObject, OnOrientationChanged, ScreenManager.OrientationChangedGroup);
    }

    private void OnOrientationChanged(string argument)
    {
        if (int.TryParse(argument, NumberStyles.Integer, CultureInfo.InvariantCulture, out var orientation)) DoAdapterLogic(orientation, false);
    }

    public IEnumerator DoDelayAdapterLogic()
    {
        // A value of zero or less waits for no frame.
        for (var i = 0; i < mDelayFrameDoAdapterLogicValue_; i++) yield return null;
        AdaptNow();
    }

    private void AdaptNow()
    {
        if (_nam == null || !_nam.IsNotchEnable()) return;
        SaveAllAdapterObjectRecover();
        DoAdapterLogic(ScreenManager.Instance?.ScreenOrientation ?? (int)Screen.Orientation, false);
    }

    public void SaveAllAdapterObjectRecover()
    {
        // Recorded once, before the first move; a second recording would take shifted offsets as
        // the starting point and the shift would add up.
        if (_allAdapterObjectsRecoverData != null) return;
        _allAdapterObjectsRecoverData = new();
        foreach (var entry in mAdaptDatas_)
        {
            if (entry.mRectTransform_ is not { } rect) continue;
            _allAdapterObjectsRecoverData[rect] = new UI_NAO_RecoverData { mRT_OffsetMin_ = rect.OffsetMin, mRT_OffsetMax_ = rect.OffsetMax };
        }
    }

    public void DoAdapterLogic(int orientation, bool preview)
    {
        var a = preview ? 0f : _nam?.GetNotchAdaptValue() ?? 0f;
        // Runs before the orientation check, so a turn to portrait also stops a running tween and
        // leaves the rectangles where they are.
        Tweens.Kill(this);
        if (orientation is not (LandscapeLeft or LandscapeRight)) return;
        var left = orientation == LandscapeLeft;
        foreach (var entry in mAdaptDatas_)
        {
            if (entry.mRectTransform_ is not { } rect) continue;
            if (entry.mUseExMode_)
            {
                if (entry.mAdapterType_ != AdapterType.eChangeOffset) continue;
                // Without a recorded offset there is no base to move from, so the entry is left
                // alone.
                if (_allAdapterObjectsRecoverData == null || !_allAdapterObjectsRecoverData.TryGetValue(rect, out var saved)) continue;
                if (entry.mChangeOffsetType_ == ChangeOffsetType.eOffsetMinChangeWhenLandscape)
                {
                    var y = saved.mRT_OffsetMin_.Y;
                    // The target comes from the record, not from the current position: a saved X
                    // of 20 with an offset of 60 gives 80 in landscape left and 20 in landscape
                    // right.
                    TweenX(() => rect.OffsetMin.X, x => rect.OffsetMin = new Vector2(x, y), left ? saved.mRT_OffsetMin_.X + a : saved.mRT_OffsetMin_.X);
                }
                else
                {
                    var y = saved.mRT_OffsetMax_.Y;
                    // The maximum edge moves the other way, so the offset is subtracted: a saved X
                    // of -20 goes to -80.
                    TweenX(() => rect.OffsetMax.X, x => rect.OffsetMax = new Vector2(x, y), left ? saved.mRT_OffsetMax_.X - a : saved.mRT_OffsetMax_.X);
                }
            }
            else
            {
                var y = rect.SizeDelta.Y;
                // With an offset of 60, a left entry gets 60 in landscape left and 0 in landscape
                // right; a right entry gets 0 and -60.
                var target = entry.mAdapterPos_ == AdapterPos.eLeft ? (left ? a : 0f) : (left ? 0f : -a);
                TweenX(() => rect.SizeDelta.X, x => rect.SizeDelta = new Vector2(x, y), target);
            }
        }
    }

    /// <summary>
    /// The getter reads the current X, so a tween can go on from where a stopped one left the
    /// rectangle.
    /// </summary>
    private void TweenX(Func<float> getter, Action<float> setter, float target) =>
        Tweens.To(getter, setter, target, TweenSeconds).SetEase(Ease.OutSine).SetId(this);
}
