/*
 * Shifts its listed rectangles once, in Start, by the manager's offset when a notch is reported.
 * The manager therefore needs its offset and callback before that; a later change is not followed.
 */
using Engine;

namespace Game.UI.Notch;

/// <summary>The framework's notch component: its rectangles move by the offset of <see cref="UI_NotchAdapterManager"/>.</summary>
public class UI_NotchAdapter : Component
{
    public enum AdapterType
    {
        ePosY_Minus_AdaptY = 0,
        eOffsetMaxY_Minus_AdaptY = 1,
        eSizeDeltaY_Set_AdaptY = 2,
        eSizeDeltaY_Minus_AdaptY = 3,
    }

    public List<UI_NA_Data> mAdaptDatas_ = new();
    public float mPreviewNotchHeight_ = 60f;
    private UI_NotchAdapterManager? _nam;

    protected override void Awake() => _nam = UI_NotchAdapterManager.Instance;

    protected override void Start()
    {
        if (_nam != null && _nam.IsNotchEnable()) DoAdapterLogic(false);
    }

    /// <summary>
    /// A preview uses the component's own height instead of the manager's offset; without a manager
    /// the offset is 0.
    /// </summary>
    public void DoAdapterLogic(bool preview) =>
        UI_NA_Data.Apply(mAdaptDatas_, preview ? mPreviewNotchHeight_ : _nam?.GetNotchAdaptValue() ?? 0f);
}
