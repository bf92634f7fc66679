using Engine;
using Game.Sdk;
using Game.UI.Notch;

namespace Game.UI;

/// <summary>
/// The game's notch component: on a device with a notch its rectangles move or shrink by <see cref="SNotchAdaptY"/>,
/// which the game manager measures at start-up.
/// </summary>
public class UI_NotchAdapter : Component
{
    /// <summary>UI offset of the notch, 0 until the game manager measures it at start-up.</summary>
    public static float SNotchAdaptY;

    public List<UI_NA_Data> mAdaptDatas_ = new();
    public float mPreviewNotchHeight_ = 60f;

    protected override void Start()
    {
        if (VonzaSDKManager.Instance.HasNotch()) DoAdapterLogic(false);
    }

    public void DoAdapterLogic(bool preview) => UI_NA_Data.Apply(mAdaptDatas_, preview ? mPreviewNotchHeight_ : SNotchAdaptY);
}
